using RunwayDuel.Desktop.App;
using RunwayDuel.Desktop.Profile;
using RunwayDuel.Desktop.Rendering.Characters;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Hosting;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Storage;
using RunwayDuel.Game;
using RunwayDuel.Game.Flow;

// A game started from a launcher may have no usable terminal: a closed or full stdout or stderr
// costs the messages only, never the game or its save.
GuardedWriter.GuardConsole();
AppDomain.CurrentDomain.UnhandledException += (_, e) =>
    Console.Error.WriteLine($"runway duel stopped: {(e.ExceptionObject as Exception)?.GetType().Name}: {(e.ExceptionObject as Exception)?.Message.ReplaceLineEndings(" ")}");

DesktopOptions? options = DesktopOptions.Parse(args, out CommandLineResult read);
if (options is null)
{
    return read.Report(Console.Out, Console.Error);
}

// Opening a window without a display crashes the native layer outright, so ask first.
if (DisplayProbe.FindProblem() is { } problem)
{
    Console.Error.WriteLine(problem);
    return 1;
}

bool debug = Environment.GetEnvironmentVariable("RUNWAYDUEL_DEBUG") == "1";

// The models' bodies take longest to make and the game's runtime a while too; neither needs the
// window, so both are made on workers while the window opens and its loading card shows.
FigureRenderer.StartMakingBodies();
Task<GameRuntime> makingRuntime = Task.Run(() => GameSetup.CreateRuntime(
    PersistentStore.OpenDefault(Console.Error, ProgressRepair.Keys),
    new GameLog(Console.Out),
    new RandomSource(options.Seed)));
try
{
    // The player's own files are read before the window opens, since it opens as they say.
    PlayerProfile profile = PlayerProfile.OpenDefault(options.Overrides, Console.Error);
    RaylibLogRouting.Install();
    using DesktopHost? host = DesktopHost.TryOpen(options, profile.Settings.Effective, loadingCard: true);
    GameRuntime runtime = makingRuntime.GetAwaiter().GetResult();
    if (host is null)
    {
        // The display answered above, so what was refused is the OpenGL 3.3 context.
        Console.Error.WriteLine("cannot open a window: the graphics driver refused an OpenGL 3.3 context");
        return 1;
    }

    host.Run(runtime, profile);
    return 0;
}
catch (LevelDataException ex)
{
    Console.Error.WriteLine("cannot start: " + ex.Message);
    return 1;
}
catch (Exception ex)
{
    Console.Error.WriteLine($"runway duel stopped: {ex.GetType().Name}: {ex.Message.ReplaceLineEndings(" ")}");
    if (debug)
    {
        Console.Error.WriteLine(ex.StackTrace);
    }

    return 1;
}
finally
{
    // However the start ended, the runtime made beside the window goes with it.
    if (makingRuntime.IsCompletedSuccessfully)
    {
        makingRuntime.Result.Dispose();
    }
}
