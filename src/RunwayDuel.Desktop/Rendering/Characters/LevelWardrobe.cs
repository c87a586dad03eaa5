using RunwayDuel.Desktop.Rendering.Characters.Garments;
using RunwayDuel.Desktop.Rendering.Characters.Meshes;
using RunwayDuel.Desktop.Rendering.Characters.Wardrobe;
using RunwayDuel.Game;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Characters;

/// <summary>
/// The garments a level may dress its models in, fitted to both bodies on workers as the level
/// loads. Fitting a garment is arithmetic that took a panel 20 to 140 ms to open (its three
/// pictures) and a pick as long again to show; done while the level's title is up, the panel and
/// the pick only upload what is ready.
/// </summary>
internal static class LevelWardrobe
{
    /// <summary>The item sets of a concept; a level's is the block of seven it is in, as the level records name it.</summary>
    private const int ItemSets = 5;

    /// <summary>The cuts of each category a panel offers, options 0 to 2.</summary>
    public const int Cuts = 3;

    /// <summary>Workers that fit at once: the software renderer's own threads still draw the title meanwhile.</summary>
    private const int Workers = 3;

    /// <summary>Every item a level of the concept offers in the categories its models are dressed in, all three cuts of each.</summary>
    public static IReadOnlyList<ItemPictureId> Offered(int level, string concept)
    {
        int set = Math.Clamp(level / UiManager.LevelsPerSubConcept, 0, ItemSets - 1);
        var items = new List<ItemPictureId>();
        foreach (int category in ConceptNames.DressedCategories(concept))
        {
            for (int option = 0; option < Cuts; option++)
            {
                var item = new ItemPictureId(concept, set, category, option);
                if (WardrobeCatalogue.Find(item) is not null)
                {
                    items.Add(item);
                }
            }
        }

        return items;
    }

    /// <summary>Fits each design to its body on workers; a design that fits to nothing comes back with an empty mesh.</summary>
    public static Task<FittedGarment[]> Fit(IReadOnlyList<FittedGarment> wanted) => Task.Run(() =>
    {
        var made = new FittedGarment[wanted.Count];
        Parallel.For(0, wanted.Count, new ParallelOptions { MaxDegreeOfParallelism = Workers }, i =>
            made[i] = wanted[i] with { Geometry = wanted[i].Design.Build(wanted[i].Surface, wanted[i].Detail) });
        return made;
    });
}
