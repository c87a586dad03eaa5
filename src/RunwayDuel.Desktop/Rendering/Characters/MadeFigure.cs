using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Desktop.Rendering.Characters.Garments;
using RunwayDuel.Desktop.Rendering.Characters.Meshes;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Characters;

/// <summary>
/// What a figure of a style is made of before it goes onto the GPU: its body near and far, its
/// sheet of faces, the surfaces garments are fitted on, and the attire it wears of its own (a
/// judge's), near and far, if any.
/// </summary>
internal sealed record MadeFigure(
    FigureStyle Style,
    BodyMesh Full,
    BodyMesh Coarse,
    byte[] Faces,
    BodySurface FullSurface,
    BodySurface CoarseSurface,
    GarmentKey Attire,
    FigureGeometry? NearAttire,
    FigureGeometry? CoarseAttire);
