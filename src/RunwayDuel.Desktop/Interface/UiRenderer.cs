using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Interface.Effects;
using RunwayDuel.Desktop.Interface.Painting;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Events;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Interface;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Interface;

/// <summary>
/// Draws the scene's active interface elements in hierarchy order (later on top), at rest exactly
/// at the bounds the engine hit-tests, so what the player sees is what a click reaches. Screens
/// come in with a short slide or pop, meters glide to their fill and the result screens get their
/// confetti or tears; the chosen option stays marked, scores and their callouts and the end card's
/// words come from the game's events. All of that is the renderer's own display state on its own
/// clock; the elements are only read, never changed.
/// </summary>
public sealed class UiRenderer
{
    /// <summary>Seeds the renderer's own generator: the game's random sequence is never drawn on for looks.</summary>
    private const int EffectSeed = 20_240_601;

    /// <summary>A stall (a dragged window) lets the meters glide on by no more than this in one frame.</summary>
    private const float LongestFrame = 0.1f;

    /// <summary>More texts of several lines than any screen shows; past it the kept lines are let go.</summary>
    private const int MaxKeptTexts = 256;

    private readonly FontSet _fonts;
    private readonly ItemPictureCache _pictures;
    private readonly ScreenMotion _motion = new();
    private readonly ConfettiShower _confetti;
    private readonly TearRain _tears;
    private readonly Dictionary<UiImage, float> _shownFills = [];
    private readonly HashSet<UiImage> _drawnBars = [];
    private readonly List<UiImage> _staleBars = [];
    private readonly Dictionary<string, string[]> _lines = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> _numbers = [];
    private readonly string[] _oneLine = new string[1];
    private readonly ShowFeedback _feedback = new(Raylib.GetTime);
    private double _now;
    private float _frameSeconds;
    private float _alpha = 1f;

    public UiRenderer(FontSet fonts, ItemPictureCache pictures)
    {
        _fonts = fonts;
        _pictures = pictures;
        var random = new Random(EffectSeed);
        _confetti = new ConfettiShower(random);
        _tears = new TearRain(random);
    }

    /// <summary>No confetti or tears, no throbbing, screens that fade in without sliding.</summary>
    public bool ReducedMotion { get; set; }

    /// <summary>The meters and the pick feedback in colours told apart without red and green.</summary>
    public bool ColourSafe { get; set; }

    /// <summary>The player's interface size over the fit to the window; the game's hit tests use the same.</summary>
    public float InterfaceScale { get; set; } = 1f;

    /// <summary>Turns a label's text into the hint for the device used last, given its style and its text.</summary>
    public Func<Enum?, string, string>? Hints { get; set; }


    /// <summary>What the interface has learnt of the show from the game's events.</summary>
    public ShowFeedback Feedback => _feedback;

    /// <summary>The game's events the interface follows: the panel opening again, picks, scores, the verdict.</summary>
    public void Listen(EventHub events)
    {
        _motion.Listen(events);
        _feedback.Listen(events);
    }

    /// <summary>The elements to draw this frame: active, not being destroyed, in draw order.</summary>
    public static List<UiElement> VisibleElements(Scene scene) => VisibleElements(scene, []);

    /// <summary>The elements to draw this frame, into a list the caller keeps from frame to frame.</summary>
    public static List<UiElement> VisibleElements(Scene scene, List<UiElement> into)
    {
        into.Clear();
        scene.CollectObjectsOfType(into);
        into.RemoveAll(e => e.SceneObject.IsDestroyRequested);
        return into;
    }

    /// <param name="muted">Whether the sound is off, which a small mark in the corner says.</param>
    /// <param name="muteMarkLower">The main menu's buttons fill the corner, so the mark sits under them.</param>
    public void Draw(IReadOnlyList<UiElement> elements, int width, int height, PointerState pointer, bool muted = false, bool muteMarkLower = false)
    {
        // Raylib's clock, not the game's: the looks never feed back into play.
        double now = Raylib.GetTime();
        _frameSeconds = Math.Clamp((float)(now - _now), 0f, LongestFrame);
        _now = now;

        float layoutScale = UiLayout.Scale(width, height, InterfaceScale);
        _motion.Reduced = ReducedMotion;
        _motion.Update(elements, now, width, height);
        UiButton? hovered = HoveredButton(elements, width, height, pointer);
        UiButton? chosen = ChosenCard(elements, _feedback.ChosenOption);
        Rectangle chosenRect = chosen is null ? default : UiPainter.ToRectangle(chosen.ScreenBounds(width, height));
        float pop = _feedback.ChosenPop(now);
        for (int i = 0; i < elements.Count; i++)
        {
            UiElement element = elements[i];
            ElementPose pose = _motion.PoseOf(element, now, width, height);
            if (pose.Alpha <= 0.004f)
            {
                continue;
            }

            _alpha = pose.Alpha;
            Rectangle rect = pose.Apply(UiPainter.ToRectangle(element.ScreenBounds(width, height)));
            float scale = layoutScale * pose.Scale;
            if (chosen is not null && pop != 1f && IsPartOf(element, chosen))
            {
                rect = ScaledAbout(rect, chosenRect, pop);
                scale *= pop;
            }

            switch (element)
            {
                case UiImage image:
                    DrawImage(image, rect, scale);
                    DrawEffect(image, new Rectangle(0, 0, width, height), layoutScale);
                    break;
                case UiButton button:
                    DrawButton(button, rect, scale, button == hovered, button == hovered && pointer.Held, button == chosen);
                    break;
                case UiLabel { Style: UiStyle.Badge } badge:
                    DrawBadge(badge, rect, scale);
                    break;
                case UiLabel { Style: UiStyle.PlayerScore or UiStyle.RivalScore } score:
                    DrawScore(score, rect, scale, score.Style is UiStyle.PlayerScore ? Walker.Player : Walker.Rival);
                    break;
                case UiLabel { Style: UiStyle.Verdict or UiStyle.VerdictLine } verdict:
                    DrawVerdict(verdict, rect, scale);
                    break;
                case UiLabel label:
                    DrawText(Hinted(label), rect, label.FontSize * scale, IsBold(label.Style), Faded(label.Color), label.Align, scale);
                    break;
            }
        }

        _alpha = 1f;
        if (muted)
        {
            MuteMark.Draw(width, layoutScale, muteMarkLower);
        }

        ForgetHiddenBars();
    }

    /// <summary>The option card whose option was last chosen in the open panel, if it shows.</summary>
    internal static UiButton? ChosenCard(IReadOnlyList<UiElement> elements, int? option)
    {
        if (option is not int chosen)
        {
            return null;
        }

        for (int i = 0; i < elements.Count; i++)
        {
            if (elements[i] is UiButton { Style: UiStyle.Option } card && card.SceneObject.GetComponent<OptionController>() is { } controller && controller.index == chosen)
            {
                return card;
            }
        }

        return null;
    }

    private static bool IsPartOf(UiElement element, UiButton card)
    {
        for (SceneObject? node = element.SceneObject; node is not null; node = node.Parent)
        {
            if (node == card.SceneObject)
            {
                return true;
            }
        }

        return false;
    }

    private static Rectangle ScaledAbout(Rectangle rect, Rectangle around, float scale)
    {
        float cx = around.X + (around.Width / 2f);
        float cy = around.Y + (around.Height / 2f);
        return new Rectangle(cx + ((rect.X - cx) * scale), cy + ((rect.Y - cy) * scale), rect.Width * scale, rect.Height * scale);
    }

    /// <summary>A side's score beside its meter, and under it for a moment what the last dash line did.</summary>
    private void DrawScore(UiLabel label, Rectangle rect, float scale, Walker side)
    {
        string number = Number(_feedback.ScoreOf(side));
        DrawText(number, rect, label.FontSize * scale, bold: true, Faded(label.Color), TextAlign.Center, scale);
        if (_feedback.Callout(side, _now) is not { } callout)
        {
            return;
        }

        // It pops in under the meter, rises a little and fades: a glance is enough to read it.
        float age = callout.Age;
        float appear = Math.Clamp(age / 0.12f, 0f, 1f);
        float fade = Math.Clamp((1f - age) / 0.25f, 0f, 1f);
        float alpha = _alpha * MathF.Min(appear, fade);
        float size = InterfaceTheme.CalloutTextSize * scale * (0.85f + (0.15f * Ease.OutBack(appear)));
        float width = _fonts.Measure(callout.Text, true, size).X + (InterfaceTheme.CalloutPadding * 2f * scale);
        float height = size * 1.5f;
        float rise = InterfaceTheme.CalloutRise * scale * age;
        var chip = new Rectangle(
            rect.X + (rect.Width / 2f) - (width / 2f),
            rect.Y + rect.Height + (InterfaceTheme.CalloutGap * scale) - rise,
            width,
            height);
        float keepIn = MathF.Max(0f, chip.X + chip.Width - (rect.X + rect.Width + (InterfaceTheme.CalloutGap * scale)));
        chip = UiPainter.Offset(chip, -keepIn, 0f);
        Color face = callout.Scored ? InterfaceTheme.Scored : InterfaceTheme.OffTheme;
        UiPainter.Card(chip, height / 2f, ColorConvert.WithAlpha(face, alpha), InterfaceTheme.CardShadow * 0.5f * scale);
        DrawText(callout.Text, chip, size, bold: true, ColorConvert.WithAlpha(Color.White, alpha), TextAlign.Center, scale);
    }

    /// <summary>The end card's heading and line, in the words the verdict's scores call for.</summary>
    private void DrawVerdict(UiLabel label, Rectangle rect, float scale)
    {
        string text = label.Text;
        if (_feedback.Verdict is { } verdict)
        {
            (string heading, string line) = EndCardWording.For(verdict);
            text = label.Style is UiStyle.Verdict ? heading : line;
        }

        DrawText(text, rect, label.FontSize * scale, label.Style is UiStyle.Verdict, Faded(label.Color), label.Align, scale);
    }

    /// <summary>The button a press would reach: the top-most pressable one under the pointer, none behind a modal element.</summary>
    internal static UiButton? HoveredButton(IReadOnlyList<UiElement> elements, int width, int height, PointerState pointer)
    {
        int firstReachable = 0;
        for (int i = 0; i < elements.Count; i++)
        {
            if (elements[i].BlocksInput)
            {
                firstReachable = i + 1;
            }
        }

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

    private Color Faded(Color color)
    {
        if (ColourSafe)
        {
            color = SafePalette.Remap(color);
        }

        return _alpha >= 1f ? color : ColorConvert.WithAlpha(color, _alpha);
    }

    private string Hinted(UiLabel label) => Hints?.Invoke(label.Style, label.Text) ?? label.Text;

    private Color Faded(Rgba color) => Faded(ColorConvert.ToColor(color));

    /// <summary>The celebration or the tears, over the scene and the screen's shade but under its card.</summary>
    private void DrawEffect(UiImage image, Rectangle window, float scale)
    {
        if (ReducedMotion)
        {
            return;
        }

        switch (image.Style)
        {
            case UiStyle.Cheer:
                _confetti.Draw(window, scale, _motion.AgeOf(image, _now), _alpha);
                break;
            case UiStyle.Tears:
                _tears.Draw(window, scale, _motion.AgeOf(image, _now), _alpha);
                break;
        }
    }

    private void DrawImage(UiImage image, Rectangle rect, float scale)
    {
        Color color = Faded(image.Color);
        Enum? style = image.Style;
        if (image.Sprite is { } sprite && ItemPictureCache.NamesItem(sprite.Id))
        {
            DrawPicture(sprite.Id, rect, image.FillAmount, color, scale);
            return;
        }

        switch (style)
        {
            case UiStyle.Overlay or UiStyle.Cheer or UiStyle.Tears:
                Raylib.DrawRectangleRec(UiPainter.LeftShare(rect, image.FillAmount), color);
                break;
            case UiStyle.Banner:
                Raylib.DrawRectangleRec(rect, color);
                Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, MathF.Max(1f, InterfaceTheme.BannerEdge * scale)), ColorConvert.WithAlpha(ColorConvert.Shade(color, InterfaceTheme.BannerEdgeShade), 0.8f));
                break;
            case UiStyle.Bar:
                DrawBar(image, rect, ShownFillOf(image), color);
                break;
            case UiStyle.Timer:
                DrawTimer(image, rect, color, scale);
                break;
            case UiStyle.Spot:
                // A soft pool of the concept's colour for the option's picture to stand in.
                float spot = MathF.Min(rect.Width, rect.Height) / 2f;
                Raylib.DrawCircleGradient((int)(rect.X + (rect.Width / 2f)), (int)(rect.Y + (rect.Height / 2f)), spot, color, ColorConvert.WithAlpha(color, 0f));
                break;
            case UiStyle.Picture when image.Sprite is null:
                // An option whose picture has not been given yet shows just its card.
                break;
            default:
                float radius = style switch
                {
                    UiStyle.Ribbon => rect.Height / 2f,
                    UiStyle.Panel => InterfaceTheme.PanelRadius * scale,
                    _ => InterfaceTheme.CardRadius * scale,
                };
                float shadow = (style is UiStyle.Panel ? InterfaceTheme.PanelShadow : InterfaceTheme.CardShadow) * scale;
                UiPainter.Card(UiPainter.LeftShare(rect, image.FillAmount), radius, color, shadow);
                break;
        }
    }

    /// <summary>
    /// The fill a meter is drawn with: it glides toward the one the game set, which stays as it is.
    /// A meter seen for the first time starts where it stands.
    /// </summary>
    private float ShownFillOf(UiImage bar)
    {
        float shown = _shownFills.TryGetValue(bar, out float last) ? ShownFill.Follow(last, bar.FillAmount, _frameSeconds) : bar.FillAmount;
        _shownFills[bar] = shown;
        _drawnBars.Add(bar);
        return shown;
    }

    /// <summary>Meters no longer drawn (hidden, or gone with a scene reload) are let go of.</summary>
    private void ForgetHiddenBars()
    {
        _staleBars.Clear();
        foreach (UiImage bar in _shownFills.Keys)
        {
            if (!_drawnBars.Contains(bar))
            {
                _staleBars.Add(bar);
            }
        }

        foreach (UiImage bar in _staleBars)
        {
            _shownFills.Remove(bar);
        }

        _drawnBars.Clear();
    }

    private void DrawBar(UiImage bar, Rectangle rect, float share, Color color)
    {
        float radius = rect.Height / 2f;
        UiPainter.Rounded(rect, radius, Faded(bar.BackColor));
        if (share <= 0f)
        {
            return;
        }

        // A sliver narrower than the bar's height still reads as a pill, not a cut-off square.
        Rectangle fill = UiPainter.LeftShare(rect, share);
        UiPainter.Rounded(fill, MathF.Min(radius, fill.Width / 2f), color);
        Rectangle shine = new(fill.X + (radius * 0.6f), fill.Y + (rect.Height * 0.18f), MathF.Max(0f, fill.Width - (radius * 1.2f)), rect.Height * 0.22f);
        UiPainter.Rounded(shine, shine.Height / 2f, new Color(255, 255, 255, (int)(70 * (color.A / 255f))));

        // While it is still gliding, its front end glows, so the raise catches the eye.
        float rising = bar.FillAmount - share;
        if (rising > 0.002f)
        {
            float glow = Math.Clamp(rising * 8f, 0f, 1f);
            float head = MathF.Min(fill.Width, rect.Height * 2.2f);
            var front = new Rectangle(fill.X + fill.Width - head, fill.Y, head, fill.Height);
            UiPainter.Rounded(UiPainter.Grow(front, rect.Height * 0.18f), rect.Height * 0.68f, new Color(255, 255, 255, (int)(110 * glow * _alpha)));
        }
    }

    /// <summary>
    /// The choice panel's time bar, drawn as the game drains it frame by frame. It drains from 1 to
    /// 0 over the choice time, so below one choice-time's worth of a second it is in its last
    /// second: then it turns red and throbs.
    /// </summary>
    private void DrawTimer(UiImage bar, Rectangle rect, Color color, float scale)
    {
        if (bar.FillAmount * CombineUiController.ChoiceSeconds >= 1f)
        {
            DrawBar(bar, rect, bar.FillAmount, color);
            return;
        }

        float throb = ReducedMotion ? 0.5f : 0.5f + (0.5f * MathF.Sin((float)_now * MathF.Tau * 3f));
        Rectangle thick = UiPainter.Grow(rect, (1.5f + throb) * scale);
        Rectangle halo = UiPainter.Grow(UiPainter.LeftShare(thick, bar.FillAmount), (3f + (3f * throb)) * scale);
        UiPainter.Rounded(halo, halo.Height / 2f, Faded(AtAlpha(InterfaceTheme.Warning, (int)(40 + (50 * throb)))));
        DrawBar(bar, thick, bar.FillAmount, Faded(ColorConvert.Shade(InterfaceTheme.Warning, 0.12f * throb)));
    }

    /// <summary>The colour of the key badge on an option card, if it has one.</summary>
    internal static Rgba? BadgeColor(UiButton button)
    {
        foreach (SceneObject child in button.SceneObject.Children)
        {
            if (child.ActiveInHierarchy && child.GetComponent<UiLabel>() is { Style: UiStyle.Badge } badge)
            {
                return badge.Color;
            }
        }

        return null;
    }

    /// <summary>A label on a round chip of its colour, the number in white or ink, whichever reads on it.</summary>
    private void DrawBadge(UiLabel badge, Rectangle rect, float scale)
    {
        Color chip = Faded(badge.Color);
        float radius = MathF.Min(rect.Width, rect.Height) / 2f;
        var center = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
        Raylib.DrawCircleV(center + new Vector2(0f, InterfaceTheme.TextShadowDrop * scale), radius, Faded(AtAlpha(InterfaceTheme.ShadowInk, 40)));
        Raylib.DrawCircleV(center, radius, chip);
        Color ink = ColorConvert.Luminance(chip) > InterfaceTheme.LightChip ? InterfaceTheme.Ink : Color.White;
        DrawText(Hinted(badge), rect, badge.FontSize * scale, bold: true, Faded(ink), TextAlign.Center, scale);
    }

    private void DrawPicture(string id, Rectangle rect, float fill, Color tint, float scale)
    {
        if (_pictures.Find(id) is { } texture)
        {
            float side = MathF.Min(rect.Width, rect.Height);
            var square = new Rectangle(rect.X + ((rect.Width - side) / 2f), rect.Y + ((rect.Height - side) / 2f), side, side);
            float share = Math.Clamp(fill, 0f, 1f);

            // Render textures come out upside down, hence the negative source height.
            var source = new Rectangle(0, 0, texture.Width * share, -texture.Height);
            var destination = new Rectangle(square.X, square.Y, square.Width * share, square.Height);
            Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, tint);
            return;
        }

        Rectangle card = UiPainter.Grow(rect, -InterfaceTheme.PlaceholderInset * scale);
        float radius = InterfaceTheme.PlaceholderRadius * scale;
        UiPainter.Rounded(card, radius, Faded(InterfaceTheme.PlaceholderFace));
        UiPainter.RoundedOutline(card, radius, MathF.Max(1f, InterfaceTheme.RimWidth * scale), Faded(InterfaceTheme.PlaceholderRim));
        DrawText(ItemPictureCache.CategoryOf(id), card, InterfaceTheme.PlaceholderTextSize * scale, bold: true, Faded(InterfaceTheme.PlaceholderInk), TextAlign.Center, scale);
    }

    private void DrawButton(UiButton button, Rectangle rect, float scale, bool hovered, bool pressed, bool chosen)
    {
        Color color = Faded(button.Color);
        Color text = Faded(button.TextColor);
        if (!button.Interactable)
        {
            color = ColorConvert.WithAlpha(ColorConvert.Shade(color, InterfaceTheme.Disabled), InterfaceTheme.DisabledAlpha);
            text = ColorConvert.WithAlpha(text, InterfaceTheme.DisabledTextAlpha);
        }
        else if (pressed)
        {
            color = ColorConvert.Shade(color, InterfaceTheme.Pressed);
        }
        else if (hovered)
        {
            color = ColorConvert.Shade(color, InterfaceTheme.Hovered);
        }

        bool option = button.Style is UiStyle.Option;
        float radius = option ? InterfaceTheme.OptionRadius * scale : rect.Height / 2f;
        float lift = (pressed ? InterfaceTheme.ButtonLift : hovered ? -InterfaceTheme.ButtonLift : 0f) * scale;
        float shadow = (pressed ? InterfaceTheme.PressedShadow : hovered ? InterfaceTheme.HoveredShadow : InterfaceTheme.CardShadow) * scale;
        Rectangle face = UiPainter.Offset(rect, 0f, option ? 0f : lift);
        UiPainter.Card(face, radius, color, shadow);

        if (option)
        {
            // The rim is a deeper shade of the card's own tint and the hover ring takes its badge's
            // colour, so both follow the concept.
            Color rim = ColorConvert.Shade(color, InterfaceTheme.OptionRim);
            UiPainter.RoundedOutline(face, radius, MathF.Max(1f, InterfaceTheme.RimWidth * scale), rim);
            Color ring = BadgeColor(button) is { } badge ? Faded(badge) : ColorConvert.Shade(color, InterfaceTheme.RingWithoutBadge);
            if (chosen)
            {
                // The chosen card keeps a thick ring and a tick until the panel closes, whichever
                // way it was chosen, so a key press shows as plainly as a click.
                UiPainter.RoundedOutline(UiPainter.Grow(face, InterfaceTheme.ChosenRingWidth * 0.5f * scale), radius, MathF.Max(3f, InterfaceTheme.ChosenRingWidth * scale), ring);
                DrawTick(face, ring, scale);
            }
            else if (hovered)
            {
                UiPainter.RoundedOutline(face, radius, MathF.Max(2f, InterfaceTheme.HoverRingWidth * scale), pressed ? ColorConvert.Shade(ring, InterfaceTheme.PressedRing) : ring);
            }
        }
        else
        {
            // A faint highlight on the upper half gives the pill a little depth.
            var gloss = new Rectangle(face.X + (radius * 0.5f), face.Y + (face.Height * 0.08f), face.Width - radius, face.Height * 0.42f);
            UiPainter.Rounded(gloss, gloss.Height / 2f, Faded(new Color(255, 255, 255, pressed ? 14 : 34)));
        }

        if (button.Label.Length > 0)
        {
            DrawText(button.Label, face, button.FontSize * scale, bold: true, text, TextAlign.Center, scale);
        }
    }

    /// <summary>A round chip with a tick on the chosen card's top right corner.</summary>
    private void DrawTick(Rectangle face, Color color, float scale)
    {
        float radius = InterfaceTheme.TickSize * scale / 2f;
        var centre = new Vector2(face.X + face.Width - (radius * 0.7f), face.Y + (radius * 0.7f));
        Raylib.DrawCircleV(centre + new Vector2(0f, InterfaceTheme.TextShadowDrop * scale), radius, Faded(AtAlpha(InterfaceTheme.ShadowInk, 50)));
        Raylib.DrawCircleV(centre, radius, Faded(color));
        Color ink = ColorConvert.Luminance(color) > InterfaceTheme.LightChip ? InterfaceTheme.Ink : Color.White;
        float thick = MathF.Max(1.5f, radius * 0.26f);
        Vector2 a = centre + new Vector2(-radius * 0.45f, 0f);
        Vector2 b = centre + new Vector2(-radius * 0.1f, radius * 0.38f);
        Vector2 c = centre + new Vector2(radius * 0.5f, -radius * 0.36f);
        Raylib.DrawLineEx(a, b, thick, Faded(ink));
        Raylib.DrawLineEx(b, c, thick, Faded(ink));
        Raylib.DrawCircleV(b, thick / 2f, Faded(ink));
    }

    /// <summary>A score as text, kept once made: it is drawn every frame and changes seldom.</summary>
    private string Number(int value)
    {
        if (!_numbers.TryGetValue(value, out string? text))
        {
            text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _numbers[value] = text;
        }

        return text;
    }

    /// <summary>
    /// A text's lines: the text itself when it is one line, else its lines split once and kept for
    /// as long as the same text is drawn, since every label is drawn again every frame.
    /// </summary>
    private string[] LinesOf(string text)
    {
        if (!text.Contains('\n', StringComparison.Ordinal) && !text.Contains('\r', StringComparison.Ordinal))
        {
            _oneLine[0] = text;
            return _oneLine;
        }

        if (!_lines.TryGetValue(text, out string[]? lines))
        {
            if (_lines.Count >= MaxKeptTexts)
            {
                _lines.Clear();
            }

            lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
            _lines[text] = lines;
        }

        return lines;
    }

    /// <summary>
    /// Lines of text placed in a rectangle: centred vertically, aligned horizontally, shrunk to fit
    /// its width rather than spilling over.
    /// </summary>
    private void DrawText(string text, Rectangle rect, float size, bool bold, Color color, TextAlign align, float scale)
    {
        if (text.Length == 0 || color.A == 0 || size < 1f)
        {
            return;
        }

        string[] lines = LinesOf(text);
        float widest = 0f;
        foreach (string line in lines)
        {
            widest = MathF.Max(widest, _fonts.Measure(line, bold, size).X);
        }

        if (widest > rect.Width && widest > 0f)
        {
            size *= MathF.Max(0.5f, rect.Width / widest);
        }

        float lineHeight = FontSet.LineHeight(size);
        float top = rect.Y + ((rect.Height - (lineHeight * lines.Length)) / 2f) + ((lineHeight - size) / 2f);

        // Light text mostly sits on the 3D scene or a coloured card; a soft shadow keeps it legible there.
        bool shadowed = ColorConvert.Luminance(color) > InterfaceTheme.LightText;
        Color shadow = AtAlpha(InterfaceTheme.TextShadow, (int)(color.A * 0.42f));
        for (int i = 0; i < lines.Length; i++)
        {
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
                _fonts.Draw(lines[i], position + new Vector2(0f, MathF.Max(1f, InterfaceTheme.TextShadowDrop * scale)), bold, size, shadow);
            }

            _fonts.Draw(lines[i], position, bold, size, color);
        }
    }

    private static bool IsBold(Enum? style) => style is UiStyle.Title or UiStyle.Verdict;

    private static Color AtAlpha(Color color, int alpha) => new(color.R, color.G, color.B, (byte)alpha);
}
