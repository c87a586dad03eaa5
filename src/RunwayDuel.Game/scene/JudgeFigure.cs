using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Finale;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// One seated judge built from a <see cref="JudgeLook"/>: a chest, head and two arms as bones for
/// <see cref="JudgeAnimation"/> to turn, and the chair and legs, which never move, hung on the
/// desk so that all of them are drawn as one. The judge's own axes have the floor under the seat
/// at the origin and face +z. The face is shapes on the head: eyes with pupils, a nose, and a
/// mouth with its brows per expression.
/// </summary>
internal static class JudgeFigure
{
    public const float SeatHeight = 0.4f;

    private const float HeadSize = 0.23f;
    private const float BrowHeight = 0.075f;

    private static readonly Vec3 ChestPivot = V(0, SeatHeight + 0.06f, -0.02f);
    private static readonly Vec3 HeadCentre = V(0, 0.7f, 0);
    private static readonly Vec3 Shoulder = V(0.23f, 0.47f, 0);

    public static JudgeAnimation Build(SceneObject desk, string name, Vec3 at, float yaw, JudgeLook look, SignsController sign, float beat)
    {
        SceneObject root = Node(name, desk, at, V(0, yaw, 0));
        var still = new JudgeSeat(desk, at, yaw);
        Chair(still);
        Legs(still, look);

        SceneObject chest = Node("Chest", root, ChestPivot);
        Shape(chest, ShapeKind.Capsule, V(0.38f, 0.52f, 0.24f), V(0, 0.27f, 0), look.Jacket, 0.35f);
        Shape(chest, ShapeKind.Box, V(0.12f, 0.26f, 0.02f), V(0, 0.36f, 0.115f), look.Shirt, 0.3f, euler: V(-6, 0, 0));
        Shape(chest, ShapeKind.Box, V(0.48f, 0.1f, 0.22f), V(0, 0.46f, -0.01f), look.Jacket, 0.35f);
        Shape(chest, ShapeKind.Cylinder, V(0.1f, 0.12f, 0.1f), V(0, 0.55f, 0), look.Skin, 0.3f);

        SceneObject head = Node("Head", chest, HeadCentre);
        JudgeAnimation animation = root.AddComponent<JudgeAnimation>();
        animation.Torso = chest.Transform;
        animation.Head = head.Transform;
        Face(head, look, animation);
        Hair(head, look);

        foreach (float side in new[] { -1f, 1f })
        {
            // The left arm rests on the desk until the verdict: as shapes on the chest it costs no
            // draw of its own, and its bones only come out when the judge reacts.
            bool left = side < 0;
            SceneObject upper = Node(left ? "UpperArmL" : "UpperArmR", chest, V(side * Shoulder.x, Shoulder.y, Shoulder.z), active: !left);
            Shape(upper, ShapeKind.Capsule, V(0.1f, JudgeAnimation.UpperArmLength + 0.06f, 0.11f), V(0, -JudgeAnimation.UpperArmLength / 2f, 0), look.Jacket, 0.35f);
            SceneObject fore = Node(left ? "ForeArmL" : "ForeArmR", upper, V(0, -JudgeAnimation.UpperArmLength, 0));
            Shape(fore, ShapeKind.Cylinder, V(0.08f, 0.2f, 0.085f), V(0, -0.1f, 0), look.Jacket, 0.35f);
            Shape(fore, ShapeKind.Cylinder, V(0.075f, 0.03f, 0.075f), V(0, -0.19f, 0), look.Shirt, 0.3f);
            Shape(fore, ShapeKind.Box, V(0.06f, 0.09f, 0.045f), V(0, -JudgeAnimation.ForeArmLength + 0.03f, 0), look.Skin, 0.3f);
            if (left)
            {
                animation.UpperArmL = upper.Transform;
                animation.ForeArmL = fore.Transform;
                animation.RestingArm = RestingArm(chest, look);
            }
            else
            {
                animation.UpperArmR = upper.Transform;
                animation.ForeArmR = fore.Transform;
            }
        }

        animation.Sign = sign;
        animation.OnWin = look.OnWin;
        animation.OnLoss = look.OnLoss;
        animation.Beat = beat;
        return animation;
    }

    private static void Chair(JudgeSeat seat)
    {
        var frame = Rgba.FromHex(0x2A2536);
        var gold = Rgba.FromHex(0xD4AF37);
        seat.Shape(ShapeKind.Cylinder, V(0.46f, 0.04f, 0.46f), V(0, 0.02f, -0.04f), frame, 0.7f);
        seat.Shape(ShapeKind.Cylinder, V(0.07f, SeatHeight - 0.08f, 0.07f), V(0, (SeatHeight / 2f) - 0.02f, -0.04f), gold, 0.8f);
        seat.Shape(ShapeKind.Box, V(0.5f, 0.08f, 0.46f), V(0, SeatHeight - 0.04f, -0.04f), frame, 0.6f);
        seat.Shape(ShapeKind.Box, V(0.52f, 0.5f, 0.07f), V(0, SeatHeight + 0.3f, -0.3f), frame, 0.6f, V(-6, 0, 0));
        seat.Shape(ShapeKind.Box, V(0.54f, 0.05f, 0.09f), V(0, SeatHeight + 0.56f, -0.33f), gold, 0.8f, glow: 0.3f);
    }

    private static void Legs(JudgeSeat seat, JudgeLook look)
    {
        var shoe = Rgba.FromHex(0x15131C);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * 0.1f;
            // Plain cylinders: the desk's front hides the legs from every shot but a glimpse.
            seat.Shape(ShapeKind.Cylinder, V(0.15f, 0.46f, 0.16f), V(x, SeatHeight + 0.07f, 0.16f), look.Trousers, 0.3f, V(90, 0, 0));
            seat.Shape(ShapeKind.Cylinder, V(0.12f, 0.46f, 0.13f), V(x, 0.27f, 0.38f), look.Trousers, 0.3f);
            seat.Shape(ShapeKind.Box, V(0.1f, 0.07f, 0.22f), V(x, 0.035f, 0.44f), shoe, 0.6f);
        }
    }

    /// <summary>The left arm bent with its hand on the desk, in the chest's axes, as its bones would hold it there.</summary>
    private static MeshVisual[] RestingArm(SceneObject chest, JudgeLook look)
    {
        Vec3 shoulder = V(-Shoulder.x, Shoulder.y, Shoulder.z);
        Vec3 hand = V(-0.16f, 0.79f, 0.36f) - ChestPivot;
        Vec3 elbow = V(-0.27f, 0.22f, 0.13f);
        Vec3 wrist = hand + ((elbow - hand).Normalized * 0.03f);
        return
        [
            Limb(chest, ShapeKind.Capsule, shoulder, elbow, 0.1f, 0.06f, look.Jacket),
            Limb(chest, ShapeKind.Cylinder, elbow, wrist, 0.08f, 0f, look.Jacket),
            SceneKit.Shape(chest, ShapeKind.Box, V(0.06f, 0.045f, 0.09f), hand, look.Skin, 0.3f),
        ];
    }

    /// <summary>A limb's shape between two joints: a capsule or cylinder along y turned onto the line between them.</summary>
    private static MeshVisual Limb(SceneObject owner, ShapeKind shape, Vec3 from, Vec3 to, float width, float overlap, Rgba color)
    {
        Vec3 d = to - from;
        float length = d.Length;
        Vec3 along = d / length;
        float pitch = MathF.Acos(Math.Clamp(along.y, -1f, 1f)) * 180f / MathF.PI;
        float yaw = MathF.Atan2(along.x, along.z) * 180f / MathF.PI;
        return SceneKit.Shape(owner, shape, V(width, length + overlap, width * 1.08f), (from + to) / 2f, color, 0.35f, euler: V(pitch, yaw, 0));
    }

    private static void Face(SceneObject head, JudgeLook look, JudgeAnimation animation)
    {
        // The features are flat discs and a small cone rather than spheres: at the size a face is
        // seen they read the same, for a tenth of the triangles a software renderer has to set up.
        Shape(head, ShapeKind.Sphere, V(HeadSize * 0.88f, HeadSize * 1.08f, HeadSize), Vec3.Zero, look.Skin, 0.35f);
        var facing = V(90, 0, 0);
        foreach (float side in new[] { -1f, 1f })
        {
            Shape(head, ShapeKind.Cylinder, V(0.05f, 0.02f, 0.035f), V(side * 0.1f, 0.005f, 0f), look.Skin, 0.3f, euler: V(0, 0, 90));
            Shape(head, ShapeKind.Cylinder, V(0.046f, 0.01f, 0.032f), V(side * 0.043f, 0.026f, 0.102f), Rgba.FromHex(0xFBFAF6), 0.6f, euler: facing);
            Shape(head, ShapeKind.Cylinder, V(0.022f, 0.01f, 0.024f), V(side * 0.043f, 0.025f, 0.109f), look.Eyes, 0.8f, euler: facing);
        }

        Shape(head, ShapeKind.Cone, V(0.032f, 0.04f, 0.03f), V(0, -0.012f, 0.118f), Rgba.Mix(look.Skin, Rgba.FromHex(0x5A3020), 0.12f), 0.3f, euler: V(-90, 0, 0));

        // One mouth with its brows per expression, in JudgeFace order, all on the head so that the
        // face is drawn with it; the animation shows one at a time by making the others clear.
        // Brows lift for joy and pinch at the middle for disappointment.
        Rgba brow = Rgba.Mix(look.Hair, Rgba.FromHex(0x1A1210), 0.35f);
        var inside = Rgba.FromHex(0x4A1420);
        MeshVisual[] neutral = [.. Brows(head, brow, 0f, 0f), Shape(head, ShapeKind.Box, V(0.056f, 0.013f, 0.012f), V(0, -0.062f, 0.104f), look.Lips, 0.5f)];
        MeshVisual[] smile = [.. Brows(head, brow, 8f, 0.006f), .. Arc(head, look.Lips, 18f)];
        MeshVisual[] cheer =
        [
            .. Brows(head, brow, 14f, 0.014f),
            Shape(head, ShapeKind.Cylinder, V(0.062f, 0.012f, 0.05f), V(0, -0.066f, 0.104f), look.Lips, 0.5f, euler: facing),
            Shape(head, ShapeKind.Cylinder, V(0.048f, 0.012f, 0.036f), V(0, -0.066f, 0.108f), inside, 0.3f, euler: facing),
        ];
        MeshVisual[] frown = [.. Brows(head, brow, -16f, 0f), .. Arc(head, look.Lips, -18f)];
        animation.Faces = [neutral, smile, cheer, frown];
        foreach (MeshVisual[] hidden in new[] { smile, cheer, frown })
        {
            foreach (MeshVisual part in hidden)
            {
                part.Color = part.Color.WithAlpha(0);
            }
        }
    }

    /// <summary>Both brows, their outer ends raised by <paramref name="tilt"/> degrees (lowered for a negative one).</summary>
    private static MeshVisual[] Brows(SceneObject head, Rgba color, float tilt, float lift) =>
        [.. new[] { -1f, 1f }.Select(side => Shape(head, ShapeKind.Box, V(0.052f, 0.012f, 0.014f), V(side * 0.045f, BrowHeight + lift, 0.1f), color, 0.2f, euler: V(0, 0, side * tilt)))];

    /// <summary>A mouth as three short strokes, its corners turned up (a positive angle) or down.</summary>
    private static MeshVisual[] Arc(SceneObject head, Rgba lips, float corners)
    {
        float rise = corners > 0 ? 0.008f : -0.008f;
        return
        [
            Shape(head, ShapeKind.Box, V(0.03f, 0.013f, 0.012f), V(0, -0.066f, 0.106f), lips, 0.5f),
            Shape(head, ShapeKind.Box, V(0.024f, 0.012f, 0.012f), V(-0.024f, -0.066f + rise, 0.103f), lips, 0.5f, euler: V(0, 0, -corners)),
            Shape(head, ShapeKind.Box, V(0.024f, 0.012f, 0.012f), V(0.024f, -0.066f + rise, 0.103f), lips, 0.5f, euler: V(0, 0, corners)),
        ];
    }

    private static void Hair(SceneObject head, JudgeLook look)
    {
        Rgba hair = look.Hair;
        switch (look.Style)
        {
            case JudgeHair.Bun:
                Shape(head, ShapeKind.Sphere, V(0.215f, 0.2f, 0.22f), V(0, 0.045f, -0.018f), hair, 0.6f);
                Shape(head, ShapeKind.Sphere, V(0.12f, 0.12f, 0.12f), V(0, 0.13f, -0.1f), hair, 0.6f);
                break;
            case JudgeHair.Short:
                Shape(head, ShapeKind.Sphere, V(0.215f, 0.17f, 0.23f), V(0, 0.06f, -0.012f), hair, 0.4f);
                break;
            case JudgeHair.Long:
                Shape(head, ShapeKind.Sphere, V(0.23f, 0.22f, 0.235f), V(0, 0.04f, -0.02f), hair, 0.5f);
                Shape(head, ShapeKind.Box, V(0.24f, 0.34f, 0.09f), V(0, -0.12f, -0.08f), hair, 0.5f, euler: V(-6, 0, 0));
                break;
            case JudgeHair.Curls:
                foreach ((float x, float y, float z) in new[] { (-0.075f, 0.07f, -0.01f), (0.075f, 0.07f, -0.01f), (0f, 0.1f, -0.05f), (0f, 0.04f, -0.1f) })
                {
                    Shape(head, ShapeKind.Sphere, V(0.13f, 0.12f, 0.13f), V(x, y, z), hair, 0.35f);
                }

                break;
            default:
                // A bald judge wears a little shine and a grey fringe above the ears.
                Shape(head, ShapeKind.Box, V(0.21f, 0.04f, 0.1f), V(0, -0.005f, -0.07f), hair, 0.3f);
                break;
        }
    }
}
