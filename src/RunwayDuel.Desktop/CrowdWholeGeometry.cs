namespace RunwayDuel.Desktop;

/// <param name="Benches">Every bench of the object.</param>
/// <param name="Pictures">Every seated figure as a picture.</param>
public sealed record CrowdWholeGeometry(ShapeGeometry Benches, ShapeGeometry Pictures);
