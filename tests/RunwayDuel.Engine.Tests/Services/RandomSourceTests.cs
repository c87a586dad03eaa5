/*
 * Checks the bounds and the repeatability of a seeded random source. Seeds are fixed, so a failure
 * comes back on the next run.
 */
using RunwayDuel.Engine.Services;

namespace RunwayDuel.Engine.Tests.Services;

public sealed class RandomSourceTests
{
    [Fact]
    public void RangeOfIntegers_StaysWithinTheBoundsAndReachesEveryValue()
    {
        var random = new RandomSource(7);

        // The upper bound is exclusive: Range(-3, 4) may give seven values, -3 to 3. With 5000
        // draws, missing one of them by chance is practically impossible.
        int[] draws = [.. Enumerable.Range(0, 5000).Select(_ => random.Range(-3, 4))];

        Assert.Equal([-3, -2, -1, 0, 1, 2, 3], draws.Distinct().Order());
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1000f, 1001f)]
    [InlineData(-2.5f, 2.5f)]
    public void RangeOfFloats_NeverReachesItsUpperBound(float min, float max)
    {
        var random = new RandomSource(11);

        for (int i = 0; i < 200_000; i++)
        {
            // BitDecrement gives the largest float below max. Near 1000 floats lie far apart, so
            // scaling a fraction just under 1 can round up to 1001, which the second row would
            // expose.
            Assert.InRange(random.Range(min, max), min, MathF.BitDecrement(max));
        }
    }

    [Fact]
    public void Range_EmptyRange_ReturnsItsLowerBound()
    {
        var random = new RandomSource(3);

        // An inverted range such as (5, 2) counts as empty too and gives its first argument
        // instead of throwing.
        Assert.Equal((5, 5, 5f, 5f), (random.Range(5, 5), random.Range(5, 2), random.Range(5f, 5f), random.Range(5f, 2f)));
    }

    [Fact]
    public void SameSeed_GivesTheSameSequence_AndReseedStartsItAgain()
    {
        var first = new RandomSource(42);
        var second = new RandomSource(42);

        int[] a = [.. Enumerable.Range(0, 50).Select(_ => first.Range(0, 1000))];
        int[] b = [.. Enumerable.Range(0, 50).Select(_ => second.Range(0, 1000))];
        first.Reseed(42);
        int[] again = [.. Enumerable.Range(0, 50).Select(_ => first.Range(0, 1000))];
        int[] otherSeed = [.. Enumerable.Range(0, 50).Select(_ => new RandomSource(43).Range(0, 1000))];

        Assert.Equal(a, b);
        Assert.Equal(a, again);
        Assert.NotEqual(a, otherSeed);
    }
}
