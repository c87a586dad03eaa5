using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Geometry;

namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>The set pieces of one zone on the GPU: their lit parts merged, their glow merged, and a sphere around it all.</summary>
public sealed class SetPieceZone : IFrameCacheEntry
{
    private readonly List<Mesh> _solid = [];
    private readonly List<Mesh> _glow = [];
    private readonly List<Mesh> _farSolid = [];

    internal SetPieceZone(int signature, IReadOnlyList<ShapeGeometry> solid, IReadOnlyList<ShapeGeometry> glow)
    {
        Signature = signature;
        Vector3 min = new(float.MaxValue);
        Vector3 max = new(float.MinValue);
        foreach (ShapeGeometry chunk in solid.Concat(glow))
        {
            foreach (Vector3 p in chunk.Positions)
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        Center = (min + max) / 2f;
        Radius = min.X <= max.X ? ((max - min) / 2f).Length() : 0f;
        _solid.AddRange(solid.Select(chunk => chunk.Upload()));
        _glow.AddRange(glow.Select(chunk => chunk.Upload()));
    }

    public int Signature { get; }

    public long LastSeen { get; set; }

    public IReadOnlyList<Mesh> Solid => _solid;

    public IReadOnlyList<Mesh> Glow => _glow;

    /// <summary>The lit parts as seen from across the hall, once <see cref="SetFar"/> has made them; the glow is the same.</summary>
    public IReadOnlyList<Mesh> FarSolid => _farSolid;

    public bool HasFar { get; private set; }

    /// <summary>The far parts being built on a worker, until they are taken onto the GPU.</summary>
    internal Task<List<ShapeGeometry>>? BuildingFar { get; set; }

    internal void SetFar(IReadOnlyList<ShapeGeometry> solid)
    {
        _farSolid.AddRange(solid.Select(chunk => chunk.Upload()));
        HasFar = true;
    }

    /// <summary>Centre of the bounding sphere in the zone's anchor axes.</summary>
    public Vector3 Center { get; }

    public float Radius { get; }

    public void Unload()
    {
        foreach (Mesh mesh in _solid.Concat(_glow).Concat(_farSolid))
        {
            Raylib.UnloadMesh(mesh);
        }

        _solid.Clear();
        _glow.Clear();
        _farSolid.Clear();
        HasFar = false;
    }
}
