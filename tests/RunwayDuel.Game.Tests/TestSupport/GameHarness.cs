using RunwayDuel.Engine;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Storage;
using RunwayDuel.Engine.Timing;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Finale;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Interface;
using RunwayDuel.Game.Outfits;
using RunwayDuel.Game.Platform;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Game.Tests.TestSupport;

/// <summary>A scene whose objects a test builds from real components; the builder runs again on every load.</summary>
public sealed class FixtureScene(Func<GameRuntime, IEnumerable<SceneObject>> build) : ISceneDefinition
{
    public string Name => "fixture";

    public IReadOnlyList<SceneObject> Build(GameRuntime runtime) => [.. build(runtime)];
}

/// <summary>
/// The real game (or a fixture scene) on the real engine with a fixed clock, its own data folder,
/// the log captured line by line and every game event heard in order. Each harness starts from
/// what a fresh process would have.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string _folder;

    /// <param name="keys">Stored before the game starts, as a previous session would have left them.</param>
    /// <param name="repairSave">False to play the keys as stored even where the game would mend them at start.</param>
    public GameHarness(Cards[]? levels = null, IReadOnlyDictionary<string, int>? keys = null, int seed = 7, bool adsAllowed = true, bool repairSave = true)
        : this(keys, (store, log) => GameSetup.CreateRuntime(store, log, new RandomSource(seed), levels, adsAllowed, repairSave))
    {
    }

    private GameHarness(IReadOnlyDictionary<string, int>? keys, Func<PersistentStore, GameLog, GameRuntime> create)
    {
        ResetProcessStatics();
        _folder = Path.Combine(Path.GetTempPath(), "runwayduel-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Store = new PersistentStore(_folder, TextWriter.Null);
        foreach ((string key, int value) in keys ?? new Dictionary<string, int>())
        {
            Store.SetInt(key, value);
        }

        var log = new GameLog();
        log.LineWritten += line =>
        {
            Lines.Add(line);
            LineWritten?.Invoke(line);
        };
        Runtime = create(Store, log);
        Listen<LevelLoaded>();
        Listen<ScreenShown>();
        Listen<PanelOpened>();
        Listen<PanelClosed>();
        Listen<OptionPressed>();
        Listen<RunwayLaidOut>();
        Listen<PickScored>();
        Listen<PickMissed>();
        Listen<RivalScored>();
        Listen<JudgesScoring>();
        Listen<WalkingChanged>();
        Listen<Footfall>();
        Listen<ShowStarted>();
        Listen<SignRaised>();
        Listen<VerdictGiven>();
        Listen<InterstitialShown>();
        Listen<InterstitialClosed>();
    }

    public GameRuntime Runtime { get; }

    public PersistentStore Store { get; }

    /// <summary>Every diagnostic line the game wrote, in order.</summary>
    public List<string> Lines { get; } = [];

    /// <summary>Called with each line as it is written, while the game is in the middle of its work.</summary>
    public event Action<string>? LineWritten;

    /// <summary>Every game event published since the harness started listening (just after the first load), in order, with the game time of its frame.</summary>
    public List<(double Time, object Event)> Heard { get; } = [];

    public float FrameTime { get; set; } = Frame;

    public double Time => Runtime.Time;

    /// <summary>A runtime on a fixture scene instead of the authored one, loaded and not yet stepped.</summary>
    public static GameHarness ForScene(Func<GameRuntime, IEnumerable<SceneObject>> build, int seed = 7) =>
        new(null, (store, log) =>
        {
            var runtime = EngineRuntime.Create([new FixtureScene(build)], store, log, new RandomSource(seed));
            runtime.LoadScene(0);
            return runtime;
        });

    // ---- the game's singletons ----

    public static CharacterManager Player => CharacterManager.instance ?? throw Missing(nameof(CharacterManager));

    public static NpcController Opponent => NpcController.instance ?? throw Missing(nameof(NpcController));

    public static UiManager Ui => UiManager.instance ?? throw Missing(nameof(UiManager));

    public static CharacterOutfitManager PlayerOutfits => CharacterOutfitManager.instance ?? throw Missing(nameof(CharacterOutfitManager));

    public static NpcOutfitController OpponentOutfits => NpcOutfitController.instance ?? throw Missing(nameof(NpcOutfitController));

    public static FinishPlatformController Finish => FinishPlatformController.instance ?? throw Missing(nameof(FinishPlatformController));

    public static CamController Camera => CamController.instance ?? throw Missing(nameof(CamController));

    public static LevelManager Levels => LevelManager.instance ?? throw Missing(nameof(LevelManager));

    public static GameManager State => GameManager.instance ?? throw Missing(nameof(GameManager));

    public HouseAdvertisingService Ads => (HouseAdvertisingService)Runtime.Services.Get<IAdvertisingService>();

    public CombineUiController Panel => Ui.combiSelectorUi!.GetComponent<CombineUiController>()!;

    public bool PanelShown => Ui.combiSelectorUi!.ActiveInHierarchy;

    // ---- the clock ----

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Step(FrameTime);
        }
    }

    public void StepSeconds(double seconds)
    {
        // By the player's clock, so that stepping through an interstitial (the game held) ends too.
        double end = Runtime.RealTime + seconds - 1e-6;
        while (Runtime.RealTime < end)
        {
            Runtime.Step(FrameTime);
        }
    }

    /// <summary>Steps frames until the condition holds after a frame; fails when it has not within the limit.</summary>
    public void StepUntil(Func<bool> condition, double maxSeconds, string? what = null)
    {
        double start = Runtime.RealTime;
        while (!condition())
        {
            if (Runtime.RealTime - start >= maxSeconds)
            {
                Assert.Fail($"waited {maxSeconds:0.##} s (until game time {Runtime.Time:0.###} s) for {what ?? "the condition"}, in vain");
            }

            Runtime.Step(FrameTime);
        }
    }

    /// <summary>Steps frames until an event of the type (and matching, when asked) has been heard since the call.</summary>
    public T StepUntilHeard<T>(double maxSeconds, Func<T, bool>? match = null)
        where T : struct
    {
        int from = Heard.Count;
        T? found = null;
        StepUntil(
            () =>
            {
                found ??= Heard.Skip(from).Select(h => h.Event).OfType<T>().Where(e => match?.Invoke(e) ?? true).Cast<T?>().FirstOrDefault();
                return found is not null;
            },
            maxSeconds,
            $"a {typeof(T).Name} event");
        return found!.Value;
    }

    public List<T> HeardOf<T>() => [.. Heard.Select(h => h.Event).OfType<T>()];

    /// <summary>The events of the type with the game time each was heard at.</summary>
    public List<(double Time, T Event)> HeardWhen<T>() => [.. Heard.Where(h => h.Event is T).Select(h => (h.Time, (T)h.Event))];

    // ---- input ----

    /// <summary>A pointer press at the button's centre, dispatched by the next frame.</summary>
    public void Press(UiButton button)
    {
        Assert.True(button.CanPress, $"'{button.SceneObject.Name}' cannot be pressed now");
        int before = button.PressCount;
        ScreenRect bounds = button.ScreenBounds(Runtime.ScreenWidth, Runtime.ScreenHeight);
        Runtime.Input.PressPointer(bounds.CenterX, bounds.CenterY);
        Step();
        Assert.True(button.PressCount == before + 1, $"the press at the centre of '{button.SceneObject.Name}' did not reach it");
    }

    public void PressKey(Key key)
    {
        Runtime.Input.PressKey(key);
        Step();
    }

    public UiButton Button(SceneObject screen) =>
        screen.GetComponentsInChildren<UiButton>().FirstOrDefault() ?? throw new InvalidOperationException($"'{screen.Name}' has no button");

    public UiButton OptionButton(int option) =>
        Panel.optionC.Single(o => o.index == option).GetComponent<UiButton>()!;

    public void PressPlay() => Press(Button(Ui.mainMenuUi!));

    public void PressOption(int option) => Press(OptionButton(option));

    /// <summary>
    /// Takes the main menu away without starting play. Its Play button lies over the middle option
    /// of the choice panel, so a panel test on an idle level needs the menu gone, as it is in play.
    /// </summary>
    public void DismissMainMenu()
    {
        Ui.mainMenuUi!.SetActive(false);
        Step();
    }

    /// <summary>Play, then the frames until the two models walk.</summary>
    public void PlayUntilWalking()
    {
        PressPlay();
        StepUntil(() => Character.canWalk, 10, "the walk to start");
    }

    /// <summary>
    /// Play, then the frames until the models walk and the start approach has nothing left to do:
    /// every frame of its last second asked for the walk once more, and those calls come due one by one.
    /// </summary>
    public void PlayUntilWalkingSettled()
    {
        PlayUntilWalking();
        StepUntil(() => Runtime.Timers.PendingCount == 0, 2, "the start approach's calls to run out");
    }

    /// <summary>
    /// Plays the level up to the finish: at the n-th opening of the choice panel presses option
    /// picks[n], or nothing for null or past the end of the list.
    /// </summary>
    public void PlayToFinish(params int?[] picks)
    {
        PlayUntilWalking();
        for (int n = 0; n < picks.Length; n++)
        {
            int openings = n + 1;
            StepUntil(() => HeardOf<PanelOpened>().Count >= openings || AtFinish, 30, $"panel opening {openings}");
            if (picks[n] is int option && PanelShown)
            {
                PressOption(option);
            }
        }

        StepUntil(() => AtFinish, 120, "the finish");
    }

    /// <summary>The player's model has reached the finish: the rival's pose, the first of the finale, has begun.</summary>
    public bool AtFinish => HeardOf<ShowStarted>().Contains(new ShowStarted(Walker.Rival));

    // ---- the scene ----

    public SceneObject Find(string name) => Runtime.Scene.FindByName(name) ?? throw new InvalidOperationException($"no object named '{name}'");

    /// <summary>The first object of that name in the subtree, depth first.</summary>
    public static SceneObject Descendant(SceneObject root, string name) =>
        root.SelfAndDescendants().FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"'{root.Name}' holds no object named '{name}'");

    public List<T> All<T>()
        where T : class => Runtime.Scene.FindObjectsOfType<T>();

    /// <summary>What a fresh process starts with: the statics the game keeps across scene loads.</summary>
    public static void ResetProcessStatics()
    {
        Character.canWalk = false;
        OptionController.adsShow = false;
        CharacterManager.instance = null;
        NpcController.instance = null;
        UiManager.instance = null;
        CharacterOutfitManager.instance = null;
        NpcOutfitController.instance = null;
        FinishPlatformController.instance = null;
        CamController.instance = null;
        LevelManager.instance = null;
        GameManager.instance = null;
        PlayerOutfitFeedbackController.instance = null;
        NpcOutfitFeedbackController.instance = null;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        ResetProcessStatics();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    private void Listen<T>()
        where T : struct => Runtime.Events.Subscribe<T>(e => Heard.Add((Runtime.Time, e)));

    private static InvalidOperationException Missing(string name) => new($"there is no live {name} in the scene");
}
