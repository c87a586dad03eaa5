/*
 * Checks what Scene.Instantiate does with a template, a SceneObject tree that is built in the test
 * and belongs to no scene. Each test builds its template first, starts a TestGame, instantiates
 * the template into the game's scene, and compares copy and template afterwards. Together the
 * tests pin down a deep copy: tree, field values, collections and internal references become the
 * copy's own, while references to objects outside the template are kept. The private components
 * and the enum at the end exist to give the copier fields of different kinds to handle.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Tests.TestSupport;
using RunwayDuel.Engine.Visuals;

namespace RunwayDuel.Engine.Tests.Core;

public sealed class TemplateCopyTests
{
    /// <summary>
    /// The tree has three levels, so the test fails if copying stops at direct children. Each
    /// object differs from a plain new one in some way, which lets a lost property show up.
    /// </summary>
    [Fact]
    public void Instantiate_CopiesTheObjectTreeWithNamesTagsActiveFlagsLocalTransformsAndChildOrder()
    {
        var template = new SceneObject("wardrobe") { Tag = "Furniture" };
        var door = new SceneObject("door", template) { Tag = "Door" };
        door.SetActive(false);
        door.Transform.LocalPosition = new Vec3(0.5f, 1, 0);
        door.Transform.LocalEulerAngles = new Vec3(0, 90, 0);
        var knob = new SceneObject("knob", door);
        knob.Transform.LocalPosition = new Vec3(0, 0, 0.1f);
        // The drawer is added after the door, and the copy is later read as Children[0] and
        // Children[1], so sibling order matters here.
        new SceneObject("drawer", template).Transform.LocalPosition = new Vec3(0, -1, 0);

        // The game starts with no objects of its own, and the template is not handed to it. The
        // copy therefore enters the scene through Instantiate alone.
        using var game = new TestGame(_ => []);
        SceneObject copy = game.Scene.Instantiate(template, new Vec3(3, 0, 0), Vec3.Zero);

        Assert.NotSame(template, copy);
        Assert.Equal(("wardrobe", "Furniture"), (copy.Name, copy.Tag));
        Assert.Equal(["door", "drawer"], copy.Children.Select(c => c.Name));
        SceneObject copiedDoor = copy.Children[0];
        Assert.NotSame(door, copiedDoor);
        Assert.Equal(("Door", false), (copiedDoor.Tag, copiedDoor.ActiveSelf));
        Assert.Equal(new Vec3(0.5f, 1, 0), copiedDoor.Transform.LocalPosition);
        VectorAssert.SameAngles(new Vec3(0, 90, 0), copiedDoor.Transform.LocalEulerAngles);
        Assert.Equal("knob", Assert.Single(copiedDoor.Children).Name);
        Assert.Equal(new Vec3(0, 0, 0.1f), copiedDoor.Children[0].Transform.LocalPosition);
        Assert.Equal(new Vec3(0, -1, 0), copy.Children[1].Transform.LocalPosition);
        // The grandchild is asked for its scene because joining the scene has to reach the whole
        // copied tree, not just its root.
        Assert.Same(game.Scene, copiedDoor.Children[0].Scene);
        // Instantiating must leave the template as it was: still two children, and still outside a
        // scene.
        Assert.Equal(2, template.Children.Count);
        Assert.Null(template.Scene);
    }

    /// <summary>
    /// Covers a public field, a private field, an auto-property, an array of numbers, a list of
    /// strings and an array of vectors, since a copier may treat each of these differently.
    /// </summary>
    [Fact]
    public void Instantiate_CopiesFieldValuesAndGivesTheCopyItsOwnArraysAndLists()
    {
        var template = new SceneObject("outfit");
        var source = template.AddComponent<Wardrobe>();
        source.count = 3;
        // The secret lives in a private field and Price in a hidden backing field, so copying only
        // public fields would lose both.
        source.SetSecret("silk");
        source.Price = 12.5f;
        source.sizes = [36, 38];
        source.colours = ["red", "gold"];
        source.offsets = [new Vec3(1, 2, 3)];

        using var game = new TestGame(_ => []);
        var copy = game.Scene.Instantiate(template, Vec3.Zero, Vec3.Zero).GetComponent<Wardrobe>()!;

        Assert.NotSame(source, copy);
        Assert.Equal((3, "silk", 12.5f), (copy.count, copy.Secret, copy.Price));
        Assert.Equal([36, 38], copy.sizes);
        Assert.Equal(["red", "gold"], copy.colours);
        Assert.Equal([new Vec3(1, 2, 3)], copy.offsets);

        // Equal contents do not prove separate storage. Changing the copy's collections and then
        // reading the source's shows whether the two share an array or a list.
        copy.sizes[0] = 40;
        copy.colours.Add("black");
        copy.offsets[0] = Vec3.Zero;

        Assert.Equal([36, 38], source.sizes);
        Assert.Equal(["red", "gold"], source.colours);
        Assert.Equal([new Vec3(1, 2, 3)], source.offsets);
    }

    /// <summary>
    /// A reference to an object, transform or component inside the template has to be swapped for
    /// its counterpart in the copy. Otherwise a script on the copy would steer the template
    /// instead.
    /// </summary>
    [Fact]
    public void Instantiate_ReferencesIntoTheTemplatePointIntoTheCopy_ReferencesOutsideStay()
    {
        var judge = new SceneObject("judge");
        var template = new SceneObject("model");
        var hand = new SceneObject("hand", template);
        var handWardrobe = hand.AddComponent<Wardrobe>();
        var links = template.AddComponent<Links>();
        links.self = template;
        links.hand = hand;
        links.handTransform = hand.Transform;
        links.handWardrobe = handWardrobe;
        // Mixes both cases in one array: the first two entries must be redirected to the copy and
        // the third must stay the judge. The list below declares its elements as Component, so
        // redirecting has to go by the object held, not by the declared type.
        links.nodes = [template, hand, judge];
        links.parts = [handWardrobe];
        links.outside = judge;

        using var game = new TestGame(_ => [judge]);
        SceneObject copy = game.Scene.Instantiate(template, Vec3.Zero, Vec3.Zero);
        var copied = copy.GetComponent<Links>()!;
        SceneObject copiedHand = copy.Children[0];

        Assert.Same(copy, copied.self);
        Assert.Same(copiedHand, copied.hand);
        Assert.Same(copiedHand.Transform, copied.handTransform);
        Assert.Same(copiedHand.GetComponent<Wardrobe>(), copied.handWardrobe);
        Assert.Equal<SceneObject>([copy, copiedHand, judge], copied.nodes);
        Assert.Same(copied.handWardrobe, Assert.Single(copied.parts));
        Assert.Same(judge, copied.outside);
        // The template's own links must still point into the template, which fails if references
        // are redirected in the shared array rather than in a new one.
        Assert.Equal<SceneObject>([template, hand, judge], links.nodes);
        Assert.Same(handWardrobe, links.parts[0]);
    }

    public static TheoryData<bool> WithAndWithoutParent => new() { false, true };

    /// <summary>
    /// The position and angles passed to Instantiate are world values, with or without a parent.
    /// The parent is moved and turned so that world and local values differ.
    /// </summary>
    [Theory]
    [MemberData(nameof(WithAndWithoutParent))]
    public void Instantiate_PlacesTheCopyAtTheGivenWorldPositionAndRotation(bool underParent)
    {
        var carousel = new SceneObject("carousel");
        carousel.Transform.Position = new Vec3(10, 1, -4);
        carousel.Transform.EulerAngles = new Vec3(0, 90, 0);
        var template = new SceneObject("hat");
        // The template's own placement is deliberately far off. It must be replaced by the given
        // one, not added to it.
        template.Transform.LocalPosition = new Vec3(100, 100, 100);
        template.Transform.LocalEulerAngles = new Vec3(10, 20, 30);

        using var game = new TestGame(_ => [carousel]);
        SceneObject copy = game.Scene.Instantiate(template, new Vec3(2, 3, 4), new Vec3(0, 45, 0), underParent ? carousel.Transform : null);

        VectorAssert.Near(new Vec3(2, 3, 4), copy.Transform.Position);
        VectorAssert.SameAngles(new Vec3(0, 45, 0), copy.Transform.EulerAngles);
        if (underParent)
        {
            Assert.Same(carousel, copy.Parent);
            Assert.Same(copy, Assert.Single(carousel.Children));
            // World yaw 45 under a parent with yaw 90 needs a local yaw of 45 - 90 = -45, which
            // reads as 315.
            VectorAssert.SameAngles(new Vec3(0, 315, 0), copy.Transform.LocalEulerAngles);
        }
        else
        {
            Assert.Null(copy.Parent);
            Assert.Contains(copy, game.Scene.Roots);
        }
    }

    /// <summary>
    /// Two copies are made so that a change to the first can be checked against both the template
    /// and a sibling copy.
    /// </summary>
    [Fact]
    public void Instantiate_OfAShape_CopiesItsLookAndBone_AndAChangeToOneCopyLeavesTheOthersAlone()
    {
        var template = new SceneObject("sleeve");
        var arm = new SceneObject("arm", template);
        MeshVisual source = template.AddComponent<MeshVisual>()
            .Define(ShapeKind.Capsule, new Vec3(0.1f, 0.4f, 0.1f), new Vec3(0, 1, 0), Rgba.FromHex(0x336699), 0.6f, 0.1f, new Vec3(0, 0, 15), TestLook.Sleeve, 3);
        // The bone is a Transform inside the template, so each copy has to end up with the
        // transform of its own arm.
        source.Bone = arm.Transform;

        using var game = new TestGame(_ => []);
        MeshVisual first = game.Scene.Instantiate(template, Vec3.Zero, Vec3.Zero).GetComponent<MeshVisual>()!;
        MeshVisual second = game.Scene.Instantiate(template, Vec3.Zero, Vec3.Zero).GetComponent<MeshVisual>()!;
        first.Color = Rgba.White;
        first.Size = Vec3.One;

        foreach (MeshVisual untouched in new[] { source, second })
        {
            // The look is cast to Enum so that it is compared as a boxed value, which is equal
            // when both the enum type and the value match.
            Assert.Equal(
                (ShapeKind.Capsule, new Vec3(0.1f, 0.4f, 0.1f), new Vec3(0, 1, 0), Rgba.FromHex(0x336699), 0.6f, 0.1f, new Vec3(0, 0, 15), (Enum)TestLook.Sleeve, 3),
                (untouched.Shape, untouched.Size, untouched.Offset, untouched.Color, untouched.Gloss, untouched.Glow, untouched.EulerAngles, untouched.Look, untouched.LookVariant));
        }

        Assert.Equal((Rgba.White, Vec3.One, ShapeKind.Capsule, (Enum)TestLook.Sleeve), (first.Color, first.Size, first.Shape, first.Look));
        Assert.Same(arm.Transform, source.Bone);
        Assert.Same(first.SceneObject.Children[0].Transform, first.Bone);
        Assert.Same(second.SceneObject.Children[0].Transform, second.Bone);
    }

    /// <summary>
    /// Lifecycle steps belong to objects in a scene. The template carries probes on its root and
    /// its child, and their counters must stay at zero while the copies' counters rise.
    /// </summary>
    [Fact]
    public void Template_NeverRunsLifecycleSteps_WhileItsCopiesDo()
    {
        var template = new SceneObject("confetti");
        Probe templateProbe = Probe.On(template, "confetti");
        Probe templateChildProbe = Probe.On(new SceneObject("piece", template), "piece");
        var spawner = new SceneObject("spawner");
        // Makes one new copy on each of the spawner's frames, so three steps give three copies of
        // different ages.
        Probe.On(spawner, "spawner").onFrame = p => p.Game.Scene.Instantiate(template, Vec3.Zero, Vec3.Zero);

        using var game = new TestGame(_ => [spawner]);
        game.Step(3);

        Assert.Equal((0, 0, 0, 0), (templateProbe.creates, templateProbe.starts, templateProbe.frames, templateProbe.lates));
        Assert.Equal((0, 0, 0), (templateChildProbe.creates, templateChildProbe.starts, templateChildProbe.frames));
        Assert.Null(template.Scene);
        List<Probe> copies = game.Scene.FindObjectsOfType<Probe>().Where(p => p.label == "confetti").ToList();
        Assert.Equal(3, copies.Count);
        // A copy gets its first frame in the step after the one that made it. Made in steps 1, 2
        // and 3 of 3, the copies have run 2, 1 and 0 frames.
        Assert.Equal([2, 1, 0], copies.Select(p => p.frames));
    }

    /// <summary>
    /// Holds one member of each storage kind the copier has to carry over. The secret can be set
    /// only through a method, which keeps its field private.
    /// </summary>
    private sealed class Wardrobe : Component
    {
        public int count;
        public int[] sizes = [];
        public List<string> colours = [];
        public Vec3[] offsets = [];
        private string secret = "";

        public float Price { get; set; }

        public string Secret => secret;

        public void SetSecret(string value) => secret = value;
    }

    /// <summary>
    /// Refers to objects, a transform and components, singly and in collections, so that each way
    /// of holding a reference is tested.
    /// </summary>
    private sealed class Links : Component
    {
        public SceneObject? self;
        public SceneObject? hand;
        public Transform? handTransform;
        public Wardrobe? handWardrobe;
        public SceneObject[] nodes = [];
        public List<Component> parts = [];
        public SceneObject? outside;
    }

    private enum TestLook
    {
        Sleeve,
    }
}
