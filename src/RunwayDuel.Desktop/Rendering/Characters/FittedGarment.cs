using RunwayDuel.Desktop.Rendering.Characters.Garments;
using RunwayDuel.Desktop.Rendering.Characters.Meshes;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Characters;

/// <summary>A garment to fit to one style's body at one detail (its full body, or its coarse one seen from afar), and once fitted its mesh.</summary>
internal sealed record FittedGarment(FigureStyle Style, GarmentKey Key, bool Coarse, GarmentDesign Design, BodySurface Surface, float Detail, FigureGeometry? Geometry = null);
