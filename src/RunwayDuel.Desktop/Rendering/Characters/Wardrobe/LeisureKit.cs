using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Desktop.Rendering.Characters.Garments;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Runway;
using static RunwayDuel.Desktop.Rendering.Characters.Garments.Cut;
using static RunwayDuel.Desktop.Rendering.Characters.Wardrobe.GarmentKit;

namespace RunwayDuel.Desktop.Rendering.Characters.Wardrobe;

/// <summary>
/// Recipes the club, the sports ground and the beach share beyond the kit: halter and strappy
/// necklines, sneakers and boots, caps, and necklaces strung round the neck with their pendants.
/// </summary>
internal static class LeisureKit
{
    /// <summary>The neck's middle, front to back, where a necklace's loop is centred.</summary>
    private const float NeckMiddleZ = -0.018f;

    private static readonly float[] Sides = [-1f, 1f];

    /// <summary>How far off the skin a necklace lies: over a fitted top, a little off bare skin.</summary>
    public const float NecklaceLift = Layer.Top + 0.003f;

    /// <summary>A halter: the front rising in a panel narrowing to the neck, the shoulders bare, the back open below <paramref name="back"/>.</summary>
    public static Region Halter(float back = 1.12f) => (in SurfacePoint p) =>
    {
        float front = Smooth(-0.02f, 0.05f, p.Z);
        float panel = MathF.Min(1.445f - p.Y, 0.04f + (0.75f * MathF.Max(0f, 1.38f - p.Y)) - MathF.Abs(p.X));
        return (front * panel) + ((1f - front) * (back - p.Y));
    };

    /// <summary>The neckline leaving one shoulder bare: rising from under the left arm over the right shoulder.</summary>
    public static Region OneShoulder() => (in SurfacePoint p) => 1.27f + (0.17f * Smooth(-0.16f, 0.14f, p.X)) - p.Y;

    /// <summary>Shoulder straps from a straight neckline's front over the shoulders to the back, <paramref name="x"/> out from the middle.</summary>
    public static IEnumerable<GarmentPart> Straps(Fabric fabric, float radius, float x = 0.085f, float flatten = 1f, float lift = Layer.Top)
    {
        foreach (float side in Sides)
        {
            float at = side * x;
            yield return new TubePart(fabric, [new(at, 1.27f, 0.2f), new(at, 1.38f, 0.1f), new(side * (x + 0.025f), 1.43f, 0f), new(at, 1.38f, -0.15f), new(at * 1.1f, 1.26f, -0.2f)], radius, radius, OnSurface: true, Flatten: flatten, Lift: lift);
        }
    }

    /// <summary>A point given from the head's base.</summary>
    public static Vector3 BindPoint(float x, float y, float z) => BindPose.Standard.Joint(BodyBone.Head) + new Vector3(x, y, z);

    /// <summary>A trainer: a padded upper to the ankle, a thick rubber sole, a toe cap, a stripe on the side and bands of lacing over the instep.</summary>
    public static List<GarmentPart> Sneaker(Fabric upper, Fabric sole, Fabric stripe, float height = 0.095f, float soleThickness = 0.022f, bool laces = true)
    {
        var parts = new List<GarmentPart>
        {
            Upper(upper, height, 0.012f, 0.006f),
            new SolePart(sole, soleThickness, 0.006f, 0.02f, 0.022f),
            new ShellPart(And(Part(BodyPart.Feet), Front(0.13f), Below(0.045f)), sole, Layer.Shoes + 0.0075f, Relax: 1),
            new ShellPart(And(Shoes(height), (in SurfacePoint p) => 0.012f - MathF.Abs(p.Y - 0.045f - (0.25f * (p.Z - 0.05f))), (in SurfacePoint p) => MathF.Abs(p.X) - 0.1f, Above(0.015f)), stripe, Layer.Shoes + 0.0075f, Relax: 0),
        };
        if (laces)
        {
            Fabric lace = stripe with { Kind = FabricKind.Matte, Print = Print.None };
            foreach (float ahead in new[] { 0.045f, 0.07f, 0.095f })
            {
                parts.Add(new ShellPart(And(Part(BodyPart.Feet), (in SurfacePoint p) => 0.004f - MathF.Abs(p.Z - ahead), (in SurfacePoint p) => 0.018f - MathF.Abs(p.X - (MathF.Sign(p.X) * 0.1f)), Above(0.05f)), lace, Layer.Shoes + 0.008f, Relax: 0));
            }
        }

        return parts;
    }

    /// <summary>A cap: a close crown with its peak out in front, worn over hair.</summary>
    public static HatPart Cap(Fabric fabric, Fabric? peak = null, float peakLength = 0.075f, float lift = 0.014f, float back = 0f) =>
        new(fabric, 1.7f, 1.64f, lift, Rise: 0.008f, BrimFront: peakLength, BrimSide: 0.004f, BrimBack: back, Droop: 0.25f, BrimFabric: peak);

    /// <summary>
    /// A loop round the neck for a chain or a cord: at <paramref name="frontY"/> in front (a choker
    /// high on the neck, a long chain low on the chest), rising to the back of the neck, as wide as
    /// the neck is or spread out over the collarbones by <paramref name="spread"/>.
    /// </summary>
    public static List<Vector3> NeckLoop(float frontY, float spread = 0f, int count = 36)
    {
        float backY = 1.46f;
        float drop = MathF.Max(0f, 1.46f - frontY);
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            float a = MathF.Tau * i / count;
            float front = 0.5f + (0.5f * MathF.Cos(a));
            float width = 0.052f + (spread * MathF.Pow(front, 0.6f));
            float depth = 0.062f + (drop * 0.45f * front * front);
            float y = backY - (drop * MathF.Pow(front, 2.2f));
            return new Vector3(MathF.Sin(a) * width, y, NeckMiddleZ + (MathF.Cos(a) * depth));
        })];
    }

    /// <summary>A chain, cord or collar along a loop round the neck, laid on the body.</summary>
    public static NecklacePart Chain(Fabric fabric, List<Vector3> loop, float radius, float flatten = 1f, float lift = NecklaceLift) =>
        new(fabric, loop, radius, lift, flatten);

    /// <summary>The point at the front of a loop round the neck, where a pendant hangs.</summary>
    public static Vector3 FrontOf(List<Vector3> loop) => loop[0];

    /// <summary>A pendant resting on the chest under the front of a chain, facing out.</summary>
    public static SurfaceSolidPart Pendant(Fabric fabric, Vector3 at, Vector3 radii, float lift = NecklaceLift) =>
        new(fabric, at + new Vector3(0f, 0f, 0.25f), -Vector3.UnitZ, new Vector3(radii.X, radii.Z, radii.Y), lift, 8, 12);

    /// <summary>Beads strung along a loop round the neck, each laid on the body, at every <paramref name="every"/>th point.</summary>
    public static IEnumerable<GarmentPart> Strung(Fabric fabric, List<Vector3> loop, float radius, float lift = NecklaceLift, float frontOnly = -1f)
    {
        foreach (Vector3 p in Spaced(loop, radius * 2.2f))
        {
            if (p.Z - NeckMiddleZ >= frontOnly * 0.07f)
            {
                yield return new BeadPart(fabric, p, radius, lift);
            }
        }
    }

    /// <summary>A darker or lighter shade of a fabric without its print, for its trims.</summary>
    public static Fabric Shade(Fabric fabric, float dark) =>
        fabric with { Print = Print.None, Color = dark >= 0f ? Rgba.Mix(fabric.Color, Rgba.Black, dark) : Rgba.Mix(fabric.Color, Rgba.White, -dark) };
}
