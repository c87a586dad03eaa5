using System.Numerics;

namespace RunwayDuel.Desktop.Rendering.Characters.Bodies;

/// <summary>
/// Meshes the zero level of a distance field on a regular grid, a vertex per cell that the surface
/// passes through and a quad per grid edge that it crosses: one closed surface wherever the field's
/// features are wider than two cells. The field is only sampled near the surface, found first on a
/// grid four times coarser.
/// </summary>
internal static class SurfaceNets
{
    /// <summary>
    /// Grid cells along one side of a coarse block; the block is probed once, at its centre, before
    /// its points are sampled.
    /// </summary>
    private const int Block = 4;

    /// <returns>Vertex positions (not yet on the surface, only near it) and triangles wound counter-clockwise seen from outside.</returns>
    public static (List<Vector3> Positions, List<int> Triangles) Mesh(Func<Vector3, float> field, Vector3 min, Vector3 max, float cell)
    {
        // Two cells of room on every side keep the surface off the edge of the grid, so it closes.
        min -= new Vector3(2f * cell);
        max += new Vector3(2f * cell);
        int nx = (int)MathF.Ceiling((max.X - min.X) / cell) + 1;
        int ny = (int)MathF.Ceiling((max.Y - min.Y) / cell) + 1;
        int nz = (int)MathF.Ceiling((max.Z - min.Z) / cell) + 1;
        var values = new float[nx * ny * nz];
        Array.Fill(values, float.NaN);
        int Index(int i, int j, int k) => i + (nx * (j + (ny * k)));
        Vector3 Point(int i, int j, int k) => min + (new Vector3(i, j, k) * cell);

        float reach = (MathF.Sqrt(3f) * Block * cell / 2f) + cell;

        // Slabs of blocks side by side: neighbouring blocks share a face of samples, and either
        // writes the same value there, so the grid comes out the same however the slabs fall.
        Parallel.For(0, ((nz - 2) / Block) + 1, BodyBuilder.Sharing, bk =>
        {
            for (int bj = 0; bj * Block < ny - 1; bj++)
            {
                for (int bi = 0; bi * Block < nx - 1; bi++)
                {
                    Vector3 center = min + (new Vector3((bi * Block) + (Block / 2f), (bj * Block) + (Block / 2f), (bk * Block) + (Block / 2f)) * cell);
                    if (MathF.Abs(field(center)) > reach)
                    {
                        continue;
                    }

                    for (int k = bk * Block; k <= Math.Min((bk + 1) * Block, nz - 1); k++)
                    {
                        for (int j = bj * Block; j <= Math.Min((bj + 1) * Block, ny - 1); j++)
                        {
                            for (int i = bi * Block; i <= Math.Min((bi + 1) * Block, nx - 1); i++)
                            {
                                int at = Index(i, j, k);
                                if (float.IsNaN(values[at]))
                                {
                                    values[at] = field(Point(i, j, k));
                                }
                            }
                        }
                    }
                }
            }
        });

        var cellVertex = new Dictionary<int, int>();
        var positions = new List<Vector3>();
        Span<float> corner = stackalloc float[8];
        for (int k = 0; k < nz - 1; k++)
        {
            for (int j = 0; j < ny - 1; j++)
            {
                for (int i = 0; i < nx - 1; i++)
                {
                    bool complete = true;
                    int inside = 0;
                    for (int c = 0; c < 8; c++)
                    {
                        float v = values[Index(i + (c & 1), j + ((c >> 1) & 1), k + ((c >> 2) & 1))];
                        complete &= !float.IsNaN(v);
                        corner[c] = v;
                        inside += v < 0f ? 1 : 0;
                    }

                    if (!complete || inside == 0 || inside == 8)
                    {
                        continue;
                    }

                    // The cell's vertex is the mean of the points where the surface crosses its edges.
                    Vector3 sum = Vector3.Zero;
                    int crossings = 0;
                    for (int a = 0; a < 8; a++)
                    {
                        for (int axis = 0; axis < 3; axis++)
                        {
                            int b = a | (1 << axis);
                            if (b == a || (corner[a] < 0f) == (corner[b] < 0f))
                            {
                                continue;
                            }

                            float t = corner[a] / (corner[a] - corner[b]);
                            var pa = new Vector3(a & 1, (a >> 1) & 1, (a >> 2) & 1);
                            var pb = new Vector3(b & 1, (b >> 1) & 1, (b >> 2) & 1);
                            sum += Vector3.Lerp(pa, pb, t);
                            crossings++;
                        }
                    }

                    cellVertex[Index(i, j, k)] = positions.Count;
                    positions.Add(Point(i, j, k) + (sum / crossings * cell));
                }
            }
        }

        var triangles = new List<int>();
        Span<int> quad = stackalloc int[4];
        for (int k = 1; k < nz - 1; k++)
        {
            for (int j = 1; j < ny - 1; j++)
            {
                for (int i = 1; i < nx - 1; i++)
                {
                    float here = values[Index(i, j, k)];
                    if (float.IsNaN(here))
                    {
                        continue;
                    }

                    for (int axis = 0; axis < 3; axis++)
                    {
                        (int di, int dj, int dk) = axis switch { 0 => (1, 0, 0), 1 => (0, 1, 0), _ => (0, 0, 1) };
                        if (i + di >= nx || j + dj >= ny || k + dk >= nz)
                        {
                            continue;
                        }

                        float next = values[Index(i + di, j + dj, k + dk)];
                        if (float.IsNaN(next) || (here < 0f) == (next < 0f))
                        {
                            continue;
                        }

                        // The four cells around the edge, counter-clockwise about its axis.
                        bool complete = true;
                        for (int q = 0; q < 4 && complete; q++)
                        {
                            int u = q is 1 or 2 ? 0 : -1;
                            int v = q is 2 or 3 ? 0 : -1;
                            (int ci, int cj, int ck) = axis switch
                            {
                                0 => (i, j + u, k + v),
                                1 => (i + v, j, k + u),
                                _ => (i + u, j + v, k),
                            };
                            complete = cellVertex.TryGetValue(Index(ci, cj, ck), out quad[q]);
                        }

                        if (!complete)
                        {
                            continue;
                        }

                        if (here > 0f)
                        {
                            (quad[1], quad[3]) = (quad[3], quad[1]);
                        }

                        AddQuad(triangles, positions, quad);
                    }
                }
            }
        }

        return (positions, triangles);
    }

    /// <summary>
    /// Both splits keep the winding of the quad, so the choice of diagonal never turns a face over.
    /// Equal diagonals take the one from the first corner to the third.
    /// </summary>
    private static void AddQuad(List<int> triangles, List<Vector3> positions, ReadOnlySpan<int> q)
    {
        // Split along the shorter diagonal, which keeps the two halves closer to the surface.
        if (Vector3.DistanceSquared(positions[q[0]], positions[q[2]]) <= Vector3.DistanceSquared(positions[q[1]], positions[q[3]]))
        {
            triangles.AddRange([q[0], q[1], q[2], q[0], q[2], q[3]]);
        }
        else
        {
            triangles.AddRange([q[0], q[1], q[3], q[1], q[2], q[3]]);
        }
    }
}
