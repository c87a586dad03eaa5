using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// A piece of cloth before it joins its garment: its vertices where the cloth lies, where each
/// would lie on the body under it (for turning the cloth's edges in to the skin), its normals and
/// bones, and its triangles.
/// </summary>
internal sealed class ClothPiece
{
    public ClothPiece(List<Vector3> positions, List<Vector3> under, List<Vector3> normals, List<SkinInfluence> skin, List<int> triangles)
    {
        Positions = positions;
        Under = under;
        Normals = normals;
        Skin = skin;
        Triangles = triangles;
    }

    public List<Vector3> Positions { get; }

    public List<Vector3> Under { get; }

    public List<Vector3> Normals { get; }

    public List<SkinInfluence> Skin { get; }

    public List<int> Triangles { get; }

    public int Count => Positions.Count;

    /// <summary>Whether the cloth's inside can be seen (lofted cloth, open at its hem), so both its sides are drawn.</summary>
    public bool Open { get; init; }

    /// <summary>Evens the cloth out a few rounds, its edges held, never nearer the body than <paramref name="closest"/>.</summary>
    public void Relax(BodySdf field, int rounds, float closest)
    {
        if (rounds <= 0)
        {
            return;
        }

        (HashSet<int>[] neighbours, bool[] border) = Neighbours();
        var next = new Vector3[Count];
        for (int round = 0; round < rounds; round++)
        {
            for (int v = 0; v < Count; v++)
            {
                next[v] = Positions[v];
                if (border[v] || neighbours[v].Count == 0)
                {
                    continue;
                }

                Vector3 sum = Vector3.Zero;
                foreach (int n in neighbours[v])
                {
                    sum += Positions[n];
                }

                Vector3 moved = Vector3.Lerp(Positions[v], sum / neighbours[v].Count, 0.5f);
                float d = field.Distance(moved);
                if (d < closest)
                {
                    moved += field.Normal(moved) * (closest - d);
                }

                next[v] = moved;
            }

            for (int v = 0; v < Count; v++)
            {
                Positions[v] = next[v];
            }
        }
    }

    /// <summary>Adds the cloth to its garment, normals from its own shape, with its edges turned in to the body when asked.</summary>
    public int Emit(GarmentBuilder builder, Fabric fabric, bool turnEdge, Func<int, Vector3>? grain = null)
    {
        int first = builder.VertexCount;
        for (int v = 0; v < Count; v++)
        {
            builder.AddVertex(Positions[v], Normals[v], Skin[v], fabric, grain: grain?.Invoke(v));
        }

        for (int t = 0; t < Triangles.Count; t += 3)
        {
            builder.AddTriangle(first + Triangles[t], first + Triangles[t + 1], first + Triangles[t + 2], Open);
        }

        builder.RecomputeNormals(first);
        if (turnEdge)
        {
            TurnEdges(builder, fabric);
        }

        return builder.VertexCount - first;
    }

    /// <summary>A narrow strip from each edge of the cloth back toward the body, facing out across the edge.</summary>
    private void TurnEdges(GarmentBuilder builder, Fabric fabric)
    {
        var uses = new Dictionary<(int, int), int>();
        for (int t = 0; t < Triangles.Count; t += 3)
        {
            for (int c = 0; c < 3; c++)
            {
                int a = Triangles[t + c];
                int b = Triangles[t + ((c + 1) % 3)];
                var key = (Math.Min(a, b), Math.Max(a, b));
                uses[key] = uses.GetValueOrDefault(key) + 1;
            }
        }

        // The edges, each as its triangle runs it, walked into loops; a loop's strip has corners of
        // its own, so where two loops touch at a vertex neither's strip is tangled in the other's.
        var next = new Dictionary<int, List<int>>();
        for (int t = 0; t < Triangles.Count; t += 3)
        {
            for (int c = 0; c < 3; c++)
            {
                int a = Triangles[t + c];
                int b = Triangles[t + ((c + 1) % 3)];
                if (uses[(Math.Min(a, b), Math.Max(a, b))] == 1)
                {
                    if (!next.TryGetValue(a, out List<int>? list))
                    {
                        next[a] = list = [];
                    }

                    list.Add(b);
                }
            }
        }

        while (next.Count > 0)
        {
            int start = next.Keys.First();
            var loop = new List<int> { start };
            int at = start;
            while (next.TryGetValue(at, out List<int>? list))
            {
                int to = list[^1];
                list.RemoveAt(list.Count - 1);
                if (list.Count == 0)
                {
                    next.Remove(at);
                }

                if (to == start)
                {
                    break;
                }

                loop.Add(to);
                at = to;
            }

            AddStrip(builder, fabric, loop);
        }
    }

    /// <summary>The strip along one loop of the cloth's edge, facing out across it.</summary>
    private void AddStrip(GarmentBuilder builder, Fabric fabric, List<int> loop)
    {
        int count = loop.Count;
        if (count < 2)
        {
            return;
        }

        var tops = new int[count];
        var bottoms = new int[count];
        for (int i = 0; i < count; i++)
        {
            int v = loop[i];
            int before = loop[(i + count - 1) % count];
            int after = loop[(i + 1) % count];
            Vector3 across = Vector3.Cross(Positions[after] - Positions[before], Normals[v]);
            Vector3 n = across.LengthSquared() > 1e-14f ? across : Normals[v];
            tops[i] = builder.AddVertex(Positions[v], n, Skin[v], fabric);
            bottoms[i] = builder.AddVertex(Under[v], n, Skin[v], fabric);
        }

        for (int i = 0; i < count; i++)
        {
            int j = (i + 1) % count;
            builder.AddTriangle(tops[i], bottoms[i], tops[j], open: true);
            builder.AddTriangle(tops[j], bottoms[i], bottoms[j], open: true);
        }
    }

    private (HashSet<int>[] Neighbours, bool[] Border) Neighbours()
    {
        var neighbours = new HashSet<int>[Count];
        for (int v = 0; v < Count; v++)
        {
            neighbours[v] = [];
        }

        var uses = new Dictionary<(int, int), int>();
        for (int t = 0; t < Triangles.Count; t += 3)
        {
            for (int c = 0; c < 3; c++)
            {
                int a = Triangles[t + c];
                int b = Triangles[t + ((c + 1) % 3)];
                neighbours[a].Add(b);
                neighbours[b].Add(a);
                var key = (Math.Min(a, b), Math.Max(a, b));
                uses[key] = uses.GetValueOrDefault(key) + 1;
            }
        }

        var border = new bool[Count];
        foreach (((int a, int b), int n) in uses)
        {
            if (n == 1)
            {
                border[a] = true;
                border[b] = true;
            }
        }

        return (neighbours, border);
    }
}
