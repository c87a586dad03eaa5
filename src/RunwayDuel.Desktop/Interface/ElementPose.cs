using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Interface;

/// <summary>
/// How an element is drawn this frame relative to its resting place: its opacity, a scale about a
/// pivot and then a vertical shift, all in window pixels. Hit-testing never sees any of this.
/// </summary>
public readonly record struct ElementPose(float Alpha, float Scale, Vector2 Pivot, float ShiftY)
{
    public static ElementPose AtRest => new(1f, 1f, Vector2.Zero, 0f);

    public Rectangle Apply(Rectangle rect)
    {
        if (Scale == 1f && ShiftY == 0f)
        {
            return rect;
        }

        return new Rectangle(
            Pivot.X + ((rect.X - Pivot.X) * Scale),
            Pivot.Y + ((rect.Y - Pivot.Y) * Scale) + ShiftY,
            rect.Width * Scale,
            rect.Height * Scale);
    }
}
