using RunwayDuel.Desktop.Audio.Synthesis;
using RunwayDuel.Engine.Events;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Interface;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Audio;

/// <summary>
/// The table of what the game's events sound like: each event the game publishes becomes the cues
/// it calls for, now or, for the choice panel's last-second ticks, at a later game time. It knows
/// nothing of the scene and only ever hears the game, so the same events always give the same cues.
/// </summary>
public sealed class SceneListener
{
    /// <summary>The choice panel ticks each quarter second of its last second.</summary>
    public const float TickSeconds = 0.25f;

    public const int FinalTicks = 4;

    /// <summary>The last tick is a little higher, the bar's end.</summary>
    public const float LastTickPitch = 1.25f;

    /// <summary>The rival is heard a little quieter and from its side of the runway.</summary>
    public const float RivalVolume = 0.6f;

    public const float LaneBalance = 0.25f;

    // A major pentatonic run up the judges' row.
    private static readonly int[] SignSemitones = [0, 2, 4, 7, 9, 12];

    private readonly List<(double Due, CueRequest Cue)> _ticks = [];
    private readonly List<CueRequest> _heard = [];
    private readonly Random _variation;
    private bool _walking;

    /// <param name="variationSeed">Seeds the small spread of the footsteps' pitch and level, the host's own and never the game's.</param>
    public SceneListener(int variationSeed = 5)
    {
        _variation = new Random(variationSeed);
    }

    /// <summary>The concept of the loaded level, for its music; null before a level is loaded.</summary>
    public string? Concept { get; private set; }

    /// <summary>True while a level is being played, when the music comes up to full.</summary>
    public bool InShow { get; private set; }

    /// <summary>Hears the game from now on; a level already loaded counts as just loaded.</summary>
    public void Listen(EventHub events, Func<double> clock)
    {
        if (events.TryGetLast(out LevelLoaded loaded))
        {
            Hear(loaded);
        }

        events.Subscribe<LevelLoaded>(Hear);
        events.Subscribe<ButtonPressed>(Hear);
        events.Subscribe<PanelOpened>(e => Hear(e, clock()));
        events.Subscribe<PanelClosed>(Hear);
        events.Subscribe<ScreenShown>(Hear);
        events.Subscribe<SignRaised>(Hear);
        events.Subscribe<WalkingChanged>(Hear);
        events.Subscribe<Footfall>(Hear);
    }

    /// <summary>Moves the cues heard so far, and the ticks now due, into <paramref name="cues"/>.</summary>
    public void TakeCues(double now, List<CueRequest> cues)
    {
        cues.AddRange(_heard);
        _heard.Clear();
        for (int i = 0; i < _ticks.Count; i++)
        {
            if (_ticks[i].Due <= now)
            {
                cues.Add(_ticks[i].Cue);
                _ticks.RemoveAt(i--);
            }
        }
    }

    public void Hear(LevelLoaded loaded)
    {
        Concept = loaded.Concept.Length > 0 ? loaded.Concept : null;
        InShow = false;
        _ticks.Clear();
    }

    public void Hear(ButtonPressed pressed) =>
        _heard.Add(new CueRequest(pressed.Button.Style is UiStyle.Option ? Cue.Pick : Cue.Button));

    /// <summary>An opening, also one for the next segment while the panel still shows, whooshes and starts the bar's ticks afresh.</summary>
    public void Hear(PanelOpened opened, double now)
    {
        _heard.Add(new CueRequest(Cue.Whoosh));
        _ticks.Clear();
        for (int left = FinalTicks; left >= 1; left--)
        {
            double due = now + CombineUiController.ChoiceSeconds - (left * TickSeconds);
            _ticks.Add((due, new CueRequest(Cue.Tick, Pitch: left == 1 ? LastTickPitch : 1f)));
        }
    }

    public void Hear(PanelClosed closed) => _ticks.Clear();

    public void Hear(ScreenShown shown)
    {
        switch (shown.Screen)
        {
            case GameScreen.StyleMeters:
                InShow = true;
                break;
            case GameScreen.Win:
                InShow = false;
                _heard.Add(new CueRequest(Cue.Cheer));
                break;
            case GameScreen.Lose:
                InShow = false;
                _heard.Add(new CueRequest(Cue.Sting));
                break;
        }
    }

    /// <summary>The judges hand out their scores one after another: each sign's ding a step higher up the row.</summary>
    public void Hear(SignRaised raised) =>
        _heard.Add(new CueRequest(Cue.Ding, Pitch: Pitch.Ratio(SignSemitones[Math.Min(raised.Sign, SignSemitones.Length - 1)])));

    public void Hear(WalkingChanged changed) => _walking = changed.Walking;

    /// <summary>Heels are heard only on the show walk, not while a model steps up to the start or over to the rival.</summary>
    public void Hear(Footfall footfall)
    {
        if (!_walking)
        {
            return;
        }

        bool player = footfall.Model == Walker.Player;
        float pitch = 0.96f + (0.08f * (float)_variation.NextDouble());
        float level = (player ? 1f : RivalVolume) * (0.9f + (0.2f * (float)_variation.NextDouble()));
        Cue step = footfall.Foot == Foot.Left ? Cue.StepLeft : Cue.StepRight;
        _heard.Add(new CueRequest(step, level, pitch, player ? -LaneBalance : LaneBalance));
    }
}
