using System.Numerics;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>A photographer's flash going off: a point of white light that dies away within a tenth of a second.</summary>
/// <param name="Strength">0 between flashes.</param>
public readonly record struct CameraFlash(Vector3 Position, float Strength);
