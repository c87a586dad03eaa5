/*
 * Checks how ToolOptions.Parse turns command-line words into a tool choice and host settings.
 * Accepted lines must give an options object whose values are compared as tuples. Rejected lines
 * must give null, with the reason left in the CommandLineResult out parameter.
 */
using RunwayDuel.Engine.Hosting;
using RunwayDuel.Tools;

namespace RunwayDuel.Desktop.Tests.Tools;

public class ToolOptionsTests
{
    /// <summary>
    /// The frame count is optional: in "--benchmark --msaa" the next word is another switch, so the
    /// default count stands, while "--benchmark 120 --msaa" gives 120. Levels fall back to 1.
    /// </summary>
    [Theory]
    [InlineData("--benchmark", ToolOptions.DefaultBenchmarkFrames, false, 1, false)]
    [InlineData("--benchmark 120 --msaa", 120, true, 1, false)]
    [InlineData("--benchmark --msaa", ToolOptions.DefaultBenchmarkFrames, true, 1, false)]
    [InlineData("--benchmark --levels 7", ToolOptions.DefaultBenchmarkFrames, false, 7, false)]
    [InlineData("--benchmark 300 --levels 7 --every-level", 300, false, 7, true)]
    public void Benchmark_FramesGivenOrLeftOut_NeitherSoundNorVsync(string args, int frames, bool msaaOnSoftware, int levels, bool everyLevel)
    {
        ToolOptions? options = ToolOptions.Parse(args.Split(' '), out CommandLineResult read);

        Assert.Equal(CommandLineOutcome.Run, read.Outcome);
        Assert.NotNull(options);
        Assert.Equal((frames, levels, everyLevel), (options.BenchmarkFrames, options.BenchmarkLevels, options.BenchmarkEveryLevel));
        // VSync and audio must be off in every row although no switch asks for it; only
        // MsaaOnSoftware follows the arguments.
        Assert.Equal((false, false, msaaOnSoftware), (options.Host.VSync, options.Host.Audio, options.Host.MsaaOnSoftware));
    }

    [Fact]
    public void WardrobeSheets_AreDrawnWithoutMultisampling()
    {
        ToolOptions? options = ToolOptions.Parse(["--wardrobe-sheets", "out", "--seed", "4"], out _);

        Assert.NotNull(options);
        // No switch here mentions multisampling, so choosing this tool must itself turn Msaa off,
        // while the seed still reaches the host settings.
        Assert.Equal(("out", false, 4), (options.WardrobeFolder, options.Host.Msaa, options.Host.Seed));
    }

    [Fact]
    public void Looks_AreDrawnWithoutMultisampling()
    {
        ToolOptions? options = ToolOptions.Parse(["--looks", "docs/looks"], out _);

        Assert.NotNull(options);
        // The cast gives the bare null a type, which the tuple comparison needs.
        Assert.Equal(("docs/looks", false, (string?)null), (options.LooksFolder, options.Host.Msaa, options.WardrobeFolder));
    }

    /// <summary>
    /// A word such as -5 after --benchmark is read as its count and refused by value. Naming two
    /// tools gives the same message as naming none.
    /// </summary>
    [Theory]
    [InlineData("--benchmark 0", "--benchmark needs a whole number of at least 1, not 0;")]
    [InlineData("--benchmark -5", "--benchmark needs a whole number of at least 1, not -5;")]
    [InlineData("--benchmark --levels 0", "--levels needs a whole number of at least 1, not 0;")]
    [InlineData("--seed 2", "say which tool, --wardrobe-sheets, --looks, --benchmark or --icon;")]
    [InlineData("--benchmark --wardrobe-sheets out", "say which tool, --wardrobe-sheets, --looks, --benchmark or --icon;")]
    [InlineData("--looks out --wardrobe-sheets out", "say which tool, --wardrobe-sheets, --looks, --benchmark or --icon;")]
    [InlineData("--looks out --icon icon.png", "say which tool, --wardrobe-sheets, --looks, --benchmark or --icon;")]
    [InlineData("--wardrobe-sheets", "--wardrobe-sheets needs a value, a folder to write the sheets into;")]
    public void Mistake_IsOneLineSayingWhatIsWrongThenTheUsage(string args, string start)
    {
        Assert.Null(ToolOptions.Parse(args.Split(' '), out CommandLineResult read));

        Assert.Equal(CommandLineOutcome.Mistake, read.Outcome);
        // Ordinal checks pin both ends of the message: the specific complaint first, the shared
        // usage text last.
        Assert.StartsWith(start, read.Message, StringComparison.Ordinal);
        Assert.EndsWith(ToolOptions.Usage, read.Message, StringComparison.Ordinal);
    }
}
