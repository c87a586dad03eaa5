/*
 * Checks the conversion between Euler angles in degrees and quaternions, and the direction in
 * which a quaternion turns a vector. Angles that go through ToQuaternion and FromQuaternion must
 * come back in the range from 0 up to, but not including, 360. Where several angle triples
 * describe one rotation, the test compares rotated axes instead of the angles.
 */
using System.Numerics;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Tests.TestSupport;

namespace RunwayDuel.Engine.Tests.Mathematics;

public sealed class EulerMathTests
{
    /// <summary>
    /// Pitches stay within 90 degrees of level, written as 0 to 90 or 270 to 360, since a steeper
    /// pitch can also be written with other angles. The 90 and 270 rows sit on the limit and have
    /// no roll.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 200, 0)]
    [InlineData(330, 90, 15)]
    [InlineData(0, 180, 0)]
    [InlineData(0, 0, 270)]
    [InlineData(80, 300, 120)]
    [InlineData(90, 30, 0)]
    [InlineData(270, 135, 0)]
    public void FromQuaternion_OfToQuaternion_GivesTheSameAnglesBack(float x, float y, float z)
    {
        var angles = new Vec3(x, y, z);

        Vec3 back = EulerMath.FromQuaternion(EulerMath.ToQuaternion(angles));

        VectorAssert.SameAngles(angles, back);
        Assert.InRange(back.x, 0f, 359.999f);
        Assert.InRange(back.y, 0f, 359.999f);
        Assert.InRange(back.z, 0f, 359.999f);
    }

    [Fact]
    public void FromQuaternion_StraightUp_KeepsTheWholeTurnAsTheSameRotation()
    {
        // At pitch 90, yaw and roll turn about the same axis, so 30 and 20 cannot be recovered
        // separately.
        Quaternion tilted = EulerMath.ToQuaternion(new Vec3(90, 30, 20));

        Quaternion again = EulerMath.ToQuaternion(EulerMath.FromQuaternion(tilted));

        // Two axes that are not parallel fix a rotation completely, so right and forward are
        // enough.
        VectorAssert.Near(EulerMath.Rotate(tilted, Vec3.Right), EulerMath.Rotate(again, Vec3.Right));
        VectorAssert.Near(EulerMath.Rotate(tilted, Vec3.Forward), EulerMath.Rotate(again, Vec3.Forward));
    }

    [Theory]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, 1, 0, 0, -1)]
    [InlineData(0, 90, 0, 1, 0, 0, 0, 0, -1)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    public void Rotate_TurnsAxesTheWayTheAnglesSay(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        Vec3 turned = EulerMath.Rotate(EulerMath.ToQuaternion(new Vec3(x, y, z)), new Vec3(vx, vy, vz));

        VectorAssert.Near(new Vec3(ex, ey, ez), turned);
    }
}
