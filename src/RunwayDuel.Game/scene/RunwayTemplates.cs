using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Physics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Finale;
using RunwayDuel.Game.Looks;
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
        Rgba.FromHex(0x2E86FF), Rgba.FromHex(0x22C55E), Rgba.FromHex(0x0EA5B7), Rgba.FromHex(0xF43F5E),
    ];

    public static SceneObject Segment(StageStyle style)
    {
        Rgba light = style.Edge;
        SceneObject root = Node("RunwaySegment", null);
        MidPlatformController segment = root.AddComponent<MidPlatformController>();
        root.AddComponent<PlatformPartController>();
        Shape(root, ShapeKind.Box, V(DeckWidth, 0.3f, SegmentLength), V(0, -0.15f, 0), style.Deck.Tint, 0.85f, look: StageLook.Surface, variant: (int)style.Deck.Look);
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
        Shape(dash, ShapeKind.Box, V(DeckWidth - 0.2f, 0.03f, 0.14f), V(0, 0.015f, 0), light, 0.5f, 1f);
        Shape(dash, ShapeKind.Plane, V(DeckWidth + 0.5f, 0f, 1.1f), V(0, 0.035f, 0), light.WithAlpha(170), 0f, 1f, look: StageLook.Halo);

        SceneObject holder = Node("SignHolder", root, V(0, 0, StartVolumeZ + 0.2f));
        segment.avatarHolder = holder.Transform;
        SceneObject arch = Node("Arch", holder);
        Rgba steel = style.Arch;
        foreach (float side in new[] { -1f, 1f })
        {
            Shape(arch, ShapeKind.Box, V(0.16f, 5.2f, 0.16f), V(side * 1.95f, 2.6f, 0), steel, 0.8f);
            Shape(arch, ShapeKind.Box, V(0.04f, 4.9f, 0.05f), V(side * 1.86f, 2.6f, 0), light, 0.5f, 1f);
            Shape(arch, ShapeKind.Box, V(0.4f, 0.08f, 0.4f), V(side * 1.95f, 0.04f, 0), steel, 0.8f);
        }

        Shape(arch, ShapeKind.Box, V(4.06f, 0.16f, 0.16f), V(0, 5.16f, 0), steel, 0.8f);
        Shape(arch, ShapeKind.Box, V(3.7f, 0.04f, 0.05f), V(0, 5.06f, 0), light, 0.5f, 1f);
        for (int category = 0; category < ItemCategory.Count; category++)
        {
            // Hung above the follow camera's height so the camera passes under it. The face
            // carries the category's pictogram, which the host draws from the look.
            SceneObject sign = Node("Sign " + ItemCategory.NameOf(category), holder, V(0, 4.5f, 0), active: false);
            Shape(sign, ShapeKind.Box, V(1.84f, 1.14f, 0.05f), Vec3.Zero, SignColors[category], 0.5f, 0.7f);
            Shape(sign, ShapeKind.Box, V(1.72f, 1.04f, 0.07f), V(0, 0, 0.01f), SignColors[category], 0.4f, 0.3f, look: StageLook.Sign, variant: category);
            Shape(sign, ShapeKind.Box, V(0.05f, 0.12f, 0.05f), V(-0.6f, 0.6f, 0), steel, 0.8f);
            Shape(sign, ShapeKind.Box, V(0.05f, 0.12f, 0.05f), V(0.6f, 0.6f, 0), steel, 0.8f);
        }

        return root;
    }

    public static SceneObject EndPlatform(StageStyle style)
    {
        Rgba light = style.Edge;
        SceneObject root = Node("EndPlatform", null);
        FinishPlatformController finish = root.AddComponent<FinishPlatformController>();
        Shape(root, ShapeKind.Box, V(9f, 0.3f, 22f), V(0, -0.35f, -0.3f), style.Platform.Tint, 0.85f, look: StageLook.Surface, variant: (int)style.Platform.Look);
        Shape(root, ShapeKind.Box, V(9.1f, 0.05f, 0.1f), V(0, -0.2f, 10.7f), light, 0.5f, 1f);
        foreach (float side in new[] { -1f, 1f })
        {
            Shape(root, ShapeKind.Box, V(0.1f, 0.05f, 22f), V(side * 4.52f, -0.2f, -0.3f), light, 0.5f, 1f);
        }

        Shape(root, ShapeKind.Box, V(9.1f, 0.05f, 0.1f), V(0, -0.2f, -11.3f), light, 0.5f, 1f);

        SceneObject finishVolume = Node("FinishVolume", root, V(0, 1, 4f));
        finishVolume.Tag = SceneTags.Finish;
        finishVolume.AddComponent<TriggerVolume>().Size = V(9f, 3f, 0.4f);

        // The finale camera takes these turns (only their turns; the nodes stand where the camera
        // will): each looks back up the runway from the player's side at the model on show, with
        // the judges' desk beside it.
        SceneObject viewOpponent = Node("ViewOpponent", root, V(-0.35f, 1.6f, -2.5f), V(5.7f, 177.9f, 0));
        SceneObject viewPlayer = Node("ViewPlayer", root, V(-1.2f, 1.6f, -2f), V(6f, 179.1f, 0));
        finish.characterPos = [viewOpponent.Transform, viewPlayer.Transform];

        // The signs lie along the judges' desk, one in each judge's hand, so the group stays where
        // the desk is for both models: the player's place is the same as the rival's.
        SceneObject signs = Node("JudgesSigns", root, JudgesPanel.DeskCentre with { y = 0 });
        SignsManager manager = signs.AddComponent<SignsManager>();
        manager.resetYPos = 0;
        manager.playerPos = signs.Transform.LocalPosition;
        var held = new SignsController[SignCount];
        for (int i = 0; i < SignCount; i++)
        {
            SceneObject sign = Node($"Sign {i}", signs, JudgesPanel.SignPlaceInGroup(i, SignCount), JudgesPanel.DeskTurn);
            held[i] = sign.AddComponent<SignsController>();

            // Each badge is a plate on its own pole, so the one shown draws as one with its stick.
            for (int badge = 0; badge < BadgesPerSign; badge++)
            {
                SceneObject plate = Node($"Badge {badge}", sign, active: badge == 0);
                Shape(plate, ShapeKind.Box, V(0.4f, 0.3f, 0.03f), Vec3.Zero, BadgeColor(badge), 0.4f, 0.35f, look: StageLook.Badge, variant: badge);
                Shape(plate, ShapeKind.Cylinder, V(0.035f, 0.5f, 0.035f), V(0, -0.38f, 0), Rgba.FromHex(0x6B4F3A), 0.3f);
            }
        }

        JudgesPanel.Build(root, held, light);

        return root;
    }

    /// <summary>Badges run from cool to hot as the number they show grows.</summary>
    private static Rgba BadgeColor(int badge) =>
        Rgba.Mix(Rgba.FromHex(0x60A5FA), Rgba.FromHex(0xF43F5E), badge / (float)(BadgesPerSign - 1));
}
