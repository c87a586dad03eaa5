using RunwayDuel.Engine.Ui;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Tests.TestSupport;

namespace RunwayDuel.Game.Tests.Looks;

public class LookTests
{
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
            using var game = new GameHarness(levels, new Dictionary<string, int> { [LevelManager.CurrentLevelIndexKey] = level });
            game.Step();
            visuals.AddRange(game.Runtime.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<MeshVisual>(includeInactive: true)));
            elements.AddRange(game.Runtime.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<UiElement>(includeInactive: true)));
        }

        Assert.All(visuals, v => Assert.True(v.Look is null or StageLook, $"{v}: {v.Look?.GetType().Name}"));
        Assert.All(elements, e => Assert.True(e.Style is null or UiStyle, $"{e}: {e.Style?.GetType().Name}"));
        Assert.All(visuals.Where(v => v.Look is StageLook.Sign), v => Assert.InRange(v.LookVariant, 0, ItemCategory.Count - 1));
        Assert.All(visuals.Where(v => v.Look is StageLook.Badge), v => Assert.True(v.LookVariant >= 0));
        Assert.All(visuals.Where(v => v.Look is StageLook.Surface), v => Assert.True(Enum.IsDefined((SurfaceLook)v.LookVariant), $"{v.LookVariant}"));
        Assert.All(visuals.Where(v => v.Look is StageLook.Piece), v => Assert.True(Enum.IsDefined((SetPiece)v.LookVariant), $"{v.LookVariant}"));
        Assert.Equal(
            Enum.GetValues<StageLook>().Order(),
            visuals.Select(v => v.Look).OfType<StageLook>().Distinct().Order());
    }

    /// <summary>Each concept of a block of seven has a stage of its own, named in the scene as a set, not as text.</summary>
    [Theory]
    [MemberData(nameof(FirstBlock))]
    public void Scene_IsDressedAsTheLevelsConceptsStageSet(int level)
    {
        Cards[] levels = TestLevels.Shipped;
        using var game = new GameHarness(levels, new Dictionary<string, int> { [LevelManager.CurrentLevelIndexKey] = level });
        game.Step();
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

        Assert.Equal(expected, Assert.Single(game.Runtime.Scene.FindObjectsOfType<StageDressing>()).Set);
        Assert.All(visuals.Where(v => v.Look is StageLook.Backdrop), v => Assert.Equal(expected, (StageSet)v.LookVariant));
        Assert.NotEqual(StageSet.Hall, expected);
    }
}
