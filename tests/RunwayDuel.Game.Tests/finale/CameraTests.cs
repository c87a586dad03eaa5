/*
 * Checks how the camera moves in the two parts of a level: following the player at a fixed offset
 * during the run, and gliding to a mark in front of the end platform once selecteModel has chosen
 * a view. The tests on gliding call selecteModel directly after one frame, with no run before it,
 * and the others start the game and walk.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Finale;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Finale;

public class CameraTests
{
    [Fact]
    public void Camera_DuringTheRun_FollowsThePlayerAtItsStartingOffset()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Date, ItemCategory.Hair, ItemCategory.Shoe), adsAllowed: false);
        game.Step();
        // Taken as player minus camera, so the camera's expected place in each later frame is the
        // player's position minus this offset.
        Vec3 offset = Player.Transform.Position - Camera.Transform.Position;
        Assert.True(offset.Length > 1f);

        game.PressPlay();
        int checkedFrames = 0;
        while (!game.AtFinish)
        {
            Assert.True(Vec3.Distance(Player.Transform.Position - offset, Camera.Transform.Position) < 1e-4f, $"camera off the player at {game.Time:0.00} s");
            checkedFrames++;
            game.Step();
        }

        // Guards against a run that ends early and passes with hardly a frame compared.
        Assert.True(checkedFrames > 600);
    }

    /// <summary>
    /// The glide counts frames, not seconds: 3 units take three frames and 0.5 takes one, whether a
    /// frame lasts a sixtieth of a second or four seconds.
    /// </summary>
    [Theory]
    [InlineData(3f, 3, 1f / 60f)]
    [InlineData(3f, 3, 0.5f)]
    [InlineData(3f, 3, 4f)]
    [InlineData(0.5f, 1, 1f / 60f)]
    [InlineData(0.5f, 1, 4f)]
    public void ShowGlide_TargetAway_IsReachedInTheSameNumberOfFramesWhateverTheFrameTime(float distance, int frames, float frameTime)
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Date, ItemCategory.Hair));
        game.Step();
        CamController camera = Camera;
        camera.selecteModel(Finish.characterPos[0]);
        // The mark gives only x and z. The glide leaves the height alone, so the goal keeps the
        // camera's own y.
        var goal = new Vec3(camera.selectedCharacterPos.x, camera.Transform.Position.y, camera.selectedCharacterPos.z);
        Assert.Equal(Finish.getMyPos().z + 2.5f, goal.z, 4);
        camera.Transform.Position = goal - new Vec3(0, 0, distance);
        game.FrameTime = frameTime;

        // For the 0.5 rows this steps zero frames, and the check below then sees the untouched
        // starting distance.
        game.Step(frames - 1);
        Assert.True(Vec3.Distance(goal, camera.Transform.Position) > 0.1f, "arrived early");
        game.Step();
        Assert.Equal(goal, camera.Transform.Position);
    }

    [Fact]
    public void Selection_ThirdTime_TurnsTheCameraButKeepsGlidingToThePlayersMark()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Date, ItemCategory.Hair));
        game.Step();
        CamController camera = Camera;
        Transform[] views = Finish.characterPos;
        var third = new SceneObject("ThirdView");
        third.Transform.LocalEulerAngles = new Vec3(10, 45, 0);

        camera.selecteModel(views[0]);
        camera.selecteModel(views[1]);
        Vec3 playerMark = camera.selectedCharacterPos;
        // A third selection still copies the view's rotation, but the mark stays where the second
        // one put it, 2 in front of the platform position.
        camera.selecteModel(third.Transform);

        Assert.Equal(new Vec3(10, 45, 0), camera.Transform.EulerAngles);
        Assert.Equal(playerMark, camera.selectedCharacterPos);
        Assert.Equal(camera.playerPos.x, playerMark.x);
        Assert.Equal(Finish.getMyPos().z + 2f, playerMark.z, 4);
        game.StepUntil(() => camera.Transform.Position.z == playerMark.z && camera.Transform.Position.x == playerMark.x, 2, "the player's mark");
    }

    [Fact]
    public void MoveBack_DuringTheRun_StepsBackThreeOnceAndFollowsNoMore()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Date, ItemCategory.Hair, ItemCategory.Shoe), adsAllowed: false);
        game.PlayUntilWalking();
        Vec3 before = Camera.Transform.Position;

        Camera.moveBack();

        Assert.Equal(before + new Vec3(0, 0, 3), Camera.Transform.Position);
        float playerZ = Player.Transform.Position.z;
        // The player gains more than 5 units in these frames, so a camera that still followed
        // would have left its place.
        game.Step(120);
        Assert.True(Player.Transform.Position.z > playerZ + 5f);
        Assert.Equal(before + new Vec3(0, 0, 3), Camera.Transform.Position);
    }
}
