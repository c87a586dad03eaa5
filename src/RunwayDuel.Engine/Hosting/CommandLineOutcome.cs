namespace RunwayDuel.Engine.Hosting;

public enum CommandLineOutcome
{
    /// <summary>The options are read: start.</summary>
    Run,

    /// <summary>The usage was asked for.</summary>
    Help,

    /// <summary>The command line is wrong.</summary>
    Mistake,
}
