using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Storage;

namespace RunwayDuel.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The engine calls a component's steps in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/>, "on creation": when the scene is loaded, after every object of the
/// scene exists and its references are set; for a copy of a template, inside the call that makes the
/// copy; for an object that is inactive at that point, at its first activation.</item>
/// <item><see cref="OnStart"/>, "once before its first frame": after all creation steps of the
/// loaded scene and before the component's first per-frame step; a component created later starts
/// at the beginning of the next frame in which its object is active.</item>
/// <item><see cref="IFrameUpdate.OnFrame"/> every frame, then <see cref="ILateFrameUpdate.OnLateFrame"/>
/// every frame after all per-frame work; only while the object is active in the hierarchy.</item>
/// <item><see cref="ITriggerListener"/> when a trigger volume starts or stops touching a body.</item>
/// </list>
/// Per-frame and contact behaviour are opt-in interfaces, so an object that needs neither costs nothing per frame.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => SceneObject.Transform;

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    /// <summary>True once the component's object has left the scene; such a reference reads as gone.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>A live component: attached to an object that has not been destroyed (or asked to be).</summary>
    public bool IsAlive => !IsDestroyed && _sceneObject is { IsDestroyRequested: false, IsDestroyed: false };

    protected GameRuntime Runtime =>
        SceneObject.Scene?.Runtime ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' is not in a scene.");

    /// <summary>Seconds of game time that the current frame covers.</summary>
    protected float FrameTime => Runtime.FrameTime;

    protected PersistentStore Store => Runtime.Store;

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    /// <summary>Called on a fresh copy after its fields were copied, to deep-copy private mutable state.</summary>
    protected internal virtual void OnCopied()
    {
    }

    internal void Attach(SceneObject owner)
    {
        if (_sceneObject is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{_sceneObject.Name}'.");
        }

        _sceneObject = owner;
    }

    /// <summary>A field-by-field clone, not yet attached and with a fresh lifecycle, for a template copy.</summary>
    internal Component CloneForCopy()
    {
        var clone = (Component)MemberwiseClone();
        clone._sceneObject = null;
        clone.IsCreated = false;
        clone.IsStarted = false;
        clone.IsDestroyed = false;
        return clone;
    }

    protected void Log(string line) => Runtime.Log.Write(line);

    /// <summary>A random integer in [minInclusive, maxExclusive) from the game's seeded source.</summary>
    protected int RandomRange(int minInclusive, int maxExclusive) => Runtime.Random.Range(minInclusive, maxExclusive);

    /// <summary>Runs this component's parameterless operation once after the delay; a second request adds a run.</summary>
    protected void ScheduleCall(string operationName, float delaySeconds) => Runtime.GetSystem<ICallScheduler>().Schedule(this, operationName, delaySeconds);

    /// <summary>Starts this component's timed routine by name; its first step runs inside this call.</summary>
    protected void StartRoutine(string operationName) => Runtime.GetSystem<IRoutineStarter>().Start(this, operationName);

    protected SceneObject Instantiate(SceneObject template, Vec3 position, Vec3 eulerAngles, Transform? parent = null) =>
        Runtime.Scene.Instantiate(template, position, eulerAngles, parent);

    protected void Destroy(SceneObject target) => target.Scene?.Destroy(target);

    protected T? FindObjectOfType<T>()
        where T : class => Runtime.Scene.FindObjectOfType<T>();

    protected List<T> FindObjectsOfType<T>()
        where T : class => Runtime.Scene.FindObjectsOfType<T>();

    protected SceneObject? FindWithTag(string tag) => Runtime.Scene.FindWithTag(tag);

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} on '{_sceneObject?.Name}'";
}
