using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>The hall around the runway: floor, entrance stage, side walls and a backdrop in the concept's colours.</summary>
internal static class StageDecor
{
    public static SceneObject Build(ConceptPalette palette, float runwayEndZ)
    {
        SceneObject root = Node("Stage", null);
        float length = runwayEndZ + 40f;
        float centerZ = (runwayEndZ - 30f) / 2f;
        Shape(root, ShapeKind.Box, V(40f, 0.2f, length), V(0, -0.45f, centerZ), Rgba.FromHex(0x17142A), 0.3f);

        Shape(root, ShapeKind.Box, V(5f, 0.3f, 8.5f), V(0, -0.15f, -11.75f), Rgba.FromHex(0x2A2540), 0.8f);

        foreach (float side in new[] { -1f, 1f })
        {
            Shape(root, ShapeKind.Box, V(0.4f, 6f, length), V(side * 12f, 2.6f, centerZ), Rgba.FromHex(0x221E38), 0.2f);
            Shape(root, ShapeKind.Box, V(0.1f, 0.12f, length), V(side * 11.75f, 4.8f, centerZ), palette.Swatches[2], 0.5f, 1f);
            Shape(root, ShapeKind.Box, V(4f, 0.6f, length - 12f), V(side * 6.5f, 0.1f, centerZ + 4f), Rgba.FromHex(0x2B2645), 0.3f);
        }

        Shape(root, ShapeKind.Box, V(24f, 9f, 0.4f), V(0, 3.5f, runwayEndZ + 14f), palette.Swatches[0].Scaled(0.8f), 0.3f);
        Shape(root, ShapeKind.Box, V(14f, 0.2f, 0.45f), V(0, 6.5f, runwayEndZ + 13.9f), palette.Swatches[1], 0.5f, 1f);
        Shape(root, ShapeKind.Box, V(14f, 0.2f, 0.45f), V(0, 1.5f, runwayEndZ + 13.9f), palette.Swatches[2], 0.5f, 1f);
        return root;
    }
}
