/*
 * Checks how UiLayout.Resolve turns a UiRect, given as an anchor, an offset and a size, into
 * window coordinates. The offset and size are multiplied by one scale that fits the window, which
 * keeps proportions, while the anchor is a fraction of the window itself. Full-screen elements are
 * the exception and take the window's exact size.
 */
using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Engine.Tests.Ui;

public sealed class UiLayoutTests
{
    /// <summary>
    /// The scale is 1 at 1280x720 and 1.5 at 1920x1080. 800x600 has another aspect ratio, so the
    /// smaller ratio, 800 / 1280 = 0.625, decides.
    /// </summary>
    private static readonly (float Width, float Height)[] Windows = [(1280, 720), (800, 600), (1920, 1080)];

    // Inside the reference screen: pinned to each corner and edge, centred, and a wide bar.
    private static readonly UiRect[] Rects =
    [
        new(0, 0, 110, 40, 200, 60),
        new(1, 0, -90, 30, 160, 50),
        new(0, 1, 60, -60, 100, 100),
        new(1, 1, -150, -50, 260, 80),
        new(0.5f, 0, 0, 45, 500, 70),
        new(0.5f, 1, 0, -25, 1280, 50),
        UiRect.Centered(0, 0, 400, 300),
        UiRect.Centered(520, -300, 200, 100),
    ];

    /// <summary>
    /// Pairs each window with each rectangle: 3 times 8 gives 24 cases.
    /// </summary>
    public static TheoryData<float, float, UiRect> WindowsAndRects()
    {
        var data = new TheoryData<float, float, UiRect>();
        foreach ((float width, float height) in Windows)
        {
            foreach (UiRect rect in Rects)
            {
                data.Add(width, height, rect);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(WindowsAndRects))]
    public void Resolve_KeepsTheElementInsideTheWindowWithItsProportions(float windowWidth, float windowHeight, UiRect rect)
    {
        ScreenRect placed = UiLayout.Resolve(rect, windowWidth, windowHeight);

        // The 1280-wide bar touches both sides of the window exactly, so float rounding needs a
        // little room.
        const float slack = 0.01f;
        Assert.InRange(placed.X, -slack, windowWidth);
        Assert.InRange(placed.Y, -slack, windowHeight);
        Assert.InRange(placed.X + placed.Width, 0, windowWidth + slack);
        Assert.InRange(placed.Y + placed.Height, 0, windowHeight + slack);
        Assert.Equal(rect.Width / rect.Height, placed.Width / placed.Height, 3);
    }

    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(800, 600, 0.625f)]
    [InlineData(1920, 1080, 1.5f)]
    public void Resolve_CornerPinnedElement_KeepsItsScaledMarginFromTheCorner(float windowWidth, float windowHeight, float scale)
    {
        ScreenRect placed = UiLayout.Resolve(new UiRect(1, 1, -150, -50, 260, 80), windowWidth, windowHeight);

        // The offset places the element's centre: -150 plus half of 260 leaves the right edge 20
        // units from the side, and -50 plus half of 80 leaves 10 below. At 800x600 the 20 becomes
        // 12.5.
        Assert.Equal(windowWidth - (20 * scale), placed.X + placed.Width, 3);
        Assert.Equal(windowHeight - (10 * scale), placed.Y + placed.Height, 3);
        Assert.Equal(260 * scale, placed.Width, 3);
    }

    /// <summary>
    /// 800x600 matters here, since a uniform scale of 0.625 would fill only 450 of its 600 pixels
    /// in height.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void Resolve_FullScreenElement_CoversTheWholeWindow(float windowWidth, float windowHeight)
    {
        Assert.Equal(new ScreenRect(0, 0, windowWidth, windowHeight), UiLayout.Resolve(UiRect.FullScreen, windowWidth, windowHeight));
    }

    [Theory]
    [InlineData(1280, 720, 0.7f)]
    [InlineData(1920, 1080, 0.8f)]
    public void Resolve_AtASmallerInterfaceScale_ShrinksTowardTheAnchorAndAFullScreenElementStillCoversTheWindow(float windowWidth, float windowHeight, float interfaceScale)
    {
        // The interface scale multiplies the window's own fit. At 1920x1080 and 0.8 that is 1.5 *
        // 0.8 = 1.2, so the width is 312 and the right margin 24.
        float fit = UiLayout.Scale(windowWidth, windowHeight);
        ScreenRect placed = UiLayout.Resolve(new UiRect(1, 1, -150, -50, 260, 80), windowWidth, windowHeight, interfaceScale);

        Assert.Equal(windowWidth - (20 * fit * interfaceScale), placed.X + placed.Width, 3);
        Assert.Equal(260 * fit * interfaceScale, placed.Width, 3);
        // The interface scale must not shrink a full-screen element, or the window's edges would
        // show around it.
        Assert.Equal(new ScreenRect(0, 0, windowWidth, windowHeight), UiLayout.Resolve(UiRect.FullScreen, windowWidth, windowHeight, interfaceScale));
    }
}
