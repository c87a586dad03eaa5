/*
 * Runs the one tool the command line names and returns its exit code. Parsing comes first and
 * guarantees exactly one tool, so the benchmark at the end is simply what remains once the icon,
 * wardrobe and looks branches have returned. Reports and errors go to stderr, which leaves stdout
 * to the game's log.
 */
using RunwayDuel.Desktop.App;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Hosting;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Storage;
using RunwayDuel.Game;
using RunwayDuel.Game.Flow;
using RunwayDuel.Tools;
using RunwayDuel.Tools.Benchmark;
using RunwayDuel.Tools.Looks;
using RunwayDuel.Tools.Release;
using RunwayDuel.Tools.Wardrobe;

ToolOptions? options = ToolOptions.Parse(args, out CommandLineResult read);
if (options is null)
{
    return read.Report(Console.Out, Console.Error);
}

// Handled ahead of the display probe because painting the icon is image work only, so it also runs
// on a machine without a display.
if (options.IconFile is { } iconFile)
{
    return IconWriter.Write(iconFile, Console.Error);
}

// Both other tools open a window, and opening one without a display crashes the native layer outright.
if (DisplayProbe.FindProblem() is { } problem)
{
    Console.Error.WriteLine(problem);
    return 1;
}

try
{
    if (options.WardrobeFolder is { } folder)
    {
        return WardrobeSheetWriter.Write(options.Host, folder, Console.Error);
    }

    if (options.LooksFolder is { } looks)
    {
        return LooksWriter.Write(options.Host, looks, Console.Error, options.Poses);
    }

    using GameRuntime runtime = GameSetup.CreateRuntime(
        PersistentStore.OpenDefault(Console.Error),
        new GameLog(Console.Out),
        new RandomSource(options.Host.Seed));

    RaylibLogRouting.Install();
    using DesktopHost? host = DesktopHost.TryOpen(options.Host);
    if (host is null)
    {
        Console.Error.WriteLine("cannot open a window: the graphics driver refused an OpenGL 3.3 context");
        return 1;
    }

    // With --levels 3, levels 1 to 3 are played first and level 4 has its allocations counted.
    new FrameBenchmark(host, options.BenchmarkFrames ?? ToolOptions.DefaultBenchmarkFrames, options.BenchmarkLevels) { EveryLevel = options.BenchmarkEveryLevel }.Run(runtime, Console.Error);
    return 0;
}
catch (LevelDataException ex)
{
    Console.Error.WriteLine("cannot start: " + ex.Message);
    return 1;
}
