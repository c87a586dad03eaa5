using System.Numerics;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// A point of a body's surface in the bind pose as a garment's cut sees it: where it is, which
/// way it faces, which part of the body it belongs to how much, and how far along its arm (from
/// the shoulder) or up from its wrist it lies.
/// </summary>
internal readonly struct SurfacePoint
{
    private readonly float[] _parts;
    private readonly int _offset;

    public SurfacePoint(Vector3 position, Vector3 normal, float[] parts, int offset, float alongArm, float aboveWrist, float alongHand, float side)
    {
        Position = position;
        Normal = normal;
        _parts = parts;
        _offset = offset;
        AlongArm = alongArm;
        AboveWrist = aboveWrist;
        AlongHand = alongHand;
        Side = side;
    }

    public Vector3 Position { get; }

    public Vector3 Normal { get; }

    public float X => Position.X;

    public float Y => Position.Y;

    public float Z => Position.Z;

    /// <summary>Metres from the shoulder joint down the arm, for a point of the arm; below zero above the joint.</summary>
    public float AlongArm { get; }

    /// <summary>Metres up the arm from the wrist; below zero on the hand.</summary>
    public float AboveWrist { get; }

    /// <summary>Metres down the hand from the wrist toward the fingertips.</summary>
    public float AlongHand { get; }

    /// <summary>−1 on the figure's left, +1 on its right.</summary>
    public float Side { get; }

    /// <summary>Radians round the body seen from above: 0 straight ahead, ±π at the back, positive toward the figure's right.</summary>
    public float Around => MathF.Atan2(Position.X, Position.Z);

    /// <summary>How much the point belongs to the given parts together, 0 to 1.</summary>
    public float Share(BodyPart parts)
    {
        float sum = 0f;
        for (int i = 0; i < BodySurface.PartCount; i++)
        {
            if (((int)parts & (1 << i)) != 0)
            {
                sum += _parts[_offset + i];
            }
        }

        return sum;
    }
}
