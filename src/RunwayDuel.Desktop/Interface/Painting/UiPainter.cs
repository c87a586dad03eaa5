using Raylib_cs;
using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Desktop.Interface.Painting;

/// <summary>The few shapes the interface is made of: rounded rectangles with soft shadows, and pills.</summary>
public static class UiPainter
{
    private const int Segments = 12;

    public static Rectangle ToRectangle(ScreenRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    public static Rectangle Offset(Rectangle rect, float dx, float dy) => new(rect.X + dx, rect.Y + dy, rect.Width, rect.Height);

    public static Rectangle Grow(Rectangle rect, float by) =>
        new(rect.X - by, rect.Y - by, rect.Width + (2f * by), rect.Height + (2f * by));

    public static void Rounded(Rectangle rect, float radius, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || color.A == 0)
        {
            return;
        }

        float shorter = MathF.Min(rect.Width, rect.Height);
        float roundness = shorter > 0f ? Math.Clamp(2f * radius / shorter, 0f, 1f) : 0f;
        if (roundness <= 0.001f)
        {
            Raylib.DrawRectangleRec(rect, color);
            return;
        }

        Raylib.DrawRectangleRounded(rect, roundness, Segments, color);
    }

    public static void RoundedOutline(Rectangle rect, float radius, float thickness, Color color)
    {
        float shorter = MathF.Min(rect.Width, rect.Height);
        if (shorter <= 0f || color.A == 0)
        {
            return;
        }

        Raylib.DrawRectangleRoundedLinesEx(rect, Math.Clamp(2f * radius / shorter, 0f, 1f), Segments, thickness, color);
    }

    /// <summary>A soft drop shadow from a few widening, fading layers under the shape.</summary>
    public static void Shadow(Rectangle rect, float radius, float depth, float opacity)
    {
        if (depth <= 0f || opacity <= 0f)
        {
            return;
        }

        const int layers = 4;
        for (int layer = layers; layer >= 1; layer--)
        {
            float t = layer / (float)layers;
            Rectangle shade = Grow(Offset(rect, 0f, depth * (0.4f + (0.6f * t))), depth * 0.55f * t);
            var color = new Color(10, 6, 24, (int)Math.Clamp(opacity * 46f * (1.1f - t), 0f, 255f));
            Rounded(shade, radius + (depth * 0.55f * t), color);
        }
    }

    public static void Card(Rectangle rect, float radius, Color color, float shadowDepth)
    {
        Shadow(rect, radius, shadowDepth, ShadowOpacity(color.A));
        Rounded(rect, radius, color);
    }

    /// <summary>
    /// A see-through card would show its own shadow layers through itself as faint rings, so the
    /// shadow fades out quickly as the card gets more transparent.
    /// </summary>
    public static float ShadowOpacity(byte alpha)
    {
        float t = Math.Clamp(((alpha / 255f) - 0.86f) / 0.14f, 0f, 1f);
        return t * t;
    }

    /// <summary>The left share of a rectangle, for a bar or image that shows only part of itself.</summary>
    public static Rectangle LeftShare(Rectangle rect, float share) =>
        new(rect.X, rect.Y, rect.Width * Math.Clamp(share, 0f, 1f), rect.Height);
}
