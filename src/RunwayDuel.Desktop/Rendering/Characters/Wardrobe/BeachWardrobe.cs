/*
 * Turns a garment category, an item set and an option into the parts a beach garment is built
 * from. The overrides answer the base class: CutOf fetches the set's fabrics and hands them to one
 * method per category, which chooses a design by option and then by set. Options 0 and 1 give the
 * designs for sun and sea; any other option gives the winter ones, in separate Off methods or in
 * the last arm of a switch. The set number is both the index into the fabric table and the case
 * label in these switches. The static fields are only read, and each request builds its design
 * anew.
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
/// The beach: bikinis and swimsuits, sarongs and shorts, sundresses and kaftans, flip-flops and
/// sandals, beach waves and sun hats, sunglasses, crochet sun gloves and beaded bracelets, shell
/// necklaces and leis. The third cut of every category is for the snow instead: a wool coat, ski
/// trousers, snow boots, a bobble hat, ski goggles, mittens, a scarf. Each item set has its own
/// print or weave.
/// </summary>
internal sealed class BeachWardrobe : ConceptWardrobe
{
    /// <summary>
    /// The position in this array is the set number the methods below test, so moving an entry
    /// changes shapes and names as well as colours. Index 2, for example, is the lace entry, and
    /// the tests for set 2 put linings under its cloth and call the result crochet. An entry added
    /// at the end raises SetCount to 6 and takes the default arms until it gets cases of its own.
    /// </summary>
    private static readonly Set[] Sets =
    [
        new(
            "nautical stripes",
            Main: Fabric.Of(0xF4F4F0).Printed(Print.Stripes, 0x1B2A5C),
            Plain: Fabric.Of(0x1B2A5C),
            Trim: Fabric.Of(0xE63946),
            Hair: Fabric.Of(0xE8C98A, FabricKind.Hair),
            Winter: Fabric.Of(0x7A6A5A).Printed(Print.Herringbone, 0x5A4A3C)),
        new(
            "tropical floral",
            Main: Fabric.Of(0x17A8A0).Printed(Print.Floral, 0xFF6FA8),
            Plain: Fabric.Of(0x17A8A0),
            Trim: Fabric.Of(0xFFD23F),
            Hair: Fabric.Of(0x2A1A12, FabricKind.Hair),
            Winter: Fabric.Of(0x8A1F2E, FabricKind.Knit)),
        new(
            "crochet & straw",
            Main: Fabric.Of(0xF2E6CC, FabricKind.Lace) with { Ink = Rgba.FromHex(0xD8B48A) },
            Plain: Fabric.Of(0xF2E6CC, FabricKind.Knit),
            Trim: Fabric.Of(0xC8A064, FabricKind.Knit),
            Hair: Fabric.Of(0xA0602E, FabricKind.Hair),
            Winter: Fabric.Of(0x3A4A6A, FabricKind.Knit).Printed(Print.Tartan, 0xC8C8D0)),
        new(
            "retro polka dots",
            Main: Fabric.Of(0xD7263D).Printed(Print.Dots, 0xF4F4F0),
            Plain: Fabric.Of(0xD7263D),
            Trim: Fabric.Of(0xF4F4F0),
            Hair: Fabric.Of(0x141012, FabricKind.Hair),
            Winter: Fabric.Of(0x4A5A3A).Printed(Print.Houndstooth, 0x2A3020)),
        new(
            "sunshine chevrons",
            Main: Fabric.Of(0xFFC93C).Printed(Print.Chevron, 0x2EC4B6),
            Plain: Fabric.Of(0xFFC93C),
            Trim: Fabric.Of(0x2EC4B6),
            Hair: Fabric.Of(0xF0D8A8, FabricKind.Hair),
            Winter: Fabric.Of(0xE8E2D8, FabricKind.Knit)),
    ];

    /// <summary>
    /// Static fields are filled in the order they are written, so this and the two fabrics after it
    /// get their values after the Sets table. An entry of the table that used one of them would
    /// read it too early; a fabric the table needs has to be declared above it.
    /// </summary>
    private static readonly Fabric Shell = Fabric.Of(0xF2D8C4, FabricKind.Pearl);
    private static readonly Fabric Straw = Fabric.Of(0xD9B873, FabricKind.Knit);
    private static readonly Fabric Fur = Fabric.Of(0xEDE4D4, FabricKind.Velvet);

    public override string Concept => ConceptNames.Beach;

    protected override int SetCount => Sets.Length;

    /// <summary>
    /// The index is not checked here, so a set outside 0 to 4 throws rather than giving an empty
    /// name.
    /// </summary>
    protected override string IdeaOf(int set) => Sets[set].Idea;

    /// <summary>
    /// Null means that this concept has no garment for the category. The fabrics are fetched before
    /// the category is looked at, so a bad set number throws even for a category that would have
    /// given null. The option is not checked: 2, 7 and -1 all lead to the winter cut.
    /// </summary>
    protected override GarmentDesign? CutOf(int category, int set, int option)
    {
        Set s = Sets[set];
        return category switch
        {
            ItemCategory.Tshirt => TopCut(s, set, option),
            ItemCategory.Shoe => ShoeCut(s, set, option),
            ItemCategory.Dress => DressCut(s, set, option),
            ItemCategory.Hair => HairCut(s, set, option),
            ItemCategory.Bottom => BottomCut(s, set, option),
            ItemCategory.Glasses => GlassesCut(s, set, option),
            ItemCategory.Necklace => NecklaceCut(s, set, option),
            ItemCategory.Gloves => GlovesCut(s, set, option),
            _ => null,
        };
    }

    /// <summary>
    /// Parts are kept apart by their offset from the body: Layer.Top is the base for these, a
    /// garment's ease moves its cloth further out, and a trim has to go slightly beyond both or it
    /// sinks into the cloth. The striped vest has an ease of 0.006 and its neckline trim sits at
    /// 0.0075, leaving 0.0015 between them.
    /// </summary>
    private static GarmentDesign TopCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // A bikini top: a bandeau, triangles tied at the neck (crochet in one set), a bow, a ring.
                    bool triangles = set is 1 or 2 or 4;
                    // Sets 1, 2 and 4 return from inside this branch. Only sets 0 and 3 go on to
                    // the bandeau below, which is why the later test for set 0 can treat its else
                    // as set 3.
                    if (triangles)
                    {
                        // The band under the cups lies at height 1.205, the same height at which
                        // the cups are cut off below, so the two numbers have to move together.
                        var cups = new List<GarmentPart>
                        {
                            Belt(s.Trim, 1.205f, 0.012f, Layer.Top),
                        };
                        // Each pass has its own copy of the loop variable, so the region made for
                        // a cup keeps its own side even though it is evaluated later, when the
                        // garment is fitted.
                        foreach (float side in new[] { -1f, 1f })
                        {
                            // A region is positive where cloth is kept. The last term is the
                            // triangle: its half width is 0.008 at the top, height 1.34, and grows
                            // by 0.42 per unit going down, to 0.008 + 0.135 * 0.42 = 0.0647 at
                            // 1.205. With centres at 0.058 on either side, each cup passes the
                            // middle by about 0.007 at the bottom, so the two meet there.
                            cups.Add(new ShellPart(And(Bodice(Everywhere), Front(0.03f), Above(1.205f), Below(1.34f), (in SurfacePoint p) => 0.008f + ((1.34f - p.Y) * 0.42f) - MathF.Abs(p.X - (side * 0.058f))), s.Main, Layer.Top + 0.001f, Relax: 1));
                            // The tie starts at 1.335, just inside the cup's top at 1.34, so no
                            // gap shows between them. Its last point is at x = 0 behind the neck
                            // for both sides, which makes the two ties meet.
                            cups.Add(new TubePart(s.Trim, [new(side * 0.058f, 1.335f, 0.2f), new(side * 0.05f, 1.4f, 0.1f), new(side * 0.045f, 1.45f, 0f), new(side * 0.02f, 1.47f, -0.1f), new(0f, 1.47f, -0.1f)], 0.0022f, 0.0022f, OnSurface: true, Lift: Layer.Top + 0.001f));
                        }

                        if (set == 4)
                        {
                            // A small metal piece at the middle, x = 0 and height 1.24, where the
                            // lower parts of the two cups come together. Only set 4 has it.
                            cups.Add(Pendant(Fabric.Of(0xD4AF37, FabricKind.Metal), new Vector3(0f, 1.24f, 0.1f), new Vector3(0.01f, 0.01f, 0.004f), Layer.Top + 0.001f));
                        }

                        return new GarmentDesign(set == 2 ? "crochet bikini top" : "triangle bikini top", cups);
                    }

                    // The neckline is kept in a variable because the cloth and its trim must be
                    // cut by the same region; with two separate ones the trim would leave the edge
                    // as soon as one was changed.
                    Region neck = Straight(1.315f, sweetheart: 0.014f);
                    var parts = new List<GarmentPart>
                    {
                        Top(s.Main, neck, 1.2f, 0f, 0f, Layer.Top, 1),
                        NecklineTrim(s.Trim, neck, 0.007f, Layer.Top + 0.0015f),
                    };
                    if (set == 0)
                    {
                        parts.AddRange(Straps(s.Plain, 0.0035f, 0.08f, lift: Layer.Top + 0.001f));
                    }
                    else
                    {
                        // A bow at the middle.
                        parts.Add(Pendant(s.Plain, new Vector3(0f, 1.29f, 0.1f), new Vector3(0.022f, 0.012f, 0.008f), Layer.Top + 0.001f));
                        // The knot of the bow shares its centre with the loops above. It is
                        // narrower, 0.007 against 0.022, and would vanish inside them if it were
                        // not a little deeper and lifted by 0.003 instead of 0.001.
                        parts.Add(Pendant(s.Plain, new Vector3(0f, 1.29f, 0.1f), new Vector3(0.007f, 0.01f, 0.009f), Layer.Top + 0.003f));
                    }

                    return new GarmentDesign("bandeau bikini top", parts);
                }

            case 1:
                switch (set)
                {
                    case 1:
                        // The buttons stop at height 0.95, just above the shirt's hem at 0.92, and
                        // sit at 0.013, beyond the 0.012 of the shirt's ease and the collar. A
                        // shorter hem would need the lowest button taken away.
                        return new GarmentDesign(
                            "holiday shirt",
                            [
                                Top(s.Main, VNeck(0.09f, 0.07f), 0.92f, 0.14f, 0.012f),
                                new CollarPart(s.Plain, 0.012f, 0.045f, 0.04f, Layer.Top + 0.012f),
                                new ButtonsPart(Shell, [new(0f, 1.24f), new(0f, 1.14f), new(0f, 1.04f), new(0f, 0.95f)], 0.005f, Layer.Top + 0.013f, Depth: 0.4f),
                            ]);
                    case 2:
                        // The first part is a plain lining for the chest, since the set's main
                        // cloth is lace. The lace starts 0.002 further out and has an ease of
                        // 0.008, which puts it at 0.010; the cuffs at 0.0105 lie just over it and
                        // take the same sleeve length, 0.42.
                        return new GarmentDesign(
                            "crochet cover-up",
                            [
                                Top(Fabric.Of(0xE8D0B0, FabricKind.Rubber), Straight(1.3f), 1.2f, 0f, 0f, Layer.Top, 1),
                                Top(s.Main, Scoop(0.1f, 0.12f), 0.9f, 0.42f, 0.008f, Layer.Top + 0.002f),
                                Cuffs(s.Trim, 0.42f, 0.02f, Layer.Top + 0.0105f),
                            ]);
                    case 4:
                        // The knot is placed at height 1.1, the same as the hem, so that it sits
                        // on the shirt's lower edge. It is aimed from in front of the body, z =
                        // 0.4, back towards it, and the copy of the fabric drops the print.
                        return new GarmentDesign(
                            "knotted shirt",
                            [
                                Top(s.Main, VNeck(0.12f, 0.07f), 1.1f, 0.3f, 0.008f),
                                new CollarPart(s.Plain, 0.012f, 0.045f, 0.04f, Layer.Top + 0.008f),
                                new SurfaceSolidPart(s.Main with { Print = Print.None }, new Vector3(0f, 1.1f, 0.4f), -Vector3.UnitZ, new Vector3(0.03f, 0.02f, 0.02f), Layer.Top + 0.008f),
                            ]);
                    default:
                        {
                            // Sets 0 and 3 share this arm. Set 3 is cut to a hem of 1.1 and set 0
                            // to 0.95, and the one region serves both the cloth and the trim along
                            // its edge.
                            Region neck = set == 3 ? Halter(1.15f) : Scoop(0.06f, 0.11f, 0.03f);
                            return new GarmentDesign(
                                set == 3 ? "halter crop top" : "striped vest",
                                [Top(s.Main, neck, set == 3 ? 1.1f : 0.95f, 0f, 0.006f), NecklineTrim(s.Trim, neck, 0.01f, Layer.Top + 0.0075f)]);
                        }
                }

            default:
                return OffTop(s, set);
        }
    }

    /// <summary>Tops for the snow: a wool coat, a ski jacket, a cable-knit jumper, a fleece, a fur-trimmed parka.</summary>
    private static GarmentDesign OffTop(Set s, int set)
    {
        // The set's winter cloth makes four of the five tops. The ski jacket, set 1, ignores it
        // and brings its own shell colours.
        Fabric wool = s.Winter;
        switch (set)
        {
            case 1:
                // The base offset is passed in because the same jacket also forms the upper half
                // of the ski suit, where it has to lie on the dress layer instead.
                return new GarmentDesign("ski jacket", SkiJacket(Fabric.Of(0x1E6FD9, FabricKind.Rubber), Fabric.Of(0xF4F4F4, FabricKind.Rubber), Layer.Top));
            case 2:
                // The jumper's ease is 0.02 and the cuffs, the waist rib and the raised lines all
                // lie at 0.021. The cuffs repeat the sleeve length of 0.54, so a shorter sleeve
                // means changing both numbers.
                return new GarmentDesign(
                    "cable-knit jumper",
                    [
                        Top(wool, Crew(-0.05f), 0.88f, 0.54f, 0.02f),
                        Cuffs(Shade(wool, 0.2f), 0.54f, 0.05f, Layer.Top + 0.021f),
                        Belt(Shade(wool, 0.2f), 0.9f, 0.05f, Layer.Top + 0.021f),
                        Lines(Shade(wool, 0.15f), [-0.1f, -0.05f, 0f, 0.05f, 0.1f], 0.018f, 0.92f, 1.36f, Layer.Top + 0.021f),
                    ]);
            case 3:
                // Coats start from Layer.Outer rather than Layer.Top. The upper part ends at 0.9
                // while the skirt begins at 0.95, so they overlap by 0.05 and no body shows
                // between them. The lowest button, at 0.96, stays just above the start of the
                // skirt.
                return new GarmentDesign(
                    "houndstooth coat",
                    [
                        Top(wool, VNeck(0.14f, 0.07f), 0.9f, 0.54f, 0.014f, Layer.Outer),
                        new CollarPart(wool, 0.035f, 0.06f, 0.03f, Layer.Outer + 0.014f),
                        new SkirtPart(wool, 0.95f, 0.55f, 0.09f, SkirtShape.ALine, Layer.Outer + 0.016f),
                        new ButtonsPart(Fabric.Of(0x2A2018, FabricKind.Leather), [new(0.03f, 1.2f), new(0.03f, 1.08f), new(0.03f, 0.96f)], 0.011f, Layer.Outer + 0.015f, Depth: 0.5f),
                    ]);
            case 4:
                return new GarmentDesign(
                    "turtleneck jumper",
                    [
                        Top(wool, Crew(-0.07f), 0.88f, 0.54f, 0.018f),
                        Cuffs(Shade(wool, 0.1f), 0.54f, 0.06f, Layer.Top + 0.019f),
                        Belt(Shade(wool, 0.1f), 0.9f, 0.05f, Layer.Top + 0.019f),
                    ]);
            default:
                // From the inside out the coat has the bodice and collar at 0.014, the skirt at
                // 0.016 and the belt at 0.017. The belt at height 0.98 covers the place where the
                // skirt begins, so it has to be the outermost.
                return new GarmentDesign(
                    "wool coat",
                    [
                        Top(wool, VNeck(0.16f, 0.07f), 0.9f, 0.54f, 0.014f, Layer.Outer),
                        new CollarPart(wool, 0.03f, 0.06f, 0.03f, Layer.Outer + 0.014f),
                        new SkirtPart(wool, 0.95f, 0.5f, 0.1f, SkirtShape.ALine, Layer.Outer + 0.016f),
                        Belt(Shade(wool, 0.3f), 0.98f, 0.035f, Layer.Outer + 0.017f),
                    ]);
        }
    }

    /// <summary>
    /// The shell has an ease of 0.03 and the four bands lie at 0.031 above the same base, so they
    /// stay on its outside whatever layer the caller gives. The first pair of cuffs shares the
    /// sleeve's length of 0.54; the second, at 0.3, makes a stripe higher on the arm.
    /// </summary>
    private static List<GarmentPart> SkiJacket(Fabric shell, Fabric band, float offset) =>
    [
        Top(shell, Crew(-0.06f), 0.9f, 0.54f, 0.03f, offset),
        Belt(band, 1.1f, 0.03f, offset + 0.031f),
        Belt(band, 0.92f, 0.04f, offset + 0.031f),
        Cuffs(band, 0.54f, 0.04f, offset + 0.031f),
        Cuffs(band, 0.3f, 0.03f, offset + 0.031f),
    ];

    private static GarmentDesign BottomCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // Bikini bottoms, high or low, tied at the hips in some sets.
                    float rise = set == 3 ? 0.98f : 0.93f;
                    // Cut.Trousers gives a region, while the bare Trousers used further down gives
                    // a finished part. The leg length is 0 here because the second region does the
                    // cutting: it keeps what lies above a line that starts at 0.775 in the middle
                    // and is lifted, by a term weighted 0.06, towards the hips. The band follows
                    // the rise, 0.004 below it.
                    var parts = new List<GarmentPart>
                    {
                        new ShellPart(And(Cut.Trousers(rise, 0f), (in SurfacePoint p) => p.Y - (0.775f + (0.06f * Smooth(0.05f, 0.15f, MathF.Abs(p.X))))), s.Main, Layer.Bottom, Relax: 1),
                        Belt(s.Trim, rise - 0.004f, 0.008f, Layer.Bottom + 0.0015f),
                    };
                    if (set is 1 or 4)
                    {
                        foreach (float side in new[] { -1f, 1f })
                        {
                            // The tie starts well outside the body at x = 0.5 or -0.5 and points
                            // back towards it, hence the negated side in the direction. Its height
                            // is taken from the rise, so it stays on the band's level when the
                            // rise changes.
                            parts.Add(new SurfaceSolidPart(s.Trim, new Vector3(side * 0.5f, rise - 0.02f, 0.02f), new Vector3(-side, 0f, 0f), new Vector3(0.012f, 0.008f, 0.02f), Layer.Bottom + 0.002f));
                        }
                    }

                    return new GarmentDesign(set == 3 ? "high-waist bikini bottoms" : "bikini bottoms", parts);
                }

            case 1:
                switch (set)
                {
                    case 0:
                        // The four buttons form two rows on either side of the middle. The
                        // trousers have an ease of 0.01, which is why the buttons are set at that
                        // distance too and not directly on Layer.Bottom.
                        return new GarmentDesign("sailor shorts", [Trousers(s.Plain, 1.02f, 0.78f, 0.01f), Belt(s.Trim, 1.0f, 0.03f, Layer.Bottom + 0.0015f), new ButtonsPart(Fabric.Of(0xD4AF37, FabricKind.Metal), [new(-0.06f, 0.97f), new(0.06f, 0.97f), new(-0.06f, 0.92f), new(0.06f, 0.92f)], 0.007f, Layer.Bottom + 0.01f, Depth: 0.5f)]);
                    case 3:
                        // The colours are the other way round from the sailor shorts: the trim
                        // cloth makes the shorts and the plain cloth the belt.
                        return new GarmentDesign("retro shorts", [Trousers(s.Trim, 1.05f, 0.76f, 0.01f), Belt(s.Plain, 1.03f, 0.03f, Layer.Bottom + 0.0015f)]);
                    default:
                        {
                            // A sarong wrapped round the hips and knotted at the side.
                            Fabric cloth = set == 2 ? s.Main : s.Main;
                            // Sets 1, 2 and 4 reach this arm. Set 4 is the long one, hemmed at
                            // 0.2, while the other two end at 0.45.
                            float hem = set == 4 ? 0.2f : 0.45f;
                            // The knot is aimed from the side, from x = 0.6 towards the body, and
                            // lies at height 0.94, just below the skirt's top at 0.96. It stands
                            // 0.012 out from the layer so that it is not lost in the wrapped
                            // cloth.
                            return new GarmentDesign(
                                set switch { 2 => "crochet sarong", 4 => "wrap sarong", _ => "sarong" },
                                [
                                    new SkirtPart(cloth, 0.96f, hem, 0.13f, SkirtShape.ALine, Layer.Bottom, Rise: 0.08f, Folds: 9, FoldDepth: 0.03f, Follow: 0.9f),
                                    new SurfaceSolidPart(cloth with { Print = Print.None }, new Vector3(0.6f, 0.94f, 0.05f), -Vector3.UnitX, new Vector3(0.02f, 0.02f, 0.025f), Layer.Bottom + 0.012f),
                                ]);
                        }
                }

            default:
                return OffBottom(s, set);
        }
    }

    /// <summary>Trousers for the snow: ski trousers, tweed trousers, thermal leggings, corduroys, a long wool skirt.</summary>
    private static GarmentDesign OffBottom(Set s, int set)
    {
        // Sets 1, 2 and 3 are made of this cloth. The snow trousers of set 4 and the ski trousers
        // of the default arm use fixed rubber fabrics instead.
        Fabric wool = s.Winter;
        switch (set)
        {
            case 1:
                return new GarmentDesign("thermal leggings", [Trousers(wool, 1.02f, 0.09f), Belt(Shade(wool, 0.2f), 1.005f, 0.04f, Layer.Bottom + 0.0015f)]);
            case 2:
                return new GarmentDesign("tartan wool trousers", [Trousers(wool, 1.05f, 0.085f, 0.014f), Belt(Fabric.Of(0x3A2416, FabricKind.Leather), 1.03f, 0.03f, Layer.Bottom + 0.0015f)]);
            case 3:
                return new GarmentDesign("long wool skirt", [new SkirtPart(wool, 1.05f, 0.14f, 0.14f, SkirtShape.ALine, Layer.Bottom, Folds: 8, FoldDepth: 0.03f), Belt(Shade(wool, 0.3f), 1.04f, 0.03f, Layer.Bottom + 0.002f)]);
            case 4:
                // The dark cuff uses the same region as the trousers, cut down to what lies below
                // 0.13, so it follows the leg exactly. Its offset of 0.032 clears the trousers'
                // ease of 0.03; if the trousers are padded more, it must go out with them.
                return new GarmentDesign(
                    "snow trousers",
                    [
                        Trousers(Fabric.Of(0x5A3A8A, FabricKind.Rubber), 1.04f, 0.085f, 0.03f),
                        new ShellPart(And(Cut.Trousers(1.04f, 0.085f), Below(0.13f)), Fabric.Of(0x2A2A2A, FabricKind.Rubber), Layer.Bottom + 0.032f, Relax: 1),
                        Belt(Fabric.Of(0x2A2A2A, FabricKind.Rubber), 1.02f, 0.05f, Layer.Bottom + 0.0015f),
                    ]);
            default:
                // The second part is a patch over the front of the knees, between the heights 0.45
                // and 0.56. It lies at 0.03, outside the trousers' ease of 0.028.
                return new GarmentDesign(
                    "ski trousers",
                    [
                        Trousers(Fabric.Of(0x17171B, FabricKind.Rubber), 1.04f, 0.085f, 0.028f),
                        new ShellPart(And(Part(BodyPart.Legs), Above(0.45f), Below(0.56f), Front(0.03f)), Fabric.Of(0x2A2A30, FabricKind.Rubber), Layer.Bottom + 0.03f, Relax: 1),
                        Belt(Fabric.Of(0xE63946, FabricKind.Rubber), 1.02f, 0.04f, Layer.Bottom + 0.0015f),
                    ]);
        }
    }

    private static GarmentDesign DressCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // A swimsuit: the body from the neckline to high on the leg.
                    Region neck = set switch { 1 => Halter(1.12f), 2 => VNeck(0.2f, 0.09f), 4 => OneShoulder(), _ => Scoop(0.07f, 0.1f) };
                    // The swimsuit is two shells on the same layer: the upper one runs down to 0.9
                    // and the lower one starts at 0.95, so they overlap by 0.05 and read as one
                    // piece. The leg line begins at 0.8 in the middle and is lifted towards the
                    // hips by a term weighted 0.09, more than on the bikini bottoms.
                    var parts = new List<GarmentPart>
                    {
                        Top(s.Main, neck, 0.9f, 0f, 0f, Layer.Dress),
                        new ShellPart(And(Cut.Trousers(0.95f, 0f), (in SurfacePoint p) => p.Y - (0.8f + (0.09f * Smooth(0.04f, 0.15f, MathF.Abs(p.X))))), s.Main, Layer.Dress, Relax: 1),
                        NecklineTrim(s.Trim, neck, 0.008f, Layer.Dress + 0.0015f),
                    };
                    if (set == 0)
                    {
                        // The straps go with the scooped neck of set 0. Set 3 has the same scoop
                        // but gets a short skirt instead, and the remaining necklines have
                        // neither.
                        parts.AddRange(Straps(s.Plain, 0.004f, 0.075f, lift: Layer.Dress + 0.001f));
                    }
                    else if (set == 3)
                    {
                        // A little skirt round the hips, as old bathing suits had.
                        parts.Add(DressSkirt(s.Main, 0.95f, 0.8f, 0.06f, SkirtShape.ALine, folds: 10, foldDepth: 0.03f));
                    }

                    return new GarmentDesign(set == 3 ? "swim dress" : "swimsuit", parts);
                }

            case 1:
                switch (set)
                {
                    case 1:
                        // The bodice ends and the skirt begins at the same height, 1.02. The other
                        // dresses of this switch that pair a bodice with a skirt do the same, so
                        // when a waist is moved both numbers have to change, and the belt too
                        // where there is one.
                        return new GarmentDesign("floral maxi dress", [DressBodice(s.Main, Halter(1.12f), 1.02f), DressSkirt(s.Main, 1.02f, 0.12f, 0.18f, SkirtShape.ALine, folds: 10, foldDepth: 0.035f, rise: 0.03f)]);
                    case 2:
                        // The first two parts are a swimsuit in a plain lining colour, shaped like
                        // the one of option 0, because the set's main cloth is lace. The kaftan
                        // over it begins 0.002 further out, and its skirt starts at 1.0, above the
                        // upper part's hem at 0.98.
                        return new GarmentDesign(
                            "crochet kaftan",
                            [
                                Top(Fabric.Of(0xE8D0B0, FabricKind.Rubber), Straight(1.3f), 1.2f, 0f, 0f, Layer.Dress),
                                new ShellPart(And(Cut.Trousers(0.95f, 0f), (in SurfacePoint p) => p.Y - (0.8f + (0.09f * Smooth(0.04f, 0.15f, MathF.Abs(p.X))))), Fabric.Of(0xE8D0B0, FabricKind.Rubber), Layer.Dress, Relax: 1),
                                Top(s.Main, VNeck(0.16f, 0.06f), 0.98f, 0.3f, 0.008f, Layer.Dress + 0.002f),
                                new SkirtPart(s.Main, 1.0f, 0.5f, 0.12f, SkirtShape.ALine, Layer.Dress + Layer.Trim + 0.008f, Folds: 8, FoldDepth: 0.02f),
                            ]);
                    case 3:
                        return new GarmentDesign("polka halter dress", [DressBodice(s.Main, Halter(1.15f), 1.0f), DressSkirt(s.Main, 1.0f, 0.5f, 0.22f, SkirtShape.Bell, folds: 10, foldDepth: 0.03f), Belt(s.Trim, 1.0f, 0.03f, Layer.Dress + Layer.Trim + 0.003f)]);
                    case 4:
                        // The lower tier begins at 0.8, over the first skirt, and ends at 0.48,
                        // just past that skirt's hem at 0.5, so the hem is hidden. It has its own
                        // larger offset and many deep folds, which make it stand out as a frill.
                        return new GarmentDesign(
                            "tiered sundress",
                            [
                                DressBodice(s.Main, Straight(1.28f), 1.05f),
                                .. Straps(s.Plain, 0.003f, 0.07f, lift: Layer.Dress + 0.001f),
                                DressSkirt(s.Main, 1.05f, 0.5f, 0.12f, SkirtShape.ALine),
                                new SkirtPart(s.Main, 0.8f, 0.48f, 0.08f, SkirtShape.ALine, Layer.Dress + Layer.Trim + 0.004f, Folds: 16, FoldDepth: 0.05f, Reach: 0.55f),
                            ]);
                    default:
                        return new GarmentDesign("striped sundress", [DressBodice(s.Main, Straight(1.27f), 1.04f), .. Straps(s.Plain, 0.0035f, 0.07f, lift: Layer.Dress + 0.001f), DressSkirt(s.Main, 1.04f, 0.55f, 0.14f, SkirtShape.ALine, folds: 8, foldDepth: 0.03f)]);
                }

            default:
                return OffDress(s, set);
        }
    }

    /// <summary>Dresses for the snow: a coat dress, a jumper dress, a ski suit, a pinafore over a jumper, a fur-trimmed coat.</summary>
    private static GarmentDesign OffDress(Set s, int set)
    {
        // The ski suit of set 2 is the one dress here that leaves this cloth unused; the pinafore
        // of set 3 uses it over a knitted top of a fixed colour.
        Fabric wool = s.Winter;
        switch (set)
        {
            case 1:
                return new GarmentDesign("jumper dress", [DressBodice(wool, Crew(-0.06f), 1.0f, 0.54f), Cuffs(Shade(wool, 0.2f), 0.54f, 0.05f, Layer.Dress + 0.0015f), DressSkirt(wool, 1.0f, 0.5f, 0.05f, SkirtShape.Straight)]);
            case 2:
                // The jacket's parts are spread into the list on the dress layer, followed by
                // trousers on the same layer. The trousers rise to 1.0 and the jacket comes down
                // to 0.9, and as their ease is 0.028 against the jacket's 0.03, they pass under
                // its hem.
                return new GarmentDesign(
                    "ski suit",
                    [
                        .. SkiJacket(Fabric.Of(0xE63946, FabricKind.Rubber), Fabric.Of(0x17171B, FabricKind.Rubber), Layer.Dress),
                        Trousers(Fabric.Of(0xE63946, FabricKind.Rubber), 1.0f, 0.085f, 0.028f, Layer.Dress),
                    ]);
            case 3:
                // The knitted top has an ease of 0.006, so the wool bodice starts from 0.007 to
                // lie over it, and the straps and skirt start from 0.008 or more. The knitted top
                // reaches down to 0.96, past the bodice's hem, which leaves no gap at the waist.
                return new GarmentDesign(
                    "tweed pinafore",
                    [
                        Top(Fabric.Of(0xF1EEE6, FabricKind.Knit), Crew(-0.05f), 0.96f, 0.54f, 0.006f, Layer.Dress),
                        Top(wool, Straight(1.27f), 0.98f, 0f, 0.006f, Layer.Dress + 0.007f, 1),
                        .. Straps(wool, 0.012f, 0.08f, 0.35f, Layer.Dress + 0.008f),
                        new SkirtPart(wool, 1.0f, 0.42f, 0.1f, SkirtShape.ALine, Layer.Dress + Layer.Trim + 0.008f),
                    ]);
            case 4:
                // DressSkirt sets an offset of its own, which the with expression replaces so that
                // the skirt clears the bodice's ease of 0.012. The fur hem is a second short skirt
                // from 0.5 to 0.45 with the same flare and the same lower edge, set further out at
                // 0.02.
                return new GarmentDesign(
                    "fur-trimmed coat",
                    [
                        Top(wool, VNeck(0.12f, 0.07f), 0.98f, 0.54f, 0.012f, Layer.Dress),
                        new CollarPart(Fur, 0.03f, 0.07f, 0.02f, Layer.Dress + 0.014f),
                        Cuffs(Fur, 0.54f, 0.05f, Layer.Dress + 0.014f),
                        DressSkirt(wool, 1.0f, 0.45f, 0.1f, SkirtShape.ALine) with { Offset = Layer.Dress + 0.014f },
                        new SkirtPart(Fur, 0.5f, 0.45f, 0.1f, SkirtShape.ALine, Layer.Dress + 0.02f, Reach: 0.55f),
                    ]);
            default:
                // The parts step outwards: bodice 0.008, collar 0.009, skirt and buttons 0.01,
                // belt 0.012. The order matters at height 1.0, where the bodice, the skirt's top
                // and the belt all meet.
                return new GarmentDesign(
                    "wool coat dress",
                    [
                        Top(wool, VNeck(0.16f, 0.07f), 0.98f, 0.54f, 0.008f, Layer.Dress),
                        new CollarPart(wool, 0.03f, 0.06f, 0.03f, Layer.Dress + 0.009f),
                        DressSkirt(wool, 1.0f, 0.42f, 0.1f, SkirtShape.ALine) with { Offset = Layer.Dress + 0.01f },
                        Belt(Shade(wool, 0.3f), 1.0f, 0.035f, Layer.Dress + 0.012f),
                        new ButtonsPart(Fabric.Of(0x2A2018, FabricKind.Leather), [new(-0.045f, 1.2f), new(0.045f, 1.2f), new(-0.045f, 1.1f), new(0.045f, 1.1f)], 0.01f, Layer.Dress + 0.01f, Depth: 0.5f),
                    ]);
        }
    }

    private static GarmentDesign ShoeCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // Flip-flops: plain, with a flower, on a platform, with pompoms, jewelled.
                    Fabric rubber = s.Plain with { Kind = FabricKind.Rubber };
                    // This one value shapes the sole and is also given to the design at the end,
                    // so the sole and the design's SoleThickness cannot disagree. The platform is
                    // 0.03 thick, the others 0.014.
                    float thickness = set == 2 ? 0.03f : 0.014f;
                    var parts = new List<GarmentPart> { new SolePart(set == 2 ? Straw : rubber, thickness) };
                    // The copy of the trim fabric changes its kind to rubber and clears any print,
                    // and keeps the set's colour.
                    parts.AddRange(Thongs(s.Trim with { Kind = FabricKind.Rubber, Print = Print.None }));
                    // Sets 0 and 2 have no case here on purpose of shape: they keep just the sole
                    // and the thongs. The other three add one ornament on the toes, lifted 0.006
                    // from the shoe layer.
                    switch (set)
                    {
                        case 1:
                            parts.AddRange(OnToes(Fabric.Of(0xFF6FA8, FabricKind.Satin), new Vector3(0.016f, 0.006f, 0.016f), 0.12f, Layer.Shoes + 0.006f));
                            break;
                        case 3:
                            parts.AddRange(OnToes(s.Trim with { Kind = FabricKind.Knit }, new Vector3(0.014f), 0.11f, Layer.Shoes + 0.006f));
                            break;
                        case 4:
                            parts.AddRange(OnToes(Shell, new Vector3(0.012f, 0.006f, 0.01f), 0.115f, Layer.Shoes + 0.006f));
                            break;
                    }

                    return new GarmentDesign(set == 2 ? "straw platform flip-flops" : "flip-flops", parts, SoleThickness: thickness);
                }

            case 1:
                switch (set)
                {
                    case 1:
                        // The heel of 0.07 and the thickness of 0.02 are stated twice, once for
                        // the sole's shape and once for the design as a whole. They must be kept
                        // equal, or the sole and the height the design reports would differ.
                        return new GarmentDesign("wedge sandals", [new SolePart(Straw, 0.02f, 0.07f, 0.02f, 0.025f), FootStrap(s.Plain, 0.14f, 0.02f), AnkleStraps(s.Plain, 0.085f, 0.012f)], HeelHeight: 0.07f, SoleThickness: 0.02f);
                    case 2:
                        return new GarmentDesign("espadrilles", [Upper(s.Plain, 0.06f, 0.015f, 0.004f), new SolePart(Straw, 0.02f), AnkleStraps(s.Trim, 0.085f, 0.008f), AnkleStraps(s.Trim, 0.13f, 0.008f)], SoleThickness: 0.02f);
                    case 3:
                        return new GarmentDesign("jelly sandals", [new SolePart(Fabric.Of(0xFF8FB8, FabricKind.Patent), 0.01f), FootStrap(Fabric.Of(0xFF8FB8, FabricKind.Patent), 0.15f, 0.012f), FootStrap(Fabric.Of(0xFF8FB8, FabricKind.Patent), 0.11f, 0.012f), FootStrap(Fabric.Of(0xFF8FB8, FabricKind.Patent), 0.07f, 0.012f), AnkleStraps(Fabric.Of(0xFF8FB8, FabricKind.Patent), 0.08f, 0.01f)], SoleThickness: 0.01f);
                    case 4:
                        // The single wide strap gets a new offset through the with expression,
                        // 0.004 from the shoe layer, in place of the one FootStrap chose.
                        return new GarmentDesign("pool slides", [new SolePart(s.Trim with { Kind = FabricKind.Rubber }, 0.02f), FootStrap(s.Plain with { Kind = FabricKind.Rubber }, 0.08f, 0.05f) with { Offset = Layer.Shoes + 0.004f }], SoleThickness: 0.02f);
                    default:
                        return new GarmentDesign(
                            "gladiator sandals",
                            [
                                new SolePart(Fabric.Of(0x8A5A2E, FabricKind.Leather), 0.008f),
                                FootStrap(Fabric.Of(0x8A5A2E, FabricKind.Leather), 0.14f, 0.012f),
                                FootStrap(Fabric.Of(0x8A5A2E, FabricKind.Leather), 0.09f, 0.012f),
                                AnkleStraps(Fabric.Of(0x8A5A2E, FabricKind.Leather), 0.08f, 0.01f),
                                AnkleStraps(Fabric.Of(0x8A5A2E, FabricKind.Leather), 0.15f, 0.01f),
                                AnkleStraps(Fabric.Of(0x8A5A2E, FabricKind.Leather), 0.22f, 0.01f),
                            ],
                            SoleThickness: 0.008f);
                }

            default:
                // The set's fabrics are not passed on, because the winter boots take their colours
                // from constants; the set number only chooses the model.
                return OffShoes(set);
        }
    }

    /// <summary>Boots for the snow: snow boots, fur boots, ski boots, wellies, hiking boots.</summary>
    private static GarmentDesign OffShoes(int set)
    {
        Fabric rubber = Fabric.Of(0x2A2622, FabricKind.Rubber);
        switch (set)
        {
            case 1:
                // The fur cuff runs from 0.27 to 0.32 while the boot itself ends at 0.3, so it
                // covers the upper edge and rises 0.02 past it. At 0.03 it lies outside the boot's
                // ease of 0.022. The snow boots are trimmed in the same way.
                return new GarmentDesign("fur boots", [Upper(Fabric.Of(0xB08A62, FabricKind.Velvet), 0.3f, 0f, 0.022f), new ShellPart(And(Shoes(0.32f), Above(0.27f)), Fur, Layer.Shoes + 0.03f, Relax: 1), new SolePart(rubber, 0.02f)], SoleThickness: 0.02f);
            case 2:
                // The boot's shell is 0.03 thick, so the two straps are moved out to 0.032; at the
                // offset AnkleStraps gives them they would not be sure to show.
                return new GarmentDesign(
                    "ski boots",
                    [
                        Upper(Fabric.Of(0xF4F4F4, FabricKind.Patent), 0.28f, 0f, 0.03f),
                        AnkleStraps(Fabric.Of(0x1E6FD9, FabricKind.Rubber), 0.12f, 0.02f) with { Offset = Layer.Shoes + 0.032f },
                        AnkleStraps(Fabric.Of(0x1E6FD9, FabricKind.Rubber), 0.22f, 0.02f) with { Offset = Layer.Shoes + 0.032f },
                        new SolePart(rubber, 0.035f, 0.01f, 0.03f, 0.03f),
                    ],
                    SoleThickness: 0.035f);
            case 3:
                return new GarmentDesign("wellies", [Upper(Fabric.Of(0xF2C21B, FabricKind.Rubber), 0.36f, 0f, 0.014f), new SolePart(rubber, 0.016f)], SoleThickness: 0.016f);
            case 4:
                // The green band is a sock: it goes up to 0.16, which is 0.01 past the top of the
                // boot at 0.15, and lies at 0.016 over the boot's ease of 0.014. The heel and the
                // thickness repeat the first two numbers of the sole.
                return new GarmentDesign(
                    "hiking boots",
                    [
                        Upper(Fabric.Of(0x7A4A24, FabricKind.Leather), 0.15f, 0f, 0.014f),
                        new ShellPart(And(Shoes(0.16f), Above(0.13f)), Fabric.Of(0x2E7D32, FabricKind.Knit), Layer.Shoes + 0.016f, Relax: 1),
                        new SolePart(rubber, 0.028f, 0.012f, 0.022f, 0.024f),
                    ],
                    HeelHeight: 0.012f,
                    SoleThickness: 0.028f);
            default:
                return new GarmentDesign(
                    "snow boots",
                    [
                        Upper(Fabric.Of(0x3A3A48, FabricKind.Rubber), 0.25f, 0f, 0.02f),
                        new ShellPart(And(Shoes(0.27f), Above(0.21f)), Fur, Layer.Shoes + 0.03f, Relax: 1),
                        new SolePart(rubber, 0.03f, 0.01f, 0.025f, 0.025f),
                    ],
                    SoleThickness: 0.03f);
        }
    }

    private static GarmentDesign HairCut(Set s, int set, int option)
    {
        Fabric hair = s.Hair;
        switch (option)
        {
            case 0:
                {
                    // Long salty waves, dressed as the set has it.
                    var parts = new List<GarmentPart>
                    {
                        new HairPart(hair, Volume: set == 2 ? 0.022f : 0.014f, Bottom: set == 3 ? 1.3f : 1.18f, FaceOpening: 0.95f, BackFrom: 2.1f, EarLine: 1.56f),
                        Lock(hair, [new(0.07f, 0.15f, -0.035f), new(0.09f, 0.06f, -0.022f), new(0.11f, -0.04f, 0.0f), new(0.13f, -0.12f, 0.04f), new(0.12f, -0.22f, 0.07f)], 0.016f, 0.45f, 0.012f, lying: true),
                    };
                    // Sets 0 and 2 add nothing to the hair and lock above; set 2 differs through
                    // its greater volume, 0.022 instead of 0.014. Set 3 ends its hair higher, at
                    // 1.3, to go with the scarf band.
                    switch (set)
                    {
                        case 1:
                            parts.Add(OnHead(Fabric.Of(0xFF6FA8, FabricKind.Satin), new Vector3(-0.1f, 0.17f, 0.02f), new Vector3(0.03f, 0.03f, 0.012f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -1.2f)));
                            // The flower's heart has the same height and turn as the petals, but
                            // its centre is 0.007 further from the head, at x = -0.107 instead of
                            // -0.1. Without that step the larger petals would cover it.
                            parts.Add(OnHead(Fabric.Of(0xFFD23F, FabricKind.Satin), new Vector3(-0.107f, 0.17f, 0.02f), new Vector3(0.01f, 0.01f, 0.008f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -1.2f)));
                            break;
                        case 3:
                            parts.Add(Headband(s.Main, 1.7f, 1.68f, 0.012f, Layer.Hair + 0.014f, flatten: 0.4f));
                            break;
                        case 4:
                            // This lock follows the same points as the first with x negated, so
                            // the hair falls evenly on both sides. It is slightly thinner, 0.014
                            // against 0.016.
                            parts.Add(Lock(hair, [new(-0.07f, 0.15f, -0.035f), new(-0.09f, 0.06f, -0.022f), new(-0.11f, -0.04f, 0.0f), new(-0.13f, -0.12f, 0.04f), new(-0.12f, -0.22f, 0.07f)], 0.014f, 0.5f, 0.004f, lying: true));
                            // The beads are placed along the lock added just before, at points
                            // close to its path, and BindPoint turns these head-based coordinates
                            // into the ones Beads takes. If the lock's points are moved, these
                            // have to follow.
                            parts.AddRange(Beads(Shell, [BindPoint(-0.11f, -0.06f, 0.02f), BindPoint(-0.125f, -0.12f, 0.05f), BindPoint(-0.12f, -0.18f, 0.07f)], 0.006f, 0.016f));
                            break;
                    }

                    return new GarmentDesign(set switch { 1 => "waves with a flower", 3 => "waves with a scarf band", 4 => "braided waves", _ => "beach waves" }, parts);
                }

            case 1:
                {
                    // A hat for the sun over hair tucked under it.
                    var parts = new List<GarmentPart> { new HairPart(hair, Volume: 0.006f, Bottom: 1.4f, FaceOpening: 1.0f, BackFrom: 2.2f, EarLine: 1.6f) };
                    // The hair beneath has a volume of only 0.006, less than the 0.012 to 0.016
                    // given to the hats here, so that it does not push through the crown. Each arm
                    // adds its own hat and returns.
                    switch (set)
                    {
                        case 1:
                            parts.Add(new HatPart(s.Plain, 1.69f, 1.61f, 0.014f, Rise: 0.01f, BrimFront: 0.05f, BrimSide: 0.05f, BrimBack: 0.05f, Droop: 0.6f));
                            return new GarmentDesign("bucket hat", parts);
                        case 3:
                            // The visor is the one hat here that sets Open, and it gives its brim
                            // the trim fabric while the band keeps the plain one. The brim is long
                            // in front, 0.08, and narrow at the sides.
                            parts.Add(new HatPart(s.Plain, 1.7f, 1.66f, 0.012f, BrimFront: 0.08f, BrimSide: 0.015f, Droop: 0.2f, BrimFabric: s.Trim, Open: 0.025f));
                            return new GarmentDesign("sun visor", parts);
                        case 4:
                            parts.Add(new HatPart(Straw, 1.7f, 1.64f, 0.016f, Rise: 0f, BrimFront: 0.07f, BrimSide: 0.07f, BrimBack: 0.07f, BrimFabric: Straw, Ribbon: s.Trim, RibbonWidth: 0.022f));
                            return new GarmentDesign("straw boater", parts);
                        default:
                            // Sets 0 and 2 come here. The floppy hat of set 2 has the wider brim,
                            // 0.16 in front and 0.14 behind, and droops more, 0.35 against 0.15.
                            parts.Add(new HatPart(Straw, 1.7f, 1.62f, 0.016f, Rise: 0.02f, BrimFront: set == 2 ? 0.16f : 0.12f, BrimSide: set == 2 ? 0.16f : 0.12f, BrimBack: set == 2 ? 0.14f : 0.11f, Droop: set == 2 ? 0.35f : 0.15f, Ribbon: set == 4 ? s.Trim : s.Plain, RibbonWidth: 0.016f));
                            return new GarmentDesign(set == 2 ? "floppy sun hat" : "straw sun hat", parts);
                    }
                }

            default:
                return OffHair(s, set);
        }
    }

    /// <summary>Hats for the snow: a bobble hat, earmuffs, a trapper hat, a ski helmet, a knitted headband.</summary>
    private static GarmentDesign OffHair(Set s, int set)
    {
        Fabric hair = s.Hair;
        // The hair shared by the five designs is kept close, with a volume of 0.006, and ends at
        // 1.5, higher than under the sun hats. The thinnest headgear over it starts from
        // Layer.Hair + 0.008 or has a thickness of 0.012, so it stays on the outside.
        var under = new HairPart(hair, Volume: 0.006f, Bottom: 1.5f, FaceOpening: 1.0f, EarLine: 1.6f);
        switch (set)
        {
            case 1:
                {
                    Fabric muff = Fabric.Of(0xFFFFFF, FabricKind.Velvet);
                    // The band covers half a turn plus 0.05 radians at each end, so that its ends
                    // run into the muffs and are hidden by them. The two muffs mirror each other
                    // at x = -0.118 and 0.118.
                    return new GarmentDesign(
                        "earmuffs",
                        [
                            under,
                            Headband(Fabric.Of(0x8A1F2E, FabricKind.Patent), 1.76f, 1.66f, 0.006f, Layer.Hair + 0.008f, -MathF.PI / 2f - 0.05f, MathF.PI / 2f + 0.05f),
                            OnHead(muff, new Vector3(-0.118f, 0.11f, -0.012f), new Vector3(0.02f, 0.04f, 0.036f)),
                            OnHead(muff, new Vector3(0.118f, 0.11f, -0.012f), new Vector3(0.02f, 0.04f, 0.036f)),
                        ]);
                }

            case 2:
                return new GarmentDesign("trapper hat", [under, new HatPart(Fabric.Of(0x6A4A2A, FabricKind.Leather), 1.7f, 1.63f, 0.016f, Rise: 0.02f, BrimFront: 0.02f, BrimSide: 0.015f, BrimBack: 0.02f, BrimFabric: Fur, Ribbon: Fur, RibbonWidth: 0.03f)]);
            case 3:
                return new GarmentDesign("ski helmet", [under, new HatPart(Fabric.Of(0x2A2A30, FabricKind.Patent), 1.69f, 1.62f, 0.026f, Rise: 0.01f, BrimFront: 0.015f, Droop: 0.1f)]);
            case 4:
                return new GarmentDesign("knitted ear warmer", [under, Headband(s.Winter, 1.68f, 1.6f, 0.018f, Layer.Hair + 0.012f, flatten: 0.45f)]);
            default:
                return new GarmentDesign("bobble hat", [under, new HatPart(Fabric.Of(0xE63946, FabricKind.Knit).Printed(Print.Stripes, 0xF4F4F4), 1.68f, 1.63f, 0.012f, Rise: 0.02f, Ribbon: Fabric.Of(0xE63946, FabricKind.Knit), RibbonWidth: 0.03f, Pompom: 0.032f)]);
        }
    }

    private static GarmentDesign GlassesCut(Set s, int set, int option)
    {
        Fabric dark = Fabric.Of(0x2A2430, FabricKind.Glass);
        // The goggles' straps run from 0.9 to a full turn less 0.9 radians, which leaves a gap of
        // 1.8 radians, about 103 degrees, for the lenses. In the second arm the aviators are
        // shared by sets 0, 2 and 4, and their scale grows with the set number: 1.0, 1.1 and 1.2.
        return option switch
        {
            0 => set switch
            {
                1 => new GarmentDesign("round sunglasses", [new GlassesPart(Fabric.Of(0xD4AF37, FabricKind.Metal), dark, LensShape.Round, 1.0f, 0.0018f)]),
                2 => new GarmentDesign("straw-rim shades", [new GlassesPart(Straw, Fabric.Of(0x6A4A2A, FabricKind.Glass), LensShape.Round, 1.15f, 0.004f)]),
                3 => new GarmentDesign("retro cat-eye shades", [new GlassesPart(s.Plain with { Kind = FabricKind.Patent }, dark, LensShape.CatEye, 1.1f, 0.0035f)]),
                4 => new GarmentDesign("oversized shades", [new GlassesPart(s.Trim with { Kind = FabricKind.Patent }, Fabric.Of(0x6A4A2A, FabricKind.Glass), LensShape.Rectangle, 1.3f, 0.0035f)]),
                _ => new GarmentDesign("wayfarer shades", [new GlassesPart(s.Plain with { Kind = FabricKind.Patent }, dark, LensShape.Rectangle, 1.05f, 0.0035f)]),
            },
            1 => set switch
            {
                1 => new GarmentDesign("swimming goggles", [new GlassesPart(s.Trim with { Kind = FabricKind.Rubber }, Fabric.Of(0x9AD8FF, FabricKind.Glass), LensShape.Round, 0.95f, 0.0035f), Headband(s.Trim with { Kind = FabricKind.Rubber }, 1.636f, 1.66f, 0.004f, 0.006f, 0.9f, MathF.Tau - 0.9f)]),
                3 => new GarmentDesign("snorkel mask", [new GlassesPart(s.Trim with { Kind = FabricKind.Rubber }, Fabric.Of(0x9AD8FF, FabricKind.Glass), LensShape.Mask, 1.15f, 0.006f), Headband(s.Trim with { Kind = FabricKind.Rubber }, 1.64f, 1.66f, 0.005f, 0.006f, 0.9f, MathF.Tau - 0.9f, 0.4f)]),
                _ => new GarmentDesign(set == 2 ? "aviator shades" : "mirrored aviators", [new GlassesPart(Fabric.Of(0xC7CCD6, FabricKind.Metal), Fabric.Of(set == 4 ? 0x1E8A80u : 0x3A5A78u, FabricKind.Glass), LensShape.Aviator, 1.0f + (0.05f * set), 0.0018f)]),
            },
            _ => set switch
            {
                1 => new GarmentDesign("snow goggles", [new GlassesPart(Fabric.Of(0xF4F4F4, FabricKind.Rubber), Fabric.Of(0xFFB020, FabricKind.Glass), LensShape.Round, 1.05f, 0.005f), Headband(Fabric.Of(0x8A1F2E, FabricKind.Knit), 1.64f, 1.66f, 0.006f, 0.006f, 0.9f, MathF.Tau - 0.9f, 0.4f)]),
                2 => new GarmentDesign("ski visor", [new GlassesPart(Fabric.Of(0x17171B, FabricKind.Rubber), Fabric.Of(0xFF5EB0, FabricKind.Glass), LensShape.Wrap, 1.3f, 0.005f)]),
                3 => new GarmentDesign("glacier glasses", [new GlassesPart(Fabric.Of(0x3A2416, FabricKind.Leather), dark, LensShape.Round, 0.95f, 0.006f, Fur, 4)]),
                4 => new GarmentDesign("wide ski goggles", [new GlassesPart(Fabric.Of(0x5A3A8A, FabricKind.Rubber), Fabric.Of(0x3AA0FF, FabricKind.Glass), LensShape.Rectangle, 1.25f, 0.0055f), Headband(Fabric.Of(0xE8E2D8, FabricKind.Knit), 1.64f, 1.66f, 0.008f, 0.006f, 0.9f, MathF.Tau - 0.9f, 0.4f)]),
                _ => new GarmentDesign("ski goggles", [new GlassesPart(Fabric.Of(0x17171B, FabricKind.Rubber), Fabric.Of(0xFFB020, FabricKind.Glass), LensShape.Rectangle, 1.25f, 0.0055f), Headband(Fabric.Of(0xE63946, FabricKind.Rubber), 1.64f, 1.66f, 0.008f, 0.006f, 0.9f, MathF.Tau - 0.9f, 0.4f)]),
            },
        };
    }

    private static GarmentDesign GlovesCut(Set s, int set, int option)
    {
        switch (option)
        {
            // The gloves lengthen with the set number, from 0.04 for set 0 in steps of 0.015 to
            // 0.1 for set 4. Sets other than 2 wear a fixed pale lace whose ink is taken from the
            // set's plain colour.
            case 0:
                // Sun gloves: open crochet or fine lace, short and fingerless.
                return new GarmentDesign(
                    set == 2 ? "crochet sun gloves" : "fingerless sun gloves",
                    [
                        Gloves(set == 2 ? s.Main : Fabric.Of(0xF6F0E6, FabricKind.Lace) with { Ink = s.Plain.Color }, 0.04f + (0.015f * set), fingerless: true),
                        Cuffs(s.Trim, 0.5f, 0.01f, Layer.Gloves + 0.0015f),
                    ]);
            case 1:
                {
                    // Bracelets stacked on bare wrists: shells, beads, bangles.
                    Fabric bead = set switch { 1 => s.Trim, 2 => Straw, 3 => s.Plain, 4 => s.Trim, _ => Shell };
                    // The rows lie side by side at 0.02, 0.04 and about 0.06 along the arm, and
                    // the last number of each call grows from 0.029 to 0.031 with them. New rows
                    // need a place of their own, or they run into each other.
                    var parts = new List<GarmentPart>();
                    float thick = set == 3 ? 0.003f : 0.006f;
                    parts.AddRange(Bracelets(bead, 0.02f, thick, 0.029f));
                    parts.AddRange(Bracelets(set == 3 ? s.Trim : bead, 0.04f, thick, 0.03f));
                    // This test and the next exclude each other, so a wrist has at most three
                    // rows: sets 0 and 4 get a metal one, sets 2 and 3 one in the plain cloth, and
                    // set 1 stays with two.
                    if (set is 0 or 4)
                    {
                        parts.AddRange(Bracelets(Fabric.Of(0xD4AF37, FabricKind.Metal), 0.058f, 0.003f, 0.031f));
                    }

                    if (set is 2 or 3)
                    {
                        parts.AddRange(Bracelets(s.Plain, 0.06f, thick, 0.031f));
                    }

                    return new GarmentDesign(set switch { 3 => "friendship bracelets", 4 => "bangles", _ => "beaded bracelets" }, parts);
                }

            default:
                // Cuffs are set beyond the ease of the glove they go on: the knitted pair has
                // 0.005 and a cuff at 0.006, the ski pair 0.014 and 0.016. Sets 1 and 2 use mitts
                // in the set's winter cloth, and the second adds a fur part with a larger ease of
                // 0.02.
                return set switch
                {
                    1 => new GarmentDesign("wool mittens", [new MittPart(s.Winter, 0.05f, 0.17f, 0.08f)]),
                    2 => new GarmentDesign("tartan mittens", [new MittPart(s.Winter, 0.052f, 0.17f, 0.09f), Gloves(Fur, 0.14f, ease: 0.02f)]),
                    3 => new GarmentDesign("leather winter gloves", [Gloves(Fabric.Of(0x3A2416, FabricKind.Leather), 0.12f, ease: 0.004f), Cuffs(Fur, 0.42f, 0.04f, Layer.Gloves + 0.01f)]),
                    4 => new GarmentDesign("knitted gloves", [Gloves(s.Winter, 0.1f, ease: 0.005f), Cuffs(Shade(s.Winter, 0.2f), 0.44f, 0.04f, Layer.Gloves + 0.006f)]),
                    _ => new GarmentDesign("ski gloves", [Gloves(Fabric.Of(0x17171B, FabricKind.Rubber), 0.14f, ease: 0.014f), Cuffs(Fabric.Of(0xE63946, FabricKind.Rubber), 0.4f, 0.04f, Layer.Gloves + 0.016f)]),
                };
        }
    }

    private static GarmentDesign NecklaceCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // Shells strung on a cord, or a pendant shell or starfish.
                    List<Vector3> loop = NeckLoop(1.37f, 0.035f);
                    // Sets 1 and 3 hang one piece on the cord and return; sets 0, 2 and 4 string
                    // shells along it instead.
                    if (set is 1 or 3)
                    {
                        // The pendant's place is worked out from the front of the loop, 0.022
                        // below it, so it keeps hanging from the cord if the loop is made longer
                        // or shorter.
                        return new GarmentDesign(
                            set == 1 ? "starfish pendant" : "shell pendant",
                            [Chain(Fabric.Of(0x8A5A2E, FabricKind.Leather), loop, 0.0025f), Pendant(set == 1 ? Fabric.Of(0xF29E4C, FabricKind.Matte) : Shell, FrontOf(loop) + new Vector3(0f, -0.022f, 0f), set == 1 ? new Vector3(0.024f, 0.024f, 0.006f) : new Vector3(0.02f, 0.024f, 0.008f))]);
                    }

                    // The cord and the shells must be given the same loop, or the shells would
                    // float beside it. Set 2 therefore swaps the loop for the tighter one at 1.44
                    // in both places, with the same argument.
                    return new GarmentDesign(
                        set == 2 ? "puka shell choker" : "shell necklace",
                        [Chain(Fabric.Of(0x8A5A2E, FabricKind.Leather), set == 2 ? NeckLoop(1.44f) : loop, 0.0018f), .. Strung(Shell, set == 2 ? NeckLoop(1.44f) : loop, set == 4 ? 0.01f : 0.008f, frontOnly: -0.3f)]);
                }

            case 1:
                {
                    // A lei of flowers, a daisy chain, or bright beads.
                    Fabric flower = set switch { 1 => Fabric.Of(0xFF6FA8, FabricKind.Satin), 2 => Fabric.Of(0xFFF3D6, FabricKind.Satin), 3 => Fabric.Of(0xFFD23F, FabricKind.Satin), 4 => s.Trim with { Kind = FabricKind.Satin }, _ => Fabric.Of(0xE63946, FabricKind.Satin) };
                    switch (set)
                    {
                        case 1:
                            {
                                List<Vector3> outer = NeckLoop(1.26f, 0.06f);
                                List<Vector3> inner = NeckLoop(1.36f, 0.04f);
                                // The two strings of flowers are separate loops 0.1 apart in
                                // height, which keeps them from merging. Only the outer one, the
                                // lower, has a cord.
                                return new GarmentDesign("double lei", [Chain(flower, outer, 0.002f), .. Strung(flower, outer, 0.012f, Layer.Top + 0.004f), .. Strung(s.Trim with { Kind = FabricKind.Satin }, inner, 0.011f, Layer.Top + 0.004f)]);
                            }

                        case 2:
                            {
                                List<Vector3> loop = NeckLoop(1.42f, 0.02f);
                                return new GarmentDesign("daisy chain", [Chain(Fabric.Of(0x6B9A3A), loop, 0.002f), .. Strung(flower, loop, 0.009f, Layer.Top + 0.003f, frontOnly: 0.1f)]);
                            }

                        case 3 or 4:
                            {
                                // Set 4 hangs lower, at 1.18 against 1.3 for set 3. The loop is
                                // built once and serves both the thread and the beads on it.
                                List<Vector3> loop = set == 3 ? NeckLoop(1.3f, 0.05f) : NeckLoop(1.18f, 0.05f);
                                return new GarmentDesign(set == 3 ? "bead necklace" : "long bead necklace", [Chain(flower, loop, 0.002f), .. Strung(flower, loop, 0.007f, Layer.Top + 0.004f, frontOnly: 0.1f)]);
                            }

                        default:
                            {
                                List<Vector3> loop = NeckLoop(1.3f, 0.05f);
                                return new GarmentDesign("flower lei", [Chain(flower, loop, 0.002f), .. Strung(flower, loop, 0.013f, Layer.Top + 0.004f)]);
                            }
                    }
                }

            default:
                {
                    // A winter scarf wound round the neck, its ends hanging down the front.
                    Fabric wool = set switch { 0 => Fabric.Of(0xE63946, FabricKind.Knit).Printed(Print.Stripes, 0xF4F4F4), 2 => s.Winter, 3 => Fur, _ => s.Winter };
                    // The fur collar of set 3 is thicker because it is worn without hanging ends,
                    // which the next test leaves out for it.
                    float thick = set == 3 ? 0.032f : 0.024f;
                    var parts = new List<GarmentPart> { Chain(wool, NeckLoop(1.44f, 0.025f), thick, 0.55f, Layer.Top + 0.012f) };
                    if (set != 3)
                    {
                        // The ends reach from 1.4 down to 1.1, or to 1.0 for the long scarf of set
                        // 4. The width function ignores its argument, so they are equally wide
                        // from top to bottom, and at 0.014 they start slightly further out than
                        // the part round the neck, at 0.012.
                        parts.Add(Panel(wool, set == 4 ? 1.0f : 1.1f, 1.4f, _ => 0.03f, Layer.Top + 0.014f, 0.04f));
                    }

                    return new GarmentDesign(set switch { 3 => "fur collar", 4 => "long wool scarf", _ => "wool scarf" }, parts);
                }
        }
    }

    /// <summary>
    /// The fabrics of one item set. Main carries the print or weave, and Plain is there for parts
    /// too small for it: it repeats Main's ground colour, except in the nautical set, where it
    /// takes the navy of the stripes. Winter is meant for the third cuts and need not match the
    /// others.
    /// </summary>
    private sealed record Set(string Idea, Fabric Main, Fabric Plain, Fabric Trim, Fabric Hair, Fabric Winter);
}
