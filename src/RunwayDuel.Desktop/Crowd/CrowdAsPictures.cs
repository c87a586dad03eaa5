using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Crowd;

/// <summary>
/// The whole audience of an object as two draws, its benches and its pictures, for when no figure
/// is drawn in full: a software renderer pays for each draw on the thread that feeds it.
/// </summary>
public sealed class CrowdAsPictures
{
    public CrowdAsPictures(CrowdAsPicturesGeometry geometry)
    {
        (Center, float benches) = geometry.Benches.Bounds();

        // The pictures rise above the benches they stand on.
        Radius = benches + CrowdAtlas.PictureTop;
        Benches = geometry.Benches.Upload();
        Pictures = geometry.Pictures.VertexCount > 0 ? geometry.Pictures.Upload() : null;
    }

    public Vector3 Center { get; }

    public float Radius { get; }

    public Mesh Benches { get; }

    /// <summary>Null when every seat is empty.</summary>
    public Mesh? Pictures { get; }

    public void Unload()
    {
        Raylib.UnloadMesh(Benches);
        if (Pictures is { } pictures)
        {
            Raylib.UnloadMesh(pictures);
        }
    }
}
