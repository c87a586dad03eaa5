/*
 * Checks when LoadScene takes effect: at the end of the frame if a component asks for it during
 * one, at once if it is called between frames. Each load calls the build function again, which
 * creates a numbered Reloader, so the journal shows which scene a line comes from. The old scene's
 * objects are destroyed and its delayed calls dropped.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Tests.TestSupport;
using RunwayDuel.Engine.Timing;

namespace RunwayDuel.Engine.Tests.Core;

public sealed class SceneLoadTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LoadScene_RequestedInsideAFrame_HappensAtTheEndOfThatFrame(bool fromDelayedCall)
    {
        var builds = new List<SceneObject>();
        using var game = new TestGame(_ =>
        {
            var root = new SceneObject($"stage{builds.Count}");
            builds.Add(root);
            var reloader = root.AddComponent<Reloader>();
            reloader.viaDelayedCall = fromDelayedCall;
            // Taken after the root is added, so numbers start at 1 while the root names start at
            // 0.
            reloader.number = builds.Count;
            return [root];
        });
        Scene first = game.Scene;

        game.Step(2);

        // The old scene still gets its late step after the request, and only then is the new one
        // created. Both ways of asking give this order, as delayed calls run between frame and
        // late steps.
        Assert.Equal(["reloader1.frame", "reload requested", "reloader1.late", "reloader2.create"], game.EntriesOfFrame(2));
        Assert.NotSame(first, game.Scene);
        Assert.True(builds[0].IsDestroyed);
        Assert.Same(builds[1], Assert.Single(game.Scene.Roots));

        game.Step();

        Assert.Equal("reloader2.start", game.EntriesOfFrame(3)[0]);
    }

    [Fact]
    public void LoadScene_OutsideAFrame_ReplacesTheSceneAtOnceAndDropsTheOldDelayedCalls()
    {
        var builds = new List<Reloader>();
        using var game = new TestGame(_ =>
        {
            var root = new SceneObject("stage");
            var reloader = root.AddComponent<Reloader>();
            // Read before the reloader is added, hence the plus one to start at 1.
            reloader.number = builds.Count + 1;
            builds.Add(reloader);
            return [root];
        });
        builds[0].ScheduleReload(0.1f);
        builds[0].ScheduleReload(0.2f);

        game.Runtime.LoadScene(0);

        Assert.Equal(["reloader1.create", "reloader2.create"], game.Journal);
        Assert.Equal(0, game.Runtime.Timers.PendingCount);
        // Runs well past both delays, so a call that had survived the load would show in the
        // journal and build a third scene.
        game.Step(30);
        Assert.DoesNotContain("reload requested", game.Journal);
        Assert.Equal(2, builds.Count);
    }

    private sealed class Reloader : Component, IFrameUpdate, ILateFrameUpdate
    {
        public int number;
        public bool viaDelayedCall;

        public void ScheduleReload(float delay) => ScheduleCall(nameof(Reload), delay);

        public void OnFrame()
        {
            Log($"reloader{number}.frame");
            // Only the first scene asks, or the new one could reload in turn.
            if (number == 1 && !viaDelayedCall && Runtime.FrameCount == 2)
            {
                Reload();
            }
        }

        public void OnLateFrame() => Log($"reloader{number}.late");

        protected override void OnCreate()
        {
            Log($"reloader{number}.create");
            if (number == 1 && viaDelayedCall)
            {
                // Due in the second frame of 1/60 s, so it runs from the frame loop as a delayed call.
                ScheduleReload(1.5f / 60);
            }
        }

        protected override void OnStart() => Log($"reloader{number}.start");

        private void Reload()
        {
            Runtime.LoadScene(0);
            Log("reload requested");
        }
    }
}
