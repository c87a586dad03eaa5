using System.Numerics;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>A spot from the rig that follows one model: where it hangs, where it points, how wide its pool is there.</summary>
/// <param name="Color">Linear, at full strength.</param>
/// <param name="Strength">0 for off, 1 for as the rig means it; above 1 for the finale's peak.</param>
public readonly record struct FollowSpot(Vector3 Lamp, Vector3 Target, float PoolRadius, Vector3 Color, float Strength)
{
    /// <summary>The cosine of the half-angle of the cone that just holds the pool.</summary>
    public float EdgeCosine
    {
        get
        {
            float reach = Vector3.Distance(Lamp, Target);
            return reach <= 1e-4f ? 0f : reach / MathF.Sqrt((reach * reach) + (PoolRadius * PoolRadius));
        }
    }

    public Vector3 Axis => Vector3.Distance(Lamp, Target) <= 1e-4f ? -Vector3.UnitY : Vector3.Normalize(Target - Lamp);
}
