/*
 * Builds the gala concept's garment designs, each a display name plus a list of parts that cover
 * or hang on the body. CutOf is the way in: it takes the palette for a set index and passes it,
 * with the set and option numbers, to one method per item category. In those methods the option
 * picks the cut, 0 and 1 being gala wear and any other value the out-of-place one, while the set
 * index varies shape and detail within it. Positions share one body frame: y is height, with hems
 * and waists given as heights, +z is the front and ±x the two sides. Layer constants plus small
 * offsets stack the cloth, so a trim has to sit slightly further out than what it decorates. The
 * palettes are static and shared; a variant is made with a "with" copy, which leaves the palette
 * as it was.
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
/// The gala: ball gowns with trains and mermaid gowns, corsets and off-shoulder tops, evening
/// skirts and palazzo trousers, stilettos and jewelled sandals, updos and long waves, jewelled
/// cat-eyes and masquerade glasses, opera gloves. The third cut of every category is what no one
/// wears to a gala: a T-shirt dress, a hoodie, cut-off shorts, flip-flops, a gym ponytail, sports
/// shades, rubber gloves. Each item set has its own idea of fabric and detail.
/// </summary>
internal sealed class GalaWardrobe : ConceptWardrobe
{
    /// <summary>
    /// The position in this array is the set's identity, because the methods below switch on the
    /// bare index; reordering the entries would pair the wrong fabrics with the wrong details.
    /// Main, Trim and Accent serve the gala cuts, Hair serves the three hair cuts, and Casual and
    /// Loud serve the third cuts.
    /// </summary>
    private static readonly Set[] Sets =
    [
        new(
            "champagne satin & pearls",
            Main: Fabric.Of(0xE7CF9E, FabricKind.Satin),
            Trim: Fabric.Of(0xF6F0E4, FabricKind.Pearl),
            Accent: Fabric.Of(0xD4AF37, FabricKind.Metal),
            Hair: Fabric.Of(0xC99A5B, FabricKind.Hair),
            Casual: Fabric.Of(0x9AA1AA, FabricKind.Knit),
            Loud: Fabric.Of(0x39E26A, FabricKind.Rubber)),
        new(
            "midnight sequins & crystal",
            Main: Fabric.Of(0x1E2A5A, FabricKind.Sequins),
            Trim: Fabric.Of(0xDDE6F5, FabricKind.Gem),
            Accent: Fabric.Of(0xC7CCD6, FabricKind.Metal),
            Hair: Fabric.Of(0x141012, FabricKind.Hair),
            Casual: Fabric.Of(0x4A6FA5, FabricKind.Denim),
            Loud: Fabric.Of(0x1E90FF, FabricKind.Rubber)),
        new(
            "ruby velvet & gold",
            Main: Fabric.Of(0x8B0A1A, FabricKind.Velvet),
            Trim: Fabric.Of(0xD4AF37, FabricKind.Metal),
            Accent: Fabric.Of(0xF2C14E, FabricKind.Gem),
            Hair: Fabric.Of(0x6B2A16, FabricKind.Hair),
            Casual: Fabric.Of(0xF4F4F0, FabricKind.Matte).Printed(Print.Stripes, 0x1E6FD9),
            Loud: Fabric.Of(0xFF7A1A, FabricKind.Rubber)),
        new(
            "emerald brocade",
            Main: Fabric.Of(0x0B6E4F, FabricKind.Satin).Printed(Print.Damask, 0xC9A73B),
            Trim: Fabric.Of(0xD4AF37, FabricKind.Metal),
            Accent: Fabric.Of(0xEDEFE6, FabricKind.Pearl),
            Hair: Fabric.Of(0x3B2416, FabricKind.Hair),
            Casual: Fabric.Of(0xF7F7F7, FabricKind.Matte).Printed(Print.Gingham, 0xD7263D),
            Loud: Fabric.Of(0xFF4FA0, FabricKind.Rubber)),
        new(
            "black lace & blush",
            Main: Fabric.Of(0x141015, FabricKind.Lace) with { Ink = Rgba.FromHex(0xF0BFCB) },
            Trim: Fabric.Of(0x17151A, FabricKind.Gem),
            Accent: Fabric.Of(0xF0BFCB, FabricKind.Satin),
            Hair: Fabric.Of(0xE9DCC3, FabricKind.Hair),
            Casual: Fabric.Of(0xFF5EB0, FabricKind.Knit),
            Loud: Fabric.Of(0xF9E547, FabricKind.Rubber)),
    ];

    public override string Concept => ConceptNames.Gala;

    /// <summary>
    /// Taken from the array, so a new entry is counted at once, but the switches on set need new
    /// arms as well. Their fallback arms stand for set 0 in some places and set 4 in others: an
    /// index of 5 would get the bell gown's set 0 neckline together with set 4's belt.
    /// </summary>
    protected override int SetCount => Sets.Length;

    protected override string IdeaOf(int set) => Sets[set].Idea;

    /// <summary>
    /// Returns null for a category with no gala cut. Option is not range-checked: whatever is
    /// neither 0 nor 1 lands in the third cut.
    /// </summary>
    protected override GarmentDesign? CutOf(int category, int set, int option)
    {
        // Read before the category is looked at, so a set outside 0 to 4 throws even when the
        // category would have given null.
        Set s = Sets[set];
        return category switch
        {
            ItemCategory.Tshirt => TopCut(s, set, option),
            ItemCategory.Shoe => ShoesCut(s, set, option),
            ItemCategory.Dress => DressCut(s, set, option),
            ItemCategory.Hair => HairCut(s, set, option),
            ItemCategory.Bottom => BottomCut(s, set, option),
            ItemCategory.Glasses => GlassesCut(s, set, option),
            ItemCategory.Gloves => GlovesCut(s, set, option),
            _ => null,
        };
    }

    /// <summary>
    /// Both gowns join a bodice and a floor-length skirt at one waist height, 1.02 for the ball
    /// gown and 1.0 for the mermaid. That height is repeated in the bodice and skirt calls and has
    /// to stay equal in them, or the two pieces part or overlap.
    /// </summary>
    private static GarmentDesign DressCut(Set s, int set, int option)
    {
        Fabric skirtCloth = s.Main;
        switch (option)
        {
            case 0:
                {
                    // The ball gown: a fitted bodice over a full bell with a train, the hem lifted at the
                    // front so the shoes show.
                    (Region neck, float sleeve) = set switch
                    {
                        1 => (Straight(1.335f), 0.13f),
                        2 => (VNeck(0.13f, 0.085f), 0f),
                        4 => (Scoop(0.05f, 0.09f), 0.5f),
                        _ => (Straight(1.3f, sweetheart: 0.016f), 0f),
                    };
                    // The neck region chosen above shapes the bodice here. Sets 0 and 3 share the
                    // sweetheart line at 1.3, and only sets 1 and 4 have sleeves, short at 0.13
                    // and long at 0.5.
                    var parts = new List<GarmentPart>
                {
                    DressBodice(s.Main, neck, 1.02f, sleeve),
                    DressSkirt(skirtCloth, 1.02f, SkirtPart.Floor, 0.32f, SkirtShape.Bell, train: 0.32f, folds: 9, foldDepth: 0.035f, rise: 0.05f),
                };
                    if (set == 1)
                    {
                        // A shorter second tier for the sequin gown, ending at 0.62 and lifted
                        // 0.006 so it lies over the full skirt. Reach is set to the whole
                        // waist-to-floor length, the drop of the skirt beneath, instead of this
                        // tier's own drop of 1.02 - 0.62 = 0.4.
                        parts.Add(DressSkirt(s.Main, 1.02f, 0.62f, 0.32f, SkirtShape.Bell, folds: 9, foldDepth: 0.03f) with { Offset = Layer.Dress + 0.006f, Reach = 1.02f - SkirtPart.Floor });
                    }

                    // The waist passed here must be the 1.02 used above, since the belts, the
                    // button and the bow are placed from it.
                    parts.AddRange(GownDetail(s, set, neck, 1.02f));
                    return new GarmentDesign("ball gown", parts);
                }

            case 1:
                {
                    // The mermaid: close to the knees, then flaring into a train.
                    Region neck = set switch
                    {
                        0 => Halter(),
                        1 => OneShoulder(),
                        2 => VNeck(0.2f, 0.075f),
                        3 => Straight(1.392f),
                        _ => Straight(1.31f, sweetheart: 0.014f),
                    };
                    // Only the high, straight neckline of set 3 has sleeves. 0.52 is the same
                    // long-sleeve measure that the off-shoulder top and the hoodie use.
                    float sleeve = set == 3 ? 0.52f : 0f;
                    var parts = new List<GarmentPart>
                {
                    DressBodice(s.Main, neck, 1.0f, sleeve),
                    DressSkirt(skirtCloth, 1.0f, SkirtPart.Floor, 0.26f, SkirtShape.Mermaid, train: 0.2f, folds: 11, foldDepth: 0.03f, rise: 0.04f),
                };

                    if (set == 2)
                    {
                        // Thin gold straps added to the V-neck, the one mermaid neckline that gets
                        // separate straps.
                        parts.AddRange(Straps(s.Trim, 0.0035f));
                    }

                    // Laid just above the seam at 1.0, where bodice meets skirt, and 0.0025
                    // outside the dress layer so that it covers the join. Set 0 gets a narrower
                    // band.
                    parts.Add(Belt(s.Trim, 1.005f, set == 0 ? 0.012f : 0.02f, Layer.Dress + 0.0025f));
                    return new GarmentDesign("mermaid gown", parts);
                }

            default:
                // The name and the parts come from two separate switches on set, here and in
                // CasualDress, so a change to one arm needs the matching change in the other.
                return new GarmentDesign(set switch { 1 => "denim pinafore", 2 => "tennis dress", 3 => "gingham sundress", 4 => "hoodie dress", _ => "T-shirt dress" }, CasualDress(s, set));
        }
    }

    /// <summary>
    /// Yields the trimmings that tell the five ball gowns apart. As an iterator it does its work
    /// only when enumerated, which DressCut does at once through AddRange.
    /// </summary>
    private static IEnumerable<GarmentPart> GownDetail(Set s, int set, Region neck, float waist)
    {
        switch (set)
        {
            // The 1.3 and 0.016 repeat the height and sweetheart that DressCut gives set 0's
            // neckline. They are not read from the region, so moving that neckline without
            // changing them would leave the pearls behind.
            case 0:
                // Pearls along the neckline's top edge.
                foreach (GarmentPart bead in Beads(s.Trim, AlongNeckline(1.3f, 0.016f), 0.0055f, Layer.Dress + 0.001f))
                {
                    yield return bead;
                }

                break;
            case 1:
                yield return Belt(s.Trim, waist, 0.035f, Layer.Dress + 0.0025f);
                break;
            case 2:
                yield return Belt(s.Trim, waist, 0.022f, Layer.Dress + 0.0025f);
                // One gem at the centre front of the waist, at offset 0.004 so that it stands out
                // over the belt at 0.0025.
                yield return new ButtonsPart(s.Accent, [new(0f, waist)], 0.02f, Layer.Dress + 0.004f, Depth: 0.55f);
                break;
            case 3:
                // A big bow at the back of the waist.
                yield return Belt(s.Trim, waist, 0.014f, Layer.Dress + 0.0025f);
                // Two loops mirrored about the centre, each turned 0.25 radians (about 14 degrees)
                // about the z axis in opposite directions. A negative z puts them behind the body,
                // and they are tied to the spine bone so that they move with the torso. The damask
                // print is dropped.
                foreach (float side in new[] { -1f, 1f })
                {
                    yield return new SolidPart(s.Main with { Print = Print.None }, new Vector3(side * 0.065f, waist + 0.01f, -0.12f), new Vector3(0.06f, 0.035f, 0.02f), (int)BodyBone.Spine, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.25f));
                }

                // The knot, centred between the loops and 0.005 nearer the body's middle than they
                // are, in the trim metal to match the belt.
                yield return new SolidPart(s.Trim, new Vector3(0f, waist + 0.005f, -0.115f), new Vector3(0.022f, 0.022f, 0.018f), (int)BodyBone.Spine);
                break;
            default:
                yield return Belt(s.Accent, waist, 0.03f, Layer.Dress + 0.0035f);
                break;
        }
    }

    /// <summary>
    /// Set 0 falls to the default arm. The skirts end at heights from 0.5 to 0.67, well clear of
    /// the floor, and no train is asked for.
    /// </summary>
    private static List<GarmentPart> CasualDress(Set s, int set)
    {
        Fabric cloth = s.Casual;
        switch (set)
        {
            // The bib panel runs up to 1.29, which is 0.05 above the bodice's edge at 1.24, and
            // the two metal buttons sit on it at 1.27. The offsets grow from the panel at 0.002 to
            // the buttons at 0.003 to keep that order.
            case 1:
                return
                [
                    DressBodice(cloth, Straight(1.24f), 0.98f),
                    Panel(cloth, 1.0f, 1.29f, _ => 0.075f, Layer.Dress + 0.002f),
                    .. Straps(cloth, 0.009f, flatten: 0.35f),
                    DressSkirt(cloth, 0.98f, 0.6f, 0.09f, SkirtShape.ALine),
                    new ButtonsPart(Fabric.Of(0xC9A24A, FabricKind.Metal), [new(-0.06f, 1.27f), new(0.06f, 1.27f)], 0.009f, Layer.Dress + 0.003f, Depth: 0.5f),
                ];
            // The collar trim is given the same Crew(0.03f) region as the bodice, so it follows
            // the same edge; change both together. The skirt takes its folds from geometry and
            // drops any print.
            case 2:
                return
                [
                    DressBodice(cloth, Crew(0.03f), 0.96f),
                    NecklineTrim(Fabric.Of(0x1E6FD9), Crew(0.03f), 0.012f, Layer.Dress + 0.0015f),
                    DressSkirt(cloth with { Print = Print.None }, 0.96f, 0.67f, 0.1f, SkirtShape.ALine, folds: 18, foldDepth: 0.05f),
                ];
            case 3:
                return
                [
                    DressBodice(cloth, Straight(1.26f), 1.02f),
                    .. Straps(cloth with { Print = Print.None, Color = Rgba.FromHex(0xD7263D) }, 0.0035f),
                    DressSkirt(cloth, 1.02f, 0.5f, 0.14f, SkirtShape.ALine, folds: 7, foldDepth: 0.03f),
                ];
            // Built from the top's pieces but on the dress layer. The body ends at 0.9 while the
            // skirt starts at 0.93, so they overlap by 0.03 and no gap opens between them; the
            // skirt's offset of 0.004 keeps it outside the body's 0.002. The pocket's width value
            // grows downwards, from 0.07 at 1.06 to 0.103 at 0.95.
            case 4:
                return
                [
                    Top(cloth, Crew(0.02f), 0.9f, 0.5f, 0.002f, Layer.Dress),
                    Hood(cloth),
                    Panel(cloth, 0.95f, 1.06f, y => 0.07f + ((1.06f - y) * 0.3f), Layer.Dress + 0.005f),
                    DressSkirt(cloth, 0.93f, 0.6f, 0.05f, SkirtShape.Straight) with { Offset = Layer.Dress + 0.004f },
                ];
            // The same overlap as the hoodie dress, 0.9 against 0.93, with a short sleeve of 0.13
            // and a slightly smaller skirt offset to match its plainer cut.
            default:
                return
                [
                    Top(cloth, Crew(0.015f), 0.9f, 0.13f, 0.002f, Layer.Dress),
                    DressSkirt(cloth, 0.93f, 0.6f, 0.035f, SkirtShape.Straight) with { Offset = Layer.Dress + 0.003f },
                ];
        }
    }

    private static GarmentDesign TopCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // The corset: strapless, boned, with a jewelled edge.
                    Region neck = Straight(1.3f, sweetheart: 0.016f);
                    Fabric cloth = s.Main;
                    // The five bones stand at fixed x positions, symmetrical about the centre.
                    // They start at 0.975, just above the hem at 0.97, and stop at 1.27, which
                    // leaves 0.03 below the neckline height for its sweetheart dip of 0.016. Set 4
                    // makes them from its own lace recast as satin, the others from the trim.
                    var parts = new List<GarmentPart>
                {
                    Top(cloth, neck, 0.97f, 0f, 0f, Layer.Top, 1),
                    Lines(set == 4 ? s.Main with { Kind = FabricKind.Satin } : s.Trim, [-0.075f, -0.04f, 0f, 0.04f, 0.075f], 0.005f, 0.975f, 1.27f, Layer.Top + 0.001f),
                };

                    if (set == 0)
                    {
                        // Same height and sweetheart as the Straight neckline above; the beads
                        // follow these numbers and not the region, so the two must change
                        // together.
                        parts.AddRange(Beads(s.Trim, AlongNeckline(1.3f, 0.016f), 0.0055f, Layer.Top + 0.001f));
                    }
                    else
                    {
                        // Works from the neck region itself, so this edging follows the neckline
                        // without separate numbers.
                        parts.Add(NecklineTrim(set == 4 ? s.Trim : s.Accent, neck, 0.014f, Layer.Top + 0.0015f));
                    }

                    if (set == 3)
                    {
                        // A short flared peplum for the brocade set. It starts at 1.0, above the
                        // corset's hem at 0.97, and sits 0.002 further out, so the hem is hidden
                        // under it.
                        parts.Add(new SkirtPart(s.Main, 1.0f, 0.88f, 0.07f, SkirtShape.ALine, Layer.Top + 0.002f, Folds: 8, FoldDepth: 0.05f));
                    }

                    return new GarmentDesign("corset", parts);
                }

            case 1:
                {
                    // Off the shoulders with long sleeves, a band along the neckline.
                    Region neck = Straight(1.335f);
                    // The neck region is shared by the top and its band, and the 0.52 sleeve
                    // length by the top and its cuffs. If either copy of the sleeve length changes
                    // alone, the cuffs leave the sleeve ends.
                    var parts = new List<GarmentPart>
                {
                    Top(s.Main, neck, 0.95f, 0.52f, 0.003f),
                    NecklineTrim(s.Trim, neck, 0.025f, Layer.Top + 0.002f),
                    Cuffs(s.Trim, 0.52f, 0.03f, Layer.Top + 0.0015f),
                };

                    return new GarmentDesign("off-shoulder top", parts);
                }

            default:
                return new GarmentDesign(set switch { 1 => "denim jacket", 2 => "striped tee", 3 => "check shirt", 4 => "crop hoodie", _ => "hoodie" }, CasualTop(s, set));
        }
    }

    /// <summary>The tops no one wears to a gala, one to a set.</summary>
    private static List<GarmentPart> CasualTop(Set s, int set)
    {
        Fabric cloth = s.Casual;
        switch (set)
        {
            // The cloth itself stands 0.012 off its layer, so the collar, waistband and buttons
            // are put at 0.013, 0.0135 and 0.014. An offset below 0.012 would sink them into the
            // jacket.
            case 1:
                return
                [
                    Top(cloth, VNeck(0.1f, 0.07f), 0.93f, 0.5f, 0.012f),
                    new CollarPart(cloth, 0.014f, 0.05f, 0.035f, Layer.Top + 0.013f),
                    Belt(cloth with { Color = Rgba.Mix(cloth.Color, Rgba.Black, 0.25f) }, 0.945f, 0.035f, Layer.Top + 0.0135f),
                    new ButtonsPart(Fabric.Of(0xB08D57, FabricKind.Metal), [new(-0.07f, 1.26f), new(0.07f, 1.26f), new(0f, 1.12f), new(0f, 1.02f)], 0.007f, Layer.Top + 0.014f, Depth: 0.5f),
                ];
            case 2:
                return [Top(cloth, Crew(0.025f), 0.92f, 0.13f, 0.01f), NecklineTrim(Fabric.Of(0x1E6FD9), Crew(0.025f), 0.012f, Layer.Top + 0.0115f)];
            // The placket is a single line at x = 0 that begins at the hem, 0.9, and runs up to
            // 1.41. It is a plain darker red so that it reads against the gingham.
            case 3:
                return
                [
                    Top(cloth, Crew(0.005f), 0.9f, 0.5f, 0.012f),
                    new CollarPart(cloth, 0.02f, 0.04f, Offset: Layer.Top + 0.012f),
                    Lines(cloth with { Print = Print.None, Color = Rgba.FromHex(0xA61B2B) }, [0f], 0.014f, 0.9f, 1.41f, Layer.Top + 0.013f),
                ];
            default:
                {
                    // A hoodie (cropped, in the last set), its pocket and its drawstrings.
                    bool cropped = set == 4;
                    // Hems are heights, so the larger number is the shorter garment.
                    float hem = cropped ? 1.1f : 0.92f;
                    var parts = new List<GarmentPart>
                {
                    Top(cloth, Crew(0.02f), hem, 0.52f, 0.013f),
                    Hood(cloth),
                    Cuffs(cloth with { Print = Print.None }, 0.52f, 0.035f, Layer.Top + 0.0155f),
                };
                    // The pocket covers heights 0.94 to 1.05, wholly below the cropped hem at 1.1,
                    // so on that cut it would hang on bare skin.
                    if (!cropped)
                    {
                        parts.Add(Panel(cloth with { Print = Print.None }, 0.94f, 1.05f, y => 0.07f + ((1.05f - y) * 0.3f), Layer.Top + 0.017f));
                    }

                    foreach (float side in new[] { -1f, 1f })
                    {
                        // One cord on each side, drifting outwards from 0.03 to 0.034 as it falls
                        // from 1.4 to 1.23. Its lift of 0.013 equals the amount given to the
                        // hoodie's cloth, so it runs on the fabric and not on the body under it.
                        parts.Add(new TubePart(Fabric.Of(0xF4F4F4), [new(side * 0.03f, 1.4f, 0.2f), new(side * 0.032f, 1.31f, 0.2f), new(side * 0.034f, 1.23f, 0.2f)], 0.0032f, 0.0032f, OnSurface: true, Lift: 0.013f));
                    }

                    return parts;
                }
        }
    }

    private static GarmentDesign BottomCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                return new GarmentDesign(
                    "evening skirt",
                    [
                        new SkirtPart(s.Main, 1.05f, SkirtPart.Floor, 0.22f, SkirtShape.ALine, Layer.Bottom, 0.035f, set == 1 ? 0.12f : 0.06f, 10, 0.03f, 0.55f),
                        Belt(s.Trim, 1.04f, 0.03f, Layer.Bottom + 0.002f),
                    ]);
            case 1:
                // The trousers stop at 0.68 but the flare begins at 0.72, so the two overlap by
                // 0.04 and hide the join. The flare ends 0.004 above the floor height.
                return new GarmentDesign(
                    "palazzo trousers",
                    [
                        Trousers(s.Main, 1.05f, 0.68f, 0.004f),
                        new LegFlarePart(s.Main, 0.72f, SkirtPart.Floor + 0.004f, 0.08f),
                        Belt(s.Trim, 1.035f, 0.025f, Layer.Bottom + 0.004f),
                    ]);
            default:
                {
                    // Shorts: cut-off denim, running shorts with side stripes, cargo shorts with pockets, board shorts, joggers cut short.
                    Fabric cloth = set switch
                    {
                        0 => Fabric.Of(0x5B7DB1, FabricKind.Denim),
                        1 => Fabric.Of(0x1E1E24, FabricKind.Rubber),
                        2 => Fabric.Of(0x8A7F5A),
                        3 => Fabric.Of(0x0E9AA7).Printed(Print.Tartan, 0xF9E547),
                        _ => Fabric.Of(0xA3A8B0, FabricKind.Knit),
                    };
                    // Board shorts reach lower on the leg than the others, to 0.58. The value is
                    // used again by the frayed edge below, which therefore moves with the hem.
                    float hem = set == 3 ? 0.58f : 0.72f;
                    var parts = new List<GarmentPart>
                {
                    Trousers(cloth, 0.98f, hem, 0.006f),
                    Belt(cloth with { Print = Print.None, Color = Rgba.Mix(cloth.Color, Rgba.Black, 0.2f) }, 0.965f, 0.03f, Layer.Bottom + 0.0015f),
                };
                    // Sets 3 and 4 add nothing here; their fabric and hem already set them apart.
                    switch (set)
                    {
                        case 0:
                            // Keeps only the part of the shorts below hem + 0.015, a band from
                            // 0.72 to 0.735, and mixes the denim half with white for a frayed
                            // edge. Cut.Trousers is the region that takes the two heights, while
                            // the plain Trousers call above makes a part.
                            parts.Add(new ShellPart(And(Cut.Trousers(0.98f, hem), Below(hem + 0.015f)), cloth with { Color = Rgba.Mix(cloth.Color, Rgba.White, 0.5f) }, Layer.Bottom + 0.007f, Relax: 1));
                            break;
                        case 1:
                            // A region is positive where there is cloth. This one is positive
                            // while |x| lies within 0.012 of 0.155, so it leaves a stripe from
                            // 0.143 to 0.167 on both legs. The Below limit of 0.95 stops it under
                            // the waistband, which is placed at 0.965.
                            parts.Add(new ShellPart(And(Cut.Trousers(0.98f, hem), (in SurfacePoint p) => 0.012f - MathF.Abs(MathF.Abs(p.X) - 0.155f), Below(0.95f)), Fabric.Of(0xF4F4F4), Layer.Bottom + 0.007f, Relax: 0));
                            break;
                        case 2:
                            foreach (float side in new[] { -1f, 1f })
                            {
                                // The two pockets mirror each other at x = ±0.13 and sit above the
                                // hem, at heights 0.76 to 0.83. They are darkened a little so that
                                // they show against the same cloth.
                                parts.Add(Panel(cloth with { Color = Rgba.Mix(cloth.Color, Rgba.Black, 0.15f) }, 0.76f, 0.83f, _ => 0.03f, Layer.Bottom + 0.009f, side * 0.13f));
                            }

                            break;
                    }

                    return new GarmentDesign(set switch { 1 => "running shorts", 2 => "cargo shorts", 3 => "board shorts", 4 => "sweat shorts", _ => "cut-off shorts" }, parts);
                }
        }
    }

    private static GarmentDesign ShoesCut(Set s, int set, int option)
    {
        Fabric sole = Fabric.Of(0x1A1416, FabricKind.Leather);
        switch (option)
        {
            case 0:
                {
                    // Pointed stilettos.
                    Fabric upper = set switch { 2 => s.Trim, 4 => s.Main, _ => s.Main with { Print = Print.None } };
                    // The sole's 0.004 thickness and 0.09 heel are given again in the
                    // GarmentDesign below. The pairs must agree, or the design would report a
                    // height other than the one its sole is built with.
                    var parts = new List<GarmentPart>
                {
                    Upper(upper, 0.05f, 0.028f),
                    new SolePart(sole, 0.004f, 0.09f, 0.0035f, 0.011f, set == 3 ? s.Trim : null),
                };

                    if (set == 0)
                    {
                        parts.AddRange(OnToes(s.Trim, new Vector3(0.008f), 0.12f));
                    }

                    return new GarmentDesign("stilettos", parts, HeelHeight: 0.09f, SoleThickness: 0.004f);
                }

            case 1:
                {
                    // Strappy sandals, strapped as the set has it.
                    var parts = new List<GarmentPart> { new SolePart(sole with { Color = s.Trim.Color }, 0.004f, 0.085f, 0.0045f, 0.011f, s.Trim) };
                    // The arms differ only in straps; the sole and heel above are common to the
                    // five sets, though coloured by each set's trim.
                    switch (set)
                    {
                        case 0:
                            parts.AddRange([FootStrap(s.Trim, 0.15f, 0.013f), AnkleStraps(s.Trim), .. OnToes(s.Trim, new Vector3(0.007f), 0.15f)]);
                            break;
                        case 1:
                            // A T-bar: a strap up the instep to the ankle strap.
                            parts.AddRange([FootStrap(s.Trim, 0.145f, 0.01f), AnkleStraps(s.Trim), new ShellPart(And(Part(BodyPart.Feet | BodyPart.Legs), (in SurfacePoint p) => 0.006f - MathF.Abs(p.X - (MathF.Sign(p.X) * 0.1f)), Front(0.02f), Below(0.09f), Above(0.02f)), s.Trim, Layer.Shoes + 0.0012f, Relax: 0)]);
                            break;
                        case 2:
                            // Gold straps wound twice round the ankle.
                            parts.AddRange([FootStrap(s.Trim, 0.15f, 0.016f), AnkleStraps(s.Trim, 0.085f, 0.01f), AnkleStraps(s.Trim, 0.115f, 0.01f)]);
                            break;
                        case 3:
                            parts.AddRange([FootStrap(s.Main with { Print = Print.None }, 0.14f, 0.022f), AnkleStraps(s.Main with { Print = Print.None }, 0.085f, 0.016f), .. OnToes(s.Trim, new Vector3(0.01f, 0.004f, 0.008f), 0.14f)]);
                            break;
                        default:
                            // Ribbons crossing up the shin.
                            parts.AddRange([FootStrap(s.Accent, 0.14f, 0.012f), AnkleStraps(s.Accent), AnkleStraps(s.Accent, 0.16f, 0.008f), AnkleStraps(s.Accent, 0.22f, 0.008f)]);
                            break;
                    }

                    return new GarmentDesign("strappy sandals", parts, HeelHeight: 0.085f, SoleThickness: 0.004f);
                }

            default:
                {
                    // Flip-flops, slides and the like: rubber on the floor.
                    Fabric rubber = s.Loud;
                    Fabric strap = rubber with { Color = Rgba.Mix(rubber.Color, Rgba.Black, 0.25f) };
                    // Feeds both the sole and the design's SoleThickness, so the two cannot drift
                    // apart. No heel height is passed, since these shoes are flat.
                    float thickness = set == 3 ? 0.03f : 0.013f;
                    var parts = new List<GarmentPart> { new SolePart(rubber, thickness) };
                    // Slides have one broad band across the foot; the other sets have thongs, and
                    // sets 1 and 4 also get an ornament on the toes.
                    if (set == 2)
                    {
                        parts.Add(FootStrap(strap, 0.075f, 0.045f));
                    }
                    else
                    {
                        parts.AddRange(Thongs(strap));
                    }

                    if (set is 1 or 4)
                    {
                        parts.AddRange(OnToes(set == 1 ? Fabric.Of(0xFFF176) : Fabric.Of(0xFF4FA0, FabricKind.Satin), new Vector3(0.014f, 0.006f, 0.014f), 0.115f, Layer.Shoes + 0.006f));
                    }

                    return new GarmentDesign(set switch { 2 => "pool slides", 3 => "platform flip-flops", _ => "flip-flops" }, parts, SoleThickness: thickness);
                }
        }
    }

    private static GarmentDesign HairCut(Set s, int set, int option)
    {
        Fabric hair = s.Hair;
        // Points up and a little back from the head, with -z behind. Buns placed lower use a
        // smaller y and a z of -1, as in the low bun.
        Vector3 crown = new(0f, 1f, -0.35f);
        switch (option)
        {
            // The hair cap ends at 1.555 here and in the gym cut, because the length is gathered
            // elsewhere. The long cut lets it fall to 1.2 or 1.12.
            case 0:
                {
                    // An updo: combed up into a bun on the crown, dressed as the set has it.
                    var parts = new List<GarmentPart> { new HairPart(hair, Volume: 0.006f, Bottom: 1.555f, FaceOpening: 1.1f, EarLine: 1.64f) };
                    switch (set)
                    {
                        case 0:
                            parts.Add(Bun(hair, crown, new Vector3(0.05f, 0.042f, 0.048f), s.Trim, 0.0055f));
                            break;
                        case 1:
                            parts.Add(Bun(hair, crown, new Vector3(0.046f, 0.04f, 0.046f)));
                            // The angles limit the band to 1.3 radians, about 74 degrees, each
                            // side of the front, making a tiara and not a full ring. The gem added
                            // next sits above its middle, at x = 0.
                            parts.Add(Headband(s.Accent, 1.712f, 1.66f, 0.0028f, Layer.Hair + 0.008f, -1.3f, 1.3f));
                            parts.Add(new SurfaceSolidPart(s.Trim, new Vector3(0f, 1.735f, 0.3f), -Vector3.UnitZ, new Vector3(0.01f, 0.006f, 0.015f), Layer.Hair + 0.01f, 4, 6));
                            break;
                        case 2:
                            parts.Add(Bun(hair, new Vector3(0f, 0.5f, -1f), new Vector3(0.055f, 0.04f, 0.05f), s.Trim, 0.004f));
                            // A small jewel pinned beside the bun. The larger HairDepth brings it
                            // out from the head, which it needs because the bun would otherwise
                            // swallow it.
                            parts.Add(Bun(s.Accent, new Vector3(0.3f, 0.55f, -1f), new Vector3(0.01f, 0.012f, 0.01f)) with { HairDepth = Layer.Hair + 0.05f });
                            break;
                        case 3:
                            // A braid wound round the bun, and a flower.
                            parts.Add(Bun(hair, crown, new Vector3(0.048f, 0.04f, 0.048f), hair with { Color = Rgba.Mix(hair.Color, Rgba.White, 0.12f) }, 0.011f));
                            // The flower is off to one side and needs little extra depth, as it
                            // rests on the combed hair and not on the bun.
                            parts.Add(Bun(s.Accent, new Vector3(0.5f, 1f, -0.3f), new Vector3(0.016f, 0.01f, 0.016f)) with { HairDepth = Layer.Hair + 0.012f });
                            break;
                        default:
                            parts.Add(Bun(hair, crown, new Vector3(0.05f, 0.042f, 0.048f)));
                            // The bow is wide and flat, 0.045 by 0.018, and takes the trim's
                            // colour with a satin finish in place of the gem one.
                            parts.Add(Bun(s.Trim with { Kind = FabricKind.Satin }, new Vector3(0f, 0.7f, -1f), new Vector3(0.045f, 0.018f, 0.02f)) with { HairDepth = Layer.Hair + 0.04f });
                            break;
                    }

                    return new GarmentDesign(set == 2 ? "low bun" : "updo", parts);
                }

            case 1:
                {
                    // Long hair down the back: waves over one shoulder, sleek and straight, big curls, a braid.
                    var parts = new List<GarmentPart> { new HairPart(hair, Volume: set == 2 ? 0.024f : 0.013f, Bottom: set == 1 ? 1.12f : 1.2f, FaceOpening: 0.95f, BackFrom: 2.1f, EarLine: 1.56f) };
                    float thick = set == 2 ? 0.022f : 0.016f;
                    switch (set)
                    {
                        // Sleek hair has no separate locks. The arm must stay, because the default
                        // one would add the two waves.
                        case 1:
                            break;
                        case 4:
                            // Lock points are offsets from the head's base, with y falling from
                            // 0.15 to -0.25 as the braid comes forward over the shoulder.
                            parts.Add(Lock(hair, [new(0.07f, 0.15f, -0.035f), new(0.088f, 0.06f, -0.02f), new(0.11f, -0.04f, 0.01f), new(0.12f, -0.14f, 0.05f), new(0.1f, -0.25f, 0.08f)], 0.014f, 0.6f, lying: true));
                            // Beads take body positions, so BindPoint adds the head joint to
                            // offsets in the lock's own frame. The three points were set to lie
                            // near the braid's path and must be moved with it.
                            parts.AddRange(Beads(s.Trim, [BindPoint(0.09f, 0.02f, -0.005f), BindPoint(0.115f, -0.08f, 0.03f), BindPoint(0.11f, -0.18f, 0.065f)], 0.006f, 0.016f));
                            break;
                        default:
                            // The main lock, shared by sets 0, 2 and 3. Set 2 makes curls out of
                            // the same path with more thickness, 0.022 against 0.016, and twice
                            // the wave value, 0.012 against 0.006.
                            parts.Add(Lock(hair, [new(0.07f, 0.15f, -0.035f), new(0.088f, 0.06f, -0.025f), new(0.11f, -0.04f, 0.0f), new(0.13f, -0.12f, 0.04f), new(0.12f, -0.22f, 0.07f), new(0.1f, -0.3f, 0.08f)], thick, 0.45f, set == 2 ? 0.012f : 0.006f, lying: true));
                            // A second, shorter lock at 80 percent of the thickness, for example
                            // 0.022 × 0.8 = 0.0176 on the curls, starting nearer the centre than
                            // the first.
                            parts.Add(Lock(hair, [new(0.05f, 0.17f, -0.01f), new(0.08f, 0.08f, -0.005f), new(0.1f, -0.02f, 0.02f), new(0.105f, -0.12f, 0.06f), new(0.085f, -0.22f, 0.085f)], thick * 0.8f, 0.45f, set == 2 ? 0.01f : 0.005f, lying: true));
                            if (set == 3)
                            {
                                parts.Add(Bun(s.Trim, new Vector3(-0.8f, 0.6f, -0.2f), new Vector3(0.02f, 0.008f, 0.012f)) with { HairDepth = Layer.Hair + 0.015f });
                            }

                            break;
                    }

                    return new GarmentDesign(set switch { 1 => "long and sleek", 2 => "big curls", 4 => "braid", _ => "long waves" }, parts);
                }

            default:
                {
                    // Gym hair: a ponytail with a towelling band, a messy bun, a scrunchie.
                    Fabric band = s.Loud with { Kind = FabricKind.Knit };
                    var parts = new List<GarmentPart> { new HairPart(hair, Volume: 0.004f, Bottom: 1.555f, FaceOpening: 1.1f, EarLine: 1.64f) };
                    switch (set)
                    {
                        case 1 or 3:
                            parts.Add(Bun(hair, new Vector3(0f, 1f, -0.15f), new Vector3(0.062f, 0.05f, 0.058f), band, 0.009f));
                            break;
                        case 2:
                            // The side ponytail starts at x = 0.06 and swings out to 0.13, while
                            // the central one in the default arm stays at x = 0 throughout.
                            parts.Add(Lock(hair, [new(0.06f, 0.16f, -0.07f), new(0.1f, 0.1f, -0.09f), new(0.12f, 0.0f, -0.08f), new(0.13f, -0.08f, -0.06f)], 0.024f, 0.35f));
                            break;
                        default:
                            parts.Add(Lock(hair, [new(0f, 0.2f, -0.09f), new(0f, 0.19f, -0.14f), new(0f, 0.1f, -0.16f), new(0f, -0.02f, -0.14f)], 0.024f, 0.35f));
                            break;
                    }

                    if (set is 0 or 1)
                    {
                        parts.Add(Headband(band, 1.69f, 1.73f, 0.011f, Layer.Hair + 0.004f, flatten: 0.6f));
                    }
                    else if (set == 4)
                    {
                        parts.Add(Lock(hair, [new(0f, 0.2f, -0.09f), new(0f, 0.19f, -0.14f), new(0f, 0.1f, -0.16f), new(0f, -0.02f, -0.14f)], 0.024f, 0.35f));
                        parts.Add(Headband(band, 1.695f, 1.73f, 0.004f, Layer.Hair + 0.004f));
                    }

                    return new GarmentDesign(set switch { 1 or 3 => "messy bun", 2 => "side ponytail", _ => "gym ponytail" }, parts);
                }
        }
    }

    /// <summary>
    /// The third cut is chosen again by set, with set 0 as the fallback. In the masquerade arm
    /// "with" binds tighter than the conditional, so only Main loses its print and set 4's trim is
    /// used as it is.
    /// </summary>
    private static GarmentDesign GlassesCut(Set s, int set, int option) => option switch
    {
        0 => new GarmentDesign("jewelled cat-eyes", [new GlassesPart(s.Accent, Fabric.Of(0xCFE3EE, FabricKind.Glass), LensShape.CatEye, set switch { 2 => 0.9f, 3 => 1.12f, 4 => 1.05f, _ => 1f }, set == 2 ? 0.003f : 0.0022f, s.Trim, set switch { 1 => 5, 2 => 2, _ => 3 })]),
        1 => new GarmentDesign("masquerade glasses", [new GlassesPart(set == 4 ? s.Trim : s.Main with { Print = Print.None }, Fabric.Of(0x2A2430, FabricKind.Glass), LensShape.Mask, 1.05f, 0.0032f, set == 1 ? s.Trim : s.Accent)]),
        _ => set switch
        {
            1 or 3 => new GarmentDesign("swimming goggles", [new GlassesPart(s.Loud, Fabric.Of(0x3AA0FF, FabricKind.Glass), LensShape.Round, set == 1 ? 0.85f : 0.95f, 0.0034f), Headband(s.Loud with { Kind = FabricKind.Rubber }, 1.636f, 1.66f, 0.004f, 0.006f, 0.9f, MathF.Tau - 0.9f)]),
            2 => new GarmentDesign("pilot shades", [new GlassesPart(s.Loud, Fabric.Of(0xFFB020, FabricKind.Glass), LensShape.Aviator, 1.05f, 0.0018f)]),
            4 => new GarmentDesign("ski visor", [new GlassesPart(s.Loud, Fabric.Of(0xFF5EB0, FabricKind.Glass), LensShape.Rectangle, 1.2f, 0.0045f)]),
            _ => new GarmentDesign("sports shades", [new GlassesPart(s.Loud, Fabric.Of(0xFF8A1E, FabricKind.Glass), LensShape.Wrap, 1.05f, 0.0028f)]),
        },
    };

    /// <summary>
    /// Glove lengths count up the arm from the hand, while cuff positions use the sleeve measure,
    /// which grows towards the wrist. A longer glove therefore needs a smaller cuff number: length
    /// 0.06 goes with a cuff at 0.48, and length 0.2 with one at 0.36.
    /// </summary>
    private static GarmentDesign GlovesCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                // Sets 0 and 4 spread an empty list and wear no bracelets. Apart from the lace
                // pair, the gloves are turned to plain satin, whatever the gown's cloth is.
                return new GarmentDesign(
                    "opera gloves",
                    [
                        Gloves(set == 4 ? s.Main : s.Main with { Kind = FabricKind.Satin, Print = Print.None }, 0.37f),
                        .. set switch
                        {
                            1 or 2 => Bracelets(s.Trim, 0.035f, 0.004f, 0.031f),
                            3 => Bracelets(s.Accent, 0.02f, 0.005f, 0.031f),
                            _ => [],
                        },
                    ]);
            case 1:
                return new GarmentDesign(
                    "wrist gloves",
                    [
                        Gloves(s.Main with { Print = Print.None }, 0.045f),
                        .. Bracelets(s.Trim, 0.025f, 0.0045f, 0.028f),
                        .. set == 0 ? Bracelets(s.Trim, 0.045f, 0.0045f, 0.029f) : [],
                    ]);
            default:
                switch (set)
                {
                    case 1:
                        // The mitt covers the hand, and a leather glove of length 0.12 supplies
                        // the cuff that goes on up the wrist.
                        return new GarmentDesign("boxing gloves", [new MittPart(Fabric.Of(0x1E6FD9, FabricKind.Leather), 0.06f, 0.17f, 0.07f), Gloves(Fabric.Of(0xF4F4F4, FabricKind.Leather), 0.12f, ease: 0.006f)]);
                    case 4:
                        return new GarmentDesign("fingerless gloves", [Gloves(s.Loud with { Kind = FabricKind.Knit }, 0.09f, fingerless: true, ease: 0.004f)]);
                    case 2:
                        return new GarmentDesign("knit mittens", [Gloves(Fabric.Of(0xF4F4F0, FabricKind.Knit).Printed(Print.Stripes, 0xD7263D), 0.08f, ease: 0.008f)]);
                    case 3:
                        // The cuff's offset of 0.0045 is just over the glove's ease of 0.004,
                        // which keeps it on the outside. The rubber gloves use the same pair of
                        // values.
                        return new GarmentDesign("garden gloves", [Gloves(Fabric.Of(0xF7F7F7).Printed(Print.Gingham, 0x2E7D32), 0.06f, ease: 0.004f), Cuffs(Fabric.Of(0x2E7D32), 0.48f, 0.04f, Layer.Gloves + 0.0045f)]);
                    default:
                        return new GarmentDesign(
                            "rubber gloves",
                            [
                                Gloves(s.Loud, 0.2f, ease: 0.004f),
                                Cuffs(s.Loud with { Color = Rgba.Mix(s.Loud.Color, Rgba.White, 0.3f) }, 0.36f, 0.03f, Layer.Gloves + 0.0045f),
                            ]);
                }
        }
    }

    /// <summary>The neckline that leaves one shoulder bare: a line rising from under the left arm over the right shoulder.</summary>
    private static Region OneShoulder() => (in SurfacePoint p) => 1.27f + (0.17f * Smooth(-0.16f, 0.14f, p.X)) - p.Y;

    /// <summary>A halter: the front rising in a narrowing panel to the neck, the shoulders bare, the back low.</summary>
    private static Region Halter() => (in SurfacePoint p) =>
    {
        // Blends front and back by depth: 0 at z = -0.02 and behind, 1 from z = 0.05 forward, so
        // the edge turns gradually along the sides instead of jumping.
        float front = Smooth(-0.02f, 0.05f, p.Z);
        // Half the panel's width is 0.04 from height 1.38 up to its top at 1.445, and widens by
        // 0.75 per unit below that: at 1.30 it is 0.04 + 0.75 × 0.08 = 0.10. The smaller of the
        // two limits wins, so a point needs to be under the top and inside the width.
        float panel = MathF.Min(1.445f - p.Y, 0.04f + (0.75f * MathF.Max(0f, 1.38f - p.Y)) - MathF.Abs(p.X));
        return (front * panel) + ((1f - front) * (1.12f - p.Y));
    };

    /// <summary>
    /// Yields one strap for each side, in a single tube from the front edge over the shoulder to
    /// the back.
    /// </summary>
    private static IEnumerable<GarmentPart> Straps(Fabric fabric, float radius, float flatten = 1f)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * 0.085f;
            // The path starts at 1.27 in front, moves out to x = ±0.11 at the shoulder's top,
            // 1.43, and comes down behind to 1.26 at 1.1 times the front spacing. With OnSurface
            // set the tube is laid on the body, so the points guide its route. A flatten below 1
            // makes a flat strap.
            yield return new TubePart(fabric, [new(x, 1.27f, 0.2f), new(x, 1.38f, 0.1f), new(side * 0.11f, 1.43f, 0f), new(x, 1.38f, -0.15f), new(x * 1.1f, 1.26f, -0.2f)], radius, radius, OnSurface: true, Flatten: flatten);
        }
    }

    /// <summary>A hood lying down the back of the neck.</summary>
    private static GarmentPart Hood(Fabric fabric) =>
        new SurfaceSolidPart(fabric with { Print = Print.None }, new Vector3(0f, 1.4f, -0.4f), Vector3.UnitZ, new Vector3(0.12f, 0.05f, 0.075f), Layer.Top + 0.014f);

    /// <summary>A point given from the head's base.</summary>
    private static Vector3 BindPoint(float x, float y, float z) => BindPose.Standard.Joint(BodyBone.Head) + new Vector3(x, y, z);

    /// <summary>Points along a straight neckline's edge at the front, to string beads on.</summary>
    private static List<Vector3> AlongNeckline(float height, float sweetheart)
    {
        var points = new List<Vector3>();
        // Takes 25 evenly spaced points from x = -0.16 to 0.16, with both ends included, so one
        // falls exactly on the centre.
        for (int i = 0; i <= 24; i++)
        {
            float x = -0.16f + (0.32f * i / 24f);
            // Two tent shapes: a dip of the full sweetheart amount at the centre that fades out by
            // |x| = 0.03, and a rise of 0.4 of it around |x| = 0.055 that fades over 0.04 either
            // way. With 1.3 and 0.016, the centre point's height is 1.3 - 0.016 - 0.004 = 1.28,
            // the cups reach about 1.302, and beyond |x| = 0.095 the line is level at 1.296.
            float dip = (sweetheart * MathF.Max(0f, 1f - (MathF.Abs(x) / 0.03f))) - (sweetheart * 0.4f * MathF.Max(0f, 1f - (MathF.Abs(MathF.Abs(x) - 0.055f) / 0.04f)));
            // Sits 0.004 under the edge so the beads rest on cloth. Depth falls from 0.2 at the
            // centre to 0.152 at the ends, roughly following the curve of the chest.
            points.Add(new Vector3(x, height - dip - 0.004f, 0.2f - (0.3f * MathF.Abs(x))));
        }

        return points;
    }

    /// <summary>
    /// One palette with its label. Main, Trim and Accent are often re-finished by the cuts, so a
    /// fabric's kind here is a starting point and not a promise of how each item looks.
    /// </summary>
    private sealed record Set(string Idea, Fabric Main, Fabric Trim, Fabric Accent, Fabric Hair, Fabric Casual, Fabric Loud);
}
