/*
 * Turns level, screen and interstitial events into two values, the phase and a covered flag, which
 * change independently except that a level load resets both.
 */
using RunwayDuel.Engine.Events;
using RunwayDuel.Game.Events;

namespace RunwayDuel.Desktop.App;

/// <summary>Follows the game's events to know the phase of the level and whether an interstitial covers it.</summary>
public sealed class PhaseTracker
{
    /// <summary>
    /// Starts as MainMenu, the enum's zero value, before any event arrives.
    /// </summary>
    public PlayPhase Phase { get; private set; }

    public bool InterstitialUp { get; private set; }

    public void Listen(EventHub events)
    {
        events.Subscribe<LevelLoaded>(_ => OnLevelLoaded());
        events.Subscribe<ScreenShown>(e => OnScreenShown(e.Screen));
        events.Subscribe<InterstitialShown>(_ => InterstitialUp = true);
        events.Subscribe<InterstitialClosed>(_ => InterstitialUp = false);
    }

    public void OnLevelLoaded()
    {
        Phase = PlayPhase.MainMenu;
        // Cleared here too, so a new level does not start covered if no InterstitialClosed came.
        InterstitialUp = false;
    }

    public void OnScreenShown(GameScreen screen)
    {
        // Unlisted screens keep the phase: after Win, one leaves it at EndScreen.
        Phase = screen switch
        {
            GameScreen.StyleMeters or GameScreen.Concept => PlayPhase.Show,
            GameScreen.Win or GameScreen.Lose => PlayPhase.EndScreen,
            _ => Phase,
        };
    }
}
