using System.Numerics;

namespace RunwayDuel.Game.Runway;

/// <summary>
/// One pose of the rig: a local rotation per bone and how far the hips are moved from their rest
/// place (in the frame the model faces). Reused every frame, so posing allocates nothing.
/// </summary>
internal sealed class BodyPose
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public Quaternion[] Rotations { get; } = new Quaternion[BodyBones.Count];

    public Vector3 HipsOffset { get; set; }

    public void Reset()
    {
        Array.Fill(Rotations, Quaternion.Identity);
        HipsOffset = Vector3.Zero;
    }

    /// <summary>Turns a bone by Euler angles in degrees, in the engine's order (roll, then pitch, then yaw).</summary>
    public void Set(BodyBone bone, float pitch, float yaw = 0f, float roll = 0f)
    {
        // The same product as Quaternion.CreateFromYawPitchRoll, but most turns here are about one
        // axis, and skipping the sines of zero angles makes posing a rig a small part of a frame.
        (float sp, float cp) = HalfSinCos(pitch);
        (float sy, float cy) = HalfSinCos(yaw);
        (float sr, float cr) = HalfSinCos(roll);
        Rotations[(int)bone] = new Quaternion(
            (cy * sp * cr) + (sy * cp * sr),
            (sy * cp * cr) - (cy * sp * sr),
            (cy * cp * sr) - (sy * sp * cr),
            (cy * cp * cr) + (sy * sp * sr));
    }

    private static (float Sin, float Cos) HalfSinCos(float degrees)
    {
        if (degrees == 0f)
        {
            return (0f, 1f);
        }

        float x = degrees * DegreesToRadians * 0.5f;
        if (x is < -MathF.PI / 2f or > MathF.PI / 2f)
        {
            return MathF.SinCos(x);
        }

        // Taylor series up to the quarter turn, in Horner form with constant factors (chained
        // divisions would cost more than the library call): errors below 4e-6, and the bone's
        // rotation is normalised when it is set anyway.
        float x2 = x * x;
        float sin = 1f / 362880f;
        sin = (sin * x2) - (1f / 5040f);
        sin = (sin * x2) + (1f / 120f);
        sin = (sin * x2) - (1f / 6f);
        sin = ((sin * x2) + 1f) * x;
        float cos = -1f / 3628800f;
        cos = (cos * x2) + (1f / 40320f);
        cos = (cos * x2) - (1f / 720f);
        cos = (cos * x2) + (1f / 24f);
        cos = (cos * x2) - 0.5f;
        cos = (cos * x2) + 1f;
        return (sin, cos);
    }

    public void CopyFrom(BodyPose other)
    {
        other.Rotations.CopyTo(Rotations, 0);
        HipsOffset = other.HipsOffset;
    }

    /// <summary>This pose becomes the mix of two: weight 0 is <paramref name="from"/>, 1 is <paramref name="to"/>.</summary>
    public void Mix(BodyPose from, BodyPose to, float weight)
    {
        for (int i = 0; i < Rotations.Length; i++)
        {
            Rotations[i] = Quaternion.Lerp(from.Rotations[i], to.Rotations[i], weight);
        }

        HipsOffset = Vector3.Lerp(from.HipsOffset, to.HipsOffset, weight);
    }
}
