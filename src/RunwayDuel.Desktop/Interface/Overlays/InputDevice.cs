namespace RunwayDuel.Desktop.Interface.Overlays;

/// <summary>What the player played with last, so the hints name its buttons.</summary>
public enum InputDevice
{
    Keyboard,
    Pad,
}
