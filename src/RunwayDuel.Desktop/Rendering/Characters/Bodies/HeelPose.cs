using System.Numerics;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Rendering.Characters.Bodies;

/// <summary>
/// How a foot stands in a heel: pointed down about the ankle until the heel is the heel's height
/// above the ball of the foot, the ball staying where it was, and the figure raised as much as
/// the ankle rose.
/// </summary>
internal static class HeelPose
{
    /// <summary>The bottom of the heel, from the ankle, in the foot's axes.</summary>
    public static readonly Vector3 HeelOfFoot = new(0f, -0.075f, -0.04f);

    /// <returns>The foot's turn (radians, toes down) and how far the figure rises (metres).</returns>
    public static (float Tilt, float Lift) For(float heel)
    {
        if (heel <= 0f)
        {
            return (0f, 0f);
        }

        Vector3 ball = BindPose.BallOfFoot;
        float Rise(float tilt) => Turned(HeelOfFoot, tilt) - Turned(ball, tilt);
        float lo = 0f;
        float hi = 1.2f;
        for (int i = 0; i < 30; i++)
        {
            float mid = 0.5f * (lo + hi);
            if (Rise(mid) < heel)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        float t = 0.5f * (lo + hi);
        return (t, ball.Y - Turned(ball, t));
    }

    /// <summary>The height, from the ankle, of a point of the foot turned toes down by <paramref name="tilt"/>.</summary>
    public static float Turned(Vector3 local, float tilt) => (local.Y * MathF.Cos(tilt)) - (local.Z * MathF.Sin(tilt));

    /// <summary>The ankle's rest height, for shoes that reach down to the floor from a raised heel.</summary>
    public static float AnkleHeight => BindPose.Standard.Joint(BodyBone.FootL).Y;
}
