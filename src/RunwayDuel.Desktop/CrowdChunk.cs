using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop;

/// <summary>
/// The seated figures of one stretch of the hall, in the hall's axes, once per level of detail:
/// a stretch is culled and drawn as one mesh, the nearer stretches with more detail.
/// </summary>
public sealed class CrowdChunk
{
    private readonly Mesh[] _levels;

    public CrowdChunk(IReadOnlyList<ShapeGeometry> levels)
    {
        (Center, Radius) = levels[0].Bounds();
        _levels = [.. levels.Select(level => level.Upload())];
    }

    public Vector3 Center { get; }

    public float Radius { get; }

    public int LevelCount => _levels.Length;

    public Mesh Level(int level) => _levels[Math.Clamp(level, 0, _levels.Length - 1)];

    public void Unload()
    {
        foreach (Mesh mesh in _levels)
        {
            Raylib.UnloadMesh(mesh);
        }
    }
}
