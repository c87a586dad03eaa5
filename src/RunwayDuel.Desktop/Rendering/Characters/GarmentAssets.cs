using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Characters.Garments;

namespace RunwayDuel.Desktop.Rendering.Characters;

/// <summary>
/// One garment fitted to one figure style, on the GPU: its mesh, the part of it that light goes
/// through (lenses), drawn after everything else, its design, and its box in the bind pose.
/// </summary>
internal sealed class GarmentAssets(GarmentDesign design, Mesh mesh, Mesh? clear, Vector3 min, Vector3 max) : IDisposable
{
    public Mesh? Clear { get; } = clear;

    public GarmentDesign Design { get; } = design;

    public Mesh Mesh { get; } = mesh;

    public Vector3 Min { get; } = min;

    public Vector3 Max { get; } = max;

    public void Dispose()
    {
        Raylib.UnloadMesh(Mesh);
        if (Clear is { } clear)
        {
            Raylib.UnloadMesh(clear);
        }
    }
}
