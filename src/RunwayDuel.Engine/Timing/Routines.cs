using System.Reflection;
using RunwayDuel.Engine.Core;

namespace RunwayDuel.Engine.Timing;

/// <summary>
/// Timed routines: a component's operation returning <c>IEnumerable&lt;Wait&gt;</c>, started by name.
/// The first step runs inside the starting call; each later step runs from the frame loop once its
/// wait is over. A routine ends with its owner's destruction.
/// </summary>
public sealed class Routines : IFrameSystem, IRoutineStarter
{
    private readonly Func<double> _now;
    private readonly Func<long> _frame;
    private readonly List<Running> _running = [];

    public Routines(Func<double> now, Func<long> frame)
    {
        _now = now;
        _frame = frame;
    }

    public int RunningCount => _running.Count;

    public FrameStage Stage => FrameStage.AfterFrameSteps;

    public void Start(Component owner, string operationName)
    {
        MethodInfo method = OperationLookup.Find(owner.GetType(), operationName, typeof(IEnumerable<Wait>));
        IEnumerable<Wait> steps;
        try
        {
            steps = (IEnumerable<Wait>)method.Invoke(owner, null)!;
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            throw;
        }

        var routine = new Running(owner, operationName, steps.GetEnumerator());
        if (Advance(routine))
        {
            _running.Add(routine);
        }
    }

    void IFrameSystem.Step(Scene scene) => RunDue();

    void IFrameSystem.OnCreated(Component component)
    {
    }

    void IFrameSystem.OnDestroyed(SceneObject subtree) => _running.RemoveAll(r => r.Owner.IsDestroyed);

    internal void RunDue()
    {
        double now = _now();
        long frame = _frame();
        foreach (Running routine in _running.ToArray())
        {
            if (routine.Owner.IsDestroyed)
            {
                _running.Remove(routine);
                continue;
            }

            bool due = routine.ResumeAt is double at ? at <= now + 1e-9 : frame > routine.StartedFrame;
            if (due && !Advance(routine))
            {
                _running.Remove(routine);
            }
        }
    }

    /// <returns>False when the routine has finished.</returns>
    private bool Advance(Running routine)
    {
        if (!routine.Steps.MoveNext())
        {
            return false;
        }

        Wait wait = routine.Steps.Current
            ?? throw new InvalidOperationException($"{routine.Owner.GetType().Name}.{routine.Name} yielded null; yield a Wait.");
        routine.StartedFrame = _frame();
        routine.ResumeAt = wait.Seconds > 0 ? _now() + wait.Seconds : null;
        return true;
    }

    void IFrameSystem.Clear() => _running.Clear();

    private sealed class Running(Component owner, string name, IEnumerator<Wait> steps)
    {
        public Component Owner { get; } = owner;

        public string Name { get; } = name;

        public IEnumerator<Wait> Steps { get; } = steps;

        public long StartedFrame { get; set; }

        public double? ResumeAt { get; set; }
    }
}
