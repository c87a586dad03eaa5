using RunwayDuel.Engine.Storage;
using RunwayDuel.Game.Flow;
using RunwayDuel.Headless;

HeadlessOptions? options = HeadlessOptions.Parse(args, out string? error);
if (options is null)
{
    Console.Error.WriteLine(error);
    return 2;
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
