using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>
/// What the kit needs to build one set piece, read from its visual: a value, so that a zone can be
/// built again on a worker without touching the scene.
/// </summary>
internal readonly record struct PiecePlan(SetPiece Piece, Vector3 Size, Matrix4x4 Placement, Color Color, int Seed)
{
    /// <summary>The kit builds a piece from its foot; the visual's box is centred on its offset.</summary>
    public static PiecePlan Of(MeshVisual piece)
    {
        Vector3 size = piece.Size.ToNumerics();
        Matrix4x4 turned = ViewMath.Model(piece, Vector3.One, Matrix4x4.Identity);
        return new PiecePlan((SetPiece)piece.LookVariant, size, Matrix4x4.CreateTranslation(0f, -size.Y / 2f, 0f) * turned, ColorConvert.ToColor(piece.Color), SetPieceCache.SeedOf(piece));
    }

    public void Build(KitBuilder kit)
    {
        kit.Placement = Placement;
        SetPieceKit.Build(kit, Piece, Size, Color, Seed);
    }
}
