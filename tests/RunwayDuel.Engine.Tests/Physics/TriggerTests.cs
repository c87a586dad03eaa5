/*
 * Checks when trigger bodies and trigger volumes report contact to the listeners on both objects.
 * Most tests build volumes with Volume, run one step so that the starting places are known, then
 * move something and read the journal lines of the next frame. Contacts are judged along the path
 * a body covers in a frame, not just where it ends. Further tests create, destroy or change
 * objects between or during reports, and check that later reports follow the new state.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Physics;
using RunwayDuel.Engine.Tests.TestSupport;

namespace RunwayDuel.Engine.Tests.Physics;

public sealed class TriggerTests
{
    private readonly SceneObject _runner = new("runner");
    private readonly TriggerBody _body;

    /// <summary>
    /// Gives the runner a box 1 wide, 2 high and 1 deep, raised by 1 so that it stands on its
    /// position. Along z it reaches 0.5 each way, which the distances in the tests build on.
    /// </summary>
    public TriggerTests()
    {
        _body = _runner.AddComponent<TriggerBody>();
        _body.Size = new Vec3(1, 2, 1);
        _body.Center = new Vec3(0, 1, 0);
        _runner.AddComponent<Listener>();
    }

    [Fact]
    public void Contact_StartAndEnd_AreReportedToTheComponentsOfBothObjects()
    {
        SceneObject gate = Volume("gate", z: 5, thickness: 2);
        // A second listener on the gate shows that every listening component is told, so each gate
        // line is expected twice.
        Listener secondListener = gate.AddComponent<Listener>();
        using var game = new TestGame(_ => [_runner, gate]);
        game.Step();

        // The gate fills z 4 to 6 and the runner now 4.3 to 5.3, so they overlap. The second step
        // without movement must report nothing, as a lasting contact is not a new one.
        _runner.Transform.Position = new Vec3(0, 0, 4.8f);
        game.Step();
        game.Step();
        _runner.Transform.Position = new Vec3(0, 0, 9);
        game.Step();

        // Sorted before comparing, because this test does not care which side is told first.
        Assert.Equal(["gate start runner", "gate start runner", "runner start gate"], game.EntriesOfFrame(2).Order());
        Assert.Empty(game.EntriesOfFrame(3));
        Assert.Equal(["gate end runner", "gate end runner", "runner end gate"], game.EntriesOfFrame(4).Order());
        Assert.Equal(1, secondListener.ends);
        Assert.False(game.Runtime.Triggers.IsTouching(_body, gate.GetComponent<TriggerVolume>()!));
    }

    [Fact]
    public void Contact_ThinVolumeCrossedInOneLongFrame_StillReportsStartThenEnd()
    {
        SceneObject finishLine = Volume("line", z: 5, thickness: 0.2f);
        // At speed 5 a frame of 2 seconds moves the runner 10 units, right over a line only 0.2
        // thick. Start and end must both be found from the path, in the same frame.
        _runner.AddComponent<Mover>().velocity = new Vec3(0, 0, 5);
        using var game = new TestGame(_ => [_runner, finishLine]);

        game.Step(2, frameTime: 2f);

        Assert.Equal(
            ["runner start line", "line start runner", "runner end line", "line end runner"],
            game.EntriesOfFrame(2));
    }

    /// <summary>
    /// The far volume is created and listed first, so an order taken from the scene would fail when
    /// moving forwards. Running backwards rules out a fixed order by position.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Contact_SeveralVolumesCrossedInOneFrame_AreReportedInTheOrderCrossed(int direction)
    {
        SceneObject far = Volume("far", z: 7, thickness: 0.5f);
        SceneObject near = Volume("near", z: 3, thickness: 0.5f);
        _runner.Transform.Position = new Vec3(0, 0, direction > 0 ? 0 : 10);
        using var game = new TestGame(_ => [far, _runner, near]);
        game.Step();

        _runner.Transform.Position = new Vec3(0, 0, direction > 0 ? 10 : 0);
        game.Step();

        string[] expected = direction > 0
            ? ["runner start near", "runner end near", "runner start far", "runner end far"]
            : ["runner start far", "runner end far", "runner start near", "runner end near"];
        // Keeps the runner's side only, since each contact is also logged by the volume.
        Assert.Equal(expected, game.EntriesOfFrame(2).Where(line => line.StartsWith("runner", StringComparison.Ordinal)));
    }

    [Fact]
    public void Contact_VolumeDestroyedInItsStartCallback_GetsNoFurtherReports()
    {
        SceneObject pickup = Volume("pickup", z: 5, thickness: 0.2f);
        // The runner passes right through in one frame, so an end report would normally follow the
        // start. Destroying the pickup in between must suppress it.
        pickup.GetComponent<Listener>()!.destroySelfOnStart = true;
        using var game = new TestGame(_ => [_runner, pickup]);
        game.Step();

        _runner.Transform.Position = new Vec3(0, 0, 10);
        game.Step();
        // Goes back across the same spot to show that the destroyed volume starts no new contact
        // either.
        _runner.Transform.Position = new Vec3(0, 0, 0);
        game.Step(2);

        Assert.Equal(["runner start pickup", "pickup start runner"], game.Journal.Where(line => line.Contains("pickup")));
        Assert.True(pickup.IsDestroyed);
    }

    /// <summary>
    /// A body's first place is no movement. If the way from the origin to z 60 counted, the
    /// latecomer would seem to have crossed the gate at z 5.
    /// </summary>
    [Fact]
    public void Contact_BodyPlacedFarAway_ReportsNothingUntilItReallyMovesThrough()
    {
        SceneObject gate = Volume("gate", z: 5, thickness: 0.2f);
        var template = new SceneObject("latecomer");
        template.AddComponent<TriggerBody>();
        template.AddComponent<Listener>();
        _runner.Transform.Position = new Vec3(0, 0, 50);
        using var game = new TestGame(_ => [_runner, gate]);
        SceneObject latecomer = game.Scene.Instantiate(template, new Vec3(0, 0, 60), Vec3.Zero);

        game.Step(3);
        Assert.DoesNotContain(game.Journal, line => line.Contains("start"));

        // This is a real move, from 60 to 0, and it sweeps over the gate in frame 4.
        latecomer.Transform.Position = Vec3.Zero;
        game.Step();
        Assert.Contains("latecomer start gate", game.EntriesOfFrame(4));
    }

    /// <summary>
    /// Runner and second cross the gate in the same frame, and the gate destroys second as soon as
    /// the runner touches it. Contacts already due for second must then be dropped, while the
    /// runner still gets its end.
    /// </summary>
    [Fact]
    public void Contact_BodyDestroyedByAnEarlierBodysContact_IsToldNothingMoreThatFrame()
    {
        SceneObject gate = Volume("gate", z: 5, thickness: 0.2f);
        var second = new SceneObject("second");
        second.AddComponent<TriggerBody>().Size = new Vec3(1, 2, 1);
        second.AddComponent<Listener>();
        gate.GetComponent<Listener>()!.onStart = (listener, other) =>
        {
            if (other == _runner)
            {
                listener.Scene.Destroy(second);
            }
        };
        using var game = new TestGame(_ => [_runner, second, gate]);
        game.Step();

        _runner.Transform.Position = new Vec3(0, 0, 10);
        second.Transform.Position = new Vec3(0, 0, 10);
        game.Step();

        Assert.Equal(["runner start gate", "gate start runner", "runner end gate", "gate end runner"], game.EntriesOfFrame(2));
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void Contact_BodyMadeByAListenerInsideAVolume_StartsItsContactsTheNextFrame()
    {
        SceneObject gate = Volume("gate", z: 5, thickness: 2);
        var template = new SceneObject("spawned");
        template.AddComponent<TriggerBody>();
        template.AddComponent<Listener>();
        gate.GetComponent<Listener>()!.onStart = (listener, other) =>
        {
            // Without this check the spawned body's own contact would spawn another body, and so
            // on.
            if (other == _runner)
            {
                listener.Scene.Instantiate(template, new Vec3(0, 0, 5), Vec3.Zero);
            }
        };
        using var game = new TestGame(_ => [_runner, gate]);
        game.Step();

        _runner.Transform.Position = new Vec3(0, 0, 5);
        // Frame 2 reports the runner and creates the new body inside the gate. The new body's
        // contact is due in frame 3, not in the round of reports that created it.
        game.Step(2);

        Assert.Equal(["runner start gate", "gate start runner"], game.EntriesOfFrame(2));
        Assert.Equal(["spawned start gate", "gate start spawned"], game.EntriesOfFrame(3));
    }

    /// <summary>
    /// Each name selects one way to bring a volume to the runner without moving the runner. All go
    /// through the same test, which fails if a box computed earlier is used again after such a
    /// change.
    /// </summary>
    public static TheoryData<string> VolumeChanges => new() { "moved", "turned", "resized", "parent moved", "given a parent", "copied" };

    [Theory]
    [MemberData(nameof(VolumeChanges))]
    public void Contact_VolumeChangedBetweenFrames_IsFoundWhereItIsNow(string change)
    {
        // The gate stands 5 ahead of the runner, on a stand (or on its own), edge on.
        var stand = new SceneObject("stand");
        stand.Transform.Position = new Vec3(0, 0, 5);
        SceneObject gate = Volume("gate", z: 5, thickness: 0.2f);
        // Thin along x and 4 long along z, the gate reaches from z 3 to 7. That leaves it clear of
        // the runner, whose box ends at 0.5.
        gate.GetComponent<TriggerVolume>()!.Size = new Vec3(0.2f, 4, 4);
        if (change != "given a parent")
        {
            stand.AddChild(gate);
            gate.Transform.LocalPosition = Vec3.Zero;
        }

        var elsewhere = new SceneObject("elsewhere");
        elsewhere.Transform.Position = new Vec3(0, 0, -5);
        // Normally the gate enters the scene as a child of the stand. In the "given a parent" case
        // it has no parent yet, so it must be listed itself.
        using var game = new TestGame(_ => change == "given a parent" ? [_runner, stand, elsewhere, gate] : [_runner, stand, elsewhere]);
        game.Step();
        Assert.Empty(game.EntriesOfFrame(1));

        var volume = gate.GetComponent<TriggerVolume>()!;
        switch (change)
        {
            case "moved":
                // Local -5 under a stand at 5 puts the gate at world z 0.
                gate.Transform.LocalPosition = new Vec3(0, 0, -5);
                break;
            case "turned":
                // Yaw 90 turns local +X to world -Z, so a centre 5 along x lands at 5 - 5 = 0. The
                // turn and the centre are both needed to reach the runner.
                gate.Transform.LocalEulerAngles = new Vec3(0, 90, 0);
                volume.Center = new Vec3(5, 0, 0);
                break;
            case "resized":
                // A length of 12 around z 5 reaches from -1 to 11 and so covers the runner.
                volume.Size = new Vec3(0.2f, 4, 12);
                break;
            case "parent moved":
                stand.Transform.Position = Vec3.Zero;
                break;
            case "given a parent":
                // The gate keeps its local z of 5 under its new parent at -5, which brings it to
                // world 0.
                elsewhere.AddChild(gate);
                break;
            default:
                // The copy's box is its own, not the one last read from the gate it was copied from.
                _ = volume.WorldBounds;
                game.Scene.Instantiate(gate, Vec3.Zero, Vec3.Zero);
                break;
        }

        game.Step();

        Assert.Contains(game.EntriesOfFrame(2), line => line.StartsWith("runner start gate", StringComparison.Ordinal));
    }

    /// <summary>
    /// Makes a volume 4 wide and 4 high whose thickness lies along z, the direction the runner
    /// moves in. With z 5 and thickness 2 it fills 4 to 6. The listener writes its contacts to the
    /// journal.
    /// </summary>
    private static SceneObject Volume(string name, float z, float thickness)
    {
        var volume = new SceneObject(name);
        volume.Transform.Position = new Vec3(0, 0, z);
        volume.AddComponent<TriggerVolume>().Size = new Vec3(4, 4, thickness);
        volume.AddComponent<Listener>();
        return volume;
    }

    /// <summary>
    /// Writes each contact to the journal as "own name, start or end, other name", which the tests
    /// compare line by line.
    /// </summary>
    private sealed class Listener : Component, ITriggerListener
    {
        public bool destroySelfOnStart;
        public int ends;
        public Action<Listener, SceneObject>? onStart;

        public Scene Scene => Runtime.Scene;

        public void OnContactStart(SceneObject other)
        {
            // Logged before anything else happens, so the start is on record even when the
            // callback destroys this object or another.
            Log($"{SceneObject.Name} start {other.Name}");
            if (destroySelfOnStart)
            {
                Destroy(SceneObject);
            }

            onStart?.Invoke(this, other);
        }

        public void OnContactEnd(SceneObject other)
        {
            ends++;
            Log($"{SceneObject.Name} end {other.Name}");
        }
    }

    /// <summary>
    /// Moves its object during the frame itself, unlike the tests that set the position between
    /// steps.
    /// </summary>
    private sealed class Mover : Component, IFrameUpdate
    {
        public Vec3 velocity;

        public void OnFrame() => Transform.Translate(velocity * FrameTime);
    }
}
