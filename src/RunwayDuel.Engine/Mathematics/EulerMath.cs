using System.Numerics;

namespace RunwayDuel.Engine.Mathematics;

/// <summary>
/// Euler angles in degrees, applied z first, then x, then y (roll, pitch, yaw), so that a yaw
/// of 90 turns the forward axis +z onto +x.
/// </summary>
public static class EulerMath
{
    private const float DegreesToRadians = MathF.PI / 180f;
    private const float RadiansToDegrees = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vec3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.y * DegreesToRadians, degrees.x * DegreesToRadians, degrees.z * DegreesToRadians);

    /// <summary>Angles in [0, 360), like an editor shows them.</summary>
    public static Vec3 FromQuaternion(Quaternion rotation)
    {
        Vector3 column0 = Vector3.Transform(Vector3.UnitX, rotation);
        Vector3 column1 = Vector3.Transform(Vector3.UnitY, rotation);
        Vector3 column2 = Vector3.Transform(Vector3.UnitZ, rotation);

        // Asin loses most of its precision near straight up or down (a pitch of 90 came back as 89.96);
        // the atan2 form stays exact there.
        float cosPitch = MathF.Sqrt((column2.X * column2.X) + (column2.Z * column2.Z));
        float pitch = MathF.Atan2(-column2.Y, cosPitch);
        float yaw;
        float roll;
        if (cosPitch > 5e-4f)
        {
            yaw = MathF.Atan2(column2.X, column2.Z);
            roll = MathF.Atan2(column0.Y, column1.Y);
        }
        else
        {
            // Looking straight up or down: yaw and roll turn about the same axis, so keep it all in yaw.
            yaw = MathF.Atan2(-column0.Z, column0.X);
            roll = 0f;
        }

        return new Vec3(Wrap(pitch * RadiansToDegrees), Wrap(yaw * RadiansToDegrees), Wrap(roll * RadiansToDegrees));
    }

    public static Vec3 Rotate(Quaternion rotation, Vec3 v) => Vec3.FromNumerics(Vector3.Transform(v.ToNumerics(), rotation));

    private static float Wrap(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }

        // Snap float noise so that 180 comes back as 180, not 179.99998.
        float rounded = MathF.Round(wrapped);
        if (MathF.Abs(wrapped - rounded) < 1e-3f)
        {
            wrapped = rounded;
        }

        return wrapped >= 360f ? wrapped - 360f : wrapped;
    }
}
