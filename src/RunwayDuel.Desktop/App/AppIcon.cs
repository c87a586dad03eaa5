using System.Numerics;

namespace RunwayDuel.Desktop.App;

/// <summary>
/// The game's icon, painted in code: a rounded square glowing from violet to the show's pink, a
/// white catwalk running into the distance and a gold star over it. Each pixel is the coverage of
/// four by four samples, so the edges are smooth at any size.
/// </summary>
public static class AppIcon
{
    private const int Samples = 4;

    private static readonly Vector3 Violet = new(124, 92, 255);
    private static readonly Vector3 Pink = new(232, 74, 138);
    private static readonly Vector3 Gold = new(255, 200, 61);
    private static readonly Vector3 White = new(255, 255, 255);
    private static readonly Vector3 Dash = new(232, 74, 138);

    /// <returns>Red, green, blue and alpha bytes of each pixel, row by row from the top.</returns>
    public static byte[] Pixels(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        byte[] rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                Vector4 sum = Vector4.Zero;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        var p = new Vector2((x + ((sx + 0.5f) / Samples)) / size, (y + ((sy + 0.5f) / Samples)) / size);
                        sum += Sample(p);
                    }
                }

                Vector4 pixel = sum / (Samples * Samples);
                int i = ((y * size) + x) * 4;

                // Colours were summed premultiplied; the byte stores them straight.
                float alpha = pixel.W;
                rgba[i] = ToByte(alpha > 0f ? pixel.X / alpha : 0f);
                rgba[i + 1] = ToByte(alpha > 0f ? pixel.Y / alpha : 0f);
                rgba[i + 2] = ToByte(alpha > 0f ? pixel.Z / alpha : 0f);
                rgba[i + 3] = ToByte(alpha * 255f);
            }
        }

        return rgba;
    }

    /// <summary>One sample at a point of the unit square (y down), premultiplied: colour times coverage, coverage.</summary>
    private static Vector4 Sample(Vector2 p)
    {
        if (!InRoundedSquare(p, 0.04f, 0.2f))
        {
            return Vector4.Zero;
        }

        float t = Math.Clamp((p.X + p.Y) / 2f, 0f, 1f);
        Vector3 color = Vector3.Lerp(Violet, Pink, t);

        // A soft light behind the star.
        float glow = MathF.Max(0f, 1f - (Vector2.Distance(p, new Vector2(0.5f, 0.3f)) / 0.45f));
        color = Vector3.Lerp(color, White, glow * glow * 0.35f);

        if (InRunway(p))
        {
            color = Vector3.Lerp(color, White, 0.94f);
            if (MathF.Abs(p.X - 0.5f) < 0.012f + ((p.Y - 0.5f) * 0.02f) && ((int)(p.Y * 22f) % 2 == 0))
            {
                color = Dash;
            }
        }

        if (InStar(p - new Vector2(0.5f, 0.3f), 0.19f, 0.08f))
        {
            color = Gold;
        }

        return new Vector4(color, 1f);
    }

    private static bool InRoundedSquare(Vector2 p, float margin, float radius)
    {
        Vector2 q = Vector2.Abs(p - new Vector2(0.5f)) - new Vector2(0.5f - margin - radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) <= radius;
    }

    /// <summary>The catwalk: narrow where it meets the horizon under the star, wide at the bottom edge.</summary>
    private static bool InRunway(Vector2 p)
    {
        const float top = 0.52f;
        const float bottom = 0.96f;
        if (p.Y < top || p.Y > bottom)
        {
            return false;
        }

        float share = (p.Y - top) / (bottom - top);
        float half = 0.04f + (share * 0.2f);
        return MathF.Abs(p.X - 0.5f) <= half;
    }

    /// <summary>A five-pointed star, point up, of outer and inner radius: the even-odd test against its ten corners.</summary>
    private static bool InStar(Vector2 d, float outer, float inner)
    {
        if (d.Length() > outer)
        {
            return false;
        }

        bool inside = false;
        for (int i = 0, j = 9; i < 10; j = i++)
        {
            Vector2 a = Corner(i, outer, inner);
            Vector2 b = Corner(j, outer, inner);
            if ((a.Y > d.Y) != (b.Y > d.Y) && d.X < ((b.X - a.X) * (d.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private static Vector2 Corner(int index, float outer, float inner)
    {
        float angle = index * MathF.PI / 5f;
        float radius = index % 2 == 0 ? outer : inner;
        return new Vector2(MathF.Sin(angle) * radius, -MathF.Cos(angle) * radius);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value), 0f, 255f);
}
