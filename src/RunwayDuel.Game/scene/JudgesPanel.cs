using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// The three judges seated at the end platform's table, facing the models (along +z of the node
/// they are built on), and the few things on the table in front of them. Only to be seen.
/// </summary>
internal static class JudgesPanel
{
    // The middle judge sits off centre, to the right of the signs, so no head hides a score from the finale camera.
    private static readonly float[] Seats = [-2.4f, 0.7f, 2.4f];

    private static readonly JudgeLook[] Cast =
    [
        new(Rgba.FromHex(0x15151C), Rgba.FromHex(0xF4F1EA), Rgba.FromHex(0xF1C9A5), Rgba.FromHex(0xE9E2D0), JudgeHair.Bun),
        new(Rgba.FromHex(0xD61F69), Rgba.FromHex(0x1B1B22), Rgba.FromHex(0x8D5524), Rgba.FromHex(0x121014), JudgeHair.Short),
        new(Rgba.FromHex(0xF2EEE8), Rgba.FromHex(0x2B2B35), Rgba.FromHex(0xE8B996), Rgba.FromHex(0xA8321E), JudgeHair.Long),
    ];

    public static void Build(SceneObject parent, Vec3 at)
    {
        SceneObject judges = Node("Judges", parent, at);
        var chair = Rgba.FromHex(0x2A2536);
        var gold = Rgba.FromHex(0xD4AF37);
        for (int i = 0; i < Seats.Length; i++)
        {
            float x = Seats[i];
            JudgeLook judge = Cast[i];

            Shape(judges, ShapeKind.Cylinder, V(0.5f, 0.04f, 0.5f), V(x, 0.02f, -0.02f), chair, 0.7f);
            Shape(judges, ShapeKind.Cylinder, V(0.08f, 0.42f, 0.08f), V(x, 0.23f, -0.02f), gold, 0.8f);
            Shape(judges, ShapeKind.Box, V(0.56f, 0.08f, 0.52f), V(x, 0.47f, -0.02f), chair, 0.6f);
            Shape(judges, ShapeKind.Box, V(0.58f, 0.42f, 0.07f), V(x, 0.74f, -0.3f), chair, 0.6f);
            Shape(judges, ShapeKind.Box, V(0.6f, 0.05f, 0.09f), V(x, 0.96f, -0.3f), gold, 0.8f, 0.3f);

            Shape(judges, ShapeKind.Box, V(0.36f, 0.14f, 0.44f), V(x, 0.56f, 0.18f), judge.Trousers, 0.3f);
            Shape(judges, ShapeKind.Box, V(0.3f, 0.48f, 0.12f), V(x, 0.28f, 0.4f), judge.Trousers, 0.3f);
            Shape(judges, ShapeKind.Box, V(0.42f, 0.56f, 0.27f), V(x, 0.8f, -0.04f), judge.Jacket, 0.4f, euler: V(6, 0, 0));
            Shape(judges, ShapeKind.Box, V(0.5f, 0.12f, 0.26f), V(x, 1.03f, -0.05f), judge.Jacket, 0.4f);
            Shape(judges, ShapeKind.Cylinder, V(0.11f, 0.12f, 0.11f), V(x, 1.12f, -0.02f), judge.Skin, 0.3f);
            Shape(judges, ShapeKind.Sphere, V(0.21f, 0.25f, 0.23f), V(x, 1.26f, 0f), judge.Skin, 0.35f);
            foreach (float side in new[] { -1f, 1f })
            {
                Shape(judges, ShapeKind.Box, V(0.1f, 0.36f, 0.11f), V(x + (side * 0.25f), 0.88f, 0.06f), judge.Jacket, 0.4f, euler: V(-32, 0, 0));
                Shape(judges, ShapeKind.Box, V(0.09f, 0.08f, 0.38f), V(x + (side * 0.2f), 0.85f, 0.34f), judge.Jacket, 0.4f);
                Shape(judges, ShapeKind.Sphere, V(0.08f, 0.05f, 0.1f), V(x + (side * 0.18f), 0.85f, 0.55f), judge.Skin, 0.3f);
            }

            Hair(judges, x, judge);
        }
    }

    /// <summary>A score pad, a glass and a name card in front of each seat, and a trophy for the winner in the middle.</summary>
    public static void Props(SceneObject table, Vec3 top)
    {
        foreach (float x in Seats)
        {
            Shape(table, ShapeKind.Box, V(0.26f, 0.012f, 0.18f), top + V(x - 0.05f, 0.006f, -0.12f), Rgba.FromHex(0xFAFAFA), 0.2f);
            Shape(table, ShapeKind.Cylinder, V(0.07f, 0.15f, 0.07f), top + V(x + 0.32f, 0.075f, -0.18f), Rgba.FromHex(0xBFE3F2), 0.95f, 0.2f);
            Shape(table, ShapeKind.Box, V(0.34f, 0.1f, 0.03f), top + V(x, 0.05f, 0.3f), Rgba.FromHex(0x1E1B2E), 0.6f);
        }

        var gold = Rgba.FromHex(0xE6C24A);
        Shape(table, ShapeKind.Box, V(0.16f, 0.06f, 0.16f), top + V(1.55f, 0.03f, 0.05f), Rgba.FromHex(0x2A2536), 0.6f);
        Shape(table, ShapeKind.Cylinder, V(0.04f, 0.14f, 0.04f), top + V(1.55f, 0.13f, 0.05f), gold, 0.9f, 0.2f);
        Shape(table, ShapeKind.Cone, V(0.18f, 0.16f, 0.18f), top + V(1.55f, 0.28f, 0.05f), gold, 0.9f, 0.2f, euler: V(180, 0, 0));
    }

    private static void Hair(SceneObject judges, float x, JudgeLook judge)
    {
        switch (judge.Style)
        {
            case JudgeHair.Bun:
                Shape(judges, ShapeKind.Sphere, V(0.23f, 0.22f, 0.24f), V(x, 1.3f, -0.02f), judge.Hair, 0.6f);
                Shape(judges, ShapeKind.Sphere, V(0.13f, 0.13f, 0.13f), V(x, 1.36f, -0.14f), judge.Hair, 0.6f);
                break;
            case JudgeHair.Short:
                Shape(judges, ShapeKind.Sphere, V(0.23f, 0.19f, 0.245f), V(x, 1.32f, -0.015f), judge.Hair, 0.4f);
                break;
            default:
                Shape(judges, ShapeKind.Sphere, V(0.25f, 0.24f, 0.25f), V(x, 1.3f, -0.02f), judge.Hair, 0.5f);
                Shape(judges, ShapeKind.Box, V(0.26f, 0.38f, 0.1f), V(x, 1.1f, -0.1f), judge.Hair, 0.5f, euler: V(-8, 0, 0));
                break;
        }
    }
}
