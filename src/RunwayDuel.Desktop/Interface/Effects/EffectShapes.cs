using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Interface.Effects;

/// <summary>Small shapes the result effects are drawn with.</summary>
public static class EffectShapes
{
    /// <summary>A filled triangle whichever way its corners are given: raylib drops one wound clockwise on screen.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross > 0f)
        {
            (b, c) = (c, b);
        }

        Raylib.DrawTriangle(a, b, c, color);
    }

    /// <summary>A four-pointed twinkle: long thin points up, down and to the sides.</summary>
    public static void Star(Vector2 center, float radius, Color color)
    {
        float waist = radius * 0.2f;
        Span<Vector2> tips = [new(0f, -radius), new(radius, 0f), new(0f, radius), new(-radius, 0f)];
        Span<Vector2> waists = [new(waist, -waist), new(waist, waist), new(-waist, waist), new(-waist, -waist)];
        for (int i = 0; i < 4; i++)
        {
            Triangle(center, center + tips[i], center + waists[i], color);
            Triangle(center, center + waists[i], center + tips[(i + 1) % 4], color);
        }
    }

    /// <summary>
    /// A tear: a round belly with a point on top. The point's sides touch the belly, and the parts
    /// do not overlap, so a see-through tear shows no darker seam.
    /// </summary>
    public static void Drop(Vector2 center, float radius, Color color)
    {
        const float tipHeight = 2.3f;
        const float touchAngle = 25.77f; // asin(1 / tipHeight) in degrees: where a side meets the belly
        float touchY = -radius / tipHeight;
        float touchX = radius * 0.9f;
        Vector2 left = center + new Vector2(-touchX, touchY);
        Vector2 right = center + new Vector2(touchX, touchY);
        Raylib.DrawCircleSector(center, radius, -touchAngle, 180f + touchAngle, 14, color);
        Triangle(center, left, right, color);
        Triangle(center + new Vector2(0f, -radius * tipHeight), left, right, color);
    }
}
