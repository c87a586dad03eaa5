/*
 * Carries a label's text and style as plain settable values; nothing here measures, wraps or draws
 * the text.
 */
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Engine.Ui;

public sealed class UiLabel : UiElement
{
    public string Text { get; set; } = "";

    /// <summary>Font size in reference-screen pixels.</summary>
    public float FontSize { get; set; } = 28f;

    public Rgba Color { get; set; } = Rgba.White;

    public TextAlign Align { get; set; } = TextAlign.Center;
}
