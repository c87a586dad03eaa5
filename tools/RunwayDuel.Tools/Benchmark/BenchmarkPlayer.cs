using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Services;
using RunwayDuel.Game.Events;

namespace RunwayDuel.Tools.Benchmark;

/// <summary>
/// The benchmark's player, pressing keys through the game's input only: Space a second after a
/// level loads, the first option half a second after each opening of the choice panel, Space once
/// the end screen has been measured. It follows the game by its events, which also tell what the
/// frames are showing.
/// </summary>
internal sealed class BenchmarkPlayer
{
    private const double MenuSeconds = 1.0;
    private const double PickDelaySeconds = 0.5;

    private double _levelSince;
    private bool _panelShown;
    private double? _pickAt;
    private double? _endSince;

    public BenchmarkPhase Phase { get; private set; }

    public void Listen(GameRuntime runtime)
    {
        _levelSince = runtime.Time;
        runtime.Events.Subscribe<LevelLoaded>(_ =>
        {
            Phase = BenchmarkPhase.Menu;
            _levelSince = runtime.Time;
            _panelShown = false;
            _pickAt = null;
            _endSince = null;
        });
        runtime.Events.Subscribe<PanelOpened>(_ =>
        {
            _panelShown = true;
            _pickAt = runtime.Time + PickDelaySeconds;
        });
        runtime.Events.Subscribe<PanelClosed>(_ => _panelShown = false);
        runtime.Events.Subscribe<ShowStarted>(e => Phase = e.Model == Walker.Rival ? BenchmarkPhase.Finale : Phase);
        runtime.Events.Subscribe<ScreenShown>(e =>
        {
            switch (e.Screen)
            {
                case GameScreen.StyleMeters:
                    Phase = BenchmarkPhase.Walk;
                    break;
                case GameScreen.Win or GameScreen.Lose:
                    Phase = BenchmarkPhase.End;
                    _endSince = runtime.Time;
                    break;
            }
        });
    }

    public void BeforeFrame(GameRuntime runtime)
    {
        double now = runtime.Time;
        if (Phase == BenchmarkPhase.Menu && now - _levelSince >= MenuSeconds)
        {
            runtime.Input.PressKey(Key.Space);
        }

        if (_panelShown && _pickAt is double due && now >= due)
        {
            _pickAt = null;
            runtime.Input.PressKey(Key.One);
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
