/*
 * Builds the garment designs of the date concept, where a design is a display name plus a list of
 * parts such as shells, skirts, tubes and beads. The inherited Design checks the concept, set and
 * option, then calls CutOf, which takes the set's row from the Sets table and hands it to the
 * method for the category. That method switches on the option, where 0 and 1 are wearable cuts and
 * the default arm is the comic third one, and then on the set number for details. Small builders
 * further down supply whole outfits, bows, straps and chain paths. The only shared state is two
 * static read-only tables, and part lists are made anew on each call.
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
/// The date: sundresses, wrap and slip dresses, blouses and cardigans, midi skirts, ballet flats and
/// wedges, soft waves, fine frames, lace gloves, a pendant. The third cut of every category is what
/// would end the evening early: a hazmat raincoat, a football kit, waders, rubber wellies, a swim
/// cap, safety goggles, rubber gloves, a whistle on a lanyard. Each item set has its own idea.
/// </summary>
internal sealed class DateWardrobe : ConceptWardrobe
{
    /// <summary>
    /// The two signs multiply an X coordinate or an angle, so that one loop body builds a mirrored
    /// pair. In CargoTrousers the sign also picks which leg a region keeps.
    /// </summary>
    private static readonly float[] Sides = [-1f, 1f];

    /// <summary>
    /// The row's position is the item set number, and the cut methods test those numbers as
    /// literals, so reordering rows would pair an idea with another set's details. An added row
    /// would raise SetCount and land in whatever default arm each switch has, for example the
    /// hazmat raincoat among the third tops. The cuts adapt these fabrics using "with", which makes
    /// a changed copy and leaves the table alone.
    /// </summary>
    private static readonly Set[] Sets =
    [
        new(
            "rose floral & bows",
            Main: Fabric.Of(0xFBE6EA).Printed(Print.Floral, 0xD9466F),
            Knit: Fabric.Of(0xF4B6C8, FabricKind.Knit),
            Trim: Fabric.Of(0xD9466F, FabricKind.Satin),
            Metal: Fabric.Of(0xD4AF37, FabricKind.Metal),
            Hair: Fabric.Of(0x7A4A2A, FabricKind.Hair),
            Shoe: Fabric.Of(0xE77F9E, FabricKind.Satin),
            Off: Fabric.Of(0xF9E547, FabricKind.Rubber)),
        new(
            "ivory lace & pearls",
            Main: Fabric.Of(0xF7F0E4, FabricKind.Lace) with { Ink = Rgba.FromHex(0xE6CFAE) },
            Knit: Fabric.Of(0xC9A77C, FabricKind.Knit),
            Trim: Fabric.Of(0xF6F0E4, FabricKind.Pearl),
            Metal: Fabric.Of(0xD4AF37, FabricKind.Metal),
            Hair: Fabric.Of(0xE3C58F, FabricKind.Hair),
            Shoe: Fabric.Of(0xD8B08C, FabricKind.Leather),
            Off: Fabric.Of(0xFF6A00, FabricKind.Rubber)),
        new(
            "blush satin & gold",
            Main: Fabric.Of(0xE7A49C, FabricKind.Satin),
            Knit: Fabric.Of(0xF4E6D8, FabricKind.Knit),
            Trim: Fabric.Of(0xD4AF37, FabricKind.Metal),
            Metal: Fabric.Of(0xD4AF37, FabricKind.Metal),
            Hair: Fabric.Of(0x3A261C, FabricKind.Hair),
            Shoe: Fabric.Of(0x2A1A1C, FabricKind.Patent),
            Off: Fabric.Of(0x1F8A3A, FabricKind.Rubber)),
        new(
            "cornflower gingham & ruffles",
            Main: Fabric.Of(0xFAFAFA).Printed(Print.Gingham, 0x5E82D6),
            Knit: Fabric.Of(0x5E82D6, FabricKind.Knit),
            Trim: Fabric.Of(0xFAFAFA),
            Metal: Fabric.Of(0xC7CCD6, FabricKind.Metal),
            Hair: Fabric.Of(0xB5562B, FabricKind.Hair),
            Shoe: Fabric.Of(0xF4F0E6, FabricKind.Leather),
            Off: Fabric.Of(0x5C6B2E, FabricKind.Rubber)),
        new(
            "sage dots & knit",
            Main: Fabric.Of(0x9FB896).Printed(Print.Dots, 0xFAF7EE),
            Knit: Fabric.Of(0xEADFC8, FabricKind.Knit),
            Trim: Fabric.Of(0xFAF7EE, FabricKind.Satin),
            Metal: Fabric.Of(0xC7CCD6, FabricKind.Metal),
            Hair: Fabric.Of(0x2A1E1A, FabricKind.Hair),
            Shoe: Fabric.Of(0x7A2230, FabricKind.Patent),
            Off: Fabric.Of(0x8E959E, FabricKind.Knit)),
    ];

    /// <summary>
    /// Design compares this with the item's concept and returns null on a mismatch, so an item of
    /// another concept does not reach CutOf.
    /// </summary>
    public override string Concept => ConceptNames.Date;

    /// <summary>
    /// Taken from the table's length, so the range checks in SetIdea and Design follow the rows;
    /// with five rows, sets 0 to 4 pass.
    /// </summary>
    protected override int SetCount => Sets.Length;

    /// <summary>
    /// Indexes without a check of its own, because SetIdea has already turned an out-of-range set
    /// into an empty string.
    /// </summary>
    protected override string IdeaOf(int set) => Sets[set].Idea;

    /// <summary>
    /// Relies on Design having limited the set to the table and the option to 0, 1 or 2; a call
    /// that skipped those checks could throw on the table lookup. That limit is also why a default
    /// arm in the option switches below means option 2.
    /// </summary>
    protected override GarmentDesign? CutOf(int category, int set, int option)
    {
        Set s = Sets[set];
        // Array.IndexOf gives -1 for a category name it doesn't find, which matches no constant
        // here and so ends in the null arm, as does a category this concept has no cut for.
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
    /// Options 0 and 1 start from a common garment and vary it by set, while the default arm picks
    /// a separate garment for each set. The set's details are appended after the base parts and
    /// lifted further out, so that they show on top of the cloth.
    /// </summary>
    private static GarmentDesign TopCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // The blouse: soft and a little loose, its sleeves and neck as the set has them, tucked at the waist over a skirt's top.
                    float sleeve = set switch { 0 => 0.17f, 4 => 0.2f, _ => 0.5f };
                    // Kept in a variable because the opening is used again: the shell is cut by it
                    // on both bodice and sleeves, and set 3 lays its ruffle along the same region.
                    // Changing it here moves them together.
                    Region neck = set switch { 1 => Crew(0.01f), 2 => VNeck(0.12f, 0.06f), 3 => Scoop(0.05f, 0.09f), _ => Scoop(0.07f, 0.1f) };
                    // The sleeves are intersected with the neck region as well as the bodice,
                    // otherwise joining the two would fill part of the opening again near the
                    // shoulders. Above(1.0f) then trims the whole blouse at the waist. Puff adds
                    // the looseness, with 0.02 for the short sleeves of set 0 and 0.006 for the
                    // rest.
                    var parts = new List<GarmentPart> { new ShellPart(And(Or(Bodice(neck), And(Sleeves(sleeve), neck)), Above(1.0f)), s.Main, Layer.Top, Puff(set == 0 ? 0.02f : 0.006f, sleeve), 2) };
                    switch (set)
                    {
                        case 0:
                            parts.AddRange(Bow(s.Trim, new Vector3(0f, 1.34f, 0.2f), 0.024f, Layer.Top + 0.006f));
                            break;
                        case 1:
                            // The collar turns the lace main fabric matte and gives it its own
                            // near-white, so that it reads as solid cloth against the lace body.
                            parts.Add(new CollarPart(s.Main with { Kind = FabricKind.Matte, Color = Rgba.FromHex(0xFBF8F2) }, 0.012f, 0.045f, 0.03f, Layer.Top + 0.0065f));
                            // Five pearls 0.08 apart, from 1.34 down to 1.02, which keeps the
                            // lowest just above the blouse's cut at 1.0.
                            parts.Add(new ButtonsPart(s.Trim, [new(0f, 1.34f), new(0f, 1.26f), new(0f, 1.18f), new(0f, 1.1f), new(0f, 1.02f)], 0.0055f, Layer.Top + 0.006f, Depth: 0.5f));
                            // The 0.5 repeats the sleeve length this set gets from the switch
                            // above, so the cuff sits at the sleeve's end; change both together.
                            // The pearl trim becomes satin because the cuff is cloth.
                            parts.Add(Cuffs(s.Trim with { Kind = FabricKind.Satin }, 0.5f, 0.025f, Layer.Top + 0.007f));
                            break;
                        case 2:
                            // A pussy-bow tied at the neck, its ends falling down the front.
                            parts.AddRange(Bow(s.Main, new Vector3(0f, 1.355f, 0.2f), 0.03f, Layer.Top + 0.007f));
                            foreach (float side in Sides)
                            {
                                // Each tail starts 0.008 from the middle, under the knot, and
                                // drifts out to 0.03 as it falls from 1.345 to 1.2. Its lift is
                                // 0.001 more than the bow's loops have, so it doesn't sink into
                                // the blouse.
                                parts.Add(new TubePart(s.Main, [new(side * 0.008f, 1.345f, 0.2f), new(side * 0.02f, 1.28f, 0.2f), new(side * 0.03f, 1.2f, 0.2f)], 0.008f, 0.01f, OnSurface: true, Flatten: 0.3f, Lift: Layer.Top + 0.008f));
                            }

                            break;
                        case 3:
                            // A ruffled neckline and a peplum.
                            parts.Add(NecklineTrim(s.Trim, neck, 0.03f, Layer.Top + 0.002f));
                            // The peplum starts at 1.0, exactly where the blouse shell is cut off,
                            // and runs down to 0.9. The extra 0.003 of offset keeps its top edge
                            // outside the blouse.
                            parts.Add(new SkirtPart(s.Main, 1.0f, 0.9f, 0.06f, SkirtShape.ALine, Layer.Top + 0.003f, Folds: 12, FoldDepth: 0.04f));
                            break;
                        // Set 4 arrives here. Its satin trim is used twice with another kind:
                        // matte for the collar and pearl for the buttons.
                        default:
                            parts.Add(new CollarPart(s.Trim with { Kind = FabricKind.Matte }, 0.01f, 0.05f, 0.04f, Layer.Top + 0.0065f));
                            parts.Add(new ButtonsPart(s.Trim with { Kind = FabricKind.Pearl }, [new(0f, 1.3f), new(0f, 1.2f), new(0f, 1.1f), new(0f, 1.0f)], 0.006f, Layer.Top + 0.006f, Depth: 0.5f));
                            break;
                    }

                    return new GarmentDesign(set switch { 0 => "puff-sleeve blouse", 2 => "pussy-bow blouse", 3 => "peplum blouse", _ => "blouse" }, parts);
                }

            case 1:
                {
                    // The cardigan, open at the neck over a camisole, buttoned below.
                    // Ending at the waist or above, so that a skirt's flare never reaches under them.
                    float hem = set switch { 0 => 1.06f, 4 => 0.97f, _ => 0.99f };
                    // The V's depth feeds the knitted front, the band along its edge and the
                    // height of the first button, so these agree only as long as they share this
                    // value.
                    float depth = set == 2 ? 0.3f : 0.22f;
                    Fabric knit = s.Knit;
                    // The order from the body outwards is camisole, knit, neck and cuff bands at
                    // 0.007, hem band at 0.0075, then buttons at 0.008; a smaller step would let
                    // one sink into the one below. Set 1's lace is swapped for satin in the
                    // camisole. The sleeve length, 0.3 for set 0 and 0.5 otherwise, is written in
                    // both Top and Cuffs and must match.
                    var parts = new List<GarmentPart>
                    {
                        Top(s.Main with { Kind = s.Main.Kind == FabricKind.Lace ? FabricKind.Satin : s.Main.Kind }, Scoop(0.1f, 0.09f), 1.01f, 0f, 0f, Layer.Top),
                        Top(knit, VNeck(depth, 0.085f), hem, set == 0 ? 0.3f : 0.5f, 0.006f, Layer.Outer),
                        NecklineTrim(knit with { Color = Rgba.Mix(knit.Color, Rgba.Black, 0.08f) }, VNeck(depth, 0.085f), 0.014f, Layer.Outer + 0.007f),
                        Cuffs(knit with { Color = Rgba.Mix(knit.Color, Rgba.Black, 0.08f) }, set == 0 ? 0.3f : 0.5f, 0.03f, Layer.Outer + 0.007f),
                        Belt(knit with { Color = Rgba.Mix(knit.Color, Rgba.Black, 0.08f) }, hem + 0.018f, 0.034f, Layer.Outer + 0.0075f),
                    };
                    // Starts the buttons 0.015 under the point of the V, so a deeper V starts them
                    // lower: set 2, with 0.3 instead of 0.22, begins 0.08 further down.
                    float top = Cut.NeckBase - depth - 0.015f;
                    var buttons = new List<Vector2>();
                    // Steps down by 0.07 and stops once a button would be within 0.03 of the hem,
                    // which keeps them off the hem band. The count therefore follows from the neck
                    // depth and hem, and would be zero if the V reached that far.
                    for (float y = top; y > hem + 0.03f; y -= 0.07f)
                    {
                        buttons.Add(new Vector2(0f, y));
                    }

                    // Sets 0 and 3 take the default pearl. Set 1 uses its trim, which is a pearl
                    // fabric too, so it ends up with nearly the same button.
                    Fabric button = set switch { 1 => s.Trim, 2 => s.Metal, 4 => Fabric.Of(0x6B4A2E, FabricKind.Leather), _ => Fabric.Of(0xF6F0E4, FabricKind.Pearl) };
                    parts.Add(new ButtonsPart(button, buttons, 0.0065f, Layer.Outer + 0.008f, Depth: 0.5f));
                    // The tie goes over the button row rather than replacing it: the belt is
                    // lifted 0.009 against the buttons' 0.008, and the bow 0.012, shifted 0.1 to
                    // one side.
                    if (set == 2)
                    {
                        // A wrap cardigan, tied at the side instead.
                        parts.Add(Belt(knit, 1.02f, 0.03f, Layer.Outer + 0.009f));
                        parts.AddRange(Bow(knit, new Vector3(0.1f, 1.02f, 0.17f), 0.026f, Layer.Outer + 0.012f));
                    }
                    else if (set == 4)
                    {
                        // Cables down each side of the front.
                        parts.Add(Lines(knit with { Color = Rgba.Mix(knit.Color, Rgba.White, 0.25f) }, [-0.075f, 0.075f], 0.022f, hem + 0.04f, 1.3f, Layer.Outer + 0.0072f));
                    }

                    return new GarmentDesign(set switch { 0 => "cropped cardigan", 2 => "wrap cardigan", 4 => "cable cardigan", _ => "cardigan" }, parts);
                }

            default:
                // These take just the set's Off fabric; other cloths are fixed inside the
                // builders. The raincoat's hem of 0.72 is lower than the 0.86 used in the hazmat
                // suit, where trousers carry on below the coat.
                return set switch
                {
                    1 => new GarmentDesign("hi-vis vest", HiVis(s.Off)),
                    2 => new GarmentDesign("football shirt", FootballShirt(s.Off)),
                    3 => new GarmentDesign("fishing vest", FishingVest(s.Off)),
                    4 => new GarmentDesign("fleece pullover", Fleece(s.Off)),
                    _ => new GarmentDesign("hazmat raincoat", Hazmat(s.Off, 0.72f)),
                };
        }
    }

    /// <summary>
    /// A dress covers top and legs, so its cuts pair a bodice with a skirt, or a top builder with
    /// trousers or shorts. Wherever the two halves are separate parts they must meet or overlap at
    /// the waist.
    /// </summary>
    private static GarmentDesign DressCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // The sundress: a straight or sweetheart bodice on thin straps, a skirt to the knee.
                    float waist = set == 2 ? 1.0f : 1.03f;
                    // A straight neckline has nothing over the shoulders, so the sets that use it
                    // get thin straps below. Set 1's scoop carries its own wide lace straps and
                    // skips them.
                    Region neck = set switch { 1 => Scoop(0.12f, 0.11f, 0.1f), 3 => Straight(1.27f, 0.014f), _ => Straight(1.26f) };
                    // The skirt begins at the same waist value that the bodice is given as its
                    // lower end, so the two meet whichever height the set uses. Set 4 hangs to
                    // 0.38, the others to 0.5.
                    SkirtPart skirt = DressSkirt(s.Main, waist, set == 4 ? 0.38f : 0.5f, set == 3 ? 0.12f : 0.17f, SkirtShape.ALine, folds: 8, foldDepth: 0.035f);
                    var parts = new List<GarmentPart> { DressBodice(s.Main, neck, waist), skirt };
                    if (set != 1)
                    {
                        // Printed cloth would be too busy on a cord 0.0032 thick, so the print is
                        // removed and its ink becomes the strap's colour. A fabric with no ink set
                        // falls back to its own colour, which avoids straps in the default colour.
                        // Set 2 uses its gold trim instead.
                        parts.AddRange(Straps(set == 2 ? s.Trim : s.Main with { Print = Print.None, Color = s.Main.Ink == default ? s.Main.Color : s.Main.Ink }, 0.0032f));
                    }

                    // Set 2 has no arm here and keeps the plain satin with its gold straps.
                    switch (set)
                    {
                        case 0:
                            // The belt is centred 0.005 above the waist, at 1.035 for this set, to
                            // cover the seam between bodice and skirt. The bow that follows is
                            // lifted 0.002 more, so it sits on the belt.
                            parts.Add(Belt(s.Trim, waist + 0.005f, 0.022f, Layer.Dress + 0.003f));
                            parts.AddRange(Bow(s.Trim, new Vector3(0f, waist + 0.005f, 0.2f), 0.026f, Layer.Dress + 0.005f));
                            break;
                        case 1:
                            // Wide lace straps and a row of pearl buttons.
                            parts.Add(new ButtonsPart(s.Trim, [new(0f, 1.2f), new(0f, 1.14f), new(0f, 1.08f)], 0.005f, Layer.Dress + 0.002f, Depth: 0.5f));
                            break;
                        // The ruffle is given the very region the bodice was cut with, so it
                        // follows the edge at 1.27 if that is changed.
                        case 3:
                            // A ruffle along the neckline.
                            parts.Add(NecklineTrim(s.Trim, neck, 0.02f, Layer.Dress + 0.0015f));
                            break;
                        case 4:
                            parts.Add(Belt(s.Trim, waist + 0.005f, 0.03f, Layer.Dress + 0.003f));
                            break;
                    }

                    return new GarmentDesign(set == 4 ? "tea dress" : "sundress", parts);
                }

            case 1:
                {
                    // Sets 1 and 2 return from inside this block; what follows it is the wrap
                    // dress and is reached by sets 0, 3 and 4.
                    if (set is 1 or 2)
                    {
                        // The slip dress: a bias-cut column on spaghetti straps, a lace edge.
                        Region neck = Straight(1.255f, 0.018f);
                        // Bodice and skirt share the waist height 1.02. In both conditionals the
                        // "with" belongs to the Trim branch alone: set 1's pearl trim is turned to
                        // satin for straps and edge, while set 2 takes its metal for the straps
                        // and a dark lace for the edge unchanged.
                        List<GarmentPart> slip =
                        [
                            DressBodice(s.Main, neck, 1.02f),
                            DressSkirt(s.Main, 1.02f, set == 1 ? 0.3f : 0.4f, 0.09f, SkirtShape.Mermaid, folds: 5, foldDepth: 0.02f),
                            .. Straps(set == 2 ? s.Metal : s.Trim with { Kind = FabricKind.Satin }, 0.0022f),
                            NecklineTrim(set == 2 ? Fabric.Of(0x3A2226, FabricKind.Lace) with { Ink = Rgba.FromHex(0xE7A49C) } : s.Trim with { Kind = FabricKind.Satin }, neck, 0.02f, Layer.Dress + 0.0015f),
                        ];
                        return new GarmentDesign("slip dress", slip);
                    }

                    // The wrap dress: a V crossing over, a tie at the waist, a midi skirt with the wrap's rise.
                    float sleeve = set == 0 ? 0.17f : 0.5f;
                    // The bodice runs down to 0.99 and the skirt starts at 1.02, so they overlap
                    // by 0.03, and the skirt's offset is raised to 0.004 to lie outside. The
                    // crossing edge at 0.005, the belt at 0.006 and the hanging tie at 0.012 stack
                    // on top of that. Belt and tie repeat the same colour rule, the knit's colour
                    // for set 4 and mostly the print's ink otherwise, so alter both.
                    var parts = new List<GarmentPart>
                    {
                        Top(s.Main, VNeck(0.2f, 0.085f), 0.99f, sleeve, 0.003f, Layer.Dress),
                        DressSkirt(s.Main, 1.02f, 0.33f, 0.14f, SkirtShape.ALine, folds: 7, foldDepth: 0.03f, rise: 0.06f) with { Offset = Layer.Dress + 0.004f },
                        Belt(s.Main with { Print = Print.None, Color = set == 4 ? s.Knit.Color : Rgba.Mix(s.Main.Ink, s.Main.Color, 0.2f) }, 1.025f, 0.026f, Layer.Dress + 0.006f),
                        new TubePart(s.Main with { Print = Print.None, Color = set == 4 ? s.Knit.Color : Rgba.Mix(s.Main.Ink, s.Main.Color, 0.2f) }, [new(0.11f, 1.02f, 0.17f), new(0.125f, 0.95f, 0.17f), new(0.135f, 0.87f, 0.16f)], 0.007f, 0.009f, OnSurface: true, Flatten: 0.3f, Lift: Layer.Dress + 0.012f),
                        // The wrap's edge, from the shoulder across to the tie.
                        new TubePart(s.Main with { Print = Print.None, Color = Rgba.Mix(s.Main.Color, Rgba.Black, 0.1f) }, [new(-0.07f, 1.43f, 0.1f), new(-0.02f, 1.3f, 0.2f), new(0.05f, 1.13f, 0.2f), new(0.1f, 1.03f, 0.18f)], 0.003f, 0.003f, OnSurface: true, Lift: Layer.Dress + 0.005f),
                    };
                    if (set == 3)
                    {
                        // Uses the sleeve variable, which is 0.5 for this set, so the cuff stays
                        // at the sleeve's end.
                        parts.Add(Cuffs(s.Trim, sleeve, 0.035f, Layer.Dress + 0.004f));
                    }

                    return new GarmentDesign("wrap dress", parts);
                }

            default:
                // The upper builders end at or below 0.88 while the trousers or shorts start near
                // 1.0, and that overlap hides the join. Football, fleece and hazmat reuse the
                // third-top builders and add leg parts, so a change in one of those builders shows
                // in both categories.
                return set switch
                {
                    1 => new GarmentDesign("football kit", [.. FootballShirt(s.Off), .. Shorts(Fabric.Of(0x1B1B1F, FabricKind.Rubber), Layer.Bottom)]),
                    2 => new GarmentDesign("boiler suit", BoilerSuit(Fabric.Of(0x24407A))),
                    3 => new GarmentDesign("ski suit", SkiSuit(Fabric.Of(0x39D0FF, FabricKind.Rubber), Fabric.Of(0xFF4FA0, FabricKind.Rubber))),
                    4 => new GarmentDesign("fleece onesie", [.. Fleece(s.Off), Trousers(s.Off, 1.0f, 0.085f, 0.016f, Layer.Bottom)]),
                    _ => new GarmentDesign("hazmat suit", [.. Hazmat(s.Off, 0.86f), Trousers(s.Off, 1.0f, 0.09f, 0.02f, Layer.Bottom), .. Wellies(Fabric.Of(0x1B1B1F, FabricKind.Rubber), 0.2f)]),
                };
        }
    }

    /// <summary>
    /// Waistbands are laid over the top edge of the skirt or trousers with slightly more offset
    /// than the garment has. The skirts take a top height, a hem height and a flare, in that order,
    /// so a smaller second number means a longer skirt.
    /// </summary>
    private static GarmentDesign BottomCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // The midi skirt, flowing from a waistband.
                    var parts = new List<GarmentPart>();
                    switch (set)
                    {
                        // With a flare of 0.1, half that of the plain midi, and a hem at 0.28,
                        // this is the narrowest and longest of the option 0 skirts.
                        case 2:
                            // A bias-cut satin slip skirt, close and long.
                            parts.Add(new SkirtPart(s.Main, 1.04f, 0.28f, 0.1f, SkirtShape.Mermaid, Layer.Bottom, Folds: 5, FoldDepth: 0.02f));
                            break;
                        case 3:
                            {
                                // Three tiers, the middle one white.
                                var tiered = new SkirtPart(s.Main, 1.04f, 0.34f, 0.22f, SkirtShape.ALine, Layer.Bottom, Folds: 10, FoldDepth: 0.03f, Follow: 0.15f, Sway: 0.15f);
                                // The two tiers are derived from the base skirt, so they take
                                // their shape from it. The base, the trim tier at 0.58 and the
                                // main tier at 0.8 are lifted 0.004 apart, which lays each over
                                // the previous one instead of cutting through it.
                                parts.AddRange([tiered, Tier(tiered, s.Trim, 0.58f, Layer.Bottom + 0.004f), Tier(tiered, s.Main, 0.8f, Layer.Bottom + 0.008f)]);
                            }

                            break;
                        // Thirty folds of 0.012 depth read as pleats, where the plain midi has
                        // eight folds of 0.035 that read as drape.
                        case 4:
                            // Fine pleats all round.
                            parts.Add(new SkirtPart(s.Main, 1.04f, 0.34f, 0.2f, SkirtShape.ALine, Layer.Bottom, Folds: 30, FoldDepth: 0.012f));
                            break;
                        default:
                            parts.Add(new SkirtPart(s.Main, 1.04f, 0.32f, 0.2f, SkirtShape.ALine, Layer.Bottom, Folds: 8, FoldDepth: 0.035f));
                            break;
                    }

                    // The tiered skirt's outer tier already lies at 0.008, so its band needs
                    // 0.0105 to stay visible, while 0.002 is enough for the rest. Sets 1 and 3 use
                    // the knit's colour as satin, since their trims are pearl and white.
                    parts.Add(Belt(set is 1 or 3 ? s.Knit with { Kind = FabricKind.Satin } : s.Trim, 1.035f, 0.03f, Layer.Bottom + (set == 3 ? 0.0105f : 0.002f)));
                    if (set == 0)
                    {
                        // Tied 0.06 off the middle and lifted 0.002 beyond the waistband it sits
                        // on.
                        parts.AddRange(Bow(s.Trim, new Vector3(0.06f, 1.035f, 0.2f), 0.022f, Layer.Bottom + 0.004f));
                    }

                    return new GarmentDesign(set switch { 2 => "slip skirt", 3 => "tiered skirt", 4 => "pleated midi", _ => "midi skirt" }, parts);
                }

            case 1:
                // The five sets are different garments here, not variations of one, so each arm
                // returns a complete design.
                switch (set)
                {
                    case 1:
                        // The trousers end at 0.58 and the flare starts at 0.62, so the wide leg
                        // grips the close one over 0.04 and no gap opens when either is changed a
                        // little. The flare carries the leg on to 0.3.
                        return new GarmentDesign(
                            "culottes",
                            [
                                Trousers(s.Knit with { Kind = FabricKind.Matte }, 1.05f, 0.58f, 0.006f),
                                new LegFlarePart(s.Knit with { Kind = FabricKind.Matte }, 0.62f, 0.3f, 0.07f),
                                Belt(s.Trim, 1.035f, 0.02f, Layer.Bottom + 0.003f),
                            ]);
                    case 2:
                        // Built like the culottes with the same 0.04 overlap, 0.72 against 0.68,
                        // but the flare runs on down to 0.09.
                        return new GarmentDesign(
                            "satin trousers",
                            [
                                Trousers(s.Main, 1.05f, 0.68f, 0.006f),
                                new LegFlarePart(s.Main, 0.72f, 0.09f, 0.05f),
                                Belt(s.Metal, 1.035f, 0.014f, Layer.Bottom + 0.003f),
                            ]);
                    case 3:
                        // Denim colours are fixed and only the buttons come from the set. They run
                        // 0.07 apart from 0.96 to 0.68, between the waistband and the hem at 0.56;
                        // moving the hem above 0.68 would leave the lowest one off the skirt.
                        return new GarmentDesign(
                            "denim skirt",
                            [
                                new SkirtPart(Fabric.Of(0x6F8FC4, FabricKind.Denim), 1.03f, 0.56f, 0.07f, SkirtShape.ALine, Layer.Bottom),
                                Belt(Fabric.Of(0x4F6FA4, FabricKind.Denim), 1.02f, 0.03f, Layer.Bottom + 0.002f),
                                new ButtonsPart(s.Metal, [new(0f, 0.96f), new(0f, 0.89f), new(0f, 0.82f), new(0f, 0.75f), new(0f, 0.68f)], 0.0065f, Layer.Bottom + 0.002f, Depth: 0.45f),
                            ]);
                    case 4:
                        // A flare of 0.005 and the straight shape keep it close to the leg, and
                        // the waistband is the same knit darkened by an eighth or so.
                        return new GarmentDesign(
                            "knit pencil skirt",
                            [
                                new SkirtPart(s.Knit, 1.05f, 0.42f, 0.005f, SkirtShape.Straight, Layer.Bottom),
                                Belt(s.Knit with { Color = Rgba.Mix(s.Knit.Color, Rgba.Black, 0.12f) }, 1.03f, 0.04f, Layer.Bottom + 0.002f),
                            ]);
                    default:
                        return new GarmentDesign(
                            "skater skirt",
                            [
                                new SkirtPart(s.Main, 1.04f, 0.62f, 0.14f, SkirtShape.ALine, Layer.Bottom, Folds: 12, FoldDepth: 0.04f),
                                Belt(s.Trim, 1.035f, 0.03f, Layer.Bottom + 0.002f),
                            ]);
                }

            default:
                // Cut.Trousers gives the region of a pair of trousers, whereas plain Trousers
                // builds the part. The sweatpants use both with the same 1.02 and 0.085, so that
                // the region below 0.13 makes a ribbed ankle from 0.085 to 0.13, set at 0.02 to
                // clear the legs' ease of 0.018.
                return set switch
                {
                    1 => new GarmentDesign("football shorts", [.. Shorts(Fabric.Of(0x1B1B1F, FabricKind.Rubber), Layer.Bottom), .. Socks(s.Off, 0.42f)]),
                    2 => new GarmentDesign("sweatpants", [Trousers(Fabric.Of(0x9AA1AA, FabricKind.Knit), 1.02f, 0.085f, 0.018f), new ShellPart(And(Cut.Trousers(1.02f, 0.085f), Below(0.13f)), Fabric.Of(0x7D848D, FabricKind.Knit), Layer.Bottom + 0.02f, Relax: 1)]),
                    3 => new GarmentDesign("cargo trousers", CargoTrousers(Fabric.Of(0x6B6A3A))),
                    4 => new GarmentDesign("ski trousers", [Trousers(Fabric.Of(0xFF5A1F, FabricKind.Rubber), 1.02f, 0.09f, 0.024f), Belt(Fabric.Of(0x1B1B1F, FabricKind.Rubber), 1.0f, 0.04f, Layer.Bottom + 0.003f)]),
                    _ => new GarmentDesign("fishing waders", Waders(Fabric.Of(0x4E5A2C, FabricKind.Rubber))),
                };
        }
    }

    /// <summary>
    /// A shoe's sole and heel are stated twice, once in its SolePart and once as HeelHeight and
    /// SoleThickness on the design. The pairs agree in every cut here and have to be changed
    /// together.
    /// </summary>
    private static GarmentDesign ShoeCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // Ballet flats: a low cut upper on a thin sole, a bow, a pearl or a strap at the toe.
                    var parts = new List<GarmentPart>
                    {
                        Upper(s.Shoe, 0.05f, set == 4 ? 0.004f : 0.008f),
                        new SolePart(Fabric.Of(0x3A2A26, FabricKind.Leather), 0.005f),
                    };
                    // One ornament per set goes on top of the shared upper and sole; the set 3
                    // strap also turns the flats into Mary Janes in the name below.
                    switch (set)
                    {
                        case 0:
                            parts.AddRange(ToeBows(s.Trim));
                            break;
                        case 1:
                            parts.AddRange(OnToes(Fabric.Of(0xF6F0E4, FabricKind.Pearl), new Vector3(0.007f), 0.125f));
                            break;
                        case 2:
                            parts.Add(AnkleStraps(s.Metal, 0.065f, 0.007f));
                            break;
                        case 3:
                            // The Mary Jane's strap.
                            parts.Add(FootStrap(Fabric.Of(0x5E82D6, FabricKind.Leather), 0.09f, 0.012f) with { Offset = Layer.Shoes + 0.0018f });
                            break;
                        case 4:
                            parts.AddRange(OnToes(s.Metal, new Vector3(0.012f, 0.004f, 0.005f), 0.125f));
                            break;
                    }

                    // The 0.005 is the thickness given to the SolePart above.
                    return new GarmentDesign(set == 3 ? "Mary Janes" : "ballet flats", parts, SoleThickness: 0.005f);
                }

            case 1:
                {
                    // Wedges: a sole rising to the heel, strapped as the set has it.
                    Fabric wedge = set switch
                    {
                        1 => Fabric.Of(0xD9C29A).Printed(Print.Herringbone, 0xB59A6A),
                        2 => Fabric.Of(0xD4AF37, FabricKind.Metal),
                        4 => Fabric.Of(0x7A2230, FabricKind.Patent),
                        _ => Fabric.Of(0xC49A6C).Printed(Print.Dots, 0xA87E52),
                    };
                    // A sole 0.014 thick with a heel of 0.065; both numbers come back as
                    // SoleThickness and HeelHeight in the returned design.
                    var parts = new List<GarmentPart> { new SolePart(wedge, 0.014f, 0.065f, 0.024f, 0.03f) };
                    switch (set)
                    {
                        case 1:
                            // Espadrilles: a canvas toe, ribbons wound up the ankle.
                            parts.Add(Upper(Fabric.Of(0xF4EEE2), 0.03f, 0.06f));
                            // Two straps at 0.09 and 0.14 stand in for a wound ribbon, and the
                            // heel strap below is taken up to 0.145 so that it reaches past the
                            // higher one and ties them to the shoe.
                            parts.Add(AnkleStraps(s.Knit with { Kind = FabricKind.Satin }, 0.09f, 0.01f));
                            parts.Add(AnkleStraps(s.Knit with { Kind = FabricKind.Satin }, 0.14f, 0.01f));
                            parts.Add(HeelStrap(s.Knit with { Kind = FabricKind.Satin }, 0.145f));
                            break;
                        case 4:
                            // A closed wedge pump.
                            parts.Add(Upper(s.Shoe, 0.05f, 0.03f));
                            break;
                        // Sets 0, 2 and 3 share the sandal. Its heel strap ends at 0.095, just
                        // over the ankle strap at 0.085, so the two join at the back.
                        default:
                            parts.Add(FootStrap(s.Shoe, 0.14f, 0.025f));
                            parts.Add(HeelStrap(s.Shoe, 0.095f));
                            parts.Add(AnkleStraps(s.Shoe, 0.085f, set == 3 ? 0.02f : 0.012f));
                            if (set == 0)
                            {
                                // The toe ornament is lifted 0.004 so that it stands on the foot
                                // strap, which lies at the same place across the toes.
                                parts.AddRange(OnToes(s.Trim, new Vector3(0.012f, 0.006f, 0.008f), 0.14f, Layer.Shoes + 0.004f));
                            }

                            break;
                    }

                    return new GarmentDesign(set switch { 1 => "espadrille wedges", 4 => "wedge pumps", _ => "wedge sandals" }, parts, HeelHeight: 0.065f, SoleThickness: 0.014f);
                }

            default:
                switch (set)
                {
                    case 1:
                        {
                            // Football boots: bright, laced, on studs.
                            Fabric boot = Fabric.Of(0x39E26A, FabricKind.Rubber);
                            // The white lace panel is the part of the foot in front, above 0.05
                            // and within 0.012 of the foot's middle line at X 0.1 or -0.1. The
                            // inline region is positive inside: X 0.105 gives 0.012 - 0.005 =
                            // 0.007 and is kept, while X 0.12 gives -0.008 and is not. Its offset
                            // of 0.0055 clears the upper's 0.004.
                            return new GarmentDesign(
                                "football boots",
                                [
                                    Upper(boot, 0.09f, 0f, 0.004f),
                                    new SolePart(Fabric.Of(0x1B1B1F, FabricKind.Rubber), 0.008f),
                                    new ShellPart(And(Part(BodyPart.Feet), Front(0.06f), (in SurfacePoint p) => 0.012f - MathF.Abs(p.X - (MathF.Sign(p.X) * 0.1f)), Above(0.05f)), Fabric.Of(0xF4F4F4), Layer.Shoes + 0.0055f, Relax: 0),
                                    .. Studs(),
                                ],
                                SoleThickness: 0.008f);
                        }

                    case 2:
                        // The yellow strap's offset is replaced with 0.009, because the leather
                        // upper is already 0.008 out and would bury it. The hiking boots do the
                        // same with 0.0085 over 0.007.
                        return new GarmentDesign("work boots", [Upper(Fabric.Of(0x9A6A32, FabricKind.Leather), 0.16f, 0f, 0.008f), new SolePart(Fabric.Of(0x2A2220, FabricKind.Rubber), 0.022f, 0.022f, 0.02f, 0.024f), AnkleStraps(Fabric.Of(0xF9E547), 0.15f, 0.012f) with { Offset = Layer.Shoes + 0.009f }], HeelHeight: 0.022f, SoleThickness: 0.022f);
                    case 3:
                        return new GarmentDesign("hiking boots", [Upper(Fabric.Of(0x6B5A44, FabricKind.Leather), 0.13f, 0f, 0.007f), new SolePart(Fabric.Of(0xD0541E, FabricKind.Rubber), 0.018f), AnkleStraps(Fabric.Of(0xD0541E), 0.12f, 0.02f) with { Offset = Layer.Shoes + 0.0085f }], SoleThickness: 0.018f);
                    case 4:
                        return new GarmentDesign("pool sliders", [new SolePart(Fabric.Of(0x2B2D42, FabricKind.Rubber), 0.02f), FootStrap(Fabric.Of(0x2B2D42, FabricKind.Rubber), 0.08f, 0.05f), .. Socks(Fabric.Of(0xF4F4F4, FabricKind.Knit), 0.2f, Layer.Gloves)], SoleThickness: 0.02f);
                    default:
                        // The sole itself is made inside Wellies, with the thickness of 0.012
                        // repeated here.
                        return new GarmentDesign("rubber wellies", [.. Wellies(s.Off, 0.38f)], SoleThickness: 0.012f);
                }
        }
    }

    /// <summary>
    /// Hair is a HairPart shell for the mass, with locks, buns and ornaments added to it. Points
    /// for Lock and OnHead are measured from the head joint, while beads and bows take body
    /// coordinates, which BindPoint converts to.
    /// </summary>
    private static GarmentDesign HairCut(Set s, int set, int option)
    {
        Fabric hair = s.Hair;
        switch (option)
        {
            case 0:
                {
                    // Soft waves down past the shoulders, locks of it falling in front.
                    bool lob = set == 4;
                    var parts = new List<GarmentPart> { new HairPart(hair, Volume: 0.016f, Bottom: lob ? 1.36f : 1.2f, FaceOpening: 0.95f, BackFrom: 2.0f, EarLine: 1.56f) };
                    // Set 2 gets a lock on the positive side only, which is what makes it
                    // side-swept; the other sets get a mirrored pair.
                    foreach (float side in set == 2 ? new[] { 1f } : Sides)
                    {
                        // Scales just the two lower points of the lock, so the lob keeps its shape
                        // at the temple and is shorter at the end: -0.11 becomes -0.066.
                        float length = lob ? 0.6f : 1f;
                        parts.Add(Lock(hair, [new(side * 0.07f, 0.15f, -0.03f), new(side * 0.095f, 0.06f, -0.02f), new(side * 0.115f, -0.03f * length, 0f), new(side * 0.128f, -0.11f * length, 0.015f)], 0.019f, 0.6f, 0.004f, lying: true));
                    }

                    switch (set)
                    {
                        case 0:
                            // The band covers the arc from -1.45 to 1.45 radians and so leaves the
                            // rest of the circle open. Its lift of 0.014 is measured against hair
                            // that has a volume of 0.016.
                            parts.Add(Headband(s.Trim, 1.715f, 1.62f, 0.005f, Layer.Hair + 0.014f, -1.45f, 1.45f, 0.6f));
                            break;
                        case 1:
                            // A very small bun serves as a pearl pin. Its depth is raised to
                            // 0.018, just beyond the hair's volume of 0.016, or it would be hidden
                            // in the waves; the second pin sits a little lower and further
                            // forward.
                            parts.Add(Bun(s.Trim, new Vector3(-0.85f, 0.55f, 0.1f), new Vector3(0.008f, 0.008f, 0.008f)) with { HairDepth = Layer.Hair + 0.018f });
                            parts.Add(Bun(s.Trim, new Vector3(-0.85f, 0.45f, 0.2f), new Vector3(0.008f, 0.008f, 0.008f)) with { HairDepth = Layer.Hair + 0.018f });
                            break;
                        case 3:
                            parts.Add(Bun(Fabric.Of(0xFAFAFA, FabricKind.Satin), new Vector3(-0.8f, 0.6f, 0.1f), new Vector3(0.022f, 0.01f, 0.022f)) with { HairDepth = Layer.Hair + 0.02f });
                            // The yellow centre shares the white flower's direction but lies 0.01
                            // further out, so it shows on top of the petals.
                            parts.Add(Bun(Fabric.Of(0xF9E547), new Vector3(-0.8f, 0.6f, 0.1f), new Vector3(0.008f, 0.008f, 0.008f)) with { HairDepth = Layer.Hair + 0.03f });
                            break;
                    }

                    return new GarmentDesign(lob ? "wavy lob" : set == 2 ? "side-swept waves" : "soft waves", parts);
                }

            case 1:
                {
                    var parts = new List<GarmentPart>();
                    string cut;
                    switch (set)
                    {
                        case 1:
                            // A low chignon, soft at the temples.
                            parts.Add(new HairPart(hair, Volume: 0.01f, Bottom: 1.555f, FaceOpening: 1.05f, EarLine: 1.62f));
                            parts.Add(Bun(hair, new Vector3(0f, -0.35f, -1f), new Vector3(0.05f, 0.036f, 0.04f), s.Trim, 0.006f));
                            cut = "low chignon";
                            break;
                        case 2:
                            // A braid over one shoulder.
                            parts.Add(new HairPart(hair, Volume: 0.008f, Bottom: 1.555f, FaceOpening: 1.05f, EarLine: 1.6f));
                            // The lock's points go from behind the temple over the shoulder and
                            // down the front, ending 0.26 below the head joint.
                            parts.Add(Lock(hair, [new(0.07f, 0.12f, -0.05f), new(0.1f, 0.04f, -0.03f), new(0.12f, -0.06f, 0.02f), new(0.12f, -0.16f, 0.06f), new(0.1f, -0.26f, 0.08f)], 0.02f, 0.55f, lying: true));
                            // The beads lie along the lock's path to suggest the plait's strands;
                            // the second, at (0.12, -0.06, 0.02), is one of the lock's own points.
                            // They need BindPoint because the lock is given from the head joint
                            // and the beads are not, so moving the braid means editing both lists.
                            parts.AddRange(Beads(hair with { Color = Rgba.Mix(hair.Color, Rgba.White, 0.1f) }, [BindPoint(0.1f, 0.02f, -0.02f), BindPoint(0.12f, -0.06f, 0.02f), BindPoint(0.12f, -0.14f, 0.055f), BindPoint(0.11f, -0.22f, 0.075f)], 0.014f, 0.004f));
                            // Subtracting the joint undoes what BindPoint adds, leaving (0.1,
                            // -0.27, 0.08) from the head. That puts the ring 0.01 below the
                            // braid's last point.
                            parts.Add(HeadRing(s.Metal, BindPoint(0.1f, -0.27f, 0.08f) - BindPose.Standard.Joint(BodyBone.Head), 0.009f, 0.003f, 0.3f));
                            cut = "side braid";
                            break;
                        case 3:
                            // A high ponytail with a ribbon.
                            parts.Add(new HairPart(hair, Volume: 0.006f, Bottom: 1.555f, FaceOpening: 1.1f, EarLine: 1.64f));
                            parts.Add(Lock(hair, [new(0f, 0.2f, -0.09f), new(0f, 0.19f, -0.14f), new(0f, 0.1f, -0.17f), new(0f, -0.02f, -0.16f), new(0f, -0.1f, -0.13f)], 0.026f, 0.35f, 0.006f));
                            // This and the next solid are the ribbon's two loops, mirrored in X
                            // and in their tilt of 0.4 radians, placed where the ponytail leaves
                            // the head.
                            parts.Add(OnHead(Fabric.Of(0x5E82D6, FabricKind.Satin), new Vector3(0.03f, 0.2f, -0.125f), new Vector3(0.03f, 0.016f, 0.01f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f)));
                            parts.Add(OnHead(Fabric.Of(0x5E82D6, FabricKind.Satin), new Vector3(-0.03f, 0.2f, -0.125f), new Vector3(0.03f, 0.016f, 0.01f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.4f)));
                            cut = "ribbon ponytail";
                            break;
                        case 4:
                            // Full loose curls.
                            parts.Add(new HairPart(hair, Volume: 0.03f, Bottom: 1.3f, FaceOpening: 0.95f, BackFrom: 2.0f, EarLine: 1.56f, CurlUnder: 0.02f));
                            // Fuller locks than the soft waves have, with a wave of 0.018 against
                            // 0.004, swinging forward to Z 0.05 at the ends.
                            foreach (float side in Sides)
                            {
                                parts.Add(Lock(hair, [new(side * 0.08f, 0.12f, -0.02f), new(side * 0.11f, 0.03f, -0.01f), new(side * 0.13f, -0.05f, 0.02f), new(side * 0.13f, -0.12f, 0.05f)], 0.026f, 0.6f, 0.018f, lying: true));
                            }

                            cut = "loose curls";
                            break;
                        default:
                            // Half up, the top gathered at the back of the crown under a bow.
                            parts.Add(new HairPart(hair, Volume: 0.012f, Bottom: 1.2f, FaceOpening: 0.95f, BackFrom: 2.0f, EarLine: 1.56f));
                            parts.Add(Bun(hair, new Vector3(0f, 0.45f, -1f), new Vector3(0.035f, 0.03f, 0.025f)));
                            // Passing the head bone selects the branch of Bow that fixes solids to
                            // a bone, so the bow turns with the head. That branch places it by the
                            // point alone, which is why the lift is zero.
                            parts.AddRange(Bow(s.Trim, BindPoint(0f, 0.145f, -0.128f), 0.03f, 0f, (int)BodyBone.Head));
                            cut = "half-up with a bow";
                            break;
                    }

                    return new GarmentDesign(cut, parts);
                }

            default:
                switch (set)
                {
                    case 1:
                        {
                            // Rollers still in.
                            var parts = new List<GarmentPart> { new HairPart(hair, Volume: 0.008f, Bottom: 1.555f, FaceOpening: 1.1f, EarLine: 1.62f) };
                            Fabric roller = Fabric.Of(0xFF7EB6, FabricKind.Rubber);
                            Vector3 middle = BindPose.Standard.Joint(BodyBone.Head) + new Vector3(0f, 0.12f, 0f);
                            // Each pair is a tilt from straight up and a turn about the vertical,
                            // with 0 at the front. The first is almost on the crown, four pairs
                            // ring it at 0.5, and the 0.95 group is placed lower towards the back:
                            // a turn of 3.14 gives a Z of about -0.81.
                            foreach ((float up, float around) in new[] { (0.05f, 0f), (0.5f, 0f), (0.5f, 1.4f), (0.5f, -1.4f), (0.5f, 2.6f), (0.5f, -2.6f), (0.95f, 3.14f), (0.95f, 2f), (0.95f, -2f) })
                            {
                                // Dropped onto the hair from all round the crown.
                                var toward = new Vector3(MathF.Sin(up) * MathF.Sin(around), MathF.Cos(up), MathF.Sin(up) * MathF.Cos(around));
                                // Starts 0.3 outside the middle of the skull and points back
                                // towards it, so the roller comes to rest on the hair surface from
                                // that side. The middle is taken 0.12 above the head joint.
                                parts.Add(new SurfaceSolidPart(roller, middle + (toward * 0.3f), -toward, new Vector3(0.03f, 0.014f, 0.014f), Layer.Hair + 0.008f, 6, 10));
                            }

                            return new GarmentDesign("hair rollers", parts);
                        }

                    case 2:
                        // The cap is an ordinary hair shell in a cap fabric, so it stands in place
                        // of hair rather than over it. The band uses the shell's volume, 0.028, as
                        // its lift to lie on the cap's edge.
                        return new GarmentDesign(
                            "shower cap",
                            [
                                new HairPart(Fabric.Of(0xBFE6F5, FabricKind.Satin).Printed(Print.Dots, 0xF4F4F4), Volume: 0.028f, Bottom: 1.6f, FaceOpening: 1.2f, EarLine: 1.6f),
                                Headband(Fabric.Of(0xBFE6F5, FabricKind.Satin), 1.675f, 1.6f, 0.006f, Layer.Hair + 0.028f),
                            ]);
                    case 3:
                        // The wound top is a large bun whose depth equals the shell's volume of
                        // 0.02, so it sits on the towel and not inside it.
                        return new GarmentDesign(
                            "towel turban",
                            [
                                new HairPart(Fabric.Of(0xF4F0E6, FabricKind.Knit), Volume: 0.02f, Bottom: 1.6f, FaceOpening: 1.15f, EarLine: 1.62f),
                                Bun(Fabric.Of(0xF4F0E6, FabricKind.Knit), new Vector3(0f, 1f, 0.15f), new Vector3(0.075f, 0.045f, 0.06f)) with { HairDepth = Layer.Hair + 0.02f },
                            ]);
                    case 4:
                        return new GarmentDesign(
                            "sweatband ponytail",
                            [
                                new HairPart(hair, Volume: 0.004f, Bottom: 1.555f, FaceOpening: 1.1f, EarLine: 1.64f),
                                Lock(hair, [new(0f, 0.2f, -0.09f), new(0f, 0.19f, -0.14f), new(0f, 0.1f, -0.16f), new(0f, -0.02f, -0.14f)], 0.022f, 0.35f),
                                Headband(Fabric.Of(0xF4F4F4, FabricKind.Knit).Printed(Print.Stripes, 0xD7263D), 1.69f, 1.72f, 0.012f, Layer.Hair + 0.004f, flatten: 0.6f),
                            ]);
                    default:
                        // The thinnest of the hair shells, at 0.003, so that it fits close to the
                        // skull.
                        return new GarmentDesign("swim cap", [new HairPart(Fabric.Of(0xFF4FA0, FabricKind.Rubber).Printed(Print.Dots, 0xF4F4F4), Volume: 0.003f, Bottom: 1.6f, FaceOpening: 1.2f, EarLine: 1.6f)]);
                }
        }
    }

    /// <summary>
    /// The frame, lens fabric, lens shape, scale and frame thickness are what vary. Option 0 shares
    /// the clear lens below, and the other two options bring their own lenses.
    /// </summary>
    private static GarmentDesign GlassesCut(Set s, int set, int option)
    {
        Fabric clear = Fabric.Of(0xE4EEF2, FabricKind.Glass);
        switch (option)
        {
            case 0:
                {
                    // Fine frames: round, gold wire, tortoiseshell, pearl-edged, silver.
                    Fabric frame = set switch
                    {
                        1 => Fabric.Of(0xC99A5B, FabricKind.Metal),
                        3 => Fabric.Of(0x6A3A1C, FabricKind.Patent).Printed(Print.Leopard, 0x2A160A),
                        _ => s.Metal,
                    };
                    LensShape shape = set is 2 or 4 ? LensShape.Rectangle : LensShape.Round;
                    // Null means no stones; sets 1 and 4 alone have them in this cut.
                    Fabric? gems = set switch { 1 => s.Trim, 4 => Fabric.Of(0x9FB896, FabricKind.Gem), _ => null };
                    return new GarmentDesign(set == 3 ? "tortoiseshell glasses" : shape == LensShape.Round ? "round glasses" : "fine glasses", [new GlassesPart(frame, clear, shape, set == 4 ? 0.85f : 0.95f, set == 3 ? 0.0028f : 0.0014f, gems, 2)]);
                }

            // The lens tint is the set's trim colour mixed with 0.45 of a dark brown, which ties
            // it to the outfit while keeping it dark. Set 3 has a near-white trim, so it gets a
            // fixed navy instead and round lenses.
            case 1:
                {
                    // Cat-eye sunglasses, tinted as the set's colour.
                    Rgba tint = set == 3 ? Rgba.FromHex(0x2A3A6A) : Rgba.Mix(s.Trim.Color, Rgba.FromHex(0x3A2A30), 0.45f);
                    Fabric frame = set switch { 0 => s.Trim, 2 => s.Metal, 3 => Fabric.Of(0x5E82D6, FabricKind.Patent), 4 => Fabric.Of(0x7A2230, FabricKind.Patent), _ => Fabric.Of(0x3A2A26, FabricKind.Patent) };
                    return new GarmentDesign(set == 3 ? "round sunglasses" : "cat-eye sunglasses", [new GlassesPart(frame, new Fabric(tint, FabricKind.Glass), set == 3 ? LensShape.Round : LensShape.CatEye, set switch { 1 => 1.1f, 3 => 1.05f, _ => 1f }, set == 2 ? 0.0018f : 0.0026f, set == 2 ? Fabric.Of(0xF5D0D8, FabricKind.Gem) : null)]);
                }

            default:
                // The goggles' straps run from 0.9 to a full turn less 0.9, about 5.38 radians, so
                // that 1.8 radians round the front stay free for the lenses. The sports wraps have
                // no strap.
                return set switch
                {
                    1 => new GarmentDesign("ski goggles", [new GlassesPart(Fabric.Of(0x1B1B1F, FabricKind.Rubber), Fabric.Of(0xFF8A1E, FabricKind.Glass), LensShape.Rectangle, 1.3f, 0.005f), Headband(Fabric.Of(0xFF4FA0, FabricKind.Rubber), 1.64f, 1.665f, 0.006f, 0.008f, 0.9f, MathF.Tau - 0.9f, 0.4f)]),
                    2 => new GarmentDesign("welding goggles", [new GlassesPart(Fabric.Of(0x2A2A2A, FabricKind.Metal), Fabric.Of(0x1E5A2A, FabricKind.Glass), LensShape.Round, 1.05f, 0.006f), Headband(Fabric.Of(0x2A2220, FabricKind.Leather), 1.636f, 1.66f, 0.005f, 0.006f, 0.9f, MathF.Tau - 0.9f, 0.5f)]),
                    3 => new GarmentDesign("swimming goggles", [new GlassesPart(Fabric.Of(0x39D0FF, FabricKind.Rubber), Fabric.Of(0x3AA0FF, FabricKind.Glass), LensShape.Round, 0.82f, 0.0035f), Headband(Fabric.Of(0x39D0FF, FabricKind.Rubber), 1.636f, 1.66f, 0.004f, 0.006f, 0.9f, MathF.Tau - 0.9f)]),
                    4 => new GarmentDesign("sports wraps", [new GlassesPart(Fabric.Of(0xB7F000, FabricKind.Rubber), Fabric.Of(0x8A4BFF, FabricKind.Glass), LensShape.Wrap, 1.1f, 0.0032f)]),
                    _ => new GarmentDesign("safety goggles", [new GlassesPart(Fabric.Of(0xF9E547, FabricKind.Rubber), Fabric.Of(0xDDEFF5, FabricKind.Glass), LensShape.Rectangle, 1.25f, 0.0045f), Headband(Fabric.Of(0x1B1B1F, FabricKind.Rubber), 1.64f, 1.665f, 0.005f, 0.008f, 0.9f, MathF.Tau - 0.9f)]),
                };
        }
    }

    /// <summary>
    /// Gloves come from one builder with a length up the arm, and mitts from MittPart. Trim at the
    /// wrist is given slightly more offset than the glove's ease, so it isn't covered.
    /// </summary>
    private static GarmentDesign GlovesCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // Short lace gloves, a ruffle or a bracelet at the wrist.
                    Fabric lace = set switch
                    {
                        0 => Fabric.Of(0xE77F9E, FabricKind.Lace) with { Ink = Rgba.FromHex(0xF4B6C8) },
                        2 => Fabric.Of(0x3A2226, FabricKind.Lace) with { Ink = s.Main.Color },
                        3 => Fabric.Of(0x5E82D6, FabricKind.Lace) with { Ink = Rgba.FromHex(0xEAF0FA) },
                        4 => Fabric.Of(0x7E9C74, FabricKind.Lace) with { Ink = Rgba.FromHex(0xEADFC8) },
                        _ => Fabric.Of(0xF7F0E4, FabricKind.Lace) with { Ink = Rgba.FromHex(0xE6CFAE) },
                    };
                    var parts = new List<GarmentPart> { Gloves(lace, set == 4 ? 0.12f : 0.05f) };
                    // Set 4 adds nothing, as its longer glove, 0.12 against 0.05, is the feature.
                    // Set 3 has a ruffle instead of bracelets.
                    parts.AddRange(set switch
                    {
                        0 => Bracelets(s.Trim, 0.05f, 0.005f, 0.031f),
                        1 => Bracelets(s.Trim, 0.04f, 0.0045f, 0.03f),
                        2 => Bracelets(s.Metal, 0.03f, 0.003f, 0.029f),
                        3 => [Cuffs(s.Trim, 0.52f, 0.03f, Layer.Gloves + 0.002f)],
                        _ => [],
                    });
                    return new GarmentDesign(set == 4 ? "lace gauntlets" : "lace gloves", parts);
                }

            case 1:
                {
                    // Satin gloves to the wrist or the elbow, with a bow or a button.
                    Fabric satin = set switch { 0 => s.Trim, 4 => Fabric.Of(0x9FB896, FabricKind.Satin), _ => s.Main with { Kind = FabricKind.Satin, Print = Print.None } };
                    // The length also decides the name at the end: above 0.1 it is an opera glove.
                    // Sets 1 and 3 at 0.3 qualify, while set 4 at exactly 0.1 does not.
                    float length = set switch { 1 or 3 => 0.3f, 4 => 0.1f, _ => 0.06f };
                    var parts = new List<GarmentPart> { Gloves(satin, length) };
                    if (set is 0 or 4)
                    {
                        foreach (float side in Sides)
                        {
                            // Turns the side's sign into the matching hand bone, so the same local
                            // points below work for both hands.
                            int hand = (int)BodyBones.OnSide(BodyBone.HandL, side);
                            // Two points on either side of the hand, at Z 0.1 and -0.1 in the
                            // bone's own space, are converted to body space. The first is the
                            // start and the difference between them is the direction, so the stud
                            // lands on the hand's positive Z side however the bone is turned.
                            parts.Add(new SurfaceSolidPart(s.Knit with { Kind = FabricKind.Satin }, BindPose.Standard.InBone(hand, new Vector3(0f, 0.02f, 0.1f)), BindPose.Standard.InBone(hand, new Vector3(0f, 0.02f, -0.1f)) - BindPose.Standard.InBone(hand, new Vector3(0f, 0.02f, 0.1f)), new Vector3(0.016f, 0.01f, 0.008f), Layer.Gloves + 0.004f, 4, 8));
                        }
                    }
                    else if (set == 2)
                    {
                        parts.AddRange(Bracelets(s.Metal, 0.05f, 0.004f, 0.03f));
                    }
                    else if (set == 3)
                    {
                        parts.Add(Cuffs(s.Trim, 0.25f, 0.03f, Layer.Gloves + 0.003f));
                    }
                    else
                    {
                        parts.AddRange(Bracelets(s.Trim, 0.06f, 0.005f, 0.031f));
                    }

                    return new GarmentDesign(length > 0.1f ? "satin opera gloves" : "satin gloves", parts);
                }

            default:
                // The goalkeeper's mitt has a thin black glove with it, which reaches up the
                // wrist. The gauntlet and rubber glove cuffs are offset 0.011 and 0.0055, just
                // beyond the gloves' ease of 0.01 and 0.005.
                return set switch
                {
                    1 => new GarmentDesign("goalkeeper gloves", [new MittPart(Fabric.Of(0x39E26A, FabricKind.Rubber), 0.058f, 0.18f, 0.07f), Gloves(Fabric.Of(0x1B1B1F, FabricKind.Rubber), 0.1f, ease: 0.006f)]),
                    2 => new GarmentDesign("oven mitts", [new MittPart(Fabric.Of(0xF4F4F0).Printed(Print.Gingham, 0xD7263D), 0.055f, 0.19f, 0.09f, 0.75f)]),
                    3 => new GarmentDesign("welding gauntlets", [Gloves(Fabric.Of(0x9A6A32, FabricKind.Leather), 0.26f, ease: 0.01f), Cuffs(Fabric.Of(0x7A5026, FabricKind.Leather), 0.44f, 0.06f, Layer.Gloves + 0.011f)]),
                    4 => new GarmentDesign("ski mittens", [new MittPart(Fabric.Of(0x39D0FF, FabricKind.Knit).Printed(Print.Stripes, 0xF4F4F4), 0.052f, 0.17f, 0.08f)]),
                    _ => new GarmentDesign("rubber gloves", [Gloves(s.Off, 0.22f, ease: 0.005f), Cuffs(Fabric.Of(0x1B1B1F, FabricKind.Rubber), 0.35f, 0.03f, Layer.Gloves + 0.0055f)]),
                };
        }
    }

    /// <summary>
    /// Chains and beads follow ChainPath, whose argument is the lowest point in front. Pendants
    /// start at Z 0.2, before the chest, and are sent back along -Z until they meet the body.
    /// </summary>
    private static GarmentDesign NecklaceCut(Set s, int set, int option)
    {
        switch (option)
        {
            case 0:
                {
                    // A pendant on a fine chain: a heart, a pearl drop, a disc, a locket, a stone.
                    Fabric chain = s.Metal;
                    var parts = new List<GarmentPart> { Chain(chain, 1.31f, 0.002f) };
                    // The drop is 0.005 above the chain's low point of 1.31, so the pendant hangs
                    // from the chain; if one height changes, so must the other.
                    Vector3 drop = new(0f, 1.315f, 0.2f);
                    switch (set)
                    {
                        case 1:
                            parts.Add(new BeadPart(s.Trim, drop, 0.011f, Layer.Outer + 0.003f));
                            break;
                        case 3:
                            parts.Add(new SurfaceSolidPart(s.Metal, drop, -Vector3.UnitZ, new Vector3(0.016f, 0.005f, 0.02f), Layer.Outer + 0.002f, 6, 12));
                            break;
                        case 4:
                            parts.Add(new SurfaceSolidPart(Fabric.Of(0x2E8B57, FabricKind.Gem), drop, -Vector3.UnitZ, new Vector3(0.012f, 0.006f, 0.017f), Layer.Outer + 0.002f, 4, 8));
                            break;
                        default:
                            // A heart of two lobes over a point.
                            Fabric heart = set == 0 ? Fabric.Of(0xD9466F, FabricKind.Gem) : s.Metal;
                            // The lobes are 0.0075 to either side and 0.005 above the drop. The
                            // third piece, 0.007 below it and taller than it is wide, forms the
                            // point.
                            foreach (float side in Sides)
                            {
                                parts.Add(new SurfaceSolidPart(heart, drop + new Vector3(side * 0.0075f, 0.005f, 0f), -Vector3.UnitZ, new Vector3(0.0095f, 0.004f, 0.0095f), Layer.Outer + 0.002f, 6, 10));
                            }

                            parts.Add(new SurfaceSolidPart(heart, drop - new Vector3(0f, 0.007f, 0f), -Vector3.UnitZ, new Vector3(0.0085f, 0.004f, 0.013f), Layer.Outer + 0.002f, 6, 10));
                            break;
                    }

                    return new GarmentDesign(set switch { 1 => "pearl drop", 3 => "locket", 4 => "stone pendant", _ => "heart pendant" }, parts);
                }

            case 1:
                {
                    // Close round the neck: pearls, a ribbon choker, a layered chain.
                    var parts = new List<GarmentPart>();
                    switch (set)
                    {
                        // A choker is a flattened closed tube round the neck at 1.455, not a
                        // chain, as it must not dip. The bead is lifted 0.008, clear of the
                        // ribbon.
                        case 0 or 4:
                            parts.Add(new TubePart(set == 0 ? s.Trim : Fabric.Of(0x1B1B1F, FabricKind.Velvet), NeckRing(1.455f, 0.062f), 0.006f, 0.006f, Loop: true, Flatten: 0.35f, OnSurface: true, Lift: 0.002f));
                            parts.Add(new BeadPart(set == 0 ? s.Metal : Fabric.Of(0xDDE6F5, FabricKind.Gem), new Vector3(0f, 1.44f, 0.2f), 0.006f, 0.008f));
                            break;
                        case 2:
                            // Three chains with low points 0.06 apart, at 1.36, 1.3 and 1.24, the
                            // lowest a little thicker.
                            parts.Add(Chain(s.Metal, 1.36f, 0.0018f));
                            parts.Add(Chain(s.Metal, 1.3f, 0.0018f));
                            parts.Add(Chain(s.Metal, 1.24f, 0.0024f));
                            break;
                        case 3:
                            // Two strands, the lower of blue glass beads.
                            parts.AddRange(Beads(Fabric.Of(0xF6F0E4, FabricKind.Pearl), ChainPath(1.37f), 0.005f, Layer.Outer + 0.002f));
                            parts.AddRange(Beads(Fabric.Of(0x5E82D6, FabricKind.Gem), ChainPath(1.32f), 0.0065f, Layer.Outer + 0.002f));
                            break;
                        default:
                            parts.AddRange(Beads(s.Trim, ChainPath(1.35f), 0.006f, Layer.Outer + 0.002f));
                            break;
                    }

                    return new GarmentDesign(set switch { 0 => "ribbon choker", 2 => "layered chains", 3 => "double strand", 4 => "velvet choker", _ => "pearl strand" }, parts);
                }

            default:
                {
                    // A whistle, a bike lock, a dog tag or a badge on a lanyard.
                    Fabric cord = set switch { 1 => Fabric.Of(0x1B1B1F, FabricKind.Rubber), 2 => Fabric.Of(0xC7CCD6, FabricKind.Metal), _ => Fabric.Of(0xFF5A1F, FabricKind.Rubber) };
                    // The lock's cord is twice as thick as the others, 0.007 against 0.0035. The
                    // hanging object below uses 1.215, again 0.005 above the low point.
                    var parts = new List<GarmentPart> { Chain(cord, 1.21f, set == 1 ? 0.007f : 0.0035f) };
                    Vector3 end = new(0f, 1.215f, 0.2f);
                    string cut;
                    switch (set)
                    {
                        case 1:
                            // A bike chain lock.
                            parts.Add(new SurfaceSolidPart(Fabric.Of(0x2A2A2A, FabricKind.Metal), end, -Vector3.UnitZ, new Vector3(0.026f, 0.014f, 0.032f), Layer.Outer + 0.004f));
                            cut = "bike lock";
                            break;
                        case 2:
                            parts.Add(new SurfaceSolidPart(Fabric.Of(0xC7CCD6, FabricKind.Metal), end, -Vector3.UnitZ, new Vector3(0.014f, 0.003f, 0.022f), Layer.Outer + 0.002f, 4, 8));
                            cut = "dog tags";
                            break;
                        case 3:
                            // Hung 0.02 below the cord's end because the badge is tall, and given
                            // four segments so that it comes out angular.
                            parts.Add(new SurfaceSolidPart(Fabric.Of(0xFAFAFA), end - new Vector3(0f, 0.02f, 0f), -Vector3.UnitZ, new Vector3(0.035f, 0.003f, 0.045f), Layer.Outer + 0.002f, 4, 4));
                            cut = "ID lanyard";
                            break;
                        // Sets 0 and 4 share the whistle: a body at the cord's end and a narrow
                        // mouthpiece 0.016 to one side.
                        default:
                            parts.Add(new SurfaceSolidPart(Fabric.Of(0xC7CCD6, FabricKind.Metal), end, -Vector3.UnitZ, new Vector3(0.014f, 0.012f, 0.01f), Layer.Outer + 0.004f));
                            parts.Add(new SurfaceSolidPart(Fabric.Of(0xC7CCD6, FabricKind.Metal), end + new Vector3(0.016f, -0.004f, 0f), -Vector3.UnitZ, new Vector3(0.012f, 0.006f, 0.006f), Layer.Outer + 0.004f));
                            cut = set == 4 ? "coach's whistle" : "whistle lanyard";
                            if (set == 4)
                            {
                                parts.Add(new SurfaceSolidPart(Fabric.Of(0x1B1B1F, FabricKind.Rubber), end - new Vector3(0.03f, 0.03f, 0f), -Vector3.UnitZ, new Vector3(0.02f, 0.005f, 0.028f), Layer.Outer + 0.003f, 4, 4));
                            }

                            break;
                    }

                    return new GarmentDesign(cut, parts);
                }
        }
    }

    /// <summary>Easing for a blouse: a little loose all over, and puffed at the top of short sleeves.</summary>
    private static Func<SurfacePoint, float> Puff(float puff, float sleeve) => p =>
    {
        // The point's share of arm weighs the puff, so the torso gets the base looseness and the
        // shoulder blends between the two.
        float arm = p.Share(BodyPart.Arms);
        // Turns the distance down the arm into 0 at the top and 1 at the sleeve's end. The lower
        // bound of 0.01 prevents a division by zero for a sleeveless cut, and the clamp stops
        // points past the end from going on round the sine.
        float along = Math.Clamp(p.AlongArm / MathF.Max(sleeve, 0.01f), 0f, 1f);
        // The sine is zero at both ends of the sleeve and greatest half-way. With a puff of 0.02
        // and a sleeve of 0.17, a point at 0.085 gets 0.004 + 0.02 = 0.024. Sleeves of 0.3 or more
        // keep 0.3 of the puff: 0.006 gives at most 0.0058.
        return 0.004f + (arm * puff * MathF.Sin(along * MathF.PI) * (sleeve < 0.3f ? 1f : 0.3f));
    };

    /// <summary>A bow: two loops either side of a knot, at a point on the body's front or on a bone.</summary>
    private static IEnumerable<GarmentPart> Bow(Fabric fabric, Vector3 at, float size, float lift, int bone = -1)
    {
        // The default bone of -1 means the bow is laid on the body's surface. With a bone the
        // solids are put exactly at the given point, and no lift is applied.
        if (bone >= 0)
        {
            foreach (float side in Sides)
            {
                // The loops stand 0.9 of the size to either side and are tilted in opposite
                // directions by 0.35 radians, so the bow isn't a flat bar.
                yield return new SolidPart(fabric, at + new Vector3(side * size * 0.9f, 0f, 0f), new Vector3(size, size * 0.6f, size * 0.35f), bone, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.35f));
            }

            yield return new SolidPart(fabric, at, new Vector3(size * 0.35f), bone);
            // Ends the sequence here; without it the bow would be built a second time on the
            // surface.
            yield break;
        }

        foreach (float side in Sides)
        {
            // The thin measure is the second one here and the third in the bone branch, so the
            // proportions can't be copied across. With a size of 0.024 the loops lie about 0.02 to
            // each side.
            yield return new SurfaceSolidPart(fabric, at + new Vector3(side * size * 0.85f, 0f, 0f), -Vector3.UnitZ, new Vector3(size * 0.8f, size * 0.3f, size * 0.5f), lift, 6, 10);
        }

        // The knot is lifted 0.002 beyond the loops so that it covers their inner ends.
        yield return new SurfaceSolidPart(fabric, at, -Vector3.UnitZ, new Vector3(size * 0.3f), lift + 0.002f, 5, 8);
    }

    /// <summary>A strap up the back of each heel from the sole to the ankle strap at <paramref name="height"/>, which holds a sandal on.</summary>
    private static ShellPart HeelStrap(Fabric fabric, float height) =>
        new(And(Part(BodyPart.Feet | BodyPart.Legs), (in SurfacePoint p) => 0.009f - MathF.Abs(p.X - (MathF.Sign(p.X) * 0.1f)), Not(Front(-0.01f)), Below(height)), fabric, Layer.Shoes + 0.0012f, Relax: 0);

    private static IEnumerable<GarmentPart> ToeBows(Fabric fabric)
    {
        foreach (float side in Sides)
        {
            foreach (float across in Sides)
            {
                // Four loops in all, two per foot, at X 0.1 plus or minus 0.009 and the mirror of
                // that. They start above the foot at Y 0.1 and go down onto the toe.
                yield return new SurfaceSolidPart(fabric, new Vector3((side * 0.1f) + (across * 0.009f), 0.25f, 0.1f), -Vector3.UnitY, new Vector3(0.009f, 0.004f, 0.006f), Layer.Shoes + 0.002f, 4, 8);
            }
        }
    }

    /// <summary>
    /// The hem sets both where the coat ends and where the front tape stops, so the tape cannot
    /// hang below the cloth. Raincoat and hazmat suit pass different hems.
    /// </summary>
    private static List<GarmentPart> Hazmat(Fabric rubber, float hem)
    {
        Fabric tape = Fabric.Of(0x1B1B1F, FabricKind.Rubber);
        // The hood is a flattened solid sent forward from Z -0.4, so that it settles at the back
        // of the neck. The tapes lie at 0.017 and 0.0175 over a coat eased by 0.016.
        return
        [
            Top(rubber, Crew(0.005f), hem, 0.56f, 0.016f, Layer.Outer),
            new SurfaceSolidPart(rubber, new Vector3(0f, 1.44f, -0.4f), Vector3.UnitZ, new Vector3(0.14f, 0.07f, 0.09f), Layer.Outer + 0.02f),
            Lines(tape, [0f], 0.02f, hem, 1.42f, Layer.Outer + 0.017f),
            Belt(tape, 1.1f, 0.03f, Layer.Outer + 0.0175f),
            Cuffs(tape, 0.56f, 0.04f, Layer.Outer + 0.017f),
        ];
    }

    private static List<GarmentPart> HiVis(Fabric orange)
    {
        Fabric tee = Fabric.Of(0x8E959E, FabricKind.Knit);
        Fabric reflect = Fabric.Of(0xDADFE6, FabricKind.Metal);
        // The sleeveless vest goes on the outer layer over a grey tee, and the two bands lie 0.001
        // beyond the vest's ease of 0.014.
        return
        [
            Top(tee, Crew(0.015f), 0.93f, 0.14f, 0.006f),
            Top(orange, VNeck(0.2f, 0.08f), 0.9f, 0f, 0.014f, Layer.Outer),
            Belt(reflect, 1.06f, 0.035f, Layer.Outer + 0.015f),
            Belt(reflect, 0.96f, 0.035f, Layer.Outer + 0.015f),
        ];
    }

    /// <summary>
    /// Takes the rubber Off fabric for its colour and makes it matte for cloth. The cuffs repeat
    /// the sleeve's 0.15 and clear its ease of 0.012 by 0.0005. The football kit uses the same
    /// shirt.
    /// </summary>
    private static List<GarmentPart> FootballShirt(Fabric green) =>
    [
        Top(green.Printed(Print.Stripes, 0xF4F4F4) with { Kind = FabricKind.Matte }, VNeck(0.05f, 0.05f), 0.88f, 0.15f, 0.012f),
        new CollarPart(Fabric.Of(0xF4F4F4), 0.012f, 0.03f, 0.03f, Layer.Top + 0.012f),
        Cuffs(Fabric.Of(0xF4F4F4), 0.15f, 0.025f, Layer.Top + 0.0125f),
    ];

    private static List<GarmentPart> FishingVest(Fabric olive)
    {
        Fabric tee = Fabric.Of(0x3C4A5A).Printed(Print.Tartan, 0x8A2A2A);
        Fabric pocket = olive with { Color = Rgba.Mix(olive.Color, Rgba.Black, 0.2f) };
        var parts = new List<GarmentPart>
        {
            Top(tee, Crew(0.01f), 0.92f, 0.5f, 0.008f),
            Top(olive with { Kind = FabricKind.Matte }, VNeck(0.25f, 0.09f), 0.9f, 0f, 0.016f, Layer.Outer),
        };
        // Two pockets on each side, one at the chest and one at the waist, lifted 0.019 over a
        // vest eased by 0.016. The width function ignores its argument, which gives them straight
        // sides.
        foreach (float side in Sides)
        {
            parts.Add(Panel(pocket, 1.1f, 1.2f, _ => 0.03f, Layer.Outer + 0.019f, side * 0.08f));
            parts.Add(Panel(pocket, 0.94f, 1.04f, _ => 0.035f, Layer.Outer + 0.019f, side * 0.085f));
        }

        return parts;
    }

    /// <summary>
    /// The trims lie 0.0005 beyond the body's ease of 0.016, and the cuffs repeat the sleeve length
    /// of 0.54. The onesie is this pullover with trousers added, so its hem at 0.88 has to stay
    /// below their top at 1.0.
    /// </summary>
    private static List<GarmentPart> Fleece(Fabric grey) =>
    [
        Top(grey, Crew(0.0f), 0.88f, 0.54f, 0.016f),
        new CollarPart(grey, 0.04f, 0.01f, 0.012f, Layer.Top + 0.016f),
        Lines(Fabric.Of(0x2B2D42, FabricKind.Rubber), [0f], 0.008f, 1.25f, 1.44f, Layer.Top + 0.0165f),
        Cuffs(grey with { Color = Rgba.Mix(grey.Color, Rgba.Black, 0.3f) }, 0.54f, 0.04f, Layer.Top + 0.0165f),
        Belt(grey with { Color = Rgba.Mix(grey.Color, Rgba.Black, 0.3f) }, 0.9f, 0.04f, Layer.Top + 0.0165f),
    ];

    private static List<GarmentPart> BoilerSuit(Fabric navy)
    {
        Fabric orange = Fabric.Of(0xFF6A00);
        // One suit made of a top that ends at 0.92 and trousers that start at 1.0. They are the
        // same cloth and overlap by 0.08, with the belt at 0.98 across the join.
        return
        [
            Top(navy, Crew(0.005f), 0.92f, 0.5f, 0.012f, Layer.Dress),
            new CollarPart(navy, 0.02f, 0.04f, 0.03f, Layer.Dress + 0.012f),
            Trousers(navy, 1.0f, 0.09f, 0.016f, Layer.Dress + 0.002f),
            Belt(navy with { Color = Rgba.Mix(navy.Color, Rgba.Black, 0.3f) }, 0.98f, 0.04f, Layer.Dress + 0.016f),
            Lines(orange, [0f], 0.012f, 0.96f, 1.42f, Layer.Dress + 0.013f),
            Panel(orange, 1.16f, 1.22f, _ => 0.03f, Layer.Dress + 0.013f, 0.08f),
        ];
    }

    /// <summary>
    /// Constructed like the boiler suit, with a thicker ease of 0.024 to look padded and the trims
    /// just beyond it at 0.025.
    /// </summary>
    private static List<GarmentPart> SkiSuit(Fabric blue, Fabric pink) =>
    [
        Top(blue, Crew(0f), 0.94f, 0.55f, 0.024f, Layer.Dress),
        new CollarPart(blue, 0.045f, 0.012f, 0.014f, Layer.Dress + 0.024f),
        Trousers(blue, 1.0f, 0.09f, 0.024f, Layer.Dress + 0.002f),
        Belt(pink, 1.2f, 0.06f, Layer.Dress + 0.025f),
        Cuffs(pink, 0.55f, 0.05f, Layer.Dress + 0.025f),
        Lines(Fabric.Of(0xF9E547), [0f], 0.008f, 0.95f, 1.45f, Layer.Dress + 0.025f),
    ];

    /// <summary>
    /// The side stripe takes the same trouser region as the shorts, so it ends with them at the
    /// leg. Its inline region keeps points whose distance from the middle is within 0.01 of 0.155:
    /// X -0.15 gives 0.005 and is inside. Using the absolute X marks both legs at once.
    /// </summary>
    private static List<GarmentPart> Shorts(Fabric cloth, float offset) =>
    [
        Trousers(cloth, 0.98f, 0.7f, 0.012f, offset),
        new ShellPart(And(Cut.Trousers(0.98f, 0.7f), (in SurfacePoint p) => 0.01f - MathF.Abs(MathF.Abs(p.X) - 0.155f), Below(0.95f)), Fabric.Of(0xF4F4F4), offset + 0.013f, Relax: 0),
    ];

    /// <summary>Socks pulled up the calf to a height.</summary>
    private static List<GarmentPart> Socks(Fabric cloth, float height, float offset = Layer.Shoes + 0.001f) =>
    [
        new ShellPart(And(Part(BodyPart.Legs | BodyPart.Feet), Below(height)), cloth with { Kind = FabricKind.Knit }, offset, Relax: 1),
        new ShellPart(And(Part(BodyPart.Legs), Below(height), Above(height - 0.03f)), Fabric.Of(0xF4F4F4, FabricKind.Knit), offset + 0.001f, Relax: 1),
    ];

    /// <summary>
    /// The darker band takes up the top 0.025 of the shaft, whatever the height, and lies 0.002
    /// outside it. The sole's 0.012 is repeated by the shoe cut as its SoleThickness.
    /// </summary>
    private static List<GarmentPart> Wellies(Fabric rubber, float height) =>
    [
        Upper(rubber, height, 0f, 0.012f),
        new SolePart(Fabric.Of(0x1B1B1F, FabricKind.Rubber), 0.012f),
        new ShellPart(And(Part(BodyPart.Legs), Below(height), Above(height - 0.025f)), rubber with { Color = Rgba.Mix(rubber.Color, Rgba.Black, 0.25f) }, Layer.Shoes + 0.014f, Relax: 1),
    ];

    private static List<GarmentPart> CargoTrousers(Fabric khaki)
    {
        var parts = new List<GarmentPart> { Trousers(khaki, 1.02f, 0.09f, 0.016f), Belt(Fabric.Of(0x2A2220, FabricKind.Leather), 1.0f, 0.03f, Layer.Bottom + 0.003f) };
        foreach (float side in Sides)
        {
            // A pocket is the piece of leg between 0.5 and 0.64 that lies within 0.035 of Z 0. The
            // last condition is positive on this side's leg: with a side of 1, X 0.1 is kept and X
            // -0.1 is dropped. Its offset of 0.019 clears the trousers' ease of 0.016.
            parts.Add(new ShellPart(And(Part(BodyPart.Legs), Above(0.5f), Below(0.64f), (in SurfacePoint p) => 0.035f - MathF.Abs(p.Z), (in SurfacePoint p) => side * p.X), khaki with { Color = Rgba.Mix(khaki.Color, Rgba.Black, 0.15f) }, Layer.Bottom + 0.019f, Relax: 1));
        }

        return parts;
    }

    private static List<GarmentPart> Waders(Fabric rubber)
    {
        var parts = new List<GarmentPart>
        {
            Trousers(rubber, 1.26f, 0.0f, 0.014f),
            new SolePart(Fabric.Of(0x1B1B1F, FabricKind.Rubber), 0.014f),
        };
        foreach (float side in Sides)
        {
            float x = side * 0.075f;
            // The brace runs from the chest at 1.24 over the shoulder at 1.43 to the back at 1.22.
            // Both ends are below the waders' top at 1.26, so they join the rubber instead of
            // stopping short of it.
            parts.Add(new TubePart(Fabric.Of(0x1B1B1F, FabricKind.Rubber), [new(x, 1.24f, 0.2f), new(x, 1.38f, 0.1f), new(side * 0.1f, 1.43f, 0f), new(x, 1.36f, -0.15f), new(x, 1.22f, -0.2f)], 0.009f, 0.009f, OnSurface: true, Flatten: 0.3f, Lift: Layer.Bottom + 0.016f));
            // The metal button marks the front end of the brace and is lifted 0.004 more than it.
            parts.Add(new ButtonsPart(Fabric.Of(0xC7CCD6, FabricKind.Metal), [new(x, 1.235f)], 0.009f, Layer.Bottom + 0.02f, Depth: 0.4f));
        }

        return parts;
    }

    private static IEnumerable<GarmentPart> Studs()
    {
        foreach (float side in Sides)
        {
            foreach (float z in new[] { -0.02f, 0.06f, 0.12f })
            {
                // Starts at Y -0.2, below the sole, and goes up, so the stud ends on the
                // underside. Three per foot make six.
                yield return new SurfaceSolidPart(Fabric.Of(0xF4F4F4, FabricKind.Rubber), new Vector3(side * 0.1f, -0.2f, z), Vector3.UnitY, new Vector3(0.008f, 0.006f, 0.008f), Layer.Shoes + 0.01f, 4, 6);
            }
        }
    }

    /// <summary>
    /// The sequence is built lazily, and callers copy it into their part list at once through
    /// AddRange or a spread.
    /// </summary>
    private static IEnumerable<GarmentPart> Straps(Fabric fabric, float radius)
    {
        foreach (float side in Sides)
        {
            float x = side * 0.075f;
            // The same route as the waders' braces, but the ends are at 1.25 in front and 1.24
            // behind, just under the dress necklines of 1.255 to 1.27, so the straps reach the
            // bodice.
            yield return new TubePart(fabric, [new(x, 1.25f, 0.2f), new(x, 1.38f, 0.1f), new(side * 0.1f, 1.43f, 0f), new(x, 1.36f, -0.15f), new(x, 1.24f, -0.2f)], radius, radius, OnSurface: true);
        }
    }

    /// <summary>A chain round the neck, dipping at the front to <paramref name="low"/>.</summary>
    private static TubePart Chain(Fabric fabric, float low, float radius) =>
        new(fabric, ChainPath(low), radius, radius, Loop: true, OnSurface: true, Lift: Layer.Outer + 0.001f);

    /// <summary>Round the base of the neck at the back and the sides, and down the chest in a U to <paramref name="low"/> in front.</summary>
    private static List<Vector3> ChainPath(float low)
    {
        var points = new List<Vector3>();
        const int count = 40;
        const float neck = 1.445f;
        for (int i = 0; i < count; i++)
        {
            // The angle starts at the front of the neck and goes round by 9 degrees a point. The
            // first point isn't repeated at the end; Chain closes the curve with its Loop flag.
            float a = MathF.Tau * i / count;
            // One at the front, falling to zero at the sides, and held at zero behind so that the
            // back half stays level.
            float front = MathF.Max(0f, MathF.Cos(a));
            // Rises quickly from the sides and flattens in front, which makes a U and not a V: at
            // 60 degrees front is 0.5 but the dip is already 0.75.
            float dip = 1f - ((1f - front) * (1f - front));
            // Moves from the neck's 1.445 to the low point by the dip. For a low of 1.21 the point
            // at 60 degrees is at 1.445 - 0.235 × 0.75, about 1.269.
            float y = neck + ((low - neck) * dip);
            // The curve widens a little and moves forward as it dips, to follow the chest: Z is
            // 0.168 at the very front and -0.068 at the nape. Parts laid on the surface still find
            // their final depth from the body.
            points.Add(new Vector3(MathF.Sin(a) * (0.066f + (0.02f * front)), y, (MathF.Cos(a) * 0.068f) + (0.1f * dip)));
        }

        return points;
    }

    /// <summary>A ring round the neck at a height, close to it.</summary>
    private static List<Vector3> NeckRing(float y, float radius) =>
        [.. Enumerable.Range(0, 24).Select(i => new Vector3(MathF.Sin(MathF.Tau * i / 24) * radius, y, (MathF.Cos(MathF.Tau * i / 24) * radius) + 0.005f))];

    /// <summary>A point given from the head's base.</summary>
    private static Vector3 BindPoint(float x, float y, float z) => BindPose.Standard.Joint(BodyBone.Head) + new Vector3(x, y, z);

    /// <summary>
    /// One row of the Sets table: the idea's text and the fabrics by role. Shoe is read by the shoe
    /// cuts, Hair by the hair cuts and Off by the third options; Main, Knit, Trim and Metal are
    /// spread over several categories, so changing one of those recolours much of the set.
    /// </summary>
    private sealed record Set(string Idea, Fabric Main, Fabric Knit, Fabric Trim, Fabric Metal, Fabric Hair, Fabric Shoe, Fabric Off);
}
