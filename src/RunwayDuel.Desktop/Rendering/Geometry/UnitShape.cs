using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Geometry;

/// <summary>A unit shape twice: uploaded for drawing on its own, and on the CPU side for merging.</summary>
public sealed record UnitShape(ShapeGeometry Geometry, Mesh Mesh);
