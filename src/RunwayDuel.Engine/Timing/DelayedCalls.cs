using RunwayDuel.Engine.Core;

namespace RunwayDuel.Engine.Timing;

/// <summary>
/// Operations scheduled by name to run once after a delay of game time. Scheduling the same
/// operation again while one is pending adds a further run; nothing is merged.
/// </summary>
public sealed class DelayedCalls : IFrameSystem, ICallScheduler
{
    private readonly Func<double> _now;

    // Kept in the order the calls come due (due time, then scheduling order), so a frame takes the
    // due ones off the front without sorting; reused for the calls that run in one frame.
    private readonly List<Pending> _pending = [];
    private readonly List<Pending> _running = [];

    public DelayedCalls(Func<double> now)
    {
        _now = now;
    }

    public int PendingCount => _pending.Count;

    public FrameStage Stage => FrameStage.AfterFrameSteps;

    public int PendingCountFor(Component owner, string operationName)
    {
        int count = 0;
        foreach (Pending call in _pending)
        {
            if (ReferenceEquals(call.Owner, owner) && call.Name == operationName)
            {
                count++;
            }
        }

        return count;
    }

    public void Schedule(Component owner, string operationName, float delaySeconds)
    {
        Action<Component> run = OperationLookup.Call(owner.GetType(), operationName);
        var call = new Pending(owner, operationName, run, _now() + Math.Max(0f, delaySeconds));

        // Calls due at the same time run in the order they were scheduled: the place is after every
        // call due no later than this one.
        int at = _pending.Count;
        while (at > 0 && _pending[at - 1].DueTime > call.DueTime)
        {
            at--;
        }

        _pending.Insert(at, call);
    }

    void IFrameSystem.Step(Scene scene) => RunDue();

    void IFrameSystem.OnCreated(Component component)
    {
    }

    void IFrameSystem.OnDestroyed(SceneObject subtree) => _pending.RemoveAll(p => p.Owner.IsDestroyed);

    void IFrameSystem.Clear() => _pending.Clear();

    /// <summary>Runs every call that is due, in due-time order; calls scheduled while running wait for the next frame.</summary>
    internal void RunDue()
    {
        double now = _now();
        int due = 0;
        while (due < _pending.Count && _pending[due].DueTime <= now + 1e-9)
        {
            due++;
        }

        if (due == 0)
        {
            return;
        }

        _running.Clear();
        for (int i = 0; i < due; i++)
        {
            _running.Add(_pending[i]);
        }

        _pending.RemoveRange(0, due);
        foreach (Pending call in _running)
        {
            if (!call.Owner.IsDestroyed)
            {
                call.Run(call.Owner);
            }
        }

        _running.Clear();
    }

    private readonly record struct Pending(Component Owner, string Name, Action<Component> Run, double DueTime);
}
