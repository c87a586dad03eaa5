/*
 * Sends panel, press and level events through an EventHub to a NecklacePick and checks which
 * necklace it says is worn. A press carries only an option number and a category, so the picture's
 * identity has to come from the panel opened before it. Panel builds the small tree of cards that
 * both tests search.
 */
using RunwayDuel.Desktop.Rendering.Characters;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Events;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Tests.Rendering.Characters;

public class NecklacePickTests
{
    [Fact]
    public void Pick_NecklacePressedOnItsPanel_IsWornUntilTheNextLevelAndNoOtherPressChangesIt()
    {
        var events = new EventHub();
        var pick = new NecklacePick();
        pick.Listen(events);
        SceneObject necklaces = Panel("Date/4/Necklace");
        SceneObject shoes = Panel("Date/4/Shoe");

        // The panel must open before the press, or there is no picture for option 2 to refer to.
        // That card is hidden, yet it still counts.
        events.Publish(new PanelOpened(ItemCategory.Necklace, necklaces));
        events.Publish(new OptionPressed(2, ItemCategory.Necklace));
        Assert.Equal(new ItemPictureId(ConceptNames.Date, 4, ItemCategory.Necklace, 2), pick.Worn);

        // Another category's panel and press leave the necklace on.
        events.Publish(new PanelOpened(ItemCategory.Shoe, shoes));
        events.Publish(new OptionPressed(0, ItemCategory.Shoe));
        // The category matches but the shoe panel is the one open, so this press must not replace
        // option 2 with option 1.
        events.Publish(new OptionPressed(1, ItemCategory.Necklace));
        Assert.Equal(2, pick.Worn?.Option);

        events.Publish(new LevelLoaded(30, ConceptNames.Eighties));
        Assert.Null(pick.Worn);
        // No necklace panel has been opened since the level loaded, so this press must not bring
        // one back.
        events.Publish(new OptionPressed(0, ItemCategory.Necklace));
        Assert.Null(pick.Worn);
    }

    [Theory]
    [InlineData(0, "Date/4/Necklace/0")]
    [InlineData(2, "Date/4/Necklace/2")]
    [InlineData(3, null)]
    public void Offered_OptionNumber_IsTheNecklacePicturedForIt(int option, string? expected)
    {
        // Option 2 is found although its card is inactive; 3 is past the last card and gives null.
        Assert.Equal(expected, NecklacePick.Offered(Panel("Date/4/Necklace"), option)?.ToString());
    }

    /// <summary>A panel of three option cards with their pictures, the last one hidden as a card may be.</summary>
    private static SceneObject Panel(string ids)
    {
        var panel = new SceneObject("Panel");
        for (int option = 0; option < 3; option++)
        {
            var card = new SceneObject($"Option {option}", panel);
            // The title comes first under each card, so the picture cannot be found by taking the
            // first child.
            new SceneObject("Title", card).AddComponent<UiLabel>();
            new SceneObject("Picture", card).AddComponent<UiImage>().Sprite = new Sprite($"{ids}/{option}");
            card.SetActive(option < 2);
        }

        return panel;
    }
}
