using RunwayDuel.Engine.Events;
using RunwayDuel.Game.Events;

namespace RunwayDuel.Desktop.Crowd;

/// <summary>
/// The audience's reactions, from the game's events: a round of applause when the models set off
/// and a short one for every pick that scores, applause as they reach the finish, phones up and
/// flashing while they pose, and on its feet cheering from the verdict until the next level.
/// Shares ease in and out over <see cref="EaseSeconds"/>, on the game's clock.
/// </summary>
public sealed class CrowdReactions
{
    public const float EaseSeconds = 0.6f;

    /// <summary>How long the applause lasts when the models set off and when they reach the finish.</summary>
    public const float ApplauseSeconds = 3f;

    /// <summary>How long the applause for a pick that scores lasts.</summary>
    public const float PickApplauseSeconds = 1.6f;

    private readonly List<(double From, double Until, float Share)> _applause = [];
    private double? _posingSince;
    private double? _verdictAt;
    private int _score;

    public void Listen(EventHub events, Func<double> clock)
    {
        events.Subscribe<LevelLoaded>(_ => HearLevelLoaded());
        events.Subscribe<WalkingChanged>(e => Hear(e, clock()));
        events.Subscribe<PickScored>(e => Hear(e, clock()));
        events.Subscribe<ShowStarted>(e => Hear(e, clock()));
        events.Subscribe<VerdictGiven>(e => Hear(e, clock()));
    }

    /// <summary>A new level's audience sits down and waits.</summary>
    public void HearLevelLoaded()
    {
        _applause.Clear();
        _posingSince = null;
        _verdictAt = null;
        _score = 0;
    }

    public void Hear(WalkingChanged changed, double now) => Applaud(now, ApplauseSeconds, changed.Walking ? 0.7f : 0.85f);

    /// <summary>Only a pick that raised the score is applauded: an off-theme one gets silence.</summary>
    public void Hear(PickScored scored, double now)
    {
        if (scored.Score > _score)
        {
            Applaud(now, PickApplauseSeconds, 0.45f);
        }

        _score = scored.Score;
    }

    public void Hear(ShowStarted started, double now) => _posingSince ??= now;

    public void Hear(VerdictGiven verdict, double now) => _verdictAt = now;

    public CrowdMood MoodAt(double now)
    {
        float clapping = 0f;
        foreach ((double from, double until, float share) in _applause)
        {
            clapping = MathF.Max(clapping, share * Window(now, from, until));
        }

        float phones = 0f;
        float standing = 0f;
        if (_verdictAt is double verdict && now >= verdict)
        {
            standing = 0.8f * Rise(now, verdict);
            clapping = MathF.Max(clapping, 0.9f * Rise(now, verdict));
            phones = 0.15f * (1f - Rise(now, verdict));
        }
        else if (_posingSince is double posing && now >= posing)
        {
            phones = 0.45f * Rise(now, posing);
            clapping = MathF.Max(clapping, 0.25f * Rise(now, posing));
        }

        return new CrowdMood(standing, clapping, phones, (float)(now % 3600.0));
    }

    private void Applaud(double now, float seconds, float share)
    {
        _applause.RemoveAll(a => a.Until < now);
        _applause.Add((now, now + seconds, share));
    }

    /// <summary>0 before <paramref name="from"/>, easing up to 1, and down again to 0 at <paramref name="until"/>.</summary>
    private static float Window(double now, double from, double until)
    {
        if (now < from || now > until)
        {
            return 0f;
        }

        return MathF.Min(Rise(now, from), Ease((float)((until - now) / EaseSeconds)));
    }

    private static float Rise(double now, double from) => Ease((float)((now - from) / EaseSeconds));

    private static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
