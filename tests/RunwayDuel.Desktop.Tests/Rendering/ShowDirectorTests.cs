/*
 * Drives the director as the game would: events go through a hub, and the director stamps them
 * with a clock that the test owns. The constructor brings each test to a loaded level with a
 * runway of two dash lines. From there a test moves the clock, publishes the next event and asks
 * for the shot at some moment, often a later one. Because the time asked about is passed in,
 * looking ahead does not move the clock.
 */
using RunwayDuel.Desktop.Rendering;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Events;
using RunwayDuel.Game.Events;

namespace RunwayDuel.Desktop.Tests.Rendering;

/// <summary>Which shot the director picks for each moment of a level, heard from the game's events on a clock the test moves.</summary>
public class ShowDirectorTests
{
    private static readonly SceneObject Screen = new("Screen");

    private readonly EventHub _events = new();
    private readonly ShowDirector _director;
    /// <summary>
    /// Captured by the director's clock, so it has to be moved before an event is published for
    /// that event to get the new time.
    /// </summary>
    private double _now = 50.0;

    public ShowDirectorTests()
    {
        _director = new ShowDirector(() => _now);
        // Listening comes before the two events below, since the hub's events are heard as they
        // are published.
        _director.Listen(_events);
        _events.Publish(new LevelLoaded(0, "Gala"));
        _events.Publish(new RunwayLaidOut(2));
    }

    [Fact]
    public void Menu_UntilPlay_HoldsItsShotThenGlidesIntoTheGameCameraForTheWalk()
    {
        Assert.Equal(new Shot(ShotKind.Menu, ShotKind.Menu, 1f), _director.ShotAt(_now + 30));

        _events.Publish(new ScreenShown(GameScreen.StyleMeters, Screen));
        Shot halfway = _director.ShotAt(_now + (ShowDirector.MenuToWalkSeconds / 2));
        Shot walking = _director.ShotAt(_now + ShowDirector.MenuToWalkSeconds);

        Assert.Equal((ShotKind.Game, ShotKind.Menu), (halfway.Kind, halfway.From));
        // Halfway through the glide the blend is one half, and the shot does not yet count as the
        // game camera even though its kind is already Game.
        Assert.Equal(0.5f, halfway.Blend, 3);
        Assert.False(halfway.IsGameCamera);
        Assert.True(walking.IsGameCamera);
    }

    [Fact]
    public void Walk_UntilTheLastDashLine_IsTheGameCameraThenFollowsTheModelsOntoTheStageAndCutsBackAtTheFinish()
    {
        _events.Publish(new ScreenShown(GameScreen.StyleMeters, Screen));
        _now += 10;
        // One of the two dash lines is done, so the walk goes on under the game camera.
        _events.Publish(new PickScored(0, 2));
        Assert.True(_director.ShotAt(_now + 3).IsGameCamera);

        _now += 5;
        // A miss counts towards the runway's two just as a score does, so this second pick starts
        // the approach.
        _events.Publish(new PickMissed(2));
        Assert.Equal(ShotKind.Approach, _director.ShotAt(_now + 0.1).Kind);
        Assert.Equal(1f, _director.ShotAt(_now + ShowDirector.ApproachSeconds).Blend);

        _now += 3.2;
        _events.Publish(new ShowStarted(Walker.Rival));
        // Asked at the very moment of the event: the return is a cut, with no glide to wait for.
        Assert.True(_director.ShotAt(_now).IsGameCamera);
        _events.Publish(new ShowStarted(Walker.Player));
        Assert.True(_director.ShotAt(_now + 5).IsGameCamera);
    }

    /// <summary>
    /// The card has to come later than the close shot is held, because the winner shot is expected
    /// to start from the judges and not from the kick or the cry.
    /// </summary>
    [Theory]
    [InlineData(true, ShotKind.Kick, ShowDirector.KickHeldSeconds, GameScreen.Win, 3.0)]
    [InlineData(false, ShotKind.Cry, ShowDirector.CryHeldSeconds, GameScreen.Lose, 2.0)]
    public void Verdict_ToTheEndCard_CloseOnTheKickOrTheCryThenTheJudgesThenTheWinner(bool playerWins, ShotKind close, double held, GameScreen card, double cardAfter)
    {
        _events.Publish(new ShowStarted(Walker.Rival));
        double verdict = _now;
        _events.Publish(new VerdictGiven(playerWins, 2, 4));

        Assert.Equal((close, ShotKind.Game), (_director.ShotAt(verdict + 0.1).Kind, _director.ShotAt(verdict + 0.1).From));
        // The close shot lasts until just before its held time ends. At exactly that time the
        // judges are shown with a blend of 1, which is a cut.
        Assert.Equal(new Shot(close, ShotKind.Game, 1f), _director.ShotAt(verdict + held - 0.01));
        Assert.Equal(new Shot(ShotKind.Judges, close, 1f), _director.ShotAt(verdict + held));

        _now = verdict + cardAfter;
        _events.Publish(new ScreenShown(card, Screen));
        Assert.Equal((ShotKind.Winner, ShotKind.Judges), (_director.ShotAt(_now).Kind, _director.ShotAt(_now).From));
        Assert.Equal(new Shot(ShotKind.Winner, ShotKind.Judges, 1f), _director.ShotAt(_now + ShowDirector.WinnerSeconds + 10));
    }

    [Fact]
    public void LevelLoaded_AfterAShow_StartsAgainFromTheMenuAndCountsTheNewRunway()
    {
        _events.Publish(new VerdictGiven(true, 4, 2));
        _events.Publish(new ScreenShown(GameScreen.Win, Screen));

        _now += 4;
        _events.Publish(new LevelLoaded(1, "Sport"));
        _events.Publish(new RunwayLaidOut(1));

        // Far enough ahead for a verdict left over from the last level to show itself; the menu
        // shot proves that the load cleared it.
        Assert.Equal(new Shot(ShotKind.Menu, ShotKind.Menu, 1f), _director.ShotAt(_now + ShowDirector.KickHeldSeconds));
        _events.Publish(new ScreenShown(GameScreen.StyleMeters, Screen));
        // A single pick is enough now. If the constructor's count of two were still in force, this
        // would stay on the game camera.
        _events.Publish(new PickScored(0, 2));
        Assert.Equal(ShotKind.Approach, _director.ShotAt(_now).Kind);
    }

    [Fact]
    public void Listen_JoiningAfterTheLevelLoaded_StartsOnTheMenuShot()
    {
        var events = new EventHub();
        events.Publish(new LevelLoaded(0, "Gala"));
        var late = new ShowDirector(() => 7.0);

        late.Listen(events);

        Assert.Equal(ShotKind.Menu, late.ShotAt(7.0).Kind);
    }
}
