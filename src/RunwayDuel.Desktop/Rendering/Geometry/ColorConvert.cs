using Raylib_cs;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Desktop.Rendering.Geometry;

public static class ColorConvert
{
    public static Color ToColor(Rgba rgba) => new(rgba.R, rgba.G, rgba.B, rgba.A);

    public static Color WithAlpha(Color color, float alpha) =>
        new(color.R, color.G, color.B, (byte)Math.Clamp(color.A * alpha, 0f, 255f));

    /// <summary>Toward white for a positive amount, toward black for a negative one; alpha is kept.</summary>
    public static Color Shade(Color color, float amount)
    {
        float target = amount >= 0f ? 255f : 0f;
        float t = MathF.Min(MathF.Abs(amount), 1f);
        return new Color(
            (byte)(color.R + ((target - color.R) * t)),
            (byte)(color.G + ((target - color.G) * t)),
            (byte)(color.B + ((target - color.B) * t)),
            color.A);
    }

    /// <summary>Perceived brightness 0..1, to pick a readable text colour or shadow.</summary>
    public static float Luminance(Color color) =>
        ((0.2126f * color.R) + (0.7152f * color.G) + (0.0722f * color.B)) / 255f;
}
