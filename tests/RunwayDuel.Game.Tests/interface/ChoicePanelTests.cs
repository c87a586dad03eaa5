/*
 * Tests the panel that offers three options for a category: its time bar, its pictures and what a
 * press on an option does. Each test builds a GameHarness, opens the panel through the static Ui
 * call and then steps frames or presses buttons, reading the result from the panel, the log and
 * the player's wardrobe. Steps matter, since the bar only runs down and the panel only hides as
 * frames pass. The advert tests also follow the static flag adsShow, which lasts from one press to
 * the next until the scene is loaded again.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Interface;
using RunwayDuel.Game.Tests.TestSupport;
using static RunwayDuel.Game.Tests.TestSupport.GameHarness;

namespace RunwayDuel.Game.Tests.Interface;

public class ChoicePanelTests
{
    /// <summary>
    /// The bar lasts three seconds, which is 180 steps at sixty frames a second. The reopened case
    /// lets a first opening run out, so time left over from it would show up as a wrong step count
    /// in the second.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TimeBar_AtSixtyFps_EmptiesExactlyOnTheHundredAndEightiethStepAndHidesOnTheNext(bool reopened)
    {
        using var game = new GameHarness(TestLevels.Shipped);
        game.Step();
        if (reopened)
        {
            Ui.enableCombiSelectorUi(ItemCategory.Shoe);
            game.StepUntil(() => !game.PanelShown, 4, "the first opening to close");
        }

        Ui.enableCombiSelectorUi(ItemCategory.Hair);
        UiImage bar = game.Panel.fillTimeSprite!;
        Assert.Equal(1f, bar.FillAmount);

        // After 179 of 180 steps about 1/180 of the bar is left. The next step must give exactly
        // 0, without tolerance, so rounding errors that add up over the steps would fail here.
        game.Step(179);
        Assert.True(bar.FillAmount > 0f, $"empty after 179 steps ({bar.FillAmount})");
        game.Step();
        Assert.Equal(0f, bar.FillAmount);
        // An empty bar is shown for one frame; the panel hides on the step after it.
        Assert.True(game.PanelShown);
        game.Step();
        Assert.False(game.PanelShown);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(12f)]
    public void TimeBar_OneFrameOfThreeSecondsOrMore_EmptiesAtOnceAndHidesOnTheNextFrame(float frameTime)
    {
        using var game = new GameHarness(TestLevels.Shipped);
        game.Step();
        Ui.enableCombiSelectorUi(ItemCategory.Hair);

        // 3 is exactly the bar's time and 12 is four times that, so the fill has to stop at 0 and
        // not go below it.
        game.Runtime.Step(frameTime);
        Assert.Equal(0f, game.Panel.fillTimeSprite!.FillAmount);
        Assert.True(game.PanelShown);
        game.Step();
        Assert.False(game.PanelShown);
    }

    [Fact]
    public void Panel_NewSegmentWhileOpen_RestartsWithFullBarAndTheNewCategorysPicturesOnEveryButton()
    {
        Cards level = TestLevels.Shipped[0];
        using var game = new GameHarness(TestLevels.Shipped);
        game.Step();
        Ui.enableCombiSelectorUi(ItemCategory.Hair);
        // Half of the 180 steps, so the bar stands near one half and a missing restart would be
        // seen.
        game.Step(90);

        Ui.enableCombiSelectorUi(ItemCategory.Dress);

        Assert.True(game.PanelShown);
        Assert.Equal(1f, game.Panel.fillTimeSprite!.FillAmount);
        // The pictures for the Dress category come from the level's skirtItemsAvatar.
        Assert.Equal(Ids(level.skirtItemsAvatar), PictureIds(game));
        Assert.All(game.Panel.optionC, o => Assert.Equal(ItemCategory.Dress, o.currentIndex));
    }

    [Fact]
    public void Panel_UnknownCategory_KeepsThePreviousPicturesAndPassesTheCategoryToTheButtons()
    {
        Cards level = TestLevels.Shipped[0];
        using var game = new GameHarness(TestLevels.Shipped);
        game.Step();
        Ui.enableCombiSelectorUi(ItemCategory.Shoe);
        game.Step(30);

        // No pictures belong to category 8, so those of the shoes stay. The bar, about five sixths
        // full after 30 steps, is filled again all the same.
        game.Panel.resetData(8);

        Assert.Equal(Ids(level.shoesItemsAvatar), PictureIds(game));
        Assert.All(game.Panel.optionC, o => Assert.Equal(8, o.currentIndex));
        Assert.Equal(1f, game.Panel.fillTimeSprite!.FillAmount);
    }

    [Fact]
    public void Options_TwoPresses_EachLoggedAndDressedInPressOrder()
    {
        using var game = new GameHarness(TestLevels.Uniform(ConceptNames.Sport, ItemCategory.Hair));
        game.DismissMainMenu();
        Ui.enableCombiSelectorUi(ItemCategory.Hair);
        game.Step();
        int start = game.Lines.Count;

        game.PressOption(0);
        game.PressOption(2);

        string[] presses = [.. game.Lines.Skip(start).Where(l => l.StartsWith("Yoooo Buttob", StringComparison.Ordinal) || l.StartsWith("First Child", StringComparison.Ordinal))];
        Assert.Equal(new[] { "Yoooo Buttob=n clicked", "First Child 0", "Yoooo Buttob=n clicked", "First Child 2" }, presses);
        // The later press wins: option 2 is remembered and worn, and the item of option 0 is
        // hidden again.
        Assert.Equal(2, PlayerOutfits.currentOufitIndex);
        Assert.True(Descendant(Player.SceneObject, "Sport/0/Hair/2").ActiveSelf);
        Assert.False(Descendant(Player.SceneObject, "Sport/0/Hair/0").ActiveSelf);
    }

    [Fact]
    public void Options_AfterAPressAskedForAnInterstitial_NoPressAsksAgainUntilTheSceneReloads()
    {
        using var game = new GameHarness(TestLevels.Shipped);
        game.DismissMainMenu();
        game.StepUntil(game.Ads.IsInterstitialReady, 11, "an interstitial to load");

        PressUntilAnInterstitialIsAsked(game);
        Assert.Equal(1, game.Ads.InterstitialsShown);
        game.Press(game.Button(game.Find("HouseInterstitial")));
        // With the next interstitial loaded, the 40 presses that follow can't stay without one
        // merely because none was ready.
        game.StepUntil(game.Ads.IsInterstitialReady, 31, "the next interstitial to load");

        for (int i = 0; i < 40; i++)
        {
            OpenedPanel(game);
            game.PressOption(i % 3);
        }

        // False means that a press has already asked; while it is true a press may still ask.
        // Reloading the scene sets it to true again.
        Assert.False(OptionController.adsShow);
        Assert.Equal(1, game.Ads.InterstitialsShown);

        Ui.reloadLevel();
        game.DismissMainMenu();
        OpenedPanel(game);
        Assert.True(OptionController.adsShow);
        PressUntilAnInterstitialIsAsked(game);
        Assert.Equal(2, game.Ads.InterstitialsShown);
    }

    public static TheoryData<int> ShippedLevels => [.. Enumerable.Range(0, LevelDataLoader.LevelCount)];

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Pictures_EachRunwayCategory_ShowTheRecordsIdsAndNameTheItemThePickShows(int levelIndex)
    {
        Cards level = TestLevels.Shipped[levelIndex];
        // Adverts are off so that no interstitial comes between the many presses of this test.
        using var game = new GameHarness(TestLevels.Shipped, TestLevels.At(levelIndex), adsAllowed: false);
        game.DismissMainMenu();
        IReadOnlyList<int> dressed = ConceptNames.DressedCategories(level.concepttemName);

        foreach (int category in level.items.Distinct())
        {
            Sprite?[] pictures = Levels.getCurrentLevelSprite(category);
            Ui.enableCombiSelectorUi(category);
            Assert.Equal(Ids(pictures), PictureIds(game));
            // A runway can hold a category that the concept has no items for. Its pictures are
            // still checked, but a pick has nothing to show.
            if (!dressed.Contains(category))
            {
                continue;
            }

            for (int option = 0; option < 3; option++)
            {
                game.PressOption(option);
                // A picture's id is also the name of the item in the wardrobe, such as
                // "Sport/0/Hair/2", so it leads straight to the object that must appear. Its
                // siblings are the other options and must be hidden.
                SceneObject item = Descendant(Player.SceneObject, pictures[option]!.Id);
                Assert.True(item.ActiveSelf, $"level {levelIndex}: option {option} of {ItemCategory.NameOf(category)} does not show {item.Name}");
                Assert.All(item.Parent!.Children.Where(o => o != item), o => Assert.False(o.ActiveSelf));
            }
        }
    }

    private static void OpenedPanel(GameHarness game)
    {
        Ui.enableCombiSelectorUi(ItemCategory.Hair);
        game.Step();
    }

    /// <summary>
    /// Leaves adsShow false. At least one press is made even if the flag is false at the start, and
    /// the count of 60 ends the loop with a clear message if no press asks.
    /// </summary>
    private static void PressUntilAnInterstitialIsAsked(GameHarness game)
    {
        for (int i = 0; OptionController.adsShow || i == 0; i++)
        {
            Assert.True(i < 60, "no press asked for an interstitial");
            OpenedPanel(game);
            game.PressOption(i % 3);
        }
    }

    /// <summary>
    /// An absent picture stays null in the list, so both sides must lack it at the same place.
    /// </summary>
    private static string?[] Ids(Sprite?[] pictures) => [.. pictures.Select(p => p?.Id)];

    private static string?[] PictureIds(GameHarness game) =>
        [.. new[] { game.Panel.fOptionAvatar, game.Panel.sOptionAvatar, game.Panel.tOptionAvatar }.Select(i => i!.Sprite?.Id)];
}
