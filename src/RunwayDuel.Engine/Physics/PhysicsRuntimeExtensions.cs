using RunwayDuel.Engine.Core;

namespace RunwayDuel.Engine.Physics;

/// <summary>The runtime's trigger contacts, reached as if the runtime owned them.</summary>
public static class PhysicsRuntimeExtensions
{
    extension(GameRuntime runtime)
    {
        public TriggerWorld Triggers => runtime.GetSystem<TriggerWorld>();
    }
}
