/*
 * Tests the two endings the player model can act out: kick, which walks to the rival and leads to
 * the win screen, and cry, which leads to the losing screen. Stopped brings each test to the same
 * starting point, a level in play with both models at rest. AssertScreenAfter then pins the screen
 * to a single frame, counted from a time read just before the call. The win depends on time alone,
 * so it comes even when the rival is never reached.
 */
using RunwayDuel.Engine.Animation;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Runway;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Runway;

public class KickTests
{
    [Fact]
    public void Kick_OpponentBeyondReach_WalksAtTwiceTheOffsetPerSecondThenKicksAndWinsAfterThreeSeconds()
    {
        using var game = Stopped();
        Animator animator = Player.GetComponent<Animator>()!;
        double kickedAt = game.Time;
        Player.kick();

        Vec3 offset = Opponent.Transform.Position - Player.Transform.Position;
        // The models must start out of reach, or the kick would come at once and the walk would go
        // untested.
        Assert.True(offset.Length > CharacterManager.KickReachDistance);
        Vec3 before = Player.Transform.Position;
        game.Step();
        // The offset is taken before the step, since walking shortens it. One frame covers twice
        // the offset times the frame time, which at 60 frames per second is a thirtieth of the
        // distance.
        Assert.True(Vec3.Distance(before + (offset * 2f * Frame), Player.Transform.Position) < 1e-4f);
        Assert.Equal(1, animator.TriggerCount(AnimationParameters.WalkToOpponent));
        Assert.Equal(0, animator.TriggerCount(AnimationParameters.KickAsPlayer));

        game.StepUntil(() => animator.TriggerCount(AnimationParameters.KickAsPlayer) > 0, 3, "the kick");
        Assert.True(Vec3.Distance(Opponent.Transform.Position, Player.Transform.Position) <= CharacterManager.KickReachDistance);
        // Once the kick has started, the walk trigger must not be set again, so its count is held
        // against ten more frames.
        int walks = animator.TriggerCount(AnimationParameters.WalkToOpponent);
        game.Step(10);
        Assert.Equal(walks, animator.TriggerCount(AnimationParameters.WalkToOpponent));

        AssertScreenAfter(game, () => Ui.completedLevelUi!.ActiveSelf, kickedAt, 3);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Kick_LongFrames_ReachesTheOpponentWithoutPassingItAndKicks(float frameTime)
    {
        using var game = Stopped();
        Animator animator = Player.GetComponent<Animator>()!;
        float start = Vec3.Distance(Opponent.Transform.Position, Player.Transform.Position);
        game.FrameTime = frameTime;

        Player.kick();
        game.Step();
        // At twice the offset per second, an unlimited step of one second would cover double the
        // distance and end equally far off on the other side. The strict comparison would catch
        // that.
        Assert.True(Vec3.Distance(Opponent.Transform.Position, Player.Transform.Position) < start);
        game.Step();

        Assert.True(animator.TriggerCount(AnimationParameters.KickAsPlayer) > 0, "no kick after two frames");
        Assert.True(Vec3.Distance(Opponent.Transform.Position, Player.Transform.Position) <= CharacterManager.KickReachDistance);
    }

    [Fact]
    public void Kick_OpponentNeverReached_StillWinsAfterThreeSeconds()
    {
        using var game = Stopped();
        // Moved so far off that no kick happens before the screen, which the trigger count of zero
        // below confirms.
        Opponent.Transform.Position += new Vec3(0, 0, 500);
        Animator animator = Player.GetComponent<Animator>()!;
        double kickedAt = game.Time;

        Player.kick();

        AssertScreenAfter(game, () => Ui.completedLevelUi!.ActiveSelf, kickedAt, 3);
        Assert.Equal(0, animator.TriggerCount(AnimationParameters.KickAsPlayer));
        Assert.False(Ui.looseLevelUi!.ActiveSelf);
    }

    [Fact]
    public void Cry_Called_CriesAndLosesAfterTwoSeconds()
    {
        using var game = Stopped();
        Animator animator = Player.GetComponent<Animator>()!;
        double criedAt = game.Time;

        Player.cry();

        Assert.Equal(1, animator.TriggerCount(AnimationParameters.Cry));
        AssertScreenAfter(game, () => Ui.looseLevelUi!.ActiveSelf, criedAt, 2);
        Assert.False(Ui.completedLevelUi!.ActiveSelf);
    }

    /// <summary>A level in play with both models standing still beside each other.</summary>
    private static GameHarness Stopped()
    {
        var game = new GameHarness(TestLevels.Uniform(ConceptNames.Formal, ItemCategory.Hair), adsAllowed: false);
        game.PlayUntilWalkingSettled();
        Player.stopWalking();
        return game;
    }

    private static void AssertScreenAfter(GameHarness game, Func<bool> shown, double from, double seconds)
    {
        // Stops one frame before the screen is due, about 2.98 s for a delay of 3 s. The small
        // 1e-6 absorbs rounding in the summed time. The screen must be absent here and present one
        // step later.
        game.StepUntil(() => game.Time >= from + seconds - Frame - 1e-6, seconds + 1);
        Assert.False(shown(), $"the screen came before {seconds} s");
        game.Step();
        Assert.True(shown(), $"the screen did not come at {seconds} s");
    }
}
