/*
 * Packs a colour into four bytes and derives new colours from it, clamping computed channels to 0
 * to 255 before the cast to byte, which would otherwise not saturate.
 */
namespace RunwayDuel.Engine.Mathematics;

/// <summary>An sRGB colour with alpha, 0 to 255 per channel.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static Rgba White => new(255, 255, 255);
    public static Rgba Black => new(0, 0, 0);

    /// <summary>
    /// Bits above the low 24 are ignored, so alpha comes only from the second argument: 0xFF8000
    /// gives (255, 128, 0).
    /// </summary>
    public static Rgba FromHex(uint rgb, byte alpha = 255) =>
        new((byte)((rgb >> 16) & 0xFF), (byte)((rgb >> 8) & 0xFF), (byte)(rgb & 0xFF), alpha);

    public Rgba WithAlpha(byte alpha) => this with { A = alpha };

    public Rgba Scaled(float factor) => new(Scale(R, factor), Scale(G, factor), Scale(B, factor), A);

    /// <summary>
    /// The cast drops the fraction: black to white at t = 0.5 gives 127.5, stored as 127.
    /// </summary>
    public static Rgba Mix(Rgba a, Rgba b, float t) => new(
        (byte)Math.Clamp(a.R + ((b.R - a.R) * t), 0, 255),
        (byte)Math.Clamp(a.G + ((b.G - a.G) * t), 0, 255),
        (byte)Math.Clamp(a.B + ((b.B - a.B) * t), 0, 255),
        (byte)Math.Clamp(a.A + ((b.A - a.A) * t), 0, 255));

    private static byte Scale(byte channel, float factor) => (byte)Math.Clamp(channel * factor, 0, 255);
}
