namespace RunwayDuel.Engine.Core;

/// <summary>A component with work to do every frame after all per-frame work (cameras follow here).</summary>
public interface ILateFrameUpdate
{
    void OnLateFrame();
}
