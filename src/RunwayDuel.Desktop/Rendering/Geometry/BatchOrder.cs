namespace RunwayDuel.Desktop.Rendering.Geometry;

/// <summary>
/// Puts a mesh's triangles in an order a software renderer shades fewer vertices for. Such a
/// renderer takes an indexed draw a batch of <see cref="TrianglesPerBatch"/> triangles at a
/// time and shades every vertex a batch names once; a vertex named by two batches is shaded twice.
/// A mesh whose triangles were made in the order of a grid sweep names most of its vertices in
/// two or three batches, so here the triangles are gathered into compact patches of a batch each,
/// grown from triangle to neighbouring triangle, and the vertices numbered in the order the
/// patches first use them. The triangles and their windings stay exactly as they were.
/// </summary>
public static class BatchOrder
{
    /// <summary>A batch of the renderer's vertex stage: 1,023 indices.</summary>
    public const int TrianglesPerBatch = 341;

    /// <summary>How many vertices the renderer remembers within a batch, each in the slot its index falls in.</summary>
    public const int CacheSlots = 256;

    /// <returns>
    /// The triangles in their new order, indexing the vertices by their new numbers, and for each
    /// new number the vertex it was (every vertex a triangle uses gets one; unused ones go last).
    /// </returns>
    /// <exception cref="ArgumentException">The indices are not whole triangles, or one names no vertex.</exception>
    public static (int[] Indices, int[] Vertices) Reorder(IReadOnlyList<int> indices, int vertexCount)
    {
        if (indices.Count % 3 != 0)
        {
            throw new ArgumentException($"{indices.Count} indices are not whole triangles", nameof(indices));
        }

        for (int i = 0; i < indices.Count; i++)
        {
            if ((uint)indices[i] >= (uint)vertexCount)
            {
                throw new ArgumentException($"index {indices[i]} names no vertex of {vertexCount}", nameof(indices));
            }
        }

        int[] triangles = Patches(indices, vertexCount);
        int[] renumbered = new int[vertexCount];
        Array.Fill(renumbered, -1);
        var order = new int[vertexCount];
        int next = 0;
        var result = new int[indices.Count];
        for (int t = 0; t < triangles.Length; t++)
        {
            int from = triangles[t] * 3;
            for (int corner = 0; corner < 3; corner++)
            {
                int vertex = indices[from + corner];
                if (renumbered[vertex] < 0)
                {
                    renumbered[vertex] = next;
                    order[next++] = vertex;
                }

                result[(t * 3) + corner] = renumbered[vertex];
            }
        }

        for (int v = 0; v < vertexCount; v++)
        {
            if (renumbered[v] < 0)
            {
                order[next++] = v;
            }
        }

        return (result, order);
    }

    /// <summary>
    /// <see cref="Reorder"/> where that shades fewer vertices, else the mesh as it is (the
    /// vertices in their own order): a mesh made a ring or a part at a time is often in a good
    /// order already.
    /// </summary>
    public static (IReadOnlyList<int> Indices, int[] Vertices) Improve(IReadOnlyList<int> indices, int vertexCount)
    {
        (int[] reordered, int[] vertices) = Reorder(indices, vertexCount);
        if (ShadedVertices(reordered) < ShadedVertices(indices))
        {
            return (reordered, vertices);
        }

        int[] same = new int[vertexCount];
        for (int v = 0; v < vertexCount; v++)
        {
            same[v] = v;
        }

        return (indices, same);
    }

    /// <summary>How many vertices the renderer shades for these indices, batch by batch: the figure this order makes small.</summary>
    public static int ShadedVertices(IReadOnlyList<int> indices)
    {
        Span<int> slots = stackalloc int[CacheSlots];
        int shaded = 0;
        for (int start = 0; start < indices.Count; start += TrianglesPerBatch * 3)
        {
            slots.Fill(-1);
            int end = Math.Min(indices.Count, start + (TrianglesPerBatch * 3));
            for (int i = start; i < end; i++)
            {
                int slot = indices[i] % CacheSlots;
                if (slots[slot] != indices[i])
                {
                    slots[slot] = indices[i];
                    shaded++;
                }
            }
        }

        return shaded;
    }

    /// <summary>The triangles' numbers in patch order: each patch grown by taking next the triangle that shares the most corners with it.</summary>
    private static int[] Patches(IReadOnlyList<int> indices, int vertexCount)
    {
        int triangleCount = indices.Count / 3;

        // Which triangles meet at each vertex, as one array sliced per vertex.
        int[] start = new int[vertexCount + 1];
        for (int i = 0; i < indices.Count; i++)
        {
            start[indices[i] + 1]++;
        }

        for (int v = 0; v < vertexCount; v++)
        {
            start[v + 1] += start[v];
        }

        int[] fill = start[..vertexCount];
        int[] around = new int[indices.Count];
        for (int i = 0; i < indices.Count; i++)
        {
            around[fill[indices[i]]++] = i / 3;
        }

        var done = new bool[triangleCount];
        var vertexPatch = new int[vertexCount];
        var trianglePatch = new int[triangleCount];
        var shared = new int[triangleCount];
        Array.Fill(vertexPatch, -1);
        Array.Fill(trianglePatch, -1);

        // Candidates by how many corners they share with the patch; stale entries are skipped when met.
        var byShare = new Queue<int>[] { new(), new(), new(), new() };
        var order = new int[triangleCount];
        int emitted = 0;
        int scan = 0;
        int patch = 0;
        int inPatch = 0;
        int seed = -1;
        while (emitted < triangleCount)
        {
            int next = Best(byShare, done, trianglePatch, shared, patch);
            if (next < 0)
            {
                // Nothing touches the patch: start from the previous patch's edge if it has one, else the next triangle left.
                next = seed >= 0 && !done[seed] ? seed : -1;
                while (next < 0)
                {
                    if (!done[scan])
                    {
                        next = scan;
                    }

                    scan++;
                }
            }

            done[next] = true;
            order[emitted++] = next;
            inPatch++;
            for (int corner = 0; corner < 3; corner++)
            {
                int vertex = indices[(next * 3) + corner];
                if (vertexPatch[vertex] == patch)
                {
                    continue;
                }

                vertexPatch[vertex] = patch;
                for (int a = start[vertex]; a < start[vertex + 1]; a++)
                {
                    int neighbour = around[a];
                    if (done[neighbour])
                    {
                        continue;
                    }

                    if (trianglePatch[neighbour] != patch)
                    {
                        trianglePatch[neighbour] = patch;
                        shared[neighbour] = 0;
                    }

                    shared[neighbour]++;
                    byShare[shared[neighbour]].Enqueue(neighbour);
                }
            }

            if (inPatch == TrianglesPerBatch)
            {
                seed = Best(byShare, done, trianglePatch, shared, patch);
                foreach (Queue<int> candidates in byShare)
                {
                    candidates.Clear();
                }

                patch++;
                inPatch = 0;
            }
        }

        return order;
    }

    private static int Best(Queue<int>[] byShare, bool[] done, int[] trianglePatch, int[] shared, int patch)
    {
        for (int share = byShare.Length - 1; share > 0; share--)
        {
            Queue<int> candidates = byShare[share];
            while (candidates.Count > 0)
            {
                int candidate = candidates.Dequeue();
                if (!done[candidate] && trianglePatch[candidate] == patch && shared[candidate] == share)
                {
                    return candidate;
                }
            }
        }

        return -1;
    }
}
