namespace RunwayDuel.Desktop.Interface.Overlays;

/// <summary>What a key or pad button does on the host's own menus (settings, pause, lookbook).</summary>
public enum MenuAction
{
    None,
    Up,
    Down,
    Left,
    Right,
    Activate,
    Back,
}
