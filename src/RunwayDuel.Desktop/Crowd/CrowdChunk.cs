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
    private readonly Mesh[] _posed;

    public CrowdChunk(CrowdChunkGeometry geometry)
    {
        (Center, Radius) = geometry.Figures.Bounds();
        Figures = geometry.Figures.Upload();
        _posed = [.. (geometry.Posed ?? []).Select(p => p.Upload())];
        Benches = geometry.Benches.Upload();
        Pictures = geometry.Pictures.VertexCount > 0 ? geometry.Pictures.Upload() : null;
    }

    public Vector3 Center { get; }

    public float Radius { get; }

    public Mesh Figures { get; }

    /// <summary>The figures in full in a pose; seated when they were built only so.</summary>
    public Mesh FiguresIn(CrowdPose pose) => pose != CrowdPose.Seated && (int)pose <= _posed.Length ? _posed[(int)pose - 1] : Figures;

    public Mesh Benches { get; }

    /// <summary>Null for a stretch whose seats are all empty.</summary>
    public Mesh? Pictures { get; }

    public void Unload()
    {
        Raylib.UnloadMesh(Figures);
        foreach (Mesh posed in _posed)
        {
            Raylib.UnloadMesh(posed);
        }

        Raylib.UnloadMesh(Benches);
        if (Pictures is { } pictures)
        {
            Raylib.UnloadMesh(pictures);
        }
    }
}
