using RunwayDuel.Engine.Events;
using RunwayDuel.Game.Events;

namespace RunwayDuel.Desktop.Rendering.Lighting;

/// <summary>
/// The lighting cues of a show, from the game's events: soft spots while the menu shows, both
/// spots up for the walk, the hall going down and the posing model's spot up for each pose in the
/// finale with the photographers' flashes, and the brightest moment at the verdict, on the winner.
/// Each change eases in over <see cref="FadeSeconds"/> of game time. It only hears the game, so
/// the same events always give the same lights.
/// </summary>
public sealed class ShowLighting
{
    public const float FadeSeconds = 1.2f;

    /// <summary>The flashes come thickest just after the verdict, for this long.</summary>
    public const float VerdictBurstSeconds = 2f;

    public static readonly ShowLevels Menu = new(1f, 1f, 0.55f, 0.55f, 0f, 0.8f);
    public static readonly ShowLevels Walk = new(1f, 1f, 1f, 1f, 0f, 1f);

    /// <summary>Both models at the finish, before the first pose.</summary>
    public static readonly ShowLevels Arrival = new(0.72f, 1.25f, 1.3f, 1.3f, 0.6f, 1.25f);

    private static readonly ShowLevels RivalPoses = new(0.55f, 1.5f, 0.55f, 1.9f, 3f, 1.5f);
    private static readonly ShowLevels PlayerPoses = new(0.55f, 1.5f, 1.9f, 0.55f, 3f, 1.5f);

    private ShowLevels _from = Menu;
    private ShowLevels _to = Menu;
    private double _since;
    private double? _verdictAt;

    public void Listen(EventHub events, Func<double> clock)
    {
        if (events.TryGetLast(out LevelLoaded _))
        {
            Cue(Menu, clock());
        }

        events.Subscribe<LevelLoaded>(_ => HearLevelLoaded(clock()));
        events.Subscribe<WalkingChanged>(e => Hear(e, clock()));
        events.Subscribe<ShowStarted>(e => Hear(e, clock()));
        events.Subscribe<VerdictGiven>(e => Hear(e, clock()));
    }

    /// <summary>A new level starts dark-free and unflashed, at once: it is a new scene.</summary>
    public void HearLevelLoaded(double now)
    {
        _from = Menu;
        _to = Menu;
        _since = now;
        _verdictAt = null;
    }

    public void Hear(WalkingChanged changed, double now) => Cue(changed.Walking ? Walk : Arrival, now);

    public void Hear(ShowStarted started, double now) => Cue(started.Model == Walker.Player ? PlayerPoses : RivalPoses, now);

    public void Hear(VerdictGiven verdict, double now)
    {
        Cue(verdict.PlayerWins ? Verdict(playerWins: true) : Verdict(playerWins: false), now);
        _verdictAt = now;
    }

    /// <summary>The winner in the brightest spot of the show, the loser nearly in the dark.</summary>
    public static ShowLevels Verdict(bool playerWins) =>
        new(0.62f, 1.7f, playerWins ? 2.2f : 0.4f, playerWins ? 0.4f : 2.2f, 2f, 1.8f);

    public ShowLevels LevelsAt(double now)
    {
        float t = Math.Clamp((float)((now - _since) / FadeSeconds), 0f, 1f);
        ShowLevels levels = ShowLevels.Lerp(_from, _to, t * t * (3f - (2f * t)));
        if (_verdictAt is double verdict && now - verdict < VerdictBurstSeconds && now >= verdict)
        {
            levels = levels with { FlashesPerSecond = 9f };
        }

        return levels;
    }

    private void Cue(ShowLevels levels, double now)
    {
        _from = LevelsAt(now);
        _to = levels;
        _since = now;
    }
}
