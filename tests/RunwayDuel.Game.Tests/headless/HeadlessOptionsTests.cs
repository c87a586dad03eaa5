/*
 * Checks how the arguments of a headless run become settings and how a refusal is reported. Parse
 * returns the options or null, and its out parameter says which case it was, so each test reads
 * both.
 */
using RunwayDuel.Engine.Hosting;
using RunwayDuel.Headless;

namespace RunwayDuel.Game.Tests.Headless;

public class HeadlessOptionsTests
{
    [Fact]
    public void EveryOption_ReadIntoItsSetting()
    {
        // A dash among the picks stands for no pick, so "0,-,2" comes out as 0, null, 2. The -9
        // must be taken as the seed's value and not as another option.
        HeadlessOptions? options = HeadlessOptions.Parse(["--levels", "3", "--seed", "-9", "--picks", "0,-,2", "--fps", "30.5"], out CommandLineResult read);

        Assert.Equal(CommandLineOutcome.Run, read.Outcome);
        Assert.NotNull(options);
        Assert.Equal((3, -9, 30.5), (options.Levels, options.Seed, options.FramesPerSecond));
        Assert.Equal([0, null, 2], options.Picks);
    }

    [Theory]
    [InlineData("--level 3", "unknown option --level;")]
    [InlineData("--levels 0", "--levels needs a whole number of at least 1, not 0;")]
    [InlineData("--picks 0,3", "--picks needs a list of 0, 1, 2 or - per opening, not 0,3;")]
    [InlineData("--picks ,", "--picks needs a list of 0, 1, 2 or - per opening, not ,;")]
    [InlineData("--fps 2000", "--fps needs a number of frames per second from 1 to 1000, not 2000;")]
    [InlineData("--fps", "--fps needs a value, a number of frames per second from 1 to 1000;")]
    public void Mistake_IsOneLineSayingWhatIsWrongThenTheUsage(string args, string start)
    {
        // Splitting "--fps" gives one argument, so its value is missing, while "--picks ," passes
        // a comma as a value that has to be refused.
        Assert.Null(HeadlessOptions.Parse(args.Split(' '), out CommandLineResult read));

        Assert.Equal(CommandLineOutcome.Mistake, read.Outcome);
        Assert.StartsWith(start, read.Message, StringComparison.Ordinal);
        Assert.EndsWith(HeadlessOptions.Usage, read.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_IsTheUsage()
    {
        Assert.Null(HeadlessOptions.Parse(["--levels", "2", "--help"], out CommandLineResult read));

        Assert.Equal(new CommandLineResult(CommandLineOutcome.Help, HeadlessOptions.Usage), read);
    }
}
