using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Interface;

namespace RunwayDuel.Headless;

/// <summary>
/// Plays the game as a person would, only by pressing the interface's controls with the pointer:
/// Play on the main menu, an option about half a second after each opening of the choice panel
/// (from a cycling list), the close button of a house interstitial, and next level or replay on the
/// end screens. It learns what is on screen from the game's events and acts on it before the next
/// frame, as a person reacts to what the last frame showed.
/// </summary>
public sealed class ScriptedPlayer
{
    public const double PickDelaySeconds = 0.5;
    public const double EndScreenDelaySeconds = 1.0;

    private readonly IReadOnlyList<int?> _picks;
    private GameRuntime? _runtime;
    private int _nextPick;
    private bool _playPressed;
    private CombineUiController? _panel;
    private bool _panelShown;
    private bool _openingSeen;
    private double? _pickDueAt;
    private int? _pendingPick;
    private UiButton? _closeAd;
    private SceneObject? _endScreen;
    private bool _endScreenWon;
    private double? _endPressDueAt;
    private bool _levelEnded;

    public ScriptedPlayer(IReadOnlyList<int?> picks)
    {
        _picks = picks.Count > 0 ? picks : [0];
    }

    public int LevelsEnded { get; private set; }

    public int LevelsWon { get; private set; }

    public int LevelsLost { get; private set; }

    public int PanelOpenings { get; private set; }

    /// <summary>Game time of the last sign of progress: a new screen, an opening, a press or a level load.</summary>
    public double LastProgressTime { get; private set; }

    /// <summary>True once the end-screen button of the last wanted level has been pressed.</summary>
    public bool AdvancedPastLevel { get; private set; }

    /// <summary>Starts listening to the game; the level already loaded is taken as just loaded.</summary>
    public void Listen(GameRuntime runtime)
    {
        _runtime = runtime;
        LastProgressTime = runtime.Time;
        runtime.Events.Subscribe<LevelLoaded>(_ => OnLevelLoaded());
        runtime.Events.Subscribe<PanelOpened>(OnPanelOpened);
        runtime.Events.Subscribe<PanelClosed>(_ => OnPanelClosed());
        runtime.Events.Subscribe<ScreenShown>(OnScreenShown);
        runtime.Events.Subscribe<InterstitialShown>(e => _closeAd = e.Overlay.GetComponentInChildren<UiButton>());
        runtime.Events.Subscribe<InterstitialClosed>(_ => _closeAd = null);
    }

    /// <summary>Queues this frame's presses from what the game has shown so far; call before each frame step.</summary>
    public void BeforeFrame(GameRuntime runtime)
    {
        AdvancedPastLevel = false;
        double now = runtime.Time;
        if (UiManager.instance is not { IsAlive: true } ui)
        {
            return;
        }

        // A showing interstitial takes every press until it is closed.
        if (_closeAd is not null)
        {
            if (Press(runtime, _closeAd))
            {
                LastProgressTime = now;
            }

            return;
        }

        if (!_playPressed && ui.mainMenuUi is { ActiveInHierarchy: true } menu)
        {
            _playPressed = Press(runtime, menu.GetComponentInChildren<UiButton>());
            LastProgressTime = now;
            return;
        }

        WatchChoicePanel(runtime, now);
        WatchEndScreens(runtime, now);
    }

    private void OnLevelLoaded()
    {
        _playPressed = false;
        _panel = null;
        _panelShown = false;
        _openingSeen = false;
        _pickDueAt = null;
        _closeAd = null;
        _endScreen = null;
        _endPressDueAt = null;
        _levelEnded = false;
        LastProgressTime = _runtime?.Time ?? 0;
    }

    private void OnPanelOpened(PanelOpened opened)
    {
        _panel = opened.Panel.GetComponent<CombineUiController>();
        _panelShown = true;
        _openingSeen = true;
    }

    // An opening that is gone again before the player got to look (behind an interstitial) is missed, as a person would miss it.
    private void OnPanelClosed()
    {
        _panelShown = false;
        _openingSeen = false;
    }

    private void OnScreenShown(ScreenShown shown)
    {
        if (shown.Screen is GameScreen.Win or GameScreen.Lose)
        {
            _endScreen = shown.Root;
            _endScreenWon = shown.Screen == GameScreen.Win;
        }
    }

    private void WatchChoicePanel(GameRuntime runtime, double now)
    {
        if (_openingSeen)
        {
            _openingSeen = false;
            PanelOpenings++;
            LastProgressTime = now;
            _pendingPick = _picks[_nextPick];
            _nextPick = (_nextPick + 1) % _picks.Count;
            _pickDueAt = _pendingPick is null ? null : now + PickDelaySeconds;
        }

        if (_panelShown && _pickDueAt is double due && now >= due && _pendingPick is int option)
        {
            _pickDueAt = null;
            UiButton? button = _panel?.optionC.FirstOrDefault(o => o.index == option)?.GetComponent<UiButton>();
            if (Press(runtime, button))
            {
                LastProgressTime = now;
            }
        }
    }

    private void WatchEndScreens(GameRuntime runtime, double now)
    {
        if (_endScreen is not { } screen)
        {
            return;
        }

        if (!_levelEnded)
        {
            _levelEnded = true;
            LevelsEnded++;
            if (_endScreenWon)
            {
                LevelsWon++;
            }
            else
            {
                LevelsLost++;
            }

            LastProgressTime = now;
            _endPressDueAt = now + EndScreenDelaySeconds;
        }

        if (_endPressDueAt is double due && now >= due && Press(runtime, screen.GetComponentInChildren<UiButton>()))
        {
            _endPressDueAt = null;
            AdvancedPastLevel = true;
            LastProgressTime = now;
        }
    }

    /// <summary>A pointer press at the centre of the button, through the engine's own hit test.</summary>
    private static bool Press(GameRuntime runtime, UiButton? button)
    {
        if (button is not { CanPress: true })
        {
            return false;
        }

        ScreenRect bounds = button.ScreenBounds(runtime.ScreenWidth, runtime.ScreenHeight);
        runtime.Input.PressPointer(bounds.CenterX, bounds.CenterY);
        return true;
    }
}
