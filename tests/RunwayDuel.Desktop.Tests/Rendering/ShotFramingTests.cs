/*
 * Checks camera framing by projecting world points through the returned view and measuring where
 * they land in the picture. One fixed set of stage positions serves every verdict shot, and the
 * helpers at the bottom turn projections into a height in pixels or a yes or no on whether a body
 * fits. Pictures are 1000 high and 1000 times the aspect wide, so the same limits hold for each
 * window shape.
 */
using System.Numerics;
using RunwayDuel.Desktop.Rendering;

namespace RunwayDuel.Desktop.Tests.Rendering;

/// <summary>What each of the director's shots shows, on models standing where the finale leaves them.</summary>
public class ShotFramingTests
{
    private const float ModelHeight = 1.78f;

    /// <summary>The models' stop at the finish, with the judges' desk beside them, as the real stage has it.</summary>
    private static readonly StageSubjects AtTheFinish = new(
        Player: new Vector3(0.9f, 0, 58.8f),
        PlayerHead: new Vector3(0.9f, 1.74f, 58.8f),
        Rival: new Vector3(-0.9f, 0, 59f),
        RivalHead: new Vector3(-0.9f, 1.74f, 59f),
        Judges: new Vector3(2.55f, 1.2f, 57.9f),
        Game: CameraView.Turned(new Vector3(1.2f, 1.62f, 65.2f), 179.1f, 6f, 27f));

    public static TheoryData<float> Aspects => new() { 16f / 9f, 4f / 3f, 21f / 9f };

    [Theory]
    [MemberData(nameof(Aspects))]
    public void Aim_AnyWindowShape_PutsItsTargetWhereAcrossThePictureItWasAsked(float aspect)
    {
        foreach (float across in new[] { 0.27f, 0.5f, 0.66f })
        {
            CameraView view = ShotFraming.Aim(new Vector3(1, 1, 5), 170f, 4f, 4f, 30f, aspect, across);

            Assert.True(view.TryProject(new Vector3(1, 1, 5), 1000 * aspect, 1000, out Vector2 at));
            // Dividing by the width gives a fraction: at 4:3 the picture is about 1333 wide, so
            // 0.27 across means x near 360. The height is not asked for and has to stay in the
            // middle.
            Assert.Equal(across, at.X / (1000 * aspect), 3);
            Assert.Equal(0.5f, at.Y / 1000, 3);
        }
    }

    [Theory]
    [MemberData(nameof(Aspects))]
    public void Shots_OfTheVerdict_FrameTheirSubjectsCloserThanTheGameCameraAndWholeWhereTheyShowTheWholeBody(float aspect)
    {
        // The game camera's view of the same model is the yardstick, so the limit follows the
        // aspect: a model 200 pixels tall there must be over 260 in the kick.
        float gameHeight = Tall(AtTheFinish.Game, AtTheFinish.Player, aspect);

        CameraView kick = ShotFraming.For(ShotKind.Kick, AtTheFinish, aspect, playerWon: true);
        Assert.True(Tall(kick, AtTheFinish.Player, aspect) > 1.3f * gameHeight, "the kick is not seen close");
        Assert.True(Whole(kick, AtTheFinish.Player, aspect) && Whole(kick, AtTheFinish.Rival, aspect), "the kick cuts a model off");

        CameraView cry = ShotFraming.For(ShotKind.Cry, AtTheFinish, aspect, playerWon: false);
        // Something 0.25 tall at the head must cover more than 150 of the 1000 pixels, which is
        // 15% of the picture's height.
        Assert.True(cry.PixelsTall(AtTheFinish.PlayerHead, 0.25f, 1000) > 150, "the crying face is small");
        Assert.True(Inside(cry, AtTheFinish.PlayerHead, aspect));

        foreach (bool playerWon in new[] { true, false })
        {
            CameraView winner = ShotFraming.For(ShotKind.Winner, AtTheFinish, aspect, playerWon);
            // The winner shot has to follow the verdict, so the model checked switches with it.
            Vector3 feet = playerWon ? AtTheFinish.Player : AtTheFinish.Rival;
            Assert.True(Whole(winner, feet, aspect), "the winner is cut off");
            // A point 0.92 above the feet, a little over half the model's height, is the one that
            // must sit at the asked place across.
            Assert.True(winner.TryProject(feet + new Vector3(0, 0.92f, 0), 1000 * aspect, 1000, out Vector2 at));
            Assert.Equal(ShotFraming.WinnerAcross, at.X / (1000 * aspect), 2);
        }
    }

    [Fact]
    public void Judges_WithADeskOrWithout_FacesTheDeskOrStaysWithTheGameCamera()
    {
        CameraView judges = ShotFraming.For(ShotKind.Judges, AtTheFinish, 16f / 9f, playerWon: true);
        Assert.True(judges.TryProject(AtTheFinish.Judges!.Value - new Vector3(0, 0.1f, 0), 1600, 900, out Vector2 at));
        // The middle of a 1600 by 900 picture is (800, 450). The shot aims 0.1 below the judges'
        // point and may miss that by one pixel at most.
        Assert.InRange(Vector2.Distance(new Vector2(800, 450), at), 0f, 1f);

        // With no desk to face, the game's view must come back equal in value, not merely similar.
        Assert.Equal(AtTheFinish.Game, ShotFraming.For(ShotKind.Judges, AtTheFinish with { Judges = null }, 16f / 9f, playerWon: true));
    }

    private static float Tall(CameraView view, Vector3 feet, float aspect)
    {
        view.TryProject(feet, 1000 * aspect, 1000, out Vector2 bottom);
        view.TryProject(feet + new Vector3(0, ModelHeight, 0), 1000 * aspect, 1000, out Vector2 top);
        // Y grows down the picture, so the feet have the larger value and the height comes out
        // positive.
        return bottom.Y - top.Y;
    }

    /// <summary>
    /// Tests two points, the feet and the top straight above them, so it says nothing about arms or
    /// hair reaching sideways.
    /// </summary>
    private static bool Whole(CameraView view, Vector3 feet, float aspect) =>
        Inside(view, feet, aspect) && Inside(view, feet + new Vector3(0, ModelHeight, 0), aspect);

    /// <summary>
    /// A point on the very edge counts as inside. The position is compared after the projection
    /// succeeds, so a failed one gives false.
    /// </summary>
    private static bool Inside(CameraView view, Vector3 point, float aspect) =>
        view.TryProject(point, 1000 * aspect, 1000, out Vector2 at) && at.X >= 0 && at.X <= 1000 * aspect && at.Y >= 0 && at.Y <= 1000;
}
