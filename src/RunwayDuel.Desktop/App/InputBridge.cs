using Raylib_cs;
using RunwayDuel.Desktop.Interface;
using RunwayDuel.Engine.Services;

namespace RunwayDuel.Desktop.App;

/// <summary>
/// Gathers a frame's key presses, pointer presses and pad buttons from the window, for the host to
/// hand to its own screens or on to the game's input.
/// </summary>
public sealed class InputBridge : IDisposable
{
    public const int MaxPads = 4;

    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();

    private readonly HostFrame _frame = new();
    private readonly RawClicks? _rawClicks = RawClicks.TryOpen();
    private readonly bool[] _sticksHeld = new bool[MaxPads];
    private int _touchesBefore;

    public HostFrame Collect()
    {
        _frame.Clear();

        // The queue keeps a key that went down and up again within one frame, which the key state
        // alone would miss (a quick tap on a slow frame).
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
        {
            _frame.Keys.Add(pressed);
        }

        // The windowing layer also reports a held mouse button as a touch point; a touch counts
        // only when it is not the mouse press already handed over.
        int touches = Raylib.GetTouchPointCount();
        bool mousePressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        int taps = _rawClicks?.TakePresses() ?? 0;
        if (_rawClicks is not null)
        {
            // Every press the server saw, each where the pointer is now: a tap does not move it.
            if (taps > 0 && Raylib.IsWindowFocused() && Inside(Raylib.GetMousePosition()))
            {
                for (int i = 0; i < taps; i++)
                {
                    _frame.Clicks.Add(Raylib.GetMousePosition());
                }
            }
        }
        else if (mousePressed)
        {
            _frame.Clicks.Add(Raylib.GetMousePosition());
        }
        else if (touches > _touchesBefore && touches > 0)
        {
            _frame.Clicks.Add(Raylib.GetTouchPosition(touches - 1));
        }

        _touchesBefore = touches;
        CollectPads();
        _frame.Pointer = Raylib.GetMousePosition();
        _frame.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left) || touches > 0;
        _frame.Focused = Raylib.IsWindowFocused();
        return _frame;
    }

    /// <summary>Hands what is the game's to its input: the keys it hears, the pad buttons it knows as keys, the clicks.</summary>
    public static void HandToGame(HostFrame frame, InputState input, bool keys, bool clicks)
    {
        if (keys)
        {
            foreach (KeyboardKey key in frame.Keys)
            {
                if (KeyMap.ToGame(key) is var game and not Key.None)
                {
                    input.PressKey(game);
                }
            }

            foreach (PadButton button in frame.Pad)
            {
                if (PadMap.ToGame(button) is var game and not Key.None)
                {
                    input.PressKey(game);
                }
            }
        }

        if (clicks)
        {
            foreach (System.Numerics.Vector2 click in frame.Clicks)
            {
                input.PressPointer(click.X, click.Y);
            }
        }
    }

    /// <summary>Every pad there is, each on its own; one unplugged in the middle of a level is simply no longer asked.</summary>
    private void CollectPads()
    {
        for (int pad = 0; pad < MaxPads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                _sticksHeld[pad] = false;
                continue;
            }

            foreach (PadButton button in PadButtons)
            {
                if (Raylib.IsGamepadButtonPressed(pad, PadMap.ToRaylib(button)))
                {
                    _frame.Pad.Add(button);
                }
            }

            float x = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
            float y = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
            if (PadMap.StickPushed(x, y, ref _sticksHeld[pad]) is PadButton pushed)
            {
                _frame.Pad.Add(pushed);
            }
        }
    }

    private static bool Inside(System.Numerics.Vector2 point) =>
        point.X >= 0 && point.Y >= 0 && point.X < Raylib.GetScreenWidth() && point.Y < Raylib.GetScreenHeight();

    public void Dispose() => _rawClicks?.Dispose();

    public static PointerState Pointer() =>
        new(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.GetTouchPointCount() > 0);
}
