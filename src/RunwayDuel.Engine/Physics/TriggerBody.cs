using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Engine.Physics;

/// <summary>
/// The moving box of a model. Its contacts with trigger volumes are found by sweeping the box from
/// where it was at the last check to where it is now, so a long frame cannot step over a thin volume.
/// </summary>
public sealed class TriggerBody : Component
{
    public Vec3 Center { get; set; }

    public Vec3 Size { get; set; } = Vec3.One;

    public Aabb WorldBounds => BoxBounds.Of(Transform, Center, Size);
}
