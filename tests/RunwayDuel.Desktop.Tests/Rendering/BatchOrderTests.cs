/*
 * Checks that BatchOrder renumbers and reorders a triangle mesh without changing its shape, and
 * that this lowers the number of vertices shaded. The theories name a mesh, Mesh builds it, and
 * ShadedVertices gives the cost before and after. To compare shapes, the new indices are mapped
 * back through the returned order and both triangle lists are put into one canonical form.
 */
using RunwayDuel.Desktop.Rendering.Characters.Meshes;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Tests.Rendering;

public class BatchOrderTests
{
    public static TheoryData<string> Meshes => ["tube swept ring by ring", "small parts", "body"];

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Reorder_KeepsEveryTriangleWithItsWindingAndNumbersEachVertexOnce(string name)
    {
        (int[] indices, int vertices) = Mesh(name);

        (int[] reordered, int[] order) = BatchOrder.Reorder(indices, vertices);

        // Sorted, the order must be exactly 0 to vertices - 1, so no vertex is lost or listed
        // twice.
        Assert.Equal(Enumerable.Range(0, vertices), order.Order());
        // order[new] is the old number, so the mapping restores the old numbering; sorting then
        // lets triangles change places freely.
        Assert.Equal(Triangles(indices).Order(), Triangles(reordered.Select(i => order[i]).ToArray()).Order());
    }

    /// <summary>
    /// The small parts are left out because this test first demands a poor starting order.
    /// </summary>
    [Theory]
    [InlineData("tube swept ring by ring", 1.25f)]
    [InlineData("body", 1.25f)]
    public void Reorder_ShadesAVertexOfASweptMeshAboutOnce(string name, float most)
    {
        (int[] indices, int vertices) = Mesh(name);
        int before = BatchOrder.ShadedVertices(indices);

        int after = BatchOrder.ShadedVertices(BatchOrder.Reorder(indices, vertices).Indices);

        // The tube comes to about 1.95: its 38 inner rings are each shaded for two bands and its 2
        // end rings for one, 78 x 300 = 23400 for 12000 vertices.
        Assert.True(before > 1.8f * vertices, $"the fixture is in sweep order: {before} shaded for {vertices}");
        Assert.True(after <= most * vertices, $"{after} shaded for {vertices} vertices");
    }

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Improve_NeverShadesMoreThanTheMeshAsItCame(string name)
    {
        (int[] indices, int vertices) = Mesh(name);

        (IReadOnlyList<int> improved, int[] order) = BatchOrder.Improve(indices, vertices);

        Assert.True(BatchOrder.ShadedVertices(improved) <= BatchOrder.ShadedVertices(indices));
        Assert.Equal(Triangles(indices).Order(), Triangles(improved.Select(i => order[i]).ToArray()).Order());
    }

    [Fact]
    public void Reorder_PutsVerticesNoTriangleUsesLast()
    {
        (int[] indices, int[] order) = BatchOrder.Reorder([4, 2, 3], 5);

        // Vertices are numbered by first use: 4, 2, 3 become 0, 1, 2, and the unused 0 and 1
        // follow.
        Assert.Equal([0, 1, 2], indices);
        Assert.Equal([4, 2, 3, 0, 1], order);
    }

    /// <summary>
    /// In turn: a count that is no multiple of three, an index equal to the vertex count, and a
    /// negative index. Assert.Throws wants ArgumentException itself, so a derived type would fail.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, 3)]
    [InlineData(new[] { 0, 1, 3 }, 3)]
    [InlineData(new[] { 0, -1, 2 }, 3)]
    public void Reorder_RefusesWhatIsNoMesh(int[] indices, int vertices) =>
        Assert.Throws<ArgumentException>(() => BatchOrder.Reorder(indices, vertices));

    /// <summary>Each triangle as its corners, turned to start at the smallest, so that winding counts and the starting corner does not.</summary>
    private static IEnumerable<(int, int, int)> Triangles(int[] indices)
    {
        for (int t = 0; t < indices.Length; t += 3)
        {
            (int a, int b, int c) = (indices[t], indices[t + 1], indices[t + 2]);
            // Turning keeps the winding: (5, 2, 7) and (7, 5, 2) both give (2, 7, 5), while the
            // mirrored (5, 7, 2) gives (2, 5, 7).
            yield return a <= b && a <= c ? (a, b, c) : b <= a && b <= c ? (b, c, a) : (c, a, b);
        }
    }

    /// <summary>
    /// Any unknown name falls through to the body, so a new entry in Meshes needs its own arm here.
    /// </summary>
    private static (int[] Indices, int Vertices) Mesh(string name) => name switch
    {
        "tube swept ring by ring" => Tube(rings: 40, around: 300),
        "small parts" => Parts(count: 200),
        _ => Body(),
    };

    /// <summary>A tube of rings wider than the renderer's memory, triangles made ring by ring as a lofted shape makes them.</summary>
    private static (int[] Indices, int Vertices) Tube(int rings, int around)
    {
        var indices = new List<int>();
        for (int r = 0; r + 1 < rings; r++)
        {
            for (int a = 0; a < around; a++)
            {
                int here = (r * around) + a;
                // The modulo closes the ring: after the last vertex comes the first of the same
                // ring.
                int next = (r * around) + ((a + 1) % around);
                indices.AddRange([here, next, here + around, next, next + around, here + around]);
            }
        }

        return ([.. indices], rings * around);
    }

    /// <summary>Many small closed parts one after another, as set pieces are merged: already in a good order.</summary>
    private static (int[] Indices, int Vertices) Parts(int count)
    {
        var indices = new List<int>();
        for (int p = 0; p < count; p++)
        {
            int o = p * 4;
            // Four triangles on four vertices; each edge is run once in each direction, which
            // keeps the part closed with one winding.
            indices.AddRange([o, o + 1, o + 2, o, o + 3, o + 1, o + 1, o + 3, o + 2, o, o + 2, o + 3]);
        }

        return ([.. indices], count * 4);
    }

    private static (int[] Indices, int Vertices) Body()
    {
        FigureGeometry body = BodyGeometry.From(Characters.Bodies.Of(FigureStyles.Player.Name));
        return (body.Indices, body.VertexCount);
    }
}
