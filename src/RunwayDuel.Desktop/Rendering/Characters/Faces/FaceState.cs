namespace RunwayDuel.Desktop.Rendering.Characters.Faces;

/// <summary>
/// What a figure's face shows at a moment: its mood (calm until the verdict, then a smile for the
/// winner and tears for the loser; a judge's as the judge takes it) and, now and then, a blink. The blinks are the host's own
/// cosmetic rhythm, drawn from a random source of its own and read off the game's clock, so
/// showing a frame twice shows the same face.
/// </summary>
internal sealed class FaceState
{
    public const double BlinkSeconds = 0.13;
    public const double ShortestGap = 2.2;
    public const double LongestGap = 5.5;

    private readonly Random _random;
    private double _nextBlink = double.NaN;

    public FaceState(int seed)
    {
        _random = new Random(seed);
    }

    public FaceExpression Mood { get; set; } = FaceExpression.Neutral;

    public FaceExpression At(double time)
    {
        if (double.IsNaN(_nextBlink) || time < _nextBlink - LongestGap - BlinkSeconds)
        {
            // First sight, or the clock went back (a new scene): start the rhythm from here.
            _nextBlink = time + Gap();
        }

        while (time >= _nextBlink + BlinkSeconds)
        {
            _nextBlink += BlinkSeconds + Gap();
        }

        bool blinking = time >= _nextBlink;
        return (Mood, blinking) switch
        {
            (FaceExpression.Smile, true) => FaceExpression.SmileBlink,
            (FaceExpression.Cry, true) => FaceExpression.CryBlink,
            (FaceExpression.Surprise or FaceExpression.Frown, true) => Mood,
            (_, true) => FaceExpression.Blink,
            _ => Mood,
        };
    }

    private double Gap() => ShortestGap + (_random.NextDouble() * (LongestGap - ShortestGap));
}
