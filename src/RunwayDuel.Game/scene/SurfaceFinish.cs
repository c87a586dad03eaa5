using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Game.Scene;

/// <summary>A material and the colour its pattern is tinted with (white for the pattern's own colours).</summary>
internal readonly record struct SurfaceFinish(SurfaceLook Look, Rgba Tint);
