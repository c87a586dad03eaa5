/*
 * Turns a box given in an object's own axes into the upright box that encloses it in the scene,
 * using the object's world position and rotation.
 */
using System.Numerics;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Engine.Physics;

internal static class BoxBounds
{
    /// <summary>The axis-aligned box around a box turned with its object.</summary>
    public static Aabb Of(Transform transform, Vec3 center, Vec3 size)
    {
        Vec3 half = size * 0.5f;
        transform.GetWorld(out Vec3 position, out Quaternion rotation);
        Vec3 worldCenter = position + EulerMath.Rotate(rotation, center);
        Vec3 ax = EulerMath.Rotate(rotation, new Vec3(half.x, 0, 0));
        Vec3 ay = EulerMath.Rotate(rotation, new Vec3(0, half.y, 0));
        Vec3 az = EulerMath.Rotate(rotation, new Vec3(0, 0, half.z));
        // Summing absolute parts finds the farthest corner on each axis: half sizes of 1 turned 45
        // degrees about y reach about 0.707 + 0.707 = 1.414 along x and z.
        var extent = new Vec3(
            MathF.Abs(ax.x) + MathF.Abs(ay.x) + MathF.Abs(az.x),
            MathF.Abs(ax.y) + MathF.Abs(ay.y) + MathF.Abs(az.y),
            MathF.Abs(ax.z) + MathF.Abs(ay.z) + MathF.Abs(az.z));
        return new Aabb(worldCenter, extent);
    }
}
