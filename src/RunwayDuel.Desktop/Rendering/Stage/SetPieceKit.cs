/*
 * Turns one value of the set-piece enumeration into calls on a KitBuilder, by handing the kit to
 * the method that models that piece. SetPieceCache.Place is the caller: it sets the kit's
 * Placement first, so the modelling methods can work upright from the middle of the foot, and
 * passes a seed taken from where the piece stands. Nothing is returned; the parts gather in the
 * kit, and the cache collects them with BuildSolid and BuildGlow once its pieces have been placed.
 * No state is kept between calls.
 */
using System.Numerics;
using Raylib_cs;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>
/// Builds a set piece to fill its visual's box: lofted and turned shapes and instanced small parts,
/// in the piece's own metres (origin at the middle of the box's bottom, +z its front), with the
/// glow of whatever burns on it. The same piece, size, tint and seed give the same geometry.
/// </summary>
public static class SetPieceKit
{
    /// <summary>
    /// The arguments handed on decide what can vary: a piece whose method gets no tint cannot
    /// follow the visual's colour, and one that gets no random looks alike wherever it stands.
    /// </summary>
    internal static void Build(KitBuilder kit, SetPiece piece, Vector3 size, Color tint, int seed)
    {
        // A fresh generator per call, so the near build and the later far build of one piece,
        // which share a seed, draw from the start of the same sequence. A shared generator would
        // make a piece depend on those built before it.
        var random = new Random(seed);
        switch (piece)
        {
            case SetPiece.Palm:
                BeachPieces.Palm(kit, size, random);
                break;
            case SetPiece.Parasol:
                BeachPieces.Parasol(kit, size, tint, random);
                break;
            case SetPiece.Torch:
                BeachPieces.Torch(kit, size);
                break;
            case SetPiece.LifeguardTower:
                BeachPieces.LifeguardTower(kit, size);
                break;
            case SetPiece.MirrorBall:
                ClubPieces.MirrorBall(kit, size, random);
                break;
            case SetPiece.Speakers:
                ClubPieces.Speakers(kit, size, tint);
                break;
            case SetPiece.NeonTube:
                ClubPieces.NeonTube(kit, size, tint);
                break;
            case SetPiece.Chandelier:
                GalaPieces.Chandelier(kit, size);
                break;
            case SetPiece.Column:
                GalaPieces.Column(kit, size, tint);
                break;
            case SetPiece.Curtain:
                GalaPieces.Curtain(kit, size, tint);
                break;
            case SetPiece.Candelabra:
                GalaPieces.Candelabra(kit, size);
                break;
            case SetPiece.LightTower:
                SportPieces.LightTower(kit, size);
                break;
            case SetPiece.Hurdle:
                SportPieces.Hurdle(kit, size);
                break;
            case SetPiece.Flag:
                SportPieces.Flag(kit, size, tint);
                break;
            case SetPiece.Panelling:
                FormalPieces.Panelling(kit, size, tint);
                break;
            case SetPiece.FloorLamp:
                FormalPieces.FloorLamp(kit, size);
                break;
            case SetPiece.StringLights:
                DatePieces.StringLights(kit, size, tint);
                break;
            case SetPiece.FlowerPot:
                DatePieces.FlowerPot(kit, size, tint, random);
                break;
            case SetPiece.Hedge:
                DatePieces.Hedge(kit, size, tint, random);
                break;
            case SetPiece.FlowerArch:
                DatePieces.FlowerArch(kit, size, tint, random);
                break;
            case SetPiece.Squiggle:
                EightiesPieces.Squiggle(kit, size, tint);
                break;
            case SetPiece.ChromeBall:
                EightiesPieces.ChromeBall(kit, size, tint);
                break;
            case SetPiece.MemphisTotem:
                EightiesPieces.MemphisTotem(kit, size, tint);
                break;
            case SetPiece.NeonPalm:
                EightiesPieces.NeonPalm(kit, size);
                break;
            default:
                // The piece comes from a cast of LookVariant, so a number without a case is
                // possible and lands here. The box is placed by its centre, hence the lift of half
                // its height: one 2 high spans 0 to 2.
                kit.Box(size, new Vector3(0, size.Y / 2f, 0), tint);
                break;
        }
    }
}
