/*
 * Moves a whole bone palette forward and stops it, stepping SwingState once a frame, and records
 * how far the hem trails along Z. The recorded lags are then checked at three stages: walking,
 * just after the stop, and about four seconds later.
 */
using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Desktop.Rendering.Characters.Motion;

namespace RunwayDuel.Desktop.Tests.Rendering.Characters;

public class SwingStateTests
{
    [Fact]
    public void Swing_BodyStopsAfterMoving_HemLagsBehindThenSettlesAndAFrameDrawnTwiceStepsNothing()
    {
        var swing = new SwingState();
        var palette = new Matrix4x4[SkinBones.Count];
        Array.Fill(palette, Matrix4x4.Identity);
        // Lag is indexed by place in SwingBones.All and not by palette slot, so the hem's slot is
        // looked up there first.
        int hem = Array.FindIndex(SwingBones.All, b => b.Slot == SwingBones.Hem(0f).Bone);

        // Walking forward at a steady pace, then standing still from the second second on.
        double time = 0;
        var lags = new List<float>();
        for (int frame = 0; frame < 360; frame++)
        {
            // Walks at 1.5 m/s for 120 frames and stops at 3 m, exactly where the next step would
            // land, so the halt brings no jump.
            float z = frame < 120 ? frame * 1.5f / 60f : 3f;
            Array.Fill(palette, Matrix4x4.CreateTranslation(0f, 0f, z));
            swing.Step(palette, time);
            lags.Add(swing.Lag[hem].Z);
            time += 1.0 / 60.0;
        }

        Assert.True(lags[100] < -0.005f, $"walking forward the hem lags behind, but only by {lags[100]:0.000} m");
        Assert.True(lags.Skip(120).Take(40).Max() > 0.005f, "stopping, the hem swings on forward");
        Assert.True(MathF.Abs(lags[^1]) < 0.002f, $"standing, the hem settles, but is {lags[^1]:0.000} m off");
        // No bone may swing beyond its own reach; the small addition allows for rounding.
        Assert.All(SwingBones.All.Select((b, i) => swing.Lag[i].Length() <= b.Reach + 1e-5f), Assert.True);

        Vector3 before = swing.Lag[hem];
        // The loop moved time on after its last step, so taking a frame off repeats that step's
        // time, and the lag must stay as it was.
        swing.Step(palette, time - (1.0 / 60.0));
        Assert.Equal(before, swing.Lag[hem]);
    }
}
