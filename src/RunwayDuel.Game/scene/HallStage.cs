using RunwayDuel.Engine.Mathematics;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>The plain hall, for a concept without a set of its own: lit bars along its walls.</summary>
internal static class HallStage
{
    public static void Dress(SetBuilder set)
    {
        Rgba edge = set.Style.Edge;
        int bar = 0;
        for (float z = set.EntranceZ + 6f; z < set.FarZ - 2f; z += 7.5f, bar++)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                set.Box(V(0.1f, 4.4f, 0.16f), V(side * (set.HallHalfWidth - 0.04f), 5.4f, z), bar % 2 == 0 ? edge : Rgba.FromHex(0x1FD1F9), 0.5f, 1f);
            }
        }
    }
}
