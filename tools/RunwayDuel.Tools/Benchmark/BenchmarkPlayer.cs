using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Services;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Interface;

namespace RunwayDuel.Tools.Benchmark;

/// <summary>The benchmark's player, pressing keys through the game's input only.</summary>
internal sealed class BenchmarkPlayer
{
    private const double MenuSeconds = 1.0;
    private const double PickDelaySeconds = 0.5;

    private Scene? _scene;
    private double _sceneSince;
    private bool _panelWasShown;
    private float _lastFill;
    private double? _pickAt;
    private double? _endSince;

    public void BeforeFrame(GameRuntime runtime, bool endShown)
    {
        double now = runtime.Time;
        if (!ReferenceEquals(runtime.Scene, _scene))
        {
            _scene = runtime.Scene;
            _sceneSince = now;
            _panelWasShown = false;
            _pickAt = null;
            _endSince = null;
        }

        if (UiManager.instance is not { IsAlive: true } ui)
        {
            return;
        }

        if (ui.mainMenuUi is { ActiveInHierarchy: true } && now - _sceneSince >= MenuSeconds)
        {
            runtime.Input.PressKey(Key.Space);
        }

        if (ui.combiSelectorUi is { } panelObject && panelObject.GetComponent<CombineUiController>() is { } panel)
        {
            bool shown = panelObject.ActiveInHierarchy;
            float fill = panel.fillTimeSprite?.FillAmount ?? 0f;
            if (shown && (!_panelWasShown || fill > _lastFill + 1e-4f))
            {
                _pickAt = now + PickDelaySeconds;
            }

            _panelWasShown = shown;
            _lastFill = fill;
            if (shown && _pickAt is double due && now >= due)
            {
                _pickAt = null;
                runtime.Input.PressKey(Key.One);
            }
        }

        if (endShown)
        {
            _endSince ??= now;
        }
    }

    public double EndScreenShownFor(double now) => _endSince is double since ? now - since : 0;

    /// <summary>Space closes a house interstitial first and then takes the end screen's button.</summary>
    public void PressNext(GameRuntime runtime)
    {
        runtime.Input.PressKey(Key.Space);
        _endSince = null;
    }
}
