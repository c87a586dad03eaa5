using RunwayDuel.Desktop.Audio.Synthesis;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Finale;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Interface;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Audio;

/// <summary>
/// Watches the scene after each frame and says which sounds the frame calls for. The game raises no
/// events, so every cue is a change seen between two frames: a button's press count going up, a
/// screen becoming active, a model having moved, a judge's sign going up. It only ever reads the game.
/// </summary>
public sealed class SceneListener
{
    /// <summary>Ground covered per heel strike: half the models' stride, so the clicks keep time with the legs.</summary>
    public const float StepLength = 0.73f;

    /// <summary>The choice panel ticks each quarter second of its last second.</summary>
    public const float TickSeconds = 0.25f;

    public const int FinalTicks = 4;

    /// <summary>A jump this long in one frame is a model put somewhere, not a step.</summary>
    public const float PlacedDistance = 1f;

    /// <summary>The rival is heard a little quieter and from its side of the runway.</summary>
    private const float RivalVolume = 0.6f;

    private const float LaneBalance = 0.25f;

    // A major pentatonic run up the judges' row.
    private static readonly int[] SignSemitones = [0, 2, 4, 7, 9, 12];

    private readonly List<(double Due, CueRequest Cue)> _pending = [];
    private readonly Random _variation = new(5);
    private Scene? _scene;
    private UiButton[] _buttons = [];
    private bool[] _isOption = [];
    private int[] _presses = [];
    private CombineUiController? _panel;
    private bool _panelOpen;
    private float _fill = 1f;
    private int _tickSlot = int.MaxValue;
    private bool _won;
    private bool _lost;
    private SignsController[] _signs = [];
    private bool[] _signUp = [];
    private float[] _signHeight = [];
    private Footfalls _player;
    private Footfalls _rival;

    /// <summary>The concept of the loaded level, for its music; null before a level is loaded.</summary>
    public string? Concept { get; private set; }

    /// <summary>True while a level is being played, when the music comes up to full.</summary>
    public bool InShow { get; private set; }

    public void Observe(GameRuntime runtime, List<CueRequest> cues)
    {
        // Presses first, on the buttons of the scene they were taken from: the press that asks for
        // the next level has already replaced the scene by the time this runs.
        CountPresses(cues);
        if (!runtime.HasScene)
        {
            return;
        }

        Scene scene = runtime.Scene;
        if (!ReferenceEquals(scene, _scene))
        {
            Adopt(scene);
        }

        double now = runtime.Time;
        WatchPanel(cues);
        WatchScreens(cues);
        WatchSigns(cues, now);
        bool walking = Character.canWalk;
        _player.Follow(CharacterManager.instance, walking, cues, 1f, -LaneBalance, _variation);
        _rival.Follow(NpcController.instance, walking, cues, RivalVolume, LaneBalance, _variation);

        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].Due <= now)
            {
                cues.Add(_pending[i].Cue);
                _pending.RemoveAt(i);
            }
        }
    }

    private void Adopt(Scene scene)
    {
        _scene = scene;
        _pending.Clear();
        var buttons = new List<UiButton>();
        foreach (SceneObject root in scene.Roots)
        {
            buttons.AddRange(root.GetComponentsInChildren<UiButton>(includeInactive: true));
        }

        _buttons = [.. buttons];
        _isOption = [.. buttons.Select(b => b.GetComponent<OptionController>() is not null)];
        _presses = [.. buttons.Select(b => b.PressCount)];

        UiManager? ui = Live(UiManager.instance);
        _panel = ui?.combiSelectorUi?.GetComponent<CombineUiController>();
        _panelOpen = ui?.combiSelectorUi is { ActiveInHierarchy: true };
        _fill = _panel?.fillTimeSprite?.FillAmount ?? 1f;
        _tickSlot = int.MaxValue;
        _won = ui?.completedLevelUi is { ActiveInHierarchy: true };
        _lost = ui?.looseLevelUi is { ActiveInHierarchy: true };
        _signs = [];
        _player = default;
        _rival = default;

        LevelManager? levels = Live(LevelManager.instance);
        Concept = levels is { levelsData.Length: > 0 } ? levels.getConceptName() : null;
    }

    private void CountPresses(List<CueRequest> cues)
    {
        for (int i = 0; i < _buttons.Length; i++)
        {
            int count = _buttons[i].PressCount;
            if (count > _presses[i])
            {
                cues.Add(new CueRequest(_isOption[i] ? Cue.Pick : Cue.Button));
                _presses[i] = count;
            }
        }
    }

    private void WatchPanel(List<CueRequest> cues)
    {
        UiManager? ui = Live(UiManager.instance);
        bool open = ui?.combiSelectorUi is { ActiveInHierarchy: true };
        _panel ??= ui?.combiSelectorUi?.GetComponent<CombineUiController>();
        float fill = _panel?.fillTimeSprite?.FillAmount ?? 1f;

        // A panel shown again while still up restarts its bar, which is an opening too.
        if (open && (!_panelOpen || fill > _fill + 0.5f))
        {
            cues.Add(new CueRequest(Cue.Whoosh));
            _tickSlot = int.MaxValue;
        }

        if (open)
        {
            // Quarter seconds left, rounded up: ticks fall as it steps down through 4, 3, 2 and 1.
            int slot = (int)MathF.Ceiling(fill * CombineUiController.ChoiceSeconds / TickSeconds);
            if (slot < _tickSlot && slot is >= 1 and <= FinalTicks)
            {
                cues.Add(new CueRequest(Cue.Tick, Pitch: slot == 1 ? 1.25f : 1f));
            }

            _tickSlot = Math.Min(_tickSlot, slot);
        }

        _panelOpen = open;
        _fill = fill;
    }

    private void WatchScreens(List<CueRequest> cues)
    {
        UiManager? ui = Live(UiManager.instance);
        bool won = ui?.completedLevelUi is { ActiveInHierarchy: true };
        bool lost = ui?.looseLevelUi is { ActiveInHierarchy: true };
        if (won && !_won)
        {
            cues.Add(new CueRequest(Cue.Cheer));
        }

        if (lost && !_lost)
        {
            cues.Add(new CueRequest(Cue.Sting));
        }

        _won = won;
        _lost = lost;
        InShow = Live(GameManager.instance) is { currentGameState: GameManager.GameState.play } && !won && !lost;
    }

    private void WatchSigns(List<CueRequest> cues, double now)
    {
        SignsController[] signs = Live(FinishPlatformController.instance)?.signManager?.signsController ?? [];
        if (!ReferenceEquals(signs, _signs))
        {
            _signs = signs;
            _signUp = [.. signs.Select(s => s.popUp)];
            _signHeight = [.. signs.Select(s => s.Transform.LocalPosition.y)];
            return;
        }

        for (int i = 0; i < signs.Length; i++)
        {
            SignsController sign = signs[i];
            if (!sign.IsAlive)
            {
                continue;
            }

            bool up = sign.popUp;
            float height = sign.Transform.LocalPosition.y;
            var ding = new CueRequest(Cue.Ding, Pitch: Synthesis.Pitch.Ratio(SignSemitones[Math.Min(i, SignSemitones.Length - 1)]));
            if (up && !_signUp[i])
            {
                cues.Add(ding);
            }
            else if (up && height < _signHeight[i] - (SignsController.RaisedHeight * 0.5f))
            {
                // All signs drop back together for the second model and rise again at once, while
                // the judges hand out their new scores one after another: ding in their order.
                _pending.Add((now + (i * SignsManager.PopUpInterval), ding));
            }

            _signUp[i] = up;
            _signHeight[i] = height;
        }
    }

    private static T? Live<T>(T? component)
        where T : Component => component is { IsAlive: true } ? component : null;
}
