using RunwayDuel.Desktop.App;

namespace RunwayDuel.Desktop.Tests.App;

public class DesktopOptionsTests
{
    [Theory]
    [InlineData(new string[0], true, false)]
    [InlineData(new[] { "--msaa" }, true, true)]
    [InlineData(new[] { "--no-msaa" }, false, false)]
    [InlineData(new[] { "--msaa", "--no-msaa" }, false, false)]
    [InlineData(new[] { "--no-msaa", "--msaa" }, true, true)]
    [InlineData(new[] { "--no-vsync", "--msaa" }, true, true)]
    public void MultisamplingFollowsTheLastWordOnIt(string[] args, bool msaa, bool onSoftware)
    {
        DesktopOptions? options = DesktopOptions.Parse(args, out string? error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal(msaa, options.Msaa);
        Assert.Equal(onSoftware, options.MsaaOnSoftware);
    }

    [Fact]
    public void AnUnknownOptionIsOneLineNamingIt()
    {
        Assert.Null(DesktopOptions.Parse(["--msaa", "--shiny", "yes"], out string? error));
        Assert.NotNull(error);
        Assert.StartsWith("bad option --shiny yes;", error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error);
    }
}
