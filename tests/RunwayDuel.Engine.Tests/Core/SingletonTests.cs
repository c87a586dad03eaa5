/*
 * Checks Singleton.Register, through which components compete for one static slot while they are
 * being created. The Manager registers itself in OnCreate and keeps the verdict, so the tests can
 * compare winner and loser. One test puts two managers into a scene, the other reloads the scene.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Tests.TestSupport;

namespace RunwayDuel.Engine.Tests.Core;

/// <remarks>The slot is static like the game's managers; xunit runs the tests of one class one at a time.</remarks>
public sealed class SingletonTests
{
    /// <summary>
    /// Runs before each test; without it a manager left in the static slot by the previous test
    /// could affect the next.
    /// </summary>
    public SingletonTests()
    {
        Manager.Instance = null;
        Manager.CreatedEver = 0;
    }

    [Fact]
    public void Register_FirstLiveInstanceKeepsTheSlot_DuplicateDestroysItsOwnObject()
    {
        var first = new SceneObject("first");
        var firstManager = first.AddComponent<Manager>();
        var second = new SceneObject("second");
        var secondManager = second.AddComponent<Manager>();
        // Shows that losing costs the duplicate its whole object, children included.
        var secondChild = new SceneObject("secondChild", second);

        using var game = new TestGame(_ => [first, second]);

        Assert.Equal([true, false], new[] { firstManager.won, secondManager.won });
        // The verdict is known right after the load; the step lets the destruction finish and
        // would have started the loser if it were still alive.
        game.Step();

        Assert.Same(firstManager, Manager.Instance);
        Assert.True(firstManager.IsAlive);
        Assert.True(second.IsDestroyed);
        Assert.True(secondChild.IsDestroyed);
        Assert.False(secondManager.started);
        Assert.Equal([first], game.Scene.Roots);
    }

    [Fact]
    public void Register_AfterASceneReload_NewInstanceTakesOverFromTheDestroyedOne()
    {
        var built = new List<Manager>();
        using var game = new TestGame(_ =>
        {
            var root = new SceneObject("managers");
            built.Add(root.AddComponent<Manager>());
            return [root];
        });
        game.Step();

        game.Runtime.LoadScene(0);
        game.Step();

        Assert.Equal(2, Manager.CreatedEver);
        Manager old = built[0];
        Manager fresh = built[1];
        Assert.True(old.IsDestroyed);
        // The slot still pointed to the old manager at the reload, so a destroyed holder must
        // count as none.
        Assert.Same(fresh, Manager.Instance);
        Assert.True(fresh.won);
        Assert.True(fresh.IsAlive);
        Assert.True(fresh.started);
        Assert.Same(fresh.SceneObject, Assert.Single(game.Scene.Roots));
    }

    private sealed class Manager : Component
    {
        public static Manager? Instance;
        public static int CreatedEver;
        public bool won;
        public bool started;

        protected override void OnCreate()
        {
            CreatedEver++;
            // Passed by reference, so that Register itself can fill the slot.
            won = Singleton.Register(ref Instance, this);
        }

        protected override void OnStart() => started = true;
    }
}
