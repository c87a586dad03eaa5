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
        Assert.Equal(0, game.Runtime.Timers.PendingCount);
    }

    [Fact]
    public void ScheduleCall_OfAnUnknownOperation_FailsWhenScheduled()
    {
        using var game = new TestGame(_ => [_clockTower]);

        var error = Assert.Throws<InvalidOperationException>(() => _alarm.SetNamed("Rnig", 1f));

        Assert.Contains("Rnig", error.Message);
        Assert.Equal(0, game.Runtime.Timers.PendingCount);
    }

    private sealed class Alarm : Component
    {
        public int rings;

        public void Set(float delay) => ScheduleCall(nameof(Ring), delay);

        public void SetNamed(string operation, float delay) => ScheduleCall(operation, delay);

        private void Ring()
        {
            rings++;
            Log("ring");
        }
    }
}
