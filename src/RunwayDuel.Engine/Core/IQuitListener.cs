namespace RunwayDuel.Engine.Core;

/// <summary>
/// A component with something to keep before the game closes, however the player closes it (the
/// back key, the window's close button). Called once, on the first quit request, while the scene
/// is still whole; what it writes must be written at once, since no frame follows.
/// </summary>
public interface IQuitListener
{
    void OnQuit();
}
