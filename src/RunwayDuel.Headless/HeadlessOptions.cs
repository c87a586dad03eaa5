using System.Globalization;

namespace RunwayDuel.Headless;

/// <summary>The headless runner's command line.</summary>
public sealed record HeadlessOptions(int Levels, int Seed, IReadOnlyList<int?> Picks, double FramesPerSecond)
{
    public const string Usage = "usage: RunwayDuel.Headless [--levels N] [--seed S] [--picks LIST] [--fps F]   (LIST: 0, 1, 2 or - per panel opening, e.g. 0,1,- ; it cycles)";

    public static HeadlessOptions Default { get; } = new(1, 1, [0], 60);

    /// <returns>The options, or null with <paramref name="error"/> set to one line saying what is wrong.</returns>
    public static HeadlessOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        HeadlessOptions options = Default;
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name is "-h" or "--help")
            {
                error = Usage;
                return null;
            }

            if (i + 1 >= args.Count)
            {
                error = $"{name} needs a value; {Usage}";
                return null;
            }

            string value = args[++i];
            switch (name)
            {
                case "--levels" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int levels) && levels >= 1:
                    options = options with { Levels = levels };
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed):
                    options = options with { Seed = seed };
                    break;
                case "--fps" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double fps) && fps >= 1 && fps <= 1000:
                    options = options with { FramesPerSecond = fps };
                    break;
                case "--picks" when ParsePicks(value) is { } picks:
                    options = options with { Picks = picks };
                    break;
                default:
                    error = $"bad option {name} {value}; {Usage}";
                    return null;
            }
        }

        return options;
    }

    private static List<int?>? ParsePicks(string value)
    {
        var picks = new List<int?>();
        foreach (char c in value)
        {
            switch (c)
            {
                case >= '0' and <= '2':
                    picks.Add(c - '0');
                    break;
                case '-':
                    picks.Add(null);
                    break;
                case ',' or ' ':
                    break;
                default:
                    return null;
            }
        }

        return picks.Count > 0 ? picks : null;
    }
}
