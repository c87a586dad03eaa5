/*
 * Checks the judges' signs one by one and as a row: which badge a score brings up, how a sign
 * climbs, and how the manager raises them in turn. The tests step one frame, take the signs from
 * Finish.signManager and call updatePopUpState or showUpSigns directly, with no level played.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Game.Finale;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Finale;

public class JudgesSignsTests
{
    /// <summary>
    /// A score of n allows badges 0 to n - 1, so 2 gives 0 or 1. Scores 0 and 1 both leave badge 0
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { 0, 1 })]
    [InlineData(6, new[] { 0, 1, 2, 3, 4, 5 })]
    public void PopUp_WithAScore_ShowsOneBadgeBelowTheScoreHidingThePreviousOne(int score, int[] expected)
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, ItemCategory.Hair));
        game.Step();
        SignsController[] signs = Finish.signManager!.signsController;
        Assert.Equal(5, signs.Length);
        var seen = new HashSet<int>();

        // The badge varies from draw to draw, so 60 rounds over five signs give 300 draws in which
        // each allowed badge can turn up.
        for (int round = 0; round < 60; round++)
        {
            foreach (SignsController sign in signs)
            {
                sign.updatePopUpState(true, score);
                int[] shown = ShownBadges(sign);
                // A single active child also proves that the badge from the round before was
                // hidden.
                Assert.Single(shown);
                seen.Add(shown[0]);
            }
        }

        Assert.Equal(expected, seen.Order());
    }

    [Fact]
    public void PopUp_ScoreBeyondTheBadges_ShowsTheLastBadge()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, ItemCategory.Hair));
        game.Step();
        SignsController sign = Finish.signManager!.signsController[0];
        int last = sign.Transform.ChildCount - 1;

        // selectedBadge keeps the number as drawn, even past the last child, so the loop draws
        // until that happens. The limit of 50 makes a failure out of what would otherwise be an
        // endless loop.
        for (int i = 0; sign.selectedBadge <= last; i++)
        {
            Assert.True(i < 50, "no draw went past the badges");
            sign.updatePopUpState(true, 1000);
        }

        Assert.Equal(new[] { last }, ShownBadges(sign));
    }

    [Fact]
    public void Signs_NeverPoppedUp_StayAtWorldHeightZeroWhileARaisedOneClimbsTowardItsHeight()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, ItemCategory.Hair));
        game.Step();
        SignsController[] signs = Finish.signManager!.signsController;
        Assert.All(signs, s => Assert.Equal(0f, s.Transform.Position.y));

        signs[2].updatePopUpState(true, 0);
        game.Step(60);

        Assert.Equal(0.98f, signs[2].Transform.Position.y, 1);
        // After 60 frames the sign is close to its height but may still be climbing, hence a range
        // and not RaisedHeight itself.
        Assert.InRange(signs[2].Transform.Position.y, 0.975f, 0.995f);
        Assert.All(signs.Where((_, i) => i != 2), s => Assert.Equal(0f, s.Transform.Position.y));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(30f)]
    public void Sign_RaisedOverOneLongFrame_EndsAtItsRaisedHeightWithoutOvershooting(float frameTime)
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, ItemCategory.Hair));
        game.Step();
        SignsController sign = Finish.signManager!.signsController[0];
        sign.updatePopUpState(true, 0);

        // One frame of 1 or 30 seconds covers the whole climb at once. The 30 steps that follow
        // show that the sign then stays put.
        game.Runtime.Step(frameTime);

        Assert.Equal(SignsController.RaisedHeight, sign.Transform.Position.y, 4);
        game.Step(30);
        Assert.Equal(SignsController.RaisedHeight, sign.Transform.Position.y, 4);
    }

    [Fact]
    public void ShowUpSigns_Finale_RaisesEverySignWithTheOpponentsScoreOneAfterAnother()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, ItemCategory.Hair));
        game.Step();
        SignsManager manager = Finish.signManager!;

        manager.showUpSigns(0);

        // The first sign goes up within the call itself, and the others wait their turn.
        Assert.Equal(new[] { true, false, false, false, false }, manager.signsController.Select(s => s.popUp));
        // Four intervals bring up the remaining four signs, and 0.05 seconds are added as a
        // margin. No pick has been made, so the score is 0 and each sign shows badge 0.
        game.StepSeconds(SignsManager.PopUpInterval * 4 + 0.05);
        Assert.All(manager.signsController, s => Assert.True(s.popUp));
        Assert.All(manager.signsController, s => Assert.Equal(new[] { 0 }, ShownBadges(s)));
    }

    /// <summary>
    /// Gives the child indexes of the active badges, so a result can be compared directly with
    /// badge numbers.
    /// </summary>
    private static int[] ShownBadges(SignsController sign) =>
        [.. Enumerable.Range(0, sign.Transform.ChildCount).Where(i => sign.Transform.GetChild(i).SceneObject.ActiveSelf)];
}
