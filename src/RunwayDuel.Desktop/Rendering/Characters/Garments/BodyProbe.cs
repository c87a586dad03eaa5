using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>Finds the body's surface along rays, for garments placed on it from outside: a button on the chest, a skirt round the hips, glasses on the nose.</summary>
internal static class BodyProbe
{
    private const float Near = 2e-4f;

    /// <summary>Where a ray from outside first meets the surface, marching by the field's own distance; null when it misses within <paramref name="reach"/>.</summary>
    public static Vector3? Hit(BodySdf field, Vector3 from, Vector3 direction, float reach)
    {
        direction = Vector3.Normalize(direction);
        float travelled = 0f;
        float d = field.Distance(from);
        if (d <= 0f)
        {
            return from;
        }

        while (travelled < reach)
        {
            d = field.Distance(from + (direction * travelled));
            if (d < Near)
            {
                return from + (direction * travelled);
            }

            travelled += MathF.Max(d * 0.9f, 5e-4f);
        }

        return null;
    }

    /// <summary>
    /// How far from a vertical axis (at <paramref name="center"/>'s x and z) the body's outermost
    /// surface lies at <paramref name="center"/>'s height, in the direction <paramref name="around"/>
    /// (radians, 0 ahead, toward +x positive); 0 when nothing of the body is there.
    /// </summary>
    public static float Outermost(BodySdf field, Vector3 center, float around, float reach = 0.5f)
    {
        var direction = new Vector3(MathF.Sin(around), 0f, MathF.Cos(around));
        Vector3? hit = Hit(field, center + (direction * reach), -direction, reach);
        return hit is { } p ? MathF.Max(0f, Vector3.Dot(p - center, direction)) : 0f;
    }

    /// <summary>
    /// The outermost surface round an axis in every direction of <paramref name="count"/>, widened to
    /// what a cloth stretched round it would touch: no direction dips below its neighbours' reach.
    /// </summary>
    public static float[] Wrapped(BodySdf field, Vector3 center, int count, float reach = 0.5f)
    {
        var raw = new float[count];
        for (int k = 0; k < count; k++)
        {
            raw[k] = Outermost(field, center, MathF.Tau * k / count, reach);
        }

        // The support of the section in each direction: the most any direction's point reaches out
        // along it. That is a convex hull's outline, which cloth drawn tight round it follows.
        var wrapped = new float[count];
        for (int k = 0; k < count; k++)
        {
            float best = raw[k];
            for (int j = 0; j < count; j++)
            {
                float angle = MathF.Tau * (j - k) / count;
                float c = MathF.Cos(angle);
                if (c > 0.2f)
                {
                    best = MathF.Max(best, raw[j] * c);
                }
            }

            wrapped[k] = best;
        }

        return wrapped;
    }

    /// <summary>The surface point straight ahead of (or behind) the body at height y and across x, with its normal.</summary>
    public static (Vector3 Point, Vector3 Normal)? Front(BodySdf field, float x, float y, bool back = false)
    {
        float z = back ? -0.4f : 0.4f;
        Vector3? hit = Hit(field, new Vector3(x, y, z), new Vector3(0f, 0f, back ? 1f : -1f), 0.8f);
        return hit is { } p ? (p, field.Normal(p)) : null;
    }
}
