/*
 * Publishes one level's events in the order of play and checks the phase and interstitial flag
 * that PhaseTracker derives from them. The tracker holds only its current state, so each value is
 * copied right after its event and all are compared at the end.
 */
using RunwayDuel.Desktop.App;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Events;
using RunwayDuel.Game.Events;

namespace RunwayDuel.Desktop.Tests.App;

public class PhaseTrackerTests
{
    [Fact]
    public void Phase_FollowsTheScreensTheGameShows_AndALoadBringsBackTheMainMenu()
    {
        var events = new EventHub();
        var tracker = new PhaseTracker();
        tracker.Listen(events);
        var root = new SceneObject("Screen");

        events.Publish(new LevelLoaded(0, "Gala"));
        PlayPhase atLoad = tracker.Phase;
        events.Publish(new ScreenShown(GameScreen.StyleMeters, root));
        PlayPhase inShow = tracker.Phase;
        // A concept screen shown in mid-show must leave the phase at Show.
        events.Publish(new ScreenShown(GameScreen.Concept, root));
        PlayPhase withConcept = tracker.Phase;
        events.Publish(new ScreenShown(GameScreen.Win, root));
        events.Publish(new InterstitialShown(root));
        (PlayPhase, bool) atEnd = (tracker.Phase, tracker.InterstitialUp);
        events.Publish(new InterstitialClosed());
        bool closed = tracker.InterstitialUp;
        // The load comes while the end screen is the current phase, so this shows that a load
        // alone resets it.
        events.Publish(new LevelLoaded(1, "Sport"));

        Assert.Equal(
            (PlayPhase.MainMenu, PlayPhase.Show, PlayPhase.Show, (PlayPhase.EndScreen, true), false, PlayPhase.MainMenu),
            (atLoad, inShow, withConcept, atEnd, closed, tracker.Phase));
    }
}
