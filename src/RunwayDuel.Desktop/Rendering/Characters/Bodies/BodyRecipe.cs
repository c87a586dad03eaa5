/*
 * Turns a figure's style into an ordered list of simple solids and wraps it in the distance field
 * from which the mesh, its bone weights and its share of hair are taken. One helper per body
 * region appends to the same list, and the paired parts run once for each side. Order matters,
 * because the field folds the solids one after another, each blending into the result so far. Each
 * added solid also carries a bone and a mesh detail, so changing one shifts skinning and triangle
 * size as well as shape.
 */
using System.Numerics;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Runway;
using static RunwayDuel.Desktop.Rendering.Characters.Bodies.SdfPrimitive;

namespace RunwayDuel.Desktop.Rendering.Characters.Bodies;

/// <summary>
/// The solids of a figure, in the bind pose: a stylised fashion figure (long neck, narrow waist,
/// a mitten hand with a thumb, a foot with an arch and a heel), shaped by the style's proportions.
/// Every measure is in metres around the rig's joints, so that the body fits the bones it moves with.
/// </summary>
internal static class BodyRecipe
{
    /// <summary>
    /// Target edge lengths in metres. Influences averages them by nearness, so a point equally far
    /// from a torso and a limb solid asks for (0.026 + 0.024) / 2 = 0.025.
    /// </summary>
    private const float TorsoDetail = 0.026f;
    private const float LimbDetail = 0.024f;
    private const float HeadDetail = 0.016f;
    private const float FaceDetail = 0.009f;
    private const float HandDetail = 0.011f;
    private const float FootDetail = 0.012f;

    /// <summary>
    /// The sign multiplies X offsets and also picks the bone through OnSide, so a mirrored solid
    /// and its bone stay on the same side.
    /// </summary>
    private static readonly float[] Sides = [-1f, 1f];

    public static BodySdf For(FigureStyle style) => new(Solids(style, BindPose.Standard));

    public static List<SdfPrimitive> Solids(FigureStyle style, BindPose pose)
    {
        // The torso goes first because BodySdf throws if the list is empty or opens with a carved
        // solid. Hair follows the head so that it blends onto a finished skull.
        var solids = new List<SdfPrimitive>();
        Torso(solids, style, pose);
        Head(solids, style, pose);
        OwnHair(solids, style, pose);
        foreach (float side in Sides)
        {
            Arm(solids, style, pose, side);
            Leg(solids, style, pose, side);
        }

        foreach (float side in Sides)
        {
            // The arch is carved last, out of the whole sole.
            Vector3 ankle = pose.Joint(BodyBones.OnSide(BodyBone.FootL, side));
            // The ellipsoid's top is at -0.012 + 0.02 = 0.008, so it hollows the sole to about 8
            // mm, on the side toward the midline. An added solid placed after it could fill the
            // hollow again. Influences skips carved solids, so this one gives the skin no weight.
            solids.Add(Ellipsoid(new Vector3(ankle.X - (side * 0.022f), -0.012f, 0.035f), new Vector3(0.026f, 0.02f, 0.05f), Bone(BodyBone.FootL, side), 0.012f, FootDetail, carve: true));
        }

        return solids;
    }

    private static void Torso(List<SdfPrimitive> s, FigureStyle f, BindPose pose)
    {
        int hips = (int)BodyBone.Hips;
        int spine = (int)BodyBone.Spine;
        int chest = (int)BodyBone.Chest;
        s.Add(Ellipsoid(V(0, 0.878f, -0.01f), V(0.146f * f.Hips, 0.112f, 0.098f), hips, 0.02f, TorsoDetail));
        foreach (float side in Sides)
        {
            // The share gives 40% of this solid's weight to the thigh and leaves 60% with the
            // hips, so the seat partly follows the leg when it swings.
            s.Add(Ellipsoid(V(side * 0.058f, 0.838f, -0.04f), V(0.074f * f.Hips, 0.086f, 0.07f), hips, 0.035f, TorsoDetail).SharedWith(Bone(BodyBone.ThighL, side), 0.4f));
        }

        s.Add(Ellipsoid(V(0, 0.93f, 0.018f), V(0.118f * f.Hips, 0.085f, 0.075f), hips, 0.04f, TorsoDetail));
        // Waist scales width and depth but not height. The wide blend also adds flesh: where two
        // solids are equally far away, SmoothMin pushes the surface out by a quarter of the blend,
        // here 0.06 / 4 = 15 mm.
        s.Add(Ellipsoid(V(0, 1.045f, -0.008f), V(0.106f * f.Waist, 0.12f, 0.076f * f.Waist), spine, 0.06f, TorsoDetail));
        // The ribs take only the square root of Shoulders, so they widen less than the shoulder
        // line above: at 1.21 they grow by 1.1 and the line by 1.21.
        s.Add(Ellipsoid(V(0, 1.245f, -0.014f), V(0.114f * MathF.Sqrt(f.Shoulders), 0.15f, 0.084f), chest, 0.05f, TorsoDetail));
        s.Add(Ellipsoid(V(0, 1.322f, -0.018f), V(0.148f * f.Shoulders, 0.075f, 0.078f), chest, 0.045f, TorsoDetail));
        foreach (float side in Sides)
        {
            // A turn of about 17 degrees about the vertical, mirrored by side, so each ellipsoid
            // faces forward and away from the midline.
            Quaternion outward = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * 0.3f);
            s.Add(Ellipsoid(V(side * 0.052f, 1.252f, 0.046f), V(0.048f, 0.045f, 0.044f) * f.Bust, chest, 0.038f, 0.017f, outward));
        }

        // The slope from the neck out to each shoulder, over the collarbones.
        Vector3 neckBase = V(0, 1.45f, -0.024f);
        foreach (float side in Sides)
        {
            Vector3 shoulder = pose.Joint(BodyBones.OnSide(BodyBone.UpperArmL, side));
            // Stops 4 cm short of the shoulder joint, toward the neck, and leaves the joint itself
            // to the arm's own solids. The slope is bound to the chest, not the arm.
            Vector3 end = new(shoulder.X - (side * 0.04f), shoulder.Y - 0.012f, -0.012f);
            s.Add(Cone(neckBase, end, 0.048f, 0.038f * f.Shoulders, chest, 0.045f, TorsoDetail));
        }
    }

    private static void Head(List<SdfPrimitive> s, FigureStyle f, BindPose pose)
    {
        int neck = (int)BodyBone.Neck;
        int head = (int)BodyBone.Head;
        float k = f.HeadSize;
        // A larger Neck makes the neck thinner, not longer, since the cone's end heights are
        // fixed: 1.21 gives 0.043 / 1.1, about 0.039.
        float neckRadius = 0.043f / MathF.Sqrt(f.Neck);
        s.Add(Cone(V(0, 1.385f, -0.014f), V(0, 1.565f, 0.002f), neckRadius * 1.08f, neckRadius * 0.92f, neck, 0.035f, HeadDetail));

        // The head grows about its base, so that a smaller head still sits on the neck.
        Vector3 baseJoint = pose.Joint(BodyBone.Head);
        // Here x and z are offsets from the head joint, while y is a height above the floor for a
        // head of standard size. With k = 0.9, a point 0.1 above the joint lands 0.09 above it.
        // Radii don't pass through here and must be multiplied by k themselves.
        Vector3 H(float x, float y, float z) => baseJoint + (new Vector3(x, y - baseJoint.Y, z) * k);
        s.Add(Ellipsoid(H(0, 1.645f, -0.01f), V(0.077f, 0.098f, 0.09f) * k, head, 0.02f, HeadDetail));
        s.Add(Ellipsoid(H(0, 1.602f, 0.02f), V(0.06f, 0.064f, 0.068f) * k, head, 0.03f, FaceDetail));
        s.Add(Ellipsoid(H(0, 1.552f, 0.048f), V(0.024f, 0.02f, 0.022f) * k, head, 0.03f, FaceDetail));
        s.Add(Ellipsoid(H(0, 1.657f, 0.066f), V(0.052f, 0.016f, 0.02f) * k, head, 0.02f, FaceDetail));
        foreach (float side in Sides)
        {
            s.Add(Ellipsoid(H(side * 0.037f, 1.602f, 0.06f), V(0.027f, 0.024f, 0.022f) * k, head, 0.02f, FaceDetail));
            s.Add(Ellipsoid(H(side * 0.076f, 1.62f, -0.008f), V(0.009f, 0.023f, 0.015f) * k, head, 0.012f, FaceDetail));
        }

        // The nose asks for the finest detail of the figure, since its radii are only 6.5 to 10.5
        // mm and longer edges would flatten it.
        s.Add(Cone(H(0, 1.634f, 0.082f), H(0, 1.603f, 0.099f), 0.0065f * k, 0.0105f * k, head, 0.012f, 0.006f));
    }

    private static void OwnHair(List<SdfPrimitive> s, FigureStyle f, BindPose pose)
    {
        int head = (int)BodyBone.Head;
        float k = f.HeadSize;
        Vector3 baseJoint = pose.Joint(BodyBone.Head);
        // Must match the mapping in Head, or the hair drifts off the skull when HeadSize isn't 1.
        Vector3 H(float x, float y, float z) => baseJoint + (new Vector3(x, y - baseJoint.Y, z) * k);
        switch (f.OwnHair)
        {
            case FigureHair.Crop:
                // The shell stands 0.088 - 0.077 = 11 mm proud of the skull at the sides. Marking
                // it as hair also fades the face's picture there, through the face mask.
                s.Add(Ellipsoid(H(0, 1.672f, -0.014f), V(0.088f, 0.098f, 0.1f) * k, head, 0.01f, HeadDetail, surface: SurfaceKind.Hair));
                break;
            default:
                // Every style but Crop gets this closer shell and a knot behind the head. The
                // shell's front reaches z = 0.074 against the skull's 0.08, which helps keep the
                // forehead bare, and the small blend keeps the hairline distinct.
                s.Add(Ellipsoid(H(0, 1.664f, -0.019f), V(0.081f, 0.097f, 0.093f) * k, head, 0.006f, HeadDetail, surface: SurfaceKind.Hair));
                s.Add(Ellipsoid(H(0, 1.6f, -0.1f), V(0.042f, 0.036f, 0.032f) * k, head, 0.02f, FaceDetail, surface: SurfaceKind.Hair));
                break;
        }
    }

    private static void Arm(List<SdfPrimitive> s, FigureStyle f, BindPose pose, float side)
    {
        int upper = Bone(BodyBone.UpperArmL, side);
        int fore = Bone(BodyBone.ForeArmL, side);
        int hand = Bone(BodyBone.HandL, side);
        Vector3 shoulder = pose.Joint(upper);
        Vector3 elbow = pose.Joint(fore);
        Vector3 wrist = pose.Joint(hand);
        // Limbs scales thickness only. Lengths come from the joints, and the hand's solids keep
        // one size for all styles.
        float l = f.Limbs;

        s.Add(Ellipsoid(shoulder + V(side * -0.006f, -0.03f, -0.002f), V(0.04f, 0.065f, 0.043f) * MathF.Sqrt(f.Shoulders), upper, 0.05f, LimbDetail));
        s.Add(Cone(shoulder + (Vector3.Normalize(elbow - shoulder) * 0.02f), elbow, 0.036f * l, 0.028f * l, upper, 0.04f, LimbDetail));
        s.Add(Cone(elbow, wrist, 0.029f * l, 0.021f * l, fore, 0.02f, LimbDetail));
        Vector3 down = Vector3.Normalize(wrist - elbow);
        // Takes the forearm's rotation so that its long Y axis runs along the bone; without it the
        // muscle would stand upright across a slanted arm.
        s.Add(Ellipsoid(elbow + (down * 0.07f), V(0.031f, 0.075f, 0.029f) * l, fore, 0.03f, LimbDetail, pose.Rotation(fore)));

        // The hand hangs palm in, thumb forward: its own axes are down the arm, across the palm
        // (toward the thumb) and out of the palm (toward the body).
        Quaternion turn = pose.Rotation(hand);
        // Maps to the bone's axes, where Y points back up the arm and X flips with the side. For
        // side 1, (0.048, 0.002, -0.002) becomes (0.002, -0.048, 0.002). Box half-extents are in
        // bone axes too: thickness, length, width.
        Vector3 H(float along, float across, float outOfPalm) => wrist + pose.TurnInBone(hand, new Vector3(-side * outOfPalm, -along, across));
        // Applied before the hand's own turn, so it bends about the bone's Z axis. The sign by
        // side tips the fingers about 7 degrees toward the palm on both hands.
        Quaternion curl = turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * -0.12f);
        s.Add(Box(H(0.048f, 0.002f, -0.002f), V(0.013f, 0.04f, 0.036f), 0.012f, hand, 0.018f, HandDetail, turn));
        s.Add(Box(H(0.118f, 0.0f, 0.006f), V(0.01f, 0.042f, 0.032f), 0.0095f, hand, 0.012f, HandDetail, curl));
        s.Add(Cone(H(0.026f, 0.028f, 0.006f), H(0.082f, 0.037f, 0.013f), 0.0115f, 0.0088f, hand, 0.014f, HandDetail));
    }

    private static void Leg(List<SdfPrimitive> s, FigureStyle f, BindPose pose, float side)
    {
        int thigh = Bone(BodyBone.ThighL, side);
        int shin = Bone(BodyBone.ShinL, side);
        int foot = Bone(BodyBone.FootL, side);
        Vector3 hip = pose.Joint(thigh);
        Vector3 knee = pose.Joint(shin);
        Vector3 ankle = pose.Joint(foot);
        float l = f.Limbs;
        float x = hip.X;

        // Both ends sit on joints, so the cone's length follows the pose. The square root lets
        // wide hips thicken the thigh only a little.
        s.Add(Cone(hip, knee, 0.08f * l * MathF.Sqrt(f.Hips), 0.048f * l, thigh, 0.04f, LimbDetail));
        s.Add(Ellipsoid(new Vector3(x + (side * 0.008f), 0.7f, 0.008f), V(0.064f, 0.15f, 0.066f) * l, thigh, 0.045f, LimbDetail));
        s.Add(Ellipsoid(knee + V(0, -0.005f, 0.012f), V(0.044f, 0.048f, 0.043f) * l, shin, 0.03f, LimbDetail));
        s.Add(Ellipsoid(knee + V(side * 0.004f, -0.14f, -0.016f), V(0.042f, 0.11f, 0.046f) * l, shin, 0.035f, LimbDetail));
        s.Add(Cone(knee, ankle, 0.043f * l, 0.026f * l, shin, 0.03f, LimbDetail));

        // The toes have a skin bone of their own, so the front of the foot can bend apart from the
        // rest.
        int toes = SkinBones.ToesOf(side);
        float inner = -side;
        s.Add(Ellipsoid(ankle + V(0, -0.006f, -0.006f), V(0.028f, 0.03f, 0.03f), foot, 0.02f, FootDetail));
        // From here on the foot uses fixed heights and the hip's X, so it relies on a bind pose
        // with the foot straight below the hip and the floor at zero. The undersides must stay
        // level: 0.037 - 0.032 = 0.005 at the heel, 0.0205 - 0.016 = 0.0045 at the toes.
        s.Add(Ellipsoid(new Vector3(x, 0.037f, -0.036f), V(0.028f, 0.032f, 0.032f), foot, 0.02f, FootDetail));
        s.Add(Cone(new Vector3(x, 0.046f, -0.01f), new Vector3(x + (inner * 0.004f), 0.022f, 0.112f), 0.029f, 0.022f, foot, 0.03f, FootDetail));
        s.Add(Ellipsoid(new Vector3(x + (inner * 0.004f), 0.0245f, 0.118f), V(0.035f, 0.02f, 0.03f), foot, 0.02f, FootDetail));
        s.Add(Ellipsoid(new Vector3(x + (inner * 0.008f), 0.0205f, 0.158f), V(0.031f, 0.016f, 0.03f), toes, 0.018f, FootDetail));
    }

    /// <summary>
    /// Takes the left-hand bone as the name of the pair, and OnSide picks the one for the given
    /// sign.
    /// </summary>
    private static int Bone(BodyBone leftBone, float side) => (int)BodyBones.OnSide(leftBone, side);

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
