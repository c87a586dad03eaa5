using Raylib_cs;
using RunwayDuel.Desktop.Interface.Overlays;
using RunwayDuel.Engine.Services;

namespace RunwayDuel.Desktop.App;

/// <summary>
/// What the pad's buttons mean. To the game: X, Y and B pick options 1, 2 and 3, A is Space (Play,
/// Next level, Replay, the interstitial's Close). On the host's menus the D-pad and stick move,
/// A chooses and B goes back. Start pauses.
/// </summary>
public static class PadMap
{
    /// <summary>How far the stick must lean before it counts as a push, and come back before the next one.</summary>
    public const float StickPush = 0.6f;

    public const float StickRest = 0.35f;

    public static Key ToGame(PadButton button) => button switch
    {
        PadButton.X => Key.One,
        PadButton.Y => Key.Two,
        PadButton.B => Key.Three,
        PadButton.A => Key.Space,
        _ => Key.None,
    };

    public static MenuAction ToMenu(PadButton button) => button switch
    {
        PadButton.Up => MenuAction.Up,
        PadButton.Down => MenuAction.Down,
        PadButton.Left => MenuAction.Left,
        PadButton.Right => MenuAction.Right,
        PadButton.A => MenuAction.Activate,
        PadButton.B or PadButton.Back => MenuAction.Back,
        _ => MenuAction.None,
    };

    public static MenuAction ToMenu(KeyboardKey key) => key switch
    {
        KeyboardKey.Up => MenuAction.Up,
        KeyboardKey.Down => MenuAction.Down,
        KeyboardKey.Left => MenuAction.Left,
        KeyboardKey.Right => MenuAction.Right,
        KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space => MenuAction.Activate,
        KeyboardKey.Backspace => MenuAction.Back,
        _ => MenuAction.None,
    };

    /// <summary>The pad button raylib reports under each of ours.</summary>
    public static GamepadButton ToRaylib(PadButton button) => button switch
    {
        PadButton.Up => GamepadButton.LeftFaceUp,
        PadButton.Down => GamepadButton.LeftFaceDown,
        PadButton.Left => GamepadButton.LeftFaceLeft,
        PadButton.Right => GamepadButton.LeftFaceRight,
        PadButton.A => GamepadButton.RightFaceDown,
        PadButton.B => GamepadButton.RightFaceRight,
        PadButton.X => GamepadButton.RightFaceLeft,
        PadButton.Y => GamepadButton.RightFaceUp,
        PadButton.Start => GamepadButton.MiddleRight,
        _ => GamepadButton.MiddleLeft,
    };

    /// <summary>
    /// The D-pad direction a stick push amounts to, once per push: it fires when the stick leans past
    /// <see cref="StickPush"/> from rest and not again until it has come back under <see cref="StickRest"/>.
    /// </summary>
    /// <param name="held">Whether the stick was already counted as pushed; updated.</param>
    public static PadButton? StickPushed(float x, float y, ref bool held)
    {
        float lean = MathF.Max(MathF.Abs(x), MathF.Abs(y));
        if (held)
        {
            held = lean >= StickRest;
            return null;
        }

        if (lean < StickPush)
        {
            return null;
        }

        held = true;
        return MathF.Abs(x) > MathF.Abs(y) ? (x > 0 ? PadButton.Right : PadButton.Left) : (y > 0 ? PadButton.Down : PadButton.Up);
    }
}
