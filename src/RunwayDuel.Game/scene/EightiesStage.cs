/*
 * Furnishes the hall in a single call: Dress takes the hall's measures from the SetBuilder it is
 * given and adds each prop straight to it, holding nothing of its own but fixed colours. The first
 * loop walks the seating area in bays of 7.5 and mirrors each bay's props across the runway. A
 * second loop then runs two neon lines along each side wall.
 */
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Looks;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// The eighties: bold Memphis shapes and chrome balls on plinths behind the seats, neon palms and
/// a neon grid on the violet walls, and a chrome rig over a checkerboard runway.
/// </summary>
internal static class EightiesStage
{
    private static readonly Rgba[] Bold = [Rgba.FromHex(0xF9429E), Rgba.FromHex(0xF9D423), Rgba.FromHex(0x1FC7C1), Rgba.FromHex(0x2E5BFF)];
    private static readonly Rgba Cyan = Rgba.FromHex(0x2EF2FF);
    private static readonly Rgba Magenta = Rgba.FromHex(0xFF3CC8);

    public static void Dress(SetBuilder set)
    {
        float back = set.BackStepTop;
        float wall = set.HallHalfWidth - 0.15f;
        int bay = 0;
        for (float z = set.HallStartZ + 2f; z < set.HallEndZ - 2f; z += 7.5f, bay++)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // The right side runs one colour ahead, so balls facing each other differ: in bay
                // 3 the left takes entry 3 and the right wraps round to entry 0.
                Rgba color = Bold[(bay + (side > 0 ? 1 : 0)) % Bold.Length];
                float yaw = SetBuilder.FacingRunway(side);
                set.Piece(SetPiece.ChromeBall, V(0.9f, 1.7f, 0.9f), V(side * (set.SeatsBackX + 1.1f), back, z), tint: color);
                set.Piece(SetPiece.MemphisTotem, V(1.1f, 2.8f, 1.1f), V(side * (set.HallHalfWidth - 1.2f), back, z + 3.2f), yaw: yaw + 25f, tint: Bold[(bay + 2) % Bold.Length]);
                set.Piece(SetPiece.Squiggle, V(2.4f, 1.2f, 0.3f), V(side * (set.HallHalfWidth - 0.5f), back + 3.4f, z + 5.6f), yaw: yaw, tint: Bold[(bay + 3) % Bold.Length]);
                // Even bays only, which puts the palms on a wall 15 apart.
                if (bay % 2 == 0)
                {
                    set.Piece(SetPiece.NeonPalm, V(3.4f, 5f, 0.3f), V(side * wall, back + 1.6f, z + 1.5f), yaw: yaw);
                }
            }
        }

        float from = set.EntranceZ + 1f;
        float to = set.FarZ - 0.5f;
        foreach (float side in new[] { -1f, 1f })
        {
            set.Neon(V(0.08f, 0.08f, to - from), V(side * wall, back + 0.4f, (from + to) / 2f), Cyan);
            set.Neon(V(0.08f, 0.08f, to - from), V(side * wall, 8.2f, (from + to) / 2f), Magenta);
        }
    }
}
