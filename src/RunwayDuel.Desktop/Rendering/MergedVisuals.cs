using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Geometry;

namespace RunwayDuel.Desktop.Rendering;

/// <summary>
/// The visuals of one scene object merged into as few meshes as fit raylib's 16-bit indices, in
/// the object's own axes, so the object can move and still be one draw call.
/// </summary>
public sealed class MergedVisuals : IFrameCacheEntry
{
    private readonly List<Mesh> _chunks = [];

    public MergedVisuals(int signature, long frame)
    {
        Signature = signature;
        StableSince = frame;
        LastSeen = frame;
    }

    /// <summary>A hash of everything about the visuals that shapes the merged meshes.</summary>
    public int Signature { get; set; }

    public long StableSince { get; set; }

    public long LastSeen { get; set; }

    public IReadOnlyList<Mesh> Chunks => _chunks;

    public bool IsBuilt => _chunks.Count > 0;

    /// <summary>Centre of the bounding sphere in the object's axes.</summary>
    public Vector3 Center { get; private set; }

    public float Radius { get; private set; }

    public void Fill(IReadOnlyList<ShapeGeometry> chunks)
    {
        Unload();
        Vector3 min = new(float.MaxValue);
        Vector3 max = new(float.MinValue);
        foreach (ShapeGeometry chunk in chunks)
        {
            foreach (Vector3 p in chunk.Positions)
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }

            _chunks.Add(chunk.Upload());
        }

        Center = (min + max) / 2f;
        Radius = ((max - min) / 2f).Length();
    }

    public void Unload()
    {
        foreach (Mesh mesh in _chunks)
        {
            Raylib.UnloadMesh(mesh);
        }

        _chunks.Clear();
    }
}
