using System.Numerics;

namespace RunwayDuel.Game.Runway;

/// <summary>
/// A walk sampled once over its cycle. The walk depends on nothing but where in the cycle the legs
/// are, and walking fills most of a show, so each frame blends two stored samples instead of
/// working out the legs' reach, the knee bend and the pelvis afresh.
/// </summary>
internal sealed class WalkCycle
{
    public const int Samples = 120;

    public static readonly WalkCycle Catwalk = new(catwalk: true);
    public static readonly WalkCycle Plain = new(catwalk: false);

    private readonly Quaternion[] _rotations = new Quaternion[Samples * BodyBones.Count];
    private readonly Vector3[] _hipsOffsets = new Vector3[Samples];

    private WalkCycle(bool catwalk)
    {
        var pose = new BodyPose();
        for (int sample = 0; sample < Samples; sample++)
        {
            PoseLibrary.WalkAt(pose, sample / (float)Samples, catwalk);
            pose.Rotations.CopyTo(_rotations, sample * BodyBones.Count);
            _hipsOffsets[sample] = pose.HipsOffset;
        }
    }

    /// <param name="phase">Walk cycles; only the fraction counts.</param>
    public void Sample(BodyPose p, float phase)
    {
        float position = (phase - MathF.Floor(phase)) * Samples;
        int first = Math.Min((int)position, Samples - 1);
        int second = (first + 1) % Samples;
        float t = position - first;
        Quaternion[] rotations = p.Rotations;
        int a = first * BodyBones.Count;
        int b = second * BodyBones.Count;
        for (int bone = 0; bone < BodyBones.Count; bone++)
        {
            // Neighbouring samples differ by a few degrees, so a straight blend is as good as a
            // spherical one; the bone normalises the result when it takes it.
            Quaternion from = _rotations[a + bone];
            Quaternion to = _rotations[b + bone];
            if (Quaternion.Dot(from, to) < 0f)
            {
                to = -to;
            }

            rotations[bone] = from + ((to - from) * t);
        }

        p.HipsOffset = Vector3.Lerp(_hipsOffsets[first], _hipsOffsets[second], t);
    }
}
