/*
 * Turns reference sizes into window pixels and paints the cards, text, pills and settings rows of
 * the host's screens. Callers use S for their layouts too, so Scale has to keep one value from
 * layout to drawing. Rectangles passed in are already in window pixels, while text sizes are
 * reference sizes that Text scales itself. Pill and Row paint the hover and focus they are told of
 * and leave hit testing to the caller. Row also writes a stepper's chip places back into its
 * control, where OverlayPanel looks for them.
 */
using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Interface.Painting;
using RunwayDuel.Desktop.Rendering.Geometry;

namespace RunwayDuel.Desktop.Interface.Overlays;

/// <summary>
/// Paints the host's own screens in the game's look: pale cards with soft shadows, ink text, pills
/// in the show's pink, a ring around what has the focus. Sizes are reference-screen pixels times
/// <see cref="Scale"/>, set each frame from the window and the player's interface size.
/// </summary>
public sealed class OverlayPainter
{
    public static readonly Color Accent = new(232, 74, 138, 255);
    public static readonly Color Second = new(124, 92, 255, 255);
    public static readonly Color Paper = new(255, 250, 252, 250);
    public static readonly Color Ink = InterfaceTheme.Ink;
    public static readonly Color Muted = new(110, 100, 128, 255);
    public static readonly Color Track = new(231, 226, 238, 255);
    public static readonly Color Dim = new(14, 10, 28, 170);

    private readonly FontSet _fonts;

    public OverlayPainter(FontSet fonts)
    {
        _fonts = fonts;
    }

    public float Scale { get; set; } = 1f;

    public float S(float reference) => reference * Scale;

    /// <summary>A rectangle of reference size centred on a point of the window.</summary>
    public Rectangle Centered(Vector2 center, float width, float height) =>
        new(center.X - (S(width) / 2f), center.Y - (S(height) / 2f), S(width), S(height));

    public void DimWindow(int width, int height, Color shade) => Raylib.DrawRectangle(0, 0, width, height, shade);

    public void Card(Rectangle rect, Color? face = null) =>
        UiPainter.Card(rect, S(InterfaceTheme.PanelRadius), face ?? Paper, S(InterfaceTheme.PanelShadow));

    /// <summary>
    /// Draws one line, shrunk if it is too wide for the rectangle. An align of 0 puts it at the
    /// left, 0.5 in the middle and 1 at the right.
    /// </summary>
    public void Text(string text, Rectangle rect, float size, Color color, bool bold = false, float align = 0.5f)
    {
        float scaled = S(size);
        Vector2 measured = _fonts.Measure(text, bold, scaled);
        // The second test keeps a text of no width from being a divisor when the rectangle's width
        // is negative.
        if (measured.X > rect.Width && measured.X > 0f)
        {
            // Text 300 wide in a space of 200 shrinks to two thirds. At 500 wide it would need 0.4
            // but stops at 0.5, so it is still about 250 wide and runs over the edges.
            scaled *= MathF.Max(0.5f, rect.Width / measured.X);
            measured = _fonts.Measure(text, bold, scaled);
        }

        float x = rect.X + ((rect.Width - measured.X) * align);
        // The line height cancels out, so the text size itself is centred: size 20 in a height of
        // 40 starts 10 down.
        float y = rect.Y + ((rect.Height - FontSet.LineHeight(scaled)) / 2f) + ((FontSet.LineHeight(scaled) - scaled) / 2f);
        _fonts.Draw(text, new Vector2(MathF.Round(x), MathF.Round(y)), bold, scaled, color);
    }

    /// <summary>A pill button: raised when hovered, sunk when pressed, ringed when it has the focus.</summary>
    /// <param name="alpha">How far it has faded in, from 0 to 1.</param>
    public void Pill(OverlayControl control, bool hovered, bool pressed, bool focused, float textSize = 24f, float alpha = 1f)
    {
        Rectangle rect = control.Bounds;
        Color face = control.Color;
        // Disabled comes before pressed, and pressed before hovered, because a pressed pill is
        // normally hovered as well.
        if (!control.Enabled)
        {
            face = ColorConvert.WithAlpha(ColorConvert.Shade(face, InterfaceTheme.Disabled), InterfaceTheme.DisabledAlpha);
        }
        else if (pressed)
        {
            face = ColorConvert.Shade(face, InterfaceTheme.Pressed);
        }
        else if (hovered)
        {
            face = ColorConvert.Shade(face, InterfaceTheme.Hovered);
        }

        // A positive lift moves the pill down. Only the drawing moves: the control's bounds stay
        // put, so a pill raised on hover does not slip away from a pointer tested against them.
        float lift = control.Enabled ? (pressed ? S(InterfaceTheme.ButtonLift) : hovered ? -S(InterfaceTheme.ButtonLift) : 0f) : 0f;
        Rectangle moved = UiPainter.Offset(rect, 0f, lift);
        float radius = moved.Height / 2f;
        // The fade multiplies the face's own alpha instead of replacing it: a face at 204 of 255
        // that is half faded in is drawn at 0.4.
        face = ColorConvert.WithAlpha(face, alpha * (face.A / 255f));
        UiPainter.Card(moved, radius, face, S(hovered ? InterfaceTheme.HoveredShadow : InterfaceTheme.CardShadow) * alpha);
        if (focused)
        {
            FocusRing(moved, radius);
        }

        // Chosen from the face after shading, so the label follows the colour that is really
        // shown.
        Color ink = ColorConvert.Luminance(face) > InterfaceTheme.LightChip ? Ink : Color.White;
        float inkAlpha = (control.Enabled ? 1f : InterfaceTheme.DisabledTextAlpha) * alpha;
        // The inset of 10 on each side keeps the label off the pill's round ends; a longer label
        // is shrunk by Text.
        Text(control.Label, UiPainter.Grow(moved, -S(10f)), textSize, ColorConvert.WithAlpha(ink, inkAlpha), bold: true);
    }

    /// <summary>A settings row: its name on the left, and on the right a value with its steps or a switch.</summary>
    public void Row(OverlayControl row, bool hovered, bool focused)
    {
        Rectangle rect = row.Bounds;
        float radius = S(16f);
        if (focused || hovered)
        {
            // The same violet as Second, nearly clear, and stronger for focus than for hover when
            // both hold.
            UiPainter.Rounded(rect, radius, new Color(124, 92, 255, focused ? 34 : 18));
        }

        if (focused)
        {
            FocusRing(rect, radius);
        }

        float pad = S(18f);
        Text(row.Label, new Rectangle(rect.X + pad, rect.Y, rect.Width * 0.46f, rect.Height), 23f, Ink, align: 0f);
        float right = rect.X + rect.Width - pad;
        float chip = rect.Height * 0.66f;
        float centerY = rect.Y + (rect.Height / 2f);
        if (row.Kind == ControlKind.Toggle)
        {
            // In a row 50 high the chip measure is 33, so the track is 62.7 by 33 and the knob
            // 25.74 across. With its middle half a chip from the track's end, the knob keeps an
            // even margin of 3.63.
            var track = new Rectangle(right - (chip * 1.9f), centerY - (chip / 2f), chip * 1.9f, chip);
            UiPainter.Rounded(track, chip / 2f, row.On ? row.Color : Track);
            float knob = chip * 0.78f;
            float knobX = row.On ? track.X + track.Width - (chip / 2f) : track.X + (chip / 2f);
            Raylib.DrawCircleV(new Vector2(knobX, centerY + S(1.5f)), knob / 2f, ColorConvert.WithAlpha(InterfaceTheme.ShadowInk, 0.18f));
            Raylib.DrawCircleV(new Vector2(knobX, centerY), knob / 2f, Color.White);
            Text(row.On ? "On" : "Off", new Rectangle(track.X - S(90f), rect.Y, S(78f), rect.Height), 21f, Muted, align: 1f);
            return;
        }

        (row.Less, Rectangle value, row.More) = StepperParts(rect);
        Chip(row.Less, "-", row.Enabled);
        Chip(row.More, "+", row.Enabled);
        // A null share marks a choice with no bar, whose value is centred in the full height of
        // the row.
        if (row.Share is float share)
        {
            var bar = new Rectangle(value.X + S(8f), centerY + S(9f), value.Width - S(16f), S(8f));
            UiPainter.Rounded(bar, bar.Height / 2f, Track);
            // At zero only the empty track shows.
            if (share > 0f)
            {
                Rectangle fill = UiPainter.LeftShare(bar, share);
                // A small share can make the fill narrower than the bar is high; a fill 4 wide
                // then takes a radius of 2, not the bar's 4.
                UiPainter.Rounded(fill, MathF.Min(bar.Height / 2f, fill.Width / 2f), row.Color);
            }

            // Taking 16 off the height raises the text by 8, clear of the bar that starts 9 below
            // the middle.
            Text(row.Value, new Rectangle(value.X, rect.Y, value.Width, rect.Height - S(16f)), 21f, Ink, bold: true);
        }
        else
        {
            Text(row.Value, value, 22f, Ink, bold: true);
        }
    }

    /// <summary>A stepper row's parts from the right: [-]  value over its bar  [+].</summary>
    public (Rectangle Less, Rectangle Value, Rectangle More) StepperParts(Rectangle row)
    {
        // A new control's chips are empty rectangles, so a screen that handles clicks before
        // drawing has to set Less and More from this method, or the clicks find no chip.
        float chip = row.Height * 0.66f;
        float centerY = row.Y + (row.Height / 2f);
        // For a row at 0, 600 wide and 50 high at scale 1, the plus chip starts at 549, the value
        // at 349 and the minus chip at 306. Row's label space ends at 294, just before them.
        var more = new Rectangle(row.X + row.Width - S(18f) - chip, centerY - (chip / 2f), chip, chip);
        float valueWidth = S(190f);
        var value = new Rectangle(more.X - S(10f) - valueWidth, row.Y, valueWidth, row.Height);
        var less = new Rectangle(value.X - S(10f) - chip, centerY - (chip / 2f), chip, chip);
        return (less, value, more);
    }

    /// <summary>
    /// The radius grows by the same 4 as the rectangle, so the ring keeps an even distance round
    /// the corners. Its width never falls below 2 pixels, so it stays visible at small scales.
    /// </summary>
    public void FocusRing(Rectangle rect, float radius) =>
        UiPainter.RoundedOutline(UiPainter.Grow(rect, S(4f)), radius + S(4f), MathF.Max(2f, S(3f)), Second);

    private void Chip(Rectangle rect, string sign, bool enabled)
    {
        UiPainter.Card(rect, rect.Height / 2f, enabled ? Color.White : Track, S(3f));
        // The outline has the colour of a disabled chip's face, so it stands out only on the white
        // of an enabled one.
        UiPainter.RoundedOutline(rect, rect.Height / 2f, MathF.Max(1f, S(1.5f)), Track);
        Text(sign, rect, 26f, enabled ? Ink : Muted, bold: true);
    }
}
