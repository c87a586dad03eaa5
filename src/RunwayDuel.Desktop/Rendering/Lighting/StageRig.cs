using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Shaders;

namespace RunwayDuel.Desktop.Rendering.Lighting;

/// <summary>
/// A stage set's light as it is meant, before the show raises or lowers it: the hall's lights,
/// the sky behind everything (the fog melts into its horizon colour), and the follow spots' colour.
/// </summary>
/// <param name="SkyTop">sRGB, overhead.</param>
/// <param name="SkyHorizon">sRGB, at the horizon; also the fog's colour.</param>
/// <param name="SpotColor">Linear, the follow spots at the strength the walk has them.</param>
public sealed record StageRig(LightRig Light, Color SkyTop, Color SkyHorizon, Vector3 SpotColor);
