using RunwayDuel.Engine.Core;
using EngineScene = RunwayDuel.Engine.Core.Scene;

namespace RunwayDuel.Game.Platform;

/// <summary>
/// Asks the house service every frame, held ones included, whether its interstitial is still up,
/// so that one whose time has run out closes (and lets the game go on) even in a scene that draws
/// no overlay for it.
/// </summary>
public sealed class InterstitialWatch(HouseAdvertisingService service) : IFrameSystem
{
    public FrameStage Stage => FrameStage.AfterFrameSteps;

    public void Step(EngineScene scene) => _ = service.IsInterstitialShowing;

    public void StepHeld(EngineScene scene) => _ = service.IsInterstitialShowing;

    public void OnCreated(Component component)
    {
    }

    public void OnDestroyed(SceneObject subtree)
    {
    }

    public void Clear()
    {
    }
}
