/*
 * Models wall panelling and a floor lamp by appending boxes, turned shapes and one glow to a
 * KitBuilder. Both methods are stateless and measure from the middle of the piece's foot, with +z
 * as the front. Many mouldings have fixed sizes in metres while the overall layout follows size,
 * so a change of size alters spacing more than thickness.
 */
using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>The formal hall's own pieces: wood panelling and brass floor lamps.</summary>
internal static class FormalPieces
{
    private static readonly Color Brass = new(196, 156, 84, 255);
    private static readonly Color Shade = new(244, 228, 196, 255);
    private static readonly Color LampGlow = new(255, 214, 150, 120);

    /// <summary>Raised panels in mouldings across its box, a dado rail between the low and the tall row and a cornice on top, in the visual's wood.</summary>
    public static void Panelling(KitBuilder kit, Vector3 size, Color wood)
    {
        Color dark = new((byte)(wood.R * 0.72f), (byte)(wood.G * 0.72f), (byte)(wood.B * 0.72f), (byte)255);
        // Clamped before the cast because a bright channel passes the byte range: 220 * 1.18 is
        // about 259.
        Color light = new((byte)Math.Min(255, wood.R * 1.18f), (byte)Math.Min(255, wood.G * 1.18f), (byte)Math.Min(255, wood.B * 1.18f), (byte)255);
        float front = size.Z / 2f;
        kit.Box(new Vector3(size.X, size.Y, size.Z * 0.6f), new Vector3(0, size.Y / 2f, -size.Z * 0.2f), dark, 0.4f);
        // Columns come out near 1.2 m wide and fill the width exactly: 5 m gives 4 of 1.25 m. The
        // minimum of one keeps the division below valid for a narrow wall.
        int columns = Math.Max(1, (int)MathF.Round(size.X / 1.2f));
        float column = size.X / columns;
        float dado = size.Y * 0.3f;
        // At height 3 the dado is 0.9 and the rows run 0.15 to 0.82 and 1.02 to 2.7, leaving room
        // for the skirting, rail and cornice added after the loop.
        foreach ((float bottom, float top) in new[] { (0.15f, dado - 0.08f), (dado + 0.12f, size.Y - 0.3f) })
        {
            for (int c = 0; c < columns; c++)
            {
                float x = (-size.X / 2f) + ((c + 0.5f) * column);
                float w = column - 0.22f;
                float h = top - bottom;
                float y = (bottom + top) / 2f;
                kit.Box(new Vector3(w, h, 0.06f), new Vector3(x, y, front - 0.1f), wood, 0.55f);
                // The layers step forward so none hides the next: the panel's face is 0.07 behind
                // the front, this one 0.035 and the mouldings 0.025.
                kit.Box(new Vector3(w - 0.12f, h - 0.12f, 0.05f), new Vector3(x, y, front - 0.06f), light, 0.6f);
                foreach (float side in new[] { -1f, 1f })
                {
                    // The extra 0.06 carries each strip 0.03 past the panel's edge, beyond the
                    // crossing strip's half width of 0.02, so the corners close.
                    kit.Box(new Vector3(w + 0.06f, 0.04f, 0.05f), new Vector3(x, y + (side * h / 2f), front - 0.05f), dark, 0.5f);
                    kit.Box(new Vector3(0.04f, h + 0.06f, 0.05f), new Vector3(x + (side * w / 2f), y, front - 0.05f), dark, 0.5f);
                }
            }
        }

        kit.Box(new Vector3(size.X, 0.1f, size.Z * 0.7f), new Vector3(0, dado + 0.02f, front - (size.Z * 0.35f)), light, 0.6f);
        kit.Box(new Vector3(size.X, 0.18f, size.Z), new Vector3(0, size.Y - 0.09f, 0), light, 0.6f);
        kit.Box(new Vector3(size.X, 0.12f, size.Z * 0.8f), new Vector3(0, 0.06f, 0), dark, 0.4f);
    }

    /// <summary>A brass stand under a glowing fabric shade.</summary>
    public static void FloorLamp(KitBuilder kit, Vector3 size)
    {
        float width = MathF.Min(size.X, size.Z);
        kit.Part(Loft.Lathe([new(width * 0.32f, 0f), new(width * 0.3f, 0.04f), new(width * 0.06f, 0.08f)], kit.Sides(12)), Brass, 1.4f);
        float shadeBottom = size.Y * 0.72f;
        // Both ends run into their neighbours, below the foot's top at 0.08 and 0.1 up into the
        // shade, so no gap shows.
        kit.Rod(new Vector3(0, 0.06f, 0), new Vector3(0, shadeBottom + 0.1f, 0), 0.035f, Brass, 1.4f);
        kit.Part(Loft.Lathe([new(width * 0.5f, shadeBottom), new(width * 0.32f, size.Y)], kit.Sides(14)), Shade, 0.2f, 0.55f);
        // The lining sits 0.02 of the width inside the shade, with its profile listed from top to
        // bottom, opposite to the outer one, and a stronger glow.
        kit.Part(Loft.Lathe([new(width * 0.3f, size.Y - 0.005f), new(width * 0.48f, shadeBottom + 0.005f)], kit.Sides(14)), Shade, 0.2f, 0.8f);
        kit.Glow(new Vector3(0, (shadeBottom + size.Y) / 2f, 0), width * 2.4f, LampGlow);
    }
}
