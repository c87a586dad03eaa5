using System.Globalization;

namespace RunwayDuel.Desktop.App;

/// <summary>
/// For the start-up benchmark, which times launch to these moments from outside: with
/// <see cref="Variable"/> set to 1, the host says on stderr when the window first shows a frame
/// (the loading card) and when the game's own first frame, the menu, is drawn.
/// </summary>
public static class StartupReport
{
    public const string Variable = "RUNWAYDUEL_STARTUP_REPORT";

    private static readonly bool On = Environment.GetEnvironmentVariable(Variable) == "1";
    private static bool _firstFrame;
    private static bool _menu;

    /// <summary>Any frame drawn: the first says "first frame at".</summary>
    public static void FrameDrawn()
    {
        if (!_firstFrame)
        {
            _firstFrame = true;
            Say("first frame at");
        }
    }

    /// <summary>A frame of the game drawn: the first says "menu at" (and "first frame at" if no card came before it).</summary>
    public static void GameFrameDrawn()
    {
        FrameDrawn();
        if (!_menu)
        {
            _menu = true;
            Say("menu at");
        }
    }

    private static void Say(string what)
    {
        if (On)
        {
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what} {DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()}"));
        }
    }
}
