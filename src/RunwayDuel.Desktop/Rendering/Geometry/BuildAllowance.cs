using System.Diagnostics;

namespace RunwayDuel.Desktop.Rendering.Geometry;

/// <summary>
/// How much building a frame may do, shared by the caches that build what a scene shows the first
/// time they see it. Unlimited unless a frame that draws nothing (one behind a cover) opens it
/// with a time: then what would be built after that time is turned away, to be built in a later
/// frame, and the frame learns that something was. The first build of such a frame is always
/// let through, so that every frame gets on.
/// </summary>
public sealed class BuildAllowance
{
    private long _openedAt;
    private double _milliseconds = double.PositiveInfinity;
    private bool _builtAny;

    /// <summary>Whether anything has been turned away since <see cref="Open"/>.</summary>
    public bool TurnedAway { get; private set; }

    public void Open(double milliseconds)
    {
        _openedAt = Stopwatch.GetTimestamp();
        _milliseconds = milliseconds;
        _builtAny = false;
        TurnedAway = false;
    }

    public void Close() => _milliseconds = double.PositiveInfinity;

    /// <summary>Asked before building: true to build now, false to leave it for a later frame.</summary>
    public bool MayBuild()
    {
        if (double.IsPositiveInfinity(_milliseconds) || !_builtAny || Stopwatch.GetElapsedTime(_openedAt).TotalMilliseconds < _milliseconds)
        {
            _builtAny = true;
            return true;
        }

        TurnedAway = true;
        return false;
    }
}
