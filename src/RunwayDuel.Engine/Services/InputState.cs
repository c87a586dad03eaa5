namespace RunwayDuel.Engine.Services;

/// <summary>
/// What the host saw of the player's input for the current frame: the keys that went down and the
/// pointer presses, in screen pixels. The host fills it before each frame step; the step clears it.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _keysDown = [];
    private readonly List<(float X, float Y)> _presses = [];

    public IReadOnlyCollection<Key> KeysDown => _keysDown;

    public IReadOnlyList<(float X, float Y)> PointerPresses => _presses;

    public bool KeyWentDown(Key key) => _keysDown.Contains(key);

    public void PressKey(Key key) => _keysDown.Add(key);

    public void PressPointer(float x, float y) => _presses.Add((x, y));

    internal void EndFrame()
    {
        _keysDown.Clear();
        _presses.Clear();
    }
}
