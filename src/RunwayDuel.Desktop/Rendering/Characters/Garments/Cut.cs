using RunwayDuel.Game.Scene;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>The words a garment's cut is written in: parts of the body, heights, necklines, sleeves and hems, and their unions and overlaps.</summary>
internal static class Cut
{
    /// <summary>Metres a share of one body part counts for, so a part's edge is as sharp as a height's.</summary>
    private const float ShareScale = 0.08f;

    /// <summary>Where the neck meets the shoulders at the front and back, which a plain round neckline follows.</summary>
    public const float NeckBase = 1.43f;

    public static Region Everywhere => (in SurfacePoint _) => 1f;

    public static Region Part(BodyPart parts) => (in SurfacePoint p) => (p.Share(parts) - 0.5f) * ShareScale;

    public static Region Above(float y) => (in SurfacePoint p) => p.Y - y;

    public static Region Below(float y) => (in SurfacePoint p) => y - p.Y;

    /// <summary>Only the front (toward +z) or only the back of the body.</summary>
    public static Region Front(float from = 0f) => (in SurfacePoint p) => p.Z - from;

    public static Region Not(Region a) => (in SurfacePoint p) => -a(p);

    public static Region And(params Region[] all) => (in SurfacePoint p) =>
    {
        float d = float.MaxValue;
        foreach (Region r in all)
        {
            d = MathF.Min(d, r(p));
        }

        return d;
    };

    public static Region Or(params Region[] all) => (in SurfacePoint p) =>
    {
        float d = float.MinValue;
        foreach (Region r in all)
        {
            d = MathF.Max(d, r(p));
        }

        return d;
    };

    /// <summary>The part of <paramref name="region"/> within <paramref name="width"/> of its edge: a trim, a waistband, a cuff.</summary>
    public static Region Band(Region region, float width) => (in SurfacePoint p) =>
    {
        float d = region(p);
        return MathF.Min(d, width - d);
    };

    /// <summary>
    /// The arms down to <paramref name="length"/> metres below the shoulder joint; zero or less is no sleeve.
    /// The hem rises a little toward the armpit, as a cut sleeve does.
    /// </summary>
    public static Region Sleeves(float length) => And(Part(BodyPart.Arms), (in SurfacePoint p) => length - p.AlongArm);

    /// <summary>The torso and neck base down to the hips, less the arms, the legs and above the neckline.</summary>
    public static Region Bodice(Region neckline) =>
        And(Not(Part(BodyPart.Arms | BodyPart.Hands | BodyPart.Head | BodyPart.Legs | BodyPart.Feet)), Below(1.5f), neckline);

    /// <summary>A round neckline at the base of the neck, dipping <paramref name="drop"/> at the front.</summary>
    public static Region Crew(float drop = 0.015f) => (in SurfacePoint p) =>
    {
        float front = Smooth(-0.02f, 0.07f, p.Z);
        return NeckBase - (drop * front) - p.Y;
    };

    /// <summary>A V at the front, <paramref name="depth"/> deep and <paramref name="halfWidth"/> wide at the neck.</summary>
    public static Region VNeck(float depth, float halfWidth = 0.07f) => (in SurfacePoint p) =>
    {
        float front = Smooth(0f, 0.06f, p.Z);
        float v = MathF.Max(0f, 1f - (MathF.Abs(p.X) / halfWidth));
        return NeckBase + 0.005f - (depth * v * front) - (0.012f * front) - p.Y;
    };

    /// <summary>A rounded scoop at the front, <paramref name="depth"/> deep and <paramref name="halfWidth"/> wide.</summary>
    public static Region Scoop(float depth, float halfWidth = 0.1f, float back = 0.02f) => (in SurfacePoint p) =>
    {
        float front = Smooth(-0.02f, 0.06f, p.Z);
        float across = MathF.Max(0f, 1f - ((p.X / halfWidth) * (p.X / halfWidth)));
        return NeckBase - (depth * MathF.Sqrt(across) * front) - (back * (1f - front)) - (0.01f * front) - p.Y;
    };

    /// <summary>A straight line across the body at <paramref name="height"/> (strapless and off the shoulder), with a sweetheart's dip between the breasts.</summary>
    public static Region Straight(float height, float sweetheart = 0f) => (in SurfacePoint p) =>
    {
        float front = Smooth(0f, 0.06f, p.Z);
        float dip = sweetheart * front * MathF.Max(0f, 1f - (MathF.Abs(p.X) / 0.03f)) - (sweetheart * 0.4f * front * MathF.Max(0f, 1f - (MathF.Abs(MathF.Abs(p.X) - 0.055f) / 0.04f)));
        return height - dip - p.Y;
    };

    /// <summary>A hem at <paramref name="height"/>, higher at the front by <paramref name="rise"/> (negative: longer at the front).</summary>
    public static Region Hem(float height, float rise = 0f) => (in SurfacePoint p) =>
    {
        float front = 0.5f + (0.5f * MathF.Cos(p.Around));
        return p.Y - (height + (rise * front));
    };

    /// <summary>The legs from the hips down to <paramref name="height"/>, and the seat above them up to <paramref name="waist"/>.</summary>
    public static Region Trousers(float waist, float height) =>
        And(Not(Part(BodyPart.Arms | BodyPart.Hands | BodyPart.Feet)), Below(waist), Above(height));

    /// <summary>Hands and the arms up to <paramref name="aboveWrist"/> metres above the wrist; with fingerless, the fingers left out past the knuckles.</summary>
    public static Region Gloves(float aboveWrist, bool fingerless = false) =>
        fingerless
            ? And(Or(Part(BodyPart.Hands), Part(BodyPart.Arms)), (in SurfacePoint p) => aboveWrist - p.AboveWrist, (in SurfacePoint p) => 0.085f - p.AlongHand)
            : And(Or(Part(BodyPart.Hands), Part(BodyPart.Arms)), (in SurfacePoint p) => aboveWrist - p.AboveWrist);

    /// <summary>The feet up to <paramref name="height"/>, cut lower at the instep by <paramref name="vamp"/> for a pump's opening.</summary>
    public static Region Shoes(float height, float vamp = 0f) => (in SurfacePoint p) =>
    {
        float part = (p.Share(BodyPart.Feet | BodyPart.Legs) - 0.5f) * ShareScale;
        float instep = vamp * Smooth(-0.02f, 0.06f, p.Z);
        return MathF.Min(part, height - instep - p.Y);
    };

    public static float Smooth(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>The height of the shoulder joints, for cuts that follow them.</summary>
    public static float ShoulderY => BodyLayout.ShoulderY;
}
