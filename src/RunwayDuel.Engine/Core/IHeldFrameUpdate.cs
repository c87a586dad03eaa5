namespace RunwayDuel.Engine.Core;

/// <summary>
/// A component with work to do in the frames while the game is held (an interstitial, the pause
/// card): what shows over the standing game and lets the player end the hold. Nothing else runs then.
/// </summary>
public interface IHeldFrameUpdate
{
    void OnHeldFrame();
}
