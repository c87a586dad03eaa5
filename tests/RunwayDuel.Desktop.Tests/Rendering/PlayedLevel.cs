using System.Numerics;
using RunwayDuel.Desktop.Rendering;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Storage;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Finale;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Interface;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Tests.Rendering;

/// <summary>
/// The first shipped level played once through the real game on a fixed clock, with the game
/// camera's view and the people in it noted along the way: every half second of the walk, and
/// late in each pose of the finale, when the signs are up. The screens' layout is kept to be
/// resolved at any window size.
/// </summary>
public sealed class PlayedLevel : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "runwayduel-desktop-tests", Guid.NewGuid().ToString("N"));

    public PlayedLevel()
    {
        // The game keeps its walking switch and managers in statics; this process may have run a game before.
        Character.canWalk = false;
        OptionController.adsShow = false;
        Directory.CreateDirectory(_folder);
        GameRuntime runtime = GameSetup.CreateRuntime(new PersistentStore(_folder, TextWriter.Null), new GameLog(), new RandomSource(7), adsAllowed: false);
        var shows = new List<(Walker Model, double At)>();
        bool walking = false;
        bool opened = false;
        runtime.Events.Subscribe<ShowStarted>(e => shows.Add((e.Model, runtime.Time)));
        runtime.Events.Subscribe<WalkingChanged>(e => walking = e.Walking);
        runtime.Events.Subscribe<PanelOpened>(_ => opened = true);

        runtime.Step(Frame);
        UiManager ui = UiManager.instance!;
        Panel = Elements(ui.combiSelectorUi!);
        TopCorners = [.. Elements(ui.outFitFeedbackUi!), .. Elements(ui.conceptLevelUi!)];
        ui.startToPlay();

        double nextSample = 0;
        while (shows.Count < 2 || runtime.Time < shows[1].At + 4.5)
        {
            runtime.Step(Frame);
            if (opened)
            {
                opened = false;
                ui.combiSelectorUi!.GetComponent<CombineUiController>()!.optionC[0].optionSelected();
            }

            if (walking && runtime.Time >= nextSample)
            {
                Walk.Add(Sample(runtime.Scene, null));
                nextSample = runtime.Time + 0.5;
            }

            foreach ((Walker model, double at) in shows)
            {
                if (runtime.Time >= at + 4.5 && Poses.All(p => p.Posing != model))
                {
                    Poses.Add(Sample(runtime.Scene, model));
                }
            }

            if (runtime.Time > 300)
            {
                throw new InvalidOperationException("the level never reached its finale");
            }
        }

        runtime.Quit();
    }

    /// <summary>The choice panel's elements, as they are laid out at a window size.</summary>
    public List<UiElement> Panel { get; }

    /// <summary>The meters and the theme tag along the top of the screen.</summary>
    public List<UiElement> TopCorners { get; }

    public List<FramedMoment> Walk { get; } = [];

    public List<FramedMoment> Poses { get; } = [];

    public void Dispose()
    {
        Character.canWalk = false;
        Directory.Delete(_folder, recursive: true);
    }

    private static List<UiElement> Elements(SceneObject screen) => screen.GetComponentsInChildren<UiElement>(includeInactive: true);

    private static FramedMoment Sample(Scene scene, Walker? posing)
    {
        CameraView view = SceneRenderer.GameView(scene)!.Value;
        Vector3 player = CharacterManager.instance!.Transform.Position.ToNumerics();
        Vector3 rival = NpcController.instance!.Transform.Position.ToNumerics();
        Vector3[] signs = [.. FinishPlatformController.instance!.signManager!.signsController.Select(s => s.Transform.Position.ToNumerics())];
        Vector3[] judges = [.. scene.FindObjectsOfType<JudgeAnimation>().Select(j => j.Head!.Position.ToNumerics())];
        return new FramedMoment(view, player, rival, posing, signs, judges);
    }
}
