using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Characters;

/// <summary>The part of a garment in one material: what only shows from outside, what shows from both sides (open at a hem), or what light goes through.</summary>
internal readonly record struct GarmentPiece(Mesh Mesh, int Kind, int Print, bool Open, bool Clear);
