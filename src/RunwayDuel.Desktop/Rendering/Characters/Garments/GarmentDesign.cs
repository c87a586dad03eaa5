using RunwayDuel.Desktop.Rendering.Characters.Meshes;

namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// One garment of the wardrobe: the name of its cut, its pieces, and what it does to the figure
/// wearing it (a heel lifts the figure's heels this many metres off the floor, a sole lifts the
/// whole figure by its thickness).
/// </summary>
internal sealed record GarmentDesign(string Cut, IReadOnlyList<GarmentPart> Parts, float HeelHeight = 0f, float SoleThickness = 0f)
{
    /// <summary>
    /// The colour of the hair a hairstyle is made of, which the figure's own hair under it takes on
    /// too (so that no other colour shows where the two meet); null for what is not hair.
    /// </summary>
    public Engine.Mathematics.Rgba? HairColor
    {
        get
        {
            // Asked for every figure every frame: a plain loop, where a query would cost the heap.
            for (int i = 0; i < Parts.Count; i++)
            {
                if (Parts[i] is HairPart hair)
                {
                    return hair.Fabric.Color;
                }
            }

            return null;
        }
    }

    /// <param name="detail">1 for the garment up close, less for one seen from afar.</param>
    public FigureGeometry Build(BodySurface surface, float detail = 1f)
    {
        var builder = new GarmentBuilder(surface, detail);
        foreach (GarmentPart part in Parts)
        {
            part.Build(builder);
        }

        return builder.Build();
    }
}
