/*
 * Tests how the player and the opponent are dressed from their wardrobes, where each concept holds
 * numbered sets, each set a group per category and each group three items. A pick goes through
 * changeOutfit, or straight to the controller of one concept, and shows one item of the group
 * while its siblings are hidden. The saved sub-concept decides which set is used. Tops, bottoms
 * and dresses also hide the default clothes they cover, and some concepts write lines to the log,
 * whose wording and timing are checked last.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Outfits;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Outfits;

public class ConceptOutfitTests
{
    /// <summary>
    /// Gives each concept twice, with true for the player and false for the opponent.
    /// </summary>
    public static TheoryData<string, bool> ConceptsAndModels()
    {
        var data = new TheoryData<string, bool>();
        foreach (string concept in ConceptNames.All)
        {
            data.Add(concept, true);
            data.Add(concept, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ConceptsAndModels))]
    public void Dressing_EachCategory_ShowsOneItemOfTheStoredSetAndHidesOnlyTheDefaultsItCovers(string concept, bool player)
    {
        const int subConcept = 2;
        // The sub-concept is stored as 2 and the save isn't repaired, so the third set must be the
        // one that is used.
        using var game = new GameHarness(TestLevels.Uniform(concept, ItemCategory.Hair), TestLevels.At(0, subConcept), repairSave: false);
        game.Step();
        SceneObject model = player ? Player.SceneObject : Opponent.SceneObject;
        SceneObject top = Descendant(model, "BaseTop");
        SceneObject bottom = Descendant(model, "BaseBottom");
        SceneObject wardrobe = Descendant(model, "Wardrobe");
        IReadOnlyList<int> dressed = ConceptNames.DressedCategories(concept);

        // Starts at -1 and goes past the last category on purpose: numbers that name no category
        // must change nothing.
        for (int category = -1; category <= ItemCategory.Count + 1; category++)
        {
            // Dressing doesn't bring the defaults back once they are hidden, so they are switched
            // on again for each category. The snapshot of the wardrobe is then taken right before
            // the change.
            top.SetActive(true);
            bottom.SetActive(true);
            Dictionary<SceneObject, bool> before = wardrobe.SelfAndDescendants().ToDictionary(o => o, o => o.ActiveSelf);

            if (player)
            {
                PlayerOutfits.changeOutfit(1, category);
            }
            else
            {
                OpponentOutfits.changeOutfit(category);
            }

            string what = $"{(player ? "player" : "opponent")} {concept} category {category}";
            bool isDressed = dressed.Contains(category);
            // The word "or" belongs to the pattern and binds tighter than &&, so this reads:
            // dressed, and the category is a top or a dress. The default top must then be hidden,
            // and must stay in all other cases.
            Assert.True(top.ActiveSelf == !(isDressed && category is ItemCategory.Tshirt or ItemCategory.Dress), what + ": default top");
            Assert.True(bottom.ActiveSelf == !(isDressed && category is ItemCategory.Bottom or ItemCategory.Dress), what + ": default bottom");

            SceneObject? group = isDressed
                ? Descendant(Descendant(wardrobe, concept).FindChild($"{concept} set {subConcept}")!, ItemCategory.NameOf(category))
                : null;
            // Only children of the chosen group may change. For a category the concept doesn't
            // dress the group is null, and as each object in the wardrobe has a parent, no change
            // at all is allowed.
            Assert.All(before.Where(pair => pair.Key.ActiveSelf != pair.Value), pair => Assert.True(pair.Key.Parent == group, $"{what} changed {pair.Key.Name}"));
            if (group is null)
            {
                continue;
            }

            int[] shown = [.. Enumerable.Range(0, group.Children.Count).Where(i => group.Children[i].ActiveSelf)];
            Assert.Single(shown);
            // The opponent draws its NightClub top by chance, so for that concept it is only
            // checked that a single item shows.
            if (player || concept != ConceptNames.NightClub)
            {
                // The player was given option 1. The opponent's category number serves as the item
                // index and is held at the last item: shoe, 1, shows item 1 and hair, 3, shows
                // item 2.
                int expected = player ? 1 : Math.Min(category, 2);
                string prefix = player ? "" : "Rival ";
                Assert.Equal($"{prefix}{concept}/{subConcept}/{ItemCategory.NameOf(category)}/{expected}", group.Children[shown[0]].Name);
            }
        }
    }

    [Fact]
    public void Dressing_DefaultsOnceHidden_StayHiddenWhateverIsWornNext()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Date, ItemCategory.Dress));
        game.Step();
        // The default top and bottom of both models, four objects in all.
        SceneObject[] defaults = [.. new[] { Player.SceneObject, Opponent.SceneObject }.SelectMany(m => new[] { Descendant(m, "BaseTop"), Descendant(m, "BaseBottom") })];

        // The dress covers both defaults, so one change per model hides them before the loops try
        // each option with each category.
        PlayerOutfits.changeOutfit(0, ItemCategory.Dress);
        OpponentOutfits.changeOutfit(ItemCategory.Dress);
        for (int option = 0; option < 3; option++)
        {
            for (int category = 0; category < ItemCategory.Count; category++)
            {
                PlayerOutfits.changeOutfit(option, category);
                OpponentOutfits.changeOutfit(category);
                game.Step();
            }
        }

        Assert.All(defaults, d => Assert.False(d.ActiveSelf, d.Name));
    }

    [Fact]
    public void ItemSets_FirstSetInactive_AreGatheredWithoutItSoSubConceptZeroDressesFromTheNext()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, ItemCategory.Hair), TestLevels.At(0, 0));
        SceneObject gala = Descendant(Player.SceneObject, ConceptNames.Gala);
        // This must come before the first step, as the sets are gathered when the game starts. Set
        // 1 then takes index 0, and sub-concept 0 dresses from it.
        gala.FindChild("Gala set 0")!.SetActive(false);
        game.Step();

        PlayerOutfits.changeOutfit(1, ItemCategory.Hair);

        Assert.True(Descendant(gala, "Gala/1/Hair/1").ActiveSelf);
        Assert.All(Descendant(gala, "Gala set 0").SelfAndDescendants().Where(o => o.Name.StartsWith("Gala/0/", StringComparison.Ordinal)), o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void SportShoe_UnderSubConceptTwo_LogsThePickAndShowsTheShoeOfTheThirdSet()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Sport, ItemCategory.Shoe), TestLevels.At(0, 2), repairSave: false);
        game.Step();
        SportOutfitController sport = PlayerOutfits.sportOutfitS!;

        // Both arguments are 1, yet the shoe comes from set 2, so the set follows the saved
        // sub-concept and not the number logged as "levele index".
        sport.selectShoeOutfits(1, 1);

        // Read from the end of the log, so these two lines must be the last ones written.
        Assert.Equal("Changing Sport Shoe levele index : 1 & selected shoe is :1", game.Lines[^2]);
        Assert.Equal("Selected Shoe Item is : 1", game.Lines[^1]);
        SceneObject thirdSet = sport.SceneObject.FindChild("Sport set 2")!;
        Assert.Same(thirdSet.GetComponent<LevelConceptsController>(), sport.sportLevels![2]);
        Assert.True(Descendant(thirdSet, "Sport/2/Shoe/1").ActiveSelf);
    }

    [Fact]
    public void OpponentNightClubTop_Selected_HidesTheDefaultTopAndShowsTheTopItDrew()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.NightClub, ItemCategory.Tshirt));
        game.Step();
        NpcNightClubOutfitController nightClub = OpponentOutfits.npcNightClubOutfitController!;
        SceneObject tops = Descendant(nightClub.SceneObject.FindChild("NightClub set 0")!, "Tshirt");
        var drawn = new HashSet<int>();

        // If the three tops are equally likely, 60 draws miss one of them less than once in a
        // billion runs. After each draw exactly the top named by playerSelectedOutfit must show.
        for (int i = 0; i < 60; i++)
        {
            nightClub.selectTopOutfits(0, 0);
            drawn.Add(nightClub.playerSelectedOutfit);
            Assert.Equal(
                Enumerable.Range(0, 3).Select(k => k == nightClub.playerSelectedOutfit),
                tops.Children.Select(t => t.ActiveSelf));
        }

        Assert.False(nightClub.bikinniTop!.ActiveSelf);
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, drawn);
    }

    [Fact]
    public void OpponentGalaHair_CategoryNumberAsIndex_ShowsTheLastOfThreeItems()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Gala, ItemCategory.Hair));
        game.Step();
        NpcGalaOutfitController gala = OpponentOutfits.galaOutfitS!;

        // Index 3 lies beyond the last of the three items, 2, and must be held there instead of
        // failing or hiding them all.
        gala.selectHairOutfits(3, 3);

        SceneObject hair = Descendant(gala.SceneObject.FindChild("Gala set 0")!, "Hair");
        Assert.Equal(new[] { false, false, true }, hair.Children.Select(h => h.ActiveSelf));
    }

    /// <summary>
    /// A null prefix marks a concept that writes no such lines. The last value tells whether the
    /// default top is still shown when the dress line is written.
    /// </summary>
    [Theory]
    [InlineData(ConceptNames.NightClub, "Changing ", true)]
    [InlineData(ConceptNames.Sport, "Changing Sport ", false)]
    [InlineData(ConceptNames.Gala, "Changing Gala ", false)]
    [InlineData(ConceptNames.Formal, null, false)]
    [InlineData(ConceptNames.Date, null, false)]
    [InlineData(ConceptNames.Beach, null, false)]
    [InlineData(ConceptNames.Eighties, null, false)]
    public void DiagnosticLines_OfHairShoeAndDress_SameForBothModelsAndTheDressLineBeforeHidingOnlyInNightClub(string concept, string? prefix, bool lineBeforeHiding)
    {
        foreach (bool player in new[] { true, false })
        {
            using var game = new GameHarness(TestLevels.Uniform(concept, ItemCategory.Hair));
            game.Step();
            SceneObject top = Descendant(player ? Player.SceneObject : Opponent.SceneObject, "BaseTop");
            bool? topShownAtDressLine = null;
            // Runs while a line is being written, so it sees the top at that very moment. The
            // value stays null until the first dress line, and ??= then keeps it, so later lines
            // can't change it.
            game.LineWritten += line => topShownAtDressLine ??= line.StartsWith("Changing", StringComparison.Ordinal) && line.Contains("Dress", StringComparison.Ordinal) ? top.ActiveSelf : null;
            int start = game.Lines.Count;

            foreach (int category in new[] { ItemCategory.Hair, ItemCategory.Shoe, ItemCategory.Dress })
            {
                if (player)
                {
                    // The category number is passed as the option too, so the player logs the same
                    // numbers as the opponent, such as 3 and 3 for hair.
                    PlayerOutfits.changeOutfit(category, category);
                }
                else
                {
                    OpponentOutfits.changeOutfit(category);
                }
            }

            string[] changing = [.. game.Lines.Skip(start).Where(l => l.StartsWith("Changing", StringComparison.Ordinal))];
            string[] expected = prefix is null
                ? []
                :
                [
                    $"{prefix}Hair levele index : 3 & selected hair is :3",
                    $"{prefix}Shoe levele index : 1 & selected shoe is :1",
                    $"{prefix}Dress levele index : 2 & selected Dress is :2",
                ];
            Assert.Equal(expected, changing);
            // Null is expected where no dress line is written, so the handler must never have
            // stored a value.
            Assert.Equal(prefix is null ? null : lineBeforeHiding, topShownAtDressLine);
        }
    }
}
