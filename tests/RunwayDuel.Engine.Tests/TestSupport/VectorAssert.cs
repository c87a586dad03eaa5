/*
 * Compares vectors with a tolerance, since rounding makes exact float equality too strict, and
 * fails the running test with both values in the message.
 */
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Engine.Tests.TestSupport;

internal static class VectorAssert
{
    public static void Near(Vec3 expected, Vec3 actual, float tolerance = 1e-4f)
    {
        if (Vec3.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"Expected {expected} but was {actual}.");
        }
    }

    /// <summary>Euler angles compared modulo 360, so 359.9999 and 0 count as the same angle.</summary>
    public static void SameAngles(Vec3 expected, Vec3 actual, float toleranceDegrees = 1e-2f)
    {
        if (AngleGap(expected.x, actual.x) > toleranceDegrees
            || AngleGap(expected.y, actual.y) > toleranceDegrees
            || AngleGap(expected.z, actual.z) > toleranceDegrees)
        {
            Assert.Fail($"Expected angles {expected} but were {actual}.");
        }
    }

    /// <summary>
    /// The shorter way round the circle, from 0 to 180 degrees. For 350 and 10 the difference is
    /// 340, and min(340, 20) gives 20; for 725 and 0 the remainder is 5.
    /// </summary>
    private static float AngleGap(float a, float b)
    {
        float gap = MathF.Abs(a - b) % 360f;
        return MathF.Min(gap, 360f - gap);
    }
}
