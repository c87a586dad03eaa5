/*
 * Turns the headless runner's arguments into an immutable set of options. Parse starts from
 * Default and hands the shared command-line reader one setter per option, with the two Try methods
 * checking the values that need their own rules. The caller gets options only when the outcome is
 * to run.
 */
using System.Globalization;
using RunwayDuel.Engine.Hosting;

namespace RunwayDuel.Headless;

/// <summary>The headless runner's command line.</summary>
public sealed record HeadlessOptions(int Levels, int Seed, IReadOnlyList<int?> Picks, double FramesPerSecond)
{
    public const string Usage = "usage: RunwayDuel.Headless [--levels N] [--seed S] [--picks LIST] [--fps F]   (LIST: 0, 1, 2 or - per panel opening, e.g. 0,1,- ; it cycles)";

    public static HeadlessOptions Default { get; } = new(1, 1, [0], 60);

    /// <returns>The options, or null when the command line asks for the usage or is wrong, as <paramref name="read"/> says.</returns>
    public static HeadlessOptions? Parse(IReadOnlyList<string> args, out CommandLineResult read)
    {
        // Each setter swaps this captured record for a copy with one value changed, so options not
        // given keep their defaults.
        HeadlessOptions options = Default;
        read = new CommandLine(Usage)
            .Count("--levels", levels => options = options with { Levels = levels })
            .Integer("--seed", seed => options = options with { Seed = seed })
            .Value<double>("--fps", "a number of frames per second from 1 to 1000", TryFramesPerSecond, fps => options = options with { FramesPerSecond = fps })
            .Value<List<int?>>("--picks", "a list of 0, 1, 2 or - per opening", TryPicks, picks => options = options with { Picks = picks })
            .Read(args);
        return read.Outcome == CommandLineOutcome.Run ? options : null;
    }

    /// <summary>
    /// The invariant culture makes 59.94 read alike on every machine. NaN fails both comparisons
    /// and is refused.
    /// </summary>
    private static bool TryFramesPerSecond(string text, out double fps) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out fps) && fps >= 1 && fps <= 1000;

    /// <summary>
    /// Reads single characters, so "0,1,-" gives 0, 1, null and "01-" gives the same; "10" is two
    /// picks, not ten.
    /// </summary>
    private static bool TryPicks(string value, out List<int?> picks)
    {
        picks = [];
        foreach (char c in value)
        {
            switch (c)
            {
                case >= '0' and <= '2':
                    picks.Add(c - '0');
                    break;
                case '-':
                    // Null means the opening is left without a press.
                    picks.Add(null);
                    break;
                case ',' or ' ':
                    break;
                default:
                    return false;
            }
        }

        // A list of separators alone is refused.
        return picks.Count > 0;
    }
}
