/*
 * Builds the hall from repeated bays: Dress reads the measures of the given SetBuilder and adds
 * panels, columns and lamps bay by bay on both sides, then the ceiling beams. Walls and cross
 * beams both step by Bay, so a change to it respaces them together. Nothing is kept between calls.
 */
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Looks;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// A panelled hall of wood and marble: oak panelling round the walls behind the seats, marble
/// columns between its bays, brass floor lamps, and dark beams across the ceiling.
/// </summary>
internal static class FormalStage
{
    private static readonly Rgba Oak = Rgba.FromHex(0x8A5A36);
    private static readonly Rgba MarbleWhite = Rgba.FromHex(0xE8E4DE);
    private static readonly Rgba Beam = Rgba.FromHex(0x2A1C14);

    private const float Bay = 7.5f;

    public static void Dress(SetBuilder set)
    {
        float wall = set.HallHalfWidth;
        for (float z = set.EntranceZ + 1.5f + (Bay / 2f); z < set.FarZ - 1f; z += Bay)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // A panel is Bay − 1 = 6.5 wide and the column stands half a bay further on, so
                // its 0.95 nearly fills the gap of 1 before the next panel.
                set.Piece(SetPiece.Panelling, V(Bay - 1f, 3.4f, 0.3f), V(side * (wall - 0.15f), set.BackStepTop, z), yaw: SetBuilder.FacingRunway(side), tint: Oak);
                set.Piece(SetPiece.Column, V(0.95f, 8.6f, 0.95f), V(side * (wall - 0.55f), set.BackStepTop, z + (Bay / 2f)), tint: MarbleWhite);
                set.Piece(SetPiece.FloorLamp, V(0.6f, 1.9f, 0.6f), V(side * (set.SeatsBackX + 0.9f), set.BackStepTop, z + 1.5f));
            }
        }

        for (float z = set.EntranceZ + 5f; z < set.FarZ; z += Bay)
        {
            set.Box(V(2f * set.HallHalfWidth, 0.45f, 0.5f), V(0, 9.4f, z), Beam, 0.4f);
        }

        foreach (float side in new[] { -1f, 1f })
        {
            // At the cross beams' height, so the two sets meet in a grid.
            set.Box(V(0.5f, 0.45f, set.FarZ - set.EntranceZ), V(side * 4.6f, 9.4f, (set.FarZ + set.EntranceZ) / 2f), Beam, 0.4f);
        }
    }
}
