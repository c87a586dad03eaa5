namespace RunwayDuel.Desktop.App;

/// <summary>What the host itself does on a key, whatever the game makes of it.</summary>
public enum HostKey
{
    None,
    Quit,
    Fullscreen,
    Mute,
}
