using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Looks;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// A show on the sand at sunset: the sea all round to the horizon, palms and parasols behind the
/// bleachers, bamboo torches along the walk and a lifeguard tower by the end platform.
/// </summary>
internal static class BeachStage
{
    private static readonly Rgba[] ParasolStripes = [Rgba.FromHex(0xFF6F61), Rgba.FromHex(0x06B6D4), Rgba.FromHex(0xFACC15), Rgba.FromHex(0xF8FAFC)];

    public static void Dress(SetBuilder set)
    {
        // The sea lies a little under the sand, out past the horizon the fog draws.
        float length = set.FarZ + 140f - (set.EntranceZ - 60f);
        set.Surface(new SurfaceFinish(SurfaceLook.Water, Rgba.White), V(260f, 0.1f, length), V(0, set.FloorTop - 0.32f, (set.FarZ + 140f + set.EntranceZ - 60f) / 2f));

        // The sand runs on a little past the bleachers before it meets the water.
        float hall = set.FarZ - set.EntranceZ + 6f;
        foreach (float side in new[] { -1f, 1f })
        {
            set.Surface(set.Style.Floor, V(4f, 0.2f, hall), V(side * (set.HallHalfWidth + 2f), set.FloorTop - 0.13f, (set.FarZ + set.EntranceZ) / 2f));
        }

        float back = set.BackStepTop;
        set.BothSides(9.3f, set.HallStartZ + 4f, set.HallEndZ, 7f, (x, z, i) =>
        {
            float height = 6.6f + (i % 3 * 0.8f);
            set.Piece(SetPiece.Palm, V(3.4f, height, 3.4f), V(x, back, z), yaw: (i * 67f) + (x > 0 ? 180f : 0f));
        });

        set.BothSides(8.1f, set.HallStartZ + 7.5f, set.HallEndZ - 3f, 7f, (x, z, i) =>
            set.Piece(SetPiece.Parasol, V(2.2f, 2.5f, 2.2f), V(x, back, z), yaw: i * 40f, tint: ParasolStripes[(i + (x > 0 ? 1 : 0)) % ParasolStripes.Length]));

        set.BothSides(2.45f, -7f, set.RunwayEndZ - 14f, 7.5f, (x, z, _) =>
            set.Piece(SetPiece.Torch, V(0.3f, 1.7f, 0.3f), V(x, set.FloorTop, z)));

        set.Piece(SetPiece.LifeguardTower, V(2.4f, 4.2f, 2.4f), V(-8.6f, back, set.RunwayEndZ + 5f), yaw: 90f);
    }
}
