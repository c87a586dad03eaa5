/*
 * Checks how a GameRuntime drives the frame systems added to it: when they step, what they hear of
 * created and destroyed objects, and how they are looked up. Recording systems, scene probes and
 * the runtime's log all write into one list, so the order of its lines is the order of events
 * across systems and components. The Runtime helper adds the systems before it loads scene 0, and
 * a test that cares only about later events clears the list first.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Storage;
using RunwayDuel.Engine.Tests.TestSupport;

namespace RunwayDuel.Engine.Tests.Core;

public sealed class FrameSystemTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test, so each test gets a folder of its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "RunwayDuelEngineTests", Guid.NewGuid().ToString("N"));
    private readonly List<string> _journal = [];

    [Fact]
    public void Step_RunsEachStageAtItsPointInTheFrame_AndAStagesSystemsInTheOrderAdded()
    {
        var stage = new SceneObject("stage");
        Probe.On(stage, "stage");
        using GameRuntime runtime = Runtime(_ => [stage], Recorder("late", FrameStage.AfterFrameSteps), Recorder("early", FrameStage.BeforeFrameSteps), Recorder("early too", FrameStage.BeforeFrameSteps));

        _journal.Clear();
        runtime.Step(TestGame.Frame);

        // The late system was added first and still steps after stage.frame: the stage decides the
        // place, and the order of adding only settles the two early ones.
        Assert.Equal(["stage.start", "early.step", "early too.step", "stage.frame", "late.step", "stage.late"], _journal);
    }

    [Fact]
    public void Systems_AreToldOfCreationsInCreationOrder_OfDestroyedSubtrees_AndForgetAllAtALoad()
    {
        var lamp = new SceneObject("lamp");
        Probe.On(lamp, "lamp");
        var shade = new SceneObject("shade", lamp);
        Probe.On(shade, "shade");
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        Probe.On(hidden, "hidden");
        // Counts builds, so that the first load returns both roots and the reload an empty scene
        // that adds no creation lines.
        int loads = 0;
        using GameRuntime runtime = Runtime(_ => loads++ == 0 ? [lamp, hidden] : [], Recorder("sys", FrameStage.BeforeFrameSteps));

        Assert.Equal(["sys cleared", "sys told: lamp created", "lamp.create", "sys told: shade created", "shade.create"], _journal);

        _journal.Clear();
        hidden.SetActive(true);
        lamp.Scene!.Destroy(lamp);
        runtime.Step(TestGame.Frame);
        runtime.LoadScene(0);

        // The destroyed lamp gets no further steps and is reported once for its whole subtree, so
        // shade has no line. The reload reports the remaining root before it clears.
        Assert.Equal(
            ["sys told: hidden created", "hidden.create", "hidden.start", "sys.step", "hidden.frame", "hidden.late", "sys told: lamp destroyed", "sys told: hidden destroyed", "sys cleared"],
            _journal);
    }

    [Fact]
    public void GetSystem_FindsASystemByItsTypeOrInterfaceAndNamesAMissingOne()
    {
        using GameRuntime runtime = Runtime(_ => [], Recorder("sys", FrameStage.BeforeFrameSteps));

        Assert.NotNull(runtime.FindSystem<IFrameSystem>());
        Assert.Null(runtime.FindSystem<ICallScheduler>());
        InvalidOperationException error = Assert.Throws<InvalidOperationException>(runtime.GetSystem<ICallScheduler>);
        Assert.Contains(nameof(ICallScheduler), error.Message);
        Assert.Throws<InvalidOperationException>(() => runtime.AddSystem(Recorder("too late", FrameStage.AfterFrameSteps)));
    }

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing, hence the check.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private GameRuntime Runtime(Func<GameRuntime, IEnumerable<SceneObject>> build, params IFrameSystem[] systems)
    {
        var log = new GameLog();
        // Subscribed before the load, or the lines written during creation would be lost.
        log.LineWritten += _journal.Add;
        var runtime = new GameRuntime([new CodeScene(build)], new PersistentStore(_folder, TextWriter.Null), log, new RandomSource(1));
        foreach (IFrameSystem system in systems)
        {
            runtime.AddSystem(system);
        }

        runtime.LoadScene(0);
        return runtime;
    }

    private RecordingSystem Recorder(string name, FrameStage stage) => new(name, stage, _journal);

    private sealed class RecordingSystem(string name, FrameStage stage, List<string> journal) : IFrameSystem
    {
        public FrameStage Stage => stage;

        public void Step(Scene scene) => journal.Add($"{name}.step");

        public void OnCreated(Component component) => journal.Add($"{name} told: {component.SceneObject.Name} created");

        public void OnDestroyed(SceneObject subtree) => journal.Add($"{name} told: {subtree.Name} destroyed");

        public void Clear() => journal.Add($"{name} cleared");
    }
}
