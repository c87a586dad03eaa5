using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Crowd;

/// <summary>
/// The seated figures of one stretch of the hall, in the hall's axes: in full, with their benches,
/// for a stretch near the eye, and as benches and pictures for one farther away. A stretch is
/// culled and drawn as a whole.
/// </summary>
public sealed class CrowdChunk
{
    public CrowdChunk(CrowdChunkGeometry geometry)
    {
        (Center, Radius) = geometry.Figures.Bounds();
        Figures = geometry.Figures.Upload();
        Benches = geometry.Benches.Upload();
        Pictures = geometry.Pictures.VertexCount > 0 ? geometry.Pictures.Upload() : null;
    }

    public Vector3 Center { get; }

    public float Radius { get; }

    public Mesh Figures { get; }

    public Mesh Benches { get; }

    /// <summary>Null for a stretch whose seats are all empty.</summary>
    public Mesh? Pictures { get; }

    public void Unload()
    {
        Raylib.UnloadMesh(Figures);
        Raylib.UnloadMesh(Benches);
        if (Pictures is { } pictures)
        {
            Raylib.UnloadMesh(pictures);
        }
    }
}
