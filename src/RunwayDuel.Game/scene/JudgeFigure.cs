using System.Numerics;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Finale;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Runway;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// One seated judge built from a <see cref="JudgeLook"/>: a figure of the models' own kind (a rig
/// of their bones, the smooth body and what the judge wears, both drawn by a host) sat down with
/// the thighs forward and the knees bent, for <see cref="JudgeAnimation"/> to turn, and the
/// chair, which never moves, hung on the desk so that every chair is drawn with it. The judge's
/// own axes have the floor under the seat at the origin and face +z.
/// </summary>
internal static class JudgeFigure
{
    /// <summary>
    /// A low seat, the hips a little under the knees: so the judges' heads sit under the signs
    /// they raise rather than behind them, for a camera in front of the desk.
    /// </summary>
    public const float SeatHeight = 0.34f;

    private const float SeatedHipY = 0.44f;

    /// <summary>How far back on the seat the hips sit, so the thighs lie on it and the back nears the chair's.</summary>
    private const float HipsBack = -0.07f;

    private const float Degrees = MathF.PI / 180f;

    public static JudgeAnimation Build(SceneObject desk, string name, Vec3 at, float yaw, JudgeLook look, int place, SignsController sign, float beat)
    {
        SceneObject root = Node(name, desk, at, V(0, yaw, 0));
        Chair(new JudgeSeat(desk, at, yaw));

        var rig = new ModelRig(root);
        rig[BodyBone.Hips].LocalPosition = V(0, SeatedHipY, HipsBack);
        rig.Figure(root, FigureLook.Body, FigureStyles.IndexOf(look.Style));
        rig.Figure(Node("Attire", root), FigureLook.Attire, place);
        Sit(rig, place);

        JudgeAnimation animation = root.AddComponent<JudgeAnimation>();
        animation.Bones = rig.Bones;
        animation.Sign = sign;
        animation.OnWin = look.OnWin;
        animation.OnLoss = look.OnLoss;
        animation.Beat = beat;
        return animation;
    }

    /// <summary>
    /// The legs of a seated figure, which stay so: each thigh turned ahead and a little out, rising
    /// to a knee at the height a shin stands on the floor, the shin back down, the foot flat; every
    /// other judge sits a little wider.
    /// </summary>
    private static void Sit(ModelRig rig, int place)
    {
        float splay = place % 2 == 0 ? 5f : 9f;
        float hip = SeatedHipY - (BodyLayout.HipY - BodyLayout.ThighY);
        float rise = MathF.Asin((BodyLayout.KneeY - hip) / (BodyLayout.ThighY - BodyLayout.KneeY)) / Degrees;
        foreach (float side in new[] { -1f, 1f })
        {
            Quaternion thigh = Quaternion.CreateFromYawPitchRoll(side * splay * Degrees, (-90f - rise) * Degrees, 0f);
            rig[BodyBones.OnSide(BodyBone.ThighL, side)].LocalRotation = thigh;
            rig[BodyBones.OnSide(BodyBone.ShinL, side)].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (92f + rise) * Degrees);
            rig[BodyBones.OnSide(BodyBone.FootL, side)].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -2f * Degrees);
        }
    }

    private static void Chair(JudgeSeat seat)
    {
        var frame = Rgba.FromHex(0x2A2536);
        var gold = Rgba.FromHex(0xD4AF37);
        seat.Shape(ShapeKind.Cylinder, V(0.46f, 0.04f, 0.46f), V(0, 0.02f, -0.06f), frame, 0.7f);
        seat.Shape(ShapeKind.Cylinder, V(0.07f, SeatHeight - 0.08f, 0.07f), V(0, (SeatHeight / 2f) - 0.02f, -0.06f), gold, 0.8f);
        seat.Shape(ShapeKind.Box, V(0.46f, 0.07f, 0.44f), V(0, SeatHeight - 0.035f, -0.06f), frame, 0.6f);
        seat.Shape(ShapeKind.Box, V(0.48f, 0.5f, 0.07f), V(0, SeatHeight + 0.3f, -0.3f), frame, 0.6f, V(-8, 0, 0));
        seat.Shape(ShapeKind.Box, V(0.5f, 0.05f, 0.09f), V(0, SeatHeight + 0.56f, -0.34f), gold, 0.8f, glow: 0.3f);
    }
}
