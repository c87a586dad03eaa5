using System.Collections.Concurrent;
using RunwayDuel.Desktop.Rendering.Characters.Garments;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game;
using RunwayDuel.Game.Looks;
using static RunwayDuel.Desktop.Rendering.Characters.Garments.Cut;

namespace RunwayDuel.Desktop.Rendering.Characters.Wardrobe;

/// <summary>
/// What the models wear before anything is picked: a plain jersey tank top and shorts, dressed
/// for a fitting rather than for the runway, in soft tones of the model's own make-up so that the
/// two models stay apart. Any top, bottom or dress covers them.
/// </summary>
internal static class BaseLayers
{
    /// <summary>The tank's neck: scooped a little lower in front than behind.</summary>
    private static readonly Region TankNeck = Scoop(0.06f, 0.085f, 0.035f);

    /// <summary>Armholes cut deep, leaving straps a few centimetres wide beside the neck.</summary>
    private static readonly Region Armholes = (in SurfacePoint p) => MathF.Max(1.3f - p.Y, 0.135f - MathF.Abs(p.X));

    // Asked from the workers that make the figures as well as from the drawing thread.
    private static readonly ConcurrentDictionary<FigureStyle, (GarmentDesign Top, GarmentDesign Bottom)> Designs = [];

    /// <summary>The base garment that stands in for a category on a model: the top for a top, the bottom for a bottom.</summary>
    public static GarmentDesign For(int category, FigureStyle style)
    {
        (GarmentDesign Top, GarmentDesign Bottom) designs = Designs.GetOrAdd(style, Make);
        return category == ItemCategory.Bottom ? designs.Bottom : designs.Top;
    }

    private static (GarmentDesign Top, GarmentDesign Bottom) Make(FigureStyle style)
    {
        Fabric tank = new(Rgba.Mix(style.Blush, Rgba.White, 0.45f), FabricKind.Knit);
        Fabric shorts = new(Rgba.Mix(style.EyeShadow, Rgba.Black, 0.1f), FabricKind.Matte);
        Fabric waistband = shorts with { Color = Rgba.Mix(shorts.Color, Rgba.Black, 0.25f) };

        // The tank lies over the shorts' waistband, as a top worn out over them would.
        var top = new GarmentDesign("tank top", [new ShellPart(And(Bodice(TankNeck), Armholes, Above(0.93f)), tank, Layer.Base + 0.003f, Relax: 1)]);
        var bottom = new GarmentDesign(
            "shorts",
            [
                new ShellPart(Cut.Trousers(0.97f, 0.74f), shorts, Layer.Base, Relax: 1),
                new ShellPart(And(Cut.Trousers(0.97f, 0.74f), Above(0.945f)), waistband, Layer.Base + 0.001f, Relax: 1),
            ]);
        return (top, bottom);
    }
}
