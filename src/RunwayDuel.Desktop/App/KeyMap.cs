using Raylib_cs;
using RunwayDuel.Engine.Services;

namespace RunwayDuel.Desktop.App;

/// <summary>
/// Which window keys the game hears as its own, and which the host acts on itself. Escape and M go
/// to both: Escape is the game's back key and also the host's quit, M reaches the game and mutes.
/// </summary>
public static class KeyMap
{
    /// <returns>The game's key, or <see cref="Key.None"/> for one the game does not hear.</returns>
    public static Key ToGame(KeyboardKey key) => key switch
    {
        KeyboardKey.One or KeyboardKey.Kp1 => Key.One,
        KeyboardKey.Two or KeyboardKey.Kp2 => Key.Two,
        KeyboardKey.Three or KeyboardKey.Kp3 => Key.Three,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.M => Key.M,
        _ => Key.None,
    };

    public static HostKey ForHost(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => HostKey.Quit,
        KeyboardKey.F11 => HostKey.Fullscreen,
        KeyboardKey.M => HostKey.Mute,
        _ => HostKey.None,
    };
}
