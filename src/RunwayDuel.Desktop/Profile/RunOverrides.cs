namespace RunwayDuel.Desktop.Profile;

/// <summary>What the command line sets for one run: it wins over the settings file and is never saved.</summary>
public sealed record RunOverrides(bool? VSync = null, Multisampling? Multisampling = null)
{
    public static RunOverrides None { get; } = new();

    public GameSettings Apply(GameSettings stored) => stored with
    {
        VSync = VSync ?? stored.VSync,
        Multisampling = Multisampling ?? stored.Multisampling,
    };
}
