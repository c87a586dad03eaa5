/*
 * Feeds game events to a SceneListener and checks the sound cues it hands back. Hear takes an
 * event, with a time where timing matters, and TakeCues later collects what is due by a given
 * moment. The Play helper calls TakeCues once per simulated frame and notes the frame's time, so
 * tests can check when a cue sounds as well as which. Beside the cues, the listener keeps the
 * current concept and whether a show is running.
 */
using RunwayDuel.Desktop.Audio;
using RunwayDuel.Desktop.Audio.Synthesis;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Events;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Interface;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Tests.Audio;

public class SceneListenerTests
{
    private const double Frame = 1.0 / 60.0;

    private static readonly SceneObject Panel = new("ChoicePanel");

    /// <summary>
    /// xUnit creates the class anew for each test case, so no panel, show or pending cue leaks from
    /// one to the next.
    /// </summary>
    private readonly SceneListener _listener = new();

    [Fact]
    public void PanelOpened_WhooshesAtOnceAndTicksEachQuarterSecondOfItsLastSecondOnly()
    {
        _listener.Hear(new PanelOpened(2, Panel), 10.0);

        List<(double Time, CueRequest Cue)> heard = Play(from: 10.0, seconds: 4.0);

        Assert.Equal(Cue.Whoosh, heard[0].Cue.Cue);
        Assert.Equal(10.0, heard[0].Time);
        (double Time, CueRequest Cue)[] ticks = [.. heard.Where(h => h.Cue.Cue == Cue.Tick)];
        // A tick sounds on the first frame at or after its due time, so times are snapped to the
        // nearest quarter: one heard at 12.267 gives 49.07 quarters, rounded to 49, which is
        // 12.25.
        Assert.Equal([12.0, 12.25, 12.5, 12.75], ticks.Select(t => Math.Round(t.Time * 4) / 4));
        // The small slack covers the error that builds up from adding frame times.
        Assert.All(ticks, t => Assert.InRange(t.Time - 10.0, CombineUiController.ChoiceSeconds - 1 - 1e-9, CombineUiController.ChoiceSeconds));
        Assert.Equal([1f, 1f, 1f, SceneListener.LastTickPitch], ticks.Select(t => t.Cue.Pitch));
    }

    /// <summary>
    /// Ticks fall 2.0, 2.25, 2.5 and 2.75 seconds after opening. Reopening at 1.0 comes before any
    /// of them; at 2.4 two have already sounded and two are pending.
    /// </summary>
    [Theory]
    [InlineData(1.0)]
    [InlineData(2.4)]
    public void PanelOpened_AgainWhileItShows_WhooshesAgainAndTicksOnlyForTheNewOpening(double reopenAfter)
    {
        _listener.Hear(new PanelOpened(1, Panel), 0.0);
        List<(double Time, CueRequest Cue)> before = Play(from: 0.0, seconds: reopenAfter);
        _listener.Hear(new PanelOpened(3, Panel), reopenAfter);
        List<(double Time, CueRequest Cue)> after = Play(from: reopenAfter, seconds: 4.0);

        Assert.Equal(Cue.Whoosh, after[0].Cue.Cue);
        int ticksBefore = before.Count(h => h.Cue.Cue == Cue.Tick);
        Assert.Equal(reopenAfter > 2.0 ? 2 : 0, ticksBefore);
        double[] ticks = [.. after.Where(h => h.Cue.Cue == Cue.Tick).Select(h => h.Time - reopenAfter)];
        Assert.Equal(SceneListener.FinalTicks, ticks.Length);
        // Ticks left over from the first opening would come too early: with a reopening at 2.4,
        // its 2.5 tick would be heard 0.1 seconds in, outside this range.
        Assert.All(ticks, t => Assert.InRange(t, 2.0 - 1e-9, 3.0));
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("level loaded")]
    public void PanelGone_BeforeItsLastSecond_NoTicksFollow(string how)
    {
        _listener.Hear(new PanelOpened(0, Panel), 0.0);
        if (how == "closed")
        {
            _listener.Hear(new PanelClosed());
        }
        else
        {
            // No PanelClosed is sent here, so the level load by itself has to cancel the ticks.
            _listener.Hear(new LevelLoaded(3, "Gala"));
        }

        Assert.DoesNotContain(Play(from: 0.0, seconds: 4.0), h => h.Cue.Cue == Cue.Tick);
    }

    [Fact]
    public void SignRaised_DingsClimbUpTheJudgesRowAndStayAtTheTopBeyondIt()
    {
        // Eight signs are two more than the six that climb, which tests the top of the scale as
        // well.
        for (int sign = 0; sign < 8; sign++)
        {
            _listener.Hear(new SignRaised(sign, 0));
        }

        float[] pitches = [.. Play(from: 0.0, seconds: Frame).Select(h => h.Cue).Where(c => c.Cue == Cue.Ding).Select(c => c.Pitch)];
        Assert.Equal(8, pitches.Length);
        Assert.Equal(1f, pitches[0]);
        // Six pitches zipped with the five that follow them give five neighbouring pairs, the last
        // being the fifth and sixth sign.
        Assert.All(pitches.Take(6).Zip(pitches.Skip(1).Take(5)), pair => Assert.True(pair.Second > pair.First));
        // The sixth ding is an octave above the first, a pitch factor of 2.
        Assert.Equal(Pitch(12), pitches[5], 4);
        Assert.Equal(pitches[5], pitches[6]);
        Assert.Equal(pitches[5], pitches[7]);
    }

    [Fact]
    public void Footfall_OnTheShowWalk_OneHeelPerStepOnTheFootThatLandedTheRivalQuieterAndFromItsSide()
    {
        // This step comes before the walk starts, and the rival's last one after it ends. Neither
        // may sound, which the count of eight below proves.
        _listener.Hear(new Footfall(Walker.Player, Foot.Left));
        _listener.Hear(new WalkingChanged(true));
        Foot[] stride = [Foot.Left, Foot.Right, Foot.Left, Foot.Right];
        foreach (Foot foot in stride)
        {
            _listener.Hear(new Footfall(Walker.Player, foot));
            _listener.Hear(new Footfall(Walker.Rival, foot));
        }

        _listener.Hear(new WalkingChanged(false));
        _listener.Hear(new Footfall(Walker.Rival, Foot.Left));

        CueRequest[] steps = [.. Play(from: 0.0, seconds: Frame).Select(h => h.Cue)];
        Assert.Equal(2 * stride.Length, steps.Length);
        // Cues come out in the order heard and the loop sends player before rival, so even places
        // are the player's and odd ones the rival's.
        CueRequest[] player = [.. steps.Where((_, i) => i % 2 == 0)];
        CueRequest[] rival = [.. steps.Where((_, i) => i % 2 == 1)];
        Cue[] feet = [.. stride.Select(f => f == Foot.Left ? Cue.StepLeft : Cue.StepRight)];
        Assert.Equal(feet, player.Select(s => s.Cue));
        Assert.Equal(feet, rival.Select(s => s.Cue));
        Assert.All(player, s => Assert.Equal(-SceneListener.LaneBalance, s.Balance));
        Assert.All(rival, s => Assert.Equal(SceneListener.LaneBalance, s.Balance));
        Assert.All(player, s => Assert.InRange(s.Volume, 0.9f, 1.1f));
        // Volume and pitch may vary a little from step to step, so ranges are checked; the rival's
        // range is the player's scaled by RivalVolume.
        Assert.All(rival, s => Assert.InRange(s.Volume, 0.9f * SceneListener.RivalVolume, 1.1f * SceneListener.RivalVolume));
        Assert.All(steps, s => Assert.InRange(s.Pitch, 0.96f, 1.04f));
    }

    [Theory]
    [InlineData(GameScreen.StyleMeters, null, true)]
    [InlineData(GameScreen.Concept, null, true)]
    [InlineData(GameScreen.Win, Cue.Cheer, false)]
    [InlineData(GameScreen.Lose, Cue.Sting, false)]
    public void ScreenShown_DuringAShow_CheersOrStingsAtTheEndAndSetsTheMusicLevel(GameScreen screen, Cue? cue, bool inShow)
    {
        // Puts the listener into a show first, so that Win and Lose have one to end. This screen
        // makes no sound itself, or the expected list would be one cue longer.
        _listener.Hear(new ScreenShown(GameScreen.StyleMeters, Panel));
        _listener.Hear(new ScreenShown(screen, Panel));

        Assert.Equal(cue is { } c ? [c] : [], Play(from: 0.0, seconds: Frame).Select(h => h.Cue.Cue));
        Assert.Equal(inShow, _listener.InShow);
    }

    [Fact]
    public void ButtonPressed_AnOptionCardPicksAndAnyOtherButtonClicks()
    {
        UiButton card = new SceneObject("Option 1").AddComponent<UiButton>();
        // The style alone makes this button a card; the other keeps its default and gets the plain
        // click.
        card.Style = UiStyle.Option;
        UiButton play = new SceneObject("Play").AddComponent<UiButton>();

        _listener.Hear(new ButtonPressed(card));
        _listener.Hear(new ButtonPressed(play));

        Assert.Equal([Cue.Pick, Cue.Button], Play(from: 0.0, seconds: Frame).Select(h => h.Cue.Cue));
    }

    [Fact]
    public void Listen_AfterTheFirstLevelLoaded_TakesThatLevelsConceptAndHearsTheNext()
    {
        var hub = new EventHub();
        // Published before Listen is called: the listener must still learn of this level, or the
        // first one would have no concept to play music for.
        hub.Publish(new LevelLoaded(0, "Sport"));

        _listener.Listen(hub, () => 0.0);
        Assert.Equal(("Sport", false), (_listener.Concept, _listener.InShow));

        hub.Publish(new ScreenShown(GameScreen.StyleMeters, Panel));
        // The load has to do two things, change the concept and end the running show.
        hub.Publish(new LevelLoaded(1, "80S"));
        Assert.Equal(("80S", false), (_listener.Concept, _listener.InShow));
    }

    /// <summary>
    /// Equal-tempered tuning: each semitone multiplies the pitch by the twelfth root of 2, so 12
    /// give 2.0.
    /// </summary>
    private static float Pitch(int semitones) => MathF.Pow(2f, semitones / 12f);

    /// <summary>The cues taken frame by frame, as the audio takes them after each game frame, with the time of the frame.</summary>
    private List<(double Time, CueRequest Cue)> Play(double from, double seconds)
    {
        var heard = new List<(double Time, CueRequest Cue)>();
        var cues = new List<CueRequest>();
        // The end is exclusive, and the slack stops rounding in the summed times from adding an
        // extra frame. With seconds set to Frame, exactly one reading is taken.
        for (double now = from; now < from + seconds - 1e-9; now += Frame)
        {
            cues.Clear();
            _listener.TakeCues(now, cues);
            heard.AddRange(cues.Select(c => (now, c)));
        }

        return heard;
    }
}
