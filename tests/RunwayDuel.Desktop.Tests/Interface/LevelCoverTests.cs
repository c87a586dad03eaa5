/*
 * Checks when a LevelCover hides what lies behind it and how its opacity then falls. Each test may
 * raise the cover at one time and lift it at a later one, then asks for Hiding and Opacity at
 * chosen moments. The times are passed in as plain seconds, so no test needs a clock or has to
 * wait.
 */
using RunwayDuel.Desktop.Interface;

namespace RunwayDuel.Desktop.Tests.Interface;

public class LevelCoverTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no raise or lift carries over.
    /// </summary>
    private readonly LevelCover _cover = new();

    [Fact]
    public void Cover_BeforeAnyLevel_HidesNothing()
    {
        Assert.False(_cover.Hiding(5.0));
        Assert.Equal(0f, _cover.Opacity(5.0));
    }

    [Fact]
    public void Cover_LiftedOnceBuilt_HidesWholeUntilThenAndFadesAwayOverItsFade()
    {
        _cover.Raise(10.0);
        Assert.True(_cover.Hiding(10.1));
        Assert.Equal(1f, _cover.Opacity(10.1));

        _cover.Lift(10.2, built: true);
        float halfway = _cover.Opacity(10.2 + (LevelCover.FadeSeconds / 2));

        Assert.False(_cover.Hiding(10.2));
        Assert.Equal(1f, _cover.Opacity(10.2));
        Assert.InRange(halfway, 0.3f, 0.7f);
        // Needs a fade longer than 0.1 s, since 10.25 must come before the halfway moment.
        Assert.True(_cover.Opacity(10.25) > halfway, "it fades, not jumps");
        Assert.Equal(0f, _cover.Opacity(10.2 + LevelCover.FadeSeconds));
    }

    [Fact]
    public void Cover_OverAScene_FoundAlreadyBuilt_GoesAtOnce()
    {
        _cover.Raise(3.0);
        _cover.Lift(3.0, built: false);

        Assert.False(_cover.Hiding(3.0));
        Assert.Equal(0f, _cover.Opacity(3.0));
    }

    [Fact]
    public void Cover_HeldPastItsLongestHold_StopsHidingAndFadesFromWhereTheHoldRanOut()
    {
        _cover.Raise(0.0);

        Assert.True(_cover.Hiding(LevelCover.LongestHold - 0.01));
        Assert.False(_cover.Hiding(LevelCover.LongestHold));
        Assert.InRange(_cover.Opacity(LevelCover.LongestHold + (LevelCover.FadeSeconds / 2)), 0.3f, 0.7f);

        // A lift that comes too late changes nothing.
        _cover.Lift(LevelCover.LongestHold + 0.1, built: true);
        // Had the late lift begun a fade of its own, some opacity would be left here.
        Assert.Equal(0f, _cover.Opacity(LevelCover.LongestHold + LevelCover.FadeSeconds));
    }

    [Fact]
    public void Cover_RaisedAgainMidFade_HidesTheNextLevelWhole()
    {
        _cover.Raise(0.0);
        _cover.Lift(0.1, built: true);
        _cover.Raise(0.2);

        Assert.True(_cover.Hiding(0.25));
        Assert.Equal(1f, _cover.Opacity(0.25));
    }
}
