using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Physics;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Storage;
using RunwayDuel.Engine.Timing;
using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Engine;

/// <summary>
/// Puts a runtime together with the engine's frame systems, added in the frame order that
/// <see cref="GameRuntime"/> documents: input dispatch and trigger contacts before the every-frame
/// steps, delayed calls and then routines after them. The screen starts at the interface's reference size.
/// </summary>
public static class EngineRuntime
{
    public static GameRuntime Create(IReadOnlyList<ISceneDefinition> scenes, PersistentStore store, GameLog log, RandomSource random)
    {
        var runtime = new GameRuntime(scenes, store, log, random)
        {
            ScreenWidth = UiLayout.ReferenceWidth,
            ScreenHeight = UiLayout.ReferenceHeight,
        };
        runtime.AddSystem(new UiInput());
        runtime.AddSystem(new TriggerWorld());
        runtime.AddSystem(new DelayedCalls(() => runtime.Time));
        runtime.AddSystem(new Routines(() => runtime.Time, () => runtime.FrameCount));
        return runtime;
    }
}
