namespace RunwayDuel.Engine.Core;

/// <summary>A component with work to do every frame while its object is active.</summary>
public interface IFrameUpdate
{
    void OnFrame();
}
