using RunwayDuel.Engine.Core;

namespace RunwayDuel.Engine.Tests.TestSupport;

/// <summary>
/// Writes every lifecycle step it gets to the journal as "label.step" and counts them; the hooks
/// let a test act from inside a step.
/// </summary>
internal sealed class Probe : Component, IFrameUpdate, ILateFrameUpdate
{
    public string label = "probe";
    public int creates;
    public int starts;
    public int frames;
    public int lates;
    public Action<Probe>? onCreate;
    public Action<Probe>? onStart;
    public Action<Probe>? onFrame;

    public static Probe On(SceneObject target, string label)
    {
        var probe = target.AddComponent<Probe>();
        probe.label = label;
        return probe;
    }

    public void Note(string line) => Log(line);

    public GameRuntime Game => Runtime;

    protected override void OnCreate()
    {
        creates++;
        Log($"{label}.create");
        onCreate?.Invoke(this);
    }

    protected override void OnStart()
    {
        starts++;
        Log($"{label}.start");
        onStart?.Invoke(this);
    }

    public void OnFrame()
    {
        frames++;
        Log($"{label}.frame");
        onFrame?.Invoke(this);
    }

    public void OnLateFrame()
    {
        lates++;
        Log($"{label}.late");
    }
}
