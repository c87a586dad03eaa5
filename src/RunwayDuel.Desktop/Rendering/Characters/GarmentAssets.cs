using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Characters.Garments;

namespace RunwayDuel.Desktop.Rendering.Characters;

/// <summary>
/// One garment fitted to one figure style at one detail, on the GPU: a mesh per material (so
/// that each draws with its material set once), each told whether it shows from both sides or
/// lets light through; its design, and its box in the bind pose.
/// </summary>
internal sealed class GarmentAssets(GarmentDesign design, IReadOnlyList<GarmentPiece> pieces, Vector3 min, Vector3 max) : IDisposable
{
    public GarmentDesign Design { get; } = design;

    public IReadOnlyList<GarmentPiece> Pieces { get; } = pieces;

    public Vector3 Min { get; } = min;

    public Vector3 Max { get; } = max;

    /// <summary>Asked of every figure every frame, so worked out once.</summary>
    public bool HasClear { get; } = pieces.Any(p => p.Clear);

    public void Dispose()
    {
        foreach (GarmentPiece piece in Pieces)
        {
            Raylib.UnloadMesh(piece.Mesh);
        }
    }
}
