using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Geometry;

/// <summary>The few meshes the stage's light and signage are drawn with besides the unit shapes.</summary>
public sealed class DecalMeshes : IDisposable
{
    public Mesh Front { get; } = MeshBuilder.Decal(Vector3.UnitZ).Upload();

    public Mesh Back { get; } = MeshBuilder.Decal(-Vector3.UnitZ).Upload();

    public Mesh Floor { get; } = MeshBuilder.FloorDecal().Upload();

    public Mesh Beam { get; } = MeshBuilder.Beam().Upload();

    public void Dispose()
    {
        foreach (Mesh mesh in new[] { Front, Back, Floor, Beam })
        {
            Raylib.UnloadMesh(mesh);
        }
    }
}
