using RunwayDuel.Desktop.App;
using RunwayDuel.Engine.Hosting;

namespace RunwayDuel.Tools;

/// <summary>
/// The tools' command line: which tool, and the window the game is opened in for it. Neither tool
/// wants sound or vsync: the sheets are pictures, and the benchmark measures frames as fast as they come.
/// </summary>
public sealed record ToolOptions(DesktopOptions Host, string? WardrobeFolder, int? BenchmarkFrames, string? LooksFolder = null, bool Poses = false)
{
    /// <summary>With --icon: the PNG file to paint the game's icon into, for a release; no window is opened for it.</summary>
    public string? IconFile { get; init; }

    /// <summary>With --benchmark: the levels played before the warm level whose frames' allocations are counted; memory is taken after the first and the last of them.</summary>
    public int BenchmarkLevels { get; init; } = 1;

    /// <summary>With --benchmark and --every-level: every level is played on the game's clock and timed on its own, not only the first.</summary>
    public bool BenchmarkEveryLevel { get; init; }

    public const int DefaultBenchmarkFrames = 600;

    public const string Usage =
        "usage: RunwayDuel.Tools --wardrobe-sheets DIR [--seed S] | --looks DIR [--poses] | --benchmark [N] [--levels L] [--every-level] [--msaa | --no-msaa] [--seed S] | --icon FILE.png";

    /// <returns>The options, or null when the command line asks for the usage or is wrong, as <paramref name="read"/> says.</returns>
    public static ToolOptions? Parse(IReadOnlyList<string> args, out CommandLineResult read)
    {
        var options = new ToolOptions(DesktopOptions.Default with { VSync = false, Audio = false }, null, null);
        read = new CommandLine(Usage)
            .Value<string>("--wardrobe-sheets", "a folder to write the sheets into", TryFolder, folder => options = options with { WardrobeFolder = folder })
            .Value<string>("--looks", "a folder to write the looks into", TryFolder, folder => options = options with { LooksFolder = folder })
            .Flag("--poses", () => options = options with { Poses = true })
            .OptionalValue<int>(
                "--benchmark",
                CommandLine.CountExpected,
                CommandLine.TryCount,
                frames => options = options with { BenchmarkFrames = frames },
                () => options = options with { BenchmarkFrames = DefaultBenchmarkFrames })
            .Count("--levels", levels => options = options with { BenchmarkLevels = levels })
            .Flag("--every-level", () => options = options with { BenchmarkEveryLevel = true })
            .Flag("--msaa", () => options = options with { Host = options.Host with { Msaa = true, MsaaOnSoftware = true } })
            .Flag("--no-msaa", () => options = options with { Host = options.Host with { Msaa = false, MsaaOnSoftware = false } })
            .Value<string>("--icon", "a PNG file to write", TryFolder, file => options = options with { IconFile = file })
            .Integer("--seed", seed => options = options with { Host = options.Host with { Seed = seed } })
            .Read(args);
        if (read.Outcome != CommandLineOutcome.Run)
        {
            return null;
        }

        int tools = (options.WardrobeFolder is null ? 0 : 1) + (options.BenchmarkFrames is null ? 0 : 1) + (options.LooksFolder is null ? 0 : 1) + (options.IconFile is null ? 0 : 1);
        if (tools != 1)
        {
            read = new CommandLineResult(CommandLineOutcome.Mistake, $"say which tool, --wardrobe-sheets, --looks, --benchmark or --icon; {Usage}");
            return null;
        }

        // Pictures come out of render textures, which are never multisampled anyway.
        return options.BenchmarkFrames is not null ? options : options with { Host = options.Host with { Msaa = false } };
    }

    private static bool TryFolder(string text, out string folder)
    {
        folder = text;
        return text.Length > 0;
    }
}
