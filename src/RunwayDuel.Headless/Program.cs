using RunwayDuel.Engine.Hosting;
using RunwayDuel.Engine.Storage;
using RunwayDuel.Game.Flow;
using RunwayDuel.Headless;

HeadlessOptions? options = HeadlessOptions.Parse(args, out CommandLineResult read);
if (options is null)
{
    return read.Report(Console.Out, Console.Error);
}

// Stdout carries the game's diagnostic lines only, and many of them: buffer, flush at the end.
using var stdout = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = false };
try
{
    RunResult result = new HeadlessRunner(options).Run(PersistentStore.OpenDefault(Console.Error), stdout, Console.Error);
    return result.Succeeded ? 0 : 1;
}
catch (LevelDataException ex)
{
    stdout.Flush();
    Console.Error.WriteLine("cannot start: " + ex.Message);
    return 1;
}
