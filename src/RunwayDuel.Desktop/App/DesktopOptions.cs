using RunwayDuel.Desktop.Profile;
using RunwayDuel.Engine.Hosting;

namespace RunwayDuel.Desktop.App;

/// <summary>The desktop host's command line.</summary>
public sealed record DesktopOptions(bool VSync, bool Msaa, int? Frames, int? Seed)
{
    public const string Usage =
        "usage: RunwayDuel.Desktop [--no-vsync] [--msaa | --no-msaa] [--bloom | --no-bloom] [--no-audio] [--mute] [--frames N] [--seed S]";

    public static DesktopOptions Default { get; } = new(VSync: true, Msaa: true, Frames: null, Seed: null);

    /// <summary>
    /// True with --msaa: 4x multisampling even on a software renderer, where the game otherwise
    /// goes without, since there it alone costs more than a frame's budget.
    /// </summary>
    public bool MsaaOnSoftware { get; init; }

    /// <summary>False with --no-bloom: no bloom on the neon and lamps, even where the renderer can afford it.</summary>
    public bool Bloom { get; init; } = true;

    /// <summary>True with --bloom: bloom even on a software renderer, which otherwise goes without for the frame's budget.</summary>
    public bool BloomOnSoftware { get; init; }

    /// <summary>False with --no-audio: the audio device is never opened.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>True with --mute: the sound starts switched off, and M brings it back.</summary>
    public bool Muted { get; init; }

    /// <summary>What the flags on vsync and multisampling set for this run, over the settings file.</summary>
    public RunOverrides Overrides { get; init; } = RunOverrides.None;

    /// <summary>The settings a host opened without the player's profile plays with: the defaults as the flags leave them.</summary>
    public GameSettings PlainSettings => GameSettings.Default with
    {
        VSync = VSync,
        Multisampling = !Msaa ? Multisampling.Off : MsaaOnSoftware ? Multisampling.On : Multisampling.Automatic,
    };

    /// <returns>The options, or null when the command line asks for the usage or is wrong, as <paramref name="read"/> says.</returns>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out CommandLineResult read)
    {
        DesktopOptions options = Default;
        read = new CommandLine(Usage)
            .Flag("--no-vsync", () => options = options with { VSync = false, Overrides = options.Overrides with { VSync = false } })
            .Flag("--no-msaa", () => options = options with { Msaa = false, MsaaOnSoftware = false, Overrides = options.Overrides with { Multisampling = Multisampling.Off } })
            .Flag("--msaa", () => options = options with { Msaa = true, MsaaOnSoftware = true, Overrides = options.Overrides with { Multisampling = Multisampling.On } })
            .Flag("--no-bloom", () => options = options with { Bloom = false, BloomOnSoftware = false })
            .Flag("--bloom", () => options = options with { Bloom = true, BloomOnSoftware = true })
            .Flag("--no-audio", () => options = options with { Audio = false })
            .Flag("--mute", () => options = options with { Muted = true })
            .Count("--frames", frames => options = options with { Frames = frames })
            .Integer("--seed", seed => options = options with { Seed = seed })
            .Read(args);
        return read.Outcome == CommandLineOutcome.Run ? options : null;
    }
}
