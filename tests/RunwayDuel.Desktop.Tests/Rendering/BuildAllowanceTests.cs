/*
 * Checks that an allowance limits builds only between Open and Close. Opened with 0, it grants one
 * build, then refuses and raises TurnedAway until the next Open.
 */
using RunwayDuel.Desktop.Rendering.Geometry;

namespace RunwayDuel.Desktop.Tests.Rendering;

public class BuildAllowanceTests
{
    [Fact]
    public void Allowance_NeverOpened_OrClosed_LetsEverythingThrough()
    {
        var allowance = new BuildAllowance();
        Assert.All(Enumerable.Range(0, 5), _ => Assert.True(allowance.MayBuild()));

        // Open(0) alone would grant a single build, so the second true after Close shows the limit
        // is lifted.
        allowance.Open(0);
        allowance.Close();
        Assert.True(allowance.MayBuild());
        Assert.True(allowance.MayBuild());
    }

    [Fact]
    public void Allowance_Spent_LetsTheFirstBuildThroughAndSaysWhatItTurnedAway()
    {
        var allowance = new BuildAllowance();
        allowance.Open(0);

        Assert.True(allowance.MayBuild());
        Assert.False(allowance.TurnedAway);
        Assert.False(allowance.MayBuild());
        Assert.True(allowance.TurnedAway);

        // The next frame starts afresh.
        allowance.Open(0);
        Assert.False(allowance.TurnedAway);
        Assert.True(allowance.MayBuild());
    }
}
