/*
 * Dresses the hall when StageDecor picks the Sport set, after the seating and before the floor.
 * Positions come from the SetBuilder's measurements, so boards, towers, flags and hurdles follow
 * the runway's length. Box takes a centre but Piece takes a foot, so heights are given differently
 * for each.
 */
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Looks;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// A stadium at night: the runway a running track across the grass, floodlight towers over the
/// stands, lit advertising boards round the field, flags along the top and hurdles by the track.
/// </summary>
internal static class SportStage
{
    private static readonly Rgba[] Boards = [Rgba.FromHex(0x2B5BD7), Rgba.FromHex(0xE63946), Rgba.FromHex(0xF9D423), Rgba.FromHex(0xF1FAEE), Rgba.FromHex(0x84CC16)];
    private static readonly Rgba[] Flags = [Rgba.FromHex(0xE63946), Rgba.FromHex(0x2B5BD7), Rgba.FromHex(0xF9D423), Rgba.FromHex(0x22C55E)];

    public static void Dress(SetBuilder set)
    {
        float wall = set.HallHalfWidth - 0.25f;
        int board = 0;
        for (float z = set.EntranceZ + 2f; z < set.FarZ - 2f; z += 5f, board++)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // Adding 0.45, half the board's height, rests it on the back step. The right side
                // starts two colours on, so facing boards differ: 0 and 2, then 1 and 3.
                set.Box(V(0.12f, 0.9f, 4.8f), V(side * wall, set.BackStepTop + 0.45f, z + 2.5f), Boards[(board + (side > 0 ? 2 : 0)) % Boards.Length], 0.4f, 0.85f);
            }
        }

        float[] towers = [set.HallStartZ + 8f, (set.HallStartZ + set.HallEndZ) / 2f, set.RunwayEndZ + 4f];
        foreach (float z in towers)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                set.Piece(SetPiece.LightTower, V(3.2f, 15f, 1.4f), V(side * (set.HallHalfWidth - 1.3f), set.BackStepTop, z), yaw: SetBuilder.FacingRunway(side));
            }
        }

        int flag = 0;
        // The counter rises per flag and i per pair, giving colours 0 and 1, then 3 and 0, so
        // facing flags differ.
        set.BothSides(set.HallHalfWidth + 0.1f, set.EntranceZ + 4f, set.FarZ - 2f, 9f, (x, z, i) =>
            set.Piece(SetPiece.Flag, V(1.6f, 3.2f, 0.3f), V(x, 9.6f, z), yaw: SetBuilder.FacingRunway(x), tint: Flags[(i + flag++) % Flags.Length]));

        // At 2.3 from the centre, hurdles stay inside the first row at 2.9.
        set.BothSides(2.3f, 4f, set.RunwayEndZ - 14f, 15f, (x, z, _) =>
            set.Piece(SetPiece.Hurdle, V(1.1f, 0.85f, 0.3f), V(x, set.FloorTop, z), yaw: 90f));
    }
}
