/*
 * Checks when calls scheduled by a component run, counted in frames of game time instead of real
 * time. The Alarm component schedules its own methods by name, and these write to the game log.
 * TestGame steps the frames and keeps the log as a journal, from which the tests read the frame
 * and order of each call. An alarm must be set after the TestGame has been created, since that is
 * what loads the scene holding it.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Tests.TestSupport;
using RunwayDuel.Engine.Timing;

namespace RunwayDuel.Engine.Tests.Timing;

public sealed class DelayedCallTests
{
    private readonly SceneObject _clockTower = new("clockTower");
    private readonly Alarm _alarm;

    public DelayedCallTests()
    {
        _alarm = _clockTower.AddComponent<Alarm>();
    }

    /// <summary>
    /// A call runs in the first frame whose total time reaches the delay. With frames of 0.3 and a
    /// delay of 1, three frames give 0.9 and the fourth 1.2, so it runs in frame 4. A delay of zero
    /// still waits for frame 1.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 1f, 60)]
    [InlineData(0.25f, 1f, 4)]
    [InlineData(0.3f, 1f, 4)]
    [InlineData(0.1f, 0.5f, 5)]
    [InlineData(0.5f, 0f, 1)]
    public void ScheduleCall_RunsOnceWhenItsDelayOfGameTimeHasPassed(float frameTime, float delay, int expectedFrame)
    {
        using var game = new TestGame(_ => [_clockTower]);

        _alarm.Set(delay);
        // Steps three times as far as needed, so a call that repeated would show up as extra
        // frames.
        game.Step(expectedFrame * 3, frameTime);

        Assert.Equal([expectedFrame], game.FramesOf("ring"));
    }

    [Fact]
    public void ScheduleCall_AgainWhilePending_AddsARunWithItsOwnDelay()
    {
        using var game = new TestGame(_ => [_clockTower]);

        _alarm.Set(1f);
        _alarm.Set(1f);
        game.Step(2, 0.25f);
        _alarm.Set(1f);
        game.Step(10, 0.25f);

        // The first two are due at 1.0, which is frame 4. The third was set after two frames, at
        // 0.5, so it is due at 1.5 in frame 6.
        Assert.Equal([4, 4, 6], game.FramesOf("ring"));
    }

    [Fact]
    public void ScheduleCall_OfADestroyedComponent_NeverRuns()
    {
        using var game = new TestGame(_ => [_clockTower]);
        _alarm.Set(0.5f);

        game.Scene.Destroy(_clockTower);
        game.Step(10, 0.25f);

        Assert.Equal(0, _alarm.rings);
        // The pending entry is removed as well, not just skipped when its time comes.
        Assert.Equal(0, game.Runtime.Timers.PendingCount);
    }

    [Fact]
    public void ScheduleCall_OfAnUnknownOperation_FailsWhenScheduled()
    {
        using var game = new TestGame(_ => [_clockTower]);

        // The name is checked while scheduling, so a misspelt one fails at the faulty call and
        // leaves nothing pending.
        var error = Assert.Throws<InvalidOperationException>(() => _alarm.SetNamed("Rnig", 1f));

        Assert.Contains("Rnig", error.Message);
        Assert.Equal(0, game.Runtime.Timers.PendingCount);
    }

    [Fact]
    public void ScheduleCall_SeveralDueInOneFrame_RunInDueTimeOrderThenInTheOrderScheduled()
    {
        using var game = new TestGame(_ => [_clockTower]);

        _alarm.SetNamed(nameof(Alarm.Late), 0.9f);
        _alarm.SetNamed(nameof(Alarm.Early), 0.5f);
        _alarm.SetNamed(nameof(Alarm.EarlyToo), 0.5f);
        _alarm.SetNamed(nameof(Alarm.Middle), 0.7f);
        // One frame of a full second makes all four due together. Late was scheduled first but
        // runs last, and the two calls due at 0.5 keep the order in which they were scheduled.
        game.Step(1, 1f);

        Assert.Equal(["early", "early too", "middle", "late"], game.EntriesOfFrame(1));
        Assert.Equal(0, game.Runtime.Timers.PendingCount);
    }

    [Fact]
    public void ScheduleCall_FromARunningCall_WaitsForTheNextFrameEvenWhenDueAtOnce()
    {
        using var game = new TestGame(_ => [_clockTower]);

        _alarm.SetNamed(nameof(Alarm.Chain), 0f);
        _alarm.SetNamed(nameof(Alarm.Early), 0f);
        game.Step(2);

        Assert.Equal(["chain", "early"], game.EntriesOfFrame(1));
        // Chain schedules Ring with no delay during frame 1, yet Ring waits for frame 2. A call
        // that keeps rescheduling itself therefore cannot trap a frame in an endless loop.
        Assert.Equal(["ring"], game.EntriesOfFrame(2));
        // Chain has run and is no longer pending, so the sum is 0 + 1 ring.
        Assert.Equal(1, game.Runtime.Timers.PendingCountFor(_alarm, nameof(Alarm.Chain)) + _alarm.rings);
    }

    private sealed class Alarm : Component
    {
        public int rings;

        public void Early() => Log("early");

        public void EarlyToo() => Log("early too");

        public void Middle() => Log("middle");

        public void Late() => Log("late");

        public void Chain()
        {
            Log("chain");
            ScheduleCall(nameof(Ring), 0f);
        }

        public void Set(float delay) => ScheduleCall(nameof(Ring), delay);

        public void SetNamed(string operation, float delay) => ScheduleCall(operation, delay);

        /// <summary>
        /// Private, yet ScheduleCall finds it by name; renaming it is covered by nameof in the
        /// callers.
        /// </summary>
        private void Ring()
        {
            rings++;
            Log("ring");
        }
    }
}
