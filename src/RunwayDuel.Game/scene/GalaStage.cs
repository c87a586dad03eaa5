/*
 * Fills the given SetBuilder in one call, working from its measures: first the walls, bay by bay
 * and mirrored across the runway, then the hanging lights, then the candelabras on the floor. The
 * passes don't depend on each other, and no state outlives the call.
 */
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Looks;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// A ballroom for a gala: velvet curtains between gilt columns down both walls, crystal
/// chandeliers over the red carpet and the seats, and candelabras along the carpet's edges.
/// </summary>
internal static class GalaStage
{
    private static readonly Rgba Velvet = Rgba.FromHex(0x7A0E1C);
    private static readonly Rgba Gilt = Rgba.FromHex(0xD9B25E);

    private const float Bay = 7.5f;

    public static void Dress(SetBuilder set)
    {
        float wall = set.HallHalfWidth;
        for (float z = set.EntranceZ + 1.5f + (Bay / 2f); z < set.FarZ - 1f; z += Bay)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // The width leaves a gap of 0.9 between curtains, which is the column's own width;
                // change the two together.
                set.Piece(SetPiece.Curtain, V(Bay - 0.9f, 8.6f, 0.8f), V(side * (wall - 0.5f), set.BackStepTop, z), yaw: SetBuilder.FacingRunway(side), tint: Velvet);
                set.Piece(SetPiece.Column, V(0.9f, 8.4f, 0.9f), V(side * (wall - 0.6f), set.BackStepTop, z + (Bay / 2f)), tint: Gilt);
            }
        }

        const float ceiling = 9.8f;
        for (float z = -4f; z < set.RunwayEndZ + 6f; z += Bay)
        {
            // Placed at the ceiling less its own height, so its top meets 9.8: 6.7 here, 7.4 for
            // the smaller ones at the sides.
            set.Piece(SetPiece.Chandelier, V(2.2f, 3.1f, 2.2f), V(0, ceiling - 3.1f, z));
        }

        set.BothSides(6.8f, -10f, set.RunwayEndZ + 4f, 15f, (x, z, _) =>
            set.Piece(SetPiece.Chandelier, V(1.7f, 2.4f, 1.7f), V(x, ceiling - 2.4f, z + 3.75f)));

        set.BothSides(2.45f, -6f, set.RunwayEndZ - 14f, 7.5f, (x, z, _) =>
            set.Piece(SetPiece.Candelabra, V(0.55f, 1.7f, 0.55f), V(x, set.FloorTop, z)));
    }
}
