/*
 * Checks the meshes Loft makes from spines, profiles and sheets by measuring their vertices,
 * normals and winding. One theory builds each named shape through Make and compares every triangle
 * with its normals. The other tests call Loft directly and check a tube's radius, a strip's two
 * sides and a curve's ends, with a shared bent spine serving the tubes.
 */
using System.Numerics;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Desktop.Rendering.Stage;

namespace RunwayDuel.Desktop.Tests.Rendering;

public class LoftTests
{
    /// <summary>A bent spine, as a leaning palm's trunk.</summary>
    private static readonly Vector3[] Trunk = [.. Enumerable.Range(0, 8).Select(i => new Vector3(0.3f * i * i / 49f, i * 0.9f, 0.1f * i))];

    /// <summary>
    /// These names are the keys of Make's switch, whose last arm takes whatever is left: a new name
    /// without an arm of its own would test the sheet again.
    /// </summary>
    public static TheoryData<string> Shapes => ["tube", "capped tube", "lathe", "fluted lathe", "sheet"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangle_FacesTheWayItsCornersNormalsSay(string shape)
    {
        ShapeGeometry geometry = Make(shape);

        Assert.NotEmpty(geometry.Indices);
        for (int i = 0; i < geometry.Indices.Length; i += 3)
        {
            Vector3 a = geometry.Positions[geometry.Indices[i]];
            Vector3 b = geometry.Positions[geometry.Indices[i + 1]];
            Vector3 c = geometry.Positions[geometry.Indices[i + 2]];
            Vector3 normals = geometry.Normals[geometry.Indices[i]] + geometry.Normals[geometry.Indices[i + 1]] + geometry.Normals[geometry.Indices[i + 2]];
            // The cross product of two edges points where the winding says the front is. A
            // positive dot with the summed normals means they agree, and a triangle of no area
            // gives 0 and fails too.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), normals) > 0f, $"{shape}: triangle {i / 3} is inside out");
        }
    }

    [Fact]
    public void Tube_KeepsItsRadiusRoundItsSpineAndPointsItsNormalsAwayFromIt()
    {
        // Tapers from 0.3 to 0.16 over the eight spine points, so a ring given its neighbour's
        // radius shows.
        float[] radii = [.. Trunk.Select((_, i) => 0.3f - (0.02f * i))];
        ShapeGeometry tube = Loft.Tube(Trunk, radii, 7);

        // Seven sides are expected to give eight vertices a ring. Rings follow one another, so v /
        // 8 finds the spine point: vertex 17 belongs to ring 2.
        Assert.Equal(Trunk.Length * 8, tube.VertexCount);
        for (int v = 0; v < tube.VertexCount; v++)
        {
            int ring = v / 8;
            Vector3 fromSpine = tube.Positions[v] - Trunk[ring];
            Assert.Equal(radii[ring], fromSpine.Length(), 3);
            // For a unit normal this allows about 8 degrees between it and the line out from the
            // spine.
            Assert.True(Vector3.Dot(fromSpine, tube.Normals[v]) > 0.99f * radii[ring]);
        }
    }

    [Fact]
    public void Strip_IsSeenFromBothSides()
    {
        Vector3[] spine = Loft.Curve(Vector3.Zero, new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f), 6);
        ShapeGeometry leaf = Loft.Strip(spine, [0.1f, 0.4f, 0.5f, 0.4f, 0.3f, 0.05f], Vector3.UnitZ, fold: 0.3f);

        Vector3[] faces = [.. Enumerable.Range(0, leaf.Indices.Length / 3).Select(t => Vector3.Cross(
            leaf.Positions[leaf.Indices[(t * 3) + 1]] - leaf.Positions[leaf.Indices[t * 3]],
            leaf.Positions[leaf.Indices[(t * 3) + 2]] - leaf.Positions[leaf.Indices[t * 3]]))];
        // Equal numbers of faces pointing up and down are what a strip with a reversed twin for
        // each triangle gives.
        Assert.Equal(faces.Count(f => f.Y > 0f), faces.Count(f => f.Y < 0f));
    }

    [Fact]
    public void Curve_RunsFromItsStartToItsEnd()
    {
        Vector3[] curve = Loft.Curve(new Vector3(1, 2, 3), new Vector3(5, 5, 5), new Vector3(-1, 0, 2), 9);

        // Compared without tolerance, so the end points must come out exactly.
        Assert.Equal(new Vector3(1, 2, 3), curve[0]);
        Assert.Equal(new Vector3(-1, 0, 2), curve[^1]);
    }

    private static ShapeGeometry Make(string shape) => shape switch
    {
        "tube" => Loft.Tube(Trunk, [.. Trunk.Select(_ => 0.2f)], 6),
        "capped tube" => Loft.Tube(Trunk, [.. Trunk.Select(_ => 0.2f)], 6, capEnds: true),
        "lathe" => Loft.Lathe([new(0.5f, 0f), new(0.4f, 0.2f), new(0.45f, 1f), new(0.1f, 1.2f)], 10),
        "fluted lathe" => Loft.Lathe([new(0.3f, 0f), new(0.3f, 3f)], 32, flutes: 16, fluteDepth: 0.08f),
        _ => Loft.Sheet(5, 4, (u, v) => new Vector3(u * 2f, v * 3f, MathF.Sin(u * 9f) * 0.15f), Vector3.UnitZ),
    };
}
