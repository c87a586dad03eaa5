using RunwayDuel.Desktop.Rendering.Geometry;

namespace RunwayDuel.Desktop.Crowd;

/// <param name="Benches">Every bench of the object.</param>
/// <param name="Pictures">Every seated figure as a picture.</param>
public sealed record CrowdAsPicturesGeometry(ShapeGeometry Benches, ShapeGeometry Pictures);
