/*
 * Supplies the float vector arithmetic that positions, directions and box sizes are built on. The
 * operators return new values and leave their operands alone, and the distance, interpolation and
 * stepping helpers are composed from them. Equality is exact per component, with no tolerance, so
 * results of different calculations may differ by rounding.
 */
using System.Globalization;
using System.Numerics;

namespace RunwayDuel.Engine.Mathematics;

/// <summary>A point or direction in scene units: Y is up and +z is forward.</summary>
public struct Vec3 : IEquatable<Vec3>
{
    public float x;
    public float y;
    public float z;

    public Vec3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public static Vec3 Zero => new(0, 0, 0);
    public static Vec3 One => new(1, 1, 1);
    public static Vec3 Forward => new(0, 0, 1);
    public static Vec3 Up => new(0, 1, 0);
    public static Vec3 Right => new(1, 0, 0);

    public readonly float Length => MathF.Sqrt((x * x) + (y * y) + (z * z));

    public readonly Vec3 Normalized
    {
        get
        {
            float length = Length;
            // Vectors of length 1e-6 or less become Zero, which avoids dividing by zero; callers
            // must not assume a unit length.
            return length > 1e-6f ? this / length : Zero;
        }
    }

    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vec3 operator -(Vec3 a) => new(-a.x, -a.y, -a.z);
    public static Vec3 operator *(Vec3 a, float s) => new(a.x * s, a.y * s, a.z * s);
    public static Vec3 operator *(float s, Vec3 a) => new(a.x * s, a.y * s, a.z * s);
    public static Vec3 operator /(Vec3 a, float s) => new(a.x / s, a.y / s, a.z / s);
    public static bool operator ==(Vec3 a, Vec3 b) => a.Equals(b);
    public static bool operator !=(Vec3 a, Vec3 b) => !a.Equals(b);

    public static float Distance(Vec3 a, Vec3 b) => (a - b).Length;

    /// <summary>
    /// t is not clamped: 0 gives a, 1 gives about b, and 1.5 overshoots b by half the distance.
    /// </summary>
    public static Vec3 Lerp(Vec3 a, Vec3 b, float t) => a + ((b - a) * t);

    /// <summary>Moves from current toward target by at most maxStep, landing exactly on target when closer.</summary>
    public static Vec3 MoveTowards(Vec3 current, Vec3 target, float maxStep)
    {
        Vec3 delta = target - current;
        float distance = delta.Length;
        // The second test matters when maxStep is negative: without it, equal points would divide
        // zero by zero below and return NaN.
        if (distance <= maxStep || distance < 1e-9f)
        {
            return target;
        }

        // Dividing by distance gives a unit direction: from (0, 0, 0) to (10, 0, 0) with maxStep 3
        // the result is (3, 0, 0).
        return current + (delta / distance * maxStep);
    }

    public readonly Vector3 ToNumerics() => new(x, y, z);

    public static Vec3 FromNumerics(Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Both == and != come through here; a vector with a NaN component is unequal even to itself.
    /// </summary>
    public readonly bool Equals(Vec3 other) => x == other.x && y == other.y && z == other.z;

    public override readonly bool Equals(object? obj) => obj is Vec3 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"({x:0.###}, {y:0.###}, {z:0.###})");
}
