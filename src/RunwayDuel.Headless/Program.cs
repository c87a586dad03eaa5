using RunwayDuel.Engine.Hosting;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Storage;
using RunwayDuel.Game.Flow;
using RunwayDuel.Headless;

// A closed or full stdout or stderr must cost the messages only, never the run or its save.
GuardedWriter.GuardConsole();
AppDomain.CurrentDomain.UnhandledException += (_, e) =>
    Console.Error.WriteLine($"headless run stopped: {(e.ExceptionObject as Exception)?.GetType().Name}: {(e.ExceptionObject as Exception)?.Message.ReplaceLineEndings(" ")}");

HeadlessOptions? options = HeadlessOptions.Parse(args, out CommandLineResult read);
if (options is null)
{
    return read.Report(Console.Out, Console.Error);
}

// Stdout carries the game's diagnostic lines only, and many of them: buffer, flush at the end.
using var stdout = new GuardedWriter(GuardedWriter.Open(() => new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = false }));
try
{
    RunResult result = new HeadlessRunner(options).Run(PersistentStore.OpenDefault(Console.Error, ProgressRepair.Keys), stdout, Console.Error);
    return result.Succeeded ? 0 : 1;
}
catch (LevelDataException ex)
{
    stdout.Flush();
    Console.Error.WriteLine("cannot start: " + ex.Message);
    return 1;
}
