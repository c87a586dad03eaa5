using System.Globalization;
using RunwayDuel.Desktop.App;

namespace RunwayDuel.Tools;

/// <summary>
/// The tools' command line: which tool, and the window the game is opened in for it. Neither tool
/// wants sound or vsync: the sheets are pictures, and the benchmark measures frames as fast as they come.
/// </summary>
public sealed record ToolOptions(DesktopOptions Host, string? WardrobeFolder, int BenchmarkFrames)
{
    public const string DefaultWardrobeFolder = "docs/wardrobe";
    public const int DefaultBenchmarkFrames = 600;

    public const string Usage =
        "usage: RunwayDuel.Tools wardrobe-sheets [DIR] [--seed S] | benchmark [N] [--msaa | --no-msaa] [--seed S]";

    /// <returns>The options, or null with <paramref name="error"/> set to one line saying what is wrong.</returns>
    public static ToolOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        DesktopOptions host = DesktopOptions.Default with { VSync = false, Audio = false };
        if (args.Count == 0 || args[0] is not ("wardrobe-sheets" or "benchmark"))
        {
            error = Usage;
            return null;
        }

        bool wardrobe = args[0] == "wardrobe-sheets";
        string folder = DefaultWardrobeFolder;
        int frames = DefaultBenchmarkFrames;
        for (int i = 1; i < args.Count; i++)
        {
            string name = args[i];
            switch (name)
            {
                case "--msaa" when !wardrobe:
                    host = host with { Msaa = true, MsaaOnSoftware = true };
                    continue;
                case "--no-msaa" when !wardrobe:
                    host = host with { Msaa = false, MsaaOnSoftware = false };
                    continue;
                case "--seed" when i + 1 < args.Count && int.TryParse(args[i + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed):
                    host = host with { Seed = seed };
                    i++;
                    continue;
                case not ['-', ..] when wardrobe && i == 1:
                    folder = name;
                    continue;
                case not ['-', ..] when !wardrobe && i == 1 && int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count >= 1:
                    frames = count;
                    continue;
            }

            error = $"bad option {name}; {Usage}";
            return null;
        }

        // Item pictures come out of render textures, which are never multisampled anyway.
        return wardrobe
            ? new ToolOptions(host with { Msaa = false }, folder, frames)
            : new ToolOptions(host, null, frames);
    }
}
