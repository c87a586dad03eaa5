/*
 * Rasterises simple shapes on the CPU into an array of float colours, which can then be exported
 * as bytes. Ellipses, polygons and strokes each supply a signed distance and a bounding box to
 * Fill, which turns distance into edge coverage; Glow supplies its own falloff instead. Both end
 * in Each, the one place that writes pixels and blends them. Calls take effect at once and build
 * on what is there, so the order of drawing decides what ends up on top.
 */
using System.Numerics;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Desktop.Rendering.Characters.Faces;

/// <summary>
/// A small painting surface for pictures made in code: shapes given by their distance in the
/// picture's own units (0 to 1 across), each edge smoothed over a pixel, laid over what is there.
/// Colours are straight sRGB with alpha; the canvas starts clear.
/// </summary>
internal sealed class FaceCanvas
{
    /// <summary>
    /// Rows from the top, with red, green, blue and alpha in X to W as fractions of one. Colour is
    /// not multiplied by alpha.
    /// </summary>
    private readonly Vector4[] _pixels;

    public FaceCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>One pixel in picture units, across.</summary>
    public float Pixel => 1f / Width;

    /// <summary>
    /// Only the array's own bounds are checked, so an x equal to the width reads the first pixel of
    /// the next row.
    /// </summary>
    public Vector4 At(int x, int y) => _pixels[(y * Width) + x];

    /// <summary>Lays a shape given by its distance (negative inside) over the canvas, within a box around it.</summary>
    public void Fill(Func<Vector2, float> distance, Vector2 min, Vector2 max, Rgba color, float opacity = 1f)
    {
        var paint = new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f * opacity);
        float pixel = Pixel;
        Each(min, max, p =>
        {
            float d = distance(p);
            // Coverage is a half on the edge itself, full from half a pixel inside and nothing
            // from half a pixel outside. At a width of 100, a distance of 0.0025 gives 0.5 - 0.25
            // = 0.25.
            return Math.Clamp(0.5f - (d / pixel), 0f, 1f);
        }, paint);
    }

    /// <summary>A soft round glow, full at the centre and gone at <paramref name="radius"/>.</summary>
    public void Glow(Vector2 center, Vector2 radius, Rgba color, float opacity)
    {
        var paint = new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f * opacity);
        Each(center - radius, center + radius, p =>
        {
            // Dividing by each radius turns the ellipse into a unit circle, so neither radius may
            // be zero.
            float r = ((p - center) / radius).Length();
            float t = Math.Clamp(1f - r, 0f, 1f);
            // Smoothstep, flat at both ends so that neither the centre nor the rim shows a crease:
            // a quarter of the way out t is 0.75 and the strength about 0.84.
            return t * t * (3f - (2f * t));
        }, paint);
    }

    public void Ellipse(Vector2 center, Vector2 radii, Rgba color, float opacity = 1f) =>
        Fill(p => EllipseDistance(p, center, radii), center - radii - new Vector2(2f * Pixel), center + radii + new Vector2(2f * Pixel), color, opacity);

    public void Polygon(IReadOnlyList<Vector2> points, Rgba color, float opacity = 1f)
    {
        (Vector2 min, Vector2 max) = Box(points, 2f * Pixel);
        Fill(p => PolygonDistance(p, points), min, max, color, opacity);
    }

    /// <summary>A line along the points, <paramref name="startWidth"/> wide at the first and <paramref name="endWidth"/> at the last, with round ends.</summary>
    public void Stroke(IReadOnlyList<Vector2> points, float startWidth, float endWidth, Rgba color, float opacity = 1f)
    {
        (Vector2 min, Vector2 max) = Box(points, MathF.Max(startWidth, endWidth) + (2f * Pixel));
        Fill(p => StrokeDistance(p, points, startWidth, endWidth), min, max, color, opacity);
    }

    /// <summary>Colours by row from the top, for sending to a texture.</summary>
    public byte[] ToBytes()
    {
        // Four bytes a pixel in the order red, green, blue, alpha. Values are rounded, and clamped
        // so that none wraps round in the cast.
        var bytes = new byte[_pixels.Length * 4];
        for (int i = 0; i < _pixels.Length; i++)
        {
            Vector4 p = _pixels[i];
            bytes[(i * 4) + 0] = (byte)Math.Clamp(MathF.Round(p.X * 255f), 0f, 255f);
            bytes[(i * 4) + 1] = (byte)Math.Clamp(MathF.Round(p.Y * 255f), 0f, 255f);
            bytes[(i * 4) + 2] = (byte)Math.Clamp(MathF.Round(p.Z * 255f), 0f, 255f);
            bytes[(i * 4) + 3] = (byte)Math.Clamp(MathF.Round(p.W * 255f), 0f, 255f);
        }

        return bytes;
    }

    /// <summary>Points along a cubic Bézier curve, both ends included.</summary>
    public static List<Vector2> Curve(Vector2 a, Vector2 b, Vector2 c, Vector2 d, int steps = 16)
    {
        // Gives steps + 1 points, evenly spaced in the parameter and not in length. It needs at
        // least one step, since zero would divide zero by zero.
        var points = new List<Vector2>(steps + 1);
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float u = 1f - t;
            points.Add((u * u * u * a) + (3f * u * u * t * b) + (3f * u * t * t * c) + (t * t * t * d));
        }

        return points;
    }

    public static float EllipseDistance(Vector2 p, Vector2 center, Vector2 radii)
    {
        Vector2 q = (p - center) / radii;
        float k = q.Length();
        // Exact for a circle, otherwise an estimate that is too small along the longer axis. With
        // radii 0.2 and 0.1, a point 0.3 out along x gives 0.05 where the true gap is 0.1, so the
        // edge there blends over about two pixels.
        return (k - 1f) * MathF.Min(radii.X, radii.Y);
    }

    public static float PolygonDistance(Vector2 p, IReadOnlyList<Vector2> points)
    {
        float best = float.MaxValue;
        bool inside = false;
        // Starting j at the last point includes the edge that closes the outline, so the first
        // point need not be repeated.
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            Vector2 a = points[j];
            Vector2 b = points[i];
            best = MathF.Min(best, SegmentDistance(p, a, b, out _));
            // Even-odd test: counts the edges crossed by a ray toward +x. Level edges fail the
            // first condition, so the division never meets a zero height, and areas an outline
            // covers twice count as outside.
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < ((a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y)) + b.X)
            {
                inside = !inside;
            }
        }

        return inside ? -best : best;
    }

    private static float StrokeDistance(Vector2 p, IReadOnlyList<Vector2> points, float startWidth, float endWidth)
    {
        float best = float.MaxValue;
        float total = 0f;
        // The whole length is needed first, so that the width changes evenly with distance along
        // the line and not with the number of points.
        for (int i = 1; i < points.Count; i++)
        {
            total += Vector2.Distance(points[i - 1], points[i]);
        }

        float walked = 0f;
        for (int i = 1; i < points.Count; i++)
        {
            float length = Vector2.Distance(points[i - 1], points[i]);
            float d = SegmentDistance(p, points[i - 1], points[i], out float t);
            float along = total > 0f ? (walked + (t * length)) / total : 0f;
            // Half the width at the nearest place on this segment: a line from 0.04 to 0.02 wide
            // has 0.015 at its middle. A lone point has no segment and so paints nothing.
            float half = 0.5f * (startWidth + ((endWidth - startWidth) * along));
            best = MathF.Min(best, d - half);
            walked += length;
        }

        return best;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b, out float t)
    {
        Vector2 ab = b - a;
        float l2 = ab.LengthSquared();
        // Clamping to the ends is what rounds the caps and joints of a stroke. Two equal points
        // would divide by zero, so they count as the single point a.
        t = l2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / l2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + (ab * t));
    }

    private static (Vector2 Min, Vector2 Max) Box(IReadOnlyList<Vector2> points, float pad)
    {
        Vector2 min = new(float.MaxValue);
        Vector2 max = new(float.MinValue);
        foreach (Vector2 p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return (min - new Vector2(pad), max + new Vector2(pad));
    }

    private void Each(Vector2 min, Vector2 max, Func<Vector2, float> coverage, Vector4 paint)
    {
        // Clips the box to the canvas, so shapes may hang over its edges. The rows are scaled by
        // the width too, matching the square units.
        int x0 = Math.Max(0, (int)MathF.Floor(min.X * Width));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X * Width));
        int y0 = Math.Max(0, (int)MathF.Floor(min.Y * Width));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y * Width));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                // Samples at the pixel's centre, hence the half.
                var p = new Vector2((x + 0.5f) / Width, (y + 0.5f) / Width);
                float a = coverage(p) * paint.W;
                if (a <= 0f)
                {
                    continue;
                }

                // Straight-alpha "over".
                ref Vector4 dst = ref _pixels[(y * Width) + x];
                float outA = a + (dst.W * (1f - a));
                // Colours are weighted by their alpha and divided by the result's, so paint on a
                // clear pixel keeps its full hue with no dark fringe. Half-opaque red over solid
                // white gives alpha 1 and an even mix.
                Vector3 rgb = outA > 0f
                    ? ((new Vector3(paint.X, paint.Y, paint.Z) * a) + (new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1f - a))) / outA
                    : Vector3.Zero;
                dst = new Vector4(rgb, outA);
            }
        }
    }
}
