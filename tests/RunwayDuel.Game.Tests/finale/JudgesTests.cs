/*
 * Checks the judges' build, their behaviour while a model poses, and their reaction to the
 * verdict. Positions come from the bones and palms of each JudgeAnimation, and are compared with
 * the sign it holds, the model on show and its resting place on the desk. The last two tests play
 * a level first, because the judges turn and react only as the finale goes on.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Finale;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Runway;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Finale;

/// <summary>The judges at their desk on the real end platform: one per sign, seated figures of the models' kind, holding it, watching the model on show and taking the verdict.</summary>
public class JudgesTests
{
    [Fact]
    public void Judges_OnTheEndPlatform_AreFiveSeatedFiguresOfTheirOwnEachHoldingADifferentSignInTheOrderTheyRise()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, ItemCategory.Hair));
        game.Step();

        List<JudgeAnimation> judges = game.All<JudgeAnimation>();

        // Judges and signs must come in the same order, as the signs rise by their place in this
        // array.
        Assert.Equal(Finish.signManager!.signsController, judges.Select(j => j.Sign));
        Assert.Equal(FigureStyles.Judges, judges.Select(j => FigureStyles.At(Visual(j, FigureLook.Body).LookVariant)));
        Assert.Equal(Enumerable.Range(0, judges.Count), judges.Select(j => Visual(j, FigureLook.Attire).LookVariant));
        foreach (JudgeAnimation judge in judges)
        {
            // The rig a host finds a figure by: every bone, by its name, under the judge.
            Assert.Equal(Enumerable.Range(0, BodyBones.Count).Select(b => BodyBones.NameOf((BodyBone)b)), judge.Bones.Select(b => b.SceneObject.Name));
            // Bones must lie under their own judge; a rig shared between two judges would pass the
            // name check above but fail here.
            Assert.All(judge.Bones, b => Assert.Contains(b.SceneObject, judge.SceneObject.SelfAndDescendants()));

            // Seated: the hips on the chair, the thighs out ahead of them level, the shins down to feet on the floor.
            Vec3 In(BodyBone bone) => judge.Transform.InverseTransformPoint(judge.Bones[(int)bone].Position);
            foreach (float side in new[] { -1f, 1f })
            {
                // Joints are measured in the judge's own space, so the limits hold wherever the
                // judge sits and whichever way it faces.
                Vec3 hip = In(BodyBones.OnSide(BodyBone.ThighL, side));
                Vec3 knee = In(BodyBones.OnSide(BodyBone.ShinL, side));
                Vec3 ankle = In(BodyBones.OnSide(BodyBone.FootL, side));
                Assert.InRange(hip.y, 0.36f, 0.5f);
                Assert.True(knee.z - hip.z > 0.33f && MathF.Abs(knee.y - hip.y) < 0.12f, $"{judge.SceneObject.Name}: knee at {knee} from the hip at {hip}");
                Assert.InRange(ankle.y, 0.06f, 0.1f);
            }
        }
    }

    [Fact]
    public void Judges_DuringEachPose_TurnToTheModelOnShowHoldTheRisingSignAndRestTheOtherHandOnTheDesk()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, ItemCategory.Hair), adsAllowed: false);
        game.PlayToFinish(0);

        foreach (Walker posing in new[] { Walker.Rival, Walker.Player })
        {
            // The rival's show can already have started when PlayToFinish returns, so the
            // condition searches everything heard so far and doesn't wait for a new event.
            game.StepUntil(() => game.HeardOf<ShowStarted>().Contains(new ShowStarted(posing)), 6, $"the {posing}'s pose");
            // Three seconds in, the signs have risen and the judges have had time to turn, while
            // the five-second pose is still on.
            game.StepSeconds(3);
            // The walker's numeric value is used as the index, so characterModel must keep the
            // order of the Walker values.
            Character model = Finish.characterModel[(int)posing];
            foreach (JudgeAnimation judge in game.All<JudgeAnimation>())
            {
                // Aims 1.45 above the model's origin, since the judges look at its upper body and
                // not at its feet.
                Vec3 toModel = model.Transform.Position + new Vec3(0, 1.45f, 0) - judge.Head!.Position;
                Assert.True(Angle(judge.Head.Forward, toModel) < 25f, $"{judge.SceneObject.Name} looks {Angle(judge.Head.Forward, toModel):0}° away from the {posing}");

                Vec3 grip = judge.Sign!.Transform.Position - new Vec3(0, JudgeAnimation.GripBelowPlate, 0);
                Assert.True(Vec3.Distance(judge.Palm(1f), grip) < 0.03f, $"{judge.SceneObject.Name}'s hand {Vec3.Distance(judge.Palm(1f), grip):0.00} from the sign's pole");
                // DeskRest is given for the side of the sign hand, so x is negated to get the
                // place of the free hand.
                Vec3 rest = judge.Transform.TransformPoint(judge.DeskRest with { x = -judge.DeskRest.x });
                Assert.True(Vec3.Distance(judge.Palm(-1f), rest) < 0.03f, $"{judge.SceneObject.Name}'s free hand {Vec3.Distance(judge.Palm(-1f), rest):0.00} off its place on the desk");
            }
        }
    }

    /// <summary>
    /// Option 0 ties the rival at 2 to 2, which counts as a win for the player; option 2 misses and
    /// loses 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void Judges_AtTheVerdict_EachPlaysTheirOwnReactionWithTheirHandsAndFace(int pick, bool playerWins)
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, ItemCategory.Shoe), adsAllowed: false);
        var faces = new List<JudgeFaceChanged>();
        game.Runtime.Events.Subscribe<JudgeFaceChanged>(faces.Add);
        // Drops the faces heard before the verdict, so that the first one left for each judge
        // belongs to the reaction and can be checked for surprise.
        game.Runtime.Events.Subscribe<VerdictGiven>(_ => faces.Clear());
        game.PlayToFinish(pick);
        List<JudgeAnimation> judges = game.All<JudgeAnimation>();
        Assert.All(judges, j => Assert.Null(j.Reacting));
        // Taken before the verdict, while the free hands still lie on the desk, as the base for
        // the movement check at the end.
        Vec3[] resting = [.. judges.Select(j => j.Palm(-1f))];

        Assert.Equal(playerWins, game.StepUntilHeard<VerdictGiven>(11).PlayerWins);
        game.StepSeconds(1);

        Assert.All(judges, j => Assert.Equal(playerWins ? j.OnWin : j.OnLoss, j.Reacting));
        // Judges may share a reaction, but the five must show at least three different ones.
        Assert.True(judges.Select(j => j.Reacting).Distinct().Count() >= 3, "the panel reacts as one");
        Assert.Contains(playerWins ? JudgeFace.Smile : JudgeFace.Frown, judges.Select(j => j.Face));

        // Each face goes through surprise to the judge's own, and the host hears of every change.
        foreach (JudgeAnimation judge in judges)
        {
            JudgeFace[] shown = [.. faces.Where(f => f.Judge == judge.SceneObject).Select(f => f.Face)];
            Assert.Equal(JudgeFace.Surprise, shown.FirstOrDefault());
            Assert.Equal(judge.Face, shown[^1]);
        }

        // Some judge's free hand has left the desk: clapping, cheering, shrugging or on the heart.
        Assert.Contains(judges.Select((j, i) => Vec3.Distance(j.Palm(-1f), resting[i])), d => d > 0.15f);
    }

    /// <summary>
    /// Assert.Single returns the one visual with this look and fails on none or several. Inactive
    /// ones are searched too.
    /// </summary>
    private static MeshVisual Visual(JudgeAnimation judge, FigureLook look) =>
        Assert.Single(judge.SceneObject.GetComponentsInChildren<MeshVisual>(includeInactive: true), v => v.Look is FigureLook l && l == look);

    /// <summary>
    /// Gives the angle in degrees: 0 for parallel vectors, 90 for perpendicular ones. Rounding can
    /// push the dot product just past 1, where Acos returns NaN, so it is clamped first.
    /// </summary>
    private static float Angle(Vec3 a, Vec3 b) =>
        MathF.Acos(Math.Clamp(System.Numerics.Vector3.Dot(a.Normalized.ToNumerics(), b.Normalized.ToNumerics()), -1f, 1f)) * 180f / MathF.PI;
}
