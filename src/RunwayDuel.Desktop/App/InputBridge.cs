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
            HostKey host = KeyMap.ForHost(pressed);
            QuitPressed |= host == HostKey.Quit;
            FullscreenPressed |= host == HostKey.Fullscreen;
            MutePressed |= host == HostKey.Mute;
            if (KeyMap.ToGame(pressed) is var game and not Key.None)
            {
                input.PressKey(game);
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
