using RunwayDuel.Desktop.Interface.Overlays;

namespace RunwayDuel.Desktop.App;

/// <summary>
/// The on-screen hints in the words of what the player used last: the option badges and the main
/// menu's line name the pad's buttons after a pad was used, the keys again after a key was.
/// </summary>
public static class KeyHints
{
    /// <summary>The main menu's line for a pad, in place of the game's line for keys and mouse.</summary>
    public const string PadMenuLine = "Pick with X · Y · B   ·   A plays   ·   Start pauses   ·   Back for settings";

    /// <summary>The name the game gives its hint line on the main menu.</summary>
    public const string HintLabelName = "Hint";

    /// <summary>The text to show for a label, given what it says and the object it is on.</summary>
    public static string Shown(string objectName, string text, bool badge, InputDevice device)
    {
        if (device == InputDevice.Keyboard)
        {
            return text;
        }

        if (badge)
        {
            return text switch
            {
                "1" => "X",
                "2" => "Y",
                "3" => "B",
                _ => text,
            };
        }

        return objectName == HintLabelName ? PadMenuLine : text;
    }

    /// <summary>The device used last: a key or a click means the keyboard, a pad button or push the pad, nothing keeps what was.</summary>
    public static InputDevice LastUsed(InputDevice before, bool keyboardOrMouse, bool pad) =>
        pad ? InputDevice.Pad : keyboardOrMouse ? InputDevice.Keyboard : before;
}
