/*
 * Checks what the shapes and interface elements of a built scene say about their appearance. A
 * MeshVisual carries a look and a number, LookVariant, whose meaning depends on that look: a
 * category for a sign, a StageSet for a backdrop, a SurfaceLook for a surface, a SetPiece for a
 * piece. The tests start a harness on a chosen level, step once, gather the visuals of the scene
 * and compare looks and numbers with what the level's concept calls for. The last test does the
 * same for the wardrobes of both models.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Tests.TestSupport;

namespace RunwayDuel.Game.Tests.Looks;

public class LookTests
{
    /// <summary>
    /// Level indexes 0 to 6, a block in which each of the seven concepts has one level.
    /// </summary>
    public static TheoryData<int> FirstBlock => [0, 1, 2, 3, 4, 5, 6];

    /// <summary>Over one level of each concept, every look there is shows up somewhere.</summary>
    [Fact]
    public void Scene_EveryShapesLookAndEveryElementsStyle_IsTheGamesOwnAndNamesWhatItShows()
    {
        Cards[] levels = TestLevels.Shipped;
        var visuals = new List<MeshVisual>();
        var elements = new List<UiElement>();
        foreach (int level in Enumerable.Range(0, 7))
        {
            // Writing the level index into the save makes the harness start on that level. Each
            // game is disposed before the next begins, but its visuals and elements stay in the
            // lists and are checked after the loop.
            using var game = new GameHarness(levels, new Dictionary<string, int> { [LevelManager.CurrentLevelIndexKey] = level });
            game.Step();
            // Inactive objects are included, since closed panels and items that nobody wears must
            // have valid looks too.
            visuals.AddRange(game.Runtime.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<MeshVisual>(includeInactive: true)));
            elements.AddRange(game.Runtime.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<UiElement>(includeInactive: true)));
        }

        // A null look is allowed and marks a plain shape; the wardrobe test below relies on it for
        // items that aren't fitted.
        Assert.All(visuals, v => Assert.True(v.Look is null or StageLook or FigureLook, $"{v}: {v.Look?.GetType().Name}"));
        Assert.All(elements, e => Assert.True(e.Style is null or UiStyle, $"{e}: {e.Style?.GetType().Name}"));
        Assert.All(visuals.Where(v => v.Look is StageLook.Sign), v => Assert.InRange(v.LookVariant, 0, ItemCategory.Count - 1));
        Assert.All(visuals.Where(v => v.Look is StageLook.Badge), v => Assert.True(v.LookVariant >= 0));
        // A cast from a number to an enum never fails by itself, so IsDefined is what catches a
        // number that names no surface. The next line does the same for the pieces.
        Assert.All(visuals.Where(v => v.Look is StageLook.Surface), v => Assert.True(Enum.IsDefined((SurfaceLook)v.LookVariant), $"{v.LookVariant}"));
        Assert.All(visuals.Where(v => v.Look is StageLook.Piece), v => Assert.True(Enum.IsDefined((SetPiece)v.LookVariant), $"{v.LookVariant}"));
        // The same figures return in each of the seven levels, so repeats are removed before the
        // comparison.
        Assert.Equal(
            FigureStyles.Everyone,
            visuals.Where(v => v.Look is FigureLook.Body).Select(v => FigureStyles.At(v.LookVariant)).Distinct());
        // The comparison works both ways: a new StageLook value fails this test until some shape
        // in these seven levels uses it.
        Assert.Equal(
            Enum.GetValues<StageLook>().Order(),
            visuals.Select(v => v.Look).OfType<StageLook>().Distinct().Order());
    }

    /// <summary>Each concept of a block of seven has a stage of its own, named in the scene as a set, not as text, with its own pieces and floors.</summary>
    [Theory]
    [MemberData(nameof(FirstBlock))]
    public void Scene_IsDressedAsTheLevelsConceptsStageSet(int level)
    {
        Cards[] levels = TestLevels.Shipped;
        using var game = new GameHarness(levels, new Dictionary<string, int> { [LevelManager.CurrentLevelIndexKey] = level });
        game.Step();
        // A concept missing from this list falls to Hall, and the check below that the set isn't
        // Hall then fails, so such a level can't pass by matching a scene that fell back to Hall
        // as well.
        StageSet expected = levels[level].concepttemName switch
        {
            ConceptNames.NightClub => StageSet.NightClub,
            ConceptNames.Sport => StageSet.Sport,
            ConceptNames.Gala => StageSet.Gala,
            ConceptNames.Formal => StageSet.Formal,
            ConceptNames.Date => StageSet.Date,
            ConceptNames.Beach => StageSet.Beach,
            ConceptNames.Eighties => StageSet.Eighties,
            _ => StageSet.Hall,
        };
        MeshVisual[] visuals = [.. game.Runtime.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<MeshVisual>(includeInactive: true))];

        // Single also requires that the scene holds exactly one StageDressing.
        Assert.Equal(expected, Assert.Single(game.Runtime.Scene.FindObjectsOfType<StageDressing>()).Set);
        Assert.All(visuals.Where(v => v.Look is StageLook.Backdrop), v => Assert.Equal(expected, (StageSet)v.LookVariant));
        Assert.NotEqual(StageSet.Hall, expected);

        // Its own pieces, not only its own colours.
        Assert.True(visuals.Count(v => v.Look is StageLook.Piece) >= 10, $"{expected} has {visuals.Count(v => v.Look is StageLook.Piece)} pieces");
        Assert.True(visuals.Where(v => v.Look is StageLook.Surface).Select(v => v.LookVariant).Distinct().Count() >= 2);
    }

    /// <summary>What each set is known by: the sea and sand, neon, chandeliers on a red carpet, floodlights over a track, wood and marble, strands of bulbs and flowers, Memphis and chrome.</summary>
    [Theory]
    [InlineData(ConceptNames.Beach, new[] { SurfaceLook.Sand, SurfaceLook.Water }, new[] { SetPiece.Palm, SetPiece.Parasol })]
    [InlineData(ConceptNames.NightClub, new[] { SurfaceLook.DanceFloor }, new[] { SetPiece.NeonTube, SetPiece.MirrorBall })]
    [InlineData(ConceptNames.Gala, new[] { SurfaceLook.RedCarpet }, new[] { SetPiece.Chandelier, SetPiece.Curtain })]
    [InlineData(ConceptNames.Sport, new[] { SurfaceLook.Track, SurfaceLook.Grass }, new[] { SetPiece.LightTower })]
    [InlineData(ConceptNames.Formal, new[] { SurfaceLook.Parquet, SurfaceLook.Marble }, new[] { SetPiece.Panelling, SetPiece.Column })]
    [InlineData(ConceptNames.Date, new[] { SurfaceLook.GardenDeck }, new[] { SetPiece.StringLights, SetPiece.FlowerPot, SetPiece.Hedge })]
    [InlineData(ConceptNames.Eighties, new[] { SurfaceLook.Memphis }, new[] { SetPiece.ChromeBall, SetPiece.MemphisTotem, SetPiece.Squiggle })]
    public void Scene_DressesEachConceptInWhatItIsKnownBy(string concept, SurfaceLook[] surfaces, SetPiece[] pieces)
    {
        Cards[] levels = TestLevels.Shipped;
        // Takes the first level with the concept, so each concept named above must occur in the
        // shipped levels.
        int level = Array.FindIndex(levels, l => l.concepttemName == concept);
        using var game = new GameHarness(levels, new Dictionary<string, int> { [LevelManager.CurrentLevelIndexKey] = level });
        game.Step();
        MeshVisual[] visuals = [.. game.Runtime.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<MeshVisual>(includeInactive: true))];

        // Assert.Subset takes the larger set first: the listed surfaces must all be in the scene,
        // which may hold others besides.
        Assert.Subset(visuals.Where(v => v.Look is StageLook.Surface).Select(v => (SurfaceLook)v.LookVariant).ToHashSet(), surfaces.ToHashSet());
        Assert.Subset(visuals.Where(v => v.Look is StageLook.Piece).Select(v => (SetPiece)v.LookVariant).ToHashSet(), pieces.ToHashSet());

    }

    [Fact]
    public void Wardrobe_FittedConcepts_ItemsAreOneFittedGarmentNamingItselfTheOthersKeepTheirShapes()
    {
        using var game = new GameHarness(TestLevels.Shipped);
        // The rival's items have the same names as the player's with "Rival " in front, which is
        // cut off before a name is parsed.
        foreach ((SceneObject root, string prefix) in new[] { (GameHarness.Player.SceneObject, ""), (GameHarness.Opponent.SceneObject, "Rival ") })
        {
            // An item sits two levels below a set: the set carries the LevelConceptsController,
            // its children are the category groups and their children are the items.
            List<SceneObject> items = [.. root.SelfAndDescendants().Where(o => o.Parent?.Parent?.GetComponent<RunwayDuel.Game.Outfits.LevelConceptsController>() is not null)];
            // Each concept has five sets with three items for each category it dresses, so a
            // concept with four such categories would add 60.
            Assert.Equal(ConceptNames.All.Sum(c => ConceptNames.DressedCategories(c).Count) * 5 * 3, items.Count);
            foreach (SceneObject item in items)
            {
                List<MeshVisual> visuals = item.GetComponentsInChildren<MeshVisual>(includeInactive: true);
                Assert.True(ItemPictureId.TryParse(item.Name[prefix.Length..], out ItemPictureId id), item.Name);
                // A fitted item is a single garment shape, and its WornItem must hold the same id
                // as its name. Any other item keeps one or more shapes without a look and has no
                // WornItem.
                if (RunwayDuel.Game.Scene.FittedWardrobe.Wears(id.Concept))
                {
                    Assert.Equal(FigureLook.Garment, Assert.Single(visuals).Look);
                    Assert.Equal(id, item.GetComponent<WornItem>()!.Item);
                }
                else
                {
                    // Checked first because Assert.All passes on an empty list.
                    Assert.NotEmpty(visuals);
                    Assert.All(visuals, v => Assert.Null(v.Look));
                    Assert.Null(item.GetComponent<WornItem>());
                }
            }

            // Each model has exactly two base layers. They are sorted by category number, so the
            // expected list must be in rising order too.
            Assert.Equal(
                new[] { ItemCategory.Tshirt, ItemCategory.Bottom },
                root.GetComponentsInChildren<MeshVisual>(includeInactive: true).Where(v => v.Look is FigureLook.BaseLayer).Select(v => v.LookVariant).Order());
        }
    }
}
