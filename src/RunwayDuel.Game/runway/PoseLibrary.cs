using System.Numerics;
using static RunwayDuel.Game.Runway.BodyBone;

namespace RunwayDuel.Game.Runway;

/// <summary>
/// The motions of a model, each written as local bone turns in degrees. Signs follow the engine's
/// axes: a positive pitch swings a hanging limb backward and leans an upright bone forward; a
/// positive roll swings a hanging limb toward +x (the model's right); a positive yaw turns +z
/// toward +x. Side is −1 for the left and +1 for the right.
/// </summary>
internal static class PoseLibrary
{
    /// <summary>How far a thigh swings to either side of straight down in the walk.</summary>
    public const float ThighSwing = 28f;

    /// <summary>Hip joint to ankle, for matching the stride to the ground covered.</summary>
    public const float LegLength = ThighLength + ShinLength;

    private const float ThighLength = 0.38f;
    private const float ShinLength = 0.4f;

    /// <summary>
    /// Ground covered by one full walk cycle (two steps): a foot travels from front to back, 2·L·sin(swing),
    /// during each step, so advancing the phase by distance over this keeps the standing foot still.
    /// </summary>
    public static readonly float StrideLength = 4f * LegLength * MathF.Sin(ThighSwing * MathF.PI / 180f);

    /// <summary>Sideways distance of a hip joint from the middle.</summary>
    private const float LegX = 0.1f;

    private const float DegreesToRadians = MathF.PI / 180f;

    // How much of the drop a straight standing leg would need at the ends of its step the hips make;
    // the rest shows as the heel lifting before the swing.
    private const float BobDepth = 0.8f;

    private static readonly float[] Sides = [-1f, 1f];

    public static void Idle(BodyPose p, float t, PoseRhythm r, bool ready)
    {
        p.Reset();
        float breath = Breath(t, r);
        float sway = MathF.Sin((MathF.Tau * t / 5.3f) + r.SwayPhase);
        float hipsRoll = (ready ? 0.6f : 1.2f) * sway;
        p.HipsOffset = new Vector3(0.008f * sway, (0.003f * breath) - 0.004f, 0);
        p.Set(Hips, 0, 0, hipsRoll);
        p.Set(Spine, 0.6f * breath, 0, -0.8f * hipsRoll);
        p.Set(Chest, (ready ? -3f : -1f) - breath, 0, -0.2f * hipsRoll);
        p.Set(Head, ready ? -3f : 2f, 0, -0.3f * sway);
        foreach (float side in Sides)
        {
            p.Set(BodyBones.OnSide(UpperArmL, side), 1.5f * breath, 0, side * (ready ? 3f : 5f));
            p.Set(BodyBones.OnSide(ForeArmL, side), ready ? -6f : -10f);
            p.Set(BodyBones.OnSide(ThighL, side), 0, 0, -hipsRoll);
        }
    }

    /// <param name="phase">Walk cycles so far; the fraction is where in the cycle the legs are.</param>
    /// <param name="catwalk">The runway walk with swinging hips and crossing feet; otherwise a plain, purposeful walk.</param>
    public static void Walk(BodyPose p, float phase, bool catwalk) => (catwalk ? WalkCycle.Catwalk : WalkCycle.Plain).Sample(p, phase);

    /// <summary>The walk worked out from scratch at one point of its cycle; <see cref="WalkCycle"/> keeps it sampled.</summary>
    public static void WalkAt(BodyPose p, float phase, bool catwalk)
    {
        p.Reset();
        float sway = catwalk ? 1f : 0.45f;
        float reach = MathF.Sin(ThighSwing * DegreesToRadians) * LegLength;

        // Each leg stands for half the cycle and swings through the other half, the right one half a
        // cycle behind the left. While a foot stands it moves back under the body at exactly the
        // body's speed (the phase advances with ground covered), so it stays put on the floor; the
        // swing leaves and lands at that same speed, so the foot does not skid as it lifts or sets down.
        Span<float> footZ = stackalloc float[2];
        Span<float> swingProgress = stackalloc float[2];
        for (int leg = 0; leg < 2; leg++)
        {
            float legPhase = Fraction(phase + (leg * 0.5f));
            if (legPhase < 0.5f)
            {
                footZ[leg] = reach * (1f - (4f * legPhase));
                swingProgress[leg] = -1f;
            }
            else
            {
                float u = (legPhase - 0.5f) * 2f;
                footZ[leg] = SwingCurve(u) * reach;
                swingProgress[leg] = u;
            }
        }

        // The pelvis turns with the forward leg and rises on the standing side, shifting over it.
        float leftStands = MathF.Sin(MathF.Tau * Fraction(phase));
        float hipsYaw = 7f * sway * footZ[0] / reach;
        float hipsRoll = (catwalk ? -7f : -5f) * sway * leftStands;
        float hipsPitch = catwalk ? 0f : 3f;
        float cross = catwalk ? 6f : 0f;

        float standing = swingProgress[0] < 0f ? footZ[0] : footZ[1];
        float standingAngle = MathF.Asin(Math.Clamp(standing / LegLength, -1f, 1f));
        // The standing side's hip joint rises with the pelvis' tilt; the hips sink as much to keep that foot down.
        float standingHipRise = LegX * MathF.Sin(MathF.Abs(hipsRoll) * DegreesToRadians);

        // A leg swung in under the body to cross over stands a little shorter; the hips sink with it.
        // (The thighs undo the pelvis' tilt, so only the crossing tilts a leg from upright.)
        float standingRoll = cross * DegreesToRadians;
        float crossDrop = LegLength * (1f - MathF.Cos(standingRoll));
        p.HipsOffset = new Vector3((catwalk ? -0.03f : -0.02f) * sway * leftStands, (-BobDepth * LegLength * (1f - MathF.Cos(standingAngle))) - standingHipRise - crossDrop, 0);
        p.Set(Hips, hipsPitch, hipsYaw, hipsRoll);

        // The shoulders turn and tilt against the hips, more so on the runway.
        float spineYaw = -0.5f * hipsYaw;
        float chestYaw = (catwalk ? -0.9f : -0.4f) * hipsYaw;
        p.Set(Spine, catwalk ? -1f : 2f, spineYaw, -0.7f * hipsRoll);
        p.Set(Chest, catwalk ? -3f : 1f, chestYaw, (catwalk ? -0.6f : -0.3f) * hipsRoll);
        float rest = -(hipsYaw + spineYaw + chestYaw) / 2f;
        p.Set(Neck, 0, rest);
        p.Set(Head, catwalk ? -3f : 0f, rest);

        float armSwing = catwalk ? 9f : 22f;
        float hipsYawRadians = hipsYaw * DegreesToRadians;
        for (int leg = 0; leg < 2; leg++)
        {
            float side = leg == 0 ? -1f : 1f;

            // Aim the thigh so the ankle is where it should be, allowing for the bent knee and for
            // the hip joint carried forward or back by the turn of the pelvis; the thighs undo that
            // turn so that they swing straight ahead.
            float jointZ = -side * LegX * MathF.Sin(hipsYawRadians);
            float swing = swingProgress[leg] < 0f ? 0f : MathF.Sin(MathF.PI * swingProgress[leg]);
            float knee = 5f + (50f * swing);
            float angle = ThighAngleFor(footZ[leg] - jointZ, knee);
            float thigh = -angle - hipsPitch;
            p.Set(BodyBones.OnSide(ThighL, side), thigh, -hipsYaw, (-side * cross) - hipsRoll);
            p.Set(BodyBones.OnSide(ShinL, side), knee);
            p.Set(BodyBones.OnSide(FootL, side), -(hipsPitch + thigh + knee) + (catwalk ? 12f * swing : 0f), 0, side * cross);

            // Each arm swings against the leg on its side.
            float legForward = footZ[leg] / reach;
            p.Set(BodyBones.OnSide(UpperArmL, side), armSwing * legForward, 0, side * (catwalk ? 8f : 5f));
            p.Set(BodyBones.OnSide(ForeArmL, side), (catwalk ? -14f : -10f) - (8f * MathF.Max(0f, -legForward)));
            p.Set(BodyBones.OnSide(HandL, side), -5f);
        }
    }

    /// <summary>The runway pose: weight on the right leg, right hand on the hip, head tilted, left foot crossed in front.</summary>
    public static void RunwayPose(BodyPose p, float t, PoseRhythm r)
    {
        p.Reset();
        float breath = Breath(t, r);
        const float hipsRoll = 7f;
        p.HipsOffset = new Vector3(0.035f, -0.012f + (0.002f * breath), 0);
        p.Set(Hips, 0, -8f, hipsRoll);
        p.Set(Spine, 0, 0, -4f);
        p.Set(Chest, -4f - (0.8f * breath), 5f, -3.5f);
        p.Set(Neck, 0, 0, 2f);
        p.Set(Head, -4f, -8f, 8f);

        p.Set(UpperArmR, 10f, 0, 52f);
        p.Set(ForeArmR, -10f, 0, -104f);
        p.Set(HandR, 0, 0, 20f);
        p.Set(UpperArmL, -6f + breath, 0, -9f);
        p.Set(ForeArmL, -18f);
        p.Set(HandL, -10f);

        p.Set(ThighR, 0, 0, -hipsRoll);
        p.Set(ThighL, -7f, 0, -hipsRoll + 9f);
        p.Set(ShinL, 12f);
        p.Set(FootL, 4f, 0, -2f);
    }

    /// <summary>A relaxed stand after the walk: the weight drifts from leg to leg and the free knee softens.</summary>
    public static void FinalIdle(BodyPose p, float t, PoseRhythm r)
    {
        p.Reset();
        float breath = Breath(t, r);
        float w = MathF.Sin((MathF.Tau * t / 6.5f) + r.ShiftPhase);
        float hipsRoll = 4f * w;
        p.HipsOffset = new Vector3(0.03f * w, -0.008f - (0.006f * MathF.Abs(w)) + (0.003f * breath), 0);
        p.Set(Hips, 0, 2f * w, hipsRoll);
        p.Set(Spine, 0.5f * breath, 0, -3f * w);
        p.Set(Chest, -1f - breath, -1.5f * w, -w);
        p.Set(Head, 1f, 3f * w, 2f * w);
        foreach (float side in Sides)
        {
            // The leg on the far side of the shift carries no weight and bends a little.
            float free = MathF.Max(0f, -side * w);
            p.Set(BodyBones.OnSide(ThighL, side), -6f * free, 0, -hipsRoll);
            p.Set(BodyBones.OnSide(ShinL, side), 12f * free);
            p.Set(BodyBones.OnSide(FootL, side), -6f * free);
            p.Set(BodyBones.OnSide(UpperArmL, side), 2f + breath, 0, side * 6f);
            p.Set(BodyBones.OnSide(ForeArmL, side), -12f);
        }
    }

    /// <summary>Hunched over with both hands at the face, the shoulders shaking with sobs.</summary>
    public static void Cry(BodyPose p, float t)
    {
        p.Reset();
        float sob = MathF.Sin(MathF.Tau * 6.5f * t);
        float shiver = MathF.Sin(MathF.Tau * 5.1f * t);
        p.HipsOffset = new Vector3(0, -0.02f + (0.004f * MathF.Abs(sob)), 0);
        p.Set(Hips, 2f);
        p.Set(Spine, 4f);
        p.Set(Chest, 6f + (2.5f * sob), 0, 1.5f * shiver);
        p.Set(Neck, 5f);
        p.Set(Head, 15f + (1.2f * sob), 0, -0.8f * shiver);
        foreach (float side in Sides)
        {
            p.Set(BodyBones.OnSide(UpperArmL, side), -58f + (1.5f * sob), -side * 20f, -side * 8f);
            p.Set(BodyBones.OnSide(ForeArmL, side), -116f, 0, -side * 10f);
            p.Set(BodyBones.OnSide(HandL, side), -15f);
            p.Set(BodyBones.OnSide(ThighL, side), -10f, 0, -side * 3f);
            p.Set(BodyBones.OnSide(ShinL, side), 12f);
            p.Set(BodyBones.OnSide(FootL, side), -6f);
        }
    }

    /// <summary>A kick with the right leg toward where the model faces: wind up, strike, hold, recover.</summary>
    public static void Kick(BodyPose p, float t)
    {
        p.Reset();
        var k = new KeyCursor(t, [0f, 0.22f, 0.35f, 0.5f, 0.8f]);
        p.HipsOffset = new Vector3(0, k.At([0f, -0.03f, -0.02f, -0.02f, 0f]), k.At([0f, 0.02f, -0.04f, -0.04f, 0f]));
        p.Set(Hips, k.At([0f, 4f, -12f, -10f, 0f]));
        p.Set(Spine, k.At([0f, 4f, 6f, 5f, 0f]));
        p.Set(Chest, k.At([0f, 4f, -2f, -2f, 0f]));
        p.Set(Head, k.At([0f, 6f, 8f, 8f, 0f]));

        p.Set(ThighR, k.At([0f, 28f, -85f, -80f, 0f]));
        p.Set(ShinR, k.At([0f, 75f, 5f, 10f, 0f]));
        p.Set(FootR, k.At([0f, 10f, 35f, 30f, 0f]));
        p.Set(ThighL, k.At([0f, -10f, 2f, 0f, 0f]));
        p.Set(ShinL, k.At([0f, 14f, 18f, 18f, 0f]));
        p.Set(FootL, k.At([0f, -8f, -8f, -8f, 0f]));

        p.Set(UpperArmL, k.At([0f, -15f, -30f, -25f, 0f]), 0, k.At([0f, -30f, -45f, -40f, 0f]));
        p.Set(UpperArmR, k.At([0f, 20f, 30f, 25f, 0f]), 0, k.At([0f, 25f, 35f, 30f, 0f]));
        float elbows = k.At([0f, -30f, -20f, -20f, -10f]);
        p.Set(ForeArmL, elbows);
        p.Set(ForeArmR, elbows);
    }

    /// <summary>Knocked back by a kick from the front: doubles over, topples backward and stays on the floor.</summary>
    public static void Fall(BodyPose p, float t, PoseRhythm r)
    {
        p.Reset();
        var k = new KeyCursor(t, [0f, 0.12f, 0.35f, 0.8f, 0.95f, 1.1f]);
        p.HipsOffset = new Vector3(0, k.At([0f, -0.03f, -0.2f, -0.77f, -0.74f, -0.77f]), k.At([0f, -0.18f, -0.32f, -0.55f, -0.55f, -0.55f]));
        p.Set(Hips, k.At([0f, 12f, -30f, -88f, -84f, -88f]));
        float lying = t > 1.1f ? Breath(t, r) : 0f;
        p.Set(Spine, k.At([0f, 18f, 10f, -2f, 4f, 0f]));
        p.Set(Chest, k.At([0f, 12f, 0f, -4f, 2f, 0f]) + lying);
        p.Set(Head, k.At([0f, 15f, -15f, -10f, 4f, -5f]));
        foreach (float side in Sides)
        {
            p.Set(BodyBones.OnSide(UpperArmL, side), k.At([0f, -40f, -60f, -20f, -15f, -20f]), 0, side * k.At([0f, 20f, 50f, 75f, 70f, 75f]));
            p.Set(BodyBones.OnSide(ForeArmL, side), k.At([0f, -40f, -30f, -15f, -20f, -15f]));
            p.Set(BodyBones.OnSide(ThighL, side), k.At([0f, -25f, -40f, -10f, -14f, -10f]) + (side * 3f), 0, side * 4f);
            p.Set(BodyBones.OnSide(ShinL, side), k.At([0f, 30f, 40f, 20f, 24f, 20f]));
            p.Set(BodyBones.OnSide(FootL, side), k.At([0f, 0f, 10f, 5f, 5f, 5f]));
        }
    }

    /// <summary>
    /// How far forward (degrees) a thigh must swing for the ankle to be <paramref name="ankleZ"/> ahead
    /// of the hip joint while the knee is bent by <paramref name="knee"/> degrees.
    /// </summary>
    private static float ThighAngleFor(float ankleZ, float knee)
    {
        // The ankle lies at thigh·sin θ + shin·sin(θ − knee) ahead: one sine of θ shifted by a fixed angle.
        (float kneeSin, float kneeCos) = MathF.SinCos(knee * DegreesToRadians);
        float along = ThighLength + (ShinLength * kneeCos);
        float across = ShinLength * kneeSin;
        float radius = MathF.Sqrt((along * along) + (across * across));
        return (MathF.Atan2(across, along) + MathF.Asin(Math.Clamp(ankleZ / radius, -1f, 1f))) / DegreesToRadians;
    }

    /// <summary>
    /// The swinging foot from the back (−1) to the front (1) as the swing goes from 0 to 1: a cubic
    /// that starts and ends moving backward as fast as a standing foot does (−2 per unit of swing).
    /// </summary>
    private static float SwingCurve(float u)
    {
        float u2 = u * u;
        float u3 = u2 * u;
        return -((2f * u3) - (3f * u2) + 1f) - (2f * (u3 - (2f * u2) + u)) + ((-2f * u3) + (3f * u2)) - (2f * (u3 - u2));
    }

    private static float Fraction(float value) => value - MathF.Floor(value);

    private static float Breath(float t, PoseRhythm r) => MathF.Sin((MathF.Tau * t / r.BreathSeconds) + r.BreathPhase);
}
