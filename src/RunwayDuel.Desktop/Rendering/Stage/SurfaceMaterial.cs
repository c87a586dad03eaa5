using System.Numerics;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>
/// How a material's pattern is laid and how it takes the light: the metres one repeat covers
/// across (world x) and along (world z), where x = 0 falls in a repeat (so a runner's borders meet
/// a deck's edges), its gloss, how much sky it mirrors when looked at low, and how it moves.
/// </summary>
public readonly record struct SurfaceMaterial(float Across, float Along, float Offset, float Gloss, float Mirror, SurfaceMotion Motion = SurfaceMotion.Still)
{
    /// <summary>The decks' width, for patterns laid to their edges.</summary>
    private const float Deck = 3.4f;

    public Vector4 Pattern => new(Across, Along, Offset, Gloss);

    public Vector2 Finish => new((float)Motion, Mirror);

    public static SurfaceMaterial For(SurfaceLook look) => look switch
    {
        SurfaceLook.Catwalk => new(2f, 2f, 0f, 0.75f, 0.35f),
        SurfaceLook.Sand => new(5f, 5f, 0f, 0.05f, 0f),
        SurfaceLook.Water => new(9f, 9f, 0f, 0.9f, 0.9f, SurfaceMotion.Sea),
        SurfaceLook.Boardwalk => new(Deck, 6f, 0.5f, 0.3f, 0.08f),
        SurfaceLook.DanceFloor => new(1.6f, 1.6f, 0.5f, 0.85f, 0.5f, SurfaceMotion.DanceFloor),
        SurfaceLook.BlackGloss => new(4f, 4f, 0f, 0.95f, 0.8f),
        SurfaceLook.RedCarpet => new(Deck, 2f, 0.5f, 0.15f, 0f),
        SurfaceLook.Marble => new(4f, 4f, 0.5f, 0.85f, 0.45f),
        SurfaceLook.Parquet => new(2.4f, 2.4f, 0f, 0.6f, 0.25f),
        SurfaceLook.Track => new(Deck, 4f, 0.5f, 0.15f, 0f),
        SurfaceLook.Grass => new(6f, 6f, 0f, 0.1f, 0f),
        SurfaceLook.GardenDeck => new(Deck, 6f, 0.5f, 0.45f, 0.12f),
        SurfaceLook.Terracotta => new(1.6f, 1.6f, 0.5f, 0.35f, 0.08f),
        SurfaceLook.Memphis => new(4f, 4f, 0f, 0.55f, 0.2f),
        SurfaceLook.Checker => new(1.7f, 1.7f, 0.5f, 0.85f, 0.5f),
        _ => new(4f, 4f, 0f, 0.45f, 0.2f),
    };
}
