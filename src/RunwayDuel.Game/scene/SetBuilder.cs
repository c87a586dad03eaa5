using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Looks;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// Places a stage set's dressing in the hall. Pieces are gathered into zones, a stretch of the hall
/// on one side (or over the runway) each, so that a host can merge a zone into one draw and still
/// leave out the zones the camera does not see.
/// </summary>
internal sealed class SetBuilder
{
    /// <summary>How long a stretch of the hall one zone holds.</summary>
    public const float ZoneLength = 15f;

    private readonly SceneObject _root;
    private readonly Dictionary<(int Side, int Stretch), SceneObject> _zones = [];

    public SetBuilder(SceneObject root, StageStyle style, float runwayEndZ)
    {
        _root = root;
        Style = style;
        RunwayEndZ = runwayEndZ;
    }

    public StageStyle Style { get; }

    /// <summary>Where the last segment of the runway ends and the end platform begins.</summary>
    public float RunwayEndZ { get; }

    /// <summary>The far end's backdrop stands here.</summary>
    public float FarZ => RunwayEndZ + 13.6f;

    public float EntranceZ => StageDecor.EntranceZ;

    public float HallHalfWidth => StageDecor.HallHalfWidth;

    public float FloorTop => StageDecor.FloorTop;

    /// <summary>The outer edge of the seating's top step, from where there is room to the wall.</summary>
    public float SeatsBackX => StageDecor.FirstRowX + (StageDecor.SeatRows * StageDecor.RowDepth);

    public float TopStepY => StageDecor.FloorTop + (StageDecor.SeatRows * StageDecor.RowRise);

    /// <summary>The top of the broad step behind the last row, where the set's pieces stand.</summary>
    public float BackStepTop => TopStepY + 0.14f;

    /// <summary>Half the width of the runway's decks.</summary>
    public float DeckHalfWidth => RunwayTemplates.DeckWidth / 2f;

    /// <summary>Along the hall from just behind the entrance to the far backdrop.</summary>
    public float HallStartZ => StageDecor.EntranceZ + 1f;

    public float HallEndZ => FarZ - 1f;

    /// <summary>A piece from the host's kit standing with its bottom at <paramref name="foot"/>, its front turned by <paramref name="yaw"/> degrees from +z.</summary>
    public MeshVisual Piece(SetPiece piece, Vec3 size, Vec3 foot, float yaw = 0f, Rgba? tint = null) =>
        Shape(Zone(foot), ShapeKind.Box, size, foot + V(0, size.y / 2f, 0), tint ?? Rgba.White, 0.3f, 0f, euler: V(0, yaw, 0), look: StageLook.Piece, variant: (int)piece);

    /// <summary>A plain shape in the zone of its centre.</summary>
    public MeshVisual Box(Vec3 size, Vec3 center, Rgba color, float gloss = 0.3f, float glow = 0f, Vec3? euler = null, ShapeKind shape = ShapeKind.Box) =>
        Shape(Zone(center), shape, size, center, color, gloss, glow, euler: euler);

    /// <summary>A slab of a material, drawn on its own with the floor's lighting.</summary>
    public MeshVisual Surface(SurfaceFinish finish, Vec3 size, Vec3 center) =>
        Shape(_root, ShapeKind.Box, size, center, finish.Tint, 0.5f, look: StageLook.Surface, variant: (int)finish.Look);

    /// <summary>A piece from the host's kit centred at <paramref name="center"/> and turned by <paramref name="euler"/>, for what hangs or lies on its side.</summary>
    public MeshVisual PieceAt(SetPiece piece, Vec3 size, Vec3 center, Vec3 euler, Rgba? tint = null) =>
        Shape(Zone(center), ShapeKind.Box, size, center, tint ?? Rgba.White, 0.3f, 0f, euler: euler, look: StageLook.Piece, variant: (int)piece);

    /// <summary>A neon tube along the longest side of its box, glowing in its colour.</summary>
    public MeshVisual Neon(Vec3 size, Vec3 center, Rgba color, Vec3? euler = null) =>
        PieceAt(SetPiece.NeonTube, size, center, euler ?? Vec3.Zero, color);

    /// <summary>Pieces on both sides of the hall, mirrored, every <paramref name="step"/> metres from <paramref name="fromZ"/> up to <paramref name="toZ"/>.</summary>
    public void BothSides(float x, float fromZ, float toZ, float step, Action<float, float, int> place)
    {
        int i = 0;
        for (float z = fromZ; z <= toZ; z += step, i++)
        {
            place(-x, z, i);
            place(x, z, i);
        }
    }

    /// <summary>The turn, in degrees about the vertical, that faces a piece on the side of <paramref name="x"/> toward the runway.</summary>
    public static float FacingRunway(float x) => x < 0f ? 90f : -90f;

    /// <summary>A lamp on a short arm and its cone of light down to a point, for sets that light their own pieces.</summary>
    public void Beam(Vec3 lamp, Vec3 target, float width, Rgba color) => StageDecor.Beam(Zone(lamp), lamp, target, width, color);

    private SceneObject Zone(Vec3 at)
    {
        int side = at.x < -2.5f ? -1 : at.x > 2.5f ? 1 : 0;
        int stretch = (int)MathF.Floor(at.z / ZoneLength);
        if (!_zones.TryGetValue((side, stretch), out SceneObject? zone))
        {
            zone = Node($"Set {side} {stretch}", _root);
            _zones[(side, stretch)] = zone;
        }

        return zone;
    }
}
