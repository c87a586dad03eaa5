using System.Numerics;
using System.Runtime.InteropServices;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Rendering.Characters.Bodies;

/// <summary>
/// Makes a figure's body once: its distance field meshed on a fine grid, thinned to the detail each
/// part wants, every vertex on the surface with the field's own normal, skinned to the bones of the
/// solids around it (the shares smoothed over the surface so that joints bend softly), and the
/// front of the head mapped for the face's picture.
/// </summary>
internal static class BodyBuilder
{
    /// <summary>Fine enough for the thumb, the nose and the ears; the remesher takes it down from there.</summary>
    public const float GridCell = 0.0065f;

    /// <summary>The face's picture covers a square this wide (metres) on a standard head, centred on <see cref="FaceCenterHeight"/>.</summary>
    public const float FaceSpan = 0.17f;

    public const float FaceCenterHeight = 0.115f;

    private const int WeightSmoothing = 2;

    /// <summary>
    /// How far the steps of one body's making that can share out their work do so: two bodies are
    /// made at once, beside the window opening, and both the window's thread and the display need
    /// a core of their own meanwhile.
    /// </summary>
    internal static readonly ParallelOptions Sharing = new() { MaxDegreeOfParallelism = Math.Max(1, (Environment.ProcessorCount / 2) - 1) };

    public static BodyMesh Build(FigureStyle style) => Build(style, BodyRecipe.For(style));

    public static BodyMesh Build(FigureStyle style, BodySdf field)
    {
        (List<Vector3> dense, List<int> triangles) = SurfaceNets.Mesh(field.Distance, field.Min, field.Max, GridCell);
        Parallel.For(0, dense.Count, Sharing, v => CollectionsMarshal.AsSpan(dense)[v] = field.Project(dense[v], 2));

        float Size(Vector3 p)
        {
            Span<float> bones = stackalloc float[SkinBones.Count];
            field.Influences(p, bones, out float detail, out _);
            return detail;
        }

        var remesher = new SurfaceRemesher(dense, triangles, Size, p => field.Project(p, 2), field.Normal);
        (Vector3[] positions, int[] faces) = remesher.Run();
        return Finish(style, field, positions, faces);
    }

    /// <summary>
    /// The same body thinned further, every edge about <paramref name="coarseness"/> times as long:
    /// for a figure seen from afar, whose triangles would otherwise be smaller than its pixels.
    /// </summary>
    public static BodyMesh Coarser(BodyMesh body, float coarseness)
    {
        BodySdf field = body.Field;
        float Size(Vector3 p)
        {
            Span<float> bones = stackalloc float[SkinBones.Count];
            field.Influences(p, bones, out float detail, out _);
            return detail * coarseness;
        }

        var remesher = new SurfaceRemesher([.. body.Positions], [.. body.Triangles], Size, p => field.Project(p, 2), field.Normal);
        (Vector3[] positions, int[] faces) = remesher.Run(relaxations: 3);
        return Finish(body.Style, field, positions, faces);
    }

    private static BodyMesh Finish(FigureStyle style, BodySdf field, Vector3[] positions, int[] faces)
    {
        int count = positions.Length;
        var normals = new Vector3[count];
        var perBone = new float[count * SkinBones.Count];
        var hair = new float[count];
        for (int v = 0; v < count; v++)
        {
            normals[v] = field.Normal(positions[v]);
            field.Influences(positions[v], perBone.AsSpan(v * SkinBones.Count, SkinBones.Count), out _, out hair[v]);
        }

        SmoothOverSurface(perBone, SkinBones.Count, faces, count, WeightSmoothing);
        var skin = new SkinInfluence[count];
        for (int v = 0; v < count; v++)
        {
            skin[v] = SkinInfluence.Strongest(perBone.AsSpan(v * SkinBones.Count, SkinBones.Count));
        }

        var faceUv = new Vector2[count];
        var faceMask = new float[count];
        Vector3 headBase = BindPose.Standard.Joint(BodyBone.Head);
        for (int v = 0; v < count; v++)
        {
            Vector3 local = (positions[v] - headBase) / style.HeadSize;
            faceUv[v] = new Vector2(0.5f + (local.X / FaceSpan), 0.5f - ((local.Y - FaceCenterHeight) / FaceSpan));
            float head = skin[v].Of((int)BodyBone.Head);
            faceMask[v] = head * SmoothStep(0.25f, 0.6f, normals[v].Z) * SmoothStep(0.02f, 0.045f, local.Z) * SmoothStep(0.02f, 0.04f, local.Y) * (1f - hair[v]);
        }

        return new BodyMesh(style, field, positions, normals, faces, skin, hair, faceUv, faceMask);
    }

    /// <summary>Averages each vertex's values with its neighbours' a few times, which spreads a joint's bend over a hand's width.</summary>
    public static void SmoothOverSurface(float[] values, int stride, int[] triangles, int count, int passes)
    {
        var neighbours = new HashSet<int>[count];
        for (int v = 0; v < count; v++)
        {
            neighbours[v] = [];
        }

        for (int t = 0; t < triangles.Length; t += 3)
        {
            for (int c = 0; c < 3; c++)
            {
                int a = triangles[t + c];
                int b = triangles[t + ((c + 1) % 3)];
                neighbours[a].Add(b);
                neighbours[b].Add(a);
            }
        }

        var next = new float[values.Length];
        for (int pass = 0; pass < passes; pass++)
        {
            for (int v = 0; v < count; v++)
            {
                for (int s = 0; s < stride; s++)
                {
                    float sum = values[(v * stride) + s];
                    foreach (int n in neighbours[v])
                    {
                        sum += values[(n * stride) + s];
                    }

                    next[(v * stride) + s] = sum / (neighbours[v].Count + 1);
                }
            }

            Array.Copy(next, values, values.Length);
        }
    }

    private static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
