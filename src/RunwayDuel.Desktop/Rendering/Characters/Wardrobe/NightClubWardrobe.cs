/*
 * Turns a category, a set number and an option number into a GarmentDesign, which is a name plus a
 * list of parts. CutOf looks up the set's palette and passes it to one cut method per category;
 * options 0 and 1 are built there, and any other option gives the set's off-style cut. The set
 * number picks both the palette and the arm inside each switch, so the order of Sets and the case
 * numbers must agree. Parts are stacked by small offsets added to a Layer constant, so a detail
 * meant to show needs a larger offset than the cloth beneath it.
 */
using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Garments;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game;
using RunwayDuel.Game.Looks;
using static RunwayDuel.Desktop.Rendering.Characters.Garments.Cut;
using static RunwayDuel.Desktop.Rendering.Characters.Wardrobe.GarmentKit;
using static RunwayDuel.Desktop.Rendering.Characters.Wardrobe.LeisureKit;

namespace RunwayDuel.Desktop.Rendering.Characters.Wardrobe;

/// <summary>
/// The club: sequin tube tops and halters, mini dresses, mini skirts, hot pants and shiny
/// leggings, platforms and boots, sleek ponytails and big blow-outs, chokers and chains. The third
/// cut of every category is what no one dances in: a cardigan, hiking trousers, a knitted maxi
/// dress, hiking boots, hair curlers, a lanyard. Each item set has its own idea of fabric and detail.
/// </summary>
internal sealed class NightClubWardrobe : ConceptWardrobe
{
    /// <summary>
    /// The position in this array is the set number that the switches below compare against, so
    /// reordering entries would pair palettes with the wrong cuts. Some cuts also depend on the
    /// fabric kind: set 3 has lace as its Main, which is why its skirt, dress and long-sleeved top
    /// put a solid black fabric underneath. A sixth entry would land in the default arm of each
    /// switch that has one.
    /// </summary>
    private static readonly Set[] Sets =
    [
        new(
            "silver sequins & neon pink",
            Main: Fabric.Of(0xC9CDD6, FabricKind.Sequins),
            Trim: Fabric.Of(0xFF2D95, FabricKind.Satin),
            Metal: Fabric.Of(0xD9DDE3, FabricKind.Metal),
            Hair: Fabric.Of(0xE8DCC0, FabricKind.Hair),
            Off: Fabric.Of(0x9C8F7A, FabricKind.Knit)),
        new(
            "black PVC & chrome",
            Main: Fabric.Of(0x121214, FabricKind.Patent),
            Trim: Fabric.Of(0xC7CCD6, FabricKind.Metal),
            Metal: Fabric.Of(0xC7CCD6, FabricKind.Metal),
            Hair: Fabric.Of(0x141012, FabricKind.Hair),
            Off: Fabric.Of(0x7A5A3A, FabricKind.Matte).Printed(Print.Herringbone, 0x5A4028)),
        new(
            "gold lamé & leopard",
            Main: Fabric.Of(0xD8A93A, FabricKind.Metal),
            Trim: Fabric.Of(0xD9A441, FabricKind.Satin).Printed(Print.Leopard, 0x2A1A0E),
            Metal: Fabric.Of(0xE0B040, FabricKind.Metal),
            Hair: Fabric.Of(0x8A4B22, FabricKind.Hair),
            Off: Fabric.Of(0xC9B99A, FabricKind.Matte).Printed(Print.Gingham, 0x6B7A3A)),
        new(
            "black lace & neon green",
            Main: Fabric.Of(0x101012, FabricKind.Lace) with { Ink = Rgba.FromHex(0x34343C) },
            Trim: Fabric.Of(0x39FF6A, FabricKind.Rubber),
            Metal: Fabric.Of(0xC7CCD6, FabricKind.Metal),
            Hair: Fabric.Of(0x1A1418, FabricKind.Hair),
            Off: Fabric.Of(0x3F5A3A, FabricKind.Matte).Printed(Print.Tartan, 0xB03A2E)),
        new(
            "electric-blue velvet & crystal",
            Main: Fabric.Of(0x1434C8, FabricKind.Velvet),
            Trim: Fabric.Of(0xE6F0FF, FabricKind.Gem),
            Metal: Fabric.Of(0xD9DDE3, FabricKind.Metal),
            Hair: Fabric.Of(0xB0B8FF, FabricKind.Hair),
            Off: Fabric.Of(0xE6DCC8, FabricKind.Knit)),
    ];

    public override string Concept => ConceptNames.NightClub;

    /// <summary>
    /// Taken from the array itself, so adding or removing a palette changes the count without a
    /// second edit. Valid set numbers run from 0 to SetCount - 1.
    /// </summary>
    protected override int SetCount => Sets.Length;

    /// <summary>
    /// Indexes Sets directly, so a number outside the array throws rather than giving an empty
    /// idea.
    /// </summary>
    protected override string IdeaOf(int set) => Sets[set].Idea;

    /// <summary>
    /// Dispatches by category after fetching the palette. The cut methods receive both the Set, for
    /// its fabrics, and the bare number, for choosing shapes, because the palette doesn't carry its
    /// own index.
    /// </summary>
    protected override GarmentDesign? CutOf(int category, int set, int option)
    {
        // This lookup runs before the category is examined, so a set number out of range throws
        // even for a category that would otherwise give null.
        Set s = Sets[set];
        // A category without an arm gives null, which the nullable return type allows for. The cut
        // methods themselves return a design for any option, because their switches end in a
        // default.
        return category switch
        {
            ItemCategory.Tshirt => TopCut(s, set, option),
            ItemCategory.Shoe => ShoeCut(s, set, option),
            ItemCategory.Dress => DressCut(s, set, option),
            ItemCategory.Hair => HairCut(s, set, option),
            ItemCategory.Bottom => BottomCut(s, set, option),
            ItemCategory.Necklace => NecklaceCut(s, set, option),
            _ => null,
        };
    }

    /// <summary>
    /// Option 0 is one tube top with a detail per set, option 1 is a different garment for most
    /// sets, and any other value goes to OffTop. Heights are Y positions on the body, so a larger
    /// number is higher up: the neckline is near 1.3 and the hem near 1.1.
    /// </summary>
    private static GarmentDesign TopCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // A strapless tube top, cropped above the navel.
                    Region neck = Straight(1.322f, sweetheart: set == 4 ? 0.016f : 0f);
                    // Set 2 reaches 0.06 lower than the others. The details below use this
                    // variable rather than a number where they start at the hem, so they follow if
                    // it changes.
                    float hem = set == 2 ? 1.06f : 1.12f;
                    // The same neck region shapes both the cloth and its edging, so the trim
                    // follows the sweetheart dip without separate numbers. Its extra 0.0015 of
                    // offset lifts it clear of the top; at an equal offset the two surfaces would
                    // coincide.
                    var parts = new List<GarmentPart>
                    {
                        Top(s.Main, neck, hem, 0f, 0f, Layer.Top, 1),
                        NecklineTrim(s.Trim, neck, 0.012f, Layer.Top + 0.0015f),
                    };
                    switch (set)
                    {
                        // The band is the part of the bodice between hem and hem + 0.012, here
                        // 1.12 to 1.132. Intersecting with Bodice(neck) keeps it on the same area
                        // of the body as the top itself.
                        case 0:
                            // Neon piping at the hem too.
                            parts.Add(new ShellPart(And(Bodice(neck), Above(hem), Below(hem + 0.012f)), s.Trim, Layer.Top + 0.0015f, Relax: 1));
                            break;
                        // The zip runs from the hem to 1.31, which is the 1.322 neckline less the
                        // 0.012 given to its trim. The pull at 1.3 has an offset 0.0005 larger
                        // than the zip's, so it lies over the line.
                        case 1:
                            // A chrome zip down the front.
                            parts.Add(Lines(s.Metal, [0f], 0.008f, hem, 1.31f, Layer.Top + 0.0015f));
                            parts.Add(new ButtonsPart(s.Metal, [new(0f, 1.3f)], 0.008f, Layer.Top + 0.002f, Depth: 0.4f));
                            break;
                        // Straps starts its tubes at 1.27 in front and ends them at 1.26 behind,
                        // both below the 1.322 neckline, so their ends overlap the tube top and
                        // leave no gap at its edge.
                        case 2:
                            parts.AddRange(Straps(s.Metal, 0.0035f, lift: Layer.Top + 0.001f));
                            break;
                        case 3:
                            parts.Add(Lines(s.Trim, [-0.06f, 0.06f], 0.006f, hem, 1.3f, Layer.Top + 0.0015f));
                            break;
                        // Only set 4 gets here. The bead row drops from 1.31 at the sides to 1.29
                        // in the middle, echoing the sweetheart neckline, and its spacing of 0.01
                        // is twice the bead radius of 0.005, so neighbours just touch.
                        default:
                            parts.AddRange(Beads(s.Trim, Spaced(AcrossFront([new(-0.15f, 1.31f), new(0f, 1.29f), new(0.15f, 1.31f)]), 0.01f), 0.005f, Layer.Top + 0.0015f));
                            break;
                    }

                    return new GarmentDesign("tube top", parts);
                }

            case 1:
                {
                    // Something held up at the neck or off one shoulder, or sheer with long sleeves.
                    switch (set)
                    {
                        // The five metal lines run from 0.985 to 1.28, inside the corset's own
                        // 0.98 to 1.31, so they stop short of both edges. The straps are set at
                        // 0.07 from the middle instead of the default 0.085.
                        case 1:
                            return new GarmentDesign(
                                "corset top",
                                [
                                    Top(s.Main, Straight(1.31f, 0.018f), 0.98f, 0f, 0f, Layer.Top, 1),
                                    Lines(s.Metal, [-0.1f, -0.05f, 0f, 0.05f, 0.1f], 0.004f, 0.985f, 1.28f, Layer.Top + 0.001f),
                                    .. Straps(s.Metal, 0.003f, 0.07f, lift: Layer.Top + 0.001f),
                                ]);
                        // OneShoulder's edge climbs from 1.27 on the negative X side to 1.44 on
                        // the positive side. It is called twice, once for cloth and once for
                        // edging; it takes no arguments and holds no state, so both calls describe
                        // the same line.
                        case 2:
                            return new GarmentDesign(
                                "one-shoulder top",
                                [
                                    Top(s.Trim, OneShoulder(), 1.1f, 0f, 0f, Layer.Top, 1),
                                    NecklineTrim(s.Metal, OneShoulder(), 0.01f, Layer.Top + 0.0015f),
                                ]);
                        // Two tops are stacked: a strapless solid one at Layer.Top and the sheer
                        // lace 0.003 further out, with sleeves and a higher neck. The neon edging
                        // follows the lace, so its offset is the lace's 0.003 plus the usual
                        // 0.0015.
                        case 3:
                            return new GarmentDesign(
                                "lace top",
                                [
                                    Top(Fabric.Of(0x101012, FabricKind.Rubber), Straight(1.31f), 1.14f, 0f, 0f, Layer.Top, 1),
                                    Top(s.Main, Crew(0.02f), 1.02f, 0.52f, 0.003f, Layer.Top + 0.003f),
                                    NecklineTrim(s.Trim, Crew(0.02f), 0.01f, Layer.Top + 0.0045f),
                                ]);
                        // Serves sets 0 and 4. Halter(1.16f) keeps the back only below 1.16 and
                        // the hem is 1.1, so the back is a band 0.06 high while the front panel
                        // rises towards the neck. Cloth and edging must be given the same back
                        // height.
                        default:
                            {
                                var parts = new List<GarmentPart>
                                {
                                    Top(set == 4 ? s.Main : s.Trim with { Kind = FabricKind.Patent }, Halter(1.16f), 1.1f, 0f, 0f, Layer.Top, 1),
                                    NecklineTrim(s.Metal, Halter(1.16f), 0.008f, Layer.Top + 0.0015f),
                                };
                                // Crystals run down the centre line from 1.43, just under the
                                // panel's 1.445 limit, to 1.2. The spacing is again twice the
                                // radius: 0.012 for beads of 0.006.
                                if (set == 4)
                                {
                                    parts.AddRange(Beads(s.Trim, Spaced(AcrossFront([new(0f, 1.43f), new(0f, 1.2f)]), 0.012f), 0.006f, Layer.Top + 0.0015f));
                                }

                                return new GarmentDesign("halter top", parts);
                            }
                    }
                }

            // Any option other than 0 or 1 ends up here, not just 2, so an unexpected number gives
            // an off-style top instead of an error.
            default:
                return OffTop(s, set);
        }
    }

    /// <summary>The tops no one dances in: a cardigan, a tweed jacket, a fleece, a flannel shirt, a granny jumper.</summary>
    private static GarmentDesign OffTop(Set s, int set)
    {
        Fabric cloth = s.Off;
        // A plain off-white layer worn beneath the two open-necked garments, the jacket and the
        // cardigan. Without it their deep V necklines would show bare skin.
        Fabric under = Fabric.Of(0xF1EEE6);
        switch (set)
        {
            // The shirt stays on its default layer while the jacket uses Layer.Outer, which keeps
            // the two apart. Details then climb in small steps from the 0.01 given to the jacket:
            // buttons at 0.011 and pockets at 0.012. The pockets are the same panel placed at 0.1
            // and -0.1.
            case 1:
                return new GarmentDesign(
                    "tweed jacket",
                    [
                        Top(under, Crew(0.01f), 1.0f),
                        Top(cloth, VNeck(0.2f, 0.075f), 0.88f, 0.52f, 0.01f, Layer.Outer),
                        new CollarPart(cloth, 0.012f, 0.05f, 0.04f, Layer.Outer + 0.01f),
                        Panel(Shade(cloth, 0.25f), 0.9f, 0.97f, _ => 0.04f, Layer.Outer + 0.012f, 0.1f),
                        Panel(Shade(cloth, 0.25f), 0.9f, 0.97f, _ => 0.04f, Layer.Outer + 0.012f, -0.1f),
                        new ButtonsPart(Fabric.Of(0x3A2416, FabricKind.Leather), [new(0.01f, 1.12f), new(0.01f, 1.02f), new(0.01f, 0.93f)], 0.01f, Layer.Outer + 0.011f, Depth: 0.5f),
                    ]);
            // Takes its own colours and ignores the set's Off fabric. The fleece is given 0.016,
            // so the zip and cuffs use 0.017 and the hem band 0.0175; raising the first number
            // without the others would bury the details in the cloth.
            case 2:
                return new GarmentDesign(
                    "fleece",
                    [
                        Top(Fabric.Of(0x6B7A3A, FabricKind.Knit), Crew(-0.03f), 0.9f, 0.52f, 0.016f),
                        Lines(Fabric.Of(0x2A2A2A, FabricKind.Rubber), [0f], 0.008f, 0.9f, 1.47f, Layer.Top + 0.017f),
                        Cuffs(Fabric.Of(0x2A2A2A, FabricKind.Rubber), 0.52f, 0.025f, Layer.Top + 0.017f),
                        Belt(Fabric.Of(0x2A2A2A, FabricKind.Rubber), 0.915f, 0.03f, Layer.Top + 0.0175f),
                    ]);
            // The front strip is at 0.015 and the buttons at 0.016, one step above the shirt's
            // 0.014 and another above the strip. The single chest pocket is placed to one side
            // only, at 0.09.
            case 3:
                return new GarmentDesign(
                    "flannel shirt",
                    [
                        Top(cloth, Crew(0.005f), 0.88f, 0.52f, 0.014f),
                        new CollarPart(cloth, 0.02f, 0.045f, Offset: Layer.Top + 0.014f),
                        Lines(Shade(cloth, 0.3f), [0f], 0.016f, 0.88f, 1.41f, Layer.Top + 0.015f),
                        new ButtonsPart(Fabric.Of(0xEDE6DA, FabricKind.Pearl), [new(0f, 1.33f), new(0f, 1.22f), new(0f, 1.11f), new(0f, 1.0f)], 0.005f, Layer.Top + 0.016f, Depth: 0.4f),
                        Panel(Shade(cloth, 0.2f), 1.22f, 1.3f, _ => 0.035f, Layer.Top + 0.016f, 0.09f),
                    ]);
            // The motif's width varies with height: 0.07 at 1.12 and 0.07 - 0.08 * 0.6 = 0.022 at
            // both 1.04 and 1.2, which gives a diamond with its points cut off. Cuffs and hem band
            // repeat the jumper's own sleeve and ease numbers, 0.54 and 0.02 plus a little.
            case 4:
                return new GarmentDesign(
                    "granny jumper",
                    [
                        Top(cloth, Crew(-0.045f), 0.86f, 0.54f, 0.02f),
                        Cuffs(Shade(cloth, 0.15f), 0.54f, 0.05f, Layer.Top + 0.021f),
                        Belt(Shade(cloth, 0.15f), 0.88f, 0.05f, Layer.Top + 0.021f),
                        Panel(Fabric.Of(0xB84A62, FabricKind.Knit), 1.04f, 1.2f, y => 0.07f - (MathF.Abs(y - 1.12f) * 0.6f), Layer.Top + 0.022f),
                    ]);
            // Reached by set 0. The two strips at -0.012 and 0.012 form the button bands either
            // side of the centre and stop at 1.2, while the buttons run from 1.16 down to 0.92.
            // Offsets rise from cloth 0.014 through bands 0.0145 and cuffs 0.015 to buttons and
            // pockets at 0.016.
            default:
                return new GarmentDesign(
                    "cardigan",
                    [
                        Top(under, Crew(0.015f), 1.0f),
                        Top(cloth, VNeck(0.24f, 0.07f), 0.86f, 0.54f, 0.014f, Layer.Outer),
                        Lines(Shade(cloth, 0.15f), [-0.012f, 0.012f], 0.014f, 0.86f, 1.2f, Layer.Outer + 0.0145f),
                        Cuffs(Shade(cloth, 0.15f), 0.54f, 0.045f, Layer.Outer + 0.015f),
                        new ButtonsPart(Fabric.Of(0x6B4A2A, FabricKind.Leather), [new(0f, 1.16f), new(0f, 1.08f), new(0f, 1.0f), new(0f, 0.92f)], 0.008f, Layer.Outer + 0.016f, Depth: 0.5f),
                        Panel(Shade(cloth, 0.1f), 0.9f, 0.98f, _ => 0.035f, Layer.Outer + 0.016f, 0.1f),
                        Panel(Shade(cloth, 0.1f), 0.9f, 0.98f, _ => 0.035f, Layer.Outer + 0.016f, -0.1f),
                    ]);
        }
    }

    /// <summary>
    /// Works as TopCut does, except that the off-style branch is passed only the set number. In
    /// most of these cuts the belt's height is the waist less 0.015, so moving a waist means moving
    /// its belt too.
    /// </summary>
    private static GarmentDesign BottomCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // A mini skirt high on the thigh: sequinned, vinyl with a chain belt, leopard, a mesh overskirt, pleated velvet.
                    float hem = set == 2 ? 0.74f : 0.77f;
                    // Set 3 swaps its lace Main for solid black because the lace is added
                    // separately as an overskirt; set 2 uses its leopard Trim. The belt shade
                    // below is derived from this choice.
                    Fabric cloth = set == 2 ? s.Trim : set == 3 ? Fabric.Of(0x101012, FabricKind.Rubber) : s.Main;
                    // Only set 4 is pleated and flared; the rest pass zero folds and a narrow
                    // 0.025. Shade drops the print as well as darkening, so the leopard skirt gets
                    // a plain belt.
                    var parts = new List<GarmentPart>
                    {
                        new SkirtPart(cloth, 1.0f, hem, set == 4 ? 0.09f : 0.025f, set == 4 ? SkirtShape.ALine : SkirtShape.Straight, Layer.Bottom, Folds: set == 4 ? 16 : 0, FoldDepth: set == 4 ? 0.05f : 0f),
                        Belt(set == 0 ? s.Trim : Shade(cloth, 0.2f), 0.99f, 0.02f, Layer.Bottom + 0.002f),
                    };
                    switch (set)
                    {
                        // The chain hangs in a shallow curve, from 0.95 at the sides to 0.925 in
                        // the middle, below the belt at 0.99. Its offset of 0.012 holds it well
                        // clear of the skirt.
                        case 1:
                            parts.AddRange(Beads(s.Metal, Spaced(AcrossFront([new(-0.17f, 0.95f), new(-0.08f, 0.93f), new(0f, 0.925f), new(0.08f, 0.93f), new(0.17f, 0.95f)]), 0.008f), 0.0045f, Layer.Bottom + 0.012f));
                            break;
                        // The lace hem at 0.66 hangs 0.11 below the solid skirt's 0.77, so the
                        // lowest part is see-through. Its offset of 0.003 puts it outside both the
                        // skirt and the belt at 0.002.
                        case 3:
                            parts.Add(new SkirtPart(s.Main, 1.0f, 0.66f, 0.08f, SkirtShape.ALine, Layer.Bottom + 0.003f));
                            break;
                    }

                    return new GarmentDesign(set == 4 ? "pleated mini" : "mini skirt", parts);
                }

            case 1:
                {
                    switch (set)
                    {
                        case 1:
                            return new GarmentDesign("vinyl leggings", [Trousers(s.Main, 1.02f, 0.09f), Belt(s.Metal, 1.005f, 0.012f, Layer.Bottom + 0.002f)]);
                        // The trousers stop at 0.62 but the flare begins at 0.66, and that 0.04 of
                        // overlap hides the join. Ending the flare 0.004 above SkirtPart.Floor
                        // keeps its edge off the ground plane.
                        case 2:
                            return new GarmentDesign(
                                "lamé flares",
                                [
                                    Trousers(s.Main, 1.0f, 0.62f, 0.003f),
                                    new LegFlarePart(s.Main, 0.66f, SkirtPart.Floor + 0.004f, 0.1f),
                                    Belt(s.Trim, 0.985f, 0.03f, Layer.Bottom + 0.004f),
                                ]);
                        // The lace leggings are given Layer.Base so that they lie beneath the
                        // shorts. Their waist at 0.9 is above the shorts' 0.8 leg ends, so no skin
                        // shows between the two.
                        case 3:
                            return new GarmentDesign(
                                "cargo hot pants",
                                [
                                    Trousers(s.Trim, 0.98f, 0.8f, 0.004f),
                                    Belt(Fabric.Of(0x101012, FabricKind.Leather), 0.965f, 0.025f, Layer.Bottom + 0.005f),
                                    Trousers(s.Main, 0.9f, 0.09f, 0f, Layer.Base),
                                ]);
                        // Built like the lamé pair with the same 0.04 overlap, here 0.64 over 0.6,
                        // but with a higher waist and a wider flare, 0.13 against 0.1.
                        case 4:
                            return new GarmentDesign(
                                "velvet flares",
                                [
                                    Trousers(s.Main, 1.04f, 0.6f, 0.004f),
                                    new LegFlarePart(s.Main, 0.64f, SkirtPart.Floor + 0.004f, 0.13f),
                                    Belt(s.Trim, 1.03f, 0.02f, Layer.Bottom + 0.004f),
                                ]);
                        // Set 0's version. The button shares the belt's height of 0.965 and is
                        // offset 0.004 against the belt's 0.002, so it sits on the belt as a
                        // buckle would.
                        default:
                            return new GarmentDesign(
                                "hot pants",
                                [
                                    Trousers(s.Trim with { Kind = FabricKind.Patent }, 0.98f, 0.82f),
                                    Belt(s.Main, 0.965f, 0.025f, Layer.Bottom + 0.002f),
                                    new ButtonsPart(s.Metal, [new(0f, 0.965f)], 0.012f, Layer.Bottom + 0.004f, Depth: 0.4f),
                                ]);
                    }
                }

            default:
                return OffBottom(set);
        }
    }

    /// <summary>What no one dances in from the waist down: hiking trousers, corduroys, golf trousers, waterproof over-trousers, a long wool skirt.</summary>
    private static GarmentDesign OffBottom(int set)
    {
        // No palette is passed in, because these garments bring their own colours. The number
        // still selects the garment, so each set keeps a distinct one.
        switch (set)
        {
            case 1:
                {
                    Fabric cord = Fabric.Of(0x8A5A2E, FabricKind.Velvet).Printed(Print.Pinstripe, 0x6A4220);
                    return new GarmentDesign("corduroy trousers", [Trousers(cord, 1.05f, 0.085f, 0.012f), Belt(Fabric.Of(0x3A2416, FabricKind.Leather), 1.03f, 0.03f, Layer.Bottom + 0.0015f)]);
                }

            case 2:
                {
                    Fabric check = Fabric.Of(0xE8D8A8).Printed(Print.Tartan, 0x3A6EA5);
                    return new GarmentDesign("golf trousers", [Trousers(check, 1.04f, 0.09f, 0.01f), Belt(Fabric.Of(0xF4F4F4, FabricKind.Leather), 1.025f, 0.028f, Layer.Bottom + 0.0015f)]);
                }

            // The darker strip covers the leg ends from 0.085 up to 0.12. Cut.Trousers is named in
            // full because it gives the region to cut from, while the plain Trousers call above it
            // builds a finished part from a fabric. The strip's 0.024 clears the 0.022 given to
            // the trousers.
            case 3:
                {
                    Fabric rain = Fabric.Of(0x1F5FA8, FabricKind.Rubber);
                    return new GarmentDesign(
                        "rain over-trousers",
                        [
                            Trousers(rain, 1.03f, 0.085f, 0.022f),
                            new ShellPart(And(Cut.Trousers(1.03f, 0.085f), Below(0.12f)), Shade(rain, 0.3f), Layer.Bottom + 0.024f, Relax: 1),
                            Belt(Shade(rain, 0.3f), 1.015f, 0.03f, Layer.Bottom + 0.0015f),
                        ]);
                }

            case 4:
                {
                    Fabric tweed = Fabric.Of(0x6B6A5A).Printed(Print.Herringbone, 0x4A4A3C);
                    return new GarmentDesign("long wool skirt", [new SkirtPart(tweed, 1.05f, 0.12f, 0.16f, SkirtShape.ALine, Layer.Bottom, Folds: 8, FoldDepth: 0.03f), Belt(Shade(tweed, 0.3f), 1.04f, 0.03f, Layer.Bottom + 0.002f)]);
                }

            default:
                {
                    // Zip-off hiking trousers with map pockets on the thighs.
                    Fabric khaki = Fabric.Of(0x9A8F6A);
                    // The zip line is a ring only 0.015 high round each leg, from 0.5 to 0.515,
                    // and its offset of 0.0155 lifts it over trousers given 0.014.
                    var parts = new List<GarmentPart>
                    {
                        Trousers(khaki, 1.03f, 0.085f, 0.014f),
                        new ShellPart(And(Part(BodyPart.Legs), Above(0.5f), Below(0.515f)), Shade(khaki, 0.35f), Layer.Bottom + 0.0155f, Relax: 1),
                        Belt(Fabric.Of(0x2A2A2A, FabricKind.Rubber), 1.015f, 0.03f, Layer.Bottom + 0.0015f),
                    };
                    // The foreach variable is new on each pass, so each pocket's lambda keeps its
                    // own side. A shared variable changed by a loop would leave both pockets
                    // testing for the last value.
                    foreach (float side in new[] { -1f, 1f })
                    {
                        // A region is positive where cloth lies, and And keeps the overlap of its
                        // tests. side * p.X picks the leg: with side -1, a point at X -0.1 gives
                        // 0.1 and is kept, while X 0.1 gives -0.1 and is cut. The Z test leaves a
                        // strip 0.07 wide.
                        parts.Add(new ShellPart(And(Part(BodyPart.Legs), Above(0.6f), Below(0.72f), (in SurfacePoint p) => 0.035f - MathF.Abs(p.Z), (in SurfacePoint p) => side * p.X), Shade(khaki, 0.15f), Layer.Bottom + 0.016f, Relax: 1));
                    }

                    return new GarmentDesign("hiking trousers", parts);
                }
        }
    }

    /// <summary>
    /// Options follow the pattern of the other cuts. A dress is two parts, a bodice ending and a
    /// skirt starting at the same height, usually 1.0, so a change to one number must be made to
    /// the other or the waist will gap or overlap.
    /// </summary>
    private static GarmentDesign DressCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // A sparkling mini dress: strapless, on straps, one-shouldered, under mesh, crystal-edged.
                    Region neck = set switch
                    {
                        2 => OneShoulder(),
                        4 => Straight(1.315f, sweetheart: 0.016f),
                        _ => Straight(1.3f),
                    };
                    // Set 3 wears solid black patent here for the same reason as in its skirt: its
                    // lace goes on as a separate layer further down.
                    Fabric cloth = set == 3 ? Fabric.Of(0x101012, FabricKind.Patent) : s.Main;
                    var parts = new List<GarmentPart>
                    {
                        DressBodice(cloth, neck, 1.0f),
                        DressSkirt(cloth, 1.0f, set == 4 ? 0.72f : 0.76f, set == 4 ? 0.1f : 0.03f, set == 4 ? SkirtShape.ALine : SkirtShape.Straight, folds: set == 4 ? 10 : 0, foldDepth: 0.03f),
                    };
                    // Set 2 has no arm because its one-shoulder neckline needs no straps or
                    // edging. Sets 0 and 1 share the strap arm and differ only in fabric.
                    switch (set)
                    {
                        case 0 or 1:
                            parts.AddRange(Straps(set == 0 ? s.Trim : s.Metal, 0.003f, 0.1f, lift: Layer.Dress + 0.001f));
                            break;
                        // The lace reaches 0.97, a little past the waist seam at 1.0, and sits
                        // 0.003 outside the dress. It covers the shoulders and arms that the
                        // strapless bodice leaves bare.
                        case 3:
                            parts.Add(Top(s.Main, Crew(0.02f), 0.97f, 0.52f, 0.003f, Layer.Dress + 0.003f));
                            break;
                        case 4:
                            parts.AddRange(Beads(s.Trim, Spaced(AcrossFront([new(-0.15f, 1.305f), new(0f, 1.29f), new(0.15f, 1.305f)]), 0.01f), 0.005f, Layer.Dress + 0.0015f));
                            break;
                    }

                    return new GarmentDesign(set == 3 ? "lace mini dress" : "sequin mini dress", parts);
                }

            case 1:
                {
                    // Close from the shoulders to mid-thigh: long sleeves, a plunge, a slit.
                    switch (set)
                    {
                        case 1:
                            return new GarmentDesign(
                                "vinyl bodycon",
                                [
                                    DressBodice(s.Main, Crew(0.02f), 1.0f, 0.52f),
                                    DressSkirt(s.Main, 1.0f, 0.7f, 0.005f, SkirtShape.Straight),
                                    Lines(s.Metal, [0f], 0.007f, 0.97f, 1.41f, Layer.Dress + 0.0015f),
                                ]);
                        // Straps yields its parts lazily, and the spread copies them into the list
                        // at this point, one for each shoulder. The V neck needs them, as a slip
                        // bodice has no sleeves to hold it up.
                        case 2:
                            return new GarmentDesign(
                                "leopard slip dress",
                                [
                                    DressBodice(s.Trim, VNeck(0.13f, 0.1f), 1.0f),
                                    .. Straps(s.Metal, 0.0025f, 0.07f, lift: Layer.Dress + 0.001f),
                                    DressSkirt(s.Trim, 1.0f, 0.6f, 0.06f, SkirtShape.ALine, folds: 7, foldDepth: 0.02f),
                                ]);
                        // With the halter's back cut at 1.15 and the bodice ending at 1.0, the
                        // back is a band 0.15 high. The belt is centred on the seam height of 1.0
                        // and so covers where bodice and skirt meet.
                        case 3:
                            return new GarmentDesign(
                                "neon bodycon",
                                [
                                    DressBodice(s.Trim, Halter(1.15f), 1.0f),
                                    DressSkirt(s.Trim, 1.0f, 0.72f, 0.005f, SkirtShape.Straight),
                                    Belt(Fabric.Of(0x101012, FabricKind.Patent), 1.0f, 0.035f, Layer.Dress + 0.004f),
                                ]);
                        case 4:
                            return new GarmentDesign(
                                "velvet plunge dress",
                                [
                                    DressBodice(s.Main, VNeck(0.2f, 0.08f), 1.0f, 0.52f),
                                    DressSkirt(s.Main, 1.0f, 0.7f, 0.01f, SkirtShape.Straight),
                                    Cuffs(s.Trim, 0.52f, 0.01f, Layer.Dress + 0.0015f),
                                ]);
                        default:
                            return new GarmentDesign(
                                "pink bodycon",
                                [
                                    DressBodice(s.Trim, Scoop(0.06f, 0.1f), 1.0f, 0.52f),
                                    DressSkirt(s.Trim, 1.0f, 0.7f, 0.005f, SkirtShape.Straight),
                                    Belt(s.Main, 1.0f, 0.03f, Layer.Dress + 0.004f),
                                ]);
                    }
                }

            default:
                return OffDress(s, set);
        }
    }

    /// <summary>The dresses no one wears to a club: a knitted maxi, a prairie dress, a raincoat, a flannel nightgown, a pinafore.</summary>
    private static GarmentDesign OffDress(Set s, int set)
    {
        switch (set)
        {
            // The ruffle is a second short skirt running from 0.26 to 0.12. It starts 0.1 above
            // the main hem at 0.16 and hangs 0.04 below it, so the hem is hidden behind it. Adding
            // Layer.Trim to the offset places it outside the folded skirt. Its print is removed
            // and its colour set a shade deeper.
            case 1:
                {
                    Fabric prairie = Fabric.Of(0xF3E9D8).Printed(Print.Floral, 0x9A5A6A);
                    return new GarmentDesign(
                        "prairie dress",
                        [
                            DressBodice(prairie, Crew(-0.03f), 1.02f, 0.52f),
                            new CollarPart(prairie with { Print = Print.None }, 0.02f, 0.03f, 0.01f, Layer.Dress + 0.003f),
                            DressSkirt(prairie, 1.02f, 0.16f, 0.16f, SkirtShape.ALine, folds: 12, foldDepth: 0.03f),
                            new SkirtPart(prairie with { Print = Print.None, Color = Rgba.FromHex(0xE9DCC4) }, 0.26f, 0.12f, 0.05f, SkirtShape.ALine, Layer.Dress + Layer.Trim + 0.004f, Folds: 20, FoldDepth: 0.05f, Reach: 0.74f),
                        ]);
                }

            // The buttons run from 1.3 to 0.75, across the waist seam at 1.0, so the two parts
            // read as one coat. They sit 0.03 off the centre line, and their 0.012 offset clears
            // the collar's 0.004.
            case 2:
                {
                    Fabric rain = Fabric.Of(0xF2C21B, FabricKind.Rubber);
                    return new GarmentDesign(
                        "raincoat",
                        [
                            DressBodice(rain, Crew(-0.02f), 1.0f, 0.54f),
                            DressSkirt(rain, 1.0f, 0.5f, 0.1f, SkirtShape.ALine),
                            new CollarPart(rain, 0.03f, 0.05f, 0.02f, Layer.Dress + 0.004f),
                            new ButtonsPart(Fabric.Of(0x2A2A2A, FabricKind.Rubber), [new(0.03f, 1.3f), new(0.03f, 1.18f), new(0.03f, 1.06f), new(0.03f, 0.9f), new(0.03f, 0.75f)], 0.01f, Layer.Dress + 0.012f, Depth: 0.5f),
                        ]);
                }

            // Keeps the set's own Off fabric, a tartan. Crew(0.01f) appears twice and both must
            // match for the pale edging to follow the neckline.
            case 3:
                {
                    Fabric flannel = s.Off;
                    return new GarmentDesign(
                        "flannel nightgown",
                        [
                            DressBodice(flannel, Crew(0.01f), 1.0f, 0.54f),
                            NecklineTrim(Fabric.Of(0xF4F0E6), Crew(0.01f), 0.015f, Layer.Dress + 0.0015f),
                            DressSkirt(flannel, 1.0f, 0.14f, 0.14f, SkirtShape.ALine, folds: 10, foldDepth: 0.025f),
                        ]);
                }

            // Three layers share the torso: the jumper at Layer.Dress, the pinafore front 0.007
            // outside it and the straps at 0.008, flattened to 0.35 so that they read as bands
            // rather than cords. The front ends at 0.98 and the skirt starts at 1.0, an overlap of
            // 0.02, and the jumper's 0.96 hem is hidden under both.
            case 4:
                {
                    Fabric cord = Fabric.Of(0x6B3A2A, FabricKind.Velvet).Printed(Print.Pinstripe, 0x4A2418);
                    return new GarmentDesign(
                        "corduroy pinafore",
                        [
                            Top(s.Off, Crew(-0.04f), 0.96f, 0.54f, 0.006f, Layer.Dress),
                            Top(cord, Straight(1.27f), 0.98f, 0f, 0.006f, Layer.Dress + 0.007f, 1),
                            .. Straps(cord, 0.012f, 0.08f, 0.35f, Layer.Dress + 0.008f),
                            new SkirtPart(cord, 1.0f, 0.42f, 0.1f, SkirtShape.ALine, Layer.Dress + Layer.Trim + 0.008f),
                        ]);
                }

            default:
                {
                    Fabric knit = s.Off;
                    return new GarmentDesign(
                        "knitted maxi dress",
                        [
                            DressBodice(knit, Crew(-0.02f), 1.0f, 0.54f),
                            Cuffs(Shade(knit, 0.15f), 0.54f, 0.05f, Layer.Dress + 0.0015f),
                            DressSkirt(knit, 1.0f, 0.13f, 0.08f, SkirtShape.ALine, folds: 14, foldDepth: 0.015f),
                        ]);
                }
        }
    }

    /// <summary>
    /// Shoes differ from the other garments in that the design also states HeelHeight and
    /// SoleThickness. These repeat the numbers given to SolePart, so edit them together: 0.028 and
    /// 0.1 for the platforms, for instance, appear in both places.
    /// </summary>
    private static GarmentDesign ShoeCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // Platforms: a thick sole under the toes and a high heel.
                    Fabric upper = set switch { 2 => s.Trim, 3 => s.Trim with { Kind = FabricKind.Patent }, _ => s.Main };
                    // Set 0 contrasts its sole in patent pink and set 4 uses pale glass; the
                    // others mix the upper's colour 20% towards black. The kind is then set to
                    // patent because Shade keeps the upper's kind, which would leave set 2 with a
                    // satin sole.
                    Fabric platform = set switch { 0 => s.Trim with { Kind = FabricKind.Patent }, 4 => Fabric.Of(0xDDE6F5, FabricKind.Glass), _ => Shade(upper, 0.2f) with { Kind = FabricKind.Patent } };
                    var parts = new List<GarmentPart>
                    {
                        Upper(upper, set == 1 ? 0.15f : 0.055f, set == 1 ? 0f : 0.02f),
                        new SolePart(platform, 0.028f, 0.1f, set == 3 ? 0.014f : 0.007f, 0.016f),
                    };
                    // Only the low-cut uppers of these two sets get a strap. Set 1 already rises
                    // to 0.15, above the 0.085 at which the strap would sit.
                    if (set is 0 or 4)
                    {
                        parts.Add(AnkleStraps(set == 0 ? s.Metal : s.Trim, 0.085f, 0.012f));
                    }

                    return new GarmentDesign(set == 1 ? "platform ankle boots" : "platform heels", parts, HeelHeight: 0.1f, SoleThickness: 0.028f);
                }

            case 1:
                {
                    // Boots to the knee or the thigh, or barely-there strappy heels.
                    switch (set)
                    {
                        case 1:
                            return new GarmentDesign("thigh-high boots", [Upper(s.Main, 0.7f, 0f, 0.003f), new SolePart(Fabric.Of(0x0A0A0A, FabricKind.Patent), 0.005f, 0.095f, 0.0035f, 0.011f, s.Metal)], HeelHeight: 0.095f, SoleThickness: 0.005f);
                        case 2:
                            return new GarmentDesign(
                                "strappy heels",
                                [
                                    new SolePart(Fabric.Of(0x2A1A0E, FabricKind.Leather), 0.004f, 0.09f, 0.0035f, 0.011f, s.Metal),
                                    FootStrap(s.Metal, 0.15f, 0.012f),
                                    FootStrap(s.Metal, 0.11f, 0.008f),
                                    AnkleStraps(s.Metal, 0.085f, 0.01f),
                                    AnkleStraps(s.Metal, 0.12f, 0.008f),
                                ],
                                HeelHeight: 0.09f,
                                SoleThickness: 0.004f);
                        // There is no upper, only a sole and straps. The four ankle straps are
                        // placed at even steps of 0.07, from 0.09 to 0.3, to suggest one ribbon
                        // wound up the leg.
                        case 3:
                            return new GarmentDesign(
                                "neon lace-up heels",
                                [
                                    new SolePart(Fabric.Of(0x101012, FabricKind.Patent), 0.004f, 0.09f, 0.0035f, 0.011f),
                                    FootStrap(s.Trim, 0.15f, 0.014f),
                                    AnkleStraps(s.Trim, 0.09f, 0.008f),
                                    AnkleStraps(s.Trim, 0.16f, 0.008f),
                                    AnkleStraps(s.Trim, 0.23f, 0.008f),
                                    AnkleStraps(s.Trim, 0.3f, 0.008f),
                                ],
                                HeelHeight: 0.09f,
                                SoleThickness: 0.004f);
                        // The strap sits at 0.44, just under the boot's 0.46 top. Its Offset is
                        // replaced with 0.006 because the boot is given 0.004, and the strap has
                        // to lie outside that.
                        case 4:
                            return new GarmentDesign("velvet knee boots", [Upper(s.Main, 0.46f, 0f, 0.004f), AnkleStraps(s.Trim, 0.44f, 0.012f) with { Offset = Layer.Shoes + 0.006f }, new SolePart(Fabric.Of(0x0A0A0A, FabricKind.Patent), 0.005f, 0.09f, 0.004f, 0.012f)], HeelHeight: 0.09f, SoleThickness: 0.005f);
                        default:
                            return new GarmentDesign("metallic ankle boots", [Upper(s.Metal, 0.16f, 0f, 0.004f), new SolePart(Fabric.Of(0x0A0A0A, FabricKind.Patent), 0.005f, 0.09f, 0.0035f, 0.011f, s.Trim)], HeelHeight: 0.09f, SoleThickness: 0.005f);
                    }
                }

            default:
                return OffShoes(set);
        }
    }

    /// <summary>What no one dances in: hiking boots, wellies, rubber clogs, snow boots, sensible sandals with socks.</summary>
    private static GarmentDesign OffShoes(int set)
    {
        // One dark sole fabric shared by the wellies, snow boots and hiking boots; the clogs and
        // sandals choose their own.
        Fabric rubber = Fabric.Of(0x2A2622, FabricKind.Rubber);
        switch (set)
        {
            case 1:
                return new GarmentDesign("wellies", [Upper(Fabric.Of(0x2F6B3C, FabricKind.Rubber), 0.36f, 0f, 0.014f), new SolePart(rubber, 0.016f)], SoleThickness: 0.016f);
            // The heel strap has its Offset replaced with 0.014 to clear the 0.012 given to the
            // clog. The sole uses the same orange without the dots, so strap and sole match.
            case 2:
                return new GarmentDesign("rubber clogs", [Upper(Fabric.Of(0xFF8A1E, FabricKind.Rubber).Printed(Print.Dots, 0xC25A00), 0.05f, 0f, 0.012f), AnkleStraps(Fabric.Of(0xFF8A1E, FabricKind.Rubber), 0.06f, 0.014f) with { Offset = Layer.Shoes + 0.014f }, new SolePart(Fabric.Of(0xFF8A1E, FabricKind.Rubber), 0.018f)], SoleThickness: 0.018f);
            // The fur cuff covers 0.21 to 0.27 on a boot that stops at 0.25, so it folds 0.04 down
            // over the shaft and stands 0.02 above it. Its offset of 0.03 against the boot's 0.02
            // makes it bulge outwards.
            case 3:
                {
                    Fabric fur = Fabric.Of(0xEDE4D4, FabricKind.Velvet);
                    return new GarmentDesign(
                        "snow boots",
                        [
                            Upper(Fabric.Of(0x3A3A48, FabricKind.Rubber), 0.25f, 0f, 0.02f),
                            new ShellPart(And(Shoes(0.27f), Above(0.21f)), fur, Layer.Shoes + 0.03f, Relax: 1),
                            new SolePart(rubber, 0.03f, 0.01f, 0.025f, 0.025f),
                        ],
                        SoleThickness: 0.03f);
                }

            // The sock is made with Upper, as a shoe would be, with the sole and straps added
            // round it. The straps' offsets are replaced with 0.004 so that they lie over the
            // knit.
            case 4:
                {
                    Fabric sock = Fabric.Of(0xF4F0E6, FabricKind.Knit);
                    Fabric strap = Fabric.Of(0x5A4028, FabricKind.Leather);
                    return new GarmentDesign(
                        "sandals with socks",
                        [
                            Upper(sock, 0.2f),
                            new SolePart(Fabric.Of(0x8A6A4A, FabricKind.Rubber), 0.02f),
                            FootStrap(strap, 0.12f, 0.025f) with { Offset = Layer.Shoes + 0.004f },
                            FootStrap(strap, 0.06f, 0.025f) with { Offset = Layer.Shoes + 0.004f },
                            AnkleStraps(strap, 0.07f, 0.018f) with { Offset = Layer.Shoes + 0.004f },
                        ],
                        SoleThickness: 0.02f);
                }

            default:
                {
                    Fabric leather = Fabric.Of(0x7A4A24, FabricKind.Leather);
                    // The red knit collar runs from 0.13 to 0.16 and so shows 0.01 above the 0.15
                    // leather. Collar and toe cap use offsets of 0.016 and 0.0155, both beyond the
                    // 0.014 given to the boot.
                    var parts = new List<GarmentPart>
                    {
                        Upper(leather, 0.15f, 0f, 0.014f),
                        new ShellPart(And(Shoes(0.16f), Above(0.13f)), Fabric.Of(0xB03A2E, FabricKind.Knit), Layer.Shoes + 0.016f, Relax: 1),
                        new ShellPart(And(Part(BodyPart.Feet), Front(0.12f), Below(0.05f)), Shade(leather, 0.35f) with { Kind = FabricKind.Leather }, Layer.Shoes + 0.0155f, Relax: 1),
                        new SolePart(rubber, 0.028f, 0.012f, 0.022f, 0.024f),
                    };
                    // Three laces at increasing distances along the foot. As with the pockets,
                    // each lambda keeps the value of its own pass.
                    foreach (float ahead in new[] { 0.03f, 0.06f, 0.09f })
                    {
                        // One part laces both feet, because MathF.Sign(p.X) * 0.1 is the centre of
                        // whichever foot the point is on. At X -0.11 the distance is 0.01, so the
                        // test gives 0.02 - 0.01 = 0.01 and the point is kept. The Z test makes
                        // each lace 0.008 wide. Legs are included so that laces can pass above the
                        // foot, and 0.0165 keeps them over the collar.
                        parts.Add(new ShellPart(And(Part(BodyPart.Feet | BodyPart.Legs), (in SurfacePoint p) => 0.004f - MathF.Abs(p.Z - ahead), (in SurfacePoint p) => 0.02f - MathF.Abs(p.X - (MathF.Sign(p.X) * 0.1f)), Above(0.05f), Below(0.15f)), Fabric.Of(0xD7263D), Layer.Shoes + 0.0165f, Relax: 0));
                    }

                    return new GarmentDesign("hiking boots", parts, HeelHeight: 0.012f, SoleThickness: 0.028f);
                }
        }
    }

    /// <summary>
    /// Option 0 shares one close-fitting HairPart and adds shapes to it, option 1 builds the loose
    /// styles from scratch, and the rest goes to OffHair. Positions given to locks and rings are
    /// small offsets from the head, unlike the body heights used for clothes.
    /// </summary>
    private static GarmentDesign HairCut(Set s, int set, int option)
    {
        Fabric hair = s.Hair;
        switch (option)
        {
            case 0:
                {
                    // Up and sleek: a high ponytail, space buns, a top knot, bunches, a crystal-pinned pony.
                    var parts = new List<GarmentPart> { new HairPart(hair, Volume: 0.004f, Bottom: 1.555f, FaceOpening: 1.1f, EarLine: 1.64f) };
                    switch (set)
                    {
                        // Both buns come from one set of numbers mirrored through side, so the
                        // pair stays symmetrical when either is adjusted.
                        case 1:
                            foreach (float side in new[] { -1f, 1f })
                            {
                                parts.Add(Bun(hair, new Vector3(side * 0.65f, 1f, -0.1f), new Vector3(0.042f, 0.038f, 0.042f), s.Metal, 0.004f));
                            }

                            return new GarmentDesign("space buns", parts);
                        case 2:
                            parts.Add(Bun(hair, new Vector3(0f, 1f, -0.05f), new Vector3(0.055f, 0.05f, 0.055f), s.Metal, 0.006f));
                            return new GarmentDesign("top knot", parts);
                        // The X values and the ring's tilt are multiplied by side to mirror the
                        // bunches. Each ring at X 0.1 falls between the lock's first two points,
                        // 0.07 and 0.11, and so wraps the hair near its root.
                        case 3:
                            foreach (float side in new[] { -1f, 1f })
                            {
                                parts.Add(Lock(hair, [new(side * 0.07f, 0.2f, -0.05f), new(side * 0.11f, 0.19f, -0.06f), new(side * 0.15f, 0.1f, -0.06f), new(side * 0.16f, -0.02f, -0.05f), new(side * 0.15f, -0.12f, -0.04f)], 0.02f, 0.3f));
                                parts.Add(HeadRing(s.Trim, new Vector3(side * 0.1f, 0.195f, -0.055f), 0.02f, 0.006f, tilt: side * 1.2f));
                            }

                            return new GarmentDesign("neon bunches", parts);
                        // Sets 0 and 4 share this ponytail. The lock rises to 0.24 before falling
                        // behind the head, and the ring sits almost on that highest point, where a
                        // hair tie would be. Move the two together.
                        default:
                            parts.Add(Lock(hair, [new(0f, 0.22f, -0.07f), new(0f, 0.24f, -0.12f), new(0f, 0.14f, -0.17f), new(0f, 0f, -0.17f), new(0f, -0.14f, -0.15f), new(0f, -0.24f, -0.13f)], 0.026f, 0.3f));
                            parts.Add(HeadRing(set == 4 ? s.Trim : s.Trim with { Kind = FabricKind.Patent }, new Vector3(0f, 0.245f, -0.128f), 0.02f, 0.007f, tilt: 1.1f));
                            if (set == 4)
                            {
                                // Beads take body positions, as at the necklines, so these head
                                // offsets first go through BindPoint, which adds the head joint's
                                // place in the bind pose. The row lies on the negative X side
                                // only.
                                parts.AddRange(Beads(s.Trim, [BindPoint(-0.06f, 0.2f, 0.06f), BindPoint(-0.07f, 0.18f, 0.075f), BindPoint(-0.08f, 0.16f, 0.085f)], 0.006f, Layer.Hair + 0.004f));
                            }

                            return new GarmentDesign(set == 4 ? "crystal ponytail" : "high ponytail", parts);
                    }
                }

            case 1:
                {
                    // Down: a platinum bob, glossy long hair, a big blow-out, a sharp fringe, waves.
                    switch (set)
                    {
                        case 1:
                            return new GarmentDesign("wet-look long hair", [new HairPart(hair, Volume: 0.006f, Bottom: 1.16f, FaceOpening: 0.95f, BackFrom: 2.1f, EarLine: 1.58f, CurlUnder: 0.004f)]);
                        // The two locks frame the face and are mirror images written out by hand:
                        // only the sign of X differs. A change to one needs the same change to the
                        // other.
                        case 2:
                            return new GarmentDesign(
                                "big blow-out",
                                [
                                    new HairPart(hair, Volume: 0.034f, Bottom: 1.24f, FaceOpening: 0.9f, BackFrom: 1.9f, EarLine: 1.55f, CurlUnder: 0.02f),
                                    Lock(hair, [new(0.08f, 0.12f, -0.02f), new(0.11f, 0.03f, 0f), new(0.13f, -0.07f, 0.03f), new(0.12f, -0.16f, 0.06f)], 0.026f, 0.5f, 0.012f, lying: true),
                                    Lock(hair, [new(-0.08f, 0.12f, -0.02f), new(-0.11f, 0.03f, 0f), new(-0.13f, -0.07f, 0.03f), new(-0.12f, -0.16f, 0.06f)], 0.026f, 0.5f, 0.012f, lying: true),
                                ]);
                        // The fringe ends at 1.668, as the platinum bob's does, but this cut falls
                        // to 1.3 where the bob stops at 1.56. Styles that pass no Fringe leave
                        // that setting at its default.
                        case 3:
                            return new GarmentDesign("blunt fringe", [new HairPart(hair, Volume: 0.014f, Bottom: 1.3f, Fringe: 1.668f, FaceOpening: 0.95f, BackFrom: 2.0f, EarLine: 1.58f, CurlUnder: 0.004f)]);
                        case 4:
                            return new GarmentDesign(
                                "glam waves",
                                [
                                    new HairPart(hair, Volume: 0.018f, Bottom: 1.2f, FaceOpening: 0.95f, BackFrom: 2.1f, EarLine: 1.56f),
                                    Lock(hair, [new(0.07f, 0.15f, -0.035f), new(0.088f, 0.06f, -0.025f), new(0.11f, -0.04f, 0.0f), new(0.13f, -0.12f, 0.04f), new(0.12f, -0.22f, 0.07f)], 0.018f, 0.45f, 0.01f, lying: true),
                                ]);
                        default:
                            return new GarmentDesign("platinum bob", [new HairPart(hair, Volume: 0.016f, Bottom: 1.56f, Fringe: 1.668f, FaceOpening: 1.0f, CurlUnder: 0.012f)]);
                    }
                }

            default:
                return OffHair(s, set);
        }
    }

    /// <summary>Hair for staying in: curlers, a shower cap, a towel turban, a bowl cut, a nightcap.</summary>
    private static GarmentDesign OffHair(Set s, int set)
    {
        Fabric hair = s.Hair;
        // A flat layer of the set's hair that goes beneath the caps, the turban and the rollers,
        // thin enough at 0.004 to stay under their offsets. It stops at 1.56, well above the
        // shoulders.
        var under = new HairPart(hair, Volume: 0.004f, Bottom: 1.56f, FaceOpening: 1.1f, EarLine: 1.62f);
        switch (set)
        {
            case 1:
                return new GarmentDesign("shower cap", [under, new HatPart(Fabric.Of(0xFFB3D1, FabricKind.Rubber).Printed(Print.Dots, 0xFFFFFF), 1.69f, 1.6f, 0.02f, Rise: 0.02f, Folds: 28, FoldDepth: 0.05f)]);
            case 2:
                return new GarmentDesign("towel turban", [under, new HatPart(Fabric.Of(0x8FD3E8, FabricKind.Knit), 1.69f, 1.6f, 0.02f, Rise: 0.06f, Ribbon: Fabric.Of(0x8FD3E8, FabricKind.Knit), RibbonWidth: 0.03f, Folds: 5, FoldDepth: 0.04f)]);
            // Replaces the hair entirely rather than covering it, so the shared flat layer is left
            // out and the colour is a fixed brown, not the set's.
            case 3:
                return new GarmentDesign("bowl cut", [new HairPart(Fabric.Of(0x6A4A2A, FabricKind.Hair), Volume: 0.02f, Bottom: 1.6f, Fringe: 1.655f, FaceOpening: 1.15f, CurlUnder: 0.002f)]);
            case 4:
                return new GarmentDesign("nightcap", [under, new HatPart(Fabric.Of(0xF4F0E6, FabricKind.Knit).Printed(Print.Stripes, 0x6A8FD0), 1.69f, 1.62f, 0.012f, Rise: 0.1f, Ribbon: Fabric.Of(0x6A8FD0, FabricKind.Knit), RibbonWidth: 0.02f, Pompom: 0.025f)]);
            default:
                {
                    // Rollers in rows over the head, pinned in.
                    var parts = new List<GarmentPart> { under };
                    Fabric roller = Fabric.Of(0xFF7AB6, FabricKind.Rubber);
                    Vector3 center = BindPoint(0f, 0.135f, -0.012f);
                    // Rows are given as an angle from straight up and a number of rollers: one
                    // near the crown, five lower down and seven lower still, 13 in all. More
                    // rollers go in the lower rows because the head is wider there.
                    foreach ((float polar, int count) in new[] { (0.15f, 1), (0.65f, 5), (1.1f, 7) })
                    {
                        for (int i = 0; i < count; i++)
                        {
                            // Spreads a row over 3.8 radians centred on the back of the head. In
                            // the row of five, the middle roller gets exactly pi, where the cosine
                            // is -1 and so Z points backwards; the ends lie 1.9 either side,
                            // leaving the face free. A row of one takes 0 instead, as count - 1
                            // would make the division 0 / 0.
                            float around = count == 1 ? 0f : -1.9f + (3.8f * i / (count - 1)) + MathF.PI;
                            // Converts the two angles to a direction with Y as the vertical axis.
                            // Its length is 1, so the 0.4 used next is a true distance from the
                            // centre.
                            Vector3 ray = new(MathF.Sin(polar) * MathF.Sin(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(around));
                            // The roller is given a start point outside the head and a direction
                            // pointing back in, the same scheme Pendant uses from in front of the
                            // chest. This lets it rest on the surface without the exact head shape
                            // being known here.
                            parts.Add(new SurfaceSolidPart(roller, center + (ray * 0.4f), -ray, new Vector3(0.026f, 0.017f, 0.017f), Layer.Hair + 0.004f, 6, 10));
                        }
                    }

                    return new GarmentDesign("hair curlers", parts);
                }
        }
    }

    /// <summary>
    /// NeckLoop makes the path, Chain lays a band along it, and pendants hang from FrontOf(loop),
    /// the loop's first point. A pendant therefore has to use the same loop as the chain it hangs
    /// from.
    /// </summary>
    private static GarmentDesign NecklaceCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // A choker close round the neck, with a charm at its front.
                    List<Vector3> loop = NeckLoop(1.45f);
                    // Sets 1 and 4 use their Main fabric without any print; the others use Trim.
                    // With NeckLoop(1.45f) the front is only 0.01 lower than the back, so the band
                    // sits almost level, flattened to 0.3 to look like a ribbon.
                    Fabric band = set switch { 0 => s.Trim, 2 => s.Trim, 3 => s.Trim, _ => s.Main with { Print = Print.None } };
                    var parts = new List<GarmentPart> { Chain(band, loop, set == 3 ? 0.005f : 0.008f, 0.3f) };
                    // The downward shift moves the charm's centre below the band. For set 1 the
                    // equal width and height of 0.014 make a round shape, shifted 0.018 so that
                    // its top comes to 0.004 under the loop's front point.
                    parts.Add(set switch
                    {
                        1 => Pendant(s.Metal, FrontOf(loop) + new Vector3(0f, -0.018f, 0f), new Vector3(0.014f, 0.014f, 0.004f)),
                        4 => Pendant(s.Trim, FrontOf(loop) + new Vector3(0f, -0.016f, 0f), new Vector3(0.012f, 0.016f, 0.006f)),
                        _ => Pendant(s.Metal, FrontOf(loop) + new Vector3(0f, -0.014f, 0f), new Vector3(0.009f, 0.009f, 0.004f)),
                    });
                    return new GarmentDesign(set == 1 ? "O-ring choker" : "choker", parts);
                }

            case 1:
                {
                    // A long chain, layered or with a big pendant, lying over the chest.
                    List<Vector3> loop = NeckLoop(1.3f, 0.04f);
                    // The front is at 1.3 and the back at 1.46, and the 0.04 of spread carries the
                    // chain out over the collarbones. Each branch below adds to this one chain.
                    var parts = new List<GarmentPart> { Chain(s.Metal, loop, 0.0028f) };
                    switch (set)
                    {
                        // The second, shorter chain ends at 1.38, 0.08 above the first, to give
                        // the layered look. The pendant uses loop and so hangs from the longer
                        // one.
                        case 1 or 3:
                            parts.Add(Chain(s.Metal, NeckLoop(1.38f, 0.02f), 0.0025f));
                            parts.Add(Pendant(set == 3 ? s.Trim : s.Metal, FrontOf(loop) + new Vector3(0f, -0.02f, 0f), new Vector3(0.018f, 0.018f, 0.005f)));
                            break;
                        // frontOnly is scaled by 0.07 inside Strung, so 0.2 keeps points at least
                        // 0.014 in front of the neck's middle and leaves the back as bare chain.
                        // Beads are spaced at 2.2 radii, 0.0121 here, a little more than their
                        // 0.011 width.
                        case 4:
                            parts.AddRange(Strung(s.Trim, loop, 0.0055f, frontOnly: 0.2f));
                            break;
                        default:
                            parts.Add(Pendant(set == 2 ? s.Metal : s.Trim, FrontOf(loop) + new Vector3(0f, -0.022f, 0f), new Vector3(0.02f, 0.026f, 0.006f)));
                            break;
                    }

                    return new GarmentDesign(set == 4 ? "crystal chain" : "pendant chain", parts);
                }

            default:
                {
                    // What no one wears dancing round the neck: a lanyard and badge, a whistle, a pasta necklace, a neck pillow, a bib.
                    switch (set)
                    {
                        // A chain made very thick serves as the pillow: its radius is 0.035 where
                        // a real chain has about 0.003. The greater lift of 0.012 moves that bulk
                        // outwards from the neck.
                        case 1:
                            return new GarmentDesign("neck pillow", [Chain(Fabric.Of(0x7A8FA8, FabricKind.Knit), NeckLoop(1.44f, 0.02f), 0.035f, 0.8f, Layer.Top + 0.012f)]);
                        // The negative frontOnly of -0.2 lets beads run to 0.014 behind the neck's
                        // middle, further round than the crystal chain. The thin cord uses the
                        // same loop and shows between them.
                        case 2:
                            {
                                List<Vector3> loop = NeckLoop(1.28f, 0.04f);
                                return new GarmentDesign("pasta necklace", [Chain(Fabric.Of(0xF4F0E6), loop, 0.0015f), .. Strung(Fabric.Of(0xE8C36A), loop, 0.009f, frontOnly: -0.2f)]);
                            }

                        case 3:
                            {
                                List<Vector3> loop = NeckLoop(1.26f, 0.05f);
                                return new GarmentDesign("whistle on a cord", [Chain(Fabric.Of(0xD7263D), loop, 0.003f), Pendant(Fabric.Of(0xC7CCD6, FabricKind.Metal), FrontOf(loop) + new Vector3(0f, -0.02f, 0f), new Vector3(0.012f, 0.024f, 0.01f))]);
                            }

                        // The bib widens downwards: its width value is 0.08 at the top, 1.44, and
                        // 0.08 + 0.28 * 0.15 = 0.122 at the bottom, 1.16. The cord's front is also
                        // at 1.44, so it meets the bib's upper edge.
                        case 4:
                            return new GarmentDesign("bib", [Panel(Fabric.Of(0xF4F4F0).Printed(Print.Gingham, 0xD7263D), 1.16f, 1.44f, y => 0.08f + ((1.44f - y) * 0.15f), Layer.Top + 0.006f), Chain(Fabric.Of(0xD7263D), NeckLoop(1.44f), 0.003f)]);
                        // Set 0's badge is a pendant flattened to 0.002. Its centre is 0.04 below
                        // the loop's front at 1.2 and it reaches 0.05 upwards, so its top overlaps
                        // the strap by 0.01 and looks attached.
                        default:
                            {
                                List<Vector3> loop = NeckLoop(1.2f, 0.05f);
                                return new GarmentDesign("lanyard", [Chain(Fabric.Of(0x1E6FD9), loop, 0.006f, 0.25f), Pendant(Fabric.Of(0xF4F4F4), FrontOf(loop) + new Vector3(0f, -0.04f, 0f), new Vector3(0.035f, 0.05f, 0.002f))]);
                            }
                    }
                }
        }
    }

    /// <summary>
    /// One palette, read by position in Sets. Hair is used by the hair cuts alone, and Off by
    /// OffTop and OffDress; the other off-style cuts carry their own colours, so changing Off
    /// leaves them as they are.
    /// </summary>
    private sealed record Set(string Idea, Fabric Main, Fabric Trim, Fabric Metal, Fabric Hair, Fabric Off);
}
