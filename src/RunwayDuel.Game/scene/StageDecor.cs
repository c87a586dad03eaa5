using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Looks;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// The show hall around the runway, dressed as the level's stage set: the entrance stage, stepped
/// seating with the audience on both sides, the walls and the lighting rig where the set has them,
/// the floor, the backdrops at both ends, and the set's own pieces. Nothing here takes part in the
/// game; it is all to be seen.
/// </summary>
internal static class StageDecor
{
    /// <summary>Half the hall's width: the walls stand here.</summary>
    public const float HallHalfWidth = 10.5f;

    /// <summary>Where the hall begins behind the entrance, out of the main menu camera's view.</summary>
    public const float EntranceZ = -26f;

    public const float FloorTop = -0.35f;
    public const int SeatRows = 4;
    public const float RowDepth = 1.05f;
    public const float RowRise = 0.36f;

    /// <summary>The inner edge of the first row, clear of the runway and the entrance stage.</summary>
    public const float FirstRowX = 2.9f;

    public const float RigHeight = 8.6f;

    public static SceneObject Build(StageStyle style, ConceptPalette palette, float runwayEndZ)
    {
        SceneObject root = Node("Stage", null);
        root.AddComponent<StageDressing>().Set = style.Set;
        var set = new SetBuilder(root, style, runwayEndZ);
        float endZ = runwayEndZ + 15f;
        float length = endZ - EntranceZ;
        float centerZ = (EntranceZ + endZ) / 2f;

        EntranceStage(set);
        Seating(root, set, palette);
        if (style.Wall is { } wall)
        {
            Walls(root, wall, length, centerZ);
        }

        Rig(root, set, length, centerZ);
        Backdrops(root, set, palette.Swatches[0]);
        Dress(set);

        // Last, so that everything standing on it has already claimed its pixels when it is drawn.
        set.Surface(style.Floor, V(2f * HallHalfWidth, 0.2f, length), V(0, FloorTop - 0.1f, centerZ));
        return root;
    }

    private static void Dress(SetBuilder set)
    {
        switch (set.Style.Set)
        {
            case StageSet.Beach:
                BeachStage.Dress(set);
                break;
            case StageSet.NightClub:
                NightClubStage.Dress(set);
                break;
            case StageSet.Gala:
                GalaStage.Dress(set);
                break;
            case StageSet.Sport:
                SportStage.Dress(set);
                break;
            case StageSet.Formal:
                FormalStage.Dress(set);
                break;
            case StageSet.Date:
                DateStage.Dress(set);
                break;
            case StageSet.Eighties:
                EightiesStage.Dress(set);
                break;
            default:
                HallStage.Dress(set);
                break;
        }
    }

    /// <summary>The stretch of catwalk the models set off from, in the set's deck with its lit edges.</summary>
    private static void EntranceStage(SetBuilder set)
    {
        Rgba edge = set.Style.Edge;
        set.Surface(set.Style.Deck, V(5f, 0.3f, 8.5f), V(0, -0.15f, -11.75f));
        foreach (float side in new[] { -1f, 1f })
        {
            set.Box(V(0.08f, 0.06f, 8.5f), V(side * 2.52f, 0.01f, -11.75f), edge, 0.5f, 1f);
        }

        set.Box(V(5.1f, 0.06f, 0.08f), V(0, 0.01f, -16f), edge, 0.5f, 1f);
    }

    /// <summary>
    /// Steps rising away from the runway on both sides, each with a lit front edge and a row of
    /// the audience on it. The two front rows stop short of the wide end platform.
    /// </summary>
    private static void Seating(SceneObject root, SetBuilder set, ConceptPalette palette)
    {
        SceneObject audience = Node("Audience", root);
        const float start = -14f;
        float shortEnd = set.RunwayEndZ - 12.2f;
        float longEnd = set.RunwayEndZ + 9f;
        float outer = HallHalfWidth - 0.2f;
        foreach (float side in new[] { -1f, 1f })
        {
            for (int row = 0; row < SeatRows; row++)
            {
                float inner = FirstRowX + (row * RowDepth);
                float floor = FloorTop + (row * RowRise);
                float end = row < 2 ? shortEnd : longEnd;
                float rowLength = end - start;
                float rowZ = (start + end) / 2f;
                if (row > 0)
                {
                    set.Surface(set.Style.Steps, V(outer - inner, RowRise, rowLength), V(side * (inner + outer) / 2f, floor - (RowRise / 2f), rowZ));
                }

                Shape(root, ShapeKind.Box, V(0.05f, 0.05f, rowLength), V(side * (inner + 0.02f), floor + 0.01f, rowZ), row % 2 == 0 ? set.Style.Edge : palette.Swatches[2], 0.5f, 1f);

                // Figures face the row's +x, so the right-hand rows are turned round to face the runway too.
                Rgba lean = palette.Swatches[(row + (side > 0 ? 2 : 0)) % palette.Swatches.Length];
                Shape(audience, ShapeKind.Box, V(RowDepth, 1.3f, rowLength), V(side * (inner + (RowDepth / 2f)), floor + 0.65f, rowZ), lean, 0.2f, euler: V(0, side > 0 ? 180 : 0, 0), look: StageLook.Audience);
            }

            // The back of the top step, up to the wall.
            float top = FloorTop + (SeatRows * RowRise);
            set.Surface(set.Style.Steps, V(outer - FirstRowX - (SeatRows * RowDepth), 0.5f, longEnd - start), V(side * (outer + FirstRowX + (SeatRows * RowDepth)) / 2f, top - 0.11f, (start + longEnd) / 2f));
        }
    }

    private static void Walls(SceneObject root, Rgba wall, float length, float centerZ)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            Shape(root, ShapeKind.Box, V(0.4f, 10f, length), V(side * (HallHalfWidth + 0.2f), 4.65f, centerZ), wall, 0.2f);
        }
    }

    /// <summary>
    /// Trusses across the hall with lamps whose beams cross over the runway, two to a segment, where
    /// the set has them; and in every set a gantry over the end platform with three more lamps on
    /// the models where they pose.
    /// </summary>
    private static void Rig(SceneObject root, SetBuilder set, float length, float centerZ)
    {
        float runwayEndZ = set.RunwayEndZ;
        Rgba beam = set.Style.Beam;
        float pose = runwayEndZ - 4.2f;
        if (set.Style.Truss is { } truss)
        {
            for (float z = -7.5f; z < runwayEndZ + 8f; z += RunwayTemplates.SegmentLength)
            {
                Shape(root, ShapeKind.Box, V(2f * HallHalfWidth, 0.22f, 0.22f), V(0, RigHeight, z), truss, 0.6f);
            }

            foreach (float side in new[] { -1f, 1f })
            {
                Shape(root, ShapeKind.Box, V(0.22f, 0.22f, length), V(side * 4.6f, RigHeight, centerZ), truss, 0.6f);
            }

            int segments = (int)MathF.Round((runwayEndZ - 3.2f) / RunwayTemplates.SegmentLength);
            for (int i = 0; i < segments; i++)
            {
                float z = i * RunwayTemplates.SegmentLength;
                Beam(root, V(-4.6f, RigHeight - 0.3f, z - 5.5f), V(0.7f, 0f, z - 2.5f), 2.3f, beam);
                Beam(root, V(4.6f, RigHeight - 0.3f, z + 1.5f), V(-0.7f, 0f, z + 4.5f), 2.3f, beam);
            }
        }
        else
        {
            // Without a rig over the hall the pose lamps hang from a gantry of their own.
            Rgba gantry = Rgba.FromHex(0x2A2730);
            Shape(root, ShapeKind.Box, V(9.6f, 0.22f, 0.22f), V(0, RigHeight, pose - 6f), gantry, 0.6f);
            Shape(root, ShapeKind.Box, V(0.22f, 0.22f, 9f), V(0, RigHeight, pose - 4.5f), gantry, 0.6f);
            Shape(root, ShapeKind.Box, V(9.6f, 0.22f, 0.22f), V(0, RigHeight, pose - 9f), gantry, 0.6f);
        }

        Beam(root, V(-4.6f, RigHeight - 0.3f, pose - 6f), V(0.9f, 0f, pose), 2.6f, beam);
        Beam(root, V(4.6f, RigHeight - 0.3f, pose - 6f), V(-0.9f, 0f, pose), 2.6f, beam);
        Beam(root, V(0f, RigHeight - 0.3f, pose - 9f), V(0f, 0f, pose - 1f), 3f, beam);
    }

    /// <summary>A lamp hung from the rig and its cone of light down to a point on the floor.</summary>
    public static void Beam(SceneObject root, Vec3 lamp, Vec3 target, float width, Rgba color)
    {
        Vec3 down = target - lamp;
        float length = down.Length;
        Vec3 d = down / length;

        // The cone's wide end is its +y: pitch it over to point down, then yaw it toward the target.
        float pitch = MathF.Acos(Math.Clamp(d.y, -1f, 1f)) * 180f / MathF.PI;
        float yaw = MathF.Atan2(d.x, d.z) * 180f / MathF.PI;
        Shape(root, ShapeKind.Cone, V(width, length, width), (lamp + target) / 2f, color, 0f, 1f, euler: V(pitch, yaw, 0), look: StageLook.Beam);
        Shape(root, ShapeKind.Cylinder, V(0.34f, 0.4f, 0.34f), lamp + V(0, 0.12f, 0), Rgba.FromHex(0x1A1726), 0.7f);
        Shape(root, ShapeKind.Cylinder, V(0.26f, 0.04f, 0.26f), lamp - V(0, 0.1f, 0), Rgba.FromHex(0xFFF4E0), 0.2f, 1f);
    }

    /// <summary>
    /// The set's backdrop art with the show's name behind the end platform, framed in light, and
    /// again over the entrance where the finale camera looks back to; the plain hall paints it in
    /// the concept's colour. Under the sky they stand free.
    /// </summary>
    private static void Backdrops(SceneObject root, SetBuilder set, Rgba tint)
    {
        int art = (int)set.Style.Set;
        Rgba frame = set.Style.Edge;
        float farZ = set.FarZ;
        if (set.Style.Wall is { } wall)
        {
            Shape(root, ShapeKind.Box, V(2f * HallHalfWidth, 10f, 0.4f), V(0, 4.65f, farZ + 0.6f), wall, 0.2f);
            Shape(root, ShapeKind.Box, V(2f * HallHalfWidth, 10f, 0.4f), V(0, 4.65f, EntranceZ - 0.6f), wall, 0.2f);
        }

        Shape(root, ShapeKind.Box, V(20f, 7.5f, 0.3f), V(0, 4.4f, farZ), tint, 0.3f, 1f, look: StageLook.Backdrop, variant: art);
        Frame(root, V(0, 4.4f, farZ - 0.2f), 20f, 7.5f, frame);

        Shape(root, ShapeKind.Box, V(12f, 4.5f, 0.3f), V(0, 6.4f, EntranceZ), tint, 0.3f, 1f, look: StageLook.Backdrop, variant: art);
        Frame(root, V(0, 6.4f, EntranceZ + 0.2f), 12f, 4.5f, frame);
        Frame(root, V(0, 2.0f, EntranceZ + 0.2f), 5.2f, 4.2f, frame);
    }

    private static void Frame(SceneObject root, Vec3 center, float width, float height, Rgba color)
    {
        Shape(root, ShapeKind.Box, V(width + 0.3f, 0.15f, 0.12f), center + V(0, height / 2f, 0), color, 0.5f, 1f);
        Shape(root, ShapeKind.Box, V(width + 0.3f, 0.15f, 0.12f), center - V(0, height / 2f, 0), color, 0.5f, 1f);
        Shape(root, ShapeKind.Box, V(0.15f, height, 0.12f), center + V(width / 2f, 0, 0), color, 0.5f, 1f);
        Shape(root, ShapeKind.Box, V(0.15f, height, 0.12f), center - V(width / 2f, 0, 0), color, 0.5f, 1f);
    }
}
