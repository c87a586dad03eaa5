using System.Reflection;
using RunwayDuel.Engine.Core;

namespace RunwayDuel.Engine.Timing;

/// <summary>
/// Operations scheduled by name to run once after a delay of game time. Scheduling the same
/// operation again while one is pending adds a further run; nothing is merged.
/// </summary>
public sealed class DelayedCalls : IFrameSystem, ICallScheduler
{
    private readonly Func<double> _now;
    private readonly List<Pending> _pending = [];
    private long _sequence;

    public DelayedCalls(Func<double> now)
    {
        _now = now;
    }

    public int PendingCount => _pending.Count;

    public int PendingCountFor(Component owner, string operationName) =>
        _pending.Count(p => ReferenceEquals(p.Owner, owner) && p.Method.Name == operationName);

    public FrameStage Stage => FrameStage.AfterFrameSteps;

    public void Schedule(Component owner, string operationName, float delaySeconds)
    {
        MethodInfo method = OperationLookup.Find(owner.GetType(), operationName);
        _pending.Add(new Pending(owner, method, _now() + Math.Max(0f, delaySeconds), _sequence++));
    }

    /// <summary>Runs every call that is due, in due-time order; calls scheduled while running wait for the next frame.</summary>
    void IFrameSystem.Step(Scene scene) => RunDue();

    void IFrameSystem.OnCreated(Component component)
    {
    }

    void IFrameSystem.OnDestroyed(SceneObject subtree) => _pending.RemoveAll(p => p.Owner.IsDestroyed);

    internal void RunDue()
    {
        double now = _now();
        List<Pending> due = _pending.Where(p => p.DueTime <= now + 1e-9).OrderBy(p => p.DueTime).ThenBy(p => p.Sequence).ToList();
        if (due.Count == 0)
        {
            return;
        }

        var dueSet = new HashSet<Pending>(due);
        _pending.RemoveAll(dueSet.Contains);
        foreach (Pending call in due)
        {
            if (call.Owner.IsDestroyed)
            {
                continue;
            }

            try
            {
                call.Method.Invoke(call.Owner, null);
            }
            catch (TargetInvocationException ex) when (ex.InnerException is not null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            }
        }
    }

    void IFrameSystem.Clear() => _pending.Clear();

    private sealed record Pending(Component Owner, MethodInfo Method, double DueTime, long Sequence);
}
