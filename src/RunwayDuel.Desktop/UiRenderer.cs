/*
 * Turns a list of interface elements into immediate-mode draw calls for one frame. VisibleElements
 * supplies the list, and Draw works out the hovered button before painting, because which button a
 * press reaches depends on the elements after it. Draw then walks the list once, so a later
 * element paints over an earlier one, and sends each to an image, button or label painter. Button
 * captions, labels and picture placeholders meet in DrawText. No state is kept between frames here
 * beyond the references to the fonts and the picture cache.
 */
using System.Numerics;
using Raylib_cs;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Desktop;

/// <summary>
/// Draws the scene's active interface elements in hierarchy order (later on top), each exactly at
/// the bounds the engine hit-tests, so what the player sees is what a click reaches. Hover and
/// press looks come from the pointer the host passes in; nothing of the game is changed.
/// </summary>
public sealed class UiRenderer
{
    /// <summary>
    /// Outlines an option button under the pointer, and is darkened while that button is held.
    /// </summary>
    private static readonly Color HoverRing = new(232, 74, 138, 255);
    private static readonly Color PlaceholderInk = new(120, 108, 140, 255);

    private readonly FontSet _fonts;
    private readonly ItemPictureCache _pictures;

    public UiRenderer(FontSet fonts, ItemPictureCache pictures)
    {
        _fonts = fonts;
        _pictures = pictures;
    }

    /// <summary>The elements to draw this frame: active, not being destroyed, in draw order.</summary>
    public static List<UiElement> VisibleElements(Scene scene)
    {
        // Draw order and hit order both rest on the order of this list; RemoveAll keeps it for the
        // elements that stay.
        List<UiElement> elements = scene.FindObjectsOfType<UiElement>();
        elements.RemoveAll(e => e.SceneObject.IsDestroyRequested);
        return elements;
    }

    /// <summary>
    /// Expects elements in draw order, as VisibleElements returns them. The size must be the one
    /// the pointer position refers to, since it sets both the drawn bounds and the hover test.
    /// </summary>
    public void Draw(IReadOnlyList<UiElement> elements, int width, int height, PointerView pointer)
    {
        float scale = UiLayout.Scale(width, height);
        UiButton? hovered = HoveredButton(elements, width, height, pointer);
        foreach (UiElement element in elements)
        {
            Rectangle rect = UiPainter.ToRectangle(element.ScreenBounds(width, height));
            // An element that is none of these three kinds paints nothing, yet it still counts in
            // the hover search if it blocks input.
            switch (element)
            {
                case UiImage image:
                    DrawImage(image, rect, scale);
                    break;
                case UiButton button:
                    // Pressed implies hovered: holding the pointer down away from the button does
                    // not give it the pressed look.
                    DrawButton(button, rect, scale, button == hovered, button == hovered && pointer.Held);
                    break;
                case UiLabel label:
                    DrawText(label.Text, rect, label.FontSize * scale, IsBold(label.Style), ColorConvert.ToColor(label.Color), label.Align, scale);
                    break;
            }
        }
    }

    /// <summary>The button a press would reach: the top-most pressable one under the pointer, none behind a modal element.</summary>
    private static UiButton? HoveredButton(IReadOnlyList<UiElement> elements, int width, int height, PointerView pointer)
    {
        // The last blocking element sets the limit. With button A, a blocking panel B and button C
        // in that order, it becomes 2, so only C can be hit. With no blocker it stays 0 and the
        // whole list is searched.
        int firstReachable = 0;
        for (int i = 0; i < elements.Count; i++)
        {
            if (elements[i].BlocksInput)
            {
                firstReachable = i + 1;
            }
        }

        // Searching backwards makes the first match the one painted last, which is the one visible
        // where buttons overlap.
        for (int i = elements.Count - 1; i >= firstReachable; i--)
        {
            if (elements[i] is UiButton { CanPress: true } button
                && button.ScreenBounds(width, height).Contains(pointer.Position.X, pointer.Position.Y))
            {
                return button;
            }
        }

        return null;
    }

    private void DrawImage(UiImage image, Rectangle rect, float scale)
    {
        Color color = ColorConvert.ToColor(image.Color);
        string style = image.Style;
        // A sprite that names an item wins over the style, so the cases below see only images
        // without such a sprite.
        if (image.Sprite is { } sprite && ItemPictureCache.NamesItem(sprite.Id))
        {
            DrawPicture(sprite.Id, rect, image.FillAmount, color, scale);
            return;
        }

        switch (style)
        {
            case "overlay":
                Raylib.DrawRectangleRec(UiPainter.LeftShare(rect, image.FillAmount), color);
                break;
            case "banner":
                Raylib.DrawRectangleRec(rect, color);
                // The lighter line along the top edge is at least one pixel high, so it does not
                // vanish at small scales.
                Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, MathF.Max(1f, 2f * scale)), ColorConvert.WithAlpha(ColorConvert.Shade(color, 0.35f), 0.8f));
                break;
            case "bar":
                DrawBar(image, rect, color);
                break;
            case "picture" when image.Sprite is null:
                // An option whose picture has not been given yet shows just its card.
                break;
            // Also reached by the "picture" style when its sprite does not name an item; it then
            // gets the plain card with the 18-unit radius.
            default:
                float radius = style switch
                {
                    "ribbon" => rect.Height / 2f,
                    "panel" => 28f * scale,
                    _ => 18f * scale,
                };
                float shadow = style == "panel" ? 10f * scale : 7f * scale;
                UiPainter.Card(UiPainter.LeftShare(rect, image.FillAmount), radius, color, shadow);
                break;
        }
    }

    private static void DrawBar(UiImage bar, Rectangle rect, Color color)
    {
        float radius = rect.Height / 2f;
        Color back = ColorConvert.ToColor(bar.BackColor);
        UiPainter.Rounded(rect, radius, back);
        // An empty bar keeps its background but gets neither fill nor shine.
        if (bar.FillAmount <= 0f)
        {
            return;
        }

        // A sliver narrower than the bar's height still reads as a pill, not a cut-off square.
        Rectangle fill = UiPainter.LeftShare(rect, bar.FillAmount);
        UiPainter.Rounded(fill, MathF.Min(radius, fill.Width / 2f), color);
        // The shine is inset by 0.6 of the radius at both ends to stay clear of the round caps. A
        // fill 100 wide and 20 high has radius 10, so the shine starts at 6 and is 88 wide. A fill
        // narrower than 1.2 radii would give a negative width, hence the floor at 0.
        Rectangle shine = new(fill.X + (radius * 0.6f), fill.Y + (rect.Height * 0.18f), MathF.Max(0f, fill.Width - (radius * 1.2f)), rect.Height * 0.22f);
        UiPainter.Rounded(shine, shine.Height / 2f, new Color(255, 255, 255, (int)(70 * (color.A / 255f))));
    }

    private void DrawPicture(string id, Rectangle rect, float fill, Color tint, float scale)
    {
        if (_pictures.Find(id) is { } texture)
        {
            // The picture keeps its proportions in the largest centred square: in a 200 by 100
            // rectangle the side is 100 and the square starts 50 from the left.
            float side = MathF.Min(rect.Width, rect.Height);
            var square = new Rectangle(rect.X + ((rect.Width - side) / 2f), rect.Y + ((rect.Height - side) / 2f), side, side);
            float share = Math.Clamp(fill, 0f, 1f);

            // Render textures come out upside down, hence the negative source height.
            var source = new Rectangle(0, 0, texture.Width * share, -texture.Height);
            // Source and destination widths shrink by the same share, so a partly filled picture
            // is cropped from the right, not squeezed.
            var destination = new Rectangle(square.X, square.Y, square.Width * share, square.Height);
            Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, tint);
            return;
        }

        // Without a texture from the cache, an inset card with the item's category stands in for
        // the picture.
        Rectangle card = UiPainter.Grow(rect, -6f * scale);
        UiPainter.Rounded(card, 16f * scale, new Color(240, 234, 246, 255));
        UiPainter.RoundedOutline(card, 16f * scale, MathF.Max(1f, 2f * scale), new Color(214, 204, 226, 255));
        DrawText(ItemPictureCache.CategoryOf(id), card, 22f * scale, bold: true, PlaceholderInk, TextAlign.Center, scale);
    }

    private void DrawButton(UiButton button, Rectangle rect, float scale, bool hovered, bool pressed)
    {
        Color color = ColorConvert.ToColor(button.Color);
        Color text = ColorConvert.ToColor(button.TextColor);
        if (!button.Interactable)
        {
            color = ColorConvert.WithAlpha(ColorConvert.Shade(color, 0.35f), 0.6f);
            text = ColorConvert.WithAlpha(text, 0.7f);
        }
        else if (pressed)
        {
            color = ColorConvert.Shade(color, -0.16f);
        }
        else if (hovered)
        {
            color = ColorConvert.Shade(color, 0.14f);
        }

        bool option = button.Style == "option";
        float radius = option ? 22f * scale : rect.Height / 2f;
        // Only the painted face moves. The hover test uses the unmoved bounds, so lifting a button
        // cannot push it out from under the pointer and make it flicker.
        float lift = pressed ? 2f * scale : hovered ? -2f * scale : 0f;
        float shadow = (pressed ? 3f : hovered ? 11f : 7f) * scale;
        // Options stay in place and show hover by the ring below instead.
        Rectangle face = UiPainter.Offset(rect, 0f, option ? 0f : lift);
        UiPainter.Card(face, radius, color, shadow);

        if (option)
        {
            if (hovered)
            {
                UiPainter.RoundedOutline(face, radius, MathF.Max(2f, 4f * scale), pressed ? ColorConvert.Shade(HoverRing, -0.2f) : HoverRing);
            }
        }
        else
        {
            // A faint highlight on the upper half gives the pill a little depth.
            var gloss = new Rectangle(face.X + (radius * 0.5f), face.Y + (face.Height * 0.08f), face.Width - radius, face.Height * 0.42f);
            UiPainter.Rounded(gloss, gloss.Height / 2f, new Color(255, 255, 255, pressed ? 14 : 34));
        }

        if (button.Label.Length > 0)
        {
            DrawText(button.Label, face, button.FontSize * scale, bold: true, text, TextAlign.Center, scale);
        }
    }

    /// <summary>
    /// Lines of text placed in a rectangle: centred vertically, aligned horizontally, shrunk to fit
    /// its width rather than spilling over.
    /// </summary>
    private void DrawText(string text, Rectangle rect, float size, bool bold, Color color, TextAlign align, float scale)
    {
        // Leaves before any measuring when nothing would be visible.
        if (text.Length == 0 || color.A == 0 || size < 1f)
        {
            return;
        }

        string[] lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        float widest = 0f;
        foreach (string line in lines)
        {
            widest = MathF.Max(widest, _fonts.Measure(line, bold, size).X);
        }

        if (widest > rect.Width && widest > 0f)
        {
            // Shrinks in proportion but not below half: text 160 wide in a 100 wide rectangle is
            // scaled by 0.625, while text 300 wide stops at 0.5.
            size *= MathF.Max(0.5f, rect.Width / widest);
        }

        // Taken after the shrink, so the block is centred with the final size. Empty lines count
        // towards its height.
        float lineHeight = FontSet.LineHeight(size);
        float top = rect.Y + ((rect.Height - (lineHeight * lines.Length)) / 2f) + ((lineHeight - size) / 2f);

        // Light text mostly sits on the 3D scene or a coloured card; a soft shadow keeps it legible there.
        bool shadowed = ColorConvert.Luminance(color) > 0.72f;
        var shadow = new Color(12, 8, 28, (int)(color.A * 0.42f));
        for (int i = 0; i < lines.Length; i++)
        {
            // Measured again because the size may have changed above; each line is aligned by its
            // own width.
            float lineWidth = _fonts.Measure(lines[i], bold, size).X;
            float x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - lineWidth,
                _ => rect.X + ((rect.Width - lineWidth) / 2f),
            };
            var position = new Vector2(MathF.Round(x), MathF.Round(top + (i * lineHeight)));
            if (shadowed)
            {
                // Drawn before the text so that the text covers it, and offset by at least one
                // pixel so it still shows at small scales.
                _fonts.Draw(lines[i], position + new Vector2(0f, MathF.Max(1f, 1.5f * scale)), bold, size, shadow);
            }

            _fonts.Draw(lines[i], position, bold, size, color);
        }
    }

    /// <summary>
    /// Decides for labels only; button captions and placeholders ask for bold directly.
    /// </summary>
    private static bool IsBold(string style) => style is "title" or "heading";
}
