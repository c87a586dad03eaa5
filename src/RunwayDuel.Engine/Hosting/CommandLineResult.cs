namespace RunwayDuel.Engine.Hosting;

/// <summary>What a read command line asks the host to do; <paramref name="Message"/> is the usage or the mistake.</summary>
public readonly record struct CommandLineResult(CommandLineOutcome Outcome, string Message)
{
    /// <summary>
    /// Says the message where it belongs, the usage on stdout and a mistake on stderr.
    /// </summary>
    /// <returns>The exit code: 0 after the usage, 2 after a mistake.</returns>
    public int Report(TextWriter output, TextWriter errors)
    {
        (Outcome == CommandLineOutcome.Help ? output : errors).WriteLine(Message);
        return Outcome == CommandLineOutcome.Help ? 0 : 2;
    }
}
