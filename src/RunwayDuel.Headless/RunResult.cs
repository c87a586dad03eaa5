/*
 * Holds a run's totals; only a null Failure makes it a success, whatever the number of lost
 * levels.
 */
using System.Globalization;

namespace RunwayDuel.Headless;

public sealed record RunResult(int LevelsPlayed, int LevelsWon, int LevelsLost, long Frames, double GameSeconds, TimeSpan WallTime, string? Failure)
{
    public bool Succeeded => Failure is null;

    /// <summary>
    /// Invariant formatting keeps the decimal point: 3.456 s prints as 3.46 s.
    /// </summary>
    public string Summary() => string.Create(
        CultureInfo.InvariantCulture,
        $"levels played {LevelsPlayed}, won {LevelsWon}, lost {LevelsLost}; frames {Frames}; game time {GameSeconds:0.0} s; wall time {WallTime.TotalSeconds:0.00} s");
}
