namespace RunwayDuel.Engine.Timing;

/// <summary>What a timed routine yields between its steps: the next frame, or seconds of game time.</summary>
public sealed class Wait
{
    private Wait(double seconds)
    {
        Seconds = seconds;
    }

    /// <summary>0 means the next frame.</summary>
    public double Seconds { get; }

    public static Wait NextFrame { get; } = new(0);

    public static Wait ForSeconds(double seconds) => seconds <= 0 ? NextFrame : new Wait(seconds);
}
