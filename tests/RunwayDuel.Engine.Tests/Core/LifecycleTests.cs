/*
 * Checks the order in which components are created, started and stepped, and how activation,
 * copying and hiding fit into it. Probes and a few small components write to the game's journal,
 * where each step opens with a line such as "frame 1", so a test can read the entries of one frame
 * alone. Creation belongs to the load, to Instantiate or to the first activation and happens
 * inside that call. Starts wait for the beginning of the next frame in which the object is shown,
 * ahead of all frame steps. Late steps close the frame.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Physics;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Tests.TestSupport;
using RunwayDuel.Engine.Timing;
using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void LoadAndStep_RunAllCreationsThenAllStartsThenFrameAndLateFrameEachFrame()
    {
        var stage = new SceneObject("stage");
        Probe.On(stage, "stage");
        Probe.On(new SceneObject("light", stage), "light");
        var crowd = new SceneObject("crowd");
        Probe.On(crowd, "crowd");

        using var game = new TestGame(_ => [stage, crowd]);
        game.Step(2);

        // The three creations stand before "frame 1" because they belong to the load. The second
        // frame has no start lines, as a component starts only once.
        Assert.Equal(
            [
                "stage.create", "light.create", "crowd.create",
                "frame 1",
                "stage.start", "light.start", "crowd.start",
                "stage.frame", "light.frame", "crowd.frame",
                "stage.late", "light.late", "crowd.late",
                "frame 2",
                "stage.frame", "light.frame", "crowd.frame",
                "stage.late", "light.late", "crowd.late",
            ],
            game.Journal);
    }

    [Fact]
    public void OnCreate_OfFirstObject_SeesTheWholeSceneWithItsReferencesSet()
    {
        var judge = new SceneObject("judge");
        var rival = new SceneObject("rival") { Tag = "Rival" };
        judge.AddComponent<Judge>().rival = Probe.On(rival, "rival");

        // The judge is the first root, so its OnCreate runs before rival.create and still has to
        // find the rival by tag and in the scene.
        using var game = new TestGame(_ => [judge, rival]);

        Assert.Equal(["judge sees rival, rival in scene: True", "rival.create"], game.Journal);
    }

    [Fact]
    public void Step_ObjectsInactiveInTheHierarchy_GetNoSteps()
    {
        var hiddenSelf = new SceneObject("hiddenSelf");
        hiddenSelf.SetActive(false);
        Probe hiddenProbe = Probe.On(hiddenSelf, "hidden");
        var closedBox = new SceneObject("closedBox");
        closedBox.SetActive(false);
        // This object is switched on itself and inactive only through closedBox, unlike
        // hiddenSelf, whose own flag is off.
        Probe insideProbe = Probe.On(new SceneObject("inside", closedBox), "inside");
        var shown = new SceneObject("shown");
        Probe.On(shown, "shown");

        using var game = new TestGame(_ => [hiddenSelf, closedBox, shown]);
        game.Step(3);

        Assert.DoesNotContain(game.Journal, line => line.StartsWith("hidden", StringComparison.Ordinal) || line.StartsWith("inside", StringComparison.Ordinal));
        // Not even creation has run: an object that has been inactive since the load waits for its
        // first activation.
        Assert.Equal((0, 0, 0), (hiddenProbe.creates, hiddenProbe.starts, hiddenProbe.frames));
        Assert.Equal((0, 0, 0), (insideProbe.creates, insideProbe.starts, insideProbe.frames));
        Assert.Equal([1, 2, 3], game.FramesOf("shown.frame"));
    }

    [Fact]
    public void Instantiate_DuringAFrame_CreatesTheCopyInsideTheCallAndStartsItNextFrame()
    {
        // The template is not a root of the game, so the spark lines come from the copy alone.
        var template = new SceneObject("spark");
        Probe.On(template, "spark");
        var spawner = new SceneObject("spawner");
        Probe spawnerProbe = Probe.On(spawner, "spawner");
        spawnerProbe.onFrame = p =>
        {
            // Copies only in the first frame; otherwise each further frame would add another
            // spark.
            if (p.frames == 1)
            {
                p.Note("before");
                p.Game.Scene.Instantiate(template, Vec3.Zero, Vec3.Zero);
                p.Note("after");
            }
        };

        using var game = new TestGame(_ => [spawner]);
        game.Step(2);

        // The creation lies between the two notes, so it ran inside Instantiate. The copy gets
        // neither a frame step nor a late step in the frame it was made in.
        Assert.Equal(["spawner.start", "spawner.frame", "before", "spark.create", "after", "spawner.late"], game.EntriesOfFrame(1));
        // Its start comes before all frame steps, but its frame step follows the spawner's, which
        // was created earlier.
        Assert.Equal(["spark.start", "spawner.frame", "spark.frame", "spawner.late", "spark.late"], game.EntriesOfFrame(2));
    }

    [Fact]
    public void Instantiate_InsideOnCreate_CopyExistsForEveryStartStep()
    {
        var template = new SceneObject("rose") { Tag = "Spawned" };
        Probe.On(template, "rose");
        var spawner = new SceneObject("spawner");
        // The copy is made while the load is still creating components: its creation runs nested
        // in the spawner's, ahead of the watcher's.
        Probe.On(spawner, "spawner").onCreate = p => p.Game.Scene.Instantiate(template, new Vec3(1, 0, 0), Vec3.Zero);
        var watcher = new SceneObject("watcher");
        // Looks only in its start step, when all creations of the load are over, so the copy can
        // be found.
        Probe.On(watcher, "watcher").onStart = p => p.Note($"watcher sees {p.Game.Scene.FindWithTag("Spawned")?.Name}");

        using var game = new TestGame(_ => [spawner, watcher]);
        game.Step();

        Assert.Equal(["spawner.create", "rose.create", "watcher.create", "frame 1"], game.Journal[..4]);
        List<string> frame = game.EntriesOfFrame(1);
        Assert.Contains("watcher sees rose", frame);
        Assert.True(frame.IndexOf("rose.start") < frame.IndexOf("spawner.frame"));
    }

    [Fact]
    public void SetActive_FirstActivation_RunsCreationStepsInsideTheCallAndStartsBeforeTheFirstFrame()
    {
        var panel = new SceneObject("panel");
        panel.SetActive(false);
        Probe.On(panel, "panel");
        Probe.On(new SceneObject("title", panel), "title");
        // Has its own flag off, so showing the panel must not create it.
        var folded = new SceneObject("folded", panel);
        folded.SetActive(false);
        Probe.On(folded, "folded");

        using var game = new TestGame(_ => [panel]);
        game.Step();
        Assert.DoesNotContain("panel.create", game.Journal);

        panel.SetActive(true);

        // Read before any further step, so these last two lines can only come from the SetActive
        // call itself.
        Assert.Equal(["panel.create", "title.create"], game.Journal[^2..]);
        game.Step();
        Assert.Equal(["panel.start", "title.start", "panel.frame", "title.frame", "panel.late", "title.late"], game.EntriesOfFrame(2));
        Assert.DoesNotContain(game.Journal, line => line.StartsWith("folded", StringComparison.Ordinal));
    }

    [Fact]
    public void SetActive_FromAnotherComponentsFrame_GivesNoStepsThatFrameAndStartsFirstNextFrame()
    {
        var curtain = new SceneObject("curtain");
        curtain.SetActive(false);
        Probe.On(curtain, "curtain");
        var stageHand = new SceneObject("stageHand");
        Probe.On(stageHand, "hand").onFrame = p =>
        {
            if (p.frames == 2)
            {
                curtain.SetActive(true);
                p.Note($"after activation: {curtain.GetComponent<Probe>()!.creates} creation");
            }
        };

        using var game = new TestGame(_ => [curtain, stageHand]);
        game.Step(3);

        // The curtain is shown before the late steps of this frame and still gets none; its first
        // steps of any kind come in the frame after.
        Assert.Equal(["hand.frame", "curtain.create", "after activation: 1 creation", "hand.late"], game.EntriesOfFrame(2));
        // Among components the per-frame steps follow creation order, so the late-created curtain comes last.
        Assert.Equal(["curtain.start", "hand.frame", "curtain.frame", "hand.late", "curtain.late"], game.EntriesOfFrame(3));
    }

    [Fact]
    public void Start_ObjectHiddenAgainBeforeItsFirstFrame_KeepsWaitingUntilShown()
    {
        var popup = new SceneObject("popup");
        popup.SetActive(false);
        Probe probe = Probe.On(popup, "popup");

        using var game = new TestGame(_ => [popup]);
        // Shown and hidden again between two frames: the creation runs at once, but no frame finds
        // the object active, so its start stays pending.
        popup.SetActive(true);
        popup.SetActive(false);
        game.Step(3);

        Assert.Equal((1, 0, 0), (probe.creates, probe.starts, probe.frames));

        popup.SetActive(true);
        game.Step();

        // Showing it again does not repeat the creation; only the start that was still due is made
        // up, in the fourth frame.
        Assert.Equal(1, probe.creates);
        Assert.Equal(["popup.start", "popup.frame", "popup.late"], game.EntriesOfFrame(4));
    }

    [Fact]
    public void Step_RunsStartsPressesContactsFrameStepsDelayedCallsRoutinesAndAfterAllStepsInThatOrder()
    {
        var clock = new SceneObject("clock");
        clock.AddComponent<Clockwork>();
        clock.AddComponent<TriggerBody>();
        var gate = new SceneObject("gate");
        // Away from the clock, which stays at the origin during the first frame, so there is no
        // contact yet.
        gate.Transform.LocalPosition = new Vec3(5, 0, 0);
        gate.AddComponent<TriggerVolume>();
        var button = new SceneObject("button");

        using var game = new TestGame(_ => [clock, gate, button]);
        button.AddComponent<UiButton>().Bind(clock.GetComponent<Clockwork>()!, nameof(Clockwork.Press)).WithShortcuts(Key.Space);
        game.Step();
        // Pressed between the two steps, so the second frame handles it, before contacts and frame
        // steps.
        game.Runtime.Input.PressKey(Key.Space);
        game.Step();

        // The routine's first step follows clock.start directly, because StartRoutine runs it up
        // to its first wait at once. From the second frame on it resumes after the delayed calls.
        Assert.Equal(["clock.start", "routine step", "clock.frame", "clock.late"], game.EntriesOfFrame(1));
        Assert.Equal(["press", "contact with gate", "clock.frame", "delayed call", "routine step", "clock.late"], game.EntriesOfFrame(2));
    }

    private sealed class Clockwork : Component, IFrameUpdate, ILateFrameUpdate, ITriggerListener
    {
        public void Press() => Log("press");

        public void OnFrame() => Log("clock.frame");

        // Into the gate after the first frame, so that the contact starts in the second.
        public void OnLateFrame()
        {
            Log("clock.late");
            Transform.Position = new Vec3(5, 0, 0);
        }

        public void OnContactStart(SceneObject other) => Log($"contact with {other.Name}");

        /// <summary>
        /// Logged so that a contact ending by mistake would show up in the compared entries.
        /// </summary>
        public void OnContactEnd(SceneObject other) => Log($"contact with {other.Name} ended");

        protected override void OnStart()
        {
            Log("clock.start");
            // A delay of one frame, counted from the start step of the first frame, falls due in
            // the second.
            ScheduleCall(nameof(Ring), FrameTime);
            StartRoutine(nameof(Tick));
        }

        private void Ring() => Log("delayed call");

        private IEnumerable<Wait> Tick()
        {
            while (true)
            {
                Log("routine step");
                yield return Wait.NextFrame;
            }
        }
    }

    private sealed class Judge : Component
    {
        /// <summary>
        /// Set before the scene is loaded, so OnCreate can rely on it not being null.
        /// </summary>
        public Probe? rival;

        protected override void OnCreate() =>
            Log($"judge sees {FindWithTag("Rival")?.Name}, rival in scene: {rival!.SceneObject.Scene is not null}");
    }
}
