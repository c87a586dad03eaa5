using System.Numerics;
using Raylib_cs;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Desktop.Rendering;

/// <summary>A draw collected for sorting: what to draw, where, how, and how far in front of the eye.</summary>
/// <param name="Variant">Which one of its look it is, for a look that comes in several (a floor's material).</param>
internal readonly record struct PendingDraw(Mesh Mesh, Matrix4x4 Model, Rgba Color, float Gloss, float Glow, DrawKind Kind, float Depth, Texture2D Texture = default, int Variant = 0);
