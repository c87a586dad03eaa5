using Raylib_cs;

namespace RunwayDuel.Desktop.Interface;

/// <summary>
/// The colour-blind-safe palette: the player's pink and the rival's violet of the two meters become
/// an orange and a blue, and any strong green (a pick's "good" against a red "bad") a sky blue, so
/// that no two colours that must be told apart differ only between red and green or in a tint of
/// blue. Everything else, the ink, the paper, the reds and the concepts' pastels, keeps its colour.
/// </summary>
public static class SafePalette
{
    public static readonly Color PlayerPink = new(232, 74, 138, 255);
    public static readonly Color RivalViolet = new(124, 92, 255, 255);

    public static readonly Color Orange = new(230, 159, 0, 255);
    public static readonly Color Blue = new(0, 114, 178, 255);
    public static readonly Color SkyBlue = new(86, 180, 233, 255);

    /// <summary>Below this saturation a colour is a tint or a grey, which every eye tells apart by lightness.</summary>
    private const float Vivid = 0.5f;

    public static Color Remap(Color color)
    {
        if (SameHue(color, PlayerPink))
        {
            return WithAlpha(Orange, color.A);
        }

        if (SameHue(color, RivalViolet))
        {
            return WithAlpha(Blue, color.A);
        }

        (float hue, float saturation, float value) = Hsv(color);
        if (saturation < Vivid || value < 0.3f)
        {
            return color;
        }

        return hue is >= 75f and <= 165f ? WithAlpha(SkyBlue, color.A) : color;
    }

    private static bool SameHue(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B;

    private static Color WithAlpha(Color color, byte alpha) => new(color.R, color.G, color.B, alpha);

    /// <returns>Hue in degrees, saturation and value from 0 to 1.</returns>
    public static (float Hue, float Saturation, float Value) Hsv(Color color)
    {
        float r = color.R / 255f;
        float g = color.G / 255f;
        float b = color.B / 255f;
        float max = MathF.Max(r, MathF.Max(g, b));
        float min = MathF.Min(r, MathF.Min(g, b));
        float delta = max - min;
        float hue = delta <= 0f ? 0f
            : max == r ? 60f * (((g - b) / delta % 6f + 6f) % 6f)
            : max == g ? 60f * (((b - r) / delta) + 2f)
            : 60f * (((r - g) / delta) + 4f);
        return (hue, max <= 0f ? 0f : delta / max, max);
    }
}
