using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Finale;
using RunwayDuel.Game.Runway;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Finale;

/// <summary>The judges at their desk on the real end platform: one per sign, holding it, watching the model on show and taking the verdict.</summary>
public class JudgesTests
{
    [Fact]
    public void Judges_OnTheEndPlatform_AreFiveEachHoldingADifferentSignInTheOrderTheyRise()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, ItemCategory.Hair));
        game.Step();

        List<JudgeAnimation> judges = game.All<JudgeAnimation>();

        Assert.Equal(Finish.signManager!.signsController, judges.Select(j => j.Sign));
        Assert.All(judges, j => Assert.Equal(4, j.Faces.Length));
        Assert.All(judges, j => Assert.Equal([true, false, false, false], j.Faces.Select(Shown)));
    }

    [Fact]
    public void Judges_DuringEachPose_TurnToTheModelOnShowAndKeepTheirHandOnTheRisingSign()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, ItemCategory.Hair), adsAllowed: false);
        game.PlayToFinish(0);

        foreach (Walker posing in new[] { Walker.Rival, Walker.Player })
        {
            game.StepUntil(() => game.HeardOf<ShowStarted>().Contains(new ShowStarted(posing)), 6, $"the {posing}'s pose");
            game.StepSeconds(3);
            Character model = Finish.characterModel[(int)posing];
            foreach (JudgeAnimation judge in game.All<JudgeAnimation>())
            {
                Vec3 toModel = model.Transform.Position + new Vec3(0, 1.45f, 0) - judge.Head!.Position;
                Assert.True(Angle(judge.Head.Forward, toModel) < 25f, $"{judge.SceneObject.Name} looks {Angle(judge.Head.Forward, toModel):0}° away from the {posing}");

                Vec3 hand = judge.ForeArmR!.TransformPoint(new Vec3(0, 0.03f - JudgeAnimation.ForeArmLength, 0));
                Vec3 grip = judge.Sign!.Transform.Position - new Vec3(0, JudgeAnimation.GripBelowPlate, 0);
                Assert.True(Vec3.Distance(hand, grip) < 0.06f, $"{judge.SceneObject.Name}'s hand {Vec3.Distance(hand, grip):0.00} from the sign's pole");
                Assert.False(judge.UpperArmL!.SceneObject.ActiveSelf, "the left arm's bones are out before the verdict");
                Assert.All(judge.RestingArm, v => Assert.Equal(255, v.Color.A));
            }
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void Judges_AtTheVerdict_EachPlaysTheirOwnReactionToIt(int pick, bool playerWins)
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, ItemCategory.Shoe), adsAllowed: false);
        game.PlayToFinish(pick);
        List<JudgeAnimation> judges = game.All<JudgeAnimation>();
        Assert.All(judges, j => Assert.Null(j.Reacting));

        Assert.Equal(playerWins, game.StepUntilHeard<VerdictGiven>(11).PlayerWins);
        game.StepSeconds(1);

        Assert.All(judges, j => Assert.Equal(playerWins ? j.OnWin : j.OnLoss, j.Reacting));
        Assert.True(judges.Select(j => j.Reacting).Distinct().Count() >= 3, "the panel reacts as one");
        JudgeFace[] faces = [.. judges.Select(j => j.Face)];
        Assert.Contains(playerWins ? JudgeFace.Smile : JudgeFace.Frown, faces);
        Assert.All(judges, j => Assert.Single(j.Faces, Shown));
        Assert.All(judges, j => Assert.True(Shown(j.Faces[(int)j.Face])));
        Assert.All(judges, j => Assert.True(j.UpperArmL!.SceneObject.ActiveSelf && j.RestingArm.All(v => v.Color.A == 0), "the left arm still rests"));
    }

    /// <summary>An expression shows when all its shapes are opaque; hidden ones are clear.</summary>
    private static bool Shown(MeshVisual[] face) => face.All(v => v.Color.A == 255);

    private static float Angle(Vec3 a, Vec3 b) =>
        MathF.Acos(Math.Clamp(System.Numerics.Vector3.Dot(a.Normalized.ToNumerics(), b.Normalized.ToNumerics()), -1f, 1f)) * 180f / MathF.PI;
}
