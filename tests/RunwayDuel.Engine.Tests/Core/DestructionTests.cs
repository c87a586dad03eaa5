/*
 * Checks when destroyed scene objects really go. Probes on the objects count their starts and
 * frames and write to a log, and a test game steps whole frames. One test destroys an object from
 * inside a running frame and looks both during and after it; the other destroys a child before the
 * first step.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Tests.TestSupport;

namespace RunwayDuel.Engine.Tests.Core;

public sealed class DestructionTests
{
    [Fact]
    public void Destroy_DuringAFrame_LeavesTheObjectInPlaceUntilTheEndOfThatFrame()
    {
        var victim = new SceneObject("victim") { Tag = "Victim" };
        Probe victimProbe = Probe.On(victim, "victim");
        var limb = new SceneObject("limb", victim);
        Probe limbProbe = Probe.On(limb, "limb");
        var hunter = new SceneObject("hunter");
        Probe hunterProbe = Probe.On(hunter, "hunter");
        // Acts in the second frame, so the victim has one normal frame behind it.
        hunterProbe.onFrame = p =>
        {
            if (p.frames == 2)
            {
                p.Game.Scene.Destroy(victim);
                p.Note($"in frame: destroyed {victim.IsDestroyed}, alive {victimProbe.IsAlive}, still a root {p.Game.Scene.Roots.Contains(victim)}");
            }
        };

        // The hunter comes first, so it runs before the victim in each frame and can stop the
        // victim's second one.
        using var game = new TestGame(_ => [hunter, victim]);
        game.Step(3);

        // No line from the victim or its limb: they are still in the scene but no longer alive, so
        // they are skipped for the rest of the frame.
        Assert.Equal(
            ["hunter.frame", "in frame: destroyed False, alive False, still a root True", "hunter.late"],
            game.EntriesOfFrame(2));
        Assert.Equal((1, 1), (victimProbe.frames, limbProbe.frames));
        Assert.True(victim.IsDestroyed);
        Assert.True(limb.IsDestroyed);
        Assert.True(victimProbe.IsDestroyed);
        Assert.False(victimProbe.IsAlive);
        Assert.False(limbProbe.IsAlive);
        Assert.DoesNotContain(victim, game.Scene.Roots);
        Assert.Equal([hunterProbe], game.Scene.FindObjectsOfType<Probe>());
        Assert.Null(game.Scene.FindWithTag("Victim"));
        Assert.Null(victim.GetComponent<Probe>());
    }

    [Fact]
    public void Destroy_Child_RemovesOnlyThatBranchFromItsParent()
    {
        var rack = new SceneObject("rack");
        var coat = new SceneObject("coat", rack);
        var scarf = new SceneObject("scarf", rack);
        Probe coatProbe = Probe.On(coat, "coat");

        using var game = new TestGame(_ => [rack]);
        game.Scene.Destroy(coat);
        // Destroying the same object twice must do no more than once.
        game.Scene.Destroy(coat);
        game.Step(2);

        Assert.Equal([scarf], rack.Children);
        Assert.Null(coat.Parent);
        Assert.False(rack.IsDestroyed);
        // The coat was destroyed before any frame ran, so its probe never gets to start.
        Assert.Equal(0, coatProbe.starts);
    }
}
