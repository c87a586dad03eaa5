using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Finale;
using RunwayDuel.Game.Looks;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// The judges' desk on the end platform: five judges in a row, each holding up one of the signs.
/// The desk stands just behind the posing spot on the player's side, turned to face the finale
/// camera rather than the models, as a panel faces the audience in a studio, and the judges sit
/// turned on their chairs toward where the models pose, following the model on show with chest
/// and head. So nothing of it ever stands between the camera and a posing model, and the raised
/// signs read beside the model rather than over it.
/// </summary>
internal static class JudgesPanel
{
    /// <summary>
    /// The desk's middle in the end platform's axes (turned 180°: this is 2.55 units to the
    /// player's side of the middle and half a unit upstage of where the models stop), and its
    /// turn, which faces its front toward the finale camera with a slight lean to the stage.
    /// </summary>
    public static readonly Vec3 DeskCentre = V(-2.55f, -0.2f, 4.9f);

    public static readonly Vec3 DeskTurn = V(0, 160, 0);

    /// <summary>The signs stand this far apart along the desk, held over its top.</summary>
    public const float SignSpacing = 0.44f;

    /// <summary>A judge sits this far behind the sign they hold and a little to its left, so the right hand reaches it.</summary>
    private static readonly Vec3 SeatFromSign = V(-0.12f, 0, -0.4f);

    private const float DeskWidth = 2.6f;
    private const float DeskTop = 0.74f;

    private static readonly JudgeLook[] Cast =
    [
        new(FigureStyles.Judges[0], JudgeReaction.Applaud, JudgeReaction.HeadShake),
        new(FigureStyles.Judges[1], JudgeReaction.Cheer, JudgeReaction.Shrug),
        new(FigureStyles.Judges[2], JudgeReaction.ThumbsUp, JudgeReaction.PoliteClap),
        new(FigureStyles.Judges[3], JudgeReaction.HandOnHeart, JudgeReaction.HeadShake),
        new(FigureStyles.Judges[4], JudgeReaction.Applaud, JudgeReaction.PoliteClap),
    ];

    public static int JudgeCount => Cast.Length;

    /// <summary>Where sign <paramref name="index"/> stands along the desk, in the desk's own axes.</summary>
    public static Vec3 SignPlace(int index, int count) => V((index - ((count - 1) / 2f)) * SignSpacing, 0, 0);

    /// <summary>
    /// The same place in the axes of the signs' group, which stands at the desk's middle unturned:
    /// a turned group would put a float's worth of noise into the heights the signs are held at.
    /// </summary>
    public static Vec3 SignPlaceInGroup(int index, int count) =>
        EulerMath.Rotate(EulerMath.ToQuaternion(DeskTurn), SignPlace(index, count));

    /// <summary>The desk, its props and one judge per sign, on the end platform <paramref name="platform"/>.</summary>
    public static void Build(SceneObject platform, SignsController[] signs, Rgba light)
    {
        SceneObject desk = Node("JudgesDesk", platform, DeskCentre, DeskTurn);
        Desk(desk, light);
        for (int i = 0; i < signs.Length && i < Cast.Length; i++)
        {
            Vec3 seat = SignPlace(i, signs.Length) + SeatFromSign;

            // Each chair is turned most of the way to where the models pose, the farther from the
            // stage the more, as a panel sits in a shallow curve; the chest and head turn the rest.
            float yaw = -24f - (3.5f * i);
            JudgeFigure.Build(desk, $"Judge {i + 1}", seat, yaw, Cast[i], i, signs[i], 0.13f * i);
        }
    }

    private static void Desk(SceneObject desk, Rgba light)
    {
        // A marble top over a front in a deep shade of the concept's light, so the desk belongs to the show's colours.
        var top = Rgba.FromHex(0xF5F0E6);
        Rgba front = Rgba.Mix(Rgba.FromHex(0x1E1B2E), light, 0.28f);
        Shape(desk, ShapeKind.Box, V(DeskWidth, 0.06f, 0.5f), V(0, DeskTop, 0.02f), top, 0.7f);
        Shape(desk, ShapeKind.Box, V(DeskWidth, DeskTop - 0.06f, 0.05f), V(0, (DeskTop / 2f) - 0.01f, 0.25f), front, 0.6f);
        Shape(desk, ShapeKind.Box, V(DeskWidth, 0.035f, 0.03f), V(0, DeskTop - 0.06f, 0.28f), light, 0.5f, 1f);
        Shape(desk, ShapeKind.Box, V(DeskWidth, 0.035f, 0.03f), V(0, 0.06f, 0.28f), light, 0.5f, 1f);
        foreach (float side in new[] { -1f, 1f })
        {
            Shape(desk, ShapeKind.Box, V(0.05f, DeskTop - 0.06f, 0.5f), V(side * ((DeskWidth / 2f) - 0.025f), (DeskTop / 2f) - 0.01f, 0.02f), front, 0.6f);
        }

        // A glass and a score pad at each place, and the trophy at the far end, clear of every face.
        for (int i = 0; i < Cast.Length; i++)
        {
            float x = SignPlace(i, Cast.Length).x;
            Shape(desk, ShapeKind.Box, V(0.2f, 0.012f, 0.14f), V(x - 0.2f, DeskTop + 0.036f, -0.02f), Rgba.FromHex(0xFAFAFA), 0.2f, euler: V(0, 12, 0));
            Shape(desk, ShapeKind.Cylinder, V(0.06f, 0.13f, 0.06f), V(x + 0.22f, DeskTop + 0.095f, -0.1f), Rgba.FromHex(0xBFE3F2), 0.95f, 0.2f);
        }

        var gold = Rgba.FromHex(0xE6C24A);
        float end = (DeskWidth / 2f) - 0.16f;
        Shape(desk, ShapeKind.Box, V(0.14f, 0.06f, 0.14f), V(end, DeskTop + 0.06f, 0.08f), Rgba.FromHex(0x2A2536), 0.6f);
        Shape(desk, ShapeKind.Cylinder, V(0.035f, 0.12f, 0.035f), V(end, DeskTop + 0.15f, 0.08f), gold, 0.9f, 0.2f);
        Shape(desk, ShapeKind.Cone, V(0.16f, 0.14f, 0.16f), V(end, DeskTop + 0.28f, 0.08f), gold, 0.9f, 0.2f, euler: V(180, 0, 0));
    }
}
