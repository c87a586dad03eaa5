/*
 * Checks how CommandLine reads options, reports mistakes and answers a call for help. Line builds
 * a parser whose callbacks write what they received into _taken, and Words splits a test string
 * into arguments. The tests then compare the returned CommandLineResult and, for valid input, the
 * recorded words, which also show the order in which options were handled.
 */
using RunwayDuel.Engine.Hosting;

namespace RunwayDuel.Engine.Tests.Hosting;

public class CommandLineTests
{
    private const string Usage = "usage: game [--quiet] [--seed S] [--frames N] [--bench [N]]";

    /// <summary>
    /// Filled by the parser's callbacks while Read runs. Each test case has its own list, because
    /// xUnit makes a new instance for each case.
    /// </summary>
    private readonly List<string> _taken = [];

    /// <summary>
    /// An optional value is taken only if the next word is not an option: "--bench 30" gives 30,
    /// whereas "--bench --quiet" falls back to the default and then handles --quiet.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("--quiet --seed -4", "quiet seed -4")]
    [InlineData("--frames 12 --quiet", "frames 12 quiet")]
    [InlineData("--bench", "bench default")]
    [InlineData("--bench 30", "bench 30")]
    [InlineData("--bench --quiet", "bench default quiet")]
    [InlineData("--seed --quiet", "seed --quiet")]
    public void Read_TakesEachOptionInTurn(string args, string taken)
    {
        CommandLineResult read = Line().Read(Words(args));

        Assert.Equal(new CommandLineResult(CommandLineOutcome.Run, ""), read);
        Assert.Equal(taken, string.Join(' ', _taken));
    }

    /// <summary>
    /// A missing value and an unusable value get different messages. Counts start at 1, so both 0
    /// and -2 are refused.
    /// </summary>
    [Theory]
    [InlineData("--loud", "unknown option --loud")]
    [InlineData("--quiet extra", "unknown option extra")]
    [InlineData("--seed", "--seed needs a value, a whole number")]
    [InlineData("--seed x", "--seed needs a whole number, not x")]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1, not 0")]
    [InlineData("--frames -2", "--frames needs a whole number of at least 1, not -2")]
    [InlineData("--bench 0", "--bench needs a whole number of at least 1, not 0")]
    public void Read_AMistake_SaysWhatIsWrongInOneLineThenTheUsage(string args, string what)
    {
        CommandLineResult read = Line().Read(Words(args));

        Assert.Equal(new CommandLineResult(CommandLineOutcome.Mistake, $"{what}; {Usage}"), read);
    }

    /// <summary>
    /// In the second case --help ends the reading before the unknown --loud is reached, so the
    /// outcome is Help and not Mistake.
    /// </summary>
    [Theory]
    [InlineData("-h")]
    [InlineData("--quiet --help --loud")]
    public void Read_HelpAnywhereBeforeAMistake_AsksForTheUsage(string args)
    {
        Assert.Equal(new CommandLineResult(CommandLineOutcome.Help, Usage), Line().Read(Words(args)));
    }

    /// <summary>
    /// Help that was asked for counts as success with exit code 0. A mistake returns 2 and must
    /// leave standard output empty.
    /// </summary>
    [Theory]
    [InlineData(CommandLineOutcome.Help, 0, true)]
    [InlineData(CommandLineOutcome.Mistake, 2, false)]
    public void Report_TheUsageGoesToStdoutAndAMistakeToStderr(CommandLineOutcome outcome, int exitCode, bool onOutput)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        int code = new CommandLineResult(outcome, "said").Report(output, errors);

        Assert.Equal(exitCode, code);
        // Trim removes the line ending that the report may add.
        Assert.Equal(onOutput ? "said" : "", output.ToString().Trim());
        Assert.Equal(onOutput ? "" : "said", errors.ToString().Trim());
    }

    /// <summary>
    /// Covers the four kinds of option: a bare flag, a required value with its own parser, a count,
    /// and a value that may be left out.
    /// </summary>
    private CommandLine Line() => new CommandLine(Usage)
        .Flag("--quiet", () => _taken.Add("quiet"))
        .Value<string>("--seed", "a whole number", TrySeed, seed => _taken.Add("seed " + seed))
        .Count("--frames", frames => _taken.Add("frames " + frames))
        .OptionalValue<int>("--bench", CommandLine.CountExpected, CommandLine.TryCount, frames => _taken.Add("bench " + frames), () => _taken.Add("bench default"));

    // Any word is a seed's value, also one that looks like an option: only an optional value gives way to the next option.
    private static bool TrySeed(string text, out string seed)
    {
        seed = text;
        // Refuses just one word, which is enough to produce the message for an unusable value.
        return text != "x";
    }

    /// <summary>
    /// Dropping empty entries makes the empty string mean no arguments at all, not one empty
    /// argument.
    /// </summary>
    private static string[] Words(string args) => args.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
