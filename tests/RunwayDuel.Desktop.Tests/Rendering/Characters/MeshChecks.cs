using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Desktop.Rendering.Characters.Meshes;

namespace RunwayDuel.Desktop.Tests.Rendering.Characters;

/// <summary>What every figure mesh must be, body or garment, whatever its shape.</summary>
internal static class MeshChecks
{
    /// <summary>Finite positions, unit normals, bones in the palette with shares summing to one, indices in range and no degenerate triangle.</summary>
    public static void Sound(FigureGeometry mesh, string name)
    {
        Assert.True(mesh.VertexCount > 0, $"{name}: no vertices");
        Assert.True(mesh.VertexCount <= ushort.MaxValue + 1, $"{name}: {mesh.VertexCount} vertices");
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            Vector3 p = mesh.Positions[v];
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{name}: vertex {v} at {p}");
            Assert.True(MathF.Abs(mesh.Normals[v].Length() - 1f) < 1e-3f, $"{name}: normal {v} is {mesh.Normals[v]}");
            SkinInfluence skin = mesh.Skin[v];
            Assert.True(MathF.Abs(skin.Total - 1f) < 1e-4f, $"{name}: the weights of vertex {v} sum to {skin.Total}");
            for (int slot = 0; slot < SkinInfluence.Slots; slot++)
            {
                Assert.InRange(skin.BoneAt(slot), 0, SkinBones.Count - 1);
                Assert.True(skin.WeightAt(slot) >= 0f, $"{name}: a negative weight at vertex {v}");
            }
        }

        Assert.Equal(0, mesh.Indices.Length % 3);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t];
            int b = mesh.Indices[t + 1];
            int c = mesh.Indices[t + 2];
            Assert.True(a != b && b != c && a != c, $"{name}: triangle {t / 3} repeats a corner");
            Assert.InRange(a, 0, mesh.VertexCount - 1);
            Assert.InRange(b, 0, mesh.VertexCount - 1);
            Assert.InRange(c, 0, mesh.VertexCount - 1);
        }
    }

    /// <summary>How many triangles use each edge, and whether every edge is used once each way round (a consistently wound surface).</summary>
    public static (Dictionary<(int, int), int> Uses, bool Wound) Edges(int[] indices)
    {
        var uses = new Dictionary<(int, int), int>();
        var directed = new HashSet<(int, int)>();
        bool wound = true;
        for (int t = 0; t < indices.Length; t += 3)
        {
            for (int c = 0; c < 3; c++)
            {
                int a = indices[t + c];
                int b = indices[t + ((c + 1) % 3)];
                var key = (Math.Min(a, b), Math.Max(a, b));
                uses[key] = uses.GetValueOrDefault(key) + 1;
                wound &= directed.Add((a, b));
            }
        }

        return (uses, wound);
    }

    /// <summary>A closed surface: every edge shared by exactly two triangles, wound alike, in one piece without handles.</summary>
    public static void Closed(FigureGeometry mesh, string name)
    {
        (Dictionary<(int, int), int> uses, bool wound) = Edges(mesh.Indices);
        Assert.True(wound, $"{name}: two triangles run along an edge the same way");
        Assert.All(uses, e => Assert.True(e.Value == 2, $"{name}: edge {e.Key} is used by {e.Value} triangle(s)"));
        int euler = mesh.VertexCount - uses.Count + mesh.TriangleCount;
        Assert.True(euler == 2, $"{name}: Euler characteristic {euler}, not a sphere's 2");
    }

    /// <summary>A surface with borders: no edge shared by more than two triangles, wound alike, every border a closed loop.</summary>
    public static void Bordered(FigureGeometry mesh, string name)
    {
        (Dictionary<(int, int), int> uses, bool wound) = Edges(mesh.Indices);
        Assert.True(wound, $"{name}: two triangles run along an edge the same way");
        Assert.All(uses, e => Assert.True(e.Value is 1 or 2, $"{name}: edge {e.Key} is used by {e.Value} triangles"));
        var borderDegree = new Dictionary<int, int>();
        foreach (((int a, int b), int count) in uses)
        {
            if (count == 1)
            {
                borderDegree[a] = borderDegree.GetValueOrDefault(a) + 1;
                borderDegree[b] = borderDegree.GetValueOrDefault(b) + 1;
            }
        }

        Assert.All(borderDegree, d => Assert.True(d.Value % 2 == 0, $"{name}: a border ends at vertex {d.Key}"));
    }
}
