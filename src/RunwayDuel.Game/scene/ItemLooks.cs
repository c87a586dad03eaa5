/*
 * Turns an item's category, option and item set into simple shapes added through a ModelRig. Dress
 * is the way in: it draws the colours from the palette once, then hands them to the one method
 * that builds that category, where the option picks the cut. Bodice, Sleeves and Skirt are shared
 * by several garments. Positions are in model space and come from BodyLayout, while the bone
 * passed with each shape decides what it moves with, so a part that crosses a joint is split
 * between two bones. The class holds only constant tables, and the result lives on the item and
 * rig passed in.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Runway;
using static RunwayDuel.Game.Scene.BodyLayout;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// The garments: each item object gets shapes worn on the right bones. Items 0, 1 and 2 of a
/// category differ in cut (crop top, blouse, jacket; heels, boots, sneakers; …), the concept's
/// palette gives the colours, and the item set adds its own trim. The shapes stay on the item
/// object, so switching the item shows or hides them, but are drawn on the bone they are worn on.
/// </summary>
internal static class ItemLooks
{
    /// <summary>
    /// A name's place in its row is the option number the cut methods switch on, the last one being
    /// their default case. Reordering names without the cases would label garments wrongly.
    /// </summary>
    public static readonly string[][] CutNames =
    [
        ["crop top", "blouse", "jacket"],
        ["heels", "boots", "sneakers"],
        ["mini dress", "midi dress", "gown"],
        ["bob", "long hair", "high bun"],
        ["shorts", "skirt", "trousers"],
        ["round glasses", "cat-eye glasses", "shades"],
        ["necklace", "pendant", "choker"],
        ["short gloves", "opera gloves", "fingerless gloves"],
    ];

    /// <summary>
    /// Left, then right: the sign serves both as the factor on x, since the model's left is at −x,
    /// and as the argument that makes BodyBones.OnSide choose the matching bone.
    /// </summary>
    private static readonly float[] Sides = [-1f, 1f];

    public static void Dress(SceneObject item, ModelRig rig, ConceptPalette palette, int subConcept, int category, int option)
    {
        // Options step two swatches apart and the trim is the swatch after the main one. With five
        // swatches and subConcept + category = 3, the options take mains 3, 0 and 2 with trims 4,
        // 1 and 3, so an item's trim never has the index of its own main colour.
        Rgba main = palette.Main(subConcept, category, option);
        Rgba trim = palette.Trim(subConcept, category, option);
        float gloss = palette.Gloss;
        float glow = palette.Glow;
        // Odd item sets get an extra band, which only tops, dresses and bottoms take; the other
        // categories use the trim colour regardless of the set.
        bool trimmed = subConcept % 2 == 1;
        switch (category)
        {
            case ItemCategory.Tshirt:
                Top(item, rig, option, main, trim, gloss, trimmed);
                break;
            case ItemCategory.Shoe:
                Shoes(item, rig, option, main, trim, gloss, glow);
                break;
            case ItemCategory.Dress:
                DressCut(item, rig, option, main, trim, gloss, glow, trimmed);
                break;
            case ItemCategory.Hair:
                Hair(item, rig, option, subConcept, main, trim);
                break;
            case ItemCategory.Bottom:
                Bottom(item, rig, option, main, trim, gloss, trimmed);
                break;
            case ItemCategory.Glasses:
                Glasses(item, rig, option, main, trim, glow);
                break;
            case ItemCategory.Gloves:
                Gloves(item, rig, option, main, trim, gloss);
                break;
            default:
                // Whatever has no case of its own gets this ring at the neck, in the accent colour
                // and the same for each option, so an unknown category still shows something
                // instead of failing.
                rig.Shape(item, BodyBone.Chest, ShapeKind.Torus, V(0.2f, 0.04f, 0.2f), V(0, ShoulderY + 0.02f, 0.02f), palette.Accent, 0.9f, 0.2f);
                break;
        }
    }

    private static void Top(SceneObject item, ModelRig rig, int option, Rgba main, Rgba trim, float gloss, bool trimmed)
    {
        switch (option)
        {
            case 0:
                rig.Shape(item, BodyBone.Chest, ShapeKind.Box, V(0.36f, 0.2f, 0.24f), V(0, 1.3f, 0), main, gloss);
                break;
            case 1:
                Bodice(item, rig, 0.36f, 0.24f, 1.41f, 0.95f, main, gloss, 0f);
                Sleeves(item, rig, main, gloss, 0.18f);
                break;
            default:
                Bodice(item, rig, 0.4f, 0.27f, 1.42f, 0.9f, main, gloss, 0f);
                Sleeves(item, rig, main, gloss, 0.46f);
                rig.Shape(item, BodyBone.Chest, ShapeKind.Box, V(0.3f, 0.06f, 0.29f), V(0, ShoulderY, 0), trim, gloss);
                break;
        }

        if (trimmed)
        {
            // The band must hang on the bone that carries the hem, or it would drift off when the
            // body bends. The crop top spans 1.2 to 1.4 and stays on the chest; the longer cuts
            // end below ChestY, in the part of the bodice that follows the spine.
            BodyBone bone = option == 0 ? BodyBone.Chest : BodyBone.Spine;
            rig.Shape(item, bone, ShapeKind.Box, V(0.37f, 0.04f, 0.25f), V(0, option == 0 ? 1.21f : 0.97f, 0), trim, gloss);
        }
    }

    /// <summary>The body of a top or dress: the chest part moves with the chest, the waist part with the spine.</summary>
    private static void Bodice(SceneObject item, ModelRig rig, float width, float depth, float topY, float bottomY, Rgba color, float gloss, float glow) =>
        rig.Column(item, BodyBone.Chest, BodyBone.Spine, ChestY, ShapeKind.Box, 0, 0, width, depth, topY, bottomY, color, gloss, glow);

    /// <summary>
    /// Measures length down from the shoulder at 1.4 and splits the sleeve at the elbow, 1.12, so
    /// that it can bend there. A length of 0.18 ends at 1.22, above the elbow; 0.46 ends at 0.94,
    /// past it but short of the wrist at 0.87.
    /// </summary>
    private static void Sleeves(SceneObject item, ModelRig rig, Rgba color, float gloss, float length)
    {
        foreach (float side in Sides)
        {
            rig.Column(
                item,
                BodyBones.OnSide(BodyBone.UpperArmL, side),
                BodyBones.OnSide(BodyBone.ForeArmL, side),
                ElbowY,
                ShapeKind.Cylinder,
                side * ArmX,
                0,
                0.1f,
                0.1f,
                ShoulderY,
                ShoulderY - length,
                color,
                gloss);
        }
    }

    private static void Shoes(SceneObject item, ModelRig rig, int option, Rgba main, Rgba trim, float gloss, float glow)
    {
        foreach (float side in Sides)
        {
            float x = side * LegX;
            BodyBone foot = BodyBones.OnSide(BodyBone.FootL, side);
            switch (option)
            {
                case 0:
                    rig.Shape(item, foot, ShapeKind.Box, V(0.11f, 0.05f, 0.22f), V(x, 0.07f, 0.05f), main, gloss, glow);
                    rig.Shape(item, foot, ShapeKind.Cylinder, V(0.03f, 0.1f, 0.03f), V(x, 0.04f, -0.04f), trim, gloss);
                    break;
                case 1:
                    rig.Shape(item, foot, ShapeKind.Box, V(0.12f, 0.08f, 0.24f), V(x, 0.04f, 0.05f), main, gloss);
                    // The shaft is on the shin and the box on the foot, so the ankle can turn. It
                    // runs from 0.06 to 0.42: 0.02 into the box, which closes the seam, and short
                    // of the knee at 0.48.
                    rig.Shape(item, BodyBones.OnSide(BodyBone.ShinL, side), ShapeKind.Cylinder, V(0.14f, 0.36f, 0.14f), V(x, 0.24f, 0), main, gloss);
                    break;
                default:
                    rig.Shape(item, foot, ShapeKind.Box, V(0.14f, 0.11f, 0.27f), V(x, 0.055f, 0.05f), main, gloss);
                    // The sole is 0.005 wider and longer than the upper, so it shows as a rim
                    // instead of vanishing inside it.
                    rig.Shape(item, foot, ShapeKind.Box, V(0.145f, 0.035f, 0.275f), V(x, 0.015f, 0.05f), trim, gloss);
                    break;
            }
        }
    }

    private static void DressCut(SceneObject item, ModelRig rig, int option, Rgba main, Rgba trim, float gloss, float glow, bool trimmed)
    {
        // A little shallower than the tops, so that a top worn over the dress hides it instead of flickering through it.
        Bodice(item, rig, 0.35f, 0.23f, 1.41f, 0.99f, main, gloss, glow * 0.5f);
        // Measured from the waist at 1.0, the hems fall at 0.68, at 0.5 just above the knee, and
        // at 0.08, the height of the ankle. The bodice ends at 0.99, so it overlaps the skirt by
        // 0.01 and leaves no gap.
        float length = option switch { 0 => 0.32f, 1 => 0.5f, _ => 0.92f };
        float width = option switch { 0 => 0.46f, 1 => 0.54f, _ => 0.78f };
        Skirt(item, rig, width, length, 1.0f, main, gloss, glow * 0.5f);
        if (trimmed || option == 2)
        {
            // The belt covers the seam of bodice and skirt and is slightly larger than the bodice,
            // 0.36 by 0.25 against 0.35 by 0.23, so it stays visible. The gown has it in each item
            // set.
            rig.Shape(item, BodyBone.Spine, ShapeKind.Box, V(0.36f, 0.05f, 0.25f), V(0, 1.0f, 0), trim, gloss + 0.2f, glow);
        }
    }

    /// <summary>
    /// A flared skirt from the waist down: a cone opening toward the hem, over a straight panel
    /// around the hips down to where the cone is wide enough to take the panel's corners (the cone
    /// alone narrows to a point at the waist and leaves the hips and the tops of the legs showing).
    /// </summary>
    private static void Skirt(SceneObject item, ModelRig rig, float width, float length, float waistY, Rgba color, float gloss, float glow)
    {
        rig.Shape(item, BodyBone.Hips, ShapeKind.Cone, V(width, length, width * 0.8f), V(0, waistY - (length / 2f), 0), color, gloss, glow, euler: V(180, 0, 0));
        const float panelWidth = 0.34f;
        const float panelDepth = 0.24f;

        // The cone's cross-section is an ellipse of half-width r and half-depth 0.8 r; it holds the
        // panel's corner once r² ≥ (w/2)² + (d/2 / 0.8)².
        float halfWidth = MathF.Sqrt((panelWidth * panelWidth / 4f) + (panelDepth * panelDepth / 4f / 0.64f));
        // The cone's half-width grows evenly from 0 at the waist to width / 2 at the hem, so it
        // reaches halfWidth, about 0.227, at length × 2 × halfWidth / width below the waist. For
        // the gown that is 0.92 × 0.453 / 0.78 ≈ 0.535, which ends the panel at 0.465. The Max
        // stops the panel at the hem when a cone narrower than about 0.453 never gets wide enough.
        float panelBottom = MathF.Max(waistY - length, waistY - (length * 2f * halfWidth / width));
        rig.Shape(item, BodyBone.Hips, ShapeKind.Box, V(panelWidth, waistY - panelBottom, panelDepth), V(0, (waistY + panelBottom) / 2f, 0), color, gloss, glow);
    }

    private static void Hair(SceneObject item, ModelRig rig, int option, int subConcept, Rgba main, Rgba trim)
    {
        // A cap that each cut shares; the cases below only add to it.
        rig.Shape(item, BodyBone.Head, ShapeKind.Sphere, V(0.29f, 0.27f, 0.29f), V(0, HeadY + 0.04f, -0.02f), main, 0.45f);
        switch (option)
        {
            case 0:
                rig.Shape(item, BodyBone.Head, ShapeKind.Box, V(0.31f, 0.18f, 0.24f), V(0, HeadY - 0.05f, -0.04f), main, 0.45f);
                break;
            case 1:
                // Hair grows longer with the item set, but the centre drops by half the length, so
                // the top stays at HeadY + 0.06. For set 2 the length is 0.44 and the box runs
                // from 1.68 down to 1.24.
                float length = 0.36f + (subConcept * 0.04f);
                rig.Shape(item, BodyBone.Head, ShapeKind.Box, V(0.3f, length, 0.1f), V(0, HeadY - (length / 2f) + 0.06f, -0.1f), main, 0.45f);
                break;
            default:
                rig.Shape(item, BodyBone.Head, ShapeKind.Sphere, V(0.16f, 0.16f, 0.16f), V(0, HeadY + 0.2f, -0.05f), main, 0.45f);
                rig.Shape(item, BodyBone.Head, ShapeKind.Torus, V(0.12f, 0.04f, 0.12f), V(0, HeadY + 0.15f, -0.04f), trim, 0.6f);
                break;
        }
    }

    private static void Bottom(SceneObject item, ModelRig rig, int option, Rgba main, Rgba trim, float gloss, bool trimmed)
    {
        switch (option)
        {
            case 0:
                rig.Shape(item, BodyBone.Hips, ShapeKind.Box, V(0.36f, 0.2f, 0.25f), V(0, HipY - 0.02f, 0), main, gloss);
                foreach (float side in Sides)
                {
                    // Each leg follows its own thigh and reaches 0.04 up into the hip box, so that
                    // no gap opens at the top as the legs swing.
                    rig.Shape(item, BodyBones.OnSide(BodyBone.ThighL, side), ShapeKind.Cylinder, V(0.15f, 0.12f, 0.15f), V(side * LegX, HipY - 0.14f, 0), main, gloss);
                }

                break;
            case 1:
                Skirt(item, rig, 0.56f, 0.44f, HipY + 0.06f, main, gloss, 0f);
                break;
            default:
                rig.Shape(item, BodyBone.Hips, ShapeKind.Box, V(0.36f, 0.18f, 0.25f), V(0, HipY, 0), main, gloss);
                foreach (float side in Sides)
                {
                    // Split at the knee so the leg bends with the shin. It runs from 0.88, inside
                    // the hip box, to 0.08 at the ankle.
                    rig.Column(
                        item,
                        BodyBones.OnSide(BodyBone.ThighL, side),
                        BodyBones.OnSide(BodyBone.ShinL, side),
                        KneeY,
                        ShapeKind.Cylinder,
                        side * LegX,
                        0,
                        0.15f,
                        0.15f,
                        HipY - 0.02f,
                        HipY - 0.82f,
                        main,
                        gloss);
                }

                break;
        }

        if (trimmed)
        {
            // A waistband from 0.96 to 1.0, made 0.01 larger than the hip box in width and depth
            // so that it isn't buried in it.
            rig.Shape(item, BodyBone.Hips, ShapeKind.Box, V(0.37f, 0.04f, 0.26f), V(0, HipY + 0.08f, 0), trim, gloss);
        }
    }

    private static void Glasses(SceneObject item, ModelRig rig, int option, Rgba main, Rgba trim, float glow)
    {
        Vec3 face = Face;
        switch (option)
        {
            case 0:
                foreach (float side in Sides)
                {
                    // The ring lies flat by default, as the one round the neck does; a quarter
                    // turn about x stands it up before the eye.
                    rig.Shape(item, BodyBone.Head, ShapeKind.Torus, V(0.08f, 0.025f, 0.08f), face + V(side * 0.055f, 0, 0.01f), main, 0.8f, glow, euler: V(90, 0, 0));
                }

                break;
            case 1:
                foreach (float side in Sides)
                {
                    // The tilt takes the sign of the side, so the two lenses lean as mirror
                    // images.
                    rig.Shape(item, BodyBone.Head, ShapeKind.Box, V(0.09f, 0.045f, 0.02f), face + V(side * 0.055f, 0.01f, 0.01f), main, 0.8f, glow, euler: V(0, 0, side * -12f));
                }

                break;
            default:
                rig.Shape(item, BodyBone.Head, ShapeKind.Box, V(0.24f, 0.06f, 0.03f), face + V(0, 0, 0.01f), main, 0.9f, glow);
                break;
        }

        // One bar across the front, common to all cuts and laid over the lenses in the trim
        // colour.
        rig.Shape(item, BodyBone.Head, ShapeKind.Box, V(0.26f, 0.012f, 0.012f), face + V(0, 0.02f, 0.0f), trim, 0.6f);
    }

    private static void Gloves(SceneObject item, ModelRig rig, int option, Rgba main, Rgba trim, float gloss)
    {
        foreach (float side in Sides)
        {
            float x = side * ArmX;
            BodyBone hand = BodyBones.OnSide(BodyBone.HandL, side);
            BodyBone foreArm = BodyBones.OnSide(BodyBone.ForeArmL, side);
            switch (option)
            {
                case 0:
                    rig.Shape(item, hand, ShapeKind.Sphere, V(0.1f, 0.12f, 0.1f), V(x, HandY, 0), main, gloss);
                    // The cuff belongs to the forearm, not the hand, and overlaps the hand's
                    // sphere from 0.86 to 0.88, which keeps the wrist covered when the hand turns.
                    rig.Shape(item, foreArm, ShapeKind.Cylinder, V(0.1f, 0.08f, 0.1f), V(x, HandY + 0.08f, 0), main, gloss);
                    break;
                case 1:
                    rig.Shape(item, hand, ShapeKind.Sphere, V(0.1f, 0.12f, 0.1f), V(x, HandY, 0), main, gloss);
                    // Runs from 0.86 up to 1.26, past the elbow, hence the split there between
                    // upper arm and forearm. At 0.095 it is thinner than a sleeve's 0.1, so a
                    // sleeve worn over it hides it where they overlap.
                    rig.Column(item, BodyBones.OnSide(BodyBone.UpperArmL, side), foreArm, ElbowY, ShapeKind.Cylinder, x, 0, 0.095f, 0.095f, HandY + 0.44f, HandY + 0.04f, main, gloss);
                    break;
                default:
                    rig.Shape(item, hand, ShapeKind.Torus, V(0.11f, 0.05f, 0.11f), V(x, HandY + 0.06f, 0), main, gloss);
                    rig.Shape(item, hand, ShapeKind.Box, V(0.09f, 0.05f, 0.06f), V(x, HandY, 0), trim, gloss);
                    break;
            }
        }
    }
}
