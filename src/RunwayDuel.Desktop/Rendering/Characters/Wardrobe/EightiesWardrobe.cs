/*
 * Builds the garments of one concept as lists of layered parts, from a category, a palette index
 * (set) and an option. CutOf fetches the palette row and hands it to the method for that category,
 * which branches on option (0, 1, anything else) and then on set, and returns a new GarmentDesign.
 * Depth is handled by offsets: a Layer constant, plus the cloth's ease, plus a small step that
 * lifts trims, belts and studs clear of what they sit on. The iterator helpers at the end yield
 * repeated parts such as curls, studs and straps, which callers spread or add into their lists.
 * The shared state is two read-only static arrays, so calls don't depend on one another.
 */
using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Desktop.Rendering.Characters.Garments;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Runway;
using static RunwayDuel.Desktop.Rendering.Characters.Garments.Cut;
using static RunwayDuel.Desktop.Rendering.Characters.Wardrobe.GarmentKit;

namespace RunwayDuel.Desktop.Rendering.Characters.Wardrobe;

/// <summary>
/// The eighties: shoulder pads, power suits and ra-ra skirts, neon lycra and leg warmers, high-top
/// sneakers, big perms and side ponytails, oversized frames. The third cut of every category is
/// today's quiet good taste, which has no place here: a business-casual fleece, a minimalist slip
/// dress, beige chinos, foam clogs, a sleek middle part, rimless glasses, touchscreen gloves.
/// Each item set has its own idea of fabric and print.
/// </summary>
internal sealed class EightiesWardrobe : ConceptWardrobe
{
    /// <summary>
    /// Signs for mirrored parts. Callers multiply an x position, or in ScrunchieBow a z offset and
    /// a tilt, by each value, so one formula serves both halves.
    /// </summary>
    private static readonly float[] Sides = [-1f, 1f];

    /// <summary>
    /// The order of these rows is a contract: the cut methods test the index with literal numbers,
    /// so set 2 is taken to be the denim row and set 4 the leopard one. Moving a row would pair its
    /// fabrics with another row's shapes, names and accessories.
    /// </summary>
    private static readonly Set[] Sets =
    [
        new(
            "neon lycra",
            Main: Fabric.Of(0xFF2E9A, FabricKind.Satin),
            Second: Fabric.Of(0x22E4FF, FabricKind.Satin),
            Accent: Fabric.Of(0xB7FF00, FabricKind.Satin),
            Metal: Fabric.Of(0xC7CCD6, FabricKind.Metal),
            Hair: Fabric.Of(0xE8C36A, FabricKind.Hair),
            Quiet: Fabric.Of(0xD9D2C5, FabricKind.Matte)),
        new(
            "power suit & gold",
            Main: Fabric.Of(0x1F3FA8),
            Second: Fabric.Of(0xE21B4D, FabricKind.Satin),
            Accent: Fabric.Of(0xFFFFFF, FabricKind.Satin),
            Metal: Fabric.Of(0xD4AF37, FabricKind.Metal),
            Hair: Fabric.Of(0x4A2C18, FabricKind.Hair),
            Quiet: Fabric.Of(0x6E7378, FabricKind.Knit)),
        new(
            "acid-wash denim & studs",
            Main: Fabric.Of(0x9DBBE0, FabricKind.Denim).Printed(Print.Dots, 0xDDE8F4),
            Second: Fabric.Of(0x1B1B1F, FabricKind.Leather),
            Accent: Fabric.Of(0xFF3B3B, FabricKind.Satin),
            Metal: Fabric.Of(0xD6DAE0, FabricKind.Metal),
            Hair: Fabric.Of(0x141012, FabricKind.Hair),
            Quiet: Fabric.Of(0xB9B2A6, FabricKind.Matte)),
        new(
            "memphis zigzags",
            Main: Fabric.Of(0x23C4B0).Printed(Print.Chevron, 0xFFE14D),
            Second: Fabric.Of(0x7B3FE4, FabricKind.Satin),
            Accent: Fabric.Of(0xFFE14D, FabricKind.Satin),
            Metal: Fabric.Of(0xC7CCD6, FabricKind.Metal),
            Hair: Fabric.Of(0xB5562B, FabricKind.Hair),
            Quiet: Fabric.Of(0x2F3A45, FabricKind.Matte)),
        new(
            "leopard & gold lamé",
            Main: Fabric.Of(0xE0A94E).Printed(Print.Leopard, 0x2A160A),
            Second: Fabric.Of(0xD4AF37, FabricKind.Sequins),
            Accent: Fabric.Of(0x111014, FabricKind.Patent),
            Metal: Fabric.Of(0xD4AF37, FabricKind.Metal),
            Hair: Fabric.Of(0x7A2E14, FabricKind.Hair),
            Quiet: Fabric.Of(0xEDEBE6, FabricKind.Matte)),
    ];

    public override string Concept => ConceptNames.Eighties;

    /// <summary>
    /// Taken from the table, so a new row is counted at once. In the cut methods it would land in
    /// the default arms until it is given cases of its own.
    /// </summary>
    protected override int SetCount => Sets.Length;

    protected override string IdeaOf(int set) => Sets[set].Idea;

    /// <summary>
    /// Returns null for a category that has no cut method here. The option is not range-checked:
    /// anything other than 0 or 1 gives the third cut.
    /// </summary>
    protected override GarmentDesign? CutOf(int category, int set, int option)
    {
        // Indexed before the category is looked at, so a set outside the table throws even for a
        // category that would give null.
        Set s = Sets[set];
        return category switch
        {
            ItemCategory.Tshirt => TopCut(s, set, option),
            ItemCategory.Shoe => ShoeCut(s, set, option),
            ItemCategory.Dress => DressCut(s, set, option),
            ItemCategory.Hair => HairCut(s, set, option),
            ItemCategory.Bottom => BottomCut(s, set, option),
            ItemCategory.Glasses => GlassesCut(s, set, option),
            ItemCategory.Gloves => GlovesCut(s, set, option),
            _ => null,
        };
    }

    /// <summary>
    /// Heights are y values that grow upward, so a larger hem number means a shorter garment: 1.1
    /// is a cropped top, 0.92 a long one. The neckline, hem and sleeve numbers are repeated in the
    /// trims that follow those edges, so change them together.
    /// </summary>
    private static GarmentDesign TopCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // The jacket with the shoulders of the decade, over a top of the set's second colour.
                    const float ease = 0.008f;
                    // Kept in a variable because the cuffs added below are placed from it; a
                    // changed sleeve length then carries its cuff along.
                    float sleeve = set == 0 ? 0.32f : 0.52f;
                    // Set 4 turns its palette round: the sequinned Second goes outside and the
                    // leopard Main beneath. The next line makes the matching swap, so jacket and
                    // under-top differ in each set.
                    Fabric jacket = set == 4 ? s.Second : s.Main;
                    Fabric under = set switch { 2 => Fabric.Of(0xF4F4F4), 4 => s.Main, _ => s.Second };
                    // The trim's offset adds the jacket's ease and 0.001, but not the shoulder
                    // pad. That works because the neckline's half width of 0.09 lies inside |x| =
                    // 0.1, where Padded adds nothing to the ease.
                    List<GarmentPart> parts =
                    [
                        Top(under, Crew(0.02f), 1.03f),
                        // Boxy and ending at the waist, where a skirt's flare has not begun.
                        Padded(jacket, VNeck(0.24f, 0.09f), 1.02f, sleeve, ease, Layer.Outer, 0.028f),
                        NecklineTrim(set == 1 ? s.Main with { Color = Rgba.Mix(s.Main.Color, Rgba.Black, 0.25f) } : s.Accent with { Kind = FabricKind.Matte, Print = Print.None }, VNeck(0.24f, 0.09f), 0.022f, Layer.Outer + ease + 0.001f),
                    ];
                    // Details are added after the base parts, and each offset starts from
                    // Layer.Outer + ease, the unpadded surface of the jacket. If ease were left
                    // out they would lie 0.008 deeper, under the cloth.
                    switch (set)
                    {
                        case 0:
                            // Sleeves pushed up, a neon band at the elbow.
                            parts.Add(Cuffs(s.Accent, sleeve, 0.05f, Layer.Outer + ease + 0.002f));
                            break;
                        case 1:
                            // Two columns at x = ±0.045 and two rows, giving a double-breasted
                            // front. The lower row, at 1.03, only just clears the jacket's hem at
                            // 1.02.
                            parts.Add(new ButtonsPart(s.Metal, [new(-0.045f, 1.12f), new(0.045f, 1.12f), new(-0.045f, 1.03f), new(0.045f, 1.03f)], 0.009f, Layer.Outer + ease + 0.001f, Depth: 0.45f));
                            // Given 0.52 - 0.02 = 0.50 instead of the full sleeve length, so the
                            // thin metal ring sits back from the sleeve's edge.
                            parts.Add(Cuffs(s.Metal, sleeve - 0.02f, 0.008f, Layer.Outer + ease + 0.0015f));
                            break;
                        case 2:
                            // Studs along the collar's edge and a patch of leather.
                            parts.AddRange(Beads(s.Metal, VPath(0.24f, 0.09f), 0.0045f, Layer.Outer + ease + 0.002f));
                            parts.Add(new ButtonsPart(s.Metal, [new(-0.07f, 1.25f), new(0.07f, 1.25f), new(0f, 1.1f), new(0f, 1.02f)], 0.007f, Layer.Outer + ease + 0.001f, Depth: 0.5f));
                            break;
                        case 3:
                            parts.Add(Belt(s.Accent with { Kind = FabricKind.Matte }, 1.045f, 0.04f, Layer.Outer + ease + 0.002f));
                            break;
                        // Serves set 4. Its patent Accent is used as it is, where other sets turn
                        // theirs matte for the trim.
                        default:
                            parts.Add(Cuffs(s.Accent, sleeve, 0.04f, Layer.Outer + ease + 0.002f));
                            parts.Add(new ButtonsPart(s.Accent, [new(0f, 1.1f), new(0f, 1.0f)], 0.011f, Layer.Outer + ease + 0.001f, Depth: 0.5f));
                            break;
                    }

                    return new GarmentDesign(set switch { 1 => "power blazer", 2 => "studded denim jacket", 4 => "lamé jacket", _ => "shoulder-pad jacket" }, parts);
                }

            case 1:
                switch (set)
                {
                    // The jabot's width is a function of height, 0.022 + (1.415 - y) * 0.14: 0.022
                    // at its top, y = 1.415, and about 0.06 at its foot, y = 1.14. The darker
                    // lines sit 0.001 above it and stop short of both ends, at 1.16 and 1.38.
                    case 1:
                        {
                            // A satin blouse with a ruffled jabot and padded shoulders.
                            List<GarmentPart> parts =
                            [
                                Padded(s.Second, Crew(0.005f), 1.0f, 0.52f, 0.008f, Layer.Top, 0.022f),
                                new CollarPart(s.Second, 0.03f, 0.02f, Offset: Layer.Top + 0.008f),
                                // The jabot: a cascade of ruffles down the front.
                                Panel(s.Accent, 1.14f, 1.415f, y => 0.022f + ((1.415f - y) * 0.14f), Layer.Top + 0.01f),
                                Lines(s.Accent with { Color = Rgba.Mix(s.Accent.Color, Rgba.Black, 0.15f) }, [-0.03f, 0f, 0.03f], 0.004f, 1.16f, 1.38f, Layer.Top + 0.011f),
                            ];
                            return new GarmentDesign("ruffle blouse", parts);
                        }

                    case 2:
                        // The chest panel is a wedge that widens downward: 0.02 at y = 1.3 and
                        // 0.02 + 0.12 * 0.5 = 0.08 at y = 1.18. The two beads share the hem's
                        // height of 1.1, one at each side of the waist.
                        return new GarmentDesign(
                            "cropped band tee",
                            [
                                Top(Fabric.Of(0x1B1B1F, FabricKind.Knit), Crew(0.03f), 1.1f, 0.1f, 0.008f),
                                Panel(s.Accent with { Kind = FabricKind.Matte }, 1.18f, 1.3f, y => 0.02f + ((1.3f - y) * 0.5f), Layer.Top + 0.009f),
                                .. Beads(s.Metal, [new(-0.16f, 1.1f, 0.2f), new(0.16f, 1.1f, 0.2f)], 0.005f, Layer.Top + 0.009f),
                            ]);
                    case 4:
                        // With no sleeve and no ease the tube lies directly on its layer, so
                        // offsets of 0.0015 and 0.002 are enough to lift the trims. Both
                        // Straight(1.3f) calls must agree or the trim leaves the edge.
                        return new GarmentDesign(
                            "lamé tube top",
                            [
                                Top(s.Second, Straight(1.3f), 1.08f, 0f, 0f, Layer.Top, 1),
                                Belt(s.Accent, 1.1f, 0.02f, Layer.Top + 0.002f),
                                NecklineTrim(s.Accent, Straight(1.3f), 0.014f, Layer.Top + 0.0015f),
                            ]);
                    default:
                        {
                            // The slouchy sweatshirt slipping off both shoulders, its bands ribbed.
                            Fabric sweat = set == 3 ? s.Second with { Kind = FabricKind.Knit } : (s.Second with { Kind = FabricKind.Matte }).Printed(Print.Stripes, 0xF4F4F4);
                            // A with-expression makes a changed copy, so the palette row that all
                            // calls share keeps its satin Accent.
                            Fabric band = s.Accent with { Kind = FabricKind.Knit };
                            // The sweatshirt stands 0.016 off its layer and its bands 0.0195,
                            // which leaves them 0.0035 proud. The neckline height 1.345 and the
                            // sleeve length 0.5 each appear twice, once for the cloth and once for
                            // its band.
                            return new GarmentDesign(
                                "off-shoulder sweatshirt",
                                [
                                    Top(sweat, Straight(1.345f), 1.0f, 0.5f, 0.016f),
                                    NecklineTrim(band, Straight(1.345f), 0.03f, Layer.Top + 0.0195f),
                                    Cuffs(band, 0.5f, 0.05f, Layer.Top + 0.0195f),
                                    Belt(band, 1.02f, 0.05f, Layer.Top + 0.0195f),
                                ]);
                        }
                }

            default:
                // Sleeveless outer pieces go on Layer.Outer over a thinner Layer.Top piece. The
                // puffer stands 0.024 off its layer and passes the same 0.024 to Quilting, so the
                // seams land on its surface; the gilet's zip line at 0.0165 clears its 0.016 in
                // the same way.
                return set switch
                {
                    1 => new GarmentDesign("fleece gilet", [Top(Fabric.Of(0xDCE6F2), Crew(0.005f), 0.92f, 0.52f, 0.006f), new CollarPart(Fabric.Of(0xDCE6F2), 0.03f, 0.04f, Offset: Layer.Top + 0.006f), Top(s.Quiet, VNeck(0.08f, 0.06f), 0.9f, 0f, 0.016f, Layer.Outer), Lines(Fabric.Of(0x2B2D42, FabricKind.Rubber), [0f], 0.006f, 0.9f, 1.36f, Layer.Outer + 0.0165f)]),
                    2 => new GarmentDesign("plain crewneck", [Top(s.Quiet with { Kind = FabricKind.Knit }, Crew(0.01f), 0.93f, 0.52f, 0.008f)]),
                    3 => new GarmentDesign("puffer vest", [Top(Fabric.Of(0xEDEBE6, FabricKind.Knit), Crew(0.01f), 0.93f, 0.5f, 0.006f), Top(s.Quiet with { Kind = FabricKind.Satin }, Crew(-0.01f), 0.92f, 0f, 0.024f, Layer.Outer), .. Quilting(s.Quiet, Layer.Outer + 0.024f)]),
                    4 => new GarmentDesign("plain white tee", [Top(s.Quiet, Crew(0.012f), 0.94f, 0.14f, 0.006f)]),
                    _ => new GarmentDesign("quarter-zip fleece", [Top(Fabric.Of(0x9AA1AA, FabricKind.Knit), Crew(0f), 0.9f, 0.53f, 0.014f), new CollarPart(Fabric.Of(0x9AA1AA, FabricKind.Knit), 0.04f, 0.01f, 0.012f, Layer.Top + 0.014f), Lines(Fabric.Of(0x2B2D42, FabricKind.Rubber), [0f], 0.006f, 1.27f, 1.44f, Layer.Top + 0.0145f)]),
                };
        }
    }

    /// <summary>
    /// Upper and lower halves are separate parts that overlap around the waist. Where the upper
    /// half has an ease, the skirt is given the same amount as its Offset so that the two surfaces
    /// meet without a step.
    /// </summary>
    private static GarmentDesign DressCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // Shoulder pads and a wide belt over a close dress to the knee.
                    Fabric cloth = s.Main;
                    // The lycra dress stops higher on the leg, at 0.62 against 0.5 for the others.
                    float hem = set == 0 ? 0.62f : 0.5f;
                    // Zero means no sleeves, for set 0 only. Set 3 hands this value on to its
                    // cuffs.
                    float sleeve = set switch { 0 => 0f, 2 => 0.2f, _ => 0.52f };
                    // The bodice runs down to 0.99 and the skirt starts at 1.02, so they overlap
                    // by 0.03 behind the belt. In the belt's fabric the with-expression binds to
                    // s.Second alone: sets 1 and 4 keep their Metal and Accent unchanged, and the
                    // rest get plain leather.
                    List<GarmentPart> parts =
                    [
                        Padded(cloth, set == 0 ? Scoop(0.08f, 0.1f) : VNeck(0.14f, 0.07f), 0.99f, sleeve, 0.004f, Layer.Dress, set == 0 ? 0.016f : 0.024f),
                        DressSkirt(cloth, 1.02f, hem, set == 2 ? 0.06f : 0.02f, SkirtShape.Straight) with { Offset = Layer.Dress + 0.004f },
                        Belt(set == 1 ? s.Metal : set == 4 ? s.Accent : s.Second with { Kind = FabricKind.Leather, Print = Print.None }, 1.02f, 0.07f, Layer.Dress + 0.011f),
                    ];
                    // Sets 0 and 4 match no case and keep the three base parts.
                    switch (set)
                    {
                        case 1:
                            // A buckle: one large button at the belt's own height of 1.02, lifted
                            // 0.002 above the belt's offset of 0.011.
                            parts.Add(new ButtonsPart(s.Metal, [new(0f, 1.02f)], 0.02f, Layer.Dress + 0.013f, Depth: 0.5f));
                            break;
                        case 2:
                            // The column jumps from 1.14 to 0.9, leaving the belt at 1.02 free of
                            // buttons.
                            parts.Add(new ButtonsPart(s.Metal, [new(0f, 1.24f), new(0f, 1.14f), new(0f, 0.9f), new(0f, 0.8f), new(0f, 0.7f)], 0.007f, Layer.Dress + 0.006f, Depth: 0.5f));
                            break;
                        case 3:
                            parts.Add(Cuffs(s.Accent, sleeve, 0.04f, Layer.Dress + 0.006f));
                            break;
                    }

                    // Sets 3 and 4 share the last name.
                    return new GarmentDesign(set switch { 0 => "lycra bodycon", 1 => "power dress", 2 => "denim shirt dress", _ => "shoulder-pad dress" }, parts);
                }

            case 1:
                {
                    // The ra-ra: a bodice off the shoulder and tiers of short ruffles; in lamé, a puffball.
                    Fabric cloth = set is 1 or 4 ? s.Second : s.Main;
                    // Returns early, so the frill, skirt and tiers below are for sets 0 to 3.
                    if (set == 4)
                    {
                        // The neckline, waist and skirt all use the sequinned Second; the folds
                        // with a depth of 0.03 give the bell its gathers, and the belt covers the
                        // join near 1.02.
                        return new GarmentDesign(
                            "puffball dress",
                            [
                                DressBodice(cloth, Straight(1.3f, 0.014f), 1.02f),
                                DressSkirt(cloth, 1.02f, 0.66f, 0.16f, SkirtShape.Bell, folds: 10, foldDepth: 0.03f),
                                Belt(s.Accent, 1.03f, 0.05f, Layer.Dress + 0.004f),
                            ]);
                    }

                    // Chosen to contrast with the cloth: set 1 has a Second bodice and an Accent
                    // frill, set 3 a Main bodice and a Second frill. The frill also trims the
                    // neckline.
                    Fabric frill = set switch { 2 => s.Accent with { Kind = FabricKind.Matte }, 3 => s.Second, _ => s.Accent };
                    // Stiff with its tiers, following the legs little.
                    SkirtPart skirt = DressSkirt(cloth, 0.96f, 0.62f, 0.16f, SkirtShape.ALine, folds: 14, foldDepth: 0.04f, follow: 0.15f) with { Sway = 0.15f };
                    // Tier takes the finished skirt as its input, so the skirt has to be made
                    // first and a change to its shape reaches the tiers. The higher a tier sits,
                    // the larger its offset (0.008 at 0.7, then 0.0125 at 0.8), so upper ruffles
                    // lie over lower ones.
                    var parts = new List<GarmentPart>
                    {
                        DressBodice(cloth, Straight(1.34f), 0.96f, set == 1 ? 0.5f : 0.3f),
                        NecklineTrim(frill, Straight(1.34f), 0.03f, Layer.Dress + 0.0015f),
                        skirt,
                        Tier(skirt, frill, 0.7f, Layer.Dress + 0.008f),
                    };
                    // The denim version stops at one tier.
                    if (set != 2)
                    {
                        // Goes back to the bodice cloth, so the colours alternate from the hem up:
                        // cloth, frill, cloth.
                        parts.Add(Tier(skirt, cloth, 0.8f, Layer.Dress + 0.0125f));
                    }

                    return new GarmentDesign("ra-ra dress", parts);
                }

            default:
                {
                    // The quiet dresses of now: a bias slip, a knit column, a shirt dress, all plain.
                    Fabric cloth = s.Quiet;
                    // The knit and shirt dresses use Top with an ease, so their skirts repeat it
                    // (0.004 and 0.006). The others use DressBodice and leave the skirt's own
                    // offset alone. Set 3 has no arm of its own: it shares the slip dress and only
                    // gets a longer hem, 0.2 instead of 0.3.
                    return set switch
                    {
                        1 => new GarmentDesign("knit midi dress", [Top(cloth, Crew(0.01f), 0.99f, 0.5f, 0.004f, Layer.Dress), DressSkirt(cloth, 1.02f, 0.3f, 0.07f, SkirtShape.Mermaid) with { Offset = Layer.Dress + 0.004f }]),
                        2 => new GarmentDesign("linen column", [DressBodice(cloth, Scoop(0.04f, 0.08f), 1.0f), DressSkirt(cloth, 1.0f, 0.1f, 0.12f, SkirtShape.Mermaid)]),
                        4 => new GarmentDesign("shirt dress", [Top(cloth, Crew(0.005f), 0.99f, 0.3f, 0.006f, Layer.Dress), new CollarPart(cloth, 0.025f, 0.035f, Offset: Layer.Dress + 0.006f), DressSkirt(cloth, 1.02f, 0.4f, 0.05f, SkirtShape.ALine) with { Offset = Layer.Dress + 0.006f }, new ButtonsPart(Fabric.Of(0xD8D4CC), [new(0f, 1.3f), new(0f, 1.2f), new(0f, 1.1f)], 0.004f, Layer.Dress + 0.006f)]),
                        _ => new GarmentDesign("minimal slip dress", [DressBodice(cloth with { Kind = FabricKind.Satin }, Straight(1.255f), 1.02f), .. Straps(cloth with { Kind = FabricKind.Satin }, 0.002f), DressSkirt(cloth with { Kind = FabricKind.Satin }, 1.02f, set == 3 ? 0.2f : 0.3f, 0.09f, SkirtShape.Mermaid)]),
                    };
                }
        }
    }

    /// <summary>
    /// Waist pieces repeat one another's heights: studs and buckles carry the y of the belt they
    /// sit on, so moving a belt means moving them too.
    /// </summary>
    private static GarmentDesign BottomCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                switch (set)
                {
                    case 1:
                        // The crease is a region that is positive inside: 0.0025 minus the
                        // distance of |x| from 0.09. At x = -0.091 it gives 0.0015 and is kept; at
                        // x = 0.1 it gives -0.0075 and is cut, leaving a strip 0.005 wide on each
                        // leg. Taking |x| covers both legs at once. Its offset of 0.015 clears the
                        // trousers' ease of 0.014.
                        return new GarmentDesign(
                            "pleated trousers",
                            [
                                Trousers(s.Main, 1.08f, 0.5f, 0.014f),
                                new LegFlarePart(s.Main, 0.55f, 0.09f, -0.01f),
                                Belt(s.Second with { Kind = FabricKind.Leather }, 1.065f, 0.035f, Layer.Bottom + 0.004f),
                                // The pleats pressed down the front of each leg.
                                new ShellPart(And(Cut.Trousers(1.05f, 0.1f), Front(0.02f), (in SurfacePoint p) => 0.0025f - MathF.Abs(MathF.Abs(p.X) - 0.09f)), s.Main with { Color = Rgba.Mix(s.Main.Color, Rgba.Black, 0.2f) }, Layer.Bottom + 0.015f, Relax: 0),
                                new ButtonsPart(s.Metal, [new(0f, 1.065f)], 0.012f, Layer.Bottom + 0.006f, Depth: 0.4f),
                            ]);
                    case 2:
                        // Six studs spread across the front at the belt's height of 1.045. The
                        // outermost pair has z = 0.1 rather than 0.2, following the waist as it
                        // curves back.
                        return new GarmentDesign(
                            "acid-wash jeans",
                            [
                                Trousers(s.Main, 1.06f, 0.09f, 0.006f),
                                Belt(s.Second, 1.045f, 0.04f, Layer.Bottom + 0.003f),
                                .. Beads(s.Metal, [new(-0.16f, 1.045f, 0.1f), new(-0.1f, 1.045f, 0.2f), new(-0.04f, 1.045f, 0.2f), new(0.04f, 1.045f, 0.2f), new(0.1f, 1.045f, 0.2f), new(0.16f, 1.045f, 0.1f)], 0.006f, Layer.Bottom + 0.007f),
                            ]);
                    default:
                        {
                            // Shiny leggings, with leg warmers bunched over them in the first set.
                            Fabric lycra = set == 3 ? s.Second : s.Main;
                            // An ease of 0 keeps the leggings flat on their layer. The belt keeps
                            // its own finish only for set 4; for the others it is turned matte and
                            // stripped of print.
                            var parts = new List<GarmentPart>
                            {
                                Trousers(lycra, 1.06f, 0.085f, 0f),
                                Belt(set == 4 ? s.Accent : s.Accent with { Kind = FabricKind.Matte, Print = Print.None }, 1.05f, 0.03f, Layer.Bottom + 0.002f),
                            };
                            // Set 0 gets warmers between 0.17 and 0.4. Set 3 gets a stirrup, a
                            // strap below 0.085, the height where the leggings end, kept where
                            // 0.02 - |z + 0.03| is positive, which is z from -0.05 to -0.01. Set 4
                            // gets neither.
                            if (set == 0)
                            {
                                parts.AddRange(LegWarmers(s.Second with { Kind = FabricKind.Knit }, 0.4f, Layer.Bottom + 0.004f, 0.17f));
                            }
                            else if (set == 3)
                            {
                                // Stirrups under the heel.
                                parts.Add(new ShellPart(And(Part(BodyPart.Feet | BodyPart.Legs), Below(0.085f), (in SurfacePoint p) => 0.02f - MathF.Abs(p.Z + 0.03f)), lycra, Layer.Bottom, Relax: 1));
                            }

                            return new GarmentDesign(set switch { 0 => "leggings & leg warmers", 3 => "stirrup leggings", _ => "leopard leggings" }, parts);
                        }
                }

            case 1:
                switch (set)
                {
                    case 1:
                        return new GarmentDesign("pencil skirt", [new SkirtPart(s.Second with { Kind = FabricKind.Matte }, 1.07f, 0.5f, 0.003f, SkirtShape.Straight, Layer.Bottom), Belt(s.Metal, 1.055f, 0.05f, Layer.Bottom + 0.002f)]);
                    case 2:
                        // The five studs share the belt's height of 1.01, and their offset of
                        // 0.0045 puts them outside the belt's 0.002.
                        return new GarmentDesign("denim mini", [new SkirtPart(s.Main, 1.02f, 0.72f, 0.04f, SkirtShape.ALine, Layer.Bottom), Belt(s.Second, 1.01f, 0.04f, Layer.Bottom + 0.002f), .. Beads(s.Metal, [new(-0.1f, 1.01f, 0.2f), new(-0.05f, 1.01f, 0.2f), new(0f, 1.01f, 0.2f), new(0.05f, 1.01f, 0.2f), new(0.1f, 1.01f, 0.2f)], 0.006f, Layer.Bottom + 0.0045f)]);
                    case 3:
                        return new GarmentDesign("bubble skirt", [new SkirtPart(s.Main, 1.04f, 0.66f, 0.16f, SkirtShape.Bell, Layer.Bottom, Folds: 10, FoldDepth: 0.03f), Belt(s.Accent, 1.035f, 0.04f, Layer.Bottom + 0.002f)]);
                    case 4:
                        return new GarmentDesign("lamé mini", [new SkirtPart(s.Second, 1.04f, 0.72f, 0.02f, SkirtShape.Straight, Layer.Bottom), Belt(s.Accent, 1.03f, 0.05f, Layer.Bottom + 0.002f)]);
                    default:
                        // Held in a variable because Tier derives both ruffles from it. Low Follow
                        // and Sway values keep the skirt stiff, as on the ra-ra dress.
                        var rara = new SkirtPart(s.Main, 1.04f, 0.66f, 0.14f, SkirtShape.ALine, Layer.Bottom, Folds: 14, FoldDepth: 0.04f, Follow: 0.15f, Sway: 0.15f);
                        // The skirt ends at 0.66 and the tiers at 0.72 and 0.8, each further out
                        // than the one below. The belt's offset of 0.012 is the largest, so it
                        // covers the top of all three.
                        return new GarmentDesign(
                            "ra-ra skirt",
                            [
                                // Three tiers of three colours.
                                rara,
                                Tier(rara, s.Accent, 0.72f, Layer.Bottom + 0.005f),
                                Tier(rara, s.Second, 0.8f, Layer.Bottom + 0.01f),
                                Belt(s.Main, 1.035f, 0.04f, Layer.Bottom + 0.012f),
                            ]);
                }

            default:
                {
                    // Quiet trousers of now: chinos, tailored joggers, wide linen, slim navy, white wide legs.
                    Fabric cloth = set switch { 1 => s.Quiet, 3 => s.Quiet, 4 => s.Quiet, _ => Fabric.Of(0xCDB891) };
                    // Sets 2 and 4 are the wide legs; the others widen by only 0.008.
                    float flare = set is 2 or 4 ? 0.06f : 0.008f;
                    // The fitted part stops at 0.66 while the flaring part starts at 0.7, so 0.04
                    // of the leg is covered by both and no gap opens between them. The pleated
                    // trousers overlap in the same way, at 0.5 and 0.55.
                    var parts = new List<GarmentPart>
                    {
                        Trousers(cloth, 1.0f, 0.66f, 0.006f),
                        new LegFlarePart(cloth, 0.7f, 0.09f, flare),
                        Belt(cloth with { Color = Rgba.Mix(cloth.Color, Rgba.Black, 0.12f) }, 0.99f, 0.035f, Layer.Bottom + 0.002f),
                    };
                    if (set == 1)
                    {
                        // The jogger's cuff is the trouser region cut to what lies below 0.13. As
                        // that region ends at 0.09, a band 0.04 high remains, in a darker shade
                        // and 0.004 outside the cloth's ease of 0.006.
                        parts.Add(new ShellPart(And(Cut.Trousers(1.0f, 0.09f), Below(0.13f)), cloth with { Color = Rgba.Mix(cloth.Color, Rgba.Black, 0.2f) }, Layer.Bottom + 0.01f, Relax: 1));
                    }

                    return new GarmentDesign(set switch { 1 => "tailored joggers", 2 => "wide linen trousers", 3 => "slim chinos", 4 => "wide-leg trousers", _ => "beige chinos" }, parts);
                }
        }
    }

    /// <summary>
    /// The sole thickness and heel height are given twice, to SolePart for the visible shape and to
    /// GarmentDesign for the garment as a whole. The pairs agree in each design, for instance 0.004
    /// and 0.07 for the pumps; change both together.
    /// </summary>
    private static GarmentDesign ShoeCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // High-tops: white or the set's colour, padded to over the ankle, with a strap across.
                    Fabric upper = set switch { 1 => Fabric.Of(0xF4F4F4, FabricKind.Leather), 2 => s.Second, 3 => s.Second with { Kind = FabricKind.Leather }, 4 => s.Second, _ => Fabric.Of(0xF4F4F4, FabricKind.Leather) };
                    // Colours the ankle strap, the collar band and the toe cap, so these three
                    // match within a set.
                    Fabric accent = set switch { 1 => s.Second, 2 => s.Accent, 3 => s.Accent, 4 => s.Accent, _ => s.Main };
                    // The upper must stay first, because set 3 replaces parts[0] below. The
                    // accents sit at 0.011, just outside the upper's 0.008. The collar band spans
                    // 0.13 to 0.155 and so reaches past the upper's top at 0.15; the toe cap is
                    // the front of the foot below 0.035.
                    var parts = new List<GarmentPart>
                    {
                        Upper(upper, 0.15f, 0f, 0.008f),
                        new SolePart(Fabric.Of(set == 4 ? 0x111014u : 0xF4F4F4u, FabricKind.Rubber), 0.022f),
                        AnkleStraps(accent, 0.115f, 0.025f) with { Offset = Layer.Shoes + 0.011f },
                        new ShellPart(And(Part(BodyPart.Feet | BodyPart.Legs), Below(0.155f), Above(0.13f)), accent, Layer.Shoes + 0.011f, Relax: 1),
                        new ShellPart(And(Part(BodyPart.Feet), Below(0.035f), Front(0.08f)), accent with { Kind = FabricKind.Rubber, Print = Print.None }, Layer.Shoes + 0.011f, Relax: 1),
                    };
                    switch (set)
                    {
                        // Lower and slightly deeper than the ankle strap, at 0.0095 against 0.011,
                        // yet still outside the upper's 0.008.
                        case 1:
                            // A second strap across the instep.
                            parts.Add(AnkleStraps(accent, 0.075f, 0.02f) with { Offset = Layer.Shoes + 0.0095f });
                            break;
                        case 2:
                            // Three studs for each foot, spaced 0.045 apart around |x| = 0.1, the
                            // line the feet are centred on. Their height of 0.145 falls within the
                            // collar band.
                            parts.AddRange(Beads(s.Metal, [new(-0.145f, 0.145f, 0.02f), new(-0.1f, 0.145f, 0.06f), new(-0.055f, 0.145f, 0.02f), new(0.055f, 0.145f, 0.02f), new(0.1f, 0.145f, 0.06f), new(0.145f, 0.145f, 0.02f)], 0.005f, Layer.Shoes + 0.011f));
                            break;
                        case 3:
                            // Swaps the upper for one in the printed Main cloth. This overwrites
                            // index 0 and leaves the straps, band and sole as they were.
                            parts[0] = Upper(s.Main with { Kind = FabricKind.Leather }, 0.15f, 0f, 0.008f);
                            break;
                    }

                    return new GarmentDesign("high-top sneakers", parts, SoleThickness: 0.022f);
                }

            case 1:
                switch (set)
                {
                    case 2:
                        {
                            // Slouch boots, crumpled round the calf.
                            Fabric suede = Fabric.Of(0x1B1B1F, FabricKind.Velvet);
                            // The shaft's thickness is 0.01 plus a ripple. Smooth holds the ripple
                            // at zero below y = 0.12, so the foot is even, and lets it in fully by
                            // 0.2, where the thickness swings between 0.004 and 0.016. The sine
                            // repeats about every 0.07 of height, which gives two to three folds
                            // up to the boot's top at 0.38.
                            return new GarmentDesign(
                                "slouch boots",
                                [
                                    new ShellPart(Shoes(0.38f), suede, Layer.Shoes, p => 0.01f + (0.006f * MathF.Sin(p.Y * 90f) * Smooth(0.12f, 0.2f, p.Y)), 1),
                                    new SolePart(Fabric.Of(0x111014, FabricKind.Leather), 0.008f, 0.04f, 0.016f, 0.02f),
                                    .. Beads(s.Metal, [new(-0.1f, 0.07f, 0f), new(0.1f, 0.07f, 0f)], 0.007f, Layer.Shoes + 0.012f),
                                ],
                                HeelHeight: 0.04f,
                                SoleThickness: 0.008f);
                        }

                    case 3:
                        {
                            // Jellies: glossy moulded plastic, a lattice of straps over the foot.
                            Fabric jelly = s.Second with { Kind = FabricKind.Patent };
                            // Three cross straps at 0.14, 0.1 and 0.06 are joined by one strip
                            // along each foot. The strip is kept where x is within 0.008 of ±0.1;
                            // MathF.Sign picks the centre line on the same side as the point, so
                            // one expression serves both feet.
                            return new GarmentDesign("jelly sandals", [new SolePart(jelly, 0.01f), FootStrap(jelly, 0.14f, 0.014f), FootStrap(jelly, 0.1f, 0.014f), FootStrap(jelly, 0.06f, 0.014f), AnkleStraps(jelly, 0.08f, 0.012f), new ShellPart(And(Part(BodyPart.Feet | BodyPart.Legs), (in SurfacePoint p) => 0.008f - MathF.Abs(p.X - (MathF.Sign(p.X) * 0.1f)), Front(0.02f), Below(0.085f)), jelly, Layer.Shoes + 0.0012f, Relax: 0)], SoleThickness: 0.01f);
                        }
                    default:
                        {
                            // Pumps with a bow, leg warmers over them, lamé, or the colour of the suit.
                            Fabric pump = set switch { 0 => s.Main with { Kind = FabricKind.Patent }, 1 => s.Second with { Kind = FabricKind.Patent }, _ => s.Second };
                            // The low upper leaves most of the foot bare. The heel of 0.07 given
                            // to the sole is repeated in the design returned below.
                            var parts = new List<GarmentPart>
                            {
                                Upper(pump, 0.05f, 0.026f),
                                new SolePart(Fabric.Of(0x1A1416, FabricKind.Leather), 0.004f, 0.07f, 0.01f, 0.014f),
                            };
                            // Set 0 trades the toe bow for leg warmers on the shoe layer. They
                            // start at 0.08, lower than the 0.17 used with the leggings, so they
                            // come down over the ankle. Sets 1 and 4 both get the bow, though only
                            // set 1 is named for it.
                            if (set == 0)
                            {
                                parts.AddRange(LegWarmers(s.Accent with { Kind = FabricKind.Knit }, 0.36f, Layer.Shoes + 0.006f, 0.08f));
                            }
                            else
                            {
                                parts.AddRange(OnToes(s.Accent, new Vector3(0.016f, 0.007f, 0.01f), 0.11f));
                            }

                            return new GarmentDesign(set switch { 0 => "pumps & leg warmers", 1 => "bow pumps", _ => "lamé pumps" }, parts, HeelHeight: 0.07f, SoleThickness: 0.004f);
                        }
                }

            default:
                // These colours are fixed and take nothing from the palette. The trail runner's
                // strap is moved to 0.008 so that it lies outside the upper's ease of 0.006.
                return set switch
                {
                    1 => new GarmentDesign("minimal slides", [new SolePart(Fabric.Of(0xD9D2C5, FabricKind.Rubber), 0.018f), FootStrap(Fabric.Of(0xD9D2C5, FabricKind.Leather), 0.08f, 0.06f)], SoleThickness: 0.018f),
                    2 => new GarmentDesign("knit sock trainers", [Upper(Fabric.Of(0x3A3D42, FabricKind.Knit), 0.11f, 0f, 0.004f), new SolePart(Fabric.Of(0xEDEBE6, FabricKind.Rubber), 0.03f)], SoleThickness: 0.03f),
                    3 => new GarmentDesign("trail runners", [Upper(Fabric.Of(0x5A6B4A, FabricKind.Knit), 0.06f, 0.005f, 0.006f), new SolePart(Fabric.Of(0x2A2220, FabricKind.Rubber), 0.028f), FootStrap(Fabric.Of(0x8A9A7A, FabricKind.Rubber), 0.06f, 0.02f) with { Offset = Layer.Shoes + 0.008f }], SoleThickness: 0.028f),
                    4 => new GarmentDesign("white minimal trainers", [Upper(Fabric.Of(0xF4F4F0, FabricKind.Leather), 0.05f, 0.01f, 0.006f), new SolePart(Fabric.Of(0xF4F4F0, FabricKind.Rubber), 0.016f)], SoleThickness: 0.016f),
                    _ => new GarmentDesign("foam clogs", [Upper(Fabric.Of(0xB9B2A6, FabricKind.Rubber), 0.06f, 0.02f, 0.018f), new SolePart(Fabric.Of(0xB9B2A6, FabricKind.Rubber), 0.02f), AnkleStraps(Fabric.Of(0xB9B2A6, FabricKind.Rubber), 0.06f, 0.012f) with { Offset = Layer.Shoes + 0.012f }], SoleThickness: 0.02f),
                };
        }
    }

    /// <summary>
    /// Two ways of placing things meet here: HairPart and Headband take absolute heights such as
    /// 1.58, while Lock and OnHead take small positions around the head, such as y = 0.14.
    /// </summary>
    private static GarmentDesign HairCut(Set s, int set, int option)
    {
        Fabric hair = s.Hair;
        switch (option)
        {
            case 0:
                {
                    // The big perm: teased high and wide, curls standing out all over it.
                    float volume = set == 2 ? 0.058f : 0.05f;
                    // A higher Bottom means shorter hair: 1.42 for set 1, 1.3 for the others. Only
                    // set 3 gets a fringe here; 0 is passed for the rest.
                    var parts = new List<GarmentPart>
                    {
                        new HairPart(hair, Volume: volume, Bottom: set == 1 ? 1.42f : 1.3f, Fringe: set == 3 ? 1.66f : 0f, FaceOpening: 0.95f, EarLine: 1.58f, CurlUnder: 0.03f),
                    };
                    if (set == 2)
                    {
                        // Crimped: zigzag locks falling over the shoulders instead of curls.
                        foreach (float side in Sides)
                        {
                            // Four points lead each lock outward from |x| = 0.08 to 0.14 and down
                            // from 0.14 to -0.12, moving from just behind the head's centre to
                            // just in front. Multiplying x by side mirrors the lock.
                            parts.Add(Lock(hair, [new(side * 0.08f, 0.14f, -0.02f), new(side * 0.115f, 0.05f, -0.01f), new(side * 0.135f, -0.04f, 0.01f), new(side * 0.14f, -0.12f, 0.03f)], 0.026f, 0.6f, 0.014f, lying: true));
                        }
                    }
                    else
                    {
                        // The volume is the one given to the HairPart above, so the curls keep to
                        // the perm's surface if it is made fuller.
                        parts.AddRange(Curls(hair, volume));
                    }
                    // Sets 1 and 2 wear no accessory. The two headbands sit 0.003 outside the hair
                    // layer.
                    switch (set)
                    {
                        case 0:
                            parts.Add(Headband(s.Accent with { Kind = FabricKind.Knit }, 1.674f, 1.72f, 0.011f, Layer.Hair + 0.003f, flatten: 0.6f));
                            break;
                        case 3:
                            // Limited to angles from -1.5 to 1.5 radians, about 172 degrees, so it
                            // is an arc and not a closed ring like the band of set 0.
                            parts.Add(Headband(s.Accent, 1.68f, 1.66f, 0.005f, Layer.Hair + 0.003f, -1.5f, 1.5f, 0.5f));
                            break;
                        case 4:
                            // One ornament at positive x only, turned by 0.5 radians (about 29
                            // degrees) around the front-to-back axis.
                            parts.Add(OnHead(s.Accent, new Vector3(0.12f, 0.16f, 0.02f), new Vector3(0.03f, 0.02f, 0.012f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f)));
                            break;
                    }

                    return new GarmentDesign(set switch { 1 => "big blow-dry", 2 => "crimped mane", _ => "big perm" }, parts);
                }

            case 1:
                {
                    // The side ponytail, gathered high by a scrunchie, with a teased crown.
                    float side = set % 2 == 0 ? 1f : -1f;
                    // The sign set just above puts the tail at positive x for even sets and at
                    // negative x for odd ones. The scrunchie and its bow reuse that sign and so
                    // stay with the tail.
                    Fabric scrunchie = set switch { 1 => s.Second with { Kind = FabricKind.Velvet }, 2 => s.Accent with { Kind = FabricKind.Knit }, 4 => s.Second, _ => s.Accent with { Kind = FabricKind.Knit } };
                    // The scrunchie's centre, at |x| = 0.13, lies between the tail's first two
                    // points at 0.09 and 0.14, so it hides where the tail leaves the head. The
                    // tail then drops from y = 0.16 to -0.14. Set 3's larger last argument, 0.012
                    // against 0.004, goes with its crimped name.
                    var parts = new List<GarmentPart>
                    {
                        new HairPart(hair, Volume: 0.02f, Bottom: 1.56f, Fringe: set == 2 ? 1.67f : 0f, FaceOpening: 1.05f, EarLine: 1.62f),
                        Lock(hair, [new(side * 0.09f, 0.16f, -0.05f), new(side * 0.14f, 0.14f, -0.06f), new(side * 0.17f, 0.06f, -0.06f), new(side * 0.18f, -0.04f, -0.05f), new(side * 0.17f, -0.14f, -0.04f)], set == 4 ? 0.034f : 0.028f, 0.4f, set == 3 ? 0.012f : 0.004f),
                        OnHead(scrunchie, new Vector3(side * 0.13f, 0.165f, -0.058f), new Vector3(0.014f, 0.026f, 0.026f)),
                    };
                    if (set == 1)
                    {
                        // Placed 0.01 further out and 0.025 higher than the scrunchie, so the bow
                        // shows above it.
                        parts.AddRange(ScrunchieBow(s.Second, new Vector3(side * 0.14f, 0.19f, -0.06f)));
                    }

                    return new GarmentDesign(set == 3 ? "crimped side pony" : "side ponytail", parts);
                }

            // The low bun and the claw-clip twist use the same call and differ in direction: (0,
            // -0.45, -1) points back and down, (0, 0.2, -1) back and slightly up. The clip is a
            // flat second Bun in the twist's direction, with HairDepth raised by 0.04 so that it
            // comes out on top of the hair.
            default:
                {
                    // Sleek and plain, as a minimalist would wear it now.
                    return set switch
                    {
                        1 => new GarmentDesign("sleek low bun", [new HairPart(hair, Volume: 0.003f, Bottom: 1.555f, FaceOpening: 1.1f, EarLine: 1.64f), Bun(hair, new Vector3(0f, -0.45f, -1f), new Vector3(0.04f, 0.03f, 0.03f))]),
                        2 => new GarmentDesign("blunt bob", [new HairPart(hair, Volume: 0.006f, Bottom: 1.52f, FaceOpening: 0.95f, CurlUnder: 0.002f)]),
                        3 => new GarmentDesign("pixie crop", [new HairPart(hair, Volume: 0.004f, Bottom: 1.6f, Fringe: 1.675f, FaceOpening: 1.15f, EarLine: 1.64f)]),
                        4 => new GarmentDesign("claw-clip twist", [new HairPart(hair, Volume: 0.004f, Bottom: 1.555f, FaceOpening: 1.1f, EarLine: 1.64f), Bun(hair, new Vector3(0f, 0.2f, -1f), new Vector3(0.03f, 0.05f, 0.03f)), Bun(Fabric.Of(0xD9C8AE, FabricKind.Patent), new Vector3(0f, 0.2f, -1f), new Vector3(0.035f, 0.012f, 0.018f)) with { HairDepth = Layer.Hair + 0.04f }]),
                        _ => new GarmentDesign("sleek middle part", [new HairPart(hair, Volume: 0.003f, Bottom: 1.22f, FaceOpening: 0.9f, BackFrom: 2.0f, EarLine: 1.56f, CurlUnder: 0.001f)]),
                    };
                }
        }
    }

    private static GarmentDesign GlassesCut(Set s, int set, int option)
    {
        // Shared by the oversized and the plain frames; the sunglasses between them have lenses of
        // their own.
        Fabric clear = Fabric.Of(0xE4EEF2, FabricKind.Glass);
        switch (option)
        {
            case 0:
                {
                    // Frames as big as the face: round, square, tinted, in the set's colour.
                    Fabric frame = set switch { 1 => s.Metal, 2 => s.Second with { Kind = FabricKind.Patent }, 3 => s.Second with { Kind = FabricKind.Patent }, 4 => s.Main with { Kind = FabricKind.Patent }, _ => s.Main with { Kind = FabricKind.Patent } };
                    LensShape shape = set switch { 1 or 4 => LensShape.Aviator, 2 => LensShape.CatEye, 3 => LensShape.Round, _ => LensShape.Rectangle };
                    // Sets 0, 1 and 4 have tinted lenses; sets 2 and 3 fall through to clear.
                    Fabric lens = set switch { 1 => Fabric.Of(0xB8742A, FabricKind.Glass), 4 => Fabric.Of(0xC98A4A, FabricKind.Glass), 0 => Fabric.Of(0xF7B6D6, FabricKind.Glass), _ => clear };
                    // Size separates the options: 1.32 to 1.4 here, 1.05 to 1.1 for the
                    // sunglasses, and 0.75 to 0.85 for the plain frames, with the headset at 1.3
                    // as the exception. The metal aviators get a thinner rim than the others.
                    return new GarmentDesign(set == 1 ? "oversized aviators" : "oversized glasses", [new GlassesPart(frame, lens, shape, set == 3 ? 1.4f : 1.32f, set == 1 ? 0.0034f : 0.0042f)]);
                }

            case 1:
                {
                    // Used by the wayfarers and the cat-eyes; the mirror aviators and the wraps
                    // bring a coloured lens instead.
                    Fabric dark = Fabric.Of(0x1E1A22, FabricKind.Glass);
                    return set switch
                    {
                        1 => new GarmentDesign("wayfarers", [new GlassesPart(Fabric.Of(0x111014, FabricKind.Patent), dark, LensShape.Rectangle, 1.05f, 0.0045f)]),
                        2 => new GarmentDesign("mirror aviators", [new GlassesPart(s.Metal, Fabric.Of(0x5AA8FF, FabricKind.Glass), LensShape.Aviator, 1.05f, 0.0018f)]),
                        3 => new GarmentDesign("neon wraps", [new GlassesPart(s.Accent with { Kind = FabricKind.Patent }, Fabric.Of(0xFF4FA0, FabricKind.Glass), LensShape.Wrap, 1.1f, 0.004f)]),
                        4 => new GarmentDesign("gold cat-eyes", [new GlassesPart(s.Metal, dark, LensShape.CatEye, 1.1f, 0.003f, Fabric.Of(0xFFFFFF, FabricKind.Gem), 4)]),
                        _ => new GarmentDesign("neon wayfarers", [new GlassesPart(s.Second with { Kind = FabricKind.Patent }, dark, LensShape.Rectangle, 1.05f, 0.0045f)]),
                    };
                }

            default:
                // Fixed colours again, with no use of the palette. The headset's strap runs from
                // 0.9 to Tau - 0.9 radians, roughly 257 degrees, leaving a gap of 1.8 radians
                // centred on angle 0.
                return set switch
                {
                    1 => new GarmentDesign("VR headset", [new GlassesPart(Fabric.Of(0xEDEBE6, FabricKind.Rubber), Fabric.Of(0x111014, FabricKind.Glass), LensShape.Rectangle, 1.3f, 0.005f), Headband(Fabric.Of(0x3A3D42, FabricKind.Rubber), 1.64f, 1.68f, 0.01f, 0.008f, 0.9f, MathF.Tau - 0.9f, 0.4f)]),
                    2 => new GarmentDesign("smart glasses", [new GlassesPart(Fabric.Of(0x2B2D32, FabricKind.Rubber), clear, LensShape.Rectangle, 0.85f, 0.0022f)]),
                    3 => new GarmentDesign("blue-light glasses", [new GlassesPart(Fabric.Of(0xC8CED6, FabricKind.Matte), Fabric.Of(0xCFE6FF, FabricKind.Glass), LensShape.Round, 0.85f, 0.0014f)]),
                    4 => new GarmentDesign("thin wire frames", [new GlassesPart(Fabric.Of(0x8E959E, FabricKind.Metal), clear, LensShape.Rectangle, 0.75f, 0.0008f)]),
                    _ => new GarmentDesign("rimless glasses", [new GlassesPart(Fabric.Of(0xD6DAE0, FabricKind.Metal), clear, LensShape.Round, 0.8f, 0.0006f)]),
                };
        }
    }

    private static GarmentDesign GlovesCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // Fingerless lace gloves, bangles stacked over them.
                    Fabric lace = Fabric.Of(set == 4 ? 0xD4AF37u : set == 0 ? 0xFF2E9Au : 0x111014u, FabricKind.Lace) with { Ink = Rgba.FromHex(0x2A2228) };
                    // The third argument separates the long glove of set 1, at 0.2, from the short
                    // ones at 0.06.
                    var parts = new List<GarmentPart> { Gloves(lace, set == 1 ? 0.2f : 0.06f, fingerless: true) };
                    Fabric bangle = set switch { 1 => s.Metal, 2 => s.Metal, 3 => s.Accent with { Kind = FabricKind.Rubber }, 4 => s.Metal, _ => s.Second with { Kind = FabricKind.Rubber } };
                    // Sets 0 and 4 take the default of three bangles.
                    int count = set switch { 1 => 1, 2 => 2, 3 => 4, _ => 3 };
                    for (int i = 0; i < count; i++)
                    {
                        // Even bangles use the set's own fabric and odd ones its Accent in rubber,
                        // so a stack alternates. Each step moves 0.018 along the arm and grows by
                        // 0.002: set 3's fourth ring is placed at 0.084 with size 0.038, the first
                        // at 0.03 with 0.032.
                        parts.AddRange(Bracelets(i % 2 == 0 ? bangle : s.Accent with { Kind = FabricKind.Rubber }, 0.03f + (i * 0.018f), 0.005f, 0.032f + (i * 0.002f)));
                    }

                    return new GarmentDesign(set == 1 ? "long lace gloves" : "fingerless lace gloves", parts);
                }

            case 1:
                {
                    // Aerobics: fingerless lycra gloves with sweatbands, or studded leather.
                    if (set == 2)
                    {
                        // The glove's ease of 0.002 matches the 0.002 that Studs adds to
                        // Layer.Gloves. Change one and the studs sink into the leather or float
                        // above it.
                        return new GarmentDesign("studded gloves", [Gloves(s.Second, 0.05f, fingerless: true, ease: 0.002f), .. Bracelets(s.Second, 0.06f, 0.008f, 0.034f), .. Studs(s.Metal)]);
                    }

                    if (set == 1)
                    {
                        // Two rings of different weight side by side, the finer one at 0.045 and
                        // the heavier at 0.06.
                        return new GarmentDesign("satin gloves", [Gloves(s.Second, 0.05f), .. Bracelets(s.Metal, 0.06f, 0.005f, 0.031f), .. Bracelets(s.Metal, 0.045f, 0.0035f, 0.03f)]);
                    }

                    // Reached by sets 0, 3 and 4 only. Set 4 keeps its sequins, the others are
                    // satin.
                    Fabric lycra = set == 4 ? s.Second : s.Second with { Kind = FabricKind.Satin };
                    Fabric band = set == 3 ? s.Main with { Kind = FabricKind.Knit } : s.Accent with { Kind = FabricKind.Knit };
                    var parts = new List<GarmentPart> { Gloves(lycra, 0.04f, fingerless: true) };
                    // The sweatband is where both functions are positive, that is, between 0.02
                    // and 0.09 above the wrist. At 0.05 they give 0.04 and 0.03, inside; at 0.1
                    // the first gives -0.01, outside. It spans the glove's own end at 0.04 and so
                    // covers that edge.
                    parts.Add(new ShellPart(And(Part(BodyPart.Arms | BodyPart.Hands), (in SurfacePoint p) => 0.09f - p.AboveWrist, (in SurfacePoint p) => p.AboveWrist - 0.02f), band, Layer.Gloves + 0.006f, _ => 0.004f, 1));
                    return new GarmentDesign("aerobics gloves", parts);
                }

            default:
                // The cycling pair is two gloves in one design: a fingerless shell with an ease of
                // 0.003 over a full knit glove, whose fingers show through the open ends.
                return set switch
                {
                    1 => new GarmentDesign("nitrile gloves", [Gloves(Fabric.Of(0x5AA8FF, FabricKind.Rubber), 0.08f)]),
                    2 => new GarmentDesign("cycling gloves", [Gloves(Fabric.Of(0x2B2D32, FabricKind.Rubber), 0.04f, fingerless: true, ease: 0.003f), Gloves(Fabric.Of(0x8E959E, FabricKind.Knit), 0.02f)]),
                    3 => new GarmentDesign("fleece mittens", [new MittPart(Fabric.Of(0x6E7378, FabricKind.Knit), 0.05f, 0.17f, 0.07f)]),
                    4 => new GarmentDesign("leather driving gloves", [Gloves(Fabric.Of(0x8A5A3A, FabricKind.Leather), 0.03f)]),
                    _ => new GarmentDesign("touchscreen gloves", [Gloves(Fabric.Of(0x5C636B, FabricKind.Knit), 0.07f, ease: 0.003f)]),
                };
        }
    }

    /// <summary>
    /// A top with pads in its shoulders: the cloth stands off the body by <paramref name="pad"/> more
    /// over the point of each shoulder, squaring it, and falls back to its ease toward the neck and the elbow.
    /// </summary>
    private static ShellPart Padded(Fabric fabric, Region neckline, float hem, float sleeve, float ease, float offset, float pad) =>
        new(And(Or(Bodice(neckline), And(Sleeves(sleeve), neckline)), Above(hem)), fabric, offset, p =>
        {
            // Zero up to |x| = 0.1, full from 0.18 to 0.24 and back to zero by 0.3, so the pad
            // builds up away from the neck and is gone before the elbow. Using |x| treats both
            // shoulders alike. In the region above, the sleeves are also cut by the neckline;
            // otherwise they could fill in the opening.
            float across = Smooth(0.1f, 0.18f, MathF.Abs(p.X)) * (1f - Smooth(0.24f, 0.3f, MathF.Abs(p.X)));
            // Keeps the pad off the chest and the side of the body: nothing below y = 1.28, all of
            // it from 1.38 up.
            float height = Smooth(1.28f, 1.38f, p.Y);
            // With ease 0.008 and pad 0.028, a point at |x| = 0.2 and y = 1.4 stands off by 0.036,
            // while one at |x| = 0.05 keeps 0.008. The ease is added outside the product, so the
            // cloth is never closer than that.
            return ease + (pad * across * height);
        }, 2);

    /// <summary>Leg warmers bunched from the ankle up to <paramref name="top"/>.</summary>
    private static IEnumerable<GarmentPart> LegWarmers(Fabric knit, float top, float offset, float from = 0.06f)
    {
        // The thickness swings between 0.001 and 0.009 and so stays positive, which keeps the knit
        // outside its offset even in the creases. The sine repeats about every 0.057 of height,
        // making some four folds between 0.17 and 0.4.
        yield return new ShellPart(And(Part(BodyPart.Legs | BodyPart.Feet), Below(top), Above(from)), knit, offset, p => 0.005f + (0.004f * MathF.Sin(p.Y * 110f)), 1);
    }

    /// <summary>Curls over the perm's outline, more where it is widest.</summary>
    private static IEnumerable<GarmentPart> Curls(Fabric hair, float volume)
    {
        // The curls are aimed from a point 0.12 above the head joint, inside the skull, so that
        // directions spread evenly around the hair and not around the neck.
        Vector3 middle = BindPose.Standard.Joint(BodyBone.Head) + new Vector3(0f, 0.12f, 0f);
        for (int r = 0; r < 2; r++)
        {
            // Angle from straight up, in radians: 0.55 for the upper ring and 1.05 for the lower,
            // about 32 and 60 degrees.
            float up = 0.55f + (r * 0.5f);
            int count = 12 - r;
            for (int i = 0; i < count; i++)
            {
                // Runs from 0.35π at i = 0 to 1.65π at the last i, 63 to 297 degrees measured from
                // the front (+z), which leaves the face clear. The float 1.3f comes first in the
                // product, so the division is not an integer one.
                float around = MathF.PI * (0.35f + (1.3f * i / (count - 1)));
                around = i % 2 == 0 ? around : -around;
                // A unit vector from the two angles, with y up and z forward; an angle of π around
                // points to the back of the head.
                var toward = new Vector3(MathF.Sin(up) * MathF.Sin(around), MathF.Cos(up), MathF.Sin(up) * MathF.Cos(around));
                // Each curl starts 0.35 out from the middle and is directed back inward to meet
                // the surface from outside. The offset is 0.02 less than the hair's volume, so its
                // base is sunk in the perm: with volume 0.05 it is Layer.Hair + 0.03.
                yield return new SurfaceSolidPart(hair, middle + (toward * 0.35f), -toward, new Vector3(0.024f, 0.016f, 0.024f), Layer.Hair + volume - 0.02f, 6, 10);
            }
        }
    }

    private static IEnumerable<GarmentPart> ScrunchieBow(Fabric fabric, Vector3 fromHeadBase)
    {
        foreach (float tilt in Sides)
        {
            // Here the sign separates front from back, not left from right: the two loops sit at z
            // ± 0.025 and lean opposite ways by 0.5 radians about the x axis, forming the bow.
            yield return OnHead(fabric, fromHeadBase + new Vector3(0f, 0.01f, tilt * 0.025f), new Vector3(0.012f, 0.02f, 0.028f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt * 0.5f));
        }
    }

    /// <summary>Studs across the back of each hand.</summary>
    private static IEnumerable<GarmentPart> Studs(Fabric metal)
    {
        foreach (float side in Sides)
        {
            // Starts from the left hand and lets the sign choose the matching bone; the cast gives
            // the index that InBone takes.
            int hand = (int)BodyBones.OnSide(BodyBone.HandL, side);
            foreach (float along in new[] { 0.025f, 0.045f })
            {
                // Three across and two along make six studs for each hand.
                foreach (float across in new[] { -0.018f, 0f, 0.018f })
                {
                    Vector3 at = BindPose.Standard.InBone(hand, new Vector3(across, -along, 0.05f));
                    // Both ends are converted from the bone's space before subtracting, so the
                    // bone's position cancels and a direction through the hand remains, from local
                    // z = 0.05 toward -0.05.
                    Vector3 toward = BindPose.Standard.InBone(hand, new Vector3(across, -along, -0.05f)) - at;
                    yield return new SurfaceSolidPart(metal, at, toward, new Vector3(0.004f, 0.003f, 0.004f), Layer.Gloves + 0.002f, 4, 6);
                }
            }
        }
    }

    /// <summary>The puffer's stitched channels across the front.</summary>
    private static IEnumerable<GarmentPart> Quilting(Fabric fabric, float offset)
    {
        // The seam is a darker copy of the cloth, so it follows whatever colour the vest has.
        Fabric seam = fabric with { Color = Rgba.Mix(fabric.Color, Rgba.Black, 0.3f) };
        foreach (float y in new[] { 1.0f, 1.1f, 1.2f, 1.3f })
        {
            // Each seam is a very narrow Belt, lifted 0.0005 above the offset the caller passes.
            // That offset must therefore already include the vest's ease.
            yield return Belt(seam, y, 0.006f, offset + 0.0005f);
        }
    }

    /// <summary>Points down the edges of a V neckline, for studs along it.</summary>
    private static List<Vector3> VPath(float depth, float halfWidth)
    {
        var points = new List<Vector3>();
        foreach (float side in Sides)
        {
            // Seven points for each side. Dividing by 6f makes t run from 0 at the neck to 1 at
            // the point of the V.
            for (int i = 0; i <= 6; i++)
            {
                float t = i / 6f;
                // x shrinks to the centre as y falls. For depth 0.24 and half width 0.09, t = 0
                // gives |x| = 0.081 at NeckBase - 0.012, and t = 0.5 gives |x| = 0.0405 at
                // NeckBase - 0.132. The 0.9 keeps the points slightly inside the half width. z is
                // fixed at 0.2, in front of the body, as for the belt studs.
                points.Add(new Vector3(side * halfWidth * (1f - t) * 0.9f, Cut.NeckBase - 0.012f - (depth * t), 0.2f));
            }
        }

        return points;
    }

    private static IEnumerable<GarmentPart> Straps(Fabric fabric, float radius)
    {
        foreach (float side in Sides)
        {
            float x = side * 0.075f;
            // Five points carry the strap from the chest (z = 0.2) over the shoulder at y = 1.43
            // and down the back (z = -0.2). It starts at 1.25, just under the slip dress's
            // neckline at 1.255, so its end is tucked behind the edge. The radius is passed twice,
            // which keeps the tube even.
            yield return new TubePart(fabric, [new(x, 1.25f, 0.2f), new(x, 1.38f, 0.1f), new(side * 0.1f, 1.43f, 0f), new(x, 1.36f, -0.15f), new(x, 1.24f, -0.2f)], radius, radius, OnSurface: true);
        }
    }

    /// <summary>
    /// One palette row. Idea is the text that IdeaOf returns. Quiet is read only by the third cuts
    /// of tops, dresses and bottoms, and Hair only by HairCut, so a change to either stays within
    /// those.
    /// </summary>
    private sealed record Set(string Idea, Fabric Main, Fabric Second, Fabric Accent, Fabric Metal, Fabric Hair, Fabric Quiet);
}
