/*
 * Checks how routines, iterator methods started by name, advance with the game's frames. A test
 * puts the host in a TestGame, starts a routine through the Choreographer component and then steps
 * frames by hand. The routines write to the game's journal, so the assertions can read which frame
 * a stage ran in and in what order. Work done before the first Step is journalled as frame 0.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Tests.TestSupport;
using RunwayDuel.Engine.Timing;

namespace RunwayDuel.Engine.Tests.Timing;

public sealed class RoutineTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the host and its component
    /// are not shared between tests.
    /// </summary>
    private readonly SceneObject _host = new("host");
    private readonly Choreographer _choreographer;

    public RoutineTests()
    {
        _choreographer = _host.AddComponent<Choreographer>();
    }

    [Fact]
    public void StartRoutine_RunsTheFirstStepInsideTheCallAndANextFrameWaitOneFrameLater()
    {
        // One frame is stepped before the start, so bow.down falls in frame 1 and bow.up, one
        // NextFrame wait later, in frame 2.
        using var game = new TestGame(_ => [_host]);
        game.Step();

        _choreographer.Run(nameof(Choreographer.Bow));

        Assert.Equal("bow.down", game.Journal[^1]);
        game.Step(3);
        Assert.Equal([2], game.FramesOf("bow.up"));
        Assert.Equal(0, game.Runtime.Routines.RunningCount);
    }

    /// <summary>
    /// The expected frame is the first whose summed time reaches 5 s: at 0.3 s, 16 frames give 4.8
    /// and 17 give 5.1; at 2 s, three give 6.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 300)]
    [InlineData(0.25f, 20)]
    [InlineData(0.3f, 17)]
    [InlineData(2f, 3)]
    public void StartRoutine_FiveSecondWait_ResumesInTheFirstFrameThatReachesIt(float frameTime, int expectedFrame)
    {
        using var game = new TestGame(_ => [_host]);

        _choreographer.Run(nameof(Choreographer.Pose));
        game.Step(expectedFrame + 5, frameTime);

        Assert.Equal([0], game.FramesOf("pose.hold"));
        Assert.Equal([expectedFrame], game.FramesOf("pose.release"));
    }

    [Fact]
    public void StartRoutine_ByItsOwnName_FromInsideTheRoutine_RestartsIt()
    {
        using var game = new TestGame(_ => [_host]);

        _choreographer.Run(nameof(Choreographer.Pulse));
        // A pulse lasts 1 s, four frames of 0.25 s, so 13 frames take in the restarts at 4, 8 and
        // 12. The count of 1 shows that finished runs do not pile up.
        game.Step(13, 0.25f);

        Assert.Equal([0, 4, 8, 12], game.FramesOf("pulse"));
        Assert.Equal(1, game.Runtime.Routines.RunningCount);
    }

    [Fact]
    public void Routine_YieldingNull_FailsAtTheStepThatYieldsIt()
    {
        using var game = new TestGame(_ => [_host]);

        // The first step runs inside the start call, so a null yielded there throws to the caller;
        // one yielded after a wait surfaces from Step instead.
        Assert.Throws<InvalidOperationException>(() => _choreographer.Run(nameof(Choreographer.NullAtOnce)));

        _choreographer.Run(nameof(Choreographer.NullLater));
        var error = Assert.Throws<InvalidOperationException>(() => game.Step());
        Assert.Contains(nameof(Choreographer.NullLater), error.Message);
    }

    [Theory]
    [InlineData("Twirl")]
    [InlineData(nameof(Choreographer.NotARoutine))]
    public void StartRoutine_WithoutSuchARoutine_Fails(string name)
    {
        using var game = new TestGame(_ => [_host]);

        Assert.Throws<InvalidOperationException>(() => _choreographer.Run(name));
        Assert.Equal(0, game.Runtime.Routines.RunningCount);
    }

    [Fact]
    public void Routine_EndsWithItsOwnersDestruction()
    {
        using var game = new TestGame(_ => [_host]);
        _choreographer.Run(nameof(Choreographer.Pose));

        game.Scene.Destroy(_host);
        // 30 frames of 0.25 s make 7.5 s, well past the 5 s wait, so a surviving routine would
        // have logged its release.
        game.Step(30, 0.25f);

        Assert.DoesNotContain("pose.release", game.Journal);
        Assert.Equal(0, game.Runtime.Routines.RunningCount);
    }

    [Fact]
    public void RunDue_RoutineStartedByAStep_RunsItsFirstStepAtOnceAndTheRestAfterTheOthers()
    {
        using var game = new TestGame(_ => [_host]);
        _choreographer.Run(nameof(Choreographer.Relay));
        _choreographer.Run(nameof(Choreographer.Echo));

        game.Step(3);

        // Bow's first step runs inside Relay's StartRoutine call, hence before echo.2. In frame 2
        // it resumes last, behind the two routines that were started earlier.
        Assert.Equal(["relay.2", "bow.down", "echo.2"], game.EntriesOfFrame(1));
        Assert.Equal(["relay.3", "echo.3", "bow.up"], game.EntriesOfFrame(2));
        Assert.Equal(0, game.Runtime.Routines.RunningCount);
    }

    private sealed class Choreographer : Component
    {
        public IEnumerable<Wait> Relay()
        {
            Log("relay.1");
            yield return Wait.NextFrame;
            Log("relay.2");
            StartRoutine(nameof(Bow));
            yield return Wait.NextFrame;
            Log("relay.3");
        }

        public IEnumerable<Wait> Echo()
        {
            Log("echo.1");
            yield return Wait.NextFrame;
            Log("echo.2");
            yield return Wait.NextFrame;
            Log("echo.3");
        }

        public void Run(string routine) => StartRoutine(routine);

        public IEnumerable<Wait> Bow()
        {
            Log("bow.down");
            yield return Wait.NextFrame;
            Log("bow.up");
        }

        public IEnumerable<Wait> Pose()
        {
            Log("pose.hold");
            yield return Wait.ForSeconds(5);
            Log("pose.release");
        }

        public IEnumerable<Wait> Pulse()
        {
            Log("pulse");
            yield return Wait.ForSeconds(1);
            // The restart happens while this run is still executing its last step.
            StartRoutine(nameof(Pulse));
        }

        public IEnumerable<Wait> NullAtOnce()
        {
            // The null-forgiving operator only quiets the compiler; a real null reaches the
            // engine.
            yield return null!;
        }

        public IEnumerable<Wait> NullLater()
        {
            yield return Wait.NextFrame;
            yield return null!;
        }

        public int NotARoutine() => 0;
    }
}
