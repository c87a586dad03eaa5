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
        IEnumerable<Wait> steps = OperationLookup.Call<IEnumerable<Wait>>(owner.GetType(), operationName)(owner);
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

    void IFrameSystem.Clear() => _running.Clear();

    /// <summary>
    /// Steps every routine that was running when the frame got here and whose wait is over; a
    /// routine started by a step waits for the next frame. The list is compacted in place.
    /// </summary>
    internal void RunDue()
    {
        double now = _now();
        long frame = _frame();
        int count = _running.Count;
        int kept = 0;
        int i = 0;
        try
        {
            for (; i < count; i++)
            {
                Running routine = _running[i];
                bool due = routine.ResumeAt is double at ? at <= now + 1e-9 : frame > routine.StartedFrame;
                if (!routine.Owner.IsDestroyed && (!due || Advance(routine)))
                {
                    _running[kept++] = routine;
                }
            }
        }
        finally
        {
            // A step that failed leaves its routine and the ones after it as they were; routines
            // started during the steps were added after the first count and keep their order.
            for (; i < count; i++)
            {
                _running[kept++] = _running[i];
            }

            int started = _running.Count - count;
            for (int s = 0; s < started; s++)
            {
                _running[kept + s] = _running[count + s];
            }

            _running.RemoveRange(kept + started, count - kept);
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

    private sealed class Running(Component owner, string name, IEnumerator<Wait> steps)
    {
        public Component Owner { get; } = owner;

        public string Name { get; } = name;

        public IEnumerator<Wait> Steps { get; } = steps;

        public long StartedFrame { get; set; }

        public double? ResumeAt { get; set; }
    }
}
