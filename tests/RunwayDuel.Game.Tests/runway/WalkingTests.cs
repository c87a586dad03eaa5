/*
 * Checks how the two models move along the runway: the player's approach to the start mark, the
 * walk at constant speed, and the common stop at the finish. The tests drive GameHarness frame by
 * frame and compare positions before and after each Step, with Character.canWalk telling whether
 * the walk is on. The approach covers a share of the remaining distance per frame, while the walk
 * covers speed times frame time, so the two need different expectations.
 */
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Runway;
using RunwayDuel.Game.Scene;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Runway;

public class WalkingTests
{
    private const string ReachedLine = "Reached Remaining Distance";

    [Theory]
    [InlineData(1f / 60f, 0.05f)]
    [InlineData(0.2f, 0.6f)]
    public void Walk_SwitchOn_EachModelMovesSpeedTimesFrameTimeAlongItsOwnForward(float frameTime, float expectedStep)
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Sport, ItemCategory.Hair, ItemCategory.Tshirt));
        game.PlayUntilWalking();
        game.FrameTime = frameTime;
        // A quarter turn points the opponent's forward along +x while the player still faces +z,
        // so a step along a shared or fixed axis would fail.
        Opponent.Transform.EulerAngles = new Vec3(0, 90, 0);

        for (int frame = 0; frame < 3; frame++)
        {
            Vec3 player = Player.Transform.Position;
            Vec3 opponent = Opponent.Transform.Position;
            game.Step();
            AssertClose(player + new Vec3(0, 0, expectedStep), Player.Transform.Position);
            AssertClose(opponent + new Vec3(expectedStep, 0, 0), Opponent.Transform.Position);
        }
    }

    [Fact]
    public void Walk_WholeLevel_BothModelsStartInTheSameFrameKeepTheirGapAndStopTogetherAtTheFinish()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Sport, ItemCategory.Hair, ItemCategory.Tshirt));
        game.PressPlay();
        float opponentStart = Opponent.Transform.Position.z;
        // The exact comparison ends the wait on the first frame that moves the opponent. If the
        // player set off later, the gap taken here would shrink by the finish.
        game.StepUntil(() => Opponent.Transform.Position.z != opponentStart, 10, "the opponent to move");
        float gap = Opponent.Transform.Position.z - Player.Transform.Position.z;
        Assert.True(Character.canWalk);

        game.StepUntil(() => game.AtFinish, 30, "the finish");
        Assert.False(Character.canWalk);
        Assert.Equal(gap, Opponent.Transform.Position.z - Player.Transform.Position.z, 3);

        Vec3 player = Player.Transform.Position;
        Vec3 opponent = Opponent.Transform.Position;
        game.Step(120);
        // Exact equality after 120 more frames: even a tiny drift fails.
        Assert.Equal(player, Player.Transform.Position);
        Assert.Equal(opponent, Opponent.Transform.Position);
    }

    [Fact]
    public void StartApproach_AfterPlay_ClosesInOnTheMarkThenWalksOneSecondAfterItIsWithinHalfAUnit()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Sport, ItemCategory.Hair, ItemCategory.Tshirt));
        game.Step();
        float z = Player.Transform.Position.z;
        Assert.Equal(RunwayScene.PlayerMarkZ, z, 4);

        // The press is dispatched at the start of its frame, so that frame already closes in.
        game.PressPlay();
        Assert.Equal((RunwayScene.StartMarkZ - RunwayScene.PlayerMarkZ) * Frame, Player.Transform.Position.z - z, 4);
        z = Player.Transform.Position.z;
        var frames = new List<(double Time, float Z, int Reached, bool Walking, bool Concept)>();

        while (!Character.canWalk)
        {
            // Ends the loop with a failure if canWalk is never set.
            Assert.True(game.Time < 10, "the walk never started");
            int before = game.Lines.Count(l => l == ReachedLine);
            // Must be read before the Step, because the frame's move is this distance times the
            // frame time. The steps keep shrinking, so arrival is judged by a distance of half a
            // unit.
            float remaining = RunwayScene.StartMarkZ - Player.Transform.Position.z;
            game.Step();
            Assert.Equal(remaining * Frame, Player.Transform.Position.z - z, 4);
            z = Player.Transform.Position.z;
            frames.Add((game.Time, z, game.Lines.Count(l => l == ReachedLine) - before, Character.canWalk, Ui.conceptLevelUi!.ActiveSelf));
        }

        int first = frames.FindIndex(f => f.Reached > 0);
        Assert.True(first >= 0, "no frame reported reaching the mark");
        // Positions are taken after the frame's move, so the line has to appear in the very frame
        // whose move brings the player within 0.5, neither earlier nor later.
        Assert.All(frames.Take(first), f => Assert.True(RunwayScene.StartMarkZ - f.Z > 0.5f));
        Assert.True(RunwayScene.StartMarkZ - frames[first].Z <= 0.5f);
        // The line repeats once per frame from then on, up to and including the frame that starts
        // the walk.
        Assert.All(frames.Skip(first), f => Assert.Equal(1, f.Reached));
        // The delay can only end on a frame boundary, so it may overrun one second by up to a
        // frame; 1e-6 absorbs rounding in the summed times.
        Assert.InRange(frames[^1].Time - frames[first].Time, 1 - 1e-6, 1 + Frame);
        Assert.All(frames.SkipLast(1), f => Assert.False(f.Concept));
        Assert.True(frames[^1].Concept);

        game.Step(90);
        // The total equals the frames from the first report to the walk's start, so 90 further
        // frames added none.
        Assert.Equal(frames.Count - first, game.Lines.Count(l => l == ReachedLine));
    }

    /// <summary>
    /// Allows for float rounding, which exact vector equality would not.
    /// </summary>
    private static void AssertClose(Vec3 expected, Vec3 actual)
    {
        Assert.True(Vec3.Distance(expected, actual) < 1e-4f, $"expected {expected}, found {actual}");
    }
}
