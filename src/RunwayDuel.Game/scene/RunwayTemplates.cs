using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Physics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Finale;
using RunwayDuel.Game.Runway;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// The middle-segment and end-platform templates. Both are copied turned 180° about the vertical
/// axis, so their local +z points back toward the start: the entry of a segment is at local +z.
/// </summary>
internal static class RunwayTemplates
{
    public const float SegmentLength = 15f;
    public const float DeckWidth = 3.4f;

    /// <summary>Local z of the start volume: just inside the segment's entry.</summary>
    public const float StartVolumeZ = 7.1f;

    /// <summary>
    /// Local z of the dash line, 11.6 units past the entry: walking at 3 units per second the model
    /// leaves it about 3.9 s after entering, after the 3-second panel has closed, and 3.4 units
    /// before the next segment's start volume.
    /// </summary>
    public const float DashLineZ = -4.5f;

    public const int BadgesPerSign = 14;
    public const int SignCount = 5;

    private static readonly Rgba[] SignColors =
    [
        Rgba.FromHex(0xFF5C8A), Rgba.FromHex(0xFFB020), Rgba.FromHex(0xB04BFF), Rgba.FromHex(0x8B5A2B),
        Rgba.FromHex(0x2E86FF), Rgba.FromHex(0x22C55E), Rgba.FromHex(0xE5E7EB), Rgba.FromHex(0xF43F5E),
    ];

    public static SceneObject Segment(Rgba deck, Rgba light)
    {
        SceneObject root = Node("RunwaySegment", null);
        MidPlatformController segment = root.AddComponent<MidPlatformController>();
        root.AddComponent<PlatformPartController>();
        Shape(root, ShapeKind.Box, V(DeckWidth, 0.3f, SegmentLength), V(0, -0.15f, 0), deck, 0.85f);
        foreach (float side in new[] { -1f, 1f })
        {
            Shape(root, ShapeKind.Box, V(0.08f, 0.06f, SegmentLength), V(side * ((DeckWidth / 2f) + 0.02f), 0.01f, 0), light, 0.5f, 1f);
        }

        SceneObject start = Node("StartVolume", root, V(0, 1, StartVolumeZ));
        start.Tag = SceneTags.PlatformStart;
        start.AddComponent<TriggerVolume>().Size = V(DeckWidth, 2, 0.4f);

        SceneObject dash = Node("DashLine", root, V(0, 0, DashLineZ));
        dash.Tag = SceneTags.DashLine;
        TriggerVolume dashVolume = dash.AddComponent<TriggerVolume>();
        dashVolume.Center = V(0, 1, 0);
        dashVolume.Size = V(DeckWidth, 2, 0.2f);
        Shape(dash, ShapeKind.Box, V(DeckWidth - 0.2f, 0.02f, 0.16f), V(0, 0.011f, 0), light, 0.5f, 1f);

        SceneObject holder = Node("SignHolder", root, V(0, 0, StartVolumeZ + 0.2f));
        segment.avatarHolder = holder.Transform;
        SceneObject arch = Node("Arch", holder);
        foreach (float side in new[] { -1f, 1f })
        {
            Shape(arch, ShapeKind.Cylinder, V(0.12f, 5.1f, 0.12f), V(side * 1.9f, 2.55f, 0), Rgba.FromHex(0x2A2A33), 0.7f);
        }

        Shape(arch, ShapeKind.Box, V(3.95f, 0.14f, 0.14f), V(0, 5.1f, 0), Rgba.FromHex(0x2A2A33), 0.7f);
        for (int category = 0; category < ItemCategory.Count; category++)
        {
            // Hung above the follow camera's height so the camera passes under it.
            SceneObject sign = Node("Sign " + ItemCategory.NameOf(category), holder, V(0, 4.5f, 0), active: false);
            Shape(sign, ShapeKind.Box, V(1.3f, 0.8f, 0.06f), Vec3.Zero, Rgba.FromHex(0xFAFAFA), 0.4f, 0.15f);
            Shape(sign, ShapeKind.Box, V(1.36f, 0.86f, 0.04f), Vec3.Zero, SignColors[category], 0.4f, 0.6f);
            Icon(sign, category, SignColors[category]);
        }

        return root;
    }

    public static SceneObject EndPlatform(Rgba deck, Rgba light)
    {
        SceneObject root = Node("EndPlatform", null);
        FinishPlatformController finish = root.AddComponent<FinishPlatformController>();
        Shape(root, ShapeKind.Box, V(9f, 0.3f, 22f), V(0, -0.35f, -0.3f), deck, 0.85f);
        Shape(root, ShapeKind.Box, V(9.1f, 0.05f, 0.1f), V(0, -0.2f, 10.7f), light, 0.5f, 1f);

        SceneObject finishVolume = Node("FinishVolume", root, V(0, 1, 4f));
        finishVolume.Tag = SceneTags.Finish;
        finishVolume.AddComponent<TriggerVolume>().Size = V(9f, 3f, 0.4f);

        SceneObject viewOpponent = Node("ViewOpponent", root, V(-0.9f, 3.4f, -2.5f), V(16, 180, 0));
        SceneObject viewPlayer = Node("ViewPlayer", root, V(0.9f, 3.4f, -2f), V(16, 180, 0));
        finish.characterPos = [viewOpponent.Transform, viewPlayer.Transform];

        SceneObject table = Node("JudgesTable", root, V(0, 0, 0.55f));
        Shape(table, ShapeKind.Box, V(5f, 0.12f, 0.7f), V(0, 0.78f, 0), Rgba.FromHex(0xF5F0E6), 0.6f);
        Shape(table, ShapeKind.Box, V(5f, 0.72f, 0.06f), V(0, 0.4f, -0.32f), Rgba.FromHex(0x1E1B2E), 0.5f);
        Shape(table, ShapeKind.Box, V(5f, 0.05f, 0.02f), V(0, 0.7f, -0.36f), light, 0.5f, 1f);

        SceneObject signs = Node("JudgesSigns", root, V(-0.9f, 0, 1f));
        SignsManager manager = signs.AddComponent<SignsManager>();
        manager.resetYPos = 0;
        manager.playerPos = V(0.9f, 0, 1f);
        for (int i = 0; i < SignCount; i++)
        {
            SceneObject sign = Node($"Sign {i}", signs, V(-1.0f + (0.5f * i), 0, 0));
            sign.AddComponent<SignsController>();
            Shape(sign, ShapeKind.Cylinder, V(0.035f, 0.5f, 0.035f), V(0, -0.38f, 0), Rgba.FromHex(0x6B4F3A), 0.3f);
            for (int badge = 0; badge < BadgesPerSign; badge++)
            {
                SceneObject plate = Node($"Badge {badge}", sign, active: badge == 0);
                Shape(plate, ShapeKind.Box, V(0.4f, 0.3f, 0.03f), Vec3.Zero, BadgeColor(badge), 0.4f, 0.35f, look: $"badge:{badge}");
            }
        }

        return root;
    }

    /// <summary>Badges run from cool to hot as the number they show grows.</summary>
    private static Rgba BadgeColor(int badge) =>
        Rgba.Mix(Rgba.FromHex(0x60A5FA), Rgba.FromHex(0xF43F5E), badge / (float)(BadgesPerSign - 1));

    private static void Icon(SceneObject sign, int category, Rgba color)
    {
        var front = V(0, 0, 0.06f);
        string look = "sign:" + ItemCategory.NameOf(category);
        switch (category)
        {
            case ItemCategory.Tshirt:
                Shape(sign, ShapeKind.Box, V(0.3f, 0.36f, 0.05f), front, color, 0.4f, 0.3f, look: look);
                Shape(sign, ShapeKind.Box, V(0.56f, 0.1f, 0.05f), front + V(0, 0.13f, 0), color, 0.4f, 0.3f);
                break;
            case ItemCategory.Shoe:
                Shape(sign, ShapeKind.Box, V(0.44f, 0.12f, 0.05f), front + V(0.04f, -0.1f, 0), color, 0.4f, 0.3f, look: look);
                Shape(sign, ShapeKind.Box, V(0.14f, 0.26f, 0.05f), front + V(-0.12f, 0.04f, 0), color, 0.4f, 0.3f);
                break;
            case ItemCategory.Dress:
                Shape(sign, ShapeKind.Cone, V(0.44f, 0.5f, 0.05f), front, color, 0.4f, 0.3f, euler: V(180, 0, 0), look: look);
                break;
            case ItemCategory.Hair:
                Shape(sign, ShapeKind.Sphere, V(0.36f, 0.36f, 0.05f), front + V(0, 0.06f, 0), color, 0.4f, 0.3f, look: look);
                Shape(sign, ShapeKind.Box, V(0.36f, 0.26f, 0.05f), front + V(0, -0.08f, 0), color, 0.4f, 0.3f);
                break;
            case ItemCategory.Bottom:
                Shape(sign, ShapeKind.Box, V(0.36f, 0.1f, 0.05f), front + V(0, 0.16f, 0), color, 0.4f, 0.3f, look: look);
                Shape(sign, ShapeKind.Box, V(0.14f, 0.42f, 0.05f), front + V(-0.11f, -0.05f, 0), color, 0.4f, 0.3f);
                Shape(sign, ShapeKind.Box, V(0.14f, 0.42f, 0.05f), front + V(0.11f, -0.05f, 0), color, 0.4f, 0.3f);
                break;
            case ItemCategory.Glasses:
                Shape(sign, ShapeKind.Torus, V(0.22f, 0.05f, 0.22f), front + V(-0.15f, 0, 0), color, 0.4f, 0.3f, euler: V(90, 0, 0), look: look);
                Shape(sign, ShapeKind.Torus, V(0.22f, 0.05f, 0.22f), front + V(0.15f, 0, 0), color, 0.4f, 0.3f, euler: V(90, 0, 0));
                break;
            case ItemCategory.Necklace:
                Shape(sign, ShapeKind.Torus, V(0.4f, 0.05f, 0.4f), front, color, 0.4f, 0.3f, euler: V(90, 0, 0), look: look);
                Shape(sign, ShapeKind.Sphere, V(0.1f, 0.1f, 0.05f), front + V(0, -0.2f, 0), color, 0.4f, 0.3f);
                break;
            default:
                Shape(sign, ShapeKind.Sphere, V(0.3f, 0.34f, 0.05f), front + V(0, 0.06f, 0), color, 0.4f, 0.3f, look: look);
                Shape(sign, ShapeKind.Box, V(0.2f, 0.22f, 0.05f), front + V(0, -0.18f, 0), color, 0.4f, 0.3f);
                break;
        }
    }
}
