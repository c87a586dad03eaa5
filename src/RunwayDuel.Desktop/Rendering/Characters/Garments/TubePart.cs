using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// A tube along points in the bind pose (a strap, a lock of hair, a string of pearls), from
/// <paramref name="StartRadius"/> to <paramref name="EndRadius"/>; it moves with the bones of the
/// body where each point is, or with <paramref name="Bone"/> alone when that is set. Laid on the
/// body, every point rests on the surface; rooted, only the first does (a ponytail leaving the
/// head), and no point is let inside it.
/// </summary>
internal sealed record TubePart(Fabric Fabric, IReadOnlyList<Vector3> Path, float StartRadius, float EndRadius, int Bone = -1, int Sides = 8, bool Loop = false, float Flatten = 1f, Vector3? Up = null, bool OnSurface = false, bool Rooted = false, float Lift = Layer.Top, int SwingBone = -1, float Swing = 0f) : GarmentPart
{
    public override void Build(GarmentBuilder builder)
    {
        BodyMesh body = builder.Body;
        IReadOnlyList<Vector3> path = Path;
        if (OnSurface)
        {
            // Laid on the body: each point pushed out to the surface and its own radius off it.
            path = [.. Path.Select((p, i) => OnBody(body, p, Radius(i), Lift))];
        }
        else if (Rooted)
        {
            path = [.. Path.Select((p, i) => i == 0 || body.Field.Distance(p) < Radius(i) + Layer.Hair ? OnBody(body, p, Radius(i), Lift) : p)];
        }

        SkinInfluence[] skin = [.. path.Select((p, i) => Swinging(Bone >= 0 ? SkinInfluence.Single(Bone) : body.InfluenceAt(p), i / MathF.Max(1f, path.Count - 1)))];
        Tubes.Add(builder, path, t => StartRadius + ((EndRadius - StartRadius) * t), i => skin[i], Fabric, Sides, Flatten, Up, Loop);
    }

    /// <summary>Toward its end a hanging tube (a ponytail) takes more and more of its swing bone.</summary>
    private SkinInfluence Swinging(SkinInfluence skin, float along)
    {
        if (SwingBone < 0 || Swing <= 0f)
        {
            return skin;
        }

        float share = Swing * along * along;
        Span<float> bones = stackalloc float[SkinBones.Count];
        skin.AddTo(bones, 1f - share);
        bones[SwingBone] += share;
        return SkinInfluence.Strongest(bones);
    }

    private float Radius(int i) => StartRadius + ((EndRadius - StartRadius) * i / MathF.Max(1, Path.Count - 1));

    private static Vector3 OnBody(BodyMesh body, Vector3 p, float radius, float lift)
    {
        Vector3 surface = body.Field.Project(p, 4);
        Vector3 n = body.Field.Normal(surface);
        return surface + (n * (radius + lift));
    }
}
