namespace RunwayDuel.Desktop.Profile;

/// <summary>Whether frames are multisampled: automatically where the renderer can afford it, always, or never.</summary>
public enum Multisampling
{
    Automatic,
    On,
    Off,
}
