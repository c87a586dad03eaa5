using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using static RunwayDuel.Game.Scene.BodyLayout;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// The garments: each item object gets shapes on the right body part. Items 0, 1 and 2 of a category
/// differ in cut (crop top, blouse, jacket; heels, boots, sneakers; …), the concept's palette gives
/// the colours, and the item set adds its own trim.
/// </summary>
internal static class ItemLooks
{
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

    public static void Dress(SceneObject item, ConceptPalette palette, int subConcept, int category, int option)
    {
        Rgba main = palette.Main(subConcept, category, option);
        Rgba trim = palette.Trim(subConcept, category, option);
        float gloss = palette.Gloss;
        float glow = palette.Glow;
        string look = $"{palette.Concept}:{ItemCategory.NameOf(category)}:{option}";
        bool trimmed = subConcept % 2 == 1;
        switch (category)
        {
            case ItemCategory.Tshirt:
                Top(item, option, main, trim, gloss, trimmed, look);
                break;
            case ItemCategory.Shoe:
                Shoes(item, option, main, trim, gloss, glow, look);
                break;
            case ItemCategory.Dress:
                DressCut(item, option, main, trim, gloss, glow, trimmed, look);
                break;
            case ItemCategory.Hair:
                Hair(item, option, subConcept, main, trim, look);
                break;
            case ItemCategory.Bottom:
                Bottom(item, option, main, trim, gloss, trimmed, look);
                break;
            case ItemCategory.Glasses:
                Glasses(item, option, main, trim, glow, look);
                break;
            case ItemCategory.Gloves:
                Gloves(item, option, main, trim, gloss, look);
                break;
            default:
                Shape(item, ShapeKind.Torus, V(0.2f, 0.04f, 0.2f), V(0, ShoulderY + 0.02f, 0.02f), palette.Accent, 0.9f, 0.2f, look: look);
                break;
        }
    }

    private static void Top(SceneObject item, int option, Rgba main, Rgba trim, float gloss, bool trimmed, string look)
    {
        switch (option)
        {
            case 0:
                Shape(item, ShapeKind.Box, V(0.36f, 0.2f, 0.24f), V(0, 1.3f, 0), main, gloss, look: look);
                break;
            case 1:
                Shape(item, ShapeKind.Box, V(0.36f, 0.46f, 0.24f), V(0, 1.18f, 0), main, gloss, look: look);
                Sleeves(item, main, gloss, 0.18f);
                break;
            default:
                Shape(item, ShapeKind.Box, V(0.4f, 0.52f, 0.27f), V(0, 1.16f, 0), main, gloss, look: look);
                Sleeves(item, main, gloss, 0.46f);
                Shape(item, ShapeKind.Box, V(0.3f, 0.06f, 0.29f), V(0, ShoulderY, 0), trim, gloss);
                break;
        }

        if (trimmed)
        {
            Shape(item, ShapeKind.Box, V(0.37f, 0.04f, 0.25f), V(0, option == 0 ? 1.21f : 0.97f, 0), trim, gloss);
        }
    }

    private static void Sleeves(SceneObject item, Rgba color, float gloss, float length)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            Shape(item, ShapeKind.Cylinder, V(0.1f, length, 0.1f), V(side * ArmX, ShoulderY - (length / 2f), 0), color, gloss);
        }
    }

    private static void Shoes(SceneObject item, int option, Rgba main, Rgba trim, float gloss, float glow, string look)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * LegX;
            switch (option)
            {
                case 0:
                    Shape(item, ShapeKind.Box, V(0.11f, 0.05f, 0.22f), V(x, 0.07f, 0.05f), main, gloss, glow, look: look);
                    Shape(item, ShapeKind.Cylinder, V(0.03f, 0.1f, 0.03f), V(x, 0.04f, -0.04f), trim, gloss);
                    break;
                case 1:
                    Shape(item, ShapeKind.Box, V(0.12f, 0.08f, 0.24f), V(x, 0.04f, 0.05f), main, gloss, look: look);
                    Shape(item, ShapeKind.Cylinder, V(0.14f, 0.36f, 0.14f), V(x, 0.24f, 0), main, gloss, look: look);
                    break;
                default:
                    Shape(item, ShapeKind.Box, V(0.14f, 0.11f, 0.27f), V(x, 0.055f, 0.05f), main, gloss, look: look);
                    Shape(item, ShapeKind.Box, V(0.145f, 0.035f, 0.275f), V(x, 0.015f, 0.05f), trim, gloss);
                    break;
            }
        }
    }

    private static void DressCut(SceneObject item, int option, Rgba main, Rgba trim, float gloss, float glow, bool trimmed, string look)
    {
        Shape(item, ShapeKind.Box, V(0.35f, 0.42f, 0.24f), V(0, 1.2f, 0), main, gloss, glow * 0.5f, look: look);
        float length = option switch { 0 => 0.32f, 1 => 0.5f, _ => 0.92f };
        float width = option switch { 0 => 0.46f, 1 => 0.54f, _ => 0.78f };
        Shape(item, ShapeKind.Cone, V(width, length, width * 0.8f), V(0, 1.0f - (length / 2f), 0), main, gloss, glow * 0.5f, euler: V(180, 0, 0), look: look);
        if (trimmed || option == 2)
        {
            Shape(item, ShapeKind.Box, V(0.36f, 0.05f, 0.25f), V(0, 1.0f, 0), trim, gloss + 0.2f, glow);
        }
    }

    private static void Hair(SceneObject item, int option, int subConcept, Rgba main, Rgba trim, string look)
    {
        Shape(item, ShapeKind.Sphere, V(0.29f, 0.27f, 0.29f), V(0, HeadY + 0.04f, -0.02f), main, 0.45f, look: look);
        switch (option)
        {
            case 0:
                Shape(item, ShapeKind.Box, V(0.31f, 0.18f, 0.24f), V(0, HeadY - 0.05f, -0.04f), main, 0.45f);
                break;
            case 1:
                float length = 0.36f + (subConcept * 0.04f);
                Shape(item, ShapeKind.Box, V(0.3f, length, 0.1f), V(0, HeadY - (length / 2f) + 0.06f, -0.1f), main, 0.45f);
                break;
            default:
                Shape(item, ShapeKind.Sphere, V(0.16f, 0.16f, 0.16f), V(0, HeadY + 0.2f, -0.05f), main, 0.45f);
                Shape(item, ShapeKind.Torus, V(0.12f, 0.04f, 0.12f), V(0, HeadY + 0.15f, -0.04f), trim, 0.6f);
                break;
        }
    }

    private static void Bottom(SceneObject item, int option, Rgba main, Rgba trim, float gloss, bool trimmed, string look)
    {
        switch (option)
        {
            case 0:
                Shape(item, ShapeKind.Box, V(0.36f, 0.2f, 0.25f), V(0, HipY - 0.02f, 0), main, gloss, look: look);
                foreach (float side in new[] { -1f, 1f })
                {
                    Shape(item, ShapeKind.Cylinder, V(0.15f, 0.12f, 0.15f), V(side * LegX, HipY - 0.14f, 0), main, gloss);
                }

                break;
            case 1:
                Shape(item, ShapeKind.Cone, V(0.56f, 0.44f, 0.42f), V(0, HipY - 0.16f, 0), main, gloss, euler: V(180, 0, 0), look: look);
                break;
            default:
                Shape(item, ShapeKind.Box, V(0.36f, 0.18f, 0.25f), V(0, HipY, 0), main, gloss, look: look);
                foreach (float side in new[] { -1f, 1f })
                {
                    Shape(item, ShapeKind.Cylinder, V(0.15f, 0.8f, 0.15f), V(side * LegX, HipY - 0.42f, 0), main, gloss);
                }

                break;
        }

        if (trimmed)
        {
            Shape(item, ShapeKind.Box, V(0.37f, 0.04f, 0.26f), V(0, HipY + 0.08f, 0), trim, gloss);
        }
    }

    private static void Glasses(SceneObject item, int option, Rgba main, Rgba trim, float glow, string look)
    {
        Vec3 face = Face;
        switch (option)
        {
            case 0:
                foreach (float side in new[] { -1f, 1f })
                {
                    Shape(item, ShapeKind.Torus, V(0.08f, 0.025f, 0.08f), face + V(side * 0.055f, 0, 0.01f), main, 0.8f, glow, euler: V(90, 0, 0), look: look);
                }

                break;
            case 1:
                foreach (float side in new[] { -1f, 1f })
                {
                    Shape(item, ShapeKind.Box, V(0.09f, 0.045f, 0.02f), face + V(side * 0.055f, 0.01f, 0.01f), main, 0.8f, glow, euler: V(0, 0, side * -12f), look: look);
                }

                break;
            default:
                Shape(item, ShapeKind.Box, V(0.24f, 0.06f, 0.03f), face + V(0, 0, 0.01f), main, 0.9f, glow, look: look);
                break;
        }

        Shape(item, ShapeKind.Box, V(0.26f, 0.012f, 0.012f), face + V(0, 0.02f, 0.0f), trim, 0.6f);
    }

    private static void Gloves(SceneObject item, int option, Rgba main, Rgba trim, float gloss, string look)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * ArmX;
            switch (option)
            {
                case 0:
                    Shape(item, ShapeKind.Sphere, V(0.1f, 0.12f, 0.1f), V(x, HandY, 0), main, gloss, look: look);
                    Shape(item, ShapeKind.Cylinder, V(0.1f, 0.08f, 0.1f), V(x, HandY + 0.08f, 0), main, gloss);
                    break;
                case 1:
                    Shape(item, ShapeKind.Sphere, V(0.1f, 0.12f, 0.1f), V(x, HandY, 0), main, gloss, look: look);
                    Shape(item, ShapeKind.Cylinder, V(0.095f, 0.4f, 0.095f), V(x, HandY + 0.24f, 0), main, gloss);
                    break;
                default:
                    Shape(item, ShapeKind.Torus, V(0.11f, 0.05f, 0.11f), V(x, HandY + 0.06f, 0), main, gloss, look: look);
                    Shape(item, ShapeKind.Box, V(0.09f, 0.05f, 0.06f), V(x, HandY, 0), trim, gloss);
                    break;
            }
        }
    }
}
