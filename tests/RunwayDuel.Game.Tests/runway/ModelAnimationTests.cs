/*
 * Checks the animated skeletons of the player and the rival, from their build to the final kick.
 * The tests read state names and bone transforms from ModelAnimation, and set or read parameters
 * on the Animator that stands beside it. The rig must keep each garment on its own copy's bones,
 * the stride must match the ground covered, and the kick must land once and bring the rival down.
 * Throughout a level the animation may move bones but not the model's root, which RootWatch
 * verifies between the two update phases.
 */
using System.Numerics;
using RunwayDuel.Engine.Animation;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Runway;
using RunwayDuel.Game.Scene;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Runway;

public class ModelAnimationTests
{

    [Fact]
    public void Rig_BothModelCopies_HaveEveryBoneUnderTheRootAndEveryGarmentIsDrawnOnABoneOfItsOwnCopy()
    {
        using var game = new GameHarness(TestLevels.Shipped);

        // Bone names are the same in both copies, so they are searched under each root, while the
        // rival's wardrobe items carry a prefix.
        foreach ((SceneObject root, string prefix) in new[] { (Player.SceneObject, ""), (Opponent.SceneObject, "Rival ") })
        {
            var bones = new Dictionary<BodyBone, SceneObject>();
            for (int i = 0; i < BodyBones.Count; i++)
            {
                var bone = (BodyBone)i;
                SceneObject found = Descendant(root, BodyBones.NameOf(bone));
                // The parent is looked up among the bones already found, so BodyBone must list
                // each parent before its children; otherwise the lookup throws. A bone without a
                // parent has to hang directly under the root.
                SceneObject expectedParent = BodyBones.ParentOf(bone) is { } parent ? bones[parent] : root;
                Assert.Same(expectedParent, found.Parent);
                bones[bone] = found;
            }

            // Measured in the model's own axes, so the check holds wherever the model stands on
            // the runway.
            Assert.Equal(0.9f, root.Transform.InverseTransformPoint(bones[BodyBone.Hips].Transform.Position).y, 3);
            Assert.True(root.Transform.InverseTransformPoint(bones[BodyBone.HandL].Transform.Position).x < 0, "the left hand is on the −x side");
            ModelAnimation animation = root.GetComponent<ModelAnimation>()!;
            // The animation must list its bones in enum order, because the other tests index Bones
            // with (int)BodyBone.
            Assert.Equal(bones.Values.Select(b => b.Transform), animation.Bones);

            // The wardrobe keeps its shape: item objects named as the level records name them, hidden until chosen.
            SceneObject item = Descendant(root, $"{prefix}Gala/3/Gloves/1");
            Assert.False(item.ActiveSelf);
            // Walks up from the item through category, set and concept to the wardrobe, so a level
            // added or dropped in between fails here.
            Assert.Equal(["Gala", "Gala set 3", "Gloves"], new[] { item.Parent!.Parent!.Parent!.Name, item.Parent.Parent.Name, item.Parent.Name });
            Assert.Equal("Wardrobe", item.Parent.Parent.Parent.Parent!.Name);

            // A bone of the other copy has the same name and would look right by name, so garments
            // are checked against this copy's transforms themselves.
            var ownBones = bones.Values.Select(b => b.Transform).ToHashSet();
            // Inactive objects are included because the items stay hidden until they are chosen.
            List<MeshVisual> garments =
            [
                .. Descendant(root, "Wardrobe").GetComponentsInChildren<MeshVisual>(includeInactive: true),
                .. Descendant(root, "BaseTop").GetComponentsInChildren<MeshVisual>(includeInactive: true),
                .. Descendant(root, "BaseBottom").GetComponentsInChildren<MeshVisual>(includeInactive: true),
            ];
            // Every item of every concept, each one fitted garment drawn on the copy's own bones.
            Assert.True(garments.Count >= ConceptNames.All.Sum(c => ConceptNames.DressedCategories(c).Count) * 5 * 3, $"{garments.Count} garments");
            Assert.All(garments, g => Assert.True(g.Bone is { } b && ownBones.Contains(b) && b.SceneObject.Scene == game.Runtime.Scene, $"a shape of '{g.SceneObject.Name}' is not drawn on a bone of this copy"));
        }
    }

    [Fact]
    public void Walk_AlongTheRunway_LegsStrideWithTheGroundCoveredWhileAModelStandingWithTheWalkOnDoesNotStride()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Sport, ItemCategory.Hair, ItemCategory.Tshirt, ItemCategory.Bottom));
        ModelAnimation player = Player.GetComponent<ModelAnimation>()!;
        ModelAnimation rival = Opponent.GetComponent<ModelAnimation>()!;
        Transform rivalThigh = rival.Bones[(int)BodyBone.ThighL];
        Animator rivalAnimator = Opponent.GetComponent<Animator>()!;

        // After the first frame: the rival's own start step switches the walk parameter off.
        game.Step();
        // Switches the walk on by parameter while the rival's root stays where it is. An animation
        // that strode by the parameter, rather than by the ground covered, would now swing its
        // legs.
        rivalAnimator.SetFloat(AnimationParameters.Time, 1f);
        rivalAnimator.SetBool(AnimationParameters.RunDefault, true);

        var standing = new List<float>();
        for (int frame = 0; frame < 90; frame++)
        {
            game.Step();
            // Sampled over 90 frames, so that a slow swing shows up in the spread between the
            // largest and smallest angle.
            standing.Add(Pitch(rivalThigh));
        }

        Assert.Equal("ready", rival.StateName);
        Assert.False(rival.IsMoving);
        // The limit allows small movement of a standing model, up to 3°, against the more than 40°
        // demanded of the walk below.
        Assert.True(standing.Max() - standing.Min() < 3f, $"a standing model's thigh swung {standing.Max() - standing.Min():0.#}°");

        game.PlayUntilWalking();
        // The first 30 frames are not sampled, which keeps the change from standing to walking out
        // of the measurements.
        game.Step(30);
        var thighs = new List<float>();
        var feet = new List<(float LeftY, float LeftZ, float RightY, float RightZ)>();
        Transform left = player.Bones[(int)BodyBone.FootL];
        Transform right = player.Bones[(int)BodyBone.FootR];
        for (int frame = 0; frame < 120; frame++)
        {
            game.Step();
            Assert.Equal("walk", player.StateName);
            thighs.Add(Pitch(player.Bones[(int)BodyBone.ThighL]));
            // World positions are stored, since a foot that is planted has to stand still on the
            // runway, not relative to the moving model.
            feet.Add((left.Position.y, left.Position.z, right.Position.y, right.Position.z));
        }

        // A foot down on the floor (within a centimetre of the lowest either foot gets) stays where it was put.
        float floor = feet.Min(f => MathF.Min(f.LeftY, f.RightY)) + 0.01f;
        // Collects how far a foot moves along the runway from one frame to the next while it is
        // down.
        var slides = new List<float>();
        for (int i = 1; i < feet.Count; i++)
        {
            // The foot must be down in both frames; the step in which it lands or lifts contains
            // real movement and would count as a slide.
            if (feet[i].LeftY < floor && feet[i - 1].LeftY < floor)
            {
                slides.Add(MathF.Abs(feet[i].LeftZ - feet[i - 1].LeftZ));
            }

            if (feet[i].RightY < floor && feet[i - 1].RightY < floor)
            {
                slides.Add(MathF.Abs(feet[i].RightZ - feet[i - 1].RightZ));
            }
        }

        // The distance the root covers in one frame is the measure for a slide: a planted foot
        // that did not swing back at all would be carried along by this much.
        float walkedPerFrame = Player.movementSpeed * Frame;
        Assert.True(thighs.Max() - thighs.Min() > 40f, $"the thigh swung only {thighs.Max() - thighs.Min():0.#}°");
        // Guards the next check, because the largest slide would say little if the feet had hardly
        // touched the floor.
        Assert.True(slides.Count > 80, $"a foot was down in only {slides.Count} of 120 frames");
        // Less than a tenth of the model's own movement may show in a planted foot.
        Assert.True(slides.Max() < 0.1f * walkedPerFrame, $"a foot on the floor slid at {slides.Max() / walkedPerFrame:P0} of the walking speed");
        Assert.Equal(1f, player.BlendWeight);
    }

    [Fact]
    public void Win_KickReachesTheRival_CallsTheKickOnceAtImpactAndTheRivalFallsAndStaysDown()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Formal, ItemCategory.Hair), adsAllowed: false);
        ModelAnimation player = Player.GetComponent<ModelAnimation>()!;
        ModelAnimation rival = Opponent.GetComponent<ModelAnimation>()!;
        Animator rivalAnimator = Opponent.GetComponent<Animator>()!;
        // Gathers the states of both models in one set, so the checks on it do not say which model
        // was in which state.
        var poses = new HashSet<string>();
        game.PlayToFinish();
        game.StepUntil(
            () =>
            {
                // The wait condition also serves as a probe, noting the states each time it is
                // evaluated.
                poses.Add(player.StateName);
                poses.Add(rival.StateName);
                return game.HeardOf<VerdictGiven>().Count > 0;
            },
            12,
            "the verdict");
        // Both named states must have been seen on the way to the verdict; further states in the
        // set are allowed.
        Assert.Subset(poses, new HashSet<string> { "final_idle", "pose" });
        Assert.False(rivalAnimator.GetBool(AnimationParameters.GetKick));

        game.StepUntil(() => player.StateName == "kick", 2, "the kick");
        // The state has begun but the foot has not landed, so no impact may be counted yet.
        Assert.Equal(0, player.KickImpacts);
        game.StepUntil(() => rivalAnimator.GetBool(AnimationParameters.GetKick), 1, "the rival to be kicked");
        // The rival's parameter and the impact count must change by the same frame, while the
        // player is still in the kick.
        Assert.Equal(("kick", 1), (player.StateName, player.KickImpacts));
        // The impact is noticed on a whole frame, so the time may be off by 0.02 s, slightly more
        // than one frame of about 0.0167 s.
        Assert.Equal(ModelAnimation.KickImpactSeconds, player.StateTime, 0.02f);
        Assert.Equal("get_kick", rival.StateName);

        // The kick is asked for every frame while the rival is in reach; it still lands only once.
        game.StepSeconds(2.5);
        // The request is still on, so the single impact below is not merely the result of requests
        // having ended.
        Assert.True(Player.kickNpc);
        Assert.Equal(1, player.KickImpacts);
        Assert.Equal("get_kick", rival.StateName);
        // Taken in the rival's own axes, where the hips of a model at rest are at 0.9. A height
        // below 0.3 can therefore only mean that it has gone down.
        float hipsHeight = Opponent.Transform.InverseTransformPoint(rival.Bones[(int)BodyBone.Hips].Position).y;
        float headHeight = Opponent.Transform.InverseTransformPoint(rival.Bones[(int)BodyBone.Head].Position).y;
        Assert.True(hipsHeight < 0.3f && headHeight < 0.35f, $"the rival is not lying down: hips at {hipsHeight:0.##}, head at {headHeight:0.##}");
    }

    [Fact]
    public void WholeLevel_EveryState_NeverTouchesAModelRoot()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Formal, ItemCategory.Hair), adsAllowed: false);
        // Added before the first step, so the watches run from the level's first frame.
        var watches = new[] { Player.SceneObject.AddComponent<RootWatch>(), Opponent.SceneObject.AddComponent<RootWatch>() };
        ModelAnimation player = Player.GetComponent<ModelAnimation>()!;
        ModelAnimation rival = Opponent.GetComponent<ModelAnimation>()!;
        var states = new HashSet<string>();

        game.Step();
        game.PressPlay();
        game.StepUntil(
            () =>
            {
                // Short states such as the kick would be missed by a look at the end, so they are
                // gathered along the way.
                states.Add(player.StateName);
                states.Add(rival.StateName);
                return Ui.completedLevelUi!.ActiveSelf;
            },
            60,
            "the win screen");

        // Each listed state must occur in at least one of the two models before the win screen
        // comes.
        Assert.Superset(new HashSet<string> { "idle", "walk", "final_idle", "pose", "walkToOpponent", "kick", "cry", "get_kick" }, states);
        // Shows that the watches really ran, for more than 16 seconds of frames; a watch that
        // never ran would also report zero changes.
        Assert.All(watches, w => Assert.True(w.Frames > 1000));
        Assert.All(watches, w => Assert.Equal(0, w.Changes));
        // The watches only see changes made between the two phases. A turn made during the normal
        // frame work would escape them, so the final rotation is checked as well.
        Assert.Equal(Quaternion.Identity, Player.Transform.Rotation);
        Assert.Equal(Quaternion.Identity, Opponent.Transform.Rotation);
    }

    /// <summary>The bone's forward or backward swing in degrees, −180 to 180.</summary>
    private static float Pitch(Transform bone)
    {
        float pitch = EulerMath.FromQuaternion(bone.LocalRotation).x;
        // Angles above 180 are wrapped, so 350 becomes −10. Without this, a small swing through
        // zero would look like a spread of almost 360°.
        return pitch > 180f ? pitch - 360f : pitch;
    }

    /// <summary>The box around all shapes of an item in the model's axes, each shape placed by its anchor's matrix into them.</summary>
    private static (Vector3 Min, Vector3 Max) ModelSpaceBounds(SceneObject item, Func<MeshVisual, Matrix4x4> anchorInModel)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (MeshVisual shape in item.GetComponentsInChildren<MeshVisual>(includeInactive: true))
        {
            Matrix4x4 place = Matrix4x4.CreateFromQuaternion(EulerMath.ToQuaternion(shape.EulerAngles)) * Matrix4x4.CreateTranslation(shape.Offset.ToNumerics()) * anchorInModel(shape);
            Vector3 half = shape.Size.ToNumerics() / 2f;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
                Vector3 point = Vector3.Transform(local, place);
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
        }

        return (min, max);
    }

    private static Matrix4x4 Inverse(Matrix4x4 matrix) => Matrix4x4.Invert(matrix, out Matrix4x4 inverse) ? inverse : throw new InvalidOperationException("a model's matrix cannot be inverted");

    private sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }

    /// <summary>
    /// Created after the models, so its steps come after theirs: it notes the root after all
    /// per-frame work and checks after all after-frame work (the animation's) that nothing moved it.
    /// </summary>
    private sealed class RootWatch : Component, IFrameUpdate, ILateFrameUpdate
    {
        /// <summary>
        /// Valid only within one frame: OnFrame writes both values and OnLateFrame compares against
        /// them, so they are replaced before each comparison.
        /// </summary>
        private Vec3 _position;
        private Quaternion _rotation;

        public int Frames { get; private set; }

        /// <summary>
        /// Counts frames, not moves: a frame in which both position and rotation differ adds one.
        /// </summary>
        public int Changes { get; private set; }

        /// <summary>
        /// The walk moves the root during this phase, before the pose is noted, so ordinary walking
        /// does not count as a change.
        /// </summary>
        public void OnFrame() => (_position, _rotation) = (Transform.LocalPosition, Transform.LocalRotation);

        public void OnLateFrame()
        {
            Frames++;
            // The comparison has no tolerance, so an animation that wrote back even a slightly
            // different pose would be counted.
            if (Transform.LocalPosition != _position || Transform.LocalRotation != _rotation)
            {
                Changes++;
            }
        }
    }
}
