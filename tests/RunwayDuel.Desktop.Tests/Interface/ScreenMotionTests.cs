/*
 * Tests how ScreenMotion animates interface elements as their screens appear. Update is given the
 * elements now shown, in draw order, with the time, and must run before PoseOf or AgeOf is asked
 * about them, since it notes when a screen came up. Time is passed in as plain seconds, so tests
 * jump to any moment without waiting. The helpers build elements under named child objects of one
 * root, and those children are the screens.
 */
using RunwayDuel.Desktop.Interface;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Events;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Tests.Interface;

public class ScreenMotionTests
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly SceneObject _root = new("Interface");
    private readonly ScreenMotion _motion = new();

    [Theory]
    [InlineData(0f, -1)]
    [InlineData(1f, 1)]
    public void Screen_AtAnEdge_FadesInSlidingFromThatEdgeAndRestsOnceItsEntranceIsOver(float anchorY, int side)
    {
        UiImage card = Image("Meters", new UiRect(0.5f, anchorY, 0, 0, 300, 60));
        UiElement[] shown = [card];

        _motion.Update(shown, 10.0, Width, Height);
        // The pose is asked for at the very time of the Update, so the entrance is at its start.
        ElementPose first = _motion.PoseOf(card, 10.0, Width, Height);
        ElementPose midway = _motion.PoseOf(card, 10.0 + (ScreenMotion.EnterSeconds / 2), Width, Height);

        Assert.Equal(0f, first.Alpha);
        // The shift is negative for a card at the top (anchor 0) and positive at the bottom
        // (anchor 1), so each starts on its own edge's side of its resting place.
        Assert.Equal(side, Math.Sign(first.ShiftY));
        // Halfway through, some shift must remain, but no more than at the start.
        Assert.InRange(MathF.Abs(midway.ShiftY), 0.01f, MathF.Abs(first.ShiftY));
        Assert.Equal(ElementPose.AtRest, _motion.PoseOf(card, 10.0 + ScreenMotion.EnterSeconds, Width, Height));
    }

    [Fact]
    public void Screen_InTheMiddleOverAShade_TheShadeOnlyFadesAndTheCardGrowsInAfterIt()
    {
        UiImage shade = Image("WinScreen", UiRect.FullScreen);
        UiImage card = Image("WinScreen", UiRect.Centered(0, 0, 560, 330));
        UiElement[] shown = [shade, card];

        _motion.Update(shown, 0.0, Width, Height);

        // CardDelay is the moment the card begins to move: still invisible, and at about 0.8 of
        // its size.
        ElementPose early = _motion.PoseOf(card, ScreenMotion.CardDelay, Width, Height);
        Assert.InRange(early.Scale, 0.75f, 0.85f);
        Assert.Equal(0f, early.Alpha);
        // Sampling the whole fade in steps of 0.05 s catches a shade that scales or slides at some
        // point between its ends.
        for (double t = 0; t <= ScreenMotion.BackdropSeconds; t += 0.05)
        {
            ElementPose layer = _motion.PoseOf(shade, t, Width, Height);
            Assert.Equal((1f, 0f), (layer.Scale, layer.ShiftY));
        }

        Assert.True(_motion.PoseOf(shade, 0.1, Width, Height).Alpha > _motion.PoseOf(card, 0.1, Width, Height).Alpha);
    }

    [Fact]
    public void OptionCards_PopOneAfterAnother()
    {
        SceneObject panel = Screen("ChoicePanel");
        UiButton[] cards = [.. Enumerable.Range(0, 3).Select(i => Card(panel, i))];

        _motion.Update(cards, 0.0, Width, Height);

        // With starts one PopStagger apart, this moment is 1.5 staggers into the first card, half
        // a stagger into the second and before the third begins, so the three alphas must differ.
        double t = ScreenMotion.CardDelay + (ScreenMotion.PopStagger * 1.5);
        float[] alphas = [.. cards.Select(c => _motion.PoseOf(c, t, Width, Height).Alpha)];
        Assert.True(alphas[0] > alphas[1] && alphas[1] > alphas[2], string.Join(", ", alphas));
        Assert.All(cards, c => Assert.Equal(1f, _motion.PoseOf(c, 1.0, Width, Height).Alpha));
    }

    [Fact]
    public void Reopened_WhileItShows_TheScreenComesInAgainFromTheNextFrameDrawn()
    {
        var events = new EventHub();
        _motion.Listen(events);
        UiImage bar = Image("ChoicePanel", new UiRect(0.5f, 1f, 0, -260, 540, 12));
        UiElement[] shown = [bar];
        _motion.Update(shown, 0.0, Width, Height);
        _motion.Update(shown, 2.0, Width, Height);
        // The age counts from the Update that first showed the bar, so the later Update at 2.0
        // does not restart it.
        Assert.Equal(2f, _motion.AgeOf(bar, 2.0));

        // A full bar again without the game saying so is no reopening.
        bar.FillAmount = 0.2f;
        _motion.Update(shown, 2.1, Width, Height);
        bar.FillAmount = 1f;
        _motion.Update(shown, 2.2, Width, Height);
        // The age is still 2.2, counted from time 0, so refilling the bar between frames restarted
        // nothing.
        Assert.Equal(2.2f, _motion.AgeOf(bar, 2.2), 4);

        // The event names the screen by its scene object, here the bar's parent, and carries no
        // time. The entrance therefore starts at the Update that follows, at 2.3.
        events.Publish(new PanelOpened(3, bar.SceneObject.Parent!));
        _motion.Update(shown, 2.3, Width, Height);

        Assert.Equal(0f, _motion.AgeOf(bar, 2.3));
        Assert.Equal(0f, _motion.PoseOf(bar, 2.3, Width, Height).Alpha);
    }

    [Fact]
    public void Screen_HiddenAndShownAgain_ComesInAfresh()
    {
        UiImage card = Image("ConceptScreen", new UiRect(0.5f, 0f, 0, 50, 360, 70));
        _motion.Update([card], 0.0, Width, Height);
        // Leaving the card out of the list is how ScreenMotion learns that its screen is hidden;
        // without this call the age at 2.0 would run on.
        _motion.Update([], 1.0, Width, Height);
        _motion.Update([card], 2.0, Width, Height);

        Assert.Equal(0f, _motion.AgeOf(card, 2.0));
    }

    [Fact]
    public void Screen_ComingUpUnderAModalLayer_StandsStillAtOnce()
    {
        UiImage card = Image("WinScreen", UiRect.Centered(0, 0, 560, 330));
        UiImage cover = Image("AdLayer", UiRect.FullScreen);
        cover.BlocksInput = true;

        // The cover comes after the card in the list and blocks input, so the card skips its
        // entrance while the cover still fades in from nothing.
        _motion.Update([card, cover], 0.0, Width, Height);

        Assert.Equal(ElementPose.AtRest, _motion.PoseOf(card, 0.0, Width, Height));
        Assert.Equal(0f, _motion.PoseOf(cover, 0.0, Width, Height).Alpha);
    }

    /// <summary>
    /// Looks for the name first, so two images asked for under "WinScreen" share one parent and
    /// count as one screen.
    /// </summary>
    private SceneObject Screen(string name) => _root.FindChild(name) ?? new SceneObject(name, _root);

    private UiImage Image(string screen, UiRect rect)
    {
        UiImage image = new SceneObject("Image", Screen(screen)).AddComponent<UiImage>();
        image.Rect = rect;
        return image;
    }

    private static UiButton Card(SceneObject panel, int option)
    {
        UiButton button = new SceneObject($"Option {option + 1}", panel).AddComponent<UiButton>();
        // Options 0, 1 and 2 sit at x -185, 0 and 185; being 165 wide, they leave gaps of 20.
        button.Rect = new UiRect(0.5f, 1f, (option - 1) * 185f, -160, 165, 165);
        button.Style = UiStyle.Option;
        return button;
    }
}
