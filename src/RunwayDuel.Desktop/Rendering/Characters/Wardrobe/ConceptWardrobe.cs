using RunwayDuel.Desktop.Rendering.Characters.Garments;
using RunwayDuel.Game;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Characters.Wardrobe;

/// <summary>
/// What every concept's catalogue does alike: it answers only for its own concept, its item sets
/// and the three cuts, and hands the rest to the concept's own cuts by category.
/// </summary>
internal abstract class ConceptWardrobe : IConceptWardrobe
{
    public abstract string Concept { get; }

    protected abstract int SetCount { get; }

    public string SetIdea(int set) => set >= 0 && set < SetCount ? IdeaOf(set) : "";

    public GarmentDesign? Design(ItemPictureId item)
    {
        if (item.Concept != Concept || item.ItemSet < 0 || item.ItemSet >= SetCount || item.Option is < 0 or > 2)
        {
            return null;
        }

        return CutOf(Array.IndexOf(ItemCategory.Names, item.Category), item.ItemSet, item.Option);
    }

    protected abstract string IdeaOf(int set);

    /// <returns>The cut of a category (its index, -1 for a name no category has) in a set, or null for a category the concept does not have.</returns>
    protected abstract GarmentDesign? CutOf(int category, int set, int option);
}
