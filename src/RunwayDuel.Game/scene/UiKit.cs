/*
 * Builds interface elements under a parent scene object. Image, Label and Button each make a node
 * through SceneKit, add one component to it, fill that in and return it, so a caller can adjust it
 * further. Rects usually come from At.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Game.Scene;

/// <summary>Helpers for laying out the screens in reference-screen pixels.</summary>
internal static class UiKit
{
    /// <summary>
    /// Only this helper passes active on to the node; labels and buttons take the node's default. A
    /// null style is assigned as it is.
    /// </summary>
    public static UiImage Image(SceneObject parent, string name, UiRect rect, Rgba color, UiStyle? style = null, bool active = true)
    {
        SceneObject node = SceneKit.Node(name, parent, active: active);
        UiImage image = node.AddComponent<UiImage>();
        image.Rect = rect;
        image.Color = color;
        image.Style = style;
        return image;
    }

    public static UiLabel Label(SceneObject parent, string name, UiRect rect, string text, float size, Rgba color, TextAlign align = TextAlign.Center, UiStyle? style = null)
    {
        SceneObject node = SceneKit.Node(name, parent);
        UiLabel label = node.AddComponent<UiLabel>();
        label.Rect = rect;
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Align = align;
        label.Style = style;
        return label;
    }

    /// <summary>
    /// The operation is a plain string, so the compiler does not check it against the target;
    /// renaming one means changing the other. Without shortcuts, an empty array is passed on.
    /// </summary>
    public static UiButton Button(SceneObject parent, string name, UiRect rect, string text, Component target, string operation, Rgba color, params Key[] shortcuts)
    {
        SceneObject node = SceneKit.Node(name, parent);
        UiButton button = node.AddComponent<UiButton>();
        button.Rect = rect;
        button.Label = text;
        button.Color = color;
        button.Bind(target, operation).WithShortcuts(shortcuts);
        return button;
    }

    /// <summary>
    /// Six floats in a row are easily swapped: anchor first, then offset, then size.
    /// </summary>
    public static UiRect At(float anchorX, float anchorY, float offsetX, float offsetY, float width, float height) =>
        new(anchorX, anchorY, offsetX, offsetY, width, height);
}
