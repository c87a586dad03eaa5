/*
 * Plays levels on the real scene through GameHarness and checks the events that come out: their
 * order, contents and timing. A test builds a harness over made-up or shipped levels, drives it
 * with PlayToFinish, StepUntilHeard or direct calls on Ui, then reads what was recorded through
 * Heard, HeardOf or HeardWhen. PlayToFinish takes one pick per segment, with null for a segment
 * left without a pick. Names such as Ui, Finish and Player are static members of GameHarness, used
 * here only once a harness has been built.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Finale;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Runway;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Events;

/// <summary>What the game publishes as a level is played, on the real scene: what hosts hear instead of reading its fields.</summary>
public class GameEventTests
{
    /// <summary>
    /// On this Gala runway option 0 scores 2 for the shoe and option 2 misses for the hair, while
    /// the rival scores on the shoe only. The scores end 2 to 2, and the verdict event shows that a
    /// tie goes to the player.
    /// </summary>
    [Fact]
    public void Level_PlayedToItsWinScreen_PublishesEachStepOnceAndInTheOrderItHappens()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, ItemCategory.Shoe, ItemCategory.Hair), adsAllowed: false);

        game.PlayToFinish(0, 2);
        game.StepUntilHeard<ScreenShown>(15, e => e.Screen == GameScreen.Win);

        // Footfalls and raised signs come many times over and would fall between the steps of the
        // story, so they are left out here and checked in tests of their own.
        object[] story = [.. game.Heard.Select(h => h.Event).Where(e => e is not (Footfall or SignRaised))];
        Assert.Equal(
            [
                new RunwayLaidOut(2),
                new ScreenShown(GameScreen.StyleMeters, Ui.outFitFeedbackUi!),
                new ScreenShown(GameScreen.Concept, Ui.conceptLevelUi!),
                new WalkingChanged(true),
                new PanelOpened(ItemCategory.Shoe, Ui.combiSelectorUi!),
                new OptionPressed(0, ItemCategory.Shoe),
                new PanelClosed(),
                new PickScored(0, 2),
                new RivalScored(ItemCategory.Shoe, 2),
                new PanelOpened(ItemCategory.Hair, Ui.combiSelectorUi!),
                new OptionPressed(2, ItemCategory.Hair),
                new PanelClosed(),
                new PickMissed(2),
                new ShowStarted(Walker.Rival),
                new JudgesScoring(Walker.Rival, 2),
                new WalkingChanged(false),
                new JudgesScoring(Walker.Player, 2),
                new ShowStarted(Walker.Player),
                new VerdictGiven(true, 2, 2),
                new ScreenShown(GameScreen.Win, Ui.completedLevelUi!),
            ],
            story);
    }

    /// <summary>
    /// Levels 6 and 7 lie on either side of a sub-concept border: 6 / 7 gives 0 and 7 / 7 gives 1.
    /// </summary>
    [Fact]
    public void LevelLoaded_AtEachSceneCreation_NamesTheStoredLevelAndItsConcept()
    {
        Cards[] levels = TestLevels.Shipped;
        using var game = new GameHarness(levels, TestLevels.At(6));

        // The first load happens while the harness is being built and is not in its record, so it
        // is read back as the last event of its type. That is also why HeardOf below holds level 7
        // alone.
        Assert.True(game.Runtime.Events.TryGetLast(out LevelLoaded first));
        Assert.Equal(new LevelLoaded(6, levels[6].concepttemName), first);

        Ui.nextLevel();
        Assert.Equal([new LevelLoaded(7, levels[7].concepttemName)], game.HeardOf<LevelLoaded>());
    }

    /// <summary>Every dash line says what became of the pick before it, the misses too.</summary>
    [Theory]
    [InlineData(new[] { 2, 1 }, "miss 2, +2")]
    [InlineData(new[] { -1, 0 }, "miss -1, +2")]
    [InlineData(new[] { 2, -1 }, "miss 2, miss 2")]
    [InlineData(new[] { 1, -1 }, "+2, miss -1")]
    public void DashLine_LeftAfterAPick_PublishesItsScoreOrItsMiss(int[] picks, string expected)
    {
        // The rows show what a segment without a pick reports: -1 at the start, the option of an
        // earlier miss if there was one (2, then none, gives "miss 2" twice), and -1 again after a
        // pick that scored.
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Date, ItemCategory.Hair, ItemCategory.Glasses), adsAllowed: false);

        // A negative number in the row stands for no pick, since an int array in an attribute
        // can't hold null.
        game.PlayToFinish([.. picks.Select(p => p < 0 ? (int?)null : p)]);

        // Other events map to null and OfType drops them, which leaves one text per pick in the
        // order heard.
        string[] outcomes = [.. game.Heard.Select(h => h.Event switch
        {
            PickScored => "+2",
            PickMissed miss => $"miss {miss.Option}",
            _ => null,
        }).OfType<string>()];
        Assert.Equal(expected, string.Join(", ", outcomes));
    }

    /// <summary>
    /// The rival scores 2 on the shoe and nothing on the hair whatever the player does, so only the
    /// player's score changes between the rows.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(2, 0)]
    public void JudgesScoring_EachPose_NamesWhoseLookTheSignsAreAboutToShowWithItsScore(int pick, int playerScore)
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Formal, ItemCategory.Shoe, ItemCategory.Hair), adsAllowed: false);
        game.PlayToFinish(pick, pick);

        game.StepUntilHeard<VerdictGiven>(11);

        // With five signs the list runs: scoring, five signs, scoring, five signs. The scoring
        // events therefore stand at 0 and 6, and a change in the number of signs moves the second
        // one.
        List<(double Time, object Event)> finale = [.. game.Heard.Where(h => h.Event is JudgesScoring or SignRaised)];
        Assert.Equal(new JudgesScoring(Walker.Rival, 2), finale[0].Event);
        Assert.Equal(new JudgesScoring(Walker.Player, playerScore), finale[6].Event);
        Assert.All(finale.Where((_, i) => i != 0 && i != 6), h => Assert.IsType<SignRaised>(h.Event));
        Assert.Equal(FinishPlatformController.PoseSeconds, finale[6].Time - finale[0].Time, 3);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 4)]
    public void SignRaised_ForEachPose_EverySignInItsOrderAFifthOfASecondApartWithTheBadgeItShows(int pick, int playerScore)
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Formal, ItemCategory.Hair, ItemCategory.Hair), adsAllowed: false);
        var shown = new List<int>();
        // The same signs are drawn again for the second pose, so each badge has to be read at the
        // moment its event is published. Reading it after the run would give only the last draw.
        game.Runtime.Events.Subscribe<SignRaised>(e => shown.Add(Finish.signManager!.signsController[e.Sign].selectedBadge));
        game.PlayToFinish(pick, pick);
        SignsController[] signs = Finish.signManager!.signsController;

        game.StepUntilHeard<VerdictGiven>(11);

        Assert.Equal(playerScore, PlayerOutfits.getScorevalue());
        List<(double Time, SignRaised Event)> raised = game.HeardWhen<SignRaised>();
        Assert.Equal(2 * signs.Length, raised.Count);
        // The first sign of each pose goes up with no delay, so its time serves as the start of
        // that pose.
        double[] starts = [raised[0].Time, raised[signs.Length].Time];
        Assert.Equal(FinishPlatformController.PoseSeconds, starts[1] - starts[0], 3);
        for (int i = 0; i < raised.Count; i++)
        {
            int sign = i % signs.Length;
            Assert.Equal(sign, raised[i].Event.Sign);
            // For i = 7 with five signs, the pose is 7 / 5 = 1 and the sign 7 % 5 = 2, so it is
            // due two intervals after the second start.
            Assert.Equal(starts[i / signs.Length] + (sign * SignsManager.PopUpInterval), raised[i].Time, 3);
            Assert.Equal(shown[i], raised[i].Event.Badge);
        }

        // The rival scores nothing on a hair runway, so its signs all show badge 0.
        Assert.All(raised.Take(signs.Length), r => Assert.Equal(0, r.Event.Badge));
        // A score of 4 allows badges 0 to 3. For a score of 0 the upper end would be -1, so
        // Math.Max holds it at 0.
        Assert.All(raised.Skip(signs.Length), r => Assert.InRange(r.Event.Badge, 0, Math.Max(0, playerScore - 1)));
    }

    /// <summary>The ground a step covers: half the legs' stride, which is 4 · leg length · sin(thigh swing).</summary>
    private const float StepLength = 0.732f;

    [Fact]
    public void Footfall_DuringTheShowWalk_BothModelsLeftAndRightInTurnOncePerStep()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Sport, ItemCategory.Hair, ItemCategory.Tshirt), adsAllowed: false);
        game.PlayUntilWalking();
        // Marks the place in the record where the measured walk begins, so that steps heard
        // earlier don't count against the distance.
        int from = game.Heard.Count;
        float start = Player.Transform.Position.z;

        game.StepUntil(() => game.AtFinish, 30, "the finish");

        float walked = Player.Transform.Position.z - start;
        Footfall[] steps = [.. game.Heard.Skip(from).Select(h => h.Event).OfType<Footfall>()];
        foreach (Walker walker in new[] { Walker.Player, Walker.Rival })
        {
            Foot[] feet = [.. steps.Where(s => s.Model == walker).Select(s => s.Foot)];
            // One step either way is allowed because the walk can begin and end in mid-step: 7.32
            // units make 10 steps, so 9 to 11 pass.
            Assert.InRange(feet.Length, (walked / StepLength) - 1, (walked / StepLength) + 1);
            Assert.All(feet.Zip(feet.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Interstitial_UpAndGone_PublishedAsTheOverlayShowsAndHidesIt(bool closedByButton)
    {
        using var game = new GameHarness(TestLevels.Shipped);
        game.StepUntil(game.Ads.IsInterstitialReady, 11, "the first interstitial");
        SceneObject overlay = game.Find("HouseInterstitial");

        Ui.completeLevel();
        // Completing the level publishes nothing by itself; the event comes with the next frame,
        // when the overlay goes up.
        Assert.Empty(game.HeardOf<InterstitialShown>());
        game.Step();
        Assert.Equal([new InterstitialShown(overlay)], game.HeardOf<InterstitialShown>());

        if (closedByButton)
        {
            game.Press(game.Button(overlay));
        }
        else
        {
            // Without a press the overlay closes by itself after five seconds, and the extra frame
            // carries the clock past that limit.
            game.StepSeconds(5 + Frame);
        }

        Assert.Single(game.HeardOf<InterstitialClosed>());
        Assert.False(overlay.ActiveSelf);
    }

    /// <summary>
    /// Two right picks give the player 4, and the last segment goes by without one. The rival
    /// scores on all three for 6, and the event carries the player's score first.
    /// </summary>
    [Fact]
    public void Verdict_PlayerBehind_SaysTheRivalWinsWithBothScores()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Formal, ItemCategory.Shoe, ItemCategory.Dress, ItemCategory.Shoe), adsAllowed: false);
        game.PlayToFinish(0, 0, null);

        Assert.Equal(new VerdictGiven(false, 4, 6), game.StepUntilHeard<VerdictGiven>(11));
        Assert.Equal(GameScreen.Lose, game.StepUntilHeard<ScreenShown>(3).Screen);
    }
}
