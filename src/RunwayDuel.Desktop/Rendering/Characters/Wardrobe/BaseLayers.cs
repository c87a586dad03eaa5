using RunwayDuel.Desktop.Rendering.Characters.Garments;
using RunwayDuel.Game;
using static RunwayDuel.Desktop.Rendering.Characters.Garments.Cut;

namespace RunwayDuel.Desktop.Rendering.Characters.Wardrobe;

/// <summary>What the models wear before anything is picked: a plain bandeau and briefs in a soft neutral, which any top, bottom or dress covers.</summary>
internal static class BaseLayers
{
    private static readonly Fabric Jersey = Fabric.Of(0xEDE6DE, FabricKind.Knit);

    public static readonly GarmentDesign Top = new("bandeau", [new ShellPart(And(Bodice(Straight(1.315f, sweetheart: 0.012f)), Above(1.165f)), Jersey, Layer.Base, Relax: 1)]);

    public static readonly GarmentDesign Bottom = new(
        "briefs",
        [new ShellPart(And(Trousers(0.935f, 0f), (in SurfacePoint p) => p.Y - (0.778f + (0.05f * Smooth(0.05f, 0.15f, MathF.Abs(p.X))))), Jersey, Layer.Base, Relax: 1)]);

    /// <summary>The base garment that stands in for a category: the top for a top, the bottom for a bottom.</summary>
    public static GarmentDesign For(int category) => category == ItemCategory.Bottom ? Bottom : Top;
}
