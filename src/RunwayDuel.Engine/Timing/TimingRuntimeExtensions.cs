using RunwayDuel.Engine.Core;

namespace RunwayDuel.Engine.Timing;

/// <summary>The runtime's delayed calls and routines, reached as if the runtime owned them.</summary>
public static class TimingRuntimeExtensions
{
    extension(GameRuntime runtime)
    {
        public DelayedCalls Timers => runtime.GetSystem<DelayedCalls>();

        public Routines Routines => runtime.GetSystem<Routines>();
    }
}
