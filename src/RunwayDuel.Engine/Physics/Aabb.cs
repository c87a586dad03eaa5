/*
 * Stores a box as centre and half extents, so corners and overlap follow from simple sums.
 */
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Engine.Physics;

/// <summary>An axis-aligned box in scene coordinates.</summary>
public readonly record struct Aabb(Vec3 Center, Vec3 HalfSize)
{
    public Vec3 Min => Center - HalfSize;

    public Vec3 Max => Center + HalfSize;

    /// <summary>
    /// Boxes that only touch count: half sizes of 1 with centres 2 apart pass on that axis.
    /// </summary>
    public bool Overlaps(Aabb other) =>
        MathF.Abs(Center.x - other.Center.x) <= HalfSize.x + other.HalfSize.x
        && MathF.Abs(Center.y - other.Center.y) <= HalfSize.y + other.HalfSize.y
        && MathF.Abs(Center.z - other.Center.z) <= HalfSize.z + other.HalfSize.z;
}
