/*
 * Runs the select methods of LevelConceptsController on item sets built in code. Both tests work
 * from the Selects table, which ties each select call to the array it should change and to the
 * text it should log. ItemSet fills the seven arrays with shown items, and AllItems joins them
 * again so that a test can tell whether a select touched a category other than its own. A new
 * category therefore needs a row in the table and, if it has its own array, an entry in both
 * helpers.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Game.Outfits;
using RunwayDuel.Game.Tests.TestSupport;

namespace RunwayDuel.Game.Tests.Outfits;

public class ItemSetTests
{
    /// <summary>
    /// Tshirt and TopDress both act on topDress, so the eight rows cover seven arrays. A null Line
    /// means that the select logs nothing; otherwise the index is appended directly to the text.
    /// </summary>
    private static readonly Dictionary<string, (Action<LevelConceptsController, int> Select, Func<LevelConceptsController, SceneObject[]> Items, string? Line)> Selects = new()
    {
        ["Tshirt"] = ((s, i) => s.selectTshirtItem(i), s => s.topDress, null),
        ["TopDress"] = ((s, i) => s.selectTopDressItem(i), s => s.topDress, "Selected Dress Item is : "),
        ["Shoe"] = ((s, i) => s.selectShoeItem(i), s => s.nightClubShoe, "Selected Shoe Item is : "),
        ["Dress"] = ((s, i) => s.selectDressItem(i), s => s.nightDress, "Selected Dress Item is : "),
        ["Hair"] = ((s, i) => s.selectHairItem(i), s => s.nightClubHair, "Selected Hair Item is : "),
        ["Bottom"] = ((s, i) => s.selectBottomItem(i), s => s.bottomDress, null),
        ["Glasses"] = ((s, i) => s.selectGlassesItem(i), s => s.nightClubGlasses, null),
        ["Gloves"] = ((s, i) => s.selectGlovesItem(i), s => s.nightClubGloves, null),
    };

    public static TheoryData<string> SelectNames => [.. Selects.Keys];

    [Theory]
    [InlineData(3, 1, 1)]
    [InlineData(3, 0, 0)]
    [InlineData(3, 3, 2)]
    [InlineData(3, 7, 2)]
    [InlineData(1, 0, 0)]
    [InlineData(1, 2, 0)]
    public void Select_IndexOnItems_ShowsOnlyTheItemAtTheIndexOrTheLastAndLeavesOtherCategories(int count, int index, int expected)
    {
        // Each category gets a fresh game, because items hidden by one select would fail the check
        // that the other categories are still shown.
        foreach ((string name, var select) in Selects)
        {
            using var game = GameHarness.ForScene(_ => [ItemSet(count)]);
            LevelConceptsController set = game.Runtime.Scene.FindObjectOfType<LevelConceptsController>()!;
            SceneObject[] chosen = select.Items(set);
            SceneObject[] others = [.. AllItems(set).Except(chosen)];

            select.Select(set, index);

            // Compares the whole pattern of shown items: index 7 on three items must give false,
            // false, true, since an index past the end falls back to the last item.
            Assert.True(chosen.Select(i => i.ActiveSelf).SequenceEqual(Enumerable.Range(0, count).Select(i => i == expected)), $"{name}({index}) on {count} item(s)");
            Assert.All(others, o => Assert.True(o.ActiveSelf, $"{name} touched {o.Name}"));
        }
    }

    [Theory]
    [MemberData(nameof(SelectNames))]
    public void Select_Called_LogsTheChosenIndexOnlyForHairShoeDressAndTopDress(string name)
    {
        using var game = GameHarness.ForScene(_ => [ItemSet(3)]);
        LevelConceptsController set = game.Runtime.Scene.FindObjectOfType<LevelConceptsController>()!;

        // Index 5 lies past the three items, so the log and the choice can be told apart: the line
        // must carry the 5 as passed, while the item shown is number 2.
        Selects[name].Select(set, 5);

        string? line = Selects[name].Line;
        Assert.Equal(line is null ? [] : new[] { line + "5" }, game.Lines);
        Assert.True(Selects[name].Items(set)[2].ActiveSelf);
    }

    /// <summary>An item set with <paramref name="count"/> shown items per category, each in its own group.</summary>
    private static SceneObject ItemSet(int count)
    {
        var root = new SceneObject("Set");
        LevelConceptsController set = root.AddComponent<LevelConceptsController>();
        SceneObject[] Items(string category) =>
            [.. Enumerable.Range(0, count).Select(i => new SceneObject($"{category} {i}", new SceneObject(category, root)))];

        set.topDress = Items("Top");
        set.nightClubShoe = Items("Shoe");
        set.nightDress = Items("Dress");
        set.nightClubHair = Items("Hair");
        set.bottomDress = Items("Bottom");
        set.nightClubGlasses = Items("Glasses");
        set.nightClubGloves = Items("Gloves");
        return root;
    }

    private static IEnumerable<SceneObject> AllItems(LevelConceptsController set) =>
        [.. set.topDress, .. set.nightClubShoe, .. set.nightDress, .. set.nightClubHair, .. set.bottomDress, .. set.nightClubGlasses, .. set.nightClubGloves];
}
