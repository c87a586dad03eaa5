namespace RunwayDuel.Engine.Ui;

/// <summary>
/// Where a UI element sits, independent of the window size: an anchor point given as a fraction of
/// the window (0,0 top left; 1,1 bottom right), the offset of the element's centre from that anchor
/// and the element's size, both in pixels of the 1280×720 reference screen.
/// </summary>
public readonly record struct UiRect(float AnchorX, float AnchorY, float OffsetX, float OffsetY, float Width, float Height)
{
    public static UiRect Centered(float offsetX, float offsetY, float width, float height) =>
        new(0.5f, 0.5f, offsetX, offsetY, width, height);

    public static UiRect FullScreen => new(0.5f, 0.5f, 0, 0, UiLayout.ReferenceWidth, UiLayout.ReferenceHeight);
}
