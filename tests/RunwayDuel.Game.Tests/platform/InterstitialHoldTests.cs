/*
 * Shows that an interstitial only delays the game and changes nothing in it. One test plays the
 * same level twice through Play, with and without an interstitial, and compares the two Outcome
 * records. The other looks inside the hold, checking that the timer, the key presses and the
 * positions in Vec3Snapshot stand still until the interstitial is closed.
 */
using RunwayDuel.Engine.Services;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Platform;

/// <summary>An interstitial never takes a pick: the game stands still under it and goes on where it was.</summary>
public class InterstitialHoldTests
{
    private static readonly int[] Runway = [ItemCategory.Shoe, ItemCategory.Hair, ItemCategory.Dress, ItemCategory.Tshirt];

    [Fact]
    public void InterstitialOnAPick_GivesTheSamePicksScoresAndLogAsWithout_OnlyLater()
    {
        Outcome free = Play(interstitialAtOpening: null);
        // Openings count from zero, so the interstitial comes up after the pick in the second
        // panel.
        Outcome held = Play(interstitialAtOpening: 1);

        Assert.Equal(free.Lines, held.Lines);
        Assert.Equal((free.PlayerScore, free.RivalScore), (held.PlayerScore, held.RivalScore));
        Assert.Equal(free.GameTime, held.GameTime, 6);
        // The real time differs by the five seconds the interstitial stays up, give or take two
        // frames, while the game time above has to agree to six decimals.
        Assert.InRange(held.RealTime - free.RealTime, 5 - (2 * Frame), 5 + (2 * Frame));
    }

    [Fact]
    public void UnderTheInterstitial_TheTimerStandsAndPressesDoNotReachThePanel()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Formal, Runway), adsAllowed: true);
        game.PlayUntilWalking();
        game.StepUntil(() => game.PanelShown, 30, "the first panel");
        game.StepSeconds(0.5);
        game.StepUntil(game.Ads.IsInterstitialReady, 20, "an interstitial to be ready");
        // The wait for an interstitial can outlast the first panel, so a panel is awaited again
        // before the values are recorded.
        game.StepUntil(() => game.PanelShown, 30, "a panel");
        float fill = game.Panel.fillTimeSprite!.FillAmount;
        // Serves as the base count: no press may be added while the game is held, and exactly one
        // after it is released.
        int presses = game.HeardOf<OptionPressed>().Count;
        Vec3Snapshot before = Vec3Snapshot.Of();

        game.Ads.ShowInterstitial(null);
        game.StepSeconds(1);
        game.PressKey(Key.One);
        game.StepSeconds(1);

        // Two seconds have passed, less than the five after which the interstitial closes itself,
        // so the hold must still be on.
        Assert.True(game.Runtime.IsHeld);
        Assert.Equal(fill, game.Panel.fillTimeSprite!.FillAmount);
        Assert.Equal(presses, game.HeardOf<OptionPressed>().Count);
        Assert.Equal(before, Vec3Snapshot.Of());

        game.Press(game.Button(game.Find("HouseInterstitial")));
        Assert.False(game.Runtime.IsHeld);
        Assert.True(game.PanelShown, "the panel is still open where it was");
        game.PressKey(Key.One);
        Assert.Equal(presses + 1, game.HeardOf<OptionPressed>().Count);
    }

    /// <summary>Plays one level with option 0 at every opening; optionally an interstitial comes up right after the pick of that opening and closes itself.</summary>
    private static Outcome Play(int? interstitialAtOpening)
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Formal, Runway), adsAllowed: interstitialAtOpening is not null);
        game.PlayUntilWalking();
        for (int opening = 0; opening < Runway.Length; opening++)
        {
            int wanted = opening + 1;
            // The harness keeps all events heard, so the count grows over the level: the third
            // opening waits for three events.
            game.StepUntil(() => game.HeardOf<PanelOpened>().Count >= wanted, 30, $"opening {wanted}");
            game.PressOption(0);
            // With null this comparison is false at every opening, so the free run never enters
            // the branch.
            if (opening == interstitialAtOpening)
            {
                // As a pick's draw asks for it; the first one is ready ten seconds after start.
                game.StepUntil(game.Ads.IsInterstitialReady, 20, "an interstitial to be ready");
                game.Ads.ShowInterstitial(null);
                game.StepUntil(() => !game.Ads.IsInterstitialShowing, 6, "the interstitial to close itself");
            }
        }

        game.StepUntil(() => Ui.completedLevelUi!.ActiveSelf || Ui.looseLevelUi!.ActiveSelf, 40, "the end screen");
        // The lines are copied into a new list and the other values read here, before the harness
        // is disposed on return.
        return new Outcome([.. game.Lines], PlayerOutfits.getScorevalue(), OpponentOutfits.getOutfitScore(), game.Runtime.Time, game.Runtime.RealTime);
    }

    /// <summary>
    /// Holds a list, which record equality would compare by reference, so the test compares the
    /// members one by one.
    /// </summary>
    private sealed record Outcome(List<string> Lines, int PlayerScore, int RivalScore, double GameTime, double RealTime);

    /// <summary>Where the two models and the camera stand: nothing may move while the game is held.</summary>
    private readonly record struct Vec3Snapshot(float PlayerZ, float RivalZ, float CameraZ)
    {
        /// <summary>
        /// A record struct compares by value, so two snapshots are equal only if all three
        /// positions are exactly the same.
        /// </summary>
        public static Vec3Snapshot Of() =>
            new(Player.Transform.Position.z, Opponent.Transform.Position.z, Camera.Transform.Position.z);
    }
}
