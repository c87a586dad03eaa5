/*
 * Turns one of five cloth schemes into a finished garment design for tops, bottoms, dresses,
 * shoes, hair and gloves. CutOf is the way in: it looks up the scheme by set number and hands it
 * to the method for the category, which picks a cut by option, gathers a list of parts and wraps
 * them in a named GarmentDesign. The set number then picks the details, so the order of the
 * schemes matters everywhere below. Parts that lie on one another are kept apart by small offsets
 * above a Layer constant, and such offsets must be changed together. The bow tie is the one part
 * that builds its own geometry here.
 */
using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Garments;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Runway;
using static RunwayDuel.Desktop.Rendering.Characters.Garments.Cut;
using static RunwayDuel.Desktop.Rendering.Characters.Wardrobe.GarmentKit;

namespace RunwayDuel.Desktop.Rendering.Characters.Wardrobe;

/// <summary>
/// Formal: blazers with lapels over shirts, collared shirts with ties, tailored trousers and
/// pencil skirts, sheath and coat dresses, pumps and loafers, a chignon and a polished bob,
/// leather gloves. The third cut of every category is what no one wears to the office: a beach
/// shirt, joggers, a sundress or a tutu, fluffy slippers, pigtails with bows, boxing gloves.
/// Each item set has its own cloth and detail.
/// </summary>
internal sealed class FormalWardrobe : ConceptWardrobe
{
    /// <summary>
    /// The position in this array is the set number that the cut methods test, as in set == 4 for
    /// satin lapels or set is 0 or 3 for a tie. Reordering the rows would hand those details to the
    /// wrong cloth. A new row at the end is picked up by SetCount, but gets only the default arms
    /// and the odd or even choices until the cuts name its number.
    /// </summary>
    private static readonly Set[] Sets =
    [
        new(
            "charcoal pinstripe",
            Suit: Fabric.Of(0x3A3D43).Printed(Print.Pinstripe, 0xBFC3C9),
            Shirt: Fabric.Of(0xF5F5F2),
            Accent: Fabric.Of(0x8E1B2C, FabricKind.Satin),
            Leather: Fabric.Of(0x161416, FabricKind.Leather),
            Metal: Fabric.Of(0xC7CCD6, FabricKind.Metal),
            Hair: Fabric.Of(0x2A1A12, FabricKind.Hair),
            Off: Fabric.Of(0x2EC4B6).Printed(Print.Floral, 0xFFD23F)),
        new(
            "navy with gold buttons",
            Suit: Fabric.Of(0x1F2A44),
            Shirt: Fabric.Of(0xDCE7F3),
            Accent: Fabric.Of(0xC9A24A, FabricKind.Satin),
            Leather: Fabric.Of(0x2B1B12, FabricKind.Leather),
            Metal: Fabric.Of(0xD4AF37, FabricKind.Metal),
            Hair: Fabric.Of(0xC7A06A, FabricKind.Hair),
            Off: Fabric.Of(0xFF3EA5).Printed(Print.Chevron, 0x40C4FF)),
        new(
            "camel & cream silk",
            Suit: Fabric.Of(0xB08D57).Printed(Print.Herringbone, 0x9C7A48),
            Shirt: Fabric.Of(0xF1E6D2, FabricKind.Satin),
            Accent: Fabric.Of(0x6B3E26, FabricKind.Leather),
            Leather: Fabric.Of(0x6B3E26, FabricKind.Leather),
            Metal: Fabric.Of(0xD4AF37, FabricKind.Metal),
            Hair: Fabric.Of(0x5A3420, FabricKind.Hair),
            Off: Fabric.Of(0xA8E063).Printed(Print.Dots, 0xFF7A1A)),
        new(
            "houndstooth & burgundy",
            Suit: Fabric.Of(0xEDEDE8).Printed(Print.Houndstooth, 0x1A1A1C),
            Shirt: Fabric.Of(0x1D1B1E),
            Accent: Fabric.Of(0x7A1F2B, FabricKind.Velvet),
            Leather: Fabric.Of(0x5C1420, FabricKind.Patent),
            Metal: Fabric.Of(0xC7CCD6, FabricKind.Metal),
            Hair: Fabric.Of(0x100C0E, FabricKind.Hair),
            Off: Fabric.Of(0xFFE14D).Printed(Print.Stripes, 0x7B2FF7)),
        new(
            "tuxedo with satin lapels",
            Suit: Fabric.Of(0x141416),
            Shirt: Fabric.Of(0xFAFAF8),
            Accent: Fabric.Of(0x0E0E10, FabricKind.Satin),
            Leather: Fabric.Of(0x0E0E10, FabricKind.Patent),
            Metal: Fabric.Of(0xE9E9EE, FabricKind.Metal),
            Hair: Fabric.Of(0xD8C7A2, FabricKind.Hair),
            Off: Fabric.Of(0xFF6B35).Printed(Print.Leopard, 0x2B1B12)),
    ];

    public override string Concept => ConceptNames.Formal;

    /// <summary>
    /// Taken from the array, so a row added there needs no second edit here.
    /// </summary>
    protected override int SetCount => Sets.Length;

    /// <summary>
    /// The set number indexes the array directly, so anything outside 0 to SetCount - 1 throws.
    /// </summary>
    protected override string IdeaOf(int set) => Sets[set].Idea;

    /// <summary>
    /// Null means this concept has no cut for the category. The option is not checked: the cut
    /// methods name 0 and 1, and any other value, negative ones too, falls to their default arm and
    /// yields the third cut.
    /// </summary>
    protected override GarmentDesign? CutOf(int category, int set, int option)
    {
        // Looked up before the category is examined, so a set number out of range throws even for
        // a category that would have given null.
        Set s = Sets[set];
        return category switch
        {
            ItemCategory.Tshirt => TopCut(s, set, option),
            ItemCategory.Shoe => ShoeCut(s, set, option),
            ItemCategory.Dress => DressCut(s, set, option),
            ItemCategory.Hair => HairCut(s, set, option),
            ItemCategory.Bottom => BottomCut(s, set, option),
            ItemCategory.Gloves => GlovesCut(s, set, option),
            _ => null,
        };
    }

    /// <summary>
    /// The fabrics and the set number travel together: s supplies the cloth, while set chooses
    /// details that the cloth alone does not settle, such as the number of buttons. The two must
    /// describe the same row of Sets.
    /// </summary>
    private static GarmentDesign TopCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // The blazer: a shirt showing in its V, lapels, buttons at the closing, flap pockets.
                    float depth = set == 1 ? 0.2f : 0.25f;
                    // The same depth and the same half-width of 0.085 go to both VNeck and Lapels,
                    // so that the lapels follow the edge of the opening; changing one alone would
                    // leave them off it. Printed suits get lapels and flaps with the print removed
                    // and the colour darkened, 18 and 12 percent toward black, which lets them
                    // stand out against the body cloth. Set 1 closes with two columns of two
                    // buttons, the others with a single column.
                    var parts = new List<GarmentPart>
                {
                    Top(s.Shirt, Crew(0.01f), 1.0f, 0f, 0f, Layer.Top),
                    Top(s.Suit, VNeck(depth, 0.085f), 0.9f, 0.52f, 0.004f, Layer.Outer),
                    Lapels(set == 4 ? s.Accent : s.Suit with { Print = Print.None, Color = Rgba.Mix(s.Suit.Color, Rgba.Black, 0.18f) }, depth, 0.085f),
                    Panel(s.Suit with { Print = Print.None, Color = Rgba.Mix(s.Suit.Color, Rgba.Black, 0.12f) }, 0.945f, 0.965f, _ => 0.035f, Layer.Outer + 0.002f, 0.085f),
                    Panel(s.Suit with { Print = Print.None, Color = Rgba.Mix(s.Suit.Color, Rgba.Black, 0.12f) }, 0.945f, 0.965f, _ => 0.035f, Layer.Outer + 0.002f, -0.085f),
                    new ButtonsPart(s.Metal, set == 1 ? [new(-0.04f, 1.13f), new(0.04f, 1.13f), new(-0.04f, 1.06f), new(0.04f, 1.06f)] : [new(0.012f, 1.12f), new(0.012f, 1.05f)], 0.0085f, Layer.Outer + 0.001f, Depth: 0.45f),
                };
                    // The other sets show the bare shirt in the V.
                    if (set is 0 or 3)
                    {
                        // The offset counts from Layer.Top, the shirt's layer, and not from
                        // Layer.Outer, so the tie is placed against the shirt and not on top of
                        // the jacket. The tie widens downward: its width function gives 0.014
                        // above height 1.38, and 0.011 + 0.28 * 0.08 = 0.0334 at the tip at 1.1.
                        parts.Add(Tie(s.Accent, 1.1f, Layer.Top + 0.0025f));
                    }

                    return new GarmentDesign("blazer", parts);
                }

            case 1:
                {
                    // The shirt: collar, a placket of buttons, and a tie or a bow as the set has it.
                    const float ease = 0.005f;
                    // The shirt's ease lifts its cloth off the layer, so whatever is worn on it
                    // counts from this height: collar and buttons directly, placket and cuffs
                    // 0.0012 further, a tie 0.003 further so that it covers the placket. Raising
                    // the ease moves them all along.
                    const float outside = Layer.Top + ease;
                    // The placket is a line at x 0 and the buttons share that x, spaced 0.08 apart
                    // from 1.36 down to 1.04. Placket and cuffs are the shirt's own colour
                    // slightly darkened, since the same shade would hardly show against it.
                    var parts = new List<GarmentPart>
                {
                    Top(s.Shirt, Crew(0.005f), 0.92f, 0.52f, ease),
                    new CollarPart(s.Shirt, 0.034f, 0.045f, Offset: outside),
                    Lines(s.Shirt with { Color = Rgba.Mix(s.Shirt.Color, Rgba.Black, 0.1f) }, [0f], 0.018f, 0.93f, 1.4f, outside + 0.0012f),
                    new ButtonsPart(set == 3 ? s.Metal : Fabric.Of(0xE8E4DC, FabricKind.Pearl), [new(0f, 1.36f), new(0f, 1.28f), new(0f, 1.2f), new(0f, 1.12f), new(0f, 1.04f)], 0.0045f, outside, Depth: 0.3f),
                    Cuffs(s.Shirt with { Color = Rgba.Mix(s.Shirt.Color, Rgba.Black, 0.06f) }, 0.52f, 0.04f, outside + 0.0012f),
                };
                    // One neck ornament per set, so the arms must stay exclusive. Set 2 reaches
                    // the default and gets a trim, which is given the same Crew(0.005f) as the
                    // shirt so that both follow one neckline.
                    switch (set)
                    {
                        case 1 or 4:
                            // No offset is passed, unlike for the tie, because the bow finds its
                            // own place on the body when it is built. Set 1 uses its suit cloth
                            // here and set 4 its satin accent.
                            parts.Add(BowTie(set == 4 ? s.Accent : s.Suit));
                            break;
                        case 0 or 3:
                            parts.Add(Tie(s.Accent, 1.05f, outside + 0.003f));
                            break;
                        default:
                            parts.Add(NecklineTrim(s.Accent, Crew(0.005f), 0.006f, outside + 0.001f));
                            break;
                    }

                    return new GarmentDesign("collared shirt", parts);
                }

            // The shirt's ease of 0.012 comes back in the collar's offset and, with 0.001 more, in
            // the buttons'. A looser shirt needs all three raised, or the cloth would cover its
            // own trimmings.
            default:
                {
                    // A loud short-sleeved holiday shirt, open at the neck.
                    var parts = new List<GarmentPart>
                {
                    Top(s.Off, VNeck(0.07f, 0.07f), 0.9f, 0.13f, 0.012f),
                    new CollarPart(s.Off with { Print = Print.None, Color = Rgba.Mix(s.Off.Color, Rgba.White, 0.2f) }, 0.012f, 0.04f, 0.035f, Layer.Top + 0.012f),
                    new ButtonsPart(Fabric.Of(0xF6F0E4, FabricKind.Pearl), [new(0f, 1.25f), new(0f, 1.16f), new(0f, 1.07f), new(0f, 0.98f)], 0.005f, Layer.Top + 0.013f, Depth: 0.4f),
                };
                    return new GarmentDesign(set == 3 ? "bowling shirt" : "holiday shirt", parts);
                }
        }
    }

    /// <summary>
    /// Options 0 and 1 are cut from the set's suit cloth. The default arm brings its own fabric for
    /// each set and takes only the waistband from the set, from its Off cloth.
    /// </summary>
    private static GarmentDesign BottomCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                // The flare starts at 0.72, a little above the 0.68 given to the trousers, and set
                // 2 differs from the others only in its larger flare of 0.06 and its name. The
                // single metal button is the buckle: it shares the belt's height of 1.03 and lies
                // 0.001 further out.
                return new GarmentDesign(
                    set == 2 ? "wide trousers" : "tailored trousers",
                    [
                        Trousers(s.Suit, 1.05f, 0.68f, 0.006f),
                        new LegFlarePart(s.Suit, 0.72f, 0.085f, set == 2 ? 0.06f : 0.012f),
                        Belt(s.Leather, 1.03f, 0.028f, Layer.Bottom + 0.0015f),
                        new ButtonsPart(s.Metal, [new(0f, 1.03f)], 0.012f, Layer.Bottom + 0.0025f, Depth: 0.3f),
                    ]);
            case 1:
                // The belt drops the suit's print, so a patterned skirt gets a plain band in its
                // base colour; set 4 uses its satin accent instead.
                return new GarmentDesign(
                    "pencil skirt",
                    [
                        new SkirtPart(s.Suit, 1.06f, set == 3 ? 0.52f : 0.46f, 0.004f, SkirtShape.Straight, Layer.Bottom),
                        Belt(set == 4 ? s.Accent : s.Suit with { Print = Print.None }, 1.045f, 0.032f, Layer.Bottom + 0.002f),
                    ]);
            default:
                {
                    // Joggers and their kin: cuffed at the ankle, tied with a cord, each set its own.
                    Fabric jersey = set switch
                    {
                        1 => Fabric.Of(0x2B2D42, FabricKind.Rubber),
                        2 => Fabric.Of(0x6B7A3A),
                        3 => Fabric.Of(0x6D8CC0, FabricKind.Denim),
                        4 => Fabric.Of(0xBFD7EA).Printed(Print.Gingham, 0x3A6EA5),
                        _ => Fabric.Of(0x9BA3AE, FabricKind.Knit),
                    };
                    // Cut.Trousers gives a region that And can combine, while the plain Trousers
                    // call gives a finished part. Cutting that region with Below(0.125f) leaves
                    // only the band from 0.085 to 0.125, the ankle cuff. It lies at 0.018 above
                    // the layer to clear the jersey, whose ease is 0.016.
                    var parts = new List<GarmentPart>
                {
                    Trousers(jersey, 1.02f, 0.085f, 0.016f),
                    new ShellPart(And(Cut.Trousers(1.02f, 0.085f), Below(0.125f)), jersey with { Print = Print.None, Color = Rgba.Mix(jersey.Color, Rgba.Black, 0.2f) }, Layer.Bottom + 0.018f, Relax: 1),
                    Belt(s.Off with { Print = Print.None }, 1.0f, 0.04f, Layer.Bottom + 0.0015f),
                };
                    // Set 0 and any unlisted set add nothing here and stay plain joggers. The
                    // details are offset between 0.017 and 0.019, which is above the jersey's
                    // 0.016.
                    switch (set)
                    {
                        case 1:
                            // A side stripe. Regions are positive inside, so the lambda keeps
                            // points within 0.01 of a line at |x| 0.16, or 0.15 below height 0.78
                            // where the leg is narrower. At height 0.9, |x| 0.155 gives 0.005 and
                            // is kept, while 0.175 gives -0.005 and is dropped. The lower end at
                            // 0.13 stops short of the cuff, and the front is cut out.
                            parts.Add(new ShellPart(And(Cut.Trousers(0.98f, 0.13f), (in SurfacePoint p) => 0.01f - MathF.Abs(MathF.Abs(p.X) - (p.Y > 0.78f ? 0.16f : 0.15f)), Not(Front(0.04f))), Fabric.Of(0xF4F4F4), Layer.Bottom + 0.0175f, Relax: 0));
                            break;
                        case 2:
                            // The sign of side * p.X selects one half of the body, so each pass
                            // makes the patch for one leg, between heights 0.5 and 0.62 and within
                            // 0.03 of z 0.
                            foreach (float side in new[] { -1f, 1f })
                            {
                                parts.Add(new ShellPart(And(Part(BodyPart.Legs), Above(0.5f), Below(0.62f), (in SurfacePoint p) => 0.03f - MathF.Abs(p.Z), (in SurfacePoint p) => side * p.X), jersey with { Color = Rgba.Mix(jersey.Color, Rgba.Black, 0.15f) }, Layer.Bottom + 0.019f, Relax: 1));
                            }

                            break;
                        case 3:
                            // The knees are not cut open: a band of paler denim from 0.44 to 0.52
                            // is laid over the front, 0.001 above the jersey.
                            parts.Add(new ShellPart(And(Part(BodyPart.Legs), Above(0.44f), Below(0.52f), Front(0.02f)), Fabric.Of(0xDCE6F2, FabricKind.Denim), Layer.Bottom + 0.017f, Relax: 0));
                            break;
                    }

                    // The two ends of the cord mirror each other in x and hang from 0.995, just
                    // under the waistband's 1.0, down to 0.91. Change both lines together.
                    parts.Add(new TubePart(Fabric.Of(0xF4F4F4), [new(-0.02f, 0.995f, 0.2f), new(-0.025f, 0.95f, 0.2f), new(-0.02f, 0.91f, 0.2f)], 0.003f, 0.003f, OnSurface: true, Lift: Layer.Bottom + 0.002f));
                    parts.Add(new TubePart(Fabric.Of(0xF4F4F4), [new(0.02f, 0.995f, 0.2f), new(0.025f, 0.95f, 0.2f), new(0.02f, 0.91f, 0.2f)], 0.003f, 0.003f, OnSurface: true, Lift: Layer.Bottom + 0.002f));
                    return new GarmentDesign(set switch { 1 => "track pants", 2 => "cargo joggers", 3 => "ripped jeans", 4 => "pyjama bottoms", _ => "joggers" }, parts);
                }
        }
    }

    /// <summary>
    /// Bodice and skirt are separate parts in each cut, so the height where one ends and the other
    /// begins appears twice and has to agree.
    /// </summary>
    private static GarmentDesign DressCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // The sheath: a boat neck, cap sleeves, close to the knee, a belt at the waist.
                    Region neck = set == 3 ? Scoop(0.04f, 0.1f) : Straight(1.39f);
                    // Bodice and skirt meet at 1.02, and the belt at 1.035 sits by that join. Set
                    // 4 wears its shirt colour as satin there, since its leather is nearly as dark
                    // as the suit.
                    return new GarmentDesign(
                        "sheath dress",
                        [
                            DressBodice(s.Suit, neck, 1.02f, set == 2 ? 0.24f : 0.08f),
                        DressSkirt(s.Suit, 1.02f, 0.47f, 0.012f, SkirtShape.Straight),
                        Belt(set == 4 ? s.Shirt with { Kind = FabricKind.Satin } : s.Leather, 1.035f, 0.03f, Layer.Dress + 0.003f),
                        ]);
                }

            // The bodice runs down to 0.98 while the skirt starts at 1.02, so they overlap. The
            // skirt's offset is raised to 0.005, above the bodice's ease of 0.004, to make it the
            // outer of the two, and the belt and buttons go 0.001 beyond it. Lapels gets the V's
            // own 0.18 and 0.07, plus an explicit offset because its default belongs to the jacket
            // layer.
            case 1:
                {
                    // The coat dress: double-breasted, lapels, long sleeves, a flared skirt to the knee.
                    return new GarmentDesign(
                        "coat dress",
                        [
                            Top(s.Suit, VNeck(0.18f, 0.07f), 0.98f, 0.52f, 0.004f, Layer.Dress),
                        Lapels(set == 4 ? s.Accent : s.Suit with { Print = Print.None, Color = Rgba.Mix(s.Suit.Color, Rgba.Black, 0.18f) }, 0.18f, 0.07f, Layer.Dress + 0.0025f),
                        DressSkirt(s.Suit, 1.02f, 0.45f, 0.09f, SkirtShape.ALine) with { Offset = Layer.Dress + 0.005f },
                        Belt(s.Suit with { Print = Print.None }, 1.03f, 0.03f, Layer.Dress + 0.006f),
                        new ButtonsPart(s.Metal, [new(-0.045f, 1.2f), new(0.045f, 1.2f), new(-0.045f, 1.12f), new(0.045f, 1.12f), new(-0.045f, 0.96f), new(0.045f, 0.96f)], 0.0085f, Layer.Dress + 0.006f, Depth: 0.45f),
                        ]);
                }

            default:
                {
                    // Set 2 leaves early with a cloth of its own and does not use its Off fabric.
                    if (set == 2)
                    {
                        // A pink tutu: a ballet dancer, not an office.
                        Fabric tulle = Fabric.Of(0xFFB3D1, FabricKind.Satin);
                        // Two skirts make the layered look. The second starts lower, at 0.985,
                        // ends higher, at 0.83 against 0.8, spreads less and lies 0.002 further
                        // out, so the first shows beyond its edge. Their differing fold counts, 22
                        // and 18, keep the ruffles from lining up.
                        return new GarmentDesign(
                            "tutu",
                            [
                                DressBodice(tulle, Straight(1.3f, 0.014f), 1.0f),
                            new SkirtPart(tulle, 1.0f, 0.8f, 0.26f, SkirtShape.Tutu, Layer.Dress + 0.002f, Folds: 22, FoldDepth: 0.06f),
                            new SkirtPart(tulle with { Color = Rgba.FromHex(0xFFD6E8) }, 0.985f, 0.83f, 0.22f, SkirtShape.Tutu, Layer.Dress + 0.004f, Folds: 18, FoldDepth: 0.07f),
                            ]);
                    }

                    // A beach sundress: thin straps, a bright print, a flounced hem.
                    return new GarmentDesign(
                        "sundress",
                        [
                            DressBodice(s.Off, Straight(1.26f), 1.05f),
                        .. SpaghettiStraps(s.Off with { Print = Print.None }),
                        DressSkirt(s.Off, 1.05f, 0.52f, 0.16f, SkirtShape.ALine, folds: 8, foldDepth: 0.04f),
                        ]);
                }
        }
    }

    /// <summary>
    /// The sole thickness and heel height are written twice in each cut, once in the SolePart that
    /// is drawn and once in the GarmentDesign. The two must agree, or the design would report a
    /// shoe of another height than the one built.
    /// </summary>
    private static GarmentDesign ShoeCut(Set s, int set, int option)
    {
        switch (option)
        {
            // The sole is set back to plain leather because the set's own leather may be patent,
            // and the upper may be velvet. Sets 1 and 4 carry an ornament on the toes; the empty
            // arm spreads to no parts at all.
            case 0:
                // Classic pumps on a mid heel.
                return new GarmentDesign(
                    "pumps",
                    [
                        Upper(set == 2 ? s.Leather with { Kind = FabricKind.Velvet } : s.Leather, 0.052f, 0.026f),
                        new SolePart(s.Leather with { Kind = FabricKind.Leather }, 0.004f, 0.065f, set % 2 == 0 ? 0.004f : 0.008f, 0.012f),
                        .. set switch
                        {
                            1 => OnToes(s.Metal, new Vector3(0.012f, 0.004f, 0.006f), 0.11f),
                            4 => OnToes(s.Accent, new Vector3(0.016f, 0.006f, 0.01f), 0.11f),
                            _ => [],
                        },
                    ],
                    HeelHeight: 0.065f,
                    SoleThickness: 0.004f);
            case 1:
                // Flat loafers, laced or with a bar across.
                {
                    // Flat loafers: tasselled, with a gold bit, in suede, in patent, with a satin bow.
                    Fabric upper = set == 2 ? s.Leather with { Kind = FabricKind.Velvet } : s.Leather;
                    // Sole thickness 0.01 and heel 0.018 are the values repeated in the design
                    // returned below.
                    var parts = new List<GarmentPart>
                {
                    Upper(upper, 0.065f, 0.012f),
                    new SolePart(Fabric.Of(0x2A2220, FabricKind.Rubber), 0.01f, 0.018f, 0.016f, 0.02f),
                };
                    // Set 3 falls to the empty arm, its patent upper being detail enough. The
                    // straps of sets 1 and 2 replace the offset that FootStrap chose, placing them
                    // 0.0018 above the shoe layer.
                    parts.AddRange(set switch
                    {
                        0 => OnToes(s.Leather, new Vector3(0.006f, 0.012f, 0.006f), 0.085f),
                        1 => [FootStrap(s.Metal, 0.085f, 0.008f) with { Offset = Layer.Shoes + 0.0018f }],
                        2 => [FootStrap(s.Leather with { Color = Rgba.FromHex(0x3A2416) }, 0.085f, 0.012f) with { Offset = Layer.Shoes + 0.0018f }],
                        4 => OnToes(s.Accent, new Vector3(0.018f, 0.006f, 0.01f), 0.1f),
                        _ => [],
                    });
                    return new GarmentDesign("loafers", parts, HeelHeight: 0.018f, SoleThickness: 0.01f);
                }
            default:
                {
                    // Slippers: a pompom, bunny ears, fluffy slides, rubber clogs, polka-dot mules.
                    Fabric fluff = Fabric.Of(set % 2 == 0 ? 0xFFC8E1u : 0xB8E0FFu, FabricKind.Velvet);
                    // The uppers are added per set, but the sole is common, and its 0.012 is the
                    // SoleThickness passed at the end. No heel height is given, as these are flat.
                    var parts = new List<GarmentPart> { new SolePart(Fabric.Of(0xF4F0EA, FabricKind.Rubber), 0.012f) };
                    switch (set)
                    {
                        case 1:
                            parts.Add(Upper(fluff, 0.06f, 0f, 0.012f));
                            // Two ears on each foot: the foot is centred at x 0.1 or -0.1 and each
                            // ear stands 0.016 to either side, which gives x values of 0.084 and
                            // 0.116 and their mirror images. They start at height 0.25 and aim
                            // straight down at the foot, and their offset of 0.016 exceeds the
                            // upper's 0.012.
                            foreach (float side in new[] { -1f, 1f })
                            {
                                foreach (float ear in new[] { -0.016f, 0.016f })
                                {
                                    parts.Add(new SurfaceSolidPart(fluff, new Vector3((side * 0.1f) + ear, 0.25f, 0.06f), -Vector3.UnitY, new Vector3(0.009f, 0.035f, 0.006f), Layer.Shoes + 0.016f));
                                }
                            }

                            break;
                        case 2:
                            parts.Add(FootStrap(fluff, 0.08f, 0.06f) with { Offset = Layer.Shoes + 0.01f });
                            break;
                        case 3:
                            parts.Add(Upper(Fabric.Of(0x7CD992, FabricKind.Rubber).Printed(Print.Dots, 0x2F6B3C), 0.05f, 0f, 0.01f));
                            break;
                        case 4:
                            parts.Add(Upper(Fabric.Of(0xFFF3B0, FabricKind.Knit).Printed(Print.Dots, 0xFF6B35), 0.045f, 0.035f, 0.008f));
                            break;
                        default:
                            parts.Add(Upper(fluff, 0.06f, 0f, 0.012f));
                            // The pompom counts from 0.014, just above the 0.012 of the fluffy
                            // upper it rests on.
                            parts.AddRange(OnToes(fluff with { Color = Rgba.FromHex(0xFFFFFF) }, new Vector3(0.025f), 0.1f, Layer.Shoes + 0.014f));
                            break;
                    }

                    return new GarmentDesign(set switch { 1 => "bunny slippers", 2 => "fluffy slides", 3 => "rubber clogs", 4 => "house mules", _ => "fluffy slippers" }, parts, SoleThickness: 0.012f);
                }
        }
    }

    /// <summary>
    /// Each style starts from a HairPart that covers the head, and buns, locks and ornaments are
    /// added over it. The hair colour comes from the set in all three options.
    /// </summary>
    private static GarmentDesign HairCut(Set s, int set, int option)
    {
        Fabric hair = s.Hair;
        switch (option)
        {
            case 0:
                {
                    // A sleek chignon low at the nape: plain, braided round, off to one side, with a velvet bow, with a silver pin.
                    var parts = new List<GarmentPart> { new HairPart(hair, Volume: 0.004f, Bottom: 1.555f, FaceOpening: 1.1f, EarLine: 1.64f) };
                    // A direction from the head, not a position: -1 in z points to the back, -0.35
                    // in y lowers it to the nape, and 0.45 in x swings set 2's bun to one side.
                    Vector3 nape = new(set == 2 ? 0.45f : 0f, -0.35f, -1f);
                    // The three arms share one size and differ in what goes round the bun: a braid
                    // 15 percent lighter than the hair, a thin metal ring, or nothing.
                    parts.Add(set switch
                    {
                        1 => Bun(hair, nape, new Vector3(0.05f, 0.034f, 0.038f), hair with { Color = Rgba.Mix(hair.Color, Rgba.White, 0.15f) }, 0.009f),
                        4 => Bun(hair, nape, new Vector3(0.05f, 0.034f, 0.038f), s.Metal, 0.003f),
                        _ => Bun(hair, nape, new Vector3(0.05f, 0.034f, 0.038f)),
                    });
                    if (set == 3)
                    {
                        // The velvet bow is a flat, wide Bun in the accent cloth, aimed a little
                        // higher than the chignon. Its HairDepth is replaced so that it clears the
                        // hair beneath it.
                        parts.Add(Bun(s.Accent, new Vector3(0f, -0.1f, -1f), new Vector3(0.04f, 0.012f, 0.02f)) with { HairDepth = Layer.Hair + 0.02f });
                    }

                    return new GarmentDesign(set == 2 ? "side chignon" : "low chignon", parts);
                }

            // Bottom is a height, so a smaller number means longer hair: set 2 ends at 1.49, 0.065
            // below the usual 1.555, while set 4 ends at 1.585, 0.03 above it. Sets 1 and 3 have a
            // fringe, and 0 stands for none.
            case 1:
                // A polished bob: side-parted, with a fringe, a longer lob, full, cropped short.
                return new GarmentDesign(
                    set == 2 ? "long bob" : "polished bob",
                    [new HairPart(
                        hair,
                        Volume: set == 3 ? 0.024f : 0.016f,
                        Bottom: set switch { 2 => 1.49f, 4 => 1.585f, _ => 1.555f },
                        Fringe: set is 1 or 3 ? 1.668f : 0f,
                        FaceOpening: set is 1 or 3 ? 1.0f : 0.95f,
                        CurlUnder: set == 2 ? 0.006f : 0.012f)]);
            default:
                {
                    // Hair for a playground: pigtails with bows or scrunchies, space buns, braids with beads.
                    Fabric bow = Fabric.Of(set % 2 == 0 ? 0xFF4FA0u : 0x39D0FFu, FabricKind.Satin);
                    // The u suffixes on the colours above matter: a choice made at run time
                    // between two int literals would not convert to an unsigned parameter as a
                    // lone constant does.
                    var parts = new List<GarmentPart> { new HairPart(hair, Volume: 0.006f, Bottom: 1.56f, FaceOpening: 1.1f, EarLine: 1.6f) };
                    foreach (float side in new[] { -1f, 1f })
                    {
                        // Buns carry their ring of bow cloth already, so the rest of the pass,
                        // with its locks and ties, is skipped.
                        if (set == 2)
                        {
                            parts.Add(Bun(hair, new Vector3(side * 0.7f, 1f, -0.2f), new Vector3(0.04f, 0.035f, 0.04f), bow, 0.006f));
                            continue;
                        }

                        // Both shapes list points from the root outward and down. Set 4 starts at
                        // 0.2 above the head's base and not at 0.13, which is what makes its
                        // pigtails high. The ornaments below are placed by these same numbers, so
                        // moving a lock means moving them too.
                        parts.Add(set == 4
                            ? Lock(hair, [new(side * 0.06f, 0.2f, -0.04f), new(side * 0.1f, 0.19f, -0.05f), new(side * 0.14f, 0.12f, -0.05f), new(side * 0.16f, 0.02f, -0.04f)], 0.02f, 0.35f)
                            : Lock(hair, [new(side * 0.075f, 0.13f, -0.05f), new(side * 0.115f, 0.1f, -0.06f), new(side * 0.135f, 0.02f, -0.06f), new(side * 0.14f, -0.06f, -0.05f)], 0.022f, 0.35f));
                        switch (set)
                        {
                            case 1:
                                parts.Add(HeadRing(bow with { Kind = FabricKind.Knit }, new Vector3(side * 0.112f, 0.098f, -0.058f), 0.022f, 0.008f, tilt: side * 0.9f));
                                break;
                            case 3:
                                // The beads follow the lower half of the lock: the first one
                                // repeats its third point, (0.135, 0.02, -0.06). BindPoint adds
                                // the head joint's position, because Beads is given whole
                                // bind-pose points and not offsets from the head.
                                parts.AddRange(Beads(bow, [BindPoint(side * 0.135f, 0.02f, -0.06f), BindPoint(side * 0.14f, -0.02f, -0.058f), BindPoint(side * 0.14f, -0.05f, -0.05f)], 0.009f, 0.012f));
                                break;
                            default:
                                // Sets 0 and 4 arrive here. The bow is two pieces 0.035 apart,
                                // tilted 0.4 radians in opposite directions. Raising it by 0.07
                                // for set 4 puts the upper piece at 0.13 + 0.07 = 0.2, the height
                                // at which the high lock starts.
                                float high = set == 4 ? 0.07f : 0f;
                                float across = set == 4 ? 0.115f : 0.105f;
                                parts.Add(OnHead(bow, new Vector3(side * across, 0.13f + high, -0.045f), new Vector3(0.025f, 0.018f, 0.012f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f)));
                                parts.Add(OnHead(bow, new Vector3(side * across, 0.095f + high, -0.045f), new Vector3(0.025f, 0.018f, 0.012f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.4f)));
                                break;
                        }
                    }

                    return new GarmentDesign(set switch { 2 => "space buns", 3 => "beaded pigtails", 4 => "high pigtails", _ => "pigtails" }, parts);
                }
        }
    }

    private static GarmentDesign GlovesCut(Set s, int set, int option)
    {
        switch (option)
        {
            // Sets 0 and 3 wear the gloves plain. Set 2's band lies 0.0015 above the glove layer
            // so that it shows over the leather.
            case 0:
                return new GarmentDesign(
                    "leather gloves",
                    [
                        Gloves(s.Leather, 0.05f),
                        .. set switch
                        {
                            1 or 4 => Bracelets(s.Metal, 0.035f, 0.0025f, 0.027f),
                            2 => [Cuffs(s.Accent with { Color = Rgba.FromHex(0x3A2416) }, 0.48f, 0.02f, Layer.Gloves + 0.0015f)],
                            _ => [],
                        },
                    ]);
            case 1:
                {
                    // Changing Kind keeps the print of the suit cloth, which is why the print is
                    // stripped once below, where the gloves are made, and not in each arm.
                    Fabric cloth = set switch
                    {
                        1 => s.Suit with { Kind = FabricKind.Satin },
                        2 => s.Suit with { Kind = FabricKind.Knit },
                        3 => s.Accent,
                        4 => s.Accent with { Kind = FabricKind.Satin },
                        _ => s.Leather,
                    };
                    // The trim is the glove's own region cut down to where AboveWrist exceeds
                    // 0.22. As the glove ends at 0.25, that leaves a band 0.03 deep at its top.
                    // Shortening the glove to 0.22 or less would leave no trim at all.
                    return new GarmentDesign(
                        "elbow gloves",
                        [
                            Gloves(cloth with { Print = Print.None }, 0.25f),
                        new ShellPart(And(Cut.Gloves(0.25f), (in SurfacePoint p) => p.AboveWrist - 0.22f), set == 0 ? s.Accent : s.Shirt, Layer.Gloves + 0.0015f, Relax: 1),
                        .. set == 4 ? Bracelets(Fabric.Of(0xF4EFE6, FabricKind.Pearl), 0.03f, 0.004f, 0.03f) : [],
                        ]);
                }

            // These bring their own colours and use nothing from the set but its number. The
            // boxing gloves are two parts, a mitt for the fist and a fitted glove that covers the
            // wrist up to 0.12.
            default:
                // What no one wears to the office on their hands.
                return set switch
                {
                    1 => new GarmentDesign("oven mitts", [new MittPart(Fabric.Of(0xF4F4F0).Printed(Print.Gingham, 0xD7263D), 0.055f, 0.19f, 0.09f, 0.75f)]),
                    2 => new GarmentDesign("garden gloves", [Gloves(Fabric.Of(0x9BC53D).Printed(Print.Dots, 0xF4F4F4), 0.07f, ease: 0.004f)]),
                    3 => new GarmentDesign("rubber gloves", [Gloves(Fabric.Of(0xF9E547, FabricKind.Rubber), 0.2f, ease: 0.004f)]),
                    4 => new GarmentDesign("ski mittens", [new MittPart(Fabric.Of(0x39D0FF, FabricKind.Knit).Printed(Print.Stripes, 0xF4F4F4), 0.052f, 0.17f, 0.08f)]),
                    _ => new GarmentDesign("boxing gloves", [new MittPart(Fabric.Of(0xD7263D, FabricKind.Leather), 0.06f, 0.17f, 0.07f), Gloves(Fabric.Of(0xF4F4F4, FabricKind.Leather), 0.12f, ease: 0.006f)]),
                };
        }
    }

    /// <summary>A point given from the head's base.</summary>
    private static Vector3 BindPoint(float x, float y, float z) => Bodies.BindPose.Standard.Joint(BodyBone.Head) + new Vector3(x, y, z);

    /// <summary>Lapels: bands beside a V neckline of this depth and half-width, folded back over the jacket.</summary>
    internal static ShellPart Lapels(Fabric fabric, float depth, float halfWidth, float offset = Layer.Outer + 0.0025f) =>
        new(And(Bodice(Everywhere), Front(0.03f), Above(NeckBase - depth - 0.01f), Below(NeckBase - 0.025f), (in SurfacePoint p) =>
        {
            // The V's edge at this height, and the lapel from it outward, wider toward the top.
            float along = Math.Clamp((NeckBase + 0.005f - 0.012f - p.Y) / depth, 0f, 1f);
            // The half-width shrinks in a straight line from the top of the V to nothing at its
            // point. With depth 0.25 and half-width 0.085, a point 0.132 below NeckBase has along
            // 0.5, so the edge is at 0.0425 and the lapel is 0.025 wide. Depth is a divisor and
            // must be above zero.
            float edge = halfWidth * (1f - along);
            float width = 0.014f + (0.022f * (1f - along));
            // Taking |x| lets one formula serve both lapels. The smaller of the two distances is
            // positive only between the edges, and the extra 0.002 lets the lapel reach just
            // inside the V to cover its rim. In the example above that keeps |x| from 0.0405 to
            // 0.0675.
            float from = MathF.Abs(p.X) - edge;
            return MathF.Min(from + 0.002f, width - from);
        }), fabric, offset, Relax: 1);

    /// <summary>A tie down the middle of the front from the collar to <paramref name="end"/>, with a knot.</summary>
    internal static ShellPart Tie(Fabric fabric, float end, float offset) =>
        Panel(fabric, end, Cut.NeckBase - 0.012f, y => y > 1.38f ? 0.014f : 0.011f + ((1.38f - y) * 0.08f), offset);

    private static GarmentPart BowTie(Fabric fabric) =>
        new BowPart(fabric);

    /// <summary>
    /// Each strap runs from the front at 1.25, over the shoulder at 1.43, to the back at 1.24. The
    /// front end lies just under the sundress's straight neckline at 1.26, so it starts behind that
    /// edge; a lower neckline would leave a gap.
    /// </summary>
    private static IEnumerable<GarmentPart> SpaghettiStraps(Fabric fabric)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // Front and back ends share this x, and only the shoulder point moves out to 0.1.
            float x = side * 0.07f;
            yield return new TubePart(fabric, [new(x, 1.25f, 0.2f), new(x, 1.38f, 0.1f), new(side * 0.1f, 1.43f, 0f), new(x, 1.36f, -0.15f), new(x, 1.24f, -0.2f)], 0.0028f, 0.0028f, OnSurface: true);
        }
    }

    /// <summary>A bow tie at the collar: two wings and a knot.</summary>
    private sealed record BowPart(Fabric Fabric) : GarmentPart
    {
        public override void Build(GarmentBuilder builder)
        {
            // Asks the body itself for the point and normal on the midline just below the neck, so
            // the bow follows the figure it is built for. If the probe finds no surface, the bow
            // is left out and the rest of the garment is unaffected.
            if (BodyProbe.Front(builder.Body.Field, 0f, Cut.NeckBase - 0.022f) is not ((Vector3 p, Vector3 n)))
            {
                return;
            }

            // Moves out along the surface normal, far enough to clear the shirt, whose cloth lies
            // 0.005 above the same layer, and its placket.
            Vector3 at = p + (n * (Layer.Top + 0.014f));
            // All three pieces are bound wholly to the chest bone, so the bow moves as one stiff
            // piece and does not bend with the neck.
            var chest = Bodies.SkinInfluence.Single((int)BodyBone.Chest);
            // The sign of side sets both the shift and the tilt, which makes the wings mirror
            // images.
            foreach (float side in new[] { -1f, 1f })
            {
                Tubes.Ellipsoid(builder, at + new Vector3(side * 0.026f, 0f, 0f), new Vector3(0.024f, 0.015f, 0.008f), chest, Fabric, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.15f));
            }

            // The knot is set 0.003 forward of the wings so that it shows in front of where they
            // meet.
            Tubes.Ellipsoid(builder, at + new Vector3(0f, 0f, 0.003f), new Vector3(0.009f, 0.011f, 0.008f), chest, Fabric);
        }
    }

    /// <summary>
    /// One row of cloths, named by the role each plays in the cuts. Off is used only by the third
    /// cuts of tops, bottoms and dresses. The rows are shared by every design, so a variation is
    /// made using a with expression, which copies the fabric and leaves the row unchanged.
    /// </summary>
    private sealed record Set(string Idea, Fabric Suit, Fabric Shirt, Fabric Accent, Fabric Leather, Fabric Metal, Fabric Hair, Fabric Off);
}
