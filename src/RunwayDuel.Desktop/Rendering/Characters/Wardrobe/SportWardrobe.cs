/*
 * Turns a category, set and option into a garment design, drawing on a table of five fabric
 * palettes. CutOf looks up the palette by set number and hands it to one method per category; that
 * method picks the cut from the option and the variant from the set. Options 0 and 1 give sporting
 * cuts, and any other option gives formal wear, mostly built from the palette's Dressy fabric. A
 * design is a name plus a list of parts made with the helpers of Cut, GarmentKit and LeisureKit,
 * stacked by small offsets above a Layer value. The fields here are static and readonly, and
 * building a design only reads them.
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
/// The sports ground: jerseys, track jackets and sports bras, track pants, shorts and leggings,
/// tennis dresses and leotards, trainers and football boots, ponytails with sweatbands and caps,
/// sports shades and goggles, goalkeeper and boxing gloves, medals. The third cut of every
/// category is what no one plays sport in: a ball gown, stilettos, a corset, a tiara updo, opera
/// gloves, pearls. Each item set is a kit of its own.
/// </summary>
internal sealed class SportWardrobe : ConceptWardrobe
{
    /// <summary>
    /// The position of a row is the set number that the cut methods switch on, so reordering rows
    /// would pair the fabrics with the wrong cuts: row 2 must stay the tennis kit because set 2
    /// yields the visor, the pleats and the golf gloves. Main and Plain differ only in row 0, where
    /// Main carries the printed stripes and Plain is the same red without them. A sixth row would
    /// be counted at once, but its index 5 would fall into the default arms and repeat the cuts of
    /// set 0 in many places.
    /// </summary>
    private static readonly Set[] Sets =
    [
        new(
            "red & white football stripes",
            Main: Fabric.Of(0xD7263D).Printed(Print.Stripes, 0xF4F4F4),
            Plain: Fabric.Of(0xD7263D),
            Trim: Fabric.Of(0xF4F4F4),
            Hair: Fabric.Of(0x5A3A22, FabricKind.Hair),
            Dressy: Fabric.Of(0xE7CF9E, FabricKind.Satin)),
        new(
            "black nylon & neon yellow",
            Main: Fabric.Of(0x17171B, FabricKind.Rubber),
            Plain: Fabric.Of(0x17171B, FabricKind.Rubber),
            Trim: Fabric.Of(0xE6FF2E, FabricKind.Rubber),
            Hair: Fabric.Of(0xE2C68A, FabricKind.Hair),
            Dressy: Fabric.Of(0x1E2A5A, FabricKind.Sequins)),
        new(
            "white tennis pleats & navy",
            Main: Fabric.Of(0xF6F6F2),
            Plain: Fabric.Of(0xF6F6F2),
            Trim: Fabric.Of(0x1B2A5C),
            Hair: Fabric.Of(0x9A5A2A, FabricKind.Hair),
            Dressy: Fabric.Of(0x8B0A1A, FabricKind.Velvet)),
        new(
            "teal basketball mesh & orange",
            Main: Fabric.Of(0x0E9AA7, FabricKind.Knit),
            Plain: Fabric.Of(0x0E9AA7, FabricKind.Knit),
            Trim: Fabric.Of(0xFF7A1A),
            Hair: Fabric.Of(0x1A1212, FabricKind.Hair),
            Dressy: Fabric.Of(0xF6F0E4, FabricKind.Lace) with { Ink = Rgba.FromHex(0xE9D8C8) }),
        new(
            "lilac velour & white piping",
            Main: Fabric.Of(0xA98BD8, FabricKind.Velvet),
            Plain: Fabric.Of(0xA98BD8, FabricKind.Velvet),
            Trim: Fabric.Of(0xF4F4F4),
            Hair: Fabric.Of(0xD8B070, FabricKind.Hair),
            Dressy: Fabric.Of(0x0B6E4F, FabricKind.Satin).Printed(Print.Damask, 0xC9A73B)),
    ];

    /// <summary>
    /// Off-white sole rubber for the trainers and the slip-ons. The football boots, track spikes
    /// and slides name their own darker rubber instead, so a change here leaves them as they are.
    /// </summary>
    private static readonly Fabric Rubber = Fabric.Of(0xF4F4F0, FabricKind.Rubber);
    /// <summary>
    /// Metal by default. Where gold-coloured cloth is wanted, as on the smoking jacket, a with
    /// expression makes a copy with another Kind, which leaves this shared value as metal.
    /// </summary>
    private static readonly Fabric Gold = Fabric.Of(0xD4AF37, FabricKind.Metal);
    /// <summary>
    /// Serves as beads, but also as a belt, a spectacle frame and a hair tie, so a change of colour
    /// here shows in all eight categories.
    /// </summary>
    private static readonly Fabric Pearl = Fabric.Of(0xF6F0E4, FabricKind.Pearl);

    public override string Concept => ConceptNames.Sport;

    /// <summary>
    /// Follows the table's length, so valid set numbers run from 0 to SetCount - 1, at present 0 to
    /// 4.
    /// </summary>
    protected override int SetCount => Sets.Length;

    protected override string IdeaOf(int set) => Sets[set].Idea;

    /// <summary>
    /// Returns null for a category with no case here, so callers have to allow for that. The option
    /// is not range-checked: the category methods treat 0 and 1 specially and take every other
    /// value as the formal cut.
    /// </summary>
    protected override GarmentDesign? CutOf(int category, int set, int option)
    {
        // This lookup comes before the category is examined, so a set outside the table throws
        // here even for an unknown category. It also means that the default arms further down,
        // where sets 1 to 4 have cases of their own, can only be reached by set 0.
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
    /// Parts that lie on each other need different offsets or their surfaces would coincide. The
    /// fifth argument of Top lifts the cloth, and trims go slightly higher: the football jersey is
    /// lifted by 0.012 and its trims sit at Layer.Top + 0.013. If that lift is raised, the trims
    /// have to be raised with it or they sink into the cloth.
    /// </summary>
    private static GarmentDesign TopCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                switch (set)
                {
                    case 1:
                        // The sleeve stripe and the cuff overlap near the end of the arm. The
                        // stripe is at 0.012 and the cuff at 0.011, so the stripe runs on over the
                        // cuff. The single metal button at height 1.43 acts as the zip pull.
                        return new GarmentDesign(
                            "track jacket",
                            [
                                Top(s.Main, Crew(-0.035f), 0.93f, 0.52f, 0.01f),
                                new ButtonsPart(Fabric.Of(0xC7CCD6, FabricKind.Metal), [new(0f, 1.43f)], 0.008f, Layer.Top + 0.011f, Depth: 0.5f),
                                SleeveStripe(s.Trim, 0.028f, Layer.Top + 0.012f),
                                Cuffs(Shade(s.Main, -0.15f), 0.52f, 0.03f, Layer.Top + 0.011f),
                                Belt(Shade(s.Main, -0.15f), 0.945f, 0.03f, Layer.Top + 0.0115f),
                            ]);
                    case 2:
                        // The offsets build up in order: shirt and collar at 0.008, the button
                        // placket at 0.009, then the two pearl buttons at 0.01, so that the
                        // buttons rest on the placket and not inside it.
                        return new GarmentDesign(
                            "polo shirt",
                            [
                                Top(s.Main, Crew(0.005f), 0.95f, 0.13f, 0.008f),
                                new CollarPart(s.Main, 0.02f, 0.04f, Offset: Layer.Top + 0.008f),
                                Lines(Shade(s.Main, 0.06f), [0f], 0.02f, 1.3f, 1.41f, Layer.Top + 0.009f),
                                new ButtonsPart(Fabric.Of(0xF4F4F4, FabricKind.Pearl), [new(0f, 1.38f), new(0f, 1.33f)], 0.004f, Layer.Top + 0.01f, Depth: 0.3f),
                                Cuffs(s.Trim, 0.13f, 0.012f, Layer.Top + 0.009f),
                            ]);
                    case 3:
                        // The same Scoop values are given to the vest and to its neckline trim,
                        // because the trim follows the region it is handed and would leave the
                        // edge of the cloth if only one changed. The panel's width function gives
                        // 0.03 at height 1.18 and falls to 0.03 - 0.06 * 0.2 = 0.018 at both ends,
                        // 1.12 and 1.24, which makes a shape widest in the middle.
                        return new GarmentDesign(
                            "basketball vest",
                            [
                                Top(s.Main, Scoop(0.07f, 0.09f, 0.03f), 0.92f, 0f, 0.012f),
                                NecklineTrim(s.Trim, Scoop(0.07f, 0.09f, 0.03f), 0.015f, Layer.Top + 0.013f),
                                Panel(s.Trim, 1.12f, 1.24f, y => 0.03f - (MathF.Abs(y - 1.18f) * 0.2f), Layer.Top + 0.014f),
                            ]);
                    case 4:
                        // The sleeve stripe relies on the long sleeve of 0.52, the same limit that
                        // SleeveStripe has built in. With a shorter sleeve the stripe would carry
                        // on down the bare arm.
                        return new GarmentDesign(
                            "velour zip top",
                            [
                                Top(s.Main, Crew(-0.03f), 1.0f, 0.52f, 0.01f),
                                new ButtonsPart(Fabric.Of(0xF4F4F4, FabricKind.Metal), [new(0f, 1.43f)], 0.008f, Layer.Top + 0.011f, Depth: 0.5f),
                                SleeveStripe(s.Trim, 0.008f, Layer.Top + 0.011f),
                            ]);
                    default:
                        return new GarmentDesign(
                            "football jersey",
                            [
                                Top(s.Main, VNeck(0.05f, 0.05f), 0.92f, 0.15f, 0.012f),
                                NecklineTrim(s.Trim, VNeck(0.05f, 0.05f), 0.012f, Layer.Top + 0.013f),
                                Cuffs(s.Trim, 0.15f, 0.02f, Layer.Top + 0.013f),
                                Panel(s.Trim, 1.22f, 1.29f, _ => 0.018f, Layer.Top + 0.013f, 0.08f),
                            ]);
                }

            case 1:
                {
                    // Cropped for running: a racer-back bra, a vest, a tank.
                    Region neck = set switch
                    {
                        1 => Scoop(0.05f, 0.09f, 0.02f),
                        2 => Scoop(0.09f, 0.08f, 0.04f),
                        4 => Scoop(0.05f, 0.08f, 0.03f),
                        _ => Scoop(0.07f, 0.1f),
                    };
                    // Sets 0, 3 and 4 stop at 1.17, just under the bust, while the running vest
                    // and the tennis tank reach down to about the waist. The trim band further
                    // down is derived from this value: with 1.17 it covers heights 1.17 to 1.195.
                    float hem = set switch { 1 => 1.02f, 2 => 0.98f, _ => 1.17f };
                    // Set 0 takes Plain to keep the football stripes off the sports bra. In the
                    // other sets Main has no print.
                    Fabric cloth = set == 0 ? s.Plain : s.Main;
                    var parts = new List<GarmentPart>
                    {
                        Top(cloth, neck, hem, set == 4 ? 0.12f : 0f, 0f, Layer.Top, 1),
                        new ShellPart(And(Bodice(neck), Above(hem), Below(hem + 0.025f)), s.Trim, Layer.Top + 0.0015f, Relax: 1),
                        NecklineTrim(s.Trim, neck, 0.008f, Layer.Top + 0.0015f),
                    };
                    if (set == 3)
                    {
                        // Straps are added for set 3 alone. They lie at 0.001, below the trims at
                        // 0.0015, so the neck trim covers the place where a strap meets the top.
                        parts.AddRange(Straps(s.Trim, 0.006f, 0.075f, 0.5f, Layer.Top + 0.001f));
                    }

                    return new GarmentDesign(set switch { 1 => "running vest", 2 => "tennis tank", 4 => "velour crop top", _ => "sports bra" }, parts);
                }

            default:
                return OffTop(s, set);
        }
    }

    /// <summary>The tops no one plays in: a jewelled corset, a ruffled blouse, a velvet tailcoat, a lace bodice, a brocade bustier with a stole.</summary>
    private static GarmentDesign OffTop(Set s, int set)
    {
        Fabric cloth = s.Dressy;
        switch (set)
        {
            case 1:
                // The neckline region Straight(1.335f) is written twice, once for the cloth and
                // once for the gem band along it, and both have to change together.
                return new GarmentDesign(
                    "sequin off-shoulder top",
                    [Top(cloth, Straight(1.335f), 0.95f, 0.52f, 0.003f), NecklineTrim(Fabric.Of(0xDDE6F5, FabricKind.Gem), Straight(1.335f), 0.02f, Layer.Top + 0.002f)]);
            case 2:
                // Two tops on different layers: a pale shirt on the default layer and the velvet
                // jacket on Layer.Outer. The jacket's deep VNeck(0.22f, 0.08f) is what leaves the
                // shirt front visible. Collar, cuffs and belt are therefore measured from
                // Layer.Outer and would vanish under the jacket if they were measured from
                // Layer.Top.
                return new GarmentDesign(
                    "velvet smoking jacket",
                    [
                        Top(Fabric.Of(0xF4F0E6), Crew(0.005f), 1.0f),
                        Top(cloth, VNeck(0.22f, 0.08f), 0.86f, 0.52f, 0.008f, Layer.Outer),
                        new CollarPart(Gold with { Kind = FabricKind.Satin }, 0.012f, 0.05f, 0.045f, Layer.Outer + 0.008f),
                        Cuffs(Gold with { Kind = FabricKind.Satin }, 0.52f, 0.04f, Layer.Outer + 0.0095f),
                        Belt(Gold with { Kind = FabricKind.Satin }, 0.98f, 0.025f, Layer.Outer + 0.0095f),
                    ]);
            case 3:
                // The satin front panel widens downwards: its function gives 0.025 at height 1.42
                // and 0.025 + 0.22 * 0.12, about 0.051, at 1.2. The pearls are set 0.018 apart
                // along the centre line from 1.24 to 1.0, starting near the panel's lower end, so
                // they read as a row of buttons.
                return new GarmentDesign(
                    "lace blouse",
                    [
                        Top(cloth, Crew(-0.04f), 0.95f, 0.54f, 0.008f),
                        new CollarPart(cloth with { Kind = FabricKind.Satin }, 0.03f, 0.02f, 0.005f, Layer.Top + 0.008f),
                        Panel(cloth with { Kind = FabricKind.Satin }, 1.2f, 1.42f, y => 0.025f + ((1.42f - y) * 0.12f), Layer.Top + 0.012f),
                        .. Beads(Pearl, Spaced(AcrossFront([new(0f, 1.24f), new(0f, 1.0f)]), 0.018f), 0.005f, Layer.Top + 0.009f),
                    ]);
            case 4:
                return new GarmentDesign(
                    "brocade bustier",
                    [
                        Top(cloth, Straight(1.3f, 0.016f), 0.97f, 0f, 0f, Layer.Top, 1),
                        Lines(Gold, [-0.075f, -0.04f, 0f, 0.04f, 0.075f], 0.004f, 0.975f, 1.27f, Layer.Top + 0.001f),
                        NecklineTrim(Gold, Straight(1.3f, 0.016f), 0.01f, Layer.Top + 0.0015f),
                    ]);
            default:
                // The pearls along the upper edge follow hand-written points, from 1.3 at x =
                // ±0.15 down to 1.278 at the centre, so they do not follow by themselves when the
                // Straight neckline is altered. Their spacing of 0.011 is twice the bead size of
                // 0.0055, which closes the row. The short skirt starts at 1.0, above the corset's
                // hem at 0.97, so no gap opens between the two.
                return new GarmentDesign(
                    "pearl corset",
                    [
                        Top(cloth, Straight(1.3f, 0.016f), 0.97f, 0f, 0f, Layer.Top, 1),
                        Lines(Pearl, [-0.075f, -0.04f, 0f, 0.04f, 0.075f], 0.005f, 0.975f, 1.27f, Layer.Top + 0.001f),
                        .. Beads(Pearl, Spaced(AcrossFront([new(-0.15f, 1.3f), new(-0.02f, 1.282f), new(0f, 1.278f), new(0.02f, 1.282f), new(0.15f, 1.3f)]), 0.011f), 0.0055f, Layer.Top + 0.001f),
                        new SkirtPart(cloth, 1.0f, 0.88f, 0.07f, SkirtShape.ALine, Layer.Top + 0.002f, Folds: 8, FoldDepth: 0.05f),
                    ]);
        }
    }

    /// <summary>
    /// Waist and hem are heights above the floor, so a smaller hem means a longer leg: 0.7 for
    /// football shorts, 0.085 for track pants. Side stripes get the same hem as the trousers they
    /// decorate, and an offset 0.0015 beyond the lift of that cloth, such as 0.012 + 0.0015 =
    /// 0.0135.
    /// </summary>
    private static GarmentDesign BottomCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                switch (set)
                {
                    case 1:
                        return new GarmentDesign("track pants", [Trousers(s.Main, 1.02f, 0.085f, 0.012f), SideStripes(s.Trim, 0.085f, 0.026f, Layer.Bottom + 0.0135f), Belt(s.Trim, 1.005f, 0.03f, Layer.Bottom + 0.0015f)]);
                    case 2:
                        return new GarmentDesign("pleated tennis skirt", [new SkirtPart(s.Main, 1.0f, 0.76f, 0.08f, SkirtShape.ALine, Layer.Bottom, Folds: 22, FoldDepth: 0.06f), Belt(s.Trim, 0.99f, 0.022f, Layer.Bottom + 0.002f)]);
                    case 3:
                        // The flare starts at 0.72 and ends at 0.56, the hem of the shorts beneath
                        // it, so the two finish level while the outer cloth stands away from the
                        // leg.
                        return new GarmentDesign(
                            "basketball shorts",
                            [
                                Trousers(s.Main, 1.0f, 0.56f, 0.012f),
                                new LegFlarePart(s.Main, 0.72f, 0.56f, 0.035f),
                                SideStripes(s.Trim, 0.56f, 0.02f, Layer.Bottom + 0.0135f),
                                Belt(s.Trim, 0.985f, 0.035f, Layer.Bottom + 0.0015f),
                            ]);
                    case 4:
                        // The ankle cuff is the trouser region itself cut off at 0.12, so it
                        // covers 0.085 to 0.12 and needs the same two numbers as the trousers.
                        // Cut.Trousers gives that region, while plain Trousers with a fabric gives
                        // a finished part. The side stripes stop at 0.12 and not at the hem
                        // because they share the cuff's offset of 0.0155 and would otherwise lie
                        // in the same surface.
                        return new GarmentDesign(
                            "velour joggers",
                            [
                                Trousers(s.Main, 1.03f, 0.085f, 0.014f),
                                new ShellPart(And(Cut.Trousers(1.03f, 0.085f), Below(0.12f)), Shade(s.Main, 0.15f), Layer.Bottom + 0.0155f, Relax: 1),
                                SideStripes(s.Trim, 0.12f, 0.008f, Layer.Bottom + 0.0155f),
                                Belt(Shade(s.Main, 0.15f), 1.015f, 0.035f, Layer.Bottom + 0.0015f),
                            ]);
                    default:
                        // The colours are the reverse of the jersey: Trim is the cloth and Plain
                        // makes the stripes and waistband.
                        return new GarmentDesign("football shorts", [Trousers(s.Trim, 0.99f, 0.7f, 0.012f), SideStripes(s.Plain, 0.7f, 0.016f, Layer.Bottom + 0.0135f), Belt(s.Plain, 0.975f, 0.03f, Layer.Bottom + 0.0015f)]);
                }

            case 1:
                {
                    // Close to the leg: cycling shorts, running tights, tennis shorts, leggings, flared yoga pants.
                    switch (set)
                    {
                        case 2:
                            return new GarmentDesign("tennis shorts", [Trousers(s.Trim, 1.0f, 0.74f, 0.008f), Belt(s.Main, 0.985f, 0.025f, Layer.Bottom + 0.0015f)]);
                        case 4:
                            // The trouser part ends at 0.5 and the flare begins at 0.55, an
                            // overlap of 0.05 that keeps skin from showing at the join. Both name
                            // the same dark knit separately, so a new colour has to be entered
                            // twice; only the waistband comes from the kit.
                            return new GarmentDesign("yoga flares", [Trousers(Fabric.Of(0x2B2D42, FabricKind.Knit), 1.04f, 0.5f), new LegFlarePart(Fabric.Of(0x2B2D42, FabricKind.Knit), 0.55f, SkirtPart.Floor + 0.004f, 0.07f), Belt(s.Main, 1.02f, 0.05f, Layer.Bottom + 0.0015f)]);
                        default:
                            {
                                // Only sets 0, 1 and 3 get here, so the last arm is the
                                // full-length tights of set 1.
                                float hem = set switch { 0 => 0.6f, 3 => 0.3f, _ => 0.09f };
                                // Set 3 swaps the roles of its fabrics, with Trim as the cloth and
                                // Main as the stripe. The Kind is forced to rubber, which keeps
                                // the kit's colour and gives the close, shiny look whatever the
                                // palette's own cloth is.
                                Fabric cloth = set == 3 ? s.Trim with { Kind = FabricKind.Rubber } : s.Plain with { Kind = FabricKind.Rubber };
                                return new GarmentDesign(
                                    set switch { 0 => "cycling shorts", 3 => "capri leggings", _ => "running tights" },
                                    [Trousers(cloth, 1.02f, hem), SideStripes(set == 3 ? s.Main : s.Trim, hem, 0.008f, Layer.Bottom + 0.0015f), Belt(Shade(cloth, 0.2f), 1.005f, 0.03f, Layer.Bottom + 0.0015f)]);
                            }
                    }
                }

            default:
                return OffBottom(s, set);
        }
    }

    /// <summary>What no one runs in: a ball-gown skirt, a sequin maxi, a velvet pencil skirt, a lace tulle skirt, satin palazzos.</summary>
    private static GarmentDesign OffBottom(Set s, int set)
    {
        Fabric cloth = s.Dressy;
        // The floor-length skirts end at SkirtPart.Floor, while the palazzo flares stop 0.004
        // above it. Those flares begin at 0.72, over trousers that end at 0.68, so the leg is
        // covered all the way. Belts sit slightly below the top edge of the garment, for example
        // 1.045 on a skirt that starts at 1.06.
        return set switch
        {
            1 => new GarmentDesign("sequin maxi skirt", [new SkirtPart(cloth, 1.05f, SkirtPart.Floor, 0.12f, SkirtShape.Mermaid, Layer.Bottom, 0.03f, 0.08f, 10, 0.02f, 0.55f)]),
            2 => new GarmentDesign("velvet pencil skirt", [new SkirtPart(cloth, 1.06f, 0.45f, 0.004f, SkirtShape.Straight, Layer.Bottom), Belt(Gold, 1.045f, 0.02f, Layer.Bottom + 0.002f)]),
            3 => new GarmentDesign("tulle ball skirt", [new SkirtPart(cloth, 1.05f, SkirtPart.Floor, 0.3f, SkirtShape.Bell, Layer.Bottom, 0.05f, 0.15f, 14, 0.035f, 0.55f), Belt(Fabric.Of(0xF0BFCB, FabricKind.Satin), 1.04f, 0.035f, Layer.Bottom + 0.002f)]),
            4 => new GarmentDesign("brocade palazzos", [Trousers(cloth, 1.05f, 0.68f, 0.004f), new LegFlarePart(cloth, 0.72f, SkirtPart.Floor + 0.004f, 0.09f), Belt(Gold, 1.035f, 0.025f, Layer.Bottom + 0.004f)]),
            _ => new GarmentDesign("satin evening skirt", [new SkirtPart(cloth, 1.05f, SkirtPart.Floor, 0.22f, SkirtShape.ALine, Layer.Bottom, 0.035f, 0.1f, 10, 0.03f, 0.55f), Belt(Pearl, 1.04f, 0.03f, Layer.Bottom + 0.002f)]),
        };
    }

    /// <summary>
    /// In the cuts made of a bodice and a skirt, the bodice's lower edge and the skirt's upper edge
    /// are the same height, 1.0 or 1.02. Moving one without the other would open a gap or a double
    /// layer at the waist.
    /// </summary>
    private static GarmentDesign DressCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // A sports dress: a jersey dress, a zip-front running dress, a pleated tennis dress, a long vest, a velour hoodie dress.
                    switch (set)
                    {
                        case 1:
                            // The zip line runs from 0.97 to 1.46, a little past the waist seam at
                            // 1.0. The side stripes are given a top of 1.4 in place of the default
                            // 1.0, so they pass up the bodice as well as down the skirt.
                            return new GarmentDesign(
                                "zip running dress",
                                [
                                    DressBodice(s.Main, Crew(-0.02f), 1.0f, 0f),
                                    DressSkirt(s.Main, 1.0f, 0.68f, 0.03f, SkirtShape.Straight),
                                    Lines(s.Trim, [0f], 0.007f, 0.97f, 1.46f, Layer.Dress + 0.0015f),
                                    SideStripes(s.Trim, 0.7f, 0.012f, Layer.Dress + Layer.Trim + 0.002f, 1.4f),
                                ]);
                        case 2:
                            return new GarmentDesign(
                                "tennis dress",
                                [
                                    DressBodice(s.Main, VNeck(0.08f, 0.06f), 1.0f, 0f),
                                    NecklineTrim(s.Trim, VNeck(0.08f, 0.06f), 0.008f, Layer.Dress + 0.0015f),
                                    DressSkirt(s.Main, 1.0f, 0.74f, 0.09f, SkirtShape.ALine, folds: 22, foldDepth: 0.06f),
                                ]);
                        case 3:
                            return new GarmentDesign(
                                "basketball jersey dress",
                                [
                                    DressBodice(s.Main, Scoop(0.08f, 0.09f, 0.03f), 1.0f),
                                    NecklineTrim(s.Trim, Scoop(0.08f, 0.09f, 0.03f), 0.014f, Layer.Dress + 0.0015f),
                                    DressSkirt(s.Main, 1.0f, 0.66f, 0.05f, SkirtShape.Straight),
                                    SideStripes(s.Trim, 0.66f, 0.02f, Layer.Dress + Layer.Trim + 0.002f, 1.0f),
                                ]);
                        case 4:
                            // The hood is a flattened solid given by a point behind the body, at z
                            // = -0.4, and a direction of +Z that leads back towards it. The pocket
                            // panel widens downwards, from 0.07 at height 1.04 to 0.07 + 0.11 *
                            // 0.3 = 0.103 at 0.93.
                            return new GarmentDesign(
                                "hoodie dress",
                                [
                                    DressBodice(s.Main, Crew(0.02f), 1.0f, 0.52f),
                                    new SurfaceSolidPart(s.Main, new Vector3(0f, 1.4f, -0.4f), Vector3.UnitZ, new Vector3(0.12f, 0.05f, 0.075f), Layer.Dress + 0.008f),
                                    DressSkirt(s.Main, 1.0f, 0.64f, 0.04f, SkirtShape.Straight),
                                    Panel(s.Trim, 0.93f, 1.04f, y => 0.07f + ((1.04f - y) * 0.3f), Layer.Dress + 0.007f),
                                ]);
                        default:
                            return new GarmentDesign(
                                "jersey dress",
                                [
                                    DressBodice(s.Main, VNeck(0.06f, 0.05f), 1.0f, 0.15f),
                                    NecklineTrim(s.Trim, VNeck(0.06f, 0.05f), 0.012f, Layer.Dress + 0.0015f),
                                    Cuffs(s.Trim, 0.15f, 0.02f, Layer.Dress + 0.0015f),
                                    DressSkirt(s.Main, 1.0f, 0.66f, 0.06f, SkirtShape.Straight),
                                ]);
                    }
                }

            case 1:
                {
                    // A leotard or a unitard: the body from the shoulders, cut high on the leg or down to the knee.
                    Region neck = set switch { 1 => Scoop(0.06f, 0.09f), 2 => Crew(0.01f), 3 => Halter(1.15f), _ => Scoop(0.08f, 0.08f) };
                    float sleeve = set is 2 or 4 ? 0.52f : 0f;
                    Fabric cloth = set == 0 ? s.Plain : s.Main;
                    var parts = new List<GarmentPart>
                    {
                        Top(cloth, neck, 0.9f, sleeve, 0f, Layer.Dress),
                        NecklineTrim(s.Trim, neck, 0.008f, Layer.Dress + 0.0015f),
                    };
                    bool unitard = set is 1 or 3;
                    // The body above ends at 0.9 and the lower piece starts at 0.95, so they
                    // overlap and form one garment. For a leotard the extra region keeps only
                    // points above a leg line that rises from 0.79 near the middle to 0.79 + 0.06
                    // = 0.85 once |x| reaches 0.15, which lifts the opening towards the hip.
                    parts.Add(unitard
                        ? Trousers(cloth, 0.95f, set == 1 ? 0.45f : 0.3f, 0f, Layer.Dress)
                        : new ShellPart(And(Cut.Trousers(0.95f, 0f), (in SurfacePoint p) => p.Y - (0.79f + (0.06f * Smooth(0.05f, 0.15f, MathF.Abs(p.X))))), cloth, Layer.Dress, Relax: 1));
                    if (unitard)
                    {
                        // The hem repeats the unitard's own leg length, 0.45 for set 1 and 0.3 for
                        // set 3, so the stripe ends with the cloth. The top of 1.3 carries it up
                        // the side of the body.
                        parts.Add(SideStripes(s.Trim, set == 1 ? 0.45f : 0.3f, 0.01f, Layer.Dress + 0.0015f, 1.3f));
                    }
                    else
                    {
                        parts.Add(Belt(s.Trim, 0.98f, 0.02f, Layer.Dress + 0.0015f));
                    }

                    return new GarmentDesign(unitard ? "unitard" : "leotard", parts);
                }

            default:
                return OffDress(s, set);
        }
    }

    /// <summary>The dresses no one plays in: a ball gown, a sequin mermaid gown, a velvet evening gown, a lace wedding dress, a brocade cocktail dress.</summary>
    private static GarmentDesign OffDress(Set s, int set)
    {
        Fabric cloth = s.Dressy;
        switch (set)
        {
            case 1:
                // The train and the rise are passed by name to the skirt only; the bodice still
                // ends at 1.0, exactly where the skirt begins. The one-shoulder neckline has no
                // trim that would need to match it.
                return new GarmentDesign("mermaid gown", [DressBodice(cloth, OneShoulder(), 1.0f), DressSkirt(cloth, 1.0f, SkirtPart.Floor, 0.26f, SkirtShape.Mermaid, train: 0.2f, folds: 11, foldDepth: 0.03f, rise: 0.04f)]);
            case 2:
                return new GarmentDesign("velvet evening gown", [DressBodice(cloth, VNeck(0.16f, 0.08f), 1.02f, 0.52f), DressSkirt(cloth, 1.02f, SkirtPart.Floor, 0.2f, SkirtShape.ALine, train: 0.15f, folds: 9, foldDepth: 0.03f, rise: 0.04f), Belt(Gold, 1.02f, 0.02f, Layer.Dress + Layer.Trim + 0.003f)]);
            case 3:
                // The beads repeat the five-point line used on the pearl corset, since both have
                // the neckline Straight(1.3f, 0.016f). They are lifted only 0.001 from the dress
                // layer, so they appear set into the edge of the bodice.
                return new GarmentDesign(
                    "wedding dress",
                    [
                        DressBodice(cloth, Straight(1.3f, 0.016f), 1.02f),
                        DressSkirt(cloth, 1.02f, SkirtPart.Floor, 0.34f, SkirtShape.Bell, train: 0.4f, folds: 12, foldDepth: 0.035f, rise: 0.05f),
                        .. Beads(Pearl, Spaced(AcrossFront([new(-0.15f, 1.3f), new(-0.02f, 1.282f), new(0f, 1.278f), new(0.02f, 1.282f), new(0.15f, 1.3f)]), 0.011f), 0.0055f, Layer.Dress + 0.001f),
                    ]);
            case 4:
                return new GarmentDesign(
                    "cocktail dress",
                    [
                        DressBodice(cloth, Straight(1.31f, 0.014f), 1.0f),
                        DressSkirt(cloth, 1.0f, 0.55f, 0.2f, SkirtShape.ALine, folds: 10, foldDepth: 0.04f),
                        Belt(Gold, 1.0f, 0.03f, Layer.Dress + Layer.Trim + 0.003f),
                    ]);
            default:
                // Here three points describe the pearl line, dipping to 1.282 at the centre, a
                // little less than the 1.278 of the wedding dress.
                return new GarmentDesign(
                    "ball gown",
                    [
                        DressBodice(cloth, Straight(1.3f, 0.016f), 1.02f),
                        DressSkirt(cloth, 1.02f, SkirtPart.Floor, 0.32f, SkirtShape.Bell, train: 0.32f, folds: 9, foldDepth: 0.035f, rise: 0.05f),
                        .. Beads(Pearl, Spaced(AcrossFront([new(-0.15f, 1.3f), new(0f, 1.282f), new(0.15f, 1.3f)]), 0.011f), 0.0055f, Layer.Dress + 0.001f),
                    ]);
        }
    }

    /// <summary>
    /// Each design states its sole thickness twice, once for the part that draws the sole and once
    /// as SoleThickness on the design. Where a SolePart names a heel height, HeelHeight repeats
    /// that too. The pairs must stay equal, or the figures reported for the shoe no longer match
    /// the shoe that is drawn.
    /// </summary>
    private static GarmentDesign ShoeCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // Trainers: runners, high-tops, white court shoes, basketball boots, chunky soles.
                    float height = set is 1 or 3 ? 0.16f : 0.095f;
                    // Kept in a variable because it goes both to Sneaker and to SoleThickness. Set
                    // 4 gets the chunky 0.04.
                    float sole = set == 4 ? 0.04f : 0.022f;
                    Fabric upper = set switch { 2 => Fabric.Of(0xF6F6F2, FabricKind.Leather), 0 => s.Plain, _ => s.Main };
                    return new GarmentDesign(set switch { 1 => "high-tops", 2 => "court shoes", 3 => "basketball boots", 4 => "chunky trainers", _ => "running trainers" }, Sneaker(upper, Rubber, s.Trim, height, sole), HeelHeight: 0.006f, SoleThickness: sole);
                }

            case 1:
                switch (set)
                {
                    case 0 or 3:
                        {
                            // Football boots: low, with studs under the sole.
                            var parts = Sneaker(set == 0 ? Fabric.Of(0x17171B, FabricKind.Leather) : s.Trim with { Kind = FabricKind.Leather }, Fabric.Of(0x2A2A2A, FabricKind.Rubber), set == 0 ? s.Plain : s.Main, 0.085f, 0.012f, laces: set == 0);
                            foreach (float side in new[] { -1f, 1f })
                            {
                                foreach (float z in new[] { -0.02f, 0.06f, 0.12f })
                                {
                                    // Two values of side and three of z make six studs. Each
                                    // starts below the floor at y = -0.2 and points up along +Y,
                                    // towards the underside of the shoe.
                                    parts.Add(new SurfaceSolidPart(Fabric.Of(0xC7CCD6, FabricKind.Metal), new Vector3(side * 0.1f, -0.2f, z), Vector3.UnitY, new Vector3(0.008f, 0.008f, 0.008f), Layer.Shoes + 0.012f, 5, 8));
                                }
                            }

                            return new GarmentDesign(set == 0 ? "football boots" : "studded boots", parts, HeelHeight: 0.006f, SoleThickness: 0.012f);
                        }

                    case 2:
                        // The sock is an upper of 0.16 and its stripes cover only 0.12 to 0.16,
                        // the part above the slide. The strap's Offset is raised to 0.008 so that
                        // it passes over the sock. Strap and sole repeat the navy of this set's
                        // Trim as rubber.
                        return new GarmentDesign("slides with socks", [Upper(Fabric.Of(0xF6F6F2, FabricKind.Knit), 0.16f), SideStripes(s.Trim, 0.12f, 0.01f, Layer.Shoes + 0.0012f, 0.16f), new SolePart(Fabric.Of(0x1B2A5C, FabricKind.Rubber), 0.02f), FootStrap(Fabric.Of(0x1B2A5C, FabricKind.Rubber), 0.085f, 0.06f) with { Offset = Layer.Shoes + 0.008f }], SoleThickness: 0.02f);
                    case 4:
                        return new GarmentDesign("slip-on trainers", [Upper(Shade(s.Main, -0.4f) with { Kind = FabricKind.Knit }, 0.07f, 0.02f, 0.004f), new SolePart(Rubber, 0.03f, 0.006f, 0.02f, 0.022f), AnkleStraps(s.Main, 0.06f, 0.012f) with { Offset = Layer.Shoes + 0.006f }], HeelHeight: 0.006f, SoleThickness: 0.03f);
                    default:
                        {
                            // Track spikes: a thin sole, a bright upper and a strap over the laces.
                            var parts = Sneaker(s.Trim, Fabric.Of(0x17171B, FabricKind.Rubber), s.Main, 0.075f, 0.01f, laces: false);
                            // The with expression lifts the strap above the upper, which would
                            // otherwise hide it.
                            parts.Add(FootStrap(s.Main, 0.07f, 0.03f) with { Offset = Layer.Shoes + 0.008f });
                            return new GarmentDesign("track spikes", parts, HeelHeight: 0.004f, SoleThickness: 0.01f);
                        }
                }

            default:
                return OffShoes(s, set);
        }
    }

    /// <summary>What no one runs in: stilettos, jewelled sandals, velvet court heels, lace-up heeled boots, glass mules.</summary>
    private static GarmentDesign OffShoes(Set s, int set)
    {
        Fabric sole = Fabric.Of(0x1A1416, FabricKind.Leather);
        switch (set)
        {
            case 1:
                // There is no Upper part, so the foot stays bare between the straps. The heel of
                // 0.095 and the sole of 0.004 appear in the SolePart and again on the design.
                return new GarmentDesign("jewelled sandals", [new SolePart(Gold, 0.004f, 0.095f, 0.0035f, 0.011f), FootStrap(Fabric.Of(0xDDE6F5, FabricKind.Gem), 0.15f, 0.014f), AnkleStraps(Fabric.Of(0xDDE6F5, FabricKind.Gem), 0.085f, 0.012f)], HeelHeight: 0.095f, SoleThickness: 0.004f);
            case 2:
                return new GarmentDesign("velvet court heels", [Upper(s.Dressy, 0.05f, 0.028f), new SolePart(sole, 0.004f, 0.09f, 0.006f, 0.012f, Gold), .. OnToes(Gold, new Vector3(0.012f, 0.004f, 0.006f), 0.11f)], HeelHeight: 0.09f, SoleThickness: 0.004f);
            case 3:
                return new GarmentDesign("lace heeled boots", [Upper(s.Dressy, 0.3f, 0f, 0.003f), new SolePart(sole, 0.004f, 0.09f, 0.0035f, 0.011f)], HeelHeight: 0.09f, SoleThickness: 0.004f);
            case 4:
                return new GarmentDesign("satin mules", [new SolePart(Gold, 0.005f, 0.09f, 0.006f, 0.012f), FootStrap(Fabric.Of(0xF0BFCB, FabricKind.Satin), 0.1f, 0.06f), .. OnToes(Fabric.Of(0xF0BFCB, FabricKind.Satin), new Vector3(0.014f, 0.006f, 0.012f), 0.1f, Layer.Shoes + 0.004f)], HeelHeight: 0.09f, SoleThickness: 0.005f);
            default:
                // The satin is written out with the same colour as the Dressy fabric of set 0, so
                // a change to that palette has to be made here too.
                return new GarmentDesign("stilettos", [Upper(Fabric.Of(0xE7CF9E, FabricKind.Satin), 0.05f, 0.028f), new SolePart(sole, 0.004f, 0.1f, 0.0035f, 0.011f), .. OnToes(Pearl, new Vector3(0.008f), 0.12f)], HeelHeight: 0.1f, SoleThickness: 0.004f);
        }
    }

    /// <summary>
    /// Two kinds of coordinates meet in the hair designs. HairPart, Headband and HatPart take
    /// heights on the whole body, such as 1.69, while Lock, HeadRing and OnHead take positions
    /// relative to the head, such as y = 0.2, with negative z towards the back. Mixing them up
    /// would put a part far away from the head.
    /// </summary>
    private static GarmentDesign HairCut(Set s, int set, int option)
    {
        Fabric hair = s.Hair;
        // A thin layer of hair close to the skull. The sporting styles all start from it, so that
        // bands and caps fit closely and loose hair is added as separate locks.
        var close = new HairPart(hair, Volume: 0.004f, Bottom: 1.555f, FaceOpening: 1.1f, EarLine: 1.64f);
        switch (option)
        {
            case 0:
                {
                    // A ponytail held back by a sweatband or a hair tie.
                    var parts = new List<GarmentPart> { close };
                    if (set == 3)
                    {
                        // Two boxer braids down the back.
                        foreach (float side in new[] { -1f, 1f })
                        {
                            parts.Add(Lock(hair, [new(side * 0.04f, 0.12f, -0.1f), new(side * 0.05f, 0.05f, -0.125f), new(side * 0.055f, -0.05f, -0.135f), new(side * 0.06f, -0.14f, -0.135f)], 0.016f, 0.5f, 0.004f));
                            // The tie sits at y = -0.12, just above the braid's tip at -0.14, and
                            // uses the same x and z as that end, so it has to move whenever the
                            // last point of the braid does.
                            parts.Add(HeadRing(s.Trim, new Vector3(side * 0.06f, -0.12f, -0.135f), 0.014f, 0.004f));
                        }

                        parts.Add(Headband(s.Trim, 1.69f, 1.72f, 0.01f, Layer.Hair + 0.004f, flatten: 0.5f));
                        return new GarmentDesign("boxer braids", parts);
                    }

                    // The points lead from the crown outwards to z = -0.16 and then down to y =
                    // -0.12, so the tail stands off the head before it falls. The ring added for
                    // sets 2 and 4 sits at the second point, where the tail leaves the head.
                    parts.Add(Lock(hair, [new(0f, 0.2f, -0.09f), new(0f, 0.19f, -0.14f), new(0f, 0.1f, -0.16f), new(0f, -0.02f, -0.15f), new(0f, -0.12f, -0.13f)], 0.024f, 0.3f));
                    if (set is 0 or 1)
                    {
                        parts.Add(Headband(set == 0 ? s.Trim with { Kind = FabricKind.Knit } : s.Trim, 1.69f, 1.73f, 0.011f, Layer.Hair + 0.004f, flatten: 0.55f));
                    }
                    else
                    {
                        parts.Add(HeadRing(s.Trim, new Vector3(0f, 0.19f, -0.145f), 0.02f, 0.006f, tilt: 1.2f));
                    }

                    return new GarmentDesign(set switch { 0 => "sweatband ponytail", 1 => "sporty ponytail", 2 => "tennis ponytail", _ => "velour scrunchie pony" }, parts);
                }

            case 1:
                {
                    // Under a cap or a visor, or a bun with a band.
                    var parts = new List<GarmentPart> { close };
                    switch (set)
                    {
                        case 2:
                            parts.Add(new HatPart(s.Main, 1.7f, 1.66f, 0.012f, BrimFront: 0.07f, BrimSide: 0.01f, Droop: 0.2f, BrimFabric: s.Trim, Open: 0.025f));
                            // The tail starts at y = 0.16, lower than the 0.2 of the uncovered
                            // ponytail, to come out beneath the visor.
                            parts.Add(Lock(hair, [new(0f, 0.16f, -0.1f), new(0f, 0.1f, -0.15f), new(0f, 0f, -0.15f), new(0f, -0.1f, -0.13f)], 0.022f, 0.3f));
                            return new GarmentDesign("sun visor", parts);
                        case 3:
                            // Bun takes a direction from the head as its first vector: (0, 1,
                            // -0.15) points almost straight up, with a slight lean backwards.
                            parts.Add(Bun(hair, new Vector3(0f, 1f, -0.15f), new Vector3(0.055f, 0.045f, 0.052f), s.Trim, 0.008f));
                            parts.Add(Headband(s.Main, 1.69f, 1.72f, 0.012f, Layer.Hair + 0.004f, flatten: 0.5f));
                            return new GarmentDesign("headband bun", parts);
                        case 4:
                            parts.Add(new HatPart(s.Main, 1.69f, 1.6f, 0.012f, Rise: 0.01f, Ribbon: s.Trim, RibbonWidth: 0.014f));
                            return new GarmentDesign("velour beanie", parts);
                        default:
                            parts.Add(Cap(set == 0 ? s.Plain : s.Main, s.Trim, set == 1 ? 0.085f : 0.075f));
                            // With a cap the tail starts lower still, at y = 0.12 and further
                            // back, so that it hangs from behind the cap.
                            parts.Add(Lock(hair, [new(0f, 0.12f, -0.12f), new(0f, 0.06f, -0.15f), new(0f, -0.04f, -0.15f), new(0f, -0.14f, -0.13f)], 0.022f, 0.3f));
                            return new GarmentDesign("baseball cap", parts);
                    }
                }

            default:
                return OffHair(s, set);
        }
    }

    /// <summary>Hair for a ball, not a match: a beehive, a tiara updo, ringlets, a fascinator, a bridal veil.</summary>
    private static GarmentDesign OffHair(Set s, int set)
    {
        Fabric hair = s.Hair;
        // Slightly fuller than the sporting base and used by the tiara and the veil. The other
        // three styles build a HairPart of their own, because their shape comes from more volume
        // or a different face opening.
        var close = new HairPart(hair, Volume: 0.006f, Bottom: 1.555f, FaceOpening: 1.1f, EarLine: 1.64f);
        switch (set)
        {
            case 1:
                // The angles -1.2 to 1.2 limit the band to an arc of 2.4 radians, about 138
                // degrees, centred on the front. The jewel starts from a point in front of the
                // head and is aimed backwards along -Z; BindPoint converts that head-relative
                // point, since SurfaceSolidPart does not take head coordinates directly.
                return new GarmentDesign(
                    "tiara updo",
                    [
                        close,
                        Bun(hair, new Vector3(0f, 1f, -0.35f), new Vector3(0.05f, 0.042f, 0.048f)),
                        Headband(Fabric.Of(0xDDE6F5, FabricKind.Gem), 1.72f, 1.66f, 0.004f, Layer.Hair + 0.008f, -1.2f, 1.2f),
                        new SurfaceSolidPart(Fabric.Of(0xDDE6F5, FabricKind.Gem), BindPoint(0f, 0.25f, 0.3f), -Vector3.UnitZ, new Vector3(0.012f, 0.006f, 0.02f), Layer.Hair + 0.01f, 4, 6),
                    ]);
            case 2:
                // SelectMany runs once for each side and yields two locks, one beside the face and
                // one behind it, so four ringlets come from a single description mirrored by the
                // sign of x.
                return new GarmentDesign(
                    "ringlets",
                    [
                        new HairPart(hair, Volume: 0.012f, Bottom: 1.555f, FaceOpening: 1.0f, EarLine: 1.6f),
                        .. new[] { -1f, 1f }.SelectMany(side => new GarmentPart[]
                        {
                            Lock(hair, [new(side * 0.08f, 0.1f, -0.03f), new(side * 0.1f, 0.02f, -0.03f), new(side * 0.11f, -0.06f, -0.02f), new(side * 0.11f, -0.14f, -0.01f)], 0.016f, 0.6f, 0.014f),
                            Lock(hair, [new(side * 0.06f, 0.1f, -0.08f), new(side * 0.08f, 0.02f, -0.1f), new(side * 0.09f, -0.06f, -0.1f), new(side * 0.09f, -0.14f, -0.09f)], 0.016f, 0.6f, 0.014f),
                        }),
                        OnHead(Fabric.Of(0x8B0A1A, FabricKind.Velvet), new Vector3(0f, 0.215f, -0.14f), new Vector3(0.04f, 0.02f, 0.015f)),
                    ]);
            case 3:
                return new GarmentDesign(
                    "fascinator",
                    [
                        new HairPart(hair, Volume: 0.012f, Bottom: 1.5f, FaceOpening: 0.95f, CurlUnder: 0.012f),
                        OnHead(Fabric.Of(0xF6F0E4, FabricKind.Satin), new Vector3(0.085f, 0.245f, -0.01f), new Vector3(0.05f, 0.012f, 0.05f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.45f)),
                        OnHead(Fabric.Of(0xF6F0E4, FabricKind.Lace) with { Ink = Rgba.FromHex(0xD8C8B8) }, new Vector3(0.1f, 0.285f, -0.02f), new Vector3(0.012f, 0.05f, 0.008f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.5f)),
                    ]);
            case 4:
                return new GarmentDesign(
                    "bridal veil",
                    [
                        close,
                        Bun(hair, new Vector3(0f, 0.6f, -1f), new Vector3(0.05f, 0.04f, 0.045f), Pearl, 0.004f),
                        new HatPart(Fabric.Of(0xFAF7F2, FabricKind.Lace) with { Ink = Rgba.FromHex(0xE8E0D8) }, 1.73f, 1.5f, 0.03f, Folds: 10, FoldDepth: 0.04f),
                    ]);
            default:
                return new GarmentDesign(
                    "beehive",
                    [
                        new HairPart(hair, Volume: 0.01f, Bottom: 1.555f, FaceOpening: 1.05f, EarLine: 1.62f),
                        Bun(hair, new Vector3(0f, 1f, -0.25f), new Vector3(0.09f, 0.1f, 0.1f), Pearl, 0.004f),
                    ]);
        }
    }

    /// <summary>
    /// The goggle straps run from 0.9 to Tau - 0.9 radians, so they pass round the back and leave
    /// about 103 degrees open at the front, where the lenses are. In the goggles that are not for
    /// skiing the scale is 0.85 + 0.05 * set: 0.85 for set 0, 0.95 for set 2 and 1.0 for set 3.
    /// </summary>
    private static GarmentDesign GlassesCut(Set s, int set, int option) => option switch
    {
        0 => set switch
        {
            1 => new GarmentDesign("wraparound shades", [new GlassesPart(s.Plain, Fabric.Of(0x5A6A08, FabricKind.Glass), LensShape.Wrap, 1.15f, 0.0045f)]),
            2 => new GarmentDesign("tennis sunglasses", [new GlassesPart(s.Trim, Fabric.Of(0x1E2A5C, FabricKind.Glass), LensShape.Round, 0.95f, 0.003f)]),
            3 => new GarmentDesign("sports visor shades", [new GlassesPart(s.Plain, Fabric.Of(0xA04A10, FabricKind.Glass), LensShape.Rectangle, 1.2f, 0.0035f)]),
            4 => new GarmentDesign("shield shades", [new GlassesPart(s.Trim with { Kind = FabricKind.Rubber }, Fabric.Of(0x4A2A7A, FabricKind.Glass), LensShape.Wrap, 1.25f, 0.004f)]),
            _ => new GarmentDesign("sports shades", [new GlassesPart(s.Plain with { Kind = FabricKind.Rubber }, Fabric.Of(0x1A3A8A, FabricKind.Glass), LensShape.Wrap, 1.05f, 0.0038f)]),
        },
        1 => set is 1 or 4
            ? new GarmentDesign("ski goggles", [new GlassesPart(s.Main with { Print = Print.None }, Fabric.Of(0xFFB020, FabricKind.Glass), LensShape.Rectangle, 1.25f, 0.0055f), Headband(s.Trim with { Kind = FabricKind.Rubber }, 1.64f, 1.66f, 0.006f, 0.006f, 0.9f, MathF.Tau - 0.9f, 0.4f)])
            : new GarmentDesign(set == 3 ? "racing goggles" : "swimming goggles", [new GlassesPart(s.Trim with { Kind = FabricKind.Rubber }, Fabric.Of(set == 2 ? 0x9AD8FFu : 0x3A6EFFu, FabricKind.Glass), set == 3 ? LensShape.Wrap : LensShape.Round, 0.85f + (0.05f * set), 0.0034f), Headband(s.Trim with { Kind = FabricKind.Rubber }, 1.636f, 1.66f, 0.004f, 0.006f, 0.9f, MathF.Tau - 0.9f)]),
        _ => set switch
        {
            1 => new GarmentDesign("masquerade mask", [new GlassesPart(Gold, Fabric.Of(0x2A2430, FabricKind.Glass), LensShape.Mask, 1.05f, 0.0032f, Fabric.Of(0xDDE6F5, FabricKind.Gem))]),
            2 => new GarmentDesign("opera glasses", [new GlassesPart(Pearl, Fabric.Of(0xCFE3EE, FabricKind.Glass), LensShape.Round, 1.1f, 0.003f, Gold, 4)]),
            3 => new GarmentDesign("lace mask", [new GlassesPart(Fabric.Of(0x141015, FabricKind.Lace) with { Ink = Rgba.FromHex(0x6A5A70) }, Fabric.Of(0x2A2430, FabricKind.Glass), LensShape.Mask, 1.1f, 0.0035f, Pearl, 5)]),
            4 => new GarmentDesign("gold aviators", [new GlassesPart(Gold, Fabric.Of(0x6A4A2A, FabricKind.Glass), LensShape.Aviator, 1.05f, 0.0018f, Fabric.Of(0xDDE6F5, FabricKind.Gem), 2)]),
            _ => new GarmentDesign("jewelled cat-eyes", [new GlassesPart(Gold, Fabric.Of(0xCFE3EE, FabricKind.Glass), LensShape.CatEye, 1.05f, 0.0024f, Fabric.Of(0xDDE6F5, FabricKind.Gem), 3)]),
        },
    };

    private static GarmentDesign GlovesCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                // Goalkeeper gloves: thickly padded, with a wide strap round the wrist.
                return new GarmentDesign(
                    set == 2 ? "golf gloves" : "goalkeeper gloves",
                    [
                        Gloves(set == 2 ? Fabric.Of(0xF6F6F2, FabricKind.Leather) : s.Plain with { Kind = FabricKind.Rubber }, set switch { 2 => 0.03f, 3 => 0.15f, _ => 0.1f }, ease: set == 2 ? 0.002f : 0.016f),
                        set == 2 ? WristStrap(s.Trim, 0.015f, Layer.Gloves + 0.004f) : WristStrap(s.Trim, 0.05f, Layer.Gloves + 0.018f),
                        .. set == 4 ? Bracelets(s.Main, 0.09f, 0.006f, 0.04f) : [],
                    ]);
            case 1:
                // The boxing mitt is drawn over a pale leather glove that reaches further up the
                // arm than the mitt's own cuff. For the cycling mitts the reach grows with the
                // set: 0.04 for set 0, 0.06 for set 2 and 0.08 for set 4.
                return set is 1 or 3
                    ? new GarmentDesign("boxing gloves", [new MittPart(s.Trim with { Kind = FabricKind.Leather }, 0.06f, 0.17f, set == 3 ? 0.1f : 0.07f), Gloves(Fabric.Of(0xF4F4F4, FabricKind.Leather), set == 3 ? 0.17f : 0.12f, ease: 0.006f)])
                    : new GarmentDesign("cycling mitts", [Gloves((set == 2 ? s.Trim : s.Plain) with { Kind = FabricKind.Rubber, Print = Print.None }, 0.04f + (0.01f * set), fingerless: true, ease: 0.003f), Cuffs(s.Trim, 0.5f, 0.012f, Layer.Gloves + 0.004f)]);
            default:
                // Gloves measures its reach upwards from the wrist, while Cuffs, like a sleeve
                // length, counts down the arm. A longer brocade glove would therefore need a
                // smaller figure than 0.38 for its gold edge.
                return set switch
                {
                    1 => new GarmentDesign("sequin opera gloves", [Gloves(s.Dressy, 0.37f)]),
                    2 => new GarmentDesign("velvet evening gloves", [Gloves(s.Dressy, 0.25f), .. Bracelets(Gold, 0.05f, 0.005f, 0.031f)]),
                    3 => new GarmentDesign("lace gloves", [Gloves(s.Dressy, 0.12f), .. Bracelets(Pearl, 0.03f, 0.005f, 0.03f)]),
                    4 => new GarmentDesign("brocade gloves", [Gloves(s.Dressy, 0.2f), Cuffs(Gold, 0.38f, 0.015f, Layer.Gloves + 0.0015f)]),
                    _ => new GarmentDesign("satin opera gloves", [Gloves(s.Dressy, 0.37f), .. Bracelets(Pearl, 0.035f, 0.005f, 0.031f)]),
                };
        }
    }

    private static GarmentDesign NecklaceCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // A winner's medal on a ribbon in the kit's colours.
                    List<Vector3> loop = NeckLoop(1.27f, 0.05f);
                    Fabric ribbon = set == 0 ? s.Plain : s.Trim;
                    Fabric medal = Fabric.Of(set switch { 1 => 0xD8DCE4u, 3 => 0xC8864Au, _ => 0xF2C94Cu }, FabricKind.Satin);
                    return new GarmentDesign(
                        set switch { 1 => "silver medal", 3 => "bronze medal", 4 => "two medals", _ => "gold medal" },
                        [
                            Chain(ribbon, loop, set == 2 ? 0.013f : 0.008f, 0.25f),
                            Pendant(medal, FrontOf(loop) + new Vector3(0f, -0.036f, 0f), new Vector3(0.036f, 0.036f, 0.005f)),
                            .. set == 4 ? [Chain(s.Main, NeckLoop(1.32f, 0.045f), 0.007f, 0.25f), Pendant(Fabric.Of(0xD8DCE4, FabricKind.Satin), FrontOf(NeckLoop(1.32f, 0.045f)) + new Vector3(0.05f, -0.03f, 0f), new Vector3(0.03f, 0.03f, 0.005f))] : Array.Empty<GarmentPart>(),
                        ]);
                }

            case 1:
                {
                    // A whistle or a stopwatch on a cord, or a sweat towel round the neck.
                    if (set == 2)
                    {
                        // A towel has no pendant, so this set returns early. It is offset from
                        // Layer.Top and not left at the chain's default, so that it lies over a
                        // shirt.
                        return new GarmentDesign("towel round the neck", [Chain(s.Main with { Kind = FabricKind.Knit }, NeckLoop(1.4f, 0.04f), 0.022f, 0.45f, Layer.Top + 0.008f)]);
                    }

                    List<Vector3> loop = NeckLoop(1.22f, 0.05f);
                    bool watch = set is 1 or 4;
                    return new GarmentDesign(
                        watch ? "stopwatch on a cord" : "whistle on a cord",
                        [Chain(s.Plain with { Print = Print.None }, loop, 0.003f), Pendant(watch ? Fabric.Of(0x2A2A2A, FabricKind.Rubber) : Fabric.Of(0xC7CCD6, FabricKind.Metal), FrontOf(loop) + new Vector3(0f, -0.025f, 0f), watch ? new Vector3(0.025f, 0.025f, 0.008f) : new Vector3(0.012f, 0.024f, 0.01f))]);
                }

            default:
                {
                    // What no one wears on the pitch: pearls, a diamond collar, a cameo, a gold bib.
                    switch (set)
                    {
                        case 1:
                            // Both rows use gems; the lower one passes frontOnly, which keeps it
                            // from running the full way round the neck.
                            return new GarmentDesign("diamond collar", [.. Strung(Fabric.Of(0xDDE6F5, FabricKind.Gem), NeckLoop(1.42f, 0.03f), 0.006f), .. Strung(Fabric.Of(0xDDE6F5, FabricKind.Gem), NeckLoop(1.38f, 0.04f), 0.005f, frontOnly: 0.2f)]);
                        case 2:
                            {
                                List<Vector3> loop = NeckLoop(1.45f);
                                return new GarmentDesign("cameo choker", [Chain(Fabric.Of(0x141015, FabricKind.Velvet), loop, 0.008f, 0.3f), Pendant(Fabric.Of(0xF0D8C8, FabricKind.Pearl), FrontOf(loop) + new Vector3(0f, -0.02f, 0f), new Vector3(0.016f, 0.02f, 0.005f))]);
                            }

                        case 3:
                            // Three tiers go down from 1.42 to 1.36 and 1.31. The loops also widen
                            // from 0.03 to 0.06, so that the lower rows lie outside the upper
                            // ones.
                            return new GarmentDesign("gold bib necklace", [Chain(Gold, NeckLoop(1.42f, 0.03f), 0.004f), .. Strung(Gold, NeckLoop(1.36f, 0.05f), 0.008f, frontOnly: 0.1f), .. Strung(Fabric.Of(0x8B0A1A, FabricKind.Gem), NeckLoop(1.31f, 0.06f), 0.009f, frontOnly: 0.4f)]);
                        case 4:
                            return new GarmentDesign("emerald pendant", [Chain(Gold, NeckLoop(1.32f, 0.04f), 0.0025f), Pendant(Fabric.Of(0x0B6E4F, FabricKind.Gem), FrontOf(NeckLoop(1.32f, 0.04f)) + new Vector3(0f, -0.02f, 0f), new Vector3(0.016f, 0.022f, 0.008f))]);
                        default:
                            return new GarmentDesign("pearl necklace", [.. Strung(Pearl, NeckLoop(1.38f, 0.035f), 0.0065f), .. Strung(Pearl, NeckLoop(1.33f, 0.045f), 0.006f, frontOnly: 0.1f)]);
                    }
                }
        }
    }

    /// <summary>A stripe down the outside of each leg from the waist to <paramref name="hem"/>, as track pants have.</summary>
    private static ShellPart SideStripes(Fabric fabric, float hem, float width, float offset, float top = 1.0f) =>
        new(And(Not(Part(BodyPart.Arms | BodyPart.Hands)), Above(hem), Below(top), (in SurfacePoint p) => (width / 2f) - MathF.Abs(p.Z), (in SurfacePoint p) => MathF.Abs(p.X) - 0.08f), fabric, offset, Relax: 1);

    /// <summary>A band round the gloves at the wrist, where a strap closes them.</summary>
    private static ShellPart WristStrap(Fabric fabric, float width, float offset) =>
        new(And(Cut.Gloves(width + 0.01f), (in SurfacePoint p) => p.AboveWrist - 0.01f), fabric, offset, Relax: 1);

    /// <summary>A stripe down the outside of each sleeve.</summary>
    private static ShellPart SleeveStripe(Fabric fabric, float width, float offset) =>
        new(And(Part(BodyPart.Arms), (in SurfacePoint p) => 0.52f - p.AlongArm, (in SurfacePoint p) => (width / 2f) - MathF.Abs(p.Z)), fabric, offset, Relax: 1);

    /// <summary>
    /// One palette. Main is the kit's cloth, Plain the same cloth without a print for close-fitting
    /// or small pieces, Trim the contrast for bands and stripes, and Dressy the material of the
    /// formal cuts. Idea is only the text that IdeaOf returns.
    /// </summary>
    private sealed record Set(string Idea, Fabric Main, Fabric Plain, Fabric Trim, Fabric Hair, Fabric Dressy);
}
