using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Tests.TestSupport;

namespace RunwayDuel.Game.Tests.Looks;

public class LookTests
{
    [Fact]
    public void Scene_EveryShapesLookAndEveryElementsStyle_IsTheGamesOwnAndNamesWhatItShows()
    {
        Cards[] levels = TestLevels.Shipped;
        using var game = new GameHarness(levels);
        game.Step();
        MeshVisual[] visuals = [.. game.Runtime.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<MeshVisual>(includeInactive: true))];
        UiElement[] elements = [.. game.Runtime.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<UiElement>(includeInactive: true))];

        Assert.All(visuals, v => Assert.True(v.Look is null or StageLook or FigureLook, $"{v}: {v.Look?.GetType().Name}"));
        Assert.All(elements, e => Assert.True(e.Style is null or UiStyle, $"{e}: {e.Style?.GetType().Name}"));
        Assert.All(visuals.Where(v => v.Look is StageLook.Sign), v => Assert.InRange(v.LookVariant, 0, ItemCategory.Count - 1));
        Assert.All(visuals.Where(v => v.Look is StageLook.Badge), v => Assert.True(v.LookVariant >= 0));
        Assert.All(
            visuals.Where(v => v.Look is StageLook.Backdrop),
            v => Assert.Equal(levels[0].concepttemName, ConceptNames.All[v.LookVariant]));
        Assert.Equal(
            new[] { FigureStyles.Player, FigureStyles.Rival },
            visuals.Where(v => v.Look is FigureLook.Body).Select(v => FigureStyles.At(v.LookVariant)));
        Assert.Equal(
            new[] { StageLook.Audience, StageLook.Beam, StageLook.Halo, StageLook.Sign, StageLook.Backdrop, StageLook.Badge }.Order(),
            visuals.Select(v => v.Look).OfType<StageLook>().Distinct().Order());
    }

    [Fact]
    public void Wardrobe_FittedConcepts_ItemsAreOneFittedGarmentNamingItselfTheOthersKeepTheirShapes()
    {
        using var game = new GameHarness(TestLevels.Shipped);
        foreach ((SceneObject root, string prefix) in new[] { (GameHarness.Player.SceneObject, ""), (GameHarness.Opponent.SceneObject, "Rival ") })
        {
            List<SceneObject> items = [.. root.SelfAndDescendants().Where(o => o.Parent?.Parent?.GetComponent<RunwayDuel.Game.Outfits.LevelConceptsController>() is not null)];
            Assert.Equal(ConceptNames.All.Sum(c => ConceptNames.DressedCategories(c).Count) * 5 * 3, items.Count);
            foreach (SceneObject item in items)
            {
                List<MeshVisual> visuals = item.GetComponentsInChildren<MeshVisual>(includeInactive: true);
                Assert.True(ItemPictureId.TryParse(item.Name[prefix.Length..], out ItemPictureId id), item.Name);
                if (RunwayDuel.Game.Scene.FittedWardrobe.Wears(id.Concept))
                {
                    Assert.Equal(FigureLook.Garment, Assert.Single(visuals).Look);
                    Assert.Equal(id, item.GetComponent<WornItem>()!.Item);
                }
                else
                {
                    Assert.NotEmpty(visuals);
                    Assert.All(visuals, v => Assert.Null(v.Look));
                    Assert.Null(item.GetComponent<WornItem>());
                }
            }

            Assert.Equal(
                new[] { ItemCategory.Tshirt, ItemCategory.Bottom },
                root.GetComponentsInChildren<MeshVisual>(includeInactive: true).Where(v => v.Look is FigureLook.BaseLayer).Select(v => v.LookVariant).Order());
        }
    }
}
