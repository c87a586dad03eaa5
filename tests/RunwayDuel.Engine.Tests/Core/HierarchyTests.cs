/*
 * Checks component and tag lookups over a small tree of scene objects, and what happens to them as
 * objects are hidden, shown, moved, copied or destroyed. The constructor builds the tree, and
 * nearly every node carries its own name in a Part, so a search result can be compared as a list
 * of names. Some tests query the objects directly, while those about scene-wide searches first
 * hand the roots to a TestGame, in the order the searches are expected to follow.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Tests.TestSupport;

namespace RunwayDuel.Engine.Tests.Core;

public sealed class HierarchyTests
{
    //  runway (Part)
    //    model (Part, Badge)
    //      hat (Part)
    //      bag [inactive] (Part)
    //        strap (Part)
    //    judge (Part)
    //  crowd [tag Fan] (Part)
    //  backstage [inactive, tag Fan] (Part)
    private readonly SceneObject _runway = new("runway");
    private readonly SceneObject _model;
    private readonly SceneObject _hat;
    private readonly SceneObject _bag;
    private readonly SceneObject _crowd = new("crowd") { Tag = "Fan" };
    private readonly SceneObject _backstage = new("backstage") { Tag = "Fan" };

    /// <summary>
    /// Runs anew for each test, so a test may change or destroy parts of the tree without affecting
    /// the others.
    /// </summary>
    public HierarchyTests()
    {
        _model = new SceneObject("model", _runway);
        _hat = new SceneObject("hat", _model);
        _bag = new SceneObject("bag", _model);
        // Only the bag's own flag is cleared; the strap below it stays switched on itself and is
        // hidden just through its parent.
        _bag.SetActive(false);
        var strap = new SceneObject("strap", _bag);
        var judge = new SceneObject("judge", _runway);
        _backstage.SetActive(false);
        foreach (SceneObject node in new[] { _runway, _model, _hat, _bag, strap, judge, _crowd, _backstage })
        {
            node.AddComponent<Part>().label = node.Name;
        }

        _model.AddComponent<Badge>();
    }

    [Fact]
    public void GetComponent_FindsByClassOrInterface_NullWhenAbsent()
    {
        Assert.Equal("model", _model.GetComponent<Part>()!.label);
        // Class and interface must lead to the very same instance, not merely to an equal one.
        Assert.Same(_model.GetComponent<Badge>(), _model.GetComponent<IBadge>());
        Assert.Null(_hat.GetComponent<Badge>());
    }

    [Fact]
    public void GetComponentInParent_PrefersItsOwnObjectThenTheNearestAncestor()
    {
        Assert.Equal("hat", _hat.GetComponentInParent<Part>()!.label);
        Assert.Same(_model.GetComponent<Badge>(), _hat.GetComponentInParent<Badge>());
        Assert.Same(_model.GetComponent<Badge>(), _model.GetComponentInParent<Badge>());
        Assert.Null(_runway.GetComponentInParent<Badge>());
    }

    [Theory]
    [InlineData(false, new[] { "runway", "model", "hat", "judge" })]
    [InlineData(true, new[] { "runway", "model", "hat", "bag", "strap", "judge" })]
    public void GetComponentsInChildren_WalksDepthFirstInHierarchyOrder(bool includeInactive, string[] expected)
    {
        // Without inactive objects the bag drops out together with its strap, and the walk goes on
        // at the judge.
        Assert.Equal(expected, _runway.GetComponentsInChildren<Part>(includeInactive).Select(p => p.label));
    }

    [Fact]
    public void GetComponentsInChildren_OfAnInactiveObject_IsEmptyUnlessInactiveAreIncluded()
    {
        Assert.Empty(_bag.GetComponentsInChildren<Part>());
        Assert.Null(_bag.GetComponentInChildren<Part>());
        Assert.Equal("bag", _bag.GetComponentInChildren<Part>(includeInactive: true)!.label);
    }

    [Fact]
    public void FindObjectsOfType_CoversEveryRootInOrderAndSkipsInactiveObjects()
    {
        using var game = new TestGame(_ => [_runway, _crowd, _backstage]);

        Assert.Equal(["runway", "model", "hat", "judge", "crowd"], game.Scene.FindObjectsOfType<Part>().Select(p => p.label));
        Assert.Equal("runway", game.Scene.FindObjectOfType<Part>()!.label);
        Assert.Same(_model.GetComponent<Badge>(), game.Scene.FindObjectOfType<IBadge>());
    }

    /// <summary>
    /// After each change the single lookup must agree with the first result of the full walk, asked
    /// for by interface and by class. The changes build on each other: the model's badge is found,
    /// then none for two steps, then backstage's, then the model's again for two steps, then the
    /// copy under the judge, then backstage's, and finally none.
    /// </summary>
    [Fact]
    public void FindObjectOfType_AsTheSceneChanges_IsAlwaysTheFirstLiveShownOneInHierarchyOrder()
    {
        // Not among the roots given to the game, so its own badge is never a candidate; only the
        // copy made from it is.
        var template = new SceneObject("spare badge");
        template.AddComponent<Badge>();
        using var game = new TestGame(_ => [_runway, _crowd, _backstage]);
        var steps = new (string What, Action Change)[]
        {
            ("as loaded", () => { }),
            ("the only badge hidden", () => _model.SetActive(false)),
            ("a badge added to a hidden object", () => _backstage.AddComponent<Badge>()),
            ("that object shown", () => _backstage.SetActive(true)),
            ("the first one shown again, two now", () => _model.SetActive(true)),
            ("a copy made under the judge", () => game.Scene.Instantiate(template, default, default, _runway.Children[1].Transform)),
            ("the model destroyed", () => { game.Scene.Destroy(_model); game.Step(); }),
            ("the judge destroyed", () => { game.Scene.Destroy(_runway.Children[0]); game.Step(); }),
            ("the last one destroyed", () => { game.Scene.Destroy(_backstage); game.Step(); }),
        };

        foreach ((string what, Action change) in steps)
        {
            change();
            // Null when no badge is shown, in which case both lookups below must give null as
            // well.
            IBadge? byWalking = game.Scene.FindObjectsOfType<IBadge>().FirstOrDefault();
            Assert.True(ReferenceEquals(byWalking, game.Scene.FindObjectOfType<IBadge>()), what);
            Assert.True(ReferenceEquals(byWalking, game.Scene.FindObjectOfType<Badge>()), what);
        }

        Assert.Null(game.Scene.FindObjectOfType<Badge>());
    }

    [Fact]
    public void FindWithTag_ReturnsAnActiveTaggedObject_SkippingHiddenAndDoomedOnes()
    {
        // The hidden backstage comes before the crowd, so a search that took the first tagged
        // object regardless of visibility would return the wrong one.
        using var game = new TestGame(_ => [_runway, _backstage, _crowd]);

        Assert.Same(_crowd, game.Scene.FindWithTag("Fan"));
        Assert.Null(game.Scene.FindWithTag("Nobody"));

        game.Scene.Destroy(_crowd);
        // No step has run since Destroy, so the crowd must be skipped as soon as it is doomed.
        Assert.Null(game.Scene.FindWithTag("Fan"));

        _backstage.SetActive(true);
        Assert.Same(_backstage, game.Scene.FindWithTag("Fan"));
    }

    [Fact]
    public void AddChild_OfARootObject_MovesItUnderItsNewParentOnly()
    {
        var spotlight = new SceneObject("spotlight");
        Probe probe = Probe.On(spotlight, "spotlight");
        using var game = new TestGame(_ => [_runway, spotlight]);

        _model.AddChild(spotlight);
        game.Step(2);

        Assert.DoesNotContain(spotlight, game.Scene.Roots);
        Assert.Same(_model, spotlight.Parent);
        // Two steps give two frames; an object still listed as a root as well as a child could be
        // stepped twice in each.
        Assert.Equal(2, probe.frames);
        Assert.Single(game.Scene.FindObjectsOfType<Probe>());
    }

    private interface IBadge;

    private sealed class Part : Component
    {
        public string label = "";
    }

    private sealed class Badge : Component, IBadge;
}
