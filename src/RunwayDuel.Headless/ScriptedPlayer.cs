using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Interface;
using RunwayDuel.Game.Platform;

namespace RunwayDuel.Headless;

/// <summary>
/// Plays the game as a person would, only by pressing the interface's controls with the pointer:
/// Play on the main menu, an option about half a second after each opening of the choice panel
/// (from a cycling list), the close button of a house interstitial, and next level or replay on the
/// end screens.
/// </summary>
public sealed class ScriptedPlayer
{
    public const double PickDelaySeconds = 0.5;
    public const double EndScreenDelaySeconds = 1.0;

    private readonly IReadOnlyList<int?> _picks;
    private int _nextPick;
    private Scene? _scene;
    private bool _playPressed;
    private bool _panelWasShown;
    private float _lastFill;
    private double? _pickDueAt;
    private int? _pendingPick;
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

    /// <summary>Looks at the screens and queues this frame's presses; call before each frame step.</summary>
    public void BeforeFrame(GameRuntime runtime)
    {
        AdvancedPastLevel = false;
        double now = runtime.Time;
        Scene scene = runtime.Scene;
        if (!ReferenceEquals(scene, _scene))
        {
            OnSceneLoaded(scene, now);
        }

        if (UiManager.instance is not { IsAlive: true } ui)
        {
            return;
        }

        if (FindObject<AdOverlayController>(scene)?.interstitial is { ActiveInHierarchy: true } ad)
        {
            if (Press(runtime, ad.GetComponentsInChildren<UiButton>().FirstOrDefault()))
            {
                LastProgressTime = now;
            }

            return;
        }

        if (!_playPressed && ui.mainMenuUi is { ActiveInHierarchy: true } menu)
        {
            _playPressed = Press(runtime, menu.GetComponentsInChildren<UiButton>().FirstOrDefault());
            LastProgressTime = now;
            return;
        }

        WatchChoicePanel(runtime, ui, now);
        WatchEndScreens(runtime, ui, now);
    }

    private void OnSceneLoaded(Scene scene, double now)
    {
        _scene = scene;
        _playPressed = false;
        _panelWasShown = false;
        _pickDueAt = null;
        _endPressDueAt = null;
        _levelEnded = false;
        LastProgressTime = now;
    }

    private void WatchChoicePanel(GameRuntime runtime, UiManager ui, double now)
    {
        if (ui.combiSelectorUi is not { } panelObject || panelObject.GetComponent<CombineUiController>() is not { } panel)
        {
            return;
        }

        bool shown = panelObject.ActiveInHierarchy;
        float fill = panel.fillTimeSprite?.FillAmount ?? 0f;
        if (shown && (!_panelWasShown || fill > _lastFill + 1e-4f))
        {
            PanelOpenings++;
            LastProgressTime = now;
            _pendingPick = _picks[_nextPick];
            _nextPick = (_nextPick + 1) % _picks.Count;
            _pickDueAt = _pendingPick is null ? null : now + PickDelaySeconds;
        }

        _panelWasShown = shown;
        _lastFill = fill;
        if (shown && _pickDueAt is double due && now >= due && _pendingPick is int option)
        {
            _pickDueAt = null;
            UiButton? button = panel.optionC.FirstOrDefault(o => o.index == option)?.GetComponent<UiButton>();
            if (Press(runtime, button))
            {
                LastProgressTime = now;
            }
        }
    }

    private void WatchEndScreens(GameRuntime runtime, UiManager ui, double now)
    {
        SceneObject? won = ui.completedLevelUi is { ActiveInHierarchy: true } w ? w : null;
        SceneObject? lost = won is null && ui.looseLevelUi is { ActiveInHierarchy: true } l ? l : null;
        SceneObject? screen = won ?? lost;
        if (screen is null)
        {
            return;
        }

        if (!_levelEnded)
        {
            _levelEnded = true;
            LevelsEnded++;
            if (won is not null)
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

        if (_endPressDueAt is double due && now >= due && Press(runtime, screen.GetComponentsInChildren<UiButton>().FirstOrDefault()))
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

    private static T? FindObject<T>(Scene scene)
        where T : class => scene.FindObjectOfType<T>();
}
