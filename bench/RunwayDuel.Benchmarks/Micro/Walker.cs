using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Benchmarks.Micro;

/// <summary>Walks forward at the models' speed and goes back to the start once past the finish.</summary>
internal sealed class Walker : Component, IFrameUpdate
{
    private const float Speed = 3f;
    private const float Turn = (TriggerLayout.Segments * TriggerLayout.SegmentLength) + 10f;

    public void OnFrame()
    {
        Vec3 position = Transform.LocalPosition;
        position.z = position.z > Turn ? -2f : position.z + (Speed * FrameTime);
        Transform.LocalPosition = position;
    }
}
