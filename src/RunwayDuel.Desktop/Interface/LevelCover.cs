namespace RunwayDuel.Desktop.Interface;

/// <summary>
/// When a level's scene is hidden, and how much: from the moment the level loads, its first
/// frames build what it shows (its stage, its audience's picture sheet) behind a cover in the
/// loading card's colours instead of drawing, a share a frame, so that no frame takes the whole
/// load's work; once a frame finds everything built, the cover fades away over the scene. A scene
/// found already built, as the first level's is after the loading card, shows at once. Times are
/// the host's clock in seconds.
/// </summary>
public sealed class LevelCover
{
    public const double FadeSeconds = 0.35;

    /// <summary>However much is left to build, the scene shows after this long; what is left is then built at once.</summary>
    public const double LongestHold = 1.0;

    private double _raisedAt = double.NaN;
    private double _liftedAt = double.NaN;
    private bool _fades;

    /// <summary>A level has loaded: its scene is hidden from now until <see cref="Lift"/>.</summary>
    public void Raise(double now)
    {
        _raisedAt = now;
        _liftedAt = double.NaN;
        _fades = false;
    }

    /// <summary>Whether the scene is hidden whole, its frames spent building it.</summary>
    public bool Hiding(double now) => !double.IsNaN(_raisedAt) && double.IsNaN(_liftedAt) && now - _raisedAt < LongestHold;

    /// <summary>Everything is built: the scene shows, through the cover as it fades, or at once when nothing had to be built behind it.</summary>
    /// <param name="built">Whether any frame behind the cover built something; without it the cover has hidden nothing worth a fade.</param>
    public void Lift(double now, bool built)
    {
        // Once the hold has run out the cover is fading already: a late lift would start it again.
        if (Hiding(now))
        {
            _liftedAt = now;
            _fades = built;
        }
    }

    /// <summary>How much of the cover shows over the scene, 1 while it hides it, easing to 0 as it fades.</summary>
    public float Opacity(double now)
    {
        if (double.IsNaN(_raisedAt))
        {
            return 0f;
        }

        // Held too long, it fades from where the hold ran out.
        bool lifted = !double.IsNaN(_liftedAt);
        double from = lifted ? _liftedAt : _raisedAt + LongestHold;
        if (now < from)
        {
            return 1f;
        }

        if (lifted && !_fades)
        {
            return 0f;
        }

        double t = Math.Clamp((now - from) / FadeSeconds, 0.0, 1.0);
        return (float)(1.0 - (t * t * (3.0 - (2.0 * t))));
    }
}
