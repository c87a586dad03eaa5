using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Looks;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// A garden at dusk: flowering hedges behind the seats, strands of warm bulbs swung across the
/// lawn from pole to pole, pots of flowers along the walk and arches wound with flowers at the
/// entrance and the end.
/// </summary>
internal static class DateStage
{
    private static readonly Rgba[] Blooms = [Rgba.FromHex(0xF06090), Rgba.FromHex(0xFFC4D6), Rgba.FromHex(0xC08CE6), Rgba.FromHex(0xFFFFFF)];
    private static readonly Rgba Bulb = Rgba.FromHex(0xFFD9A0);
    private static readonly Rgba Pole = Rgba.FromHex(0x3A3036);

    public static void Dress(SetBuilder set)
    {
        float back = set.BackStepTop;
        int hedge = 0;
        for (float z = set.HallStartZ; z < set.HallEndZ - 3f; z += 6f, hedge++)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                set.Piece(SetPiece.Hedge, V(5.8f, 1.7f, 1.1f), V(side * (set.HallHalfWidth - 0.8f), back, z + 3f), yaw: SetBuilder.FacingRunway(side), tint: Blooms[(hedge + (side > 0 ? 1 : 0)) % Blooms.Length]);
            }
        }

        const float poleHeight = 6.6f;
        float poleX = set.HallHalfWidth - 2.2f;
        for (float z = set.HallStartZ + 3f; z < set.HallEndZ; z += 6f)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                set.Box(V(0.12f, poleHeight, 0.12f), V(side * poleX, back + (poleHeight / 2f), z), Pole, 0.4f, shape: Engine.Visuals.ShapeKind.Cylinder);
            }

            set.Piece(SetPiece.StringLights, V(2f * poleX, 1.5f, 0.2f), V(0, back + poleHeight - 1.5f - 0.05f, z), tint: Bulb);
        }

        set.BothSides(2.45f, -6f, set.RunwayEndZ - 14f, 5f, (x, z, i) =>
            set.Piece(SetPiece.FlowerPot, V(0.6f, 0.95f, 0.6f), V(x, set.FloorTop, z), tint: Blooms[i % Blooms.Length]));

        set.Piece(SetPiece.FlowerArch, V(5.6f, 5.4f, 0.6f), V(0, 0f, -16.3f), tint: Blooms[0]);
        set.Piece(SetPiece.FlowerArch, V(9.6f, 6.8f, 0.6f), V(0, -0.2f, set.RunwayEndZ + 10.9f), tint: Blooms[2]);
    }
}
