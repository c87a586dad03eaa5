/*
 * Checks that holding a GameRuntime stops game time, steps, timers, routines and contacts, while
 * real time and held-frame steps go on. Play runs the same 120 game frames with or without a hold
 * in between, and the two journals must match line by line. The other tests cover button presses
 * during a hold and several holds at once. A hold is taken and released with the same object as
 * its reason.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Physics;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Tests.TestSupport;
using RunwayDuel.Engine.Timing;
using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Engine.Tests.Core;

/// <summary>A held game stands still, exactly where it was, and goes on from there when released.</summary>
public sealed class HoldTests
{
    /// <summary>
    /// One shared instance, so that the nested Clockwork can release the hold that a test has
    /// taken.
    /// </summary>
    private static readonly object Interstitial = new();

    [Fact]
    public void HeldFrames_RunNothingOfTheGame_AndTheGameGoesOnExactlyWhereItStood()
    {
        var (held, free) = (Play(holdFrames: 90), Play(holdFrames: 0));

        // The same entries in the same game frames, the held run only later by the player's clock.
        Assert.Equal(free.Journal, held.Journal);
        Assert.Equal(free.Runtime.Time, held.Runtime.Time, 6);
        Assert.Equal(free.Runtime.FrameCount, held.Runtime.FrameCount);
        // Real time alone counts the 90 held frames; game time and FrameCount above are equal in
        // both runs.
        Assert.Equal(free.Runtime.RealTime + (90 * TestGame.Frame), held.Runtime.RealTime, 4);
        Assert.Equal(90, held.Scene.Roots[0].GetComponent<Clockwork>()!.heldFrames);
        held.Dispose();
        free.Dispose();
    }

    [Fact]
    public void WhileHeld_OnlyButtonsThatWorkWhileHeldTakePresses()
    {
        var screen = new SceneObject("screen");
        var clock = screen.AddComponent<Clockwork>();
        UiButton pick = Button(screen, "pick", clock, nameof(Clockwork.Pick), Key.One, worksWhileHeld: false);
        UiButton close = Button(screen, "close", clock, nameof(Clockwork.Close), Key.Space, worksWhileHeld: true);
        using var game = new TestGame(_ => [screen]);
        game.Step();
        game.Runtime.Hold(Interstitial);

        game.Runtime.Input.PressKey(Key.One);
        game.Step();
        game.Runtime.Input.PressKey(Key.Space);
        game.Step();

        // The press of One made during the hold is dropped, not saved up: after the release a
        // single new press brings the count to 1, not 2.
        Assert.Equal(0, pick.PressCount);
        Assert.Equal(1, close.PressCount);
        Assert.False(game.Runtime.IsHeld, "the close button releases the hold");

        game.Runtime.Input.PressKey(Key.One);
        game.Step();
        Assert.Equal(1, pick.PressCount);
    }

    [Fact]
    public void Holds_AreCountedByReason_AndTheGameMovesOnlyWhenAllAreReleased()
    {
        using var game = new TestGame(_ => [new SceneObject("empty")]);
        object pause = new();

        game.Runtime.Hold(Interstitial);
        game.Runtime.Hold(Interstitial);
        game.Runtime.Hold(pause);
        game.Step(3);
        // One release undoes both holds taken with this reason, since the game moves as soon as
        // pause is released too.
        game.Runtime.Release(Interstitial);
        game.Step(2);
        double stillAt = game.Runtime.Time;
        game.Runtime.Release(pause);
        game.Step();

        // Five of the six steps are held, so game time is 0 until the last one and ends at one
        // frame, while real time covers all six.
        Assert.Equal(0, stillAt);
        Assert.Equal(TestGame.Frame, game.Runtime.Time, 6);
        Assert.Equal(6 * TestGame.Frame, game.Runtime.RealTime, 6);
    }

    /// <summary>
    /// A frame step, an after-all step, a delayed call, a routine and a trigger contact, each
    /// writing to the journal with the game time; held for <paramref name="holdFrames"/> frames
    /// from the 20th game frame on.
    /// </summary>
    private static TestGame Play(int holdFrames)
    {
        var game = new TestGame(_ =>
        {
            var stage = new SceneObject("stage");
            stage.AddComponent<Clockwork>();
            var runner = new SceneObject("runner", stage);
            runner.AddComponent<TriggerBody>().Size = new Vec3(1, 1, 1);
            runner.AddComponent<Mover>();
            // The runner moves 0.02 a frame, 2.4 in 120 frames, which takes its centre past the
            // gate at 2 well after the hold at frame 20.
            var gate = new SceneObject("gate", stage);
            gate.Transform.LocalPosition = new Vec3(0, 0, 2f);
            gate.AddComponent<TriggerVolume>().Size = new Vec3(2, 2, 0.1f);
            return [stage];
        });
        var clock = game.Scene.Roots[0].GetComponent<Clockwork>()!;
        var mover = game.Scene.Roots[0].Children[0].GetComponent<Mover>()!;
        for (int frame = 0; frame < 120; frame++)
        {
            if (frame == 20 && holdFrames > 0)
            {
                game.Runtime.Hold(Interstitial);
                for (int i = 0; i < holdFrames; i++)
                {
                    // Steps the runtime directly, because game.Step puts a frame heading into the
                    // journal and the held run would then differ from the free one.
                    game.Runtime.Step(TestGame.Frame);
                }

                game.Runtime.Release(Interstitial);
            }

            game.Step();
        }

        // Makes sure that calls, routine steps and a contact really took place, as comparing
        // journals without them would prove nothing about them. Exactly one contact also shows
        // that the hold does not start it a second time.
        Assert.True(clock.rings >= 1 && clock.beats >= 3 && mover.contacts == 1, $"rings {clock.rings}, beats {clock.beats}, contacts {mover.contacts}");
        return game;
    }

    private static UiButton Button(SceneObject parent, string name, Component target, string operation, Key key, bool worksWhileHeld)
    {
        var button = new SceneObject(name, parent).AddComponent<UiButton>();
        button.Rect = UiRect.Centered(0, 0, 100, 50);
        // The shortcut lets a test press the button by key, without pointing at its rectangle.
        button.Bind(target, operation).WithShortcuts(key);
        button.WorksWhileHeld = worksWhileHeld;
        return button;
    }

    private sealed class Clockwork : Component, IFrameUpdate, ILateFrameUpdate, IHeldFrameUpdate
    {
        public int rings;
        public int beats;
        public int heldFrames;

        public void OnFrame() => Log($"frame at {Runtime.Time:0.000}");

        public void OnLateFrame() => Log($"late at {Runtime.Time:0.000}");

        /// <summary>
        /// Only counts; a log line here would make the two journals differ.
        /// </summary>
        public void OnHeldFrame() => heldFrames++;

        public void Ring()
        {
            rings++;
            Log($"ring at {Runtime.Time:0.000}");
            // Each call schedules the next, so rings fall due at about 0.25, 0.65 and 1.05 seconds
            // of game time.
            ScheduleCall(nameof(Ring), 0.4f);
        }

        public IEnumerable<Wait> Beat()
        {
            while (true)
            {
                beats++;
                Log($"beat at {Runtime.Time:0.000}");
                yield return Wait.ForSeconds(0.3);
            }
        }

        public void Pick() => Log("pick");

        public void Close() => Runtime.Release(Interstitial);

        protected override void OnStart()
        {
            ScheduleCall(nameof(Ring), 0.25f);
            StartRoutine(nameof(Beat));
        }
    }

    private sealed class Mover : Component, IFrameUpdate, ITriggerListener
    {
        public int contacts;

        /// <summary>
        /// A fixed distance per frame, not per second, so a single step too many during a hold
        /// would shift the moment of contact.
        /// </summary>
        public void OnFrame() => Transform.LocalPosition += new Vec3(0, 0, 0.02f);

        public void OnContactStart(SceneObject other)
        {
            contacts++;
            Log($"contact at {Runtime.Time:0.000}");
        }

        public void OnContactEnd(SceneObject other)
        {
        }
    }
}
