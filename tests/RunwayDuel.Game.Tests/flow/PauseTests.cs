/*
 * Shows that holding the runtime during a choice panel leaves no trace in the game. One test plays
 * the same level twice through Play, once with a hold in the second panel, and compares the two
 * Outcome records; the other freezes the first panel and looks at timer, log and positions before
 * and after. Runtime.Hold and Runtime.Release are called with the same object, which stands for
 * one reason to pause.
 */
using RunwayDuel.Engine.Services;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Flow;

/// <summary>
/// The desktop host's pause holds the game in the middle of a choice panel and lets it go again:
/// whatever happens to the player's clock meanwhile, the game goes on exactly where it stood.
/// </summary>
public class PauseTests
{
    /// <summary>
    /// Four segments mean four panels; Play makes one pick for each, so the list's length also sets
    /// the number of picks.
    /// </summary>
    private static readonly int[] Runway = [ItemCategory.Tshirt, ItemCategory.Shoe, ItemCategory.Dress, ItemCategory.Hair];

    /// <summary>The panel the pause falls in, and how far into its three seconds.</summary>
    private const int PausedOpening = 1;
    private const double IntoThePanel = 1.25;
    /// <summary>
    /// Longer than a whole panel, so a timer that ran on during the hold would expire and change
    /// the pick.
    /// </summary>
    private const double PauseSeconds = 7;

    [Fact]
    public void PauseInTheMiddleOfAPanel_GivesThePicksTimerAndLogOfARunWithout()
    {
        Outcome straight = Play(pause: false);
        Outcome paused = Play(pause: true);

        Assert.Equal(straight.Lines, paused.Lines);
        Assert.Equal(straight.Picks, paused.Picks);
        Assert.Equal(straight.FillAtPick, paused.FillAtPick);
        Assert.Equal((straight.PlayerScore, straight.RivalScore, straight.PlayerWon), (paused.PlayerScore, paused.RivalScore, paused.PlayerWon));
        // Game time must agree to six decimals, since the hold may not add to it. The next check
        // expects the seven seconds in real time instead, with two frames of slack either way
        // because stepping goes by whole frames.
        Assert.Equal(straight.GameTime, paused.GameTime, 6);
        Assert.InRange(paused.RealTime - straight.RealTime, PauseSeconds - (2 * Frame), PauseSeconds + (2 * Frame));
    }

    [Fact]
    public void WhilePaused_TheTimerModelsAndLogStandStill_AndThePanelTakesThePickAfterwards()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, Runway), adsAllowed: false);
        game.PlayUntilWalking();
        game.StepUntil(() => game.PanelShown, 30, "the first panel");
        game.StepSeconds(IntoThePanel);
        float fill = game.Panel.fillTimeSprite!.FillAmount;
        int lines = game.Lines.Count;
        (float Player, float Rival, float Camera) before = Where();
        var pause = new object();

        game.Runtime.Hold(pause);
        game.StepSeconds(PauseSeconds);

        // Exact equality on purpose: even one frame of progress during the hold would alter the
        // fill or a position.
        Assert.Equal(fill, game.Panel.fillTimeSprite!.FillAmount);
        Assert.Equal(lines, game.Lines.Count);
        Assert.Equal(before, Where());

        game.Runtime.Release(pause);
        game.PressKey(Key.Two);
        // Options count from zero, so the second key gives option 1. Single also fails if the
        // press was heard twice.
        Assert.Equal(1, game.HeardOf<OptionPressed>().Single().Option);
        Assert.True(game.Panel.fillTimeSprite!.FillAmount < fill, "the timer runs on once the game is let go");
    }

    /// <summary>Plays one level picking 1, 2, 3, 1 by key, each a little into its panel; optionally paused in the second panel before its pick.</summary>
    private static Outcome Play(bool pause)
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, Runway), adsAllowed: false);
        var fills = new List<float>();
        game.PlayUntilWalking();
        for (int opening = 0; opening < Runway.Length; opening++)
        {
            int wanted = opening + 1;
            // HeardOf gathers events over the whole run, so waiting for the count to reach opening
            // + 1 finds the next panel and not an earlier one.
            game.StepUntil(() => game.HeardOf<PanelOpened>().Count >= wanted, 30, $"opening {wanted}");
            game.StepSeconds(IntoThePanel);
            if (pause && opening == PausedOpening)
            {
                var reason = new object();
                game.Runtime.Hold(reason);
                game.StepSeconds(PauseSeconds);
                game.Runtime.Release(reason);
            }

            fills.Add(game.Panel.fillTimeSprite!.FillAmount);
            // The remainder brings the fourth pick back to the first key: openings 0, 1, 2, 3
            // press One, Two, Three, One.
            game.PressKey((opening % 3) switch
            {
                0 => Key.One,
                1 => Key.Two,
                _ => Key.Three,
            });
        }

        VerdictGiven verdict = game.StepUntilHeard<VerdictGiven>(40);
        return new Outcome(
            [.. game.Lines],
            [.. game.HeardOf<OptionPressed>().Select(p => (p.Option, p.Category))],
            fills,
            verdict.PlayerScore,
            verdict.RivalScore,
            verdict.PlayerWins,
            game.Runtime.Time,
            game.Runtime.RealTime);
    }

    private static (float Player, float Rival, float Camera) Where() =>
        (Player.Transform.Position.z, Opponent.Transform.Position.z, Camera.Transform.Position.z);

    /// <summary>
    /// The test compares this member by member, because a record's own equality would compare the
    /// lists by reference and call two equal runs different.
    /// </summary>
    private sealed record Outcome(
        List<string> Lines, List<(int Option, int Category)> Picks, List<float> FillAtPick, int PlayerScore, int RivalScore, bool PlayerWon, double GameTime, double RealTime);
}
