using RunwayDuel.Desktop.Rendering.Geometry;

namespace RunwayDuel.Desktop.Crowd;

/// <param name="Figures">The seated figures in full, with their benches.</param>
/// <param name="Benches">The benches alone, under the pictures.</param>
/// <param name="Pictures">One quad per seated figure that turns to the eye, showing the figure's look.</param>
public sealed record CrowdChunkGeometry(ShapeGeometry Figures, ShapeGeometry Benches, ShapeGeometry Pictures)
{
    /// <summary>The figures in full in each pose after seated, in the order of <see cref="CrowdPose"/>; null when they are drawn only as pictures.</summary>
    public IReadOnlyList<ShapeGeometry>? Posed { get; init; }
}
