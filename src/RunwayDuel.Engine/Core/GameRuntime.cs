using RunwayDuel.Engine.Events;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Storage;

namespace RunwayDuel.Engine.Core;

/// <summary>
/// Owns the loaded scene and the services that outlive it (store, log, random source, input, the
/// registered services) and runs one frame per <see cref="Step"/>, on a frame time the host passes in.
/// A frame runs, in order: start steps of components waiting for them; the frame systems of
/// <see cref="FrameStage.BeforeFrameSteps"/> (button presses from the frame's input, then trigger
/// contacts); every-frame steps (components in creation order); the frame systems of
/// <see cref="FrameStage.AfterFrameSteps"/> (due delayed calls, then due routine steps); after-all
/// steps; then destruction of the objects asked for, and a requested scene load. Systems of one stage
/// run in the order they were added; <c>EngineRuntime.Create</c> adds the engine's own in that order.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    private readonly IReadOnlyList<ISceneDefinition> _scenes;
    private readonly List<IFrameSystem> _systems = [];
    private IFrameSystem[] _beforeFrameSteps = [];
    private IFrameSystem[] _afterFrameSteps = [];
    private Scene? _scene;
    private int? _pendingLoad;
    private bool _inFrame;
    private readonly List<object> _holds = [];

    public GameRuntime(IReadOnlyList<ISceneDefinition> scenes, PersistentStore store, GameLog log, RandomSource random)
    {
        if (scenes.Count == 0)
        {
            throw new ArgumentException("A game needs at least one scene.", nameof(scenes));
        }

        _scenes = scenes;
        Store = store;
        Log = log;
        Random = random;
    }

    public PersistentStore Store { get; }

    public GameLog Log { get; }

    public RandomSource Random { get; }

    public InputState Input { get; } = new();

    public ServiceRegistry Services { get; } = new();

    /// <summary>What the game says has happened, for hosts to listen to; it outlives every scene reload.</summary>
    public EventHub Events { get; } = new();

    public Scene Scene => _scene ?? throw new InvalidOperationException("No scene is loaded.");

    public bool HasScene => _scene is not null;

    /// <summary>Game time in seconds: the sum of the frame times of every frame the game was not held.</summary>
    public double Time { get; private set; }

    /// <summary>Time as the player lives it: the sum of all frame times, held frames included.</summary>
    public double RealTime { get; private set; }

    /// <summary>
    /// True while something holds the game (an interstitial, the pause card): the game stands
    /// still, exactly where it was, and goes on from there once every hold is released.
    /// </summary>
    public bool IsHeld => _holds.Count > 0;

    public float FrameTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>The window size in pixels, for placing and hit-testing UI; the headless host keeps the size it was made with.</summary>
    public float ScreenWidth { get; set; }

    public float ScreenHeight { get; set; }

    /// <summary>The size the host draws the interface at, as a share of its size fitted to the window; hit tests follow it.</summary>
    public float InterfaceScale { get; set; } = 1f;

    public bool QuitRequested { get; private set; }

    /// <summary>Raised after each scene load, once the creation steps have run.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Asks the host to close the game. The scene's quit listeners hear of it once, at once.</summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        if (_scene is not null)
        {
            foreach (IQuitListener listener in _scene.FindObjectsOfType<IQuitListener>())
            {
                listener.OnQuit();
            }
        }
    }

    /// <summary>
    /// Holds the game from the next frame on: no start step, frame step, trigger contact, delayed
    /// call or routine runs, and game time stands still, until <see cref="Release"/> with the same
    /// reason (and every other hold) lets go. Only the held-frame steps run, and the presses of
    /// buttons that work while held. Holding twice for one reason is one hold.
    /// </summary>
    public void Hold(object reason)
    {
        ArgumentNullException.ThrowIfNull(reason);
        if (!_holds.Contains(reason))
        {
            _holds.Add(reason);
        }
    }

    public void Release(object reason)
    {
        ArgumentNullException.ThrowIfNull(reason);
        _holds.Remove(reason);
    }

    /// <summary>Adds a frame system after those of its stage; only before the first scene load.</summary>
    public void AddSystem(IFrameSystem system)
    {
        if (_scene is not null)
        {
            throw new InvalidOperationException("Frame systems are added before the first scene load.");
        }

        _systems.Add(system);
        _beforeFrameSteps = [.. _systems.Where(s => s.Stage == FrameStage.BeforeFrameSteps)];
        _afterFrameSteps = [.. _systems.Where(s => s.Stage == FrameStage.AfterFrameSteps)];
    }

    /// <summary>The first added frame system of that type (or with that interface), or null.</summary>
    public T? FindSystem<T>()
        where T : class
    {
        foreach (IFrameSystem system in _systems)
        {
            if (system is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T GetSystem<T>()
        where T : class =>
        FindSystem<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} frame system was added to the runtime.");

    /// <summary>
    /// Loads the scene by build index. Inside a frame the load waits for the end of that frame;
    /// outside one it happens at once. Everything of the old scene is destroyed; the services survive.
    /// </summary>
    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _scenes.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"There is no scene with build index {buildIndex}.");
        }

        if (_inFrame)
        {
            _pendingLoad = buildIndex;
            return;
        }

        DoLoad(buildIndex);
    }

    public void Step(float frameTime)
    {
        if (_scene is null)
        {
            throw new InvalidOperationException("Load a scene before stepping the game.");
        }

        _inFrame = true;
        try
        {
            FrameTime = Math.Max(0f, frameTime);
            RealTime += FrameTime;
            Scene scene = _scene;
            if (IsHeld)
            {
                StepHeld(scene);
            }
            else
            {
                StepGame(scene);
            }
        }
        finally
        {
            Input.EndFrame();
            _inFrame = false;
        }

        if (_pendingLoad is int next)
        {
            _pendingLoad = null;
            DoLoad(next);
        }
    }

    private void StepGame(Scene scene)
    {
        Time += FrameTime;
        FrameCount++;

        scene.RunPendingStarts();
        foreach (IFrameSystem system in _beforeFrameSteps)
        {
            system.Step(scene);
        }

        scene.RunFrameSteps();
        foreach (IFrameSystem system in _afterFrameSteps)
        {
            system.Step(scene);
        }

        scene.RunLateFrameSteps();
        scene.FlushDestroyed();
    }

    // Frame counts and game time stand still with the game, so routines waiting a frame or a
    // time go on from where they were; the systems see the frame only to serve held buttons.
    private void StepHeld(Scene scene)
    {
        foreach (IFrameSystem system in _beforeFrameSteps)
        {
            system.StepHeld(scene);
        }

        scene.RunHeldFrameSteps();
        foreach (IFrameSystem system in _afterFrameSteps)
        {
            system.StepHeld(scene);
        }

        scene.FlushDestroyed();
    }

    internal void OnCreated(Component component)
    {
        foreach (IFrameSystem system in _systems)
        {
            system.OnCreated(component);
        }
    }

    internal void OnDestroyed(SceneObject destroyed)
    {
        foreach (IFrameSystem system in _systems)
        {
            system.OnDestroyed(destroyed);
        }
    }

    private void DoLoad(int buildIndex)
    {
        _scene?.DestroyAll();
        ClearSystems();

        var scene = new Scene(this, buildIndex);
        _scene = scene;
        IReadOnlyList<SceneObject> roots = _scenes[buildIndex].Build(this);
        scene.Load(roots);
        SceneLoaded?.Invoke(scene);
    }

    private void ClearSystems()
    {
        foreach (IFrameSystem system in _systems)
        {
            system.Clear();
        }
    }

    public void Dispose()
    {
        _scene?.DestroyAll();
        _scene = null;
        ClearSystems();
    }
}
