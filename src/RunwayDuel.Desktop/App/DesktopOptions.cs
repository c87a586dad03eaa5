using System.Globalization;

namespace RunwayDuel.Desktop.App;

/// <summary>The desktop host's command line.</summary>
public sealed record DesktopOptions(bool VSync, bool Msaa, int? Frames, int? Seed)
{
    public const string Usage =
        "usage: RunwayDuel.Desktop [--no-vsync] [--msaa | --no-msaa] [--no-audio] [--mute] [--frames N] [--seed S]";

    public static DesktopOptions Default { get; } = new(VSync: true, Msaa: true, Frames: null, Seed: null);

    /// <summary>
    /// True with --msaa: 4x multisampling even on a software renderer, where the game otherwise
    /// goes without, since there it alone costs more than a frame's budget.
    /// </summary>
    public bool MsaaOnSoftware { get; init; }

    /// <summary>False with --no-audio: the audio device is never opened.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>True with --mute: the sound starts switched off, and M brings it back.</summary>
    public bool Muted { get; init; }

    /// <returns>The options, or null with <paramref name="error"/> set to one line saying what is wrong.</returns>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        DesktopOptions options = Default;
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            switch (name)
            {
                case "-h" or "--help":
                    error = Usage;
                    return null;
                case "--no-vsync":
                    options = options with { VSync = false };
                    continue;
                case "--no-msaa":
                    options = options with { Msaa = false, MsaaOnSoftware = false };
                    continue;
                case "--msaa":
                    options = options with { Msaa = true, MsaaOnSoftware = true };
                    continue;
                case "--no-audio":
                    options = options with { Audio = false };
                    continue;
                case "--mute":
                    options = options with { Muted = true };
                    continue;
            }

            if (i + 1 >= args.Count)
            {
                error = $"{name} needs a value; {Usage}";
                return null;
            }

            string value = args[++i];
            switch (name)
            {
                case "--frames" when TryCount(value, out int count):
                    options = options with { Frames = count };
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed):
                    options = options with { Seed = seed };
                    break;
                default:
                    error = $"bad option {name} {value}; {Usage}";
                    return null;
            }
        }

        return options;
    }

    private static bool TryCount(string text, out int count) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out count) && count >= 1;
}
