namespace RunwayDuel.Engine.Ui;

/// <summary>
/// Turns reference-screen rectangles into window pixels. Everything scales uniformly by the smaller
/// of the two window/reference ratios, so nothing is stretched; anchors keep elements at their edge.
/// </summary>
public static class UiLayout
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <param name="interfaceScale">The player's own interface size on top of the fit to the window; 1 draws it fitted.</param>
    public static float Scale(float screenWidth, float screenHeight, float interfaceScale = 1f) =>
        MathF.Max(0.01f, MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight) * interfaceScale);

    public static ScreenRect Resolve(UiRect rect, float screenWidth, float screenHeight, float interfaceScale = 1f)
    {
        float scale = Scale(screenWidth, screenHeight, interfaceScale);
        float width = rect.Width * scale;
        float height = rect.Height * scale;

        // A full-width or full-height element stretches with the window instead of being letterboxed.
        if (rect.Width >= ReferenceWidth && rect.AnchorX == 0.5f && rect.OffsetX == 0)
        {
            width = screenWidth;
        }

        if (rect.Height >= ReferenceHeight && rect.AnchorY == 0.5f && rect.OffsetY == 0)
        {
            height = screenHeight;
        }

        float centerX = (rect.AnchorX * screenWidth) + (rect.OffsetX * scale);
        float centerY = (rect.AnchorY * screenHeight) + (rect.OffsetY * scale);
        return new ScreenRect(centerX - (width / 2f), centerY - (height / 2f), width, height);
    }
}
