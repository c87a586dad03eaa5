/*
 * Simplifies a triangle mesh in place and evens it out, guided by three callbacks: edge length,
 * projection and normal. The constructor builds a lookup from vertices to triangles; Run then
 * collapses, flips, relaxes and compacts, in that order. Collapsing and flipping change which
 * vertices a triangle names, so both must keep the index list and the lookup in step, while
 * relaxing only moves vertices. Removed vertices and triangles are merely flagged until compacting
 * renumbers the rest, so indices hold until then.
 */
using System.Numerics;

namespace RunwayDuel.Desktop.Rendering.Characters.Bodies;

/// <summary>
/// Thins a dense closed mesh of a distance field down to the edge lengths the field asks for at
/// each place (fine at the face and hands, coarse along the limbs): edges shorter than their
/// target collapse to a point on the surface, shortest first, as long as the surface stays a
/// closed manifold and no triangle turns over; then edges flip toward six neighbours a vertex and
/// the vertices relax along the surface, which evens out the triangles that skinning bends.
/// </summary>
internal sealed class SurfaceRemesher
{
    /// <summary>
    /// An edge qualifies when it is shorter than this share of the mean target of its two ends:
    /// with targets of 0.01 and 0.02 the mean is 0.015, so the limit is 0.012.
    /// </summary>
    private const float CollapseBelow = 0.8f;
    /// <summary>
    /// Stops a collapse from stretching the edges it drags along past this multiple of the same
    /// mean, 0.02025 in that case.
    /// </summary>
    private const float LongestAfterCollapse = 1.35f;
    /// <summary>
    /// A cosine: one collapse may turn a triangle by about 75 degrees at the most.
    /// </summary>
    private const float MinNormalAgreement = 0.25f;

    private readonly List<Vector3> _positions;
    private readonly List<int> _triangles;
    private readonly Func<Vector3, float> _size;
    private readonly Func<Vector3, Vector3> _project;
    private readonly Func<Vector3, Vector3> _normal;
    /// <summary>
    /// The triangles round each vertex; triangle t holds entries 3t to 3t + 2 of the index list.
    /// </summary>
    private readonly List<int>[] _around;
    private readonly bool[] _deadVertex;
    private readonly bool[] _deadTriangle;
    /// <summary>
    /// Goes up when a collapse moves the vertex, so that a queued edge measured from the old place
    /// can be told as out of date.
    /// </summary>
    private readonly int[] _version;
    private readonly float[] _target;

    /// <param name="size">The edge length wanted at a point.</param>
    /// <param name="project">A point near the surface moved onto it.</param>
    /// <param name="normal">The surface's outward normal near a point.</param>
    public SurfaceRemesher(List<Vector3> positions, List<int> triangles, Func<Vector3, float> size, Func<Vector3, Vector3> project, Func<Vector3, Vector3> normal)
    {
        // The caller's lists are kept, not copied, so Run changes them.
        _positions = positions;
        _triangles = triangles;
        _size = size;
        _project = project;
        _normal = normal;
        _around = new List<int>[positions.Count];
        for (int v = 0; v < positions.Count; v++)
        {
            _around[v] = new List<int>(7);
        }

        for (int t = 0; t < triangles.Count / 3; t++)
        {
            for (int c = 0; c < 3; c++)
            {
                _around[triangles[(3 * t) + c]].Add(t);
            }
        }

        _deadVertex = new bool[positions.Count];
        _deadTriangle = new bool[triangles.Count / 3];
        _version = new int[positions.Count];
        _target = new float[positions.Count];
        // The size callback runs on several threads at once here and is not asked again: a merged
        // vertex takes the mean of its two ends' targets.
        Parallel.For(0, positions.Count, BodyBuilder.Sharing, v => _target[v] = size(positions[v]));
    }

    /// <returns>The remeshed surface with unused vertices dropped.</returns>
    public (Vector3[] Positions, int[] Triangles) Run(int relaxations = 4)
    {
        Collapse();
        for (int pass = 0; pass < 2; pass++)
        {
            Flip();
        }

        for (int pass = 0; pass < relaxations; pass++)
        {
            Relax();
        }

        return Compact();
    }

    private void Collapse()
    {
        var queue = new PriorityQueue<(int A, int B, int VersionA, int VersionB), float>();
        var seen = new HashSet<int>();
        for (int v = 0; v < _positions.Count; v++)
        {
            foreach (int n in Neighbours(v, seen))
            {
                if (n > v)
                {
                    Enqueue(queue, v, n);
                }
            }
        }

        while (queue.TryDequeue(out (int A, int B, int VersionA, int VersionB) edge, out float ratio))
        {
            if (ratio >= CollapseBelow)
            {
                break;
            }

            (int a, int b, int versionA, int versionB) = edge;
            // The dead flags are needed beside the versions because a vertex that is merged away
            // keeps its version number.
            if (_deadVertex[a] || _deadVertex[b] || _version[a] != versionA || _version[b] != versionB)
            {
                continue;
            }

            if (TryCollapse(a, b, seen))
            {
                // The surviving vertex has moved and taken over the other's neighbours, so its
                // edges are measured afresh. A refused edge comes back only if a collapse moves
                // one of its ends.
                foreach (int n in Neighbours(b, seen))
                {
                    Enqueue(queue, b, n);
                }
            }
        }
    }

    private void Enqueue(PriorityQueue<(int, int, int, int), float> queue, int a, int b)
    {
        float target = 0.5f * (_target[a] + _target[b]);
        float length = Vector3.Distance(_positions[a], _positions[b]);
        if (length < target * CollapseBelow)
        {
            // The priority is relative to the target, so a 0.006 edge where 0.015 is wanted (0.4)
            // goes before a 0.003 edge where 0.005 is wanted (0.6).
            queue.Enqueue((a, b, _version[a], _version[b]), length / target);
        }
    }

    /// <summary>Merges <paramref name="a"/> into <paramref name="b"/> at their surface midpoint, unless that would tear or fold the surface.</summary>
    private bool TryCollapse(int a, int b, HashSet<int> scratch)
    {
        Span<int> shared = stackalloc int[2];
        Span<int> opposite = stackalloc int[2];
        int count = 0;
        foreach (int t in _around[a])
        {
            if (Contains(t, b))
            {
                // A third triangle on the edge means the surface is not manifold there, and the
                // two-slot spans have no room for it.
                if (count == 2)
                {
                    return false;
                }

                shared[count] = t;
                opposite[count] = Third(t, a, b);
                count++;
            }
        }

        if (count != 2 || opposite[0] == opposite[1])
        {
            return false;
        }

        // The link condition: the only neighbours a and b share are the two across their edge.
        HashSet<int> aNeighbours = [.. Neighbours(a, scratch)];
        int common = 0;
        // This call refills the scratch set, which is why the neighbours of a were copied out of
        // it first.
        foreach (int n in Neighbours(b, scratch))
        {
            if (aNeighbours.Contains(n))
            {
                common++;
                if (n != opposite[0] && n != opposite[1])
                {
                    return false;
                }
            }
        }

        // Each opposite vertex loses one triangle and must keep three. The merged vertex gets both
        // fans without the two shared triangles, which each fan counted: 6 + 6 - 4 = 8.
        if (common != 2 || Valence(opposite[0]) <= 3 || Valence(opposite[1]) <= 3 || Valence(a) + Valence(b) - 4 < 3)
        {
            return false;
        }

        Vector3 merged = _project(0.5f * (_positions[a] + _positions[b]));
        float longest = LongestAfterCollapse * 0.5f * (_target[a] + _target[b]);
        // Each surviving triangle here has just one of the two as a corner. It is tested with that
        // corner moved before anything is changed, so a refusal leaves the mesh as it was.
        foreach (int v in (ReadOnlySpan<int>)[a, b])
        {
            foreach (int t in _around[v])
            {
                if (t == shared[0] || t == shared[1])
                {
                    continue;
                }

                Vector3 before = TriangleNormal(t, -1, default);
                Vector3 after = TriangleNormal(t, v, merged);
                // Scaling by both lengths compares the cosine without a division; the last test
                // refuses a triangle shrunk to almost no area.
                if (Vector3.Dot(before, after) < MinNormalAgreement * before.Length() * after.Length() || after.LengthSquared() < 1e-14f)
                {
                    return false;
                }

                for (int c = 0; c < 3; c++)
                {
                    int corner = _triangles[(3 * t) + c];
                    if (corner != v && Vector3.Distance(_positions[corner], merged) > longest)
                    {
                        return false;
                    }
                }
            }
        }

        // The two triangles leave their corners' lists first, so that only survivors are handed
        // from a to b below.
        foreach (int t in shared)
        {
            _deadTriangle[t] = true;
            for (int c = 0; c < 3; c++)
            {
                _around[_triangles[(3 * t) + c]].Remove(t);
            }
        }

        foreach (int t in _around[a])
        {
            for (int c = 0; c < 3; c++)
            {
                if (_triangles[(3 * t) + c] == a)
                {
                    _triangles[(3 * t) + c] = b;
                }
            }

            _around[b].Add(t);
        }

        _around[a].Clear();
        _deadVertex[a] = true;
        _positions[b] = merged;
        _target[b] = 0.5f * (_target[a] + _target[b]);
        _version[b]++;
        return true;
    }

    /// <summary>Flips an edge when that brings its four vertices nearer six neighbours each, and folds nothing.</summary>
    private void Flip()
    {
        for (int t = 0; t < _deadTriangle.Length; t++)
        {
            if (_deadTriangle[t])
            {
                continue;
            }

            for (int c = 0; c < 3; c++)
            {
                int a = _triangles[(3 * t) + c];
                int b = _triangles[(3 * t) + ((c + 1) % 3)];
                int other = OtherTriangle(t, a, b);
                // The lower-numbered triangle of a pair handles their edge, so it is not tried
                // again from the other side.
                if (other < 0 || other < t)
                {
                    continue;
                }

                int p = _triangles[(3 * t) + ((c + 2) % 3)];
                int q = Third(other, a, b);
                if (p == q || Neighbours(p, []).Contains(q))
                {
                    continue;
                }

                // The ends a and b each lose a neighbour, p and q each gain one: valences 7, 7, 5,
                // 5 go from a deviation of 4 to 0, while 6, 6, 6, 6 would go from 0 to 4 and are
                // left alone.
                int before = Deviation(a, 0) + Deviation(b, 0) + Deviation(p, 0) + Deviation(q, 0);
                int after = Deviation(a, -1) + Deviation(b, -1) + Deviation(p, 1) + Deviation(q, 1);
                if (after >= before || Valence(a) <= 4 || Valence(b) <= 4)
                {
                    continue;
                }

                // The two new triangles (a, q, p) and (q, b, p) must face as the old pair did.
                Vector3 n1 = Face(a, b, p);
                Vector3 n2 = Face(b, a, q);
                Vector3 m1 = Face(a, q, p);
                Vector3 m2 = Face(q, b, p);
                Vector3 mean = n1 + n2;
                // Each new face must lie within 60 degrees of the old pair's mean normal, and
                // within about 53 degrees of the other new face. A face of no area fails too, as
                // zero is not above zero.
                if (Vector3.Dot(m1, mean) <= 0.5f * m1.Length() * mean.Length() || Vector3.Dot(m2, mean) <= 0.5f * m2.Length() * mean.Length()
                    || Vector3.Dot(m1, m2) <= 0.6f * m1.Length() * m2.Length())
                {
                    continue;
                }

                SetTriangle(t, a, q, p);
                SetTriangle(other, q, b, p);
                // After the flip a is no longer a corner of the other triangle, nor b of t, while
                // p and q each join the one they were not in.
                _around[a].Remove(other);
                _around[b].Remove(t);
                _around[p].Add(other);
                _around[q].Add(t);
                break;
            }
        }
    }

    private void Relax()
    {
        // Every vertex moves from where its neighbours were before the pass, so the pass can be
        // shared out among threads and come out the same.
        var moved = new Vector3[_positions.Count];
        // Each thread gets a scratch set of its own because Neighbours clears and refills it. The
        // projection and normal callbacks are called from several threads at once.
        Parallel.For(0, _positions.Count, BodyBuilder.Sharing, () => new HashSet<int>(), (v, _, scratch) =>
        {
            moved[v] = Relaxed(v, scratch);
            return scratch;
        }, _ => { });

        for (int v = 0; v < _positions.Count; v++)
        {
            _positions[v] = moved[v];
        }
    }

    private Vector3 Relaxed(int v, HashSet<int> scratch)
    {
        if (_deadVertex[v])
        {
            return _positions[v];
        }

        Vector3 sum = Vector3.Zero;
        int count = 0;
        foreach (int n in Neighbours(v, scratch))
        {
            sum += _positions[n];
            count++;
        }

        if (count == 0)
        {
            return _positions[v];
        }

        Vector3 normal = _normal(_positions[v]);
        Vector3 step = (sum / count) - _positions[v];
        // Takes out the part of the step along the normal, which must be of unit length: with
        // normal (0, 1, 0), a step of (0.002, 0.001, 0) becomes (0.002, 0, 0). Half of that is
        // taken, then projected back onto the surface.
        step -= normal * Vector3.Dot(step, normal);
        return _project(_positions[v] + (0.5f * step));
    }

    private (Vector3[] Positions, int[] Triangles) Compact()
    {
        var remap = new int[_positions.Count];
        var positions = new List<Vector3>();
        for (int v = 0; v < _positions.Count; v++)
        {
            // Kept vertices are numbered in their old order: of four with the second dead, the map
            // is 0, -1, 1, 2. A live triangle never meets a -1, since its corners are live and
            // have it in their lists.
            remap[v] = _deadVertex[v] || _around[v].Count == 0 ? -1 : positions.Count;
            if (remap[v] >= 0)
            {
                positions.Add(_positions[v]);
            }
        }

        var triangles = new List<int>();
        for (int t = 0; t < _deadTriangle.Length; t++)
        {
            if (!_deadTriangle[t])
            {
                triangles.Add(remap[_triangles[3 * t]]);
                triangles.Add(remap[_triangles[(3 * t) + 1]]);
                triangles.Add(remap[_triangles[(3 * t) + 2]]);
            }
        }

        return ([.. positions], [.. triangles]);
    }

    /// <summary>
    /// Returns the very set passed in, so the result lasts only until that set is used again. Being
    /// a set, it drops the repeats from neighbouring triangles.
    /// </summary>
    private HashSet<int> Neighbours(int v, HashSet<int> into)
    {
        into.Clear();
        foreach (int t in _around[v])
        {
            for (int c = 0; c < 3; c++)
            {
                int n = _triangles[(3 * t) + c];
                if (n != v)
                {
                    into.Add(n);
                }
            }
        }

        return into;
    }

    /// <summary>
    /// Counts triangles, which equals the number of neighbours where the surface closes round the
    /// vertex.
    /// </summary>
    private int Valence(int v) => _around[v].Count;

    private int Deviation(int v, int change) => Math.Abs(Valence(v) + change - 6);

    private bool Contains(int t, int v) => _triangles[3 * t] == v || _triangles[(3 * t) + 1] == v || _triangles[(3 * t) + 2] == v;

    private int Third(int t, int a, int b)
    {
        for (int c = 0; c < 3; c++)
        {
            int v = _triangles[(3 * t) + c];
            if (v != a && v != b)
            {
                return v;
            }
        }

        return -1;
    }

    private int OtherTriangle(int t, int a, int b)
    {
        foreach (int other in _around[a])
        {
            if (other != t && Contains(other, b))
            {
                return other;
            }
        }

        return -1;
    }

    /// <summary>
    /// Leaves the vertex-to-triangle lists alone; the caller must update them to match.
    /// </summary>
    private void SetTriangle(int t, int a, int b, int c)
    {
        _triangles[3 * t] = a;
        _triangles[(3 * t) + 1] = b;
        _triangles[(3 * t) + 2] = c;
    }

    private Vector3 Face(int a, int b, int c) => Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);

    /// <summary>The triangle's area normal, with vertex <paramref name="moved"/> (if any) at <paramref name="at"/>.</summary>
    private Vector3 TriangleNormal(int t, int moved, Vector3 at)
    {
        Vector3 P(int c)
        {
            int v = _triangles[(3 * t) + c];
            return v == moved ? at : _positions[v];
        }

        return Vector3.Cross(P(1) - P(0), P(2) - P(0));
    }
}
