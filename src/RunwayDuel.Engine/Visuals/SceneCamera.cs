using RunwayDuel.Engine.Core;

namespace RunwayDuel.Engine.Visuals;

/// <summary>Marks the object the scene is seen from: it looks along the object's forward axis.</summary>
public sealed class SceneCamera : Component
{
    public float FieldOfViewDegrees { get; set; } = 50f;
}
