/*
 * Models a chandelier, a column, a curtain and a candelabra by appending turned profiles, tubes,
 * boxes, beads and glows to a KitBuilder. Each method is stateless and works upward from y 0 at
 * the foot of its box, even for the hanging piece. The two candle pieces share a pattern: a curve
 * gives the arm, its tip carries the candle, and the flame and its glow share one centre above
 * that. Detail for distant zones is mostly decided by the kit, through its side and point counts
 * and its dropping of tiny beads.
 */
using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>The gala's pieces, which the formal hall shares in part: chandeliers, fluted columns, velvet curtains and candelabras.</summary>
internal static class GalaPieces
{
    private static readonly Color Gold = new(214, 170, 82, 255);
    private static readonly Color Crystal = new(232, 240, 255, 255);
    private static readonly Color Candle = new(250, 244, 230, 255);
    private static readonly Color Flame = new(255, 214, 140, 255);
    private static readonly Color FlameGlow = new(255, 190, 110, 120);
    private static readonly Color CrystalGlow = new(255, 236, 210, 60);

    /// <summary>Gilt, glossy, a little metallic.</summary>
    private const float Gilt = 1.45f;

    /// <summary>Two tiers of curving arms round a turned stem, a candle on each arm and drops of crystal, hung from the top of its box.</summary>
    public static void Chandelier(KitBuilder kit, Vector3 size)
    {
        float width = MathF.Min(size.X, size.Z);
        // The body is at most 1.1 widths tall and the rod spans the rest: in a box 1 wide and 2
        // high the body is 1.1 and the rod 0.9.
        float body = MathF.Min(size.Y, width * 1.1f);
        float top = size.Y;
        kit.Rod(new Vector3(0, top, 0), new Vector3(0, body, 0), 0.035f, Gold, Gilt, shape: KitShapes.Wire);
        // The profile is drawn at height 1 and stretched to the body, so its radii are shares of
        // 0.9 width. The kit corrects the normals for this uneven scale.
        kit.Part(Loft.Lathe([new(0.02f, 0f), new(0.09f, 0.05f), new(0.05f, 0.2f), new(0.12f, 0.35f), new(0.06f, 0.55f), new(0.04f, 0.8f), new(0.08f, 0.92f), new(0.03f, 1f)], kit.Sides(10)), Matrix4x4.CreateScale(width * 0.9f, body, width * 0.9f), Gold, Gilt);
        // Each row holds the arm count, the reach as a share of the width and the root's height as
        // a share of the body.
        foreach ((int arms, float radius, float height) in new[] { (8, 0.46f, 0.32f), (6, 0.28f, 0.56f) })
        {
            for (int a = 0; a < arms; a++)
            {
                // The upper ring is turned half a step, so its first arm stands at 30 degrees, not
                // over the lower ring's first. The test is on the count 6, so changing that count
                // in the table also drops the turn.
                float angle = (a + (arms == 6 ? 0.5f : 0f)) * MathF.Tau / arms;
                var outward = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
                var root = new Vector3(0, body * height, 0);
                Vector3 tip = root + (outward * (width * radius)) + new Vector3(0, body * 0.08f, 0);
                // The sag lies below the root and the tip above it, so the arm dips before it
                // rises to the candle.
                Vector3 sag = root + (outward * (width * radius * 0.6f)) - new Vector3(0, body * 0.12f, 0);
                Vector3[] curve = Loft.Curve(root, sag, tip, kit.Points(6));
                kit.Part(Loft.Tube(curve, [.. curve.Select(_ => 0.018f * width)], kit.Sides(5)), Gold, Gilt);
                kit.Rod(tip, tip + new Vector3(0, body * 0.1f, 0), 0.03f * width, Candle, 0.4f, 0.3f);
                Vector3 flame = tip + new Vector3(0, body * 0.13f, 0);
                // A far zone drops this bead when 0.05 of the width is under 0.06, that is, below
                // 1.2 m wide; the glow still marks the flame.
                kit.Sphere(new Vector3(0.025f, 0.05f, 0.025f) * width, flame, Flame, 0.2f, 1f, KitShapes.Bead);
                kit.Glow(flame, width * 0.28f, FlameGlow);

                // Drops hang from the middle of each arm.
                kit.Sphere(new Vector3(0.035f, 0.08f, 0.035f) * width, sag - new Vector3(0, body * 0.06f, 0), Crystal, KitBuilder.Chrome, 0.25f, KitShapes.Bead);
            }
        }

        for (int d = 0; d < 12; d++)
        {
            float angle = d * MathF.Tau / 12f;
            var at = new Vector3(MathF.Sin(angle) * width * 0.2f, body * 0.18f, MathF.Cos(angle) * width * 0.2f);
            kit.Sphere(new Vector3(0.03f, 0.07f, 0.03f) * width, at, Crystal, KitBuilder.Chrome, 0.25f, KitShapes.Bead);
        }

        kit.Glow(new Vector3(0, body * 0.45f, 0), width * 1.1f, CrystalGlow);
    }

    /// <summary>A fluted shaft between a moulded base on a plinth and a capital under its slab, in the visual's colour.</summary>
    public static void Column(KitBuilder kit, Vector3 size, Color stone)
    {
        float width = MathF.Min(size.X, size.Z);
        // A radius, not a diameter: the shaft is 0.72 of the width across, and the widest
        // moulding, at 1.35 times this, stays within the slab's edge.
        float shaft = width * 0.36f;
        kit.Box(new Vector3(width, 0.22f, width), new Vector3(0, 0.11f, 0), stone, 0.6f);
        kit.Part(Loft.Lathe([new(shaft * 1.32f, 0.22f), new(shaft * 1.32f, 0.3f), new(shaft * 1.18f, 0.36f), new(shaft * 1.22f, 0.42f), new(shaft * 1.04f, 0.5f)], kit.Sides(16)), stone, 0.6f);
        // Base and capital have fixed heights, so only the shaft stretches. The box must be taller
        // than 1.05 to keep the neck above the base's top at 0.5.
        float neck = size.Y - 0.55f;
        // Thirty-two sides give each flute two. A far column has 16 sides, one per flute, too few
        // to shape a groove, so fluting is turned off. The end radii repeat those of the base and
        // capital to close the seams.
        kit.Part(Loft.Lathe([new(shaft * 1.04f, 0.5f), new(shaft, neck)], kit.Sides(32), flutes: kit.Far ? 0 : 16, fluteDepth: 0.06f), stone, 0.6f);
        kit.Part(Loft.Lathe([new(shaft, neck), new(shaft * 1.1f, neck + 0.08f), new(shaft * 1.05f, neck + 0.14f), new(shaft * 1.35f, neck + 0.32f)], kit.Sides(16)), stone, 0.6f);
        kit.Box(new Vector3(width * 0.98f, 0.2f, width * 0.98f), new Vector3(0, size.Y - 0.1f, 0), stone, 0.6f);
    }

    /// <summary>Velvet falling in deep folds across its box's width, with a gold-fringed pelmet along the top.</summary>
    public static void Curtain(KitBuilder kit, Vector3 size, Color velvet)
    {
        float depth = size.Z * 0.35f;
        // Whole folds of about 0.55 m, at least two: 3 m gives 5.
        int folds = Math.Max(2, (int)MathF.Round(size.X / 0.55f));
        // Maps u across the width and v from the hem at 0 to the pelmet's underside at 1.
        Vector3 Drape(float u, float v)
        {
            // The folds open out a little toward the hem.
            float fold = MathF.Sin(u * folds * MathF.Tau) * depth * (0.7f + (0.3f * (1f - v)));
            return new Vector3((u - 0.5f) * size.X, v * (size.Y - 0.35f), fold);
        }

        // Four steps to a fold land on its crest and trough, with sines 0, 1, 0, -1; two would
        // meet only zeros and flatten the velvet. This count is not reduced for a far zone.
        kit.Part(Loft.Sheet((folds * 4) + 1, 3, Drape, Vector3.UnitZ), velvet, 0.45f);
        kit.Box(new Vector3(size.X, 0.35f, size.Z * 0.9f), new Vector3(0, size.Y - 0.175f, 0), velvet, 0.45f);
        // The band runs from 0.33 to 0.39 below the top, across the seam at 0.35 where velvet
        // meets pelmet.
        kit.Box(new Vector3(size.X, 0.06f, size.Z * 0.95f), new Vector3(0, size.Y - 0.36f, 0.02f), Gold, Gilt);
        for (float x = (-size.X / 2f) + 0.1f; x < size.X / 2f; x += 0.2f)
        {
            kit.Sphere(new Vector3(0.05f, 0.09f, 0.05f), new Vector3(x, size.Y - 0.42f, (size.Z * 0.45f) + 0.02f), Gold, Gilt, 0f, KitShapes.Bead);
        }
    }

    /// <summary>A turned stand with five candles on curving arms.</summary>
    public static void Candelabra(KitBuilder kit, Vector3 size)
    {
        float width = MathF.Min(size.X, size.Z);
        float stem = size.Y * 0.72f;
        // The profile mixes metres near the foot with shares of the stem above, so its heights
        // keep rising only while half the stem exceeds 0.2.
        kit.Part(Loft.Lathe([new(width * 0.3f, 0f), new(width * 0.28f, 0.04f), new(width * 0.12f, 0.1f), new(width * 0.04f, 0.2f), new(width * 0.035f, stem * 0.5f), new(width * 0.07f, stem * 0.55f), new(width * 0.03f, stem * 0.6f), new(width * 0.03f, stem)], kit.Sides(10)), Gold, Gilt);
        Vector3 root = new(0, stem, 0);
        for (int a = -2; a <= 2; a++)
        {
            // The candles stand in one plane, each step outward 0.03 lower, so the middle one is
            // highest.
            Vector3 tip = new(a * width * 0.2f, stem + (size.Y * 0.12f) - (MathF.Abs(a) * 0.03f), 0f);
            Vector3[] curve = Loft.Curve(root, new Vector3(tip.X, stem - (size.Y * 0.05f), 0f), tip, kit.Points(5));
            kit.Part(Loft.Tube(curve, [.. curve.Select(_ => width * 0.018f)], kit.Sides(5)), Gold, Gilt);
            kit.Rod(tip, tip + new Vector3(0, size.Y * 0.1f, 0), width * 0.045f, Candle, 0.4f, 0.3f);
            // The bead is 0.07 tall, so raising its centre 0.04 leaves it just clear of the
            // candle.
            Vector3 flame = tip + new Vector3(0, (size.Y * 0.1f) + 0.04f, 0);
            kit.Sphere(new Vector3(0.03f, 0.07f, 0.03f), flame, Flame, 0.2f, 1f, KitShapes.Bead);
            kit.Glow(flame, 0.4f, FlameGlow);
        }
    }
}
