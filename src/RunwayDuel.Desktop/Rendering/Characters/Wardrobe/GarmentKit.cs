using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Desktop.Rendering.Characters.Garments;
using RunwayDuel.Game.Runway;
using static RunwayDuel.Desktop.Rendering.Characters.Garments.Cut;

namespace RunwayDuel.Desktop.Rendering.Characters.Wardrobe;

/// <summary>
/// Recipes for the pieces most garments are made of, in the words of a cut: a top of a neckline,
/// hem and sleeve length; a band or a trim along an edge; a skirt; trousers; a shoe of an upper, a
/// sole and a heel; gloves; hair. A concept's catalogue combines them with its own fabrics.
/// </summary>
internal static class GarmentKit
{
    private static readonly float[] Sides = [-1f, 1f];

    /// <summary>How much a tiered skirt swings at its hem when it does not say.</summary>
    private const float TierSway = 0.35f;

    /// <summary>A top: the torso from <paramref name="hem"/> up to its neckline, with sleeves down to <paramref name="sleeve"/> metres from the shoulder.</summary>
    public static ShellPart Top(Fabric fabric, Region neckline, float hem, float sleeve = 0f, float ease = 0f, float offset = Layer.Top, int relax = 2) =>
        new(And(Or(Bodice(neckline), And(Sleeves(sleeve), neckline)), Above(hem)), fabric, offset, Loose(ease), relax);

    /// <summary>A strip round the torso between two heights (a belt, a waistband, a sash), over what is worn there.</summary>
    public static ShellPart Belt(Fabric fabric, float y, float width, float offset) =>
        new(And(Not(Part(BodyPart.Arms | BodyPart.Hands)), Above(y - (width / 2f)), Below(y + (width / 2f))), fabric, offset, Relax: 3);

    /// <summary>A band along the neckline's edge inside a top (a trim, a collar's binding).</summary>
    public static ShellPart NecklineTrim(Fabric fabric, Region neckline, float width, float offset) =>
        new(And(Bodice(Everywhere), Band(neckline, width)), fabric, offset, Relax: 1);

    /// <summary>A band round each sleeve's hem.</summary>
    public static ShellPart Cuffs(Fabric fabric, float sleeve, float width, float offset) =>
        new(And(Part(BodyPart.Arms), (in SurfacePoint p) => MathF.Min(sleeve - p.AlongArm, p.AlongArm - (sleeve - width))), fabric, offset, Relax: 1);

    /// <summary>Narrow lines down the front at these distances from the middle: a corset's boning, pintucks, a placket.</summary>
    public static ShellPart Lines(Fabric fabric, float[] across, float width, float from, float to, float offset, bool front = true) =>
        new(And(Bodice(Everywhere), Above(from), Below(to), front ? Front(0.02f) : Not(Front(-0.02f)), (in SurfacePoint p) =>
        {
            float nearest = float.MaxValue;
            foreach (float x in across)
            {
                nearest = MathF.Min(nearest, MathF.Abs(p.X - x));
            }

            return (width / 2f) - nearest;
        }), fabric, offset, Relax: 0);

    /// <summary>A panel on the front between heights and half as wide as given (a bib, a pocket, a tie), standing out by <paramref name="offset"/>.</summary>
    public static ShellPart Panel(Fabric fabric, float from, float to, Func<float, float> halfWidth, float offset, float centerX = 0f, bool back = false) =>
        new(And(Not(Part(BodyPart.Arms | BodyPart.Hands)), Above(from), Below(to), back ? Not(Front(-0.01f)) : Front(0.01f), (in SurfacePoint p) => halfWidth(p.Y) - MathF.Abs(p.X - centerX)), fabric, offset, Relax: 1);

    /// <summary>
    /// Trousers from the waist down to <paramref name="hem"/> (near the floor, the knee, the thigh),
    /// loose by <paramref name="ease"/> from the hips down but close at the waist, where a top goes over them.
    /// </summary>
    public static ShellPart Trousers(Fabric fabric, float waist, float hem, float ease = 0f, float offset = Layer.Bottom) =>
        new(Cut.Trousers(waist, hem), fabric, offset, ease == 0f ? null : new Func<SurfacePoint, float>(p => ease * Cut.Smooth(waist - 0.08f, waist - 0.2f, p.Y)), 2);

    /// <summary>A dress's bodice: the top of a dress, reaching a little under where its skirt starts.</summary>
    public static ShellPart DressBodice(Fabric fabric, Region neckline, float skirtTop, float sleeve = 0f) =>
        Top(fabric, neckline, skirtTop - 0.03f, sleeve, 0f, Layer.Dress);

    /// <summary>The dress's skirt over its bodice's lower edge.</summary>
    public static SkirtPart DressSkirt(Fabric fabric, float top, float hem, float flare, SkirtShape shape, float train = 0f, int folds = 0, float foldDepth = 0f, float rise = 0f, float? follow = null) =>
        new(fabric, top, hem, flare, shape, Layer.Dress + Layer.Trim, rise, train, folds, foldDepth, follow);

    /// <summary>
    /// A tier of a skirt: the same skirt from the same waist to another hem (shorter over it, longer
    /// under it), in another fabric, <paramref name="offset"/> off the body. Its flare, folds and swing
    /// match the skirt's at every height, so at rest the two lie one over the other; a skirt that follows the legs little keeps them so in a stride.
    /// </summary>
    public static SkirtPart Tier(SkirtPart skirt, Fabric fabric, float hem, float offset)
    {
        float length = skirt.Waist - skirt.Hem;
        float ratio = (skirt.Waist - hem) / length;
        return skirt with
        {
            Fabric = fabric,
            Hem = hem,
            Offset = offset,
            Reach = length,
            FoldDepth = skirt.FoldDepth * MathF.Pow(ratio, 1.3f),
            Sway = (skirt.Sway ?? TierSway) * MathF.Pow(ratio, 1.6f),
        };
    }

    /// <summary>Gloves up the arm to <paramref name="aboveWrist"/> metres over the wrist.</summary>
    public static ShellPart Gloves(Fabric fabric, float aboveWrist, bool fingerless = false, float ease = 0f) =>
        new(Cut.Gloves(aboveWrist, fingerless), fabric, Layer.Gloves, Loose(ease), 1);

    /// <summary>A shoe's upper, over the foot up to <paramref name="height"/> and cut down at the instep by <paramref name="vamp"/>.</summary>
    public static ShellPart Upper(Fabric fabric, float height, float vamp = 0f, float ease = 0f) =>
        new(Shoes(height, vamp), fabric, Layer.Shoes, Loose(ease), 1);

    /// <summary>A strap round each ankle, or across the foot at a distance ahead of the ankle.</summary>
    public static ShellPart AnkleStraps(Fabric fabric, float height = 0.085f, float width = 0.012f) =>
        new(And(Part(BodyPart.Legs | BodyPart.Feet), Above(height - (width / 2f)), Below(height + (width / 2f))), fabric, Layer.Shoes + 0.001f, Relax: 1);

    public static ShellPart FootStrap(Fabric fabric, float ahead, float width) =>
        new(And(Part(BodyPart.Feet), (in SurfacePoint p) => (width / 2f) - MathF.Abs(p.Z - ahead), Above(0.012f)), fabric, Layer.Shoes + 0.001f, Relax: 1);

    /// <summary>A flip-flop's thong: from between the first toes back to each side of the foot.</summary>
    public static IEnumerable<GarmentPart> Thongs(Fabric fabric)
    {
        foreach (float side in Sides)
        {
            float x = side * 0.1f;
            float inner = -side;
            Vector3 toes = new(x + (inner * 0.006f), 0.026f, 0.16f);
            foreach (float across in new[] { -1f, 1f })
            {
                yield return new TubePart(fabric, [toes, new(x + (across * 0.022f), 0.04f, 0.1f), new(x + (across * 0.036f), 0.022f, 0.06f)], 0.0045f, 0.004f, OnSurface: true);
            }
        }
    }

    /// <summary>A bracelet round each wrist, <paramref name="aboveWrist"/> metres up the arm.</summary>
    public static IEnumerable<GarmentPart> Bracelets(Fabric fabric, float aboveWrist, float thickness, float radius = 0.03f)
    {
        foreach (float side in Sides)
        {
            int fore = (int)BodyBones.OnSide(BodyBone.ForeArmL, side);
            int hand = (int)BodyBones.OnSide(BodyBone.HandL, side);
            BindPose bind = BindPose.Standard;
            Vector3 down = Vector3.Normalize(bind.Joint(hand) - bind.Joint(fore));
            Vector3 center = bind.Joint(hand) - (down * aboveWrist);
            Vector3 across = Vector3.Normalize(Vector3.Cross(down, Vector3.UnitZ));
            Vector3 ahead = Vector3.Cross(across, down);
            List<Vector3> ring = [.. Enumerable.Range(0, 20).Select(i =>
            {
                float a = MathF.Tau * i / 20;
                return center + (across * (MathF.Cos(a) * radius)) + (ahead * (MathF.Sin(a) * radius * 0.9f));
            })];
            yield return new TubePart(fabric, ring, thickness, thickness, fore, 6, Loop: true);
        }
    }

    /// <summary>A ball on each foot (a pompom, a bow, a jewel), resting on the shoe over the toes at <paramref name="ahead"/>.</summary>
    public static IEnumerable<GarmentPart> OnToes(Fabric fabric, Vector3 radii, float ahead = 0.12f, float lift = Layer.Shoes + 0.002f)
    {
        foreach (float side in Sides)
        {
            yield return new SurfaceSolidPart(fabric, new Vector3(side * 0.1f, 0.25f, ahead), -Vector3.UnitY, radii, lift);
        }
    }

    /// <summary>A ball over each hand (a boxing glove, a mitten's bulk).</summary>
    public static IEnumerable<GarmentPart> OverHands(Fabric fabric, Vector3 radii, float down = 0.09f)
    {
        foreach (float side in Sides)
        {
            int hand = (int)BodyBones.OnSide(BodyBone.HandL, side);
            // Its poles point out of the palm and the back of the hand, so the wrist goes in through its side.
            Vector3 center = BindPose.Standard.InBone(hand, new Vector3(0f, -down, 0.005f));
            Quaternion turn = BindPose.Standard.Rotation(hand) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            yield return new SolidPart(fabric, center, new Vector3(radii.Y, radii.X, radii.Z), hand, turn, 10, 14);
        }
    }

    /// <summary>Something worn at a place on the head (a bun, a bow, a flower), in the head's axes from its base.</summary>
    public static SolidPart OnHead(Fabric fabric, Vector3 atFromHeadBase, Vector3 radii, Quaternion? rotation = null, int rings = 8, int segments = 12) =>
        new(fabric, BindPose.Standard.Joint(BodyBone.Head) + atFromHeadBase, radii, (int)BodyBone.Head, rotation, rings, segments);

    /// <summary>A ring round the head or a bun (a hair tie, a headband), in the head's axes, tilted back by <paramref name="tilt"/> radians.</summary>
    public static TubePart HeadRing(Fabric fabric, Vector3 centerFromHeadBase, float radius, float thickness, float tilt = 0f, float depth = 1f)
    {
        Vector3 center = BindPose.Standard.Joint(BodyBone.Head) + centerFromHeadBase;
        Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt);
        List<Vector3> ring = [.. Enumerable.Range(0, 24).Select(i =>
        {
            float a = MathF.Tau * i / 24;
            return center + Vector3.Transform(new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius * depth), turn);
        })];
        return new TubePart(fabric, ring, thickness, thickness, (int)BodyBone.Head, 6, Loop: true);
    }

    /// <summary>
    /// A band round the head laid on it (a sweatband, a goggles' strap, a tiara when only its
    /// front is wanted), at <paramref name="frontY"/> over the brow and <paramref name="backY"/> at
    /// the back, standing <paramref name="lift"/> off the head for the hair under it.
    /// </summary>
    public static TubePart Headband(Fabric fabric, float frontY, float backY, float thickness, float lift, float from = -MathF.PI, float to = MathF.PI, float flatten = 1f)
    {
        bool loop = to - from >= MathF.Tau - 1e-3f;
        int count = loop ? 28 : 18;
        Vector3 headBase = BindPose.Standard.Joint(BodyBone.Head);
        List<Vector3> path = [.. Enumerable.Range(0, count).Select(i =>
        {
            float a = from + ((to - from) * i / (loop ? count : count - 1));
            float y = frontY + ((backY - frontY) * (0.5f - (0.5f * MathF.Cos(a))));
            return new Vector3(MathF.Sin(a) * 0.08f, y, (MathF.Cos(a) * 0.085f) - 0.012f) + new Vector3(headBase.X, 0f, headBase.Z);
        })];
        return new TubePart(fabric, path, thickness, thickness, (int)BodyBone.Head, 6, loop, flatten, OnSurface: true, Lift: lift);
    }

    /// <summary>
    /// A lock of hair (a ponytail, a pigtail, a curl over the shoulder) along points given from the
    /// head's base, thinning to its end; laid on the body (or the head) where it touches it, or
    /// hanging free.
    /// </summary>
    public static TubePart Lock(Fabric fabric, IReadOnlyList<Vector3> pathFromHeadBase, float radius, float end = 0.35f, float wave = 0f, bool lying = false)
    {
        Vector3 headBase = BindPose.Standard.Joint(BodyBone.Head);
        List<Vector3> path = [.. Smooth(pathFromHeadBase, 5).Select((p, i) => headBase + p + new Vector3(wave * MathF.Sin(i * 0.9f), 0f, 0f))];

        // A hanging lock swings at its end; one lying on the body stays on it.
        return new TubePart(fabric, path, radius, radius * end, -1, 10, OnSurface: lying, Rooted: !lying, SwingBone: lying ? -1 : SwingBones.Ponytail, Swing: lying ? 0f : 0.8f);
    }

    /// <summary>A bun pinned on the head that way from its centre, with a tie round it when one is given.</summary>
    public static BunPart Bun(Fabric hair, Vector3 direction, Vector3 radii, Fabric? tie = null, float tieThickness = 0.005f) =>
        new(hair, direction, radii, tie, tieThickness);

    /// <summary>A string of beads along points (pearls along a neckline), each a small ball sitting on the body.</summary>
    public static IEnumerable<GarmentPart> Beads(Fabric fabric, IReadOnlyList<Vector3> path, float radius, float offset)
    {
        foreach (Vector3 p in Spaced(path, radius * 2.1f))
        {
            yield return new BeadPart(fabric, p, radius, offset);
        }
    }

    /// <summary>Points every <paramref name="step"/> metres along a path.</summary>
    public static List<Vector3> Spaced(IReadOnlyList<Vector3> path, float step)
    {
        var points = new List<Vector3> { path[0] };
        float carried = 0f;
        for (int i = 1; i < path.Count; i++)
        {
            Vector3 a = path[i - 1];
            Vector3 b = path[i];
            float length = Vector3.Distance(a, b);
            float at = step - carried;
            while (at <= length)
            {
                points.Add(Vector3.Lerp(a, b, at / length));
                at += step;
            }

            carried = length - (at - step);
        }

        return points;
    }

    /// <summary>A path through the points, rounded with a few more points between each two.</summary>
    public static List<Vector3> Smooth(IReadOnlyList<Vector3> points, int between)
    {
        if (points.Count < 3)
        {
            return [.. points];
        }

        var path = new List<Vector3>();
        for (int i = 0; i + 1 < points.Count; i++)
        {
            Vector3 p0 = points[Math.Max(i - 1, 0)];
            Vector3 p1 = points[i];
            Vector3 p2 = points[i + 1];
            Vector3 p3 = points[Math.Min(i + 2, points.Count - 1)];
            for (int s = 0; s < between; s++)
            {
                float t = s / (float)between;
                path.Add(CatmullRom(p0, p1, p2, p3, t));
            }
        }

        path.Add(points[^1]);
        return path;
    }

    /// <summary>Points along the body's front at these (x, y) places, as for a strap or a necklace laid on it.</summary>
    public static List<Vector3> AcrossFront(IEnumerable<Vector2> points) => [.. points.Select(p => new Vector3(p.X, p.Y, 0.2f))];

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }

    private static Func<SurfacePoint, float>? Loose(float ease) => ease == 0f ? null : _ => ease;
}
