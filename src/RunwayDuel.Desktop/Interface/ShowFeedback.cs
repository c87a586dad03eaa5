using RunwayDuel.Engine.Events;
using RunwayDuel.Game.Events;

namespace RunwayDuel.Desktop.Interface;

/// <summary>
/// What the interface tells the player about the show, kept from the game's events as they come:
/// the option chosen in the open panel and when, each side's score and what its last dash line
/// did, whose look the judges are scoring, and the verdict. Times are on the clock it is given,
/// the interface's own; nothing here reads the game.
/// </summary>
public sealed class ShowFeedback
{
    /// <summary>How long a chosen card's pop lasts.</summary>
    public const double PopSeconds = 0.3;

    /// <summary>How much larger a chosen card is at the top of its pop.</summary>
    public const float PopGrowth = 0.1f;

    /// <summary>How long a callout beside a meter stays up.</summary>
    public const double CalloutSeconds = 1.8;

    private readonly Func<double> _clock;
    private (string Text, bool Scored, double At)? _playerCallout;
    private (string Text, bool Scored, double At)? _rivalCallout;

    public ShowFeedback(Func<double> clock)
    {
        _clock = clock;
    }

    /// <summary>The option last pressed in the panel's current opening, or null before a press and once it closes.</summary>
    public int? ChosenOption { get; private set; }

    /// <summary>When <see cref="ChosenOption"/> was pressed, on the feedback's clock.</summary>
    public double ChosenAt { get; private set; }

    public int PlayerScore { get; private set; }

    public int RivalScore { get; private set; }

    /// <summary>Whose look the judges' signs are showing, from the moment they start to rise; null before.</summary>
    public Walker? Scoring { get; private set; }

    public VerdictGiven? Verdict { get; private set; }

    public void Listen(EventHub events)
    {
        events.Subscribe<LevelLoaded>(_ => Reset());
        events.Subscribe<PanelOpened>(_ => ChosenOption = null);
        events.Subscribe<PanelClosed>(_ => ChosenOption = null);
        events.Subscribe<OptionPressed>(Hear);
        events.Subscribe<PickScored>(Hear);
        events.Subscribe<PickMissed>(Hear);
        events.Subscribe<RivalScored>(Hear);
        events.Subscribe<JudgesScoring>(e => Scoring = e.Model);
        events.Subscribe<VerdictGiven>(e => Verdict = e);
    }

    public void Hear(OptionPressed pressed)
    {
        ChosenOption = pressed.Option;
        ChosenAt = _clock();
    }

    public void Hear(PickScored scored)
    {
        PlayerScore = scored.Score;
        _playerCallout = ("+2", true, _clock());
    }

    public void Hear(PickMissed missed) => _playerCallout = (missed.Option < 0 ? "no pick" : "off theme", false, _clock());

    public void Hear(RivalScored scored)
    {
        RivalScore = scored.Score;
        _rivalCallout = ("+2", true, _clock());
    }

    /// <summary>
    /// The chosen card's size against its own: it swells and settles back within
    /// <see cref="PopSeconds"/> of the press, and is 1 otherwise.
    /// </summary>
    public float ChosenPop(double now)
    {
        double t = (now - ChosenAt) / PopSeconds;
        if (ChosenOption is null || t < 0 || t >= 1)
        {
            return 1f;
        }

        return 1f + (PopGrowth * MathF.Sin((float)t * MathF.PI));
    }

    /// <summary>What the side's last dash line did, while it is still up, and how far through its time it is (0 to 1).</summary>
    public (string Text, bool Scored, float Age)? Callout(Walker side, double now)
    {
        if ((side == Walker.Player ? _playerCallout : _rivalCallout) is not { } callout)
        {
            return null;
        }

        double age = (now - callout.At) / CalloutSeconds;
        return age is >= 0 and < 1 ? (callout.Text, callout.Scored, (float)age) : null;
    }

    public int ScoreOf(Walker side) => side == Walker.Player ? PlayerScore : RivalScore;

    private void Reset()
    {
        ChosenOption = null;
        PlayerScore = 0;
        RivalScore = 0;
        Scoring = null;
        Verdict = null;
        _playerCallout = null;
        _rivalCallout = null;
    }
}
