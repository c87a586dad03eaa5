using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Garments;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Looks;
using static RunwayDuel.Desktop.Rendering.Characters.Garments.Cut;
using static RunwayDuel.Desktop.Rendering.Characters.Wardrobe.GarmentKit;

namespace RunwayDuel.Desktop.Rendering.Characters.Wardrobe;

/// <summary>
/// What each judge wears at the desk, one garment of it all, in the order of
/// <see cref="FigureStyles.Judges"/>: a jacket with lapels over a shirt or blouse, trousers and
/// shoes under the desk, and what sets each apart (a tie, a silk scarf, glasses, hair of their own
/// cut). Everything is cut in the standing bind pose and bends with the seated bones like the
/// models' clothes do; the desk hides the lap, where a jacket's hem bends most.
/// </summary>
internal static class JudgeAttire
{
    private static readonly Fabric Lens = Fabric.Of(0xD8E8F0, FabricKind.Glass);

    private static readonly GarmentDesign?[] Designs =
    [
        // The editor: black tailoring, an ivory silk blouse, black cat-eye glasses.
        Suit(
            "editor's black suit",
            Fabric.Of(0x17161C),
            Fabric.Of(0xF2EEE4, FabricKind.Satin),
            depth: 0.26f,
            extras: [new GlassesPart(Fabric.Of(0x121014, FabricKind.Patent), Lens, LensShape.CatEye, 0.95f, 0.0026f)]),

        // The designer: a magenta jacket over a black shirt with its collar open.
        Suit(
            "designer's magenta jacket",
            Fabric.Of(0xC81D64, FabricKind.Velvet),
            Fabric.Of(0x17161C),
            depth: 0.2f,
            trousers: Fabric.Of(0x1B1B22),
            extras: [new CollarPart(Fabric.Of(0x17161C), 0.03f, 0.03f, 0.03f, Layer.Top + 0.002f)]),

        // The old hand: a herringbone tweed with a cream shirt, a burgundy tie and round glasses.
        Suit(
            "veteran's tweed",
            Fabric.Of(0x4A5A3C).Printed(Print.Herringbone, 0x3A4830),
            Fabric.Of(0xF2E9D8),
            depth: 0.22f,
            trousers: Fabric.Of(0x3A3630),
            extras:
            [
                new CollarPart(Fabric.Of(0xF2E9D8), 0.03f, 0.02f, 0.01f, Layer.Top + 0.002f),
                FormalWardrobe.Tie(Fabric.Of(0x7A1F2B, FabricKind.Satin), 1.1f, Layer.Top + 0.004f),
                new GlassesPart(Fabric.Of(0xB08A3A, FabricKind.Metal), Lens, LensShape.Round, 1f, 0.0018f),
            ]),

        // The stylist: a cream jacket, a charcoal blouse, a silk scarf at the throat, long auburn hair.
        Suit(
            "stylist's cream jacket",
            Fabric.Of(0xEDE6DA),
            Fabric.Of(0x2B2B35, FabricKind.Satin),
            depth: 0.24f,
            trousers: Fabric.Of(0x2B2B35),
            extras:
            [
                NecklineTrim(Fabric.Of(0x2E8A7A, FabricKind.Satin).Printed(Print.Dots, 0xF2D06B), Crew(0.004f), 0.03f, Layer.Outer + 0.004f),
                Panel(Fabric.Of(0x2E8A7A, FabricKind.Satin).Printed(Print.Dots, 0xF2D06B), 1.2f, NeckBase - 0.02f, y => 0.018f + ((NeckBase - y) * 0.06f), Layer.Outer + 0.006f, 0.035f),
                new HairPart(Fabric.Of(0x9A3A1E, FabricKind.Hair), Volume: 0.016f, Bottom: 1.24f, FaceOpening: 0.95f, BackFrom: 2.1f, EarLine: 1.57f),
            ]),

        // The former model: a violet jacket, a gold satin blouse, a full cloud of curls.
        Suit(
            "muse's violet jacket",
            Fabric.Of(0x5B3FA8, FabricKind.Satin),
            Fabric.Of(0xE8B84A, FabricKind.Satin),
            depth: 0.28f,
            trousers: Fabric.Of(0x221A3A),
            extras: [new HairPart(Fabric.Of(0x1A1210, FabricKind.Hair), Volume: 0.04f, Bottom: 1.53f, FaceOpening: 1.0f, CurlUnder: 0.02f), .. Curls(Fabric.Of(0x1A1210, FabricKind.Hair))]),
    ];

    /// <summary>The attire of the judge at this place among the judges, or null for a place with none.</summary>
    public static GarmentDesign? For(int judge) => judge >= 0 && judge < Designs.Length ? Designs[judge] : null;

    /// <summary>
    /// Curls over a full head of hair: rings of small balls round the crown and down the sides and
    /// back, none over the face, so the outline reads as curls rather than one smooth dome.
    /// </summary>
    private static IEnumerable<GarmentPart> Curls(Fabric hair)
    {
        var center = new Vector3(0f, 0.135f, -0.012f);
        foreach ((float polar, int count) in new[] { (0.25f, 5), (0.7f, 9), (1.15f, 11), (1.55f, 9) })
        {
            for (int i = 0; i < count; i++)
            {
                // The lower rings leave the face open: they run round the back from ear to ear.
                float around = polar > 1f ? 1.25f + ((MathF.Tau - 2.5f) * i / (count - 1)) : (MathF.Tau * (i + (0.5f * (polar > 0.5f ? 1 : 0)))) / count;
                var direction = new Vector3(MathF.Sin(polar) * MathF.Sin(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(around));
                float size = 0.03f + (0.006f * MathF.Sin(i * 2.3f));
                yield return OnHead(hair, center + (direction * (0.135f + (0.035f * MathF.Cos(polar)))), new Vector3(size), rings: 6, segments: 9);
            }
        }
    }

    /// <summary>
    /// A jacket with lapels and sleeves to the wrist over the front of a shirt that shows in its V, trousers to
    /// the ankle and plain shoes, with whatever else the judge wears.
    /// </summary>
    private static GarmentDesign Suit(string cut, Fabric jacket, Fabric shirt, float depth, GarmentPart[] extras, Fabric? trousers = null)
    {
        Fabric lapel = jacket with { Print = Print.None, Color = Rgba.Mix(jacket.Color, Rgba.Black, 0.2f) };
        var parts = new List<GarmentPart>
        {
            // Only the shirt's front shows, in the jacket's V: the rest of it would only poke
            // through the jacket where a raised arm stretches its shoulder.
            new ShellPart(And(Bodice(Crew(0.01f)), Above(0.98f), Front(0.02f), (in SurfacePoint p) => 0.13f - MathF.Abs(p.X)), shirt, Layer.Top, Relax: 2),
            Top(jacket, VNeck(depth, 0.08f), 0.86f, 0.53f, 0.005f, Layer.Outer),
            FormalWardrobe.Lapels(lapel, depth, 0.08f),
            Trousers(trousers ?? jacket with { Print = Print.None }, 1.02f, 0.07f, 0.008f),
            Upper(Fabric.Of(0x15131C, FabricKind.Leather), 0.09f),
        };
        parts.AddRange(extras);
        return new GarmentDesign(cut, parts);
    }
}
