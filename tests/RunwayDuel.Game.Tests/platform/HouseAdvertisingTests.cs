/*
 * Measures when interstitials become ready, show and close, using real time because game time
 * stands still under them. The single test runs once with the close button and once with the
 * interstitial closing itself after five seconds, then waits for the next one to load.
 */
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Platform;

public class HouseAdvertisingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Interstitial_ShownAndClosed_LoadsTenSecondsAfterStartAndThirtyAfterEachClose(bool closedByButton)
    {
        using var game = new GameHarness(TestLevels.Shipped);
        game.Step();
        game.StepUntil(game.Ads.IsInterstitialReady, 11, "the first interstitial");
        // Readiness is only noticed after a whole step, so the upper bound allows one and a half
        // frames.
        Assert.InRange(game.Runtime.RealTime, 10, 10 + (1.5 * Frame));

        // The service keeps the player's time: the game itself stands still while it shows.
        Ui.completeLevel();
        double shownAt = game.Runtime.RealTime;
        game.Step();
        Assert.True(game.Find("HouseInterstitial").ActiveSelf);

        if (closedByButton)
        {
            // Two seconds is well short of the five after which it closes by itself, so here the
            // button does the closing.
            game.StepSeconds(2);
            game.Press(game.Button(game.Find("HouseInterstitial")));
        }
        else
        {
            game.StepUntil(() => !game.Ads.IsInterstitialShowing, 6, "the interstitial to close itself");
            Assert.InRange(game.Runtime.RealTime - shownAt, 5, 5 + (1.5 * Frame));
        }

        // When it closes itself, the wait is counted from the due time, shownAt + 5, not from the
        // later frame on which the loop noticed it.
        double closedAt = closedByButton ? game.Runtime.RealTime : shownAt + 5;
        Assert.False(game.Find("HouseInterstitial").ActiveSelf);
        Assert.False(game.Ads.IsInterstitialReady());

        game.StepUntil(game.Ads.IsInterstitialReady, 31, "the next interstitial");
        Assert.InRange(game.Runtime.RealTime - closedAt, 30 - Frame, 30 + (1.5 * Frame));
    }
}
