/*
 * Follows the game from main menu through play to the end screens and checks what is visible and
 * active at each stage. The tests drive a GameHarness over the shipped levels, call the UI or
 * press a key, step the game so that the change takes effect, and then read game state, panels and
 * ads.
 */
using RunwayDuel.Engine.Services;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Runway;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Flow;

public class ScreenFlowTests
{
    [Fact]
    public void Models_BeforePlay_PlayerWaitsEvenWithWalkingOnWhileTheOpponentWalks()
    {
        using var game = new GameHarness(TestLevels.Shipped);
        game.Step();
        float playerZ = Player.Transform.Position.z;
        float opponentZ = Opponent.Transform.Position.z;

        // Walking is switched on by hand, so the player can only be standing still because the
        // game is in its wait state.
        Character.canWalk = true;
        game.Step(30);

        Assert.Equal(GameManager.GameState.wait, State.currentGameState);
        Assert.Equal(playerZ, Player.Transform.Position.z);
        Assert.True(Opponent.Transform.Position.z > opponentZ + 1f, "the opponent does not wait for play");
    }

    [Fact]
    public void PlayButton_Pressed_StartsPlayWithMetersAndBannerAndHidesTheMenu()
    {
        using var game = new GameHarness(TestLevels.Shipped);
        game.Step();
        // Meters and banner are checked as hidden first; otherwise the later checks would pass
        // even if they had been visible from the start.
        Assert.False(Ui.outFitFeedbackUi!.ActiveSelf);
        Assert.False(game.Find("HouseBanner").ActiveSelf);

        game.PressPlay();
        game.Step();

        Assert.Equal(GameManager.GameState.play, State.currentGameState);
        Assert.True(Ui.outFitFeedbackUi.ActiveSelf);
        Assert.False(Ui.mainMenuUi!.ActiveSelf);
        Assert.True(game.Ads.IsBannerShown);
        Assert.True(game.Find("HouseBanner").ActiveSelf);
    }

    /// <summary>
    /// All four combinations of result and ad readiness, since the end screen has to appear with or
    /// without an interstitial.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void EndScreen_Shown_HidesMetersAndOnlyAWinHidesTheConcept_AfterAReadyInterstitial(bool won, bool adReady)
    {
        using var game = new GameHarness(TestLevels.Shipped);
        game.PlayUntilWalkingSettled();
        Assert.True(Ui.conceptLevelUi!.ActiveSelf);
        if (adReady)
        {
            game.StepUntil(game.Ads.IsInterstitialReady, 15, "an interstitial to load");
        }

        // Confirms the row's premise either way: without the wait above, no ad may have loaded
        // yet, or the case would not test what it claims.
        Assert.Equal(adReady, game.Ads.IsInterstitialReady());

        // The end screens are called up directly, so the result does not depend on picks or
        // scores.
        if (won)
        {
            Ui.completeLevel();
        }
        else
        {
            Ui.looseLevel();
        }

        game.Step();
        Assert.Equal(won, Ui.completedLevelUi!.ActiveSelf);
        Assert.Equal(!won, Ui.looseLevelUi!.ActiveSelf);
        Assert.False(Ui.outFitFeedbackUi!.ActiveSelf);
        // The concept display goes away on a win and stays on a loss, the opposite of the win
        // panel's state.
        Assert.Equal(!won, Ui.conceptLevelUi.ActiveSelf);
        Assert.Equal(adReady ? 1 : 0, game.Ads.InterstitialsShown);
        Assert.Equal(adReady, game.Find("HouseInterstitial").ActiveSelf);
    }

    [Theory]
    [InlineData("main menu")]
    [InlineData("play")]
    [InlineData("end screen")]
    public void BackKey_Pressed_AsksTheHostToQuit(string where)
    {
        using var game = new GameHarness(TestLevels.Shipped);
        game.Step();
        // The stages build on each other: the end screen case walks first and then loses, while
        // the main menu case skips both steps.
        if (where != "main menu")
        {
            game.PlayUntilWalking();
        }

        if (where == "end screen")
        {
            Ui.looseLevel();
            game.Step();
        }

        // Makes sure that the quit request comes from the key and was not already set on the way
        // here.
        Assert.False(game.Runtime.QuitRequested);
        game.PressKey(Key.Escape);

        Assert.True(game.Runtime.QuitRequested);
    }
}
