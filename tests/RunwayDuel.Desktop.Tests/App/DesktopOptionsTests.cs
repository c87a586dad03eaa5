/*
 * Pins how the desktop command line is read: flags that contradict each other, values, overrides
 * of stored settings, mistakes and help. Each test calls DesktopOptions.Parse and checks the
 * returned options, the reported outcome or both. Options are null whenever the outcome is a
 * mistake or help.
 */
using RunwayDuel.Desktop.App;
using RunwayDuel.Desktop.Profile;
using RunwayDuel.Engine.Hosting;

namespace RunwayDuel.Desktop.Tests.App;

public class DesktopOptionsTests
{
    /// <summary>
    /// The third column is true only when --msaa is the last word. With no flag, multisampling is
    /// on but not on software renderers, so the default and an explicit --msaa must stay
    /// distinguishable.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true, false)]
    [InlineData(new[] { "--msaa" }, true, true)]
    [InlineData(new[] { "--no-msaa" }, false, false)]
    [InlineData(new[] { "--msaa", "--no-msaa" }, false, false)]
    [InlineData(new[] { "--no-msaa", "--msaa" }, true, true)]
    [InlineData(new[] { "--no-vsync", "--msaa" }, true, true)]
    public void MultisamplingFollowsTheLastWordOnIt(string[] args, bool msaa, bool onSoftware)
    {
        DesktopOptions? options = DesktopOptions.Parse(args, out CommandLineResult read);

        Assert.Equal(CommandLineOutcome.Run, read.Outcome);
        Assert.NotNull(options);
        Assert.Equal((msaa, onSoftware), (options.Msaa, options.MsaaOnSoftware));
    }

    /// <summary>
    /// Bloom keeps the same rule as multisampling: on by default, on software only when asked for.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true, false)]
    [InlineData(new[] { "--bloom" }, true, true)]
    [InlineData(new[] { "--no-bloom" }, false, false)]
    [InlineData(new[] { "--bloom", "--no-bloom" }, false, false)]
    [InlineData(new[] { "--no-bloom", "--bloom" }, true, true)]
    public void BloomFollowsTheLastWordOnIt(string[] args, bool bloom, bool onSoftware)
    {
        DesktopOptions? options = DesktopOptions.Parse(args, out CommandLineResult read);

        Assert.Equal(CommandLineOutcome.Run, read.Outcome);
        Assert.NotNull(options);
        Assert.Equal((bloom, onSoftware), (options.Bloom, options.BloomOnSoftware));
    }

    [Fact]
    public void EveryOption_ReadIntoItsSetting()
    {
        // The -3 after --seed must be taken as its value, not as another option.
        DesktopOptions? options = DesktopOptions.Parse(["--no-vsync", "--no-audio", "--mute", "--frames", "90", "--seed", "-3"], out _);

        // Comparing with Default also proves that nothing else changed. Of these options, only
        // --no-vsync appears in the overrides.
        Assert.Equal(
            DesktopOptions.Default with { VSync = false, Audio = false, Muted = true, Frames = 90, Seed = -3, Overrides = new RunOverrides(VSync: false) },
            options);
    }

    [Theory]
    [InlineData(new string[0], true, Multisampling.Automatic)]
    [InlineData(new[] { "--no-vsync" }, false, Multisampling.Automatic)]
    [InlineData(new[] { "--msaa" }, true, Multisampling.On)]
    [InlineData(new[] { "--msaa", "--no-msaa", "--no-vsync" }, false, Multisampling.Off)]
    public void Flags_OverTheSettingsForTheRun_OnlyWhereGiven(string[] args, bool vsync, Multisampling multisampling)
    {
        // The stored values differ from what some flags ask for, and the volume of 20 has no flag
        // here, so it must come through unchanged.
        GameSettings stored = GameSettings.Default with { VSync = true, Multisampling = Multisampling.Automatic, MasterVolume = 20 };

        // Overrides are applied to a copy: with --msaa alone, VSync stays true as stored while
        // Multisampling turns from Automatic to On.
        GameSettings played = DesktopOptions.Parse(args, out _)!.Overrides.Apply(stored);

        Assert.Equal(stored with { VSync = vsync, Multisampling = multisampling }, played);
    }

    /// <summary>
    /// Each expected start runs up to the semicolon, so the whole complaint is pinned, including
    /// the refused value 0.
    /// </summary>
    [Theory]
    [InlineData("--shiny", "unknown option --shiny;")]
    [InlineData("--benchmark", "unknown option --benchmark;")]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1, not 0;")]
    [InlineData("--seed", "--seed needs a value, a whole number;")]
    public void Mistake_IsOneLineSayingWhatIsWrongThenTheUsage(string args, string start)
    {
        // Splitting on spaces turns "--frames 0" into two arguments, as a shell would.
        Assert.Null(DesktopOptions.Parse(args.Split(' '), out CommandLineResult read));

        Assert.Equal(CommandLineOutcome.Mistake, read.Outcome);
        Assert.StartsWith(start, read.Message, StringComparison.Ordinal);
        Assert.EndsWith(DesktopOptions.Usage, read.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', read.Message);
    }

    [Theory]
    [InlineData("-h")]
    [InlineData("--help")]
    public void Help_IsTheUsage(string flag)
    {
        // A valid option comes first to show that help still wins and no options are returned.
        Assert.Null(DesktopOptions.Parse(["--msaa", flag], out CommandLineResult read));

        Assert.Equal(new CommandLineResult(CommandLineOutcome.Help, DesktopOptions.Usage), read);
    }
}
