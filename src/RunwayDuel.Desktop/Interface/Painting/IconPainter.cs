/*
 * Draws one pictogram per call straight away and keeps nothing between calls. Paint picks a case
 * by the category's text and places its shapes through an IconCanvas, which turns fractions of the
 * size into positions, so a drawing scales as a whole. Later shapes cover earlier ones, which
 * makes the order of calls within a case part of the picture.
 */
using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Geometry;

namespace RunwayDuel.Desktop.Interface.Painting;

/// <summary>
/// Flat pictograms of the eight clothing categories, drawn with 2D shapes into a square given by
/// its centre and size: the picture a segment's sign shows. Shapes are made of convex pieces
/// (or fans around a point that sees every corner), since raylib fills only convex polygons.
/// </summary>
public static class IconPainter
{
    private static readonly Color SkinTone = new(246, 214, 186, 255);

    /// <summary>
    /// The match is exact and case-sensitive; any other text, or null, gets the hand of the default
    /// case. Some shapes reach slightly past the half unit, such as the shirt's sleeves at 0.52, so
    /// at size 100 they stick out 2 pixels on each side.
    /// </summary>
    public static void Paint(string category, Vector2 center, float size, Color ink)
    {
        var icon = new IconCanvas(center, size);
        Color dark = ColorConvert.Shade(ink, -0.35f);
        Color light = ColorConvert.Shade(ink, 0.55f);
        switch (category)
        {
            case "Tshirt":
                icon.Fan(ink, (0f, 0.1f), (-0.27f, -0.34f), (-0.52f, -0.12f), (-0.38f, 0.06f), (-0.27f, -0.04f), (-0.27f, 0.44f), (0.27f, 0.44f), (0.27f, -0.04f), (0.38f, 0.06f), (0.52f, -0.12f), (0.27f, -0.34f), (0.12f, -0.38f), (-0.12f, -0.38f));
                // The neckline is a white disc laid over the cloth, not a cut-out. With y pointing
                // down, the ring's 0 to 180 degrees is the lower half, which trims the collar.
                icon.Circle(0f, -0.38f, 0.13f, Color.White);
                icon.Ring(0f, -0.38f, 0.13f, 0.17f, 0f, 180f, dark);
                icon.Rect(-0.27f, 0.36f, 0.54f, 0.08f, dark);
                break;
            case "Shoe":
                icon.Fan(ink, (0.18f, 0.12f), (-0.5f, 0.2f), (-0.42f, 0.06f), (-0.18f, 0.0f), (0.04f, -0.08f), (0.2f, -0.3f), (0.44f, -0.3f), (0.48f, 0.2f));
                icon.Rounded(-0.52f, 0.16f, 1.02f, 0.14f, 0.07f, dark);
                // Three parallel laces, each 0.1 further right and 0.07 higher than the last, to
                // follow the slope of the shoe.
                for (int i = 0; i < 3; i++)
                {
                    float x = -0.1f + (i * 0.1f);
                    icon.Line(x, -0.02f - (i * 0.07f), x + 0.12f, 0.05f - (i * 0.07f), 0.035f, light);
                }

                break;
            case "Dress":
                icon.Line(-0.13f, -0.47f, -0.15f, -0.3f, 0.035f, dark);
                icon.Line(0.13f, -0.47f, 0.15f, -0.3f, 0.035f, dark);
                icon.Quad((-0.17f, -0.32f), (0.17f, -0.32f), (0.13f, -0.04f), (-0.13f, -0.04f), ink);
                icon.Quad((-0.14f, -0.02f), (0.14f, -0.02f), (0.44f, 0.46f), (-0.44f, 0.46f), ink);
                // The belt spans -0.07 to 0 and hides the gap between the bodice, which ends at
                // -0.04, and the skirt, which starts at -0.02.
                icon.Rect(-0.15f, -0.07f, 0.3f, 0.07f, dark);
                icon.Line(-0.2f, 0.4f, -0.08f, 0.05f, 0.02f, light);
                icon.Line(0.16f, 0.4f, 0.06f, 0.05f, 0.02f, light);
                break;
            case "Hair":
                icon.Circle(0f, -0.06f, 0.36f, ink);
                icon.Rounded(-0.37f, -0.06f, 0.2f, 0.52f, 0.1f, ink);
                icon.Rounded(0.17f, -0.06f, 0.2f, 0.52f, 0.1f, ink);
                // The face goes over the hair disc and the side locks, and the fringe then goes
                // over the face; drawn earlier, either would be covered.
                icon.Circle(0f, 0.06f, 0.23f, SkinTone);
                icon.Quad((-0.26f, -0.2f), (0.26f, -0.2f), (0.18f, -0.04f), (-0.22f, -0.1f), ink);
                icon.Circle(-0.08f, 0.08f, 0.025f, dark);
                icon.Circle(0.08f, 0.08f, 0.025f, dark);
                icon.Ring(0f, 0.13f, 0.07f, 0.09f, 20f, 160f, dark);
                break;
            case "Bottom":
                icon.Rect(-0.3f, -0.44f, 0.6f, 0.1f, dark);
                icon.Rect(-0.3f, -0.34f, 0.6f, 0.24f, ink);
                // Each leg starts at -0.12, just inside the hip block that ends at -0.1, so no
                // seam shows.
                icon.Quad((-0.3f, -0.12f), (-0.02f, -0.12f), (-0.06f, 0.46f), (-0.32f, 0.46f), ink);
                icon.Quad((0.02f, -0.12f), (0.3f, -0.12f), (0.32f, 0.46f), (0.06f, 0.46f), ink);
                icon.Line(0f, -0.34f, 0f, -0.14f, 0.02f, dark);
                break;
            case "Glasses":
                icon.Line(-0.44f, -0.06f, -0.5f, -0.22f, 0.04f, dark);
                icon.Line(0.44f, -0.06f, 0.5f, -0.22f, 0.04f, dark);
                foreach (float side in new[] { -1f, 1f })
                {
                    icon.Circle(side * 0.23f, 0.02f, 0.17f, ColorConvert.WithAlpha(light, 0.8f));
                    // The rim's inner radius of 0.16 overlaps the lens of 0.17, leaving no gap
                    // between them.
                    icon.Ring(side * 0.23f, 0.02f, 0.16f, 0.22f, 0f, 360f, ink);
                }

                icon.Ring(0f, 0.02f, 0.05f, 0.09f, 180f, 360f, ink);
                break;
            case "Necklace":
                for (int i = 0; i <= 12; i++)
                {
                    // Thirteen beads hang on an arc from 0.08π to 0.92π. Bead 6 falls at π/2,
                    // which is x 0 and y 0.2, exactly the pendant's top corner. Even beads take
                    // the ink, so both ends and the middle match.
                    float angle = MathF.PI * (0.08f + (0.84f * i / 12f));
                    icon.Circle(MathF.Cos(angle) * 0.36f, -0.3f + (MathF.Sin(angle) * 0.5f), 0.045f, i % 2 == 0 ? ink : dark);
                }

                icon.Quad((0f, 0.2f), (0.12f, 0.32f), (0f, 0.48f), (-0.12f, 0.32f), ink);
                icon.Quad((0f, 0.24f), (0.06f, 0.32f), (0f, 0.4f), (-0.06f, 0.32f), light);
                break;
            default:
                icon.Rounded(-0.22f, -0.08f, 0.44f, 0.4f, 0.1f, ink);
                for (int i = 0; i < 4; i++)
                {
                    float x = -0.21f + (i * 0.11f);
                    // The two middle fingers stand 0.08 taller. All are 0.4 long, so they end at
                    // -0.04 or 0.04, inside the palm that begins at -0.08.
                    float top = i is 1 or 2 ? -0.44f : -0.36f;
                    icon.Rounded(x, top, 0.1f, 0.4f, 0.05f, ink);
                }

                icon.Quad((-0.22f, 0.0f), (-0.38f, -0.18f), (-0.3f, -0.24f), (-0.16f, -0.08f), ink);
                icon.Rect(-0.24f, 0.3f, 0.48f, 0.16f, dark);
                break;
        }
    }
}
