using RunwayDuel.Desktop.Interface.Overlays;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.App;

/// <summary>
/// The on-screen hints in the words of what the player used last: the option badges and the main
/// menu's line name the pad's buttons after a pad was used, the keys again after a key was.
/// </summary>
public static class KeyHints
{
    /// <summary>The main menu's line for a pad, in place of the game's line for keys and mouse.</summary>
    public const string PadMenuLine = "Pick with X · Y · B   ·   A plays   ·   Start pauses   ·   Back for settings";

    /// <summary>The text to show for a label, given what it says and how the game asks for it to be drawn.</summary>
    public static string Shown(Enum? style, string text, InputDevice device) => (device, style) switch
    {
        (InputDevice.Pad, UiStyle.Badge) => text switch
        {
            "1" => "X",
            "2" => "Y",
            "3" => "B",
            _ => text,
        },
        (InputDevice.Pad, UiStyle.KeyHint) => PadMenuLine,
        _ => text,
    };

    /// <summary>The device used last: a key or a click means the keyboard, a pad button or push the pad, nothing keeps what was.</summary>
    public static InputDevice LastUsed(InputDevice before, bool keyboardOrMouse, bool pad) =>
        pad ? InputDevice.Pad : keyboardOrMouse ? InputDevice.Keyboard : before;
}
