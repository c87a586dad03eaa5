/*
 * Checks that Vec3.MoveTowards covers at most the given step and lands exactly on a target within
 * reach. Exact equality matters because callers can then loop until the position equals the
 * target, as the last test does.
 */
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Engine.Tests.Mathematics;

public sealed class Vec3Tests
{
    /// <summary>
    /// The second row is a distance of exactly 5 with a step of 5. The last has distance 0 and step
    /// 0, where dividing by the distance would give NaN.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 2, 2)]
    [InlineData(1, 2, 3, 4, 6, 3, 5)]
    [InlineData(0.1f, 0.2f, 0.3f, 0.4f, 0.1f, 0.7f, 1)]
    [InlineData(5, 5, 5, 5, 5, 5, 0)]
    public void MoveTowards_TargetWithinReach_LandsExactlyOnIt(float cx, float cy, float cz, float tx, float ty, float tz, float maxStep)
    {
        var target = new Vec3(tx, ty, tz);

        Assert.Equal(target, Vec3.MoveTowards(new Vec3(cx, cy, cz), target, maxStep));
    }

    [Fact]
    public void MoveTowards_TargetOutOfReach_MovesByTheStepAlongTheWay()
    {
        Vec3 moved = Vec3.MoveTowards(new Vec3(1, 0, 0), new Vec3(1, 0, 10), 3);

        Assert.Equal(new Vec3(1, 0, 3), moved);
    }

    [Fact]
    public void MoveTowards_RepeatedFromAfar_ArrivesExactlyAndStays()
    {
        var target = new Vec3(0.7f, -1.3f, 12.9f);
        Vec3 position = new(-3.1f, 0.4f, 0.05f);
        int calls = 0;
        // The limit of 100 ends the loop if the position never becomes equal to the target.
        while (position != target && calls < 100)
        {
            position = Vec3.MoveTowards(position, target, 0.37f);
            calls++;
        }

        Assert.Equal(target, position);
        // The distance is about 13.51, and 13.51 / 0.37 is about 36.5, so 37 calls are expected,
        // with one either way for rounding.
        Assert.InRange(calls, 36, 38);
        Assert.Equal(target, Vec3.MoveTowards(position, target, 0.37f));
    }
}
