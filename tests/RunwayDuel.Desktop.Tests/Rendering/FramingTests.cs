using System.Numerics;
using RunwayDuel.Desktop.Rendering;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Events;

namespace RunwayDuel.Desktop.Tests.Rendering;

/// <summary>
/// The game camera's framing of a real level, as the desktop host draws it, at several window
/// sizes: the models are the picture during the walk and clear of the screens over it, and a
/// posing model fills the finale with nothing in front of it.
/// </summary>
[Collection(TheGame.Name)]
public class FramingTests(PlayedLevel level) : IClassFixture<PlayedLevel>
{
    /// <summary>A model's box: about its shoulders' width, front to back, and from the floor to the top of the hair.</summary>
    private static readonly Vector3 ModelHalf = new(0.3f, 0.9f, 0.22f);

    private static readonly Vector3 PlateHalf = new(0.2f, 0.15f, 0.02f);
    private static readonly Vector3 HeadHalf = new(0.12f, 0.14f, 0.12f);

    public static TheoryData<int, int> Windows => new()
    {
        { 960, 540 },
        { 1280, 720 },
        { 1920, 1080 },
        { 1024, 768 },
        { 1280, 1024 },
        { 2560, 1080 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Walk_AtEveryWindowSize_BothModelsFromTheFrontOverAThirdOfTheHeightAndClearOfTheScreensOverThem(int width, int height)
    {
        float panelTop = level.Panel.Min(e => e.ScreenBounds(width, height).Y);
        Assert.True(level.Walk.Count > 30);
        foreach (FramedMoment moment in level.Walk)
        {
            Assert.True(moment.View.Forward.Z < -0.9f, "the walk is seen from the models' front");
            foreach (Vector3 feet in new[] { moment.Player, moment.Rival })
            {
                ScreenBox model = Box(moment.View, feet + new Vector3(0, ModelHalf.Y, 0), ModelHalf, width, height);
                Assert.True(model.Height >= height / 3f, $"a model {model.Height:0} px tall in a {height} px window");
                Assert.True(model.Left >= 0 && model.Right <= width && model.Top >= 0, $"a model partly out of a {width}x{height} window: {model}");
                Assert.True(model.Bottom <= panelTop, $"a model's feet at {model.Bottom:0} under the panel's top at {panelTop:0}");
                Assert.All(level.TopCorners, e => Assert.False(model.Overlaps(e.ScreenBounds(width, height)), $"a model under {e.SceneObject.Name}"));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Finale_EachPose_ThePosingModelFullLengthOverHalfTheHeightFacingTheCameraWithNothingInFront(int width, int height)
    {
        Assert.Equal([Walker.Rival, Walker.Player], level.Poses.Select(p => p.Posing));
        foreach (FramedMoment pose in level.Poses)
        {
            Vector3 feet = pose.Posing == Walker.Player ? pose.Player : pose.Rival;
            Vector3 middle = feet + new Vector3(0, ModelHalf.Y, 0);
            ScreenBox model = Box(pose.View, middle, ModelHalf, width, height);
            Assert.True(pose.View.Forward.Z < -0.9f, "the model on show is seen from its front");
            Assert.True(model.Height >= height / 2f, $"{pose.Posing} {model.Height:0} px tall in a {height} px window");
            Assert.True(model.Left >= 0 && model.Right <= width && model.Top >= 0 && model.Bottom <= height, $"{pose.Posing} not full length in {width}x{height}: {model}");

            float depth = Vector3.Dot(middle - pose.View.Eye, pose.View.Forward);
            IEnumerable<(Vector3 At, Vector3 Half)> others = pose.Signs.Select(s => (s, PlateHalf)).Concat(pose.Judges.Select(j => (j, HeadHalf)));
            foreach ((Vector3 at, Vector3 half) in others)
            {
                bool nearer = Vector3.Dot(at - pose.View.Eye, pose.View.Forward) < depth;
                Assert.False(nearer && Box(pose.View, at, half, width, height).Overlaps(model), $"something at {at} in front of the {pose.Posing}");
            }
        }
    }

    /// <summary>On a screen of the usual shape, and wider; a squarer window may cut the far end of the desk.</summary>
    [Fact]
    public void Finale_EachPose_AllFiveSignsAreRaisedInThePicture()
    {
        foreach (FramedMoment pose in level.Poses)
        {
            Assert.Equal(5, pose.Signs.Length);
            Assert.All(pose.Signs, sign =>
            {
                Assert.InRange(sign.Y, 1.3f, 1.56f);
                ScreenBox plate = Box(pose.View, sign, PlateHalf, 1280, 720);
                Assert.True(plate.Left >= 0 && plate.Right <= 1280 && plate.Top >= 0, $"a sign out of the picture: {plate}");
            });
        }
    }

    /// <summary>Where a box of the scene lands on the screen: the bounds of its eight corners.</summary>
    private static ScreenBox Box(CameraView view, Vector3 middle, Vector3 half, int width, int height)
    {
        float left = float.MaxValue, right = float.MinValue, top = float.MaxValue, bottom = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            var at = middle + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
            Assert.True(view.TryProject(at, width, height, out Vector2 screen), "a corner behind the eye");
            left = MathF.Min(left, screen.X);
            right = MathF.Max(right, screen.X);
            top = MathF.Min(top, screen.Y);
            bottom = MathF.Max(bottom, screen.Y);
        }

        return new ScreenBox(left, top, right, bottom);
    }
}
