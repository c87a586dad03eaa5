/*
 * Models the stadium's floodlight tower, hurdle and flag out of rods, boxes, spheres and lofted
 * sheets added to a KitBuilder. SetPieceKit.Build picks the method, and the measures are fractions
 * of the visual's size mixed with fixed thicknesses in metres. Coordinates start at the middle of
 * the foot with y up and +z to the front. The methods are independent of one another and share
 * just the colours below.
 */
using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>The stadium's pieces: floodlight towers, hurdles and flags.</summary>
internal static class SportPieces
{
    private static readonly Color Steel = new(150, 156, 168, 255);
    private static readonly Color Housing = new(58, 62, 72, 255);
    private static readonly Color Lamp = new(246, 250, 255, 255);
    private static readonly Color LampGlow = new(220, 236, 255, 110);
    private static readonly Color Painted = new(244, 244, 240, 255);
    private static readonly Color Red = new(214, 44, 50, 255);

    /// <summary>A braced mast with a bank of floodlights at the top, tipped toward +z.</summary>
    public static void LightTower(KitBuilder kit, Vector3 size)
    {
        // The lamp bank is centred at 0.84 + 0.07 of the height and is 0.13 tall, so on a 10 m
        // tower it reaches from about 8.45 to 9.75 m and stays inside the box.
        float bank = size.Y * 0.84f;
        float foot = size.X * 0.22f;
        float head = size.X * 0.1f;
        Vector3[] bottom = [new(-foot, 0, -foot), new(foot, 0, -foot), new(foot, 0, foot), new(-foot, 0, foot)];
        // The signs of a foot corner choose the matching corner of the smaller head square, which
        // keeps both arrays in the same order: index i is one leg in both.
        Vector3[] top = [.. bottom.Select(p => new Vector3(MathF.Sign(p.X) * head, bank, MathF.Sign(p.Z) * head))];
        for (int i = 0; i < 4; i++)
        {
            kit.Rod(bottom[i], top[i], 0.09f, Steel, 0.5f);
        }

        // Cross-bracing up each face, zigzagging.
        const int bays = 7;
        for (int bay = 0; bay < bays; bay++)
        {
            float t0 = bay / (float)bays;
            float t1 = (bay + 1) / (float)bays;
            for (int face = 0; face < 4; face++)
            {
                // Even bays climb from this leg to the next and odd bays climb back, so the rods
                // join: bay 0 ends on the next leg at 1/7 of the height, where bay 1 begins its
                // way back to 2/7.
                Vector3 a = Vector3.Lerp(bottom[face], top[face], bay % 2 == 0 ? t0 : t1);
                Vector3 b = Vector3.Lerp(bottom[(face + 1) % 4], top[(face + 1) % 4], bay % 2 == 0 ? t1 : t0);
                kit.Rod(a, b, 0.04f, Steel, 0.5f, shape: KitShapes.Wire);
            }
        }

        // The bank: a frame tipped down toward the field, lamps in rows on its face.
        Quaternion tip = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f);
        var center = new Vector3(0, bank + (size.Y * 0.07f), 0.1f);
        float width = size.X * 0.92f;
        float height = size.Y * 0.13f;
        kit.Box(new Vector3(width, height, 0.18f), center, Housing, 0.4f, turn: tip);
        const int rows = 3;
        const int columns = 5;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                // Offsets are taken from the middle of cells, so five columns fall at -0.4, -0.2,
                // 0, 0.2 and 0.4 of the reduced width. The depth of 0.1 clears the housing's
                // front, which lies at 0.09.
                var onFace = new Vector3(((c + 0.5f) / columns - 0.5f) * width * 0.9f, ((r + 0.5f) / rows - 0.5f) * height * 0.85f, 0.1f);
                Vector3 at = center + Vector3.Transform(onFace, tip);
                Vector3 facing = Vector3.Transform(Vector3.UnitZ, tip);
                float lamp = MathF.Min(width / columns, height / rows) * 0.8f;
                kit.Rod(at, at + (facing * 0.06f), lamp, Lamp, 0.3f, 1f);
                kit.Glow(at + (facing * 0.2f), lamp * 3.2f, LampGlow);
            }
        }
    }

    /// <summary>Two feet and a striped board across its box.</summary>
    public static void Hurdle(KitBuilder kit, Vector3 size)
    {
        // Set in by 0.04 so that the uprights and the wider feet stay within the box's sides.
        float half = (size.X / 2f) - 0.04f;
        foreach (float x in new[] { -half, half })
        {
            kit.Box(new Vector3(0.05f, 0.05f, size.Z), new Vector3(x, 0.025f, 0), Housing, 0.4f);
            kit.Box(new Vector3(0.04f, size.Y, 0.04f), new Vector3(x, size.Y / 2f, 0), Steel, 0.6f);
        }

        int stripes = 6;
        float stripe = size.X / stripes;
        for (int s = 0; s < stripes; s++)
        {
            kit.Box(new Vector3(stripe, 0.12f, 0.03f), new Vector3((-size.X / 2f) + ((s + 0.5f) * stripe), size.Y - 0.08f, 0), s % 2 == 0 ? Painted : Red, 0.5f);
        }
    }

    /// <summary>A flag in the visual's colour rippling from the top of its pole.</summary>
    public static void Flag(KitBuilder kit, Vector3 size, Color cloth)
    {
        float pole = -size.X * 0.45f;
        kit.Rod(new Vector3(pole, 0, 0), new Vector3(pole, size.Y - 0.05f, 0), 0.06f, Steel, 0.6f);
        kit.Sphere(new Vector3(0.1f), new Vector3(pole, size.Y - 0.05f, 0), Steel, 0.8f);
        float width = size.X * 0.88f;
        float height = size.Y * 0.28f;
        // The swing is scaled by u, so the cloth lies still at the pole and moves most at its free
        // end. Loft.Sheet also samples a little outside 0 to 1 to find normals, so this must give
        // sensible points there too.
        Vector3 Ripple(float u, float v) => new(pole + (u * width), size.Y - 0.12f - ((1f - v) * height), MathF.Sin(u * 7f) * 0.12f * u);
        kit.Part(Loft.Sheet(9, 2, Ripple, Vector3.UnitZ), cloth, 0.3f);
        // The same surface again with its normals towards -z, since a sheet is seen from one side.
        // The back is a shade darker.
        kit.Part(Loft.Sheet(9, 2, Ripple, -Vector3.UnitZ), ColorShade(cloth), 0.3f);
    }

    private static Color ColorShade(Color color) => new((byte)(color.R * 0.8f), (byte)(color.G * 0.8f), (byte)(color.B * 0.8f), color.A);
}
