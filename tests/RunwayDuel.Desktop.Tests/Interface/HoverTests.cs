/*
 * Tests two static queries of UiRenderer: which button the pointer hovers, and which colour an
 * option card takes from its badge. The hover tests build scene objects with the Button helper and
 * pass them in draw order, because the list order decides which of two overlapping buttons is on
 * top. The colour test hangs labels under a card and asks again after each change to its children.
 */
using System.Numerics;
using RunwayDuel.Desktop.Interface;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Tests.Interface;

/// <summary>The hover look goes where a press would go, and an option card's ring takes its key badge's colour.</summary>
public class HoverTests
{
    private const int Width = 1280;
    private const int Height = 720;

    private static readonly PointerState AtCentre = new(new Vector2(640, 360), Held: false);

    [Fact]
    public void Hovered_OverlappingButtons_TheOneDrawnLast()
    {
        UiButton under = Button("Under", UiRect.Centered(0, 0, 300, 100));
        UiButton over = Button("Over", UiRect.Centered(0, 0, 200, 60));

        // Both rectangles cover the centre, so only the list order decides: swapping the order
        // swaps the answer.
        Assert.Same(over, UiRenderer.HoveredButton([under, over], Width, Height, AtCentre));
        Assert.Same(under, UiRenderer.HoveredButton([over, under], Width, Height, AtCentre));
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("hidden")]
    public void Hovered_ATopButtonThatCannotBePressed_LeavesTheHoverToTheOneBelow(string why)
    {
        UiButton under = Button("Under", UiRect.Centered(0, 0, 300, 100));
        UiButton over = Button("Over", UiRect.Centered(0, 0, 200, 60));
        if (why == "disabled")
        {
            over.Interactable = false;
        }
        else
        {
            // Hiding goes through the scene object, while the other case leaves that active and
            // only turns Interactable off.
            over.SceneObject.SetActive(false);
        }

        Assert.Same(under, UiRenderer.HoveredButton([under, over], Width, Height, AtCentre));
    }

    [Fact]
    public void Hovered_BehindAModalLayer_NoneButThoseDrawnAfterIt()
    {
        UiButton play = Button("Play", UiRect.Centered(0, 0, 260, 70));
        UiImage cover = new SceneObject("Cover").AddComponent<UiImage>();
        cover.Rect = UiRect.FullScreen;
        cover.BlocksInput = true;
        // An offset of 115 puts this button's middle at y 475 on a 720-high screen, which is where
        // the second pointer lands.
        UiButton close = Button("Close", UiRect.Centered(0, 115, 260, 64));

        // Play is under the pointer but comes before the cover in the list, so the blocking layer
        // leaves nothing to hover.
        Assert.Null(UiRenderer.HoveredButton([play, cover, close], Width, Height, AtCentre));
        Assert.Same(close, UiRenderer.HoveredButton([play, cover, close], Width, Height, new PointerState(new Vector2(640, 475), false)));
    }

    [Fact]
    public void Hovered_PointerBesideEveryButton_None()
    {
        UiButton play = Button("Play", UiRect.Centered(0, 0, 260, 70));

        // Play is 70 high around y 360 and ends at 395, so a pointer at y 400 misses it by 5.
        Assert.Null(UiRenderer.HoveredButton([play], Width, Height, new PointerState(new Vector2(640, 400), false)));
    }

    [Fact]
    public void RingColour_OfAnOptionCard_IsItsShownKeyBadgesColour()
    {
        UiButton card = Button("Option 1", UiRect.Centered(0, 0, 165, 165));
        card.Style = UiStyle.Option;
        Assert.Null(UiRenderer.BadgeColor(card));

        UiLabel badge = new SceneObject("Key", card.SceneObject).AddComponent<UiLabel>();
        badge.Style = UiStyle.Badge;
        badge.Color = Rgba.FromHex(0x3FA7D6);
        // A second coloured label without the badge style shows that the ring does not simply take
        // the colour of whichever child label comes last.
        UiLabel title = new SceneObject("Title", card.SceneObject).AddComponent<UiLabel>();
        title.Color = Rgba.FromHex(0x111111);
        Assert.Equal(badge.Color, UiRenderer.BadgeColor(card));

        // The badge still exists and keeps its colour here; being inactive is enough to take the
        // ring colour away.
        badge.SceneObject.SetActive(false);
        Assert.Null(UiRenderer.BadgeColor(card));
    }

    private static UiButton Button(string name, UiRect rect)
    {
        UiButton button = new SceneObject(name).AddComponent<UiButton>();
        button.Rect = rect;
        return button;
    }
}
