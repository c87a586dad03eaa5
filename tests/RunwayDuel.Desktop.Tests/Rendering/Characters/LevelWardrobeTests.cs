/*
 * Checks which garments a level and concept offer, and that fitting a batch of them gives the same
 * meshes as building each alone. The fitting test feeds offered items through the catalogue to get
 * designs, then fits them on one shared body surface.
 */
using RunwayDuel.Desktop.Rendering.Characters;
using RunwayDuel.Desktop.Rendering.Characters.Garments;
using RunwayDuel.Desktop.Rendering.Characters.Meshes;
using RunwayDuel.Desktop.Rendering.Characters.Wardrobe;
using RunwayDuel.Game;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Tests.Rendering.Characters;

public class LevelWardrobeTests
{
    /// <summary>
    /// Levels 6 and 7 straddle the step from set 0 to set 1. Level -3 still gets set 0, and level
    /// 60 the same set 4 as level 34.
    /// </summary>
    [Theory]
    [InlineData(0, ConceptNames.Gala, 0, 7)]
    [InlineData(6, ConceptNames.Gala, 0, 7)]
    [InlineData(7, ConceptNames.NightClub, 1, 5)]
    [InlineData(16, ConceptNames.Formal, 2, 6)]
    [InlineData(34, ConceptNames.Beach, 4, 7)]
    [InlineData(60, ConceptNames.Sport, 4, 5)]
    [InlineData(-3, ConceptNames.Date, 0, 7)]
    public void Offered_EveryCutOfEveryDressedCategoryInTheLevelsItemSet(int level, string concept, int set, int categories)
    {
        IReadOnlyList<ItemPictureId> offered = LevelWardrobe.Offered(level, concept);

        // Three cuts per category: Gala's 7 categories give 21 items, NightClub's 5 give 15.
        Assert.Equal(categories * 3, offered.Count);
        Assert.All(offered, item => Assert.Equal((concept, set), (item.Concept, item.ItemSet)));
        Assert.Equal(ConceptNames.DressedCategories(concept).Select(ItemCategory.NameOf), offered.Select(i => i.Category).Distinct());
    }

    [Fact]
    public void Offered_AConceptWithoutAWardrobe_IsNothing() =>
        Assert.Empty(LevelWardrobe.Offered(3, "Circus"));

    [Fact]
    public async Task Fit_GivesEachGarmentTheMeshItsDesignBuildsOnThatBody()
    {
        var surface = new BodySurface(Bodies.Of(FigureStyles.Rival.Name));
        FittedGarment[] wanted = [.. LevelWardrobe.Offered(0, ConceptNames.Gala).Take(4)
            .Select(item => new FittedGarment(FigureStyles.Rival, new GarmentKey(item, -1), false, WardrobeCatalogue.Find(item)!, surface, 1f))];

        FittedGarment[] fitted = await LevelWardrobe.Fit(wanted);

        // Keys are compared in sequence, so the results must keep the order of the request.
        Assert.Equal(wanted.Select(w => w.Key), fitted.Select(f => f.Key));
        foreach (FittedGarment garment in fitted)
        {
            // The comparison is exact, so a design must build the same mesh each time on the same
            // surface.
            FigureGeometry alone = garment.Design.Build(surface);
            Assert.Equal(alone.Positions, garment.Geometry!.Positions);
            Assert.Equal(alone.Indices, garment.Geometry.Indices);
        }
    }
}
