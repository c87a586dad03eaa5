using System.Numerics;
using Raylib_cs;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Desktop;

/// <summary>A draw collected for sorting: a unit shape with its own colour and surface, or a merged mesh.</summary>
internal readonly record struct PendingDraw(Mesh Mesh, Matrix4x4 Model, Rgba Color, float Gloss, float Glow, bool Merged, float Depth);
