using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Engine.Physics;

/// <summary>A box that reports when a <see cref="TriggerBody"/> starts or stops touching it.</summary>
public sealed class TriggerVolume : Component
{
    /// <summary>Centre of the box in the object's own axes.</summary>
    public Vec3 Center { get; set; }

    /// <summary>Full edge lengths of the box in the object's own axes.</summary>
    public Vec3 Size { get; set; } = Vec3.One;

    public Aabb WorldBounds => BoxBounds.Of(Transform, Center, Size);
}
