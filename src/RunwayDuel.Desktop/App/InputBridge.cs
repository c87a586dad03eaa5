using Raylib_cs;
using RunwayDuel.Desktop.Interface;
using RunwayDuel.Engine.Services;

namespace RunwayDuel.Desktop.App;

/// <summary>
/// Hands the frame's key presses and pointer presses from the window to the game's input, and
/// notes the keys the host acts on itself (Escape quits, F11 toggles full screen, M mutes the sound).
/// </summary>
public sealed class InputBridge
{
    private static readonly (KeyboardKey Window, Key Game)[] GameKeys =
    [
        (KeyboardKey.One, Key.One),
        (KeyboardKey.Two, Key.Two),
        (KeyboardKey.Three, Key.Three),
        (KeyboardKey.Kp1, Key.One),
        (KeyboardKey.Kp2, Key.Two),
        (KeyboardKey.Kp3, Key.Three),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.M, Key.M),
    ];

    private int _touchesBefore;

    public bool QuitPressed { get; private set; }

    public bool FullscreenPressed { get; private set; }

    public bool MutePressed { get; private set; }

    public void Collect(InputState input)
    {
        QuitPressed = false;
        FullscreenPressed = false;
        MutePressed = false;

        // The queue keeps a key that went down and up again within one frame, which the key state
        // alone would miss (a quick tap on a slow frame).
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
        {
            QuitPressed |= pressed == KeyboardKey.Escape;
            FullscreenPressed |= pressed == KeyboardKey.F11;
            MutePressed |= pressed == KeyboardKey.M;
            foreach ((KeyboardKey window, Key game) in GameKeys)
            {
                if (pressed == window)
                {
                    input.PressKey(game);
                }
            }
        }

        // The windowing layer also reports a held mouse button as a touch point; a touch counts
        // only when it is not the mouse press already handed over.
        int touches = Raylib.GetTouchPointCount();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PressPointer(Raylib.GetMouseX(), Raylib.GetMouseY());
        }
        else if (touches > _touchesBefore && touches > 0)
        {
            System.Numerics.Vector2 touch = Raylib.GetTouchPosition(touches - 1);
            input.PressPointer(touch.X, touch.Y);
        }

        _touchesBefore = touches;
    }

    public static PointerState Pointer() =>
        new(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.GetTouchPointCount() > 0);
}
