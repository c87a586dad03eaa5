/*
 * Shows the game's settings as rows of steppers and switches and sends each change back to the
 * owner. No setting is stored here: Layout reads the current values through one delegate and
 * builds controls whose callbacks pass an edit function to the other. Update lays out and then
 * handles input, while Draw lays out again and paints, so the controls are thrown away and remade
 * on each pass. Only the open flag and the panel's focus last between frames, and neither Update
 * nor Draw checks that flag, so the caller decides when to run them.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Profile;

namespace RunwayDuel.Desktop.Interface.Overlays;

/// <summary>
/// The settings card: three volumes, full screen, vsync, multisampling, the interface's size,
/// reduced motion and the colour-blind-safe colours, each changed at once. The arrow keys or the
/// pad walk the rows and step the values; Enter or A switches; Backspace, B or Done closes.
/// </summary>
public sealed class SettingsScreen
{
    private readonly OverlayPanel _panel = new();
    /// <summary>
    /// Called anew in each Layout rather than read once, so a change made elsewhere also shows in
    /// the rows.
    /// </summary>
    private readonly Func<GameSettings> _settings;
    /// <summary>
    /// Takes an edit from old settings to new ones, not a finished value, so a callback alters its
    /// one field and carries the others over.
    /// </summary>
    private readonly Action<Func<GameSettings, GameSettings>> _change;

    public SettingsScreen(Func<GameSettings> settings, Action<Func<GameSettings, GameSettings>> change)
    {
        _settings = settings;
        _change = change;
    }

    public bool IsOpen { get; private set; }

    /// <summary>
    /// Puts the focus on row 0, Master volume, each time, wherever it stood when the card was last
    /// closed.
    /// </summary>
    public void Open(bool focusShown)
    {
        IsOpen = true;
        _panel.FocusOn(0, focusShown);
    }

    public void Close() => IsOpen = false;

    /// <summary>Lays the card out for this frame and works the frame's input on it.</summary>
    public void Update(OverlayInput input, OverlayPainter painter, int width, int height)
    {
        Layout(painter, width, height);
        // The panel's true result closes the card, as Done does through its own Press; closing
        // twice is harmless because Close only clears a flag.
        if (_panel.Handle(input))
        {
            Close();
        }
    }

    public void Draw(OverlayPainter painter, OverlayInput input, int width, int height)
    {
        // Input handled in Update may have changed a setting after that pass was laid out, so the
        // rows are built again here to pick up the new values and any new interface size.
        Layout(painter, width, height);
        painter.DimWindow(width, height, OverlayPainter.Dim);
        Rectangle card = CardRect(painter, width, height);
        painter.Card(card);
        painter.Text("Settings", new Rectangle(card.X, card.Y + painter.S(18f), card.Width, painter.S(52f)), 40f, OverlayPainter.Accent, bold: true);
        for (int i = 0; i < _panel.Controls.Count; i++)
        {
            OverlayControl control = _panel.Controls[i];
            // A disabled control gets no hover look, and so no pressed look either, since the
            // pressed state below also needs the hover.
            bool hovered = control.Enabled && Raylib.CheckCollisionPointRec(input.Pointer, control.Bounds);
            bool focused = _panel.FocusShown && _panel.Focus == i;
            if (control.Kind == ControlKind.Button)
            {
                painter.Pill(control, hovered, hovered && input.PointerHeld, focused);
            }
            else
            {
                painter.Row(control, hovered, focused);
            }
        }

        string keys = input.Device == InputDevice.Pad ? "D-pad moves and steps   ·   A switches   ·   B closes" : "Arrows move and step   ·   Enter switches   ·   Backspace closes";
        painter.Text(keys, new Rectangle(card.X, card.Y + card.Height - painter.S(40f), card.Width, painter.S(28f)), 17f, OverlayPainter.Muted);
    }

    private static Rectangle CardRect(OverlayPainter painter, int width, int height) =>
        painter.Centered(new Vector2(width / 2f, height / 2f), 660f, 660f);

    /// <summary>
    /// Builds nine rows and then Done, in the order the focus indices follow. In reference units
    /// the rows start at 84 and advance by 48, so they finish at 84 + 9 × 48 = 516; Done starts 10
    /// lower at 526 and ends at 580, clear of the key hint 40 above the card's bottom.
    /// </summary>
    private void Layout(OverlayPainter painter, int width, int height)
    {
        GameSettings s = _settings();
        Rectangle card = CardRect(painter, width, height);
        float rowHeight = painter.S(46f);
        float x = card.X + painter.S(28f);
        float w = card.Width - painter.S(56f);
        float y = card.Y + painter.S(84f);
        _panel.Clear();
        // Hands out the next row and moves the shared y down, so the order of the calls is the
        // order on screen. Call it once per row: a second call would leave an empty slot.
        Rectangle Next()
        {
            var rect = new Rectangle(x, y, w, rowHeight);
            y += rowHeight + painter.S(2f);
            return rect;
        }

        // The text comes from the snapshot s, but the edit works on the g it is given, so a step
        // does not start from a value that was only current at layout time.
        Volume(Next(), "Master volume", s.MasterVolume, steps => _change(g => g with { MasterVolume = GameSettings.StepVolume(g.MasterVolume, steps) }));
        Volume(Next(), "Music", s.MusicVolume, steps => _change(g => g with { MusicVolume = GameSettings.StepVolume(g.MusicVolume, steps) }));
        Volume(Next(), "Effects", s.EffectsVolume, steps => _change(g => g with { EffectsVolume = GameSettings.StepVolume(g.EffectsVolume, steps) }));
        Toggle(Next(), "Full screen", s.Fullscreen, () => _change(g => g with { Fullscreen = !g.Fullscreen }));
        Toggle(Next(), "Vertical sync", s.VSync, () => _change(g => g with { VSync = !g.VSync }));
        // The choices wrap round. C#'s remainder keeps the sign, so 3 is added before the second
        // one: stepping by -1 from 0 gives -1, then 2, then 2, and stepping by 1 from 2 gives 0.
        // The 3 must match the number of choices, whose values must run from 0 to 2.
        _panel.Add(new OverlayControl
        {
            Bounds = Next(),
            Label = "Multisampling",
            Kind = ControlKind.Stepper,
            Value = s.Multisampling switch
            {
                Multisampling.On => "On",
                Multisampling.Off => "Off",
                _ => "Automatic",
            },
            Step = steps => _change(g => g with { Multisampling = (Multisampling)((((int)g.Multisampling + steps) % 3 + 3) % 3) }),
        });
        // Share runs from 0 at MinScale to 1 at MaxScale, so it shows the place within the allowed
        // range and not the percentage itself. The float cast keeps the division from being cut to
        // a whole number.
        _panel.Add(new OverlayControl
        {
            Bounds = Next(),
            Label = "Interface size",
            Kind = ControlKind.Stepper,
            Value = s.InterfaceScale.ToString(CultureInfo.InvariantCulture) + "%",
            Share = (s.InterfaceScale - GameSettings.MinScale) / (float)(GameSettings.MaxScale - GameSettings.MinScale),
            Step = steps => _change(g => g with { InterfaceScale = GameSettings.StepScale(g.InterfaceScale, steps) }),
        });
        Toggle(Next(), "Reduced motion", s.ReducedMotion, () => _change(g => g with { ReducedMotion = !g.ReducedMotion }));
        Toggle(Next(), "Colour-blind-safe colours", s.ColourSafe, () => _change(g => g with { ColourSafe = !g.ColourSafe }));
        y += painter.S(10f);
        // Fills in the two step areas of each stepper from its finished Bounds. It has to come
        // after the rows are added, and a stepper added below it would have none.
        foreach (OverlayControl control in _panel.Controls)
        {
            if (control.Kind == ControlKind.Stepper)
            {
                (control.Less, _, control.More) = painter.StepperParts(control.Bounds);
            }
        }

        _panel.Add(new OverlayControl
        {
            Bounds = new Rectangle(card.X + ((card.Width - painter.S(220f)) / 2f), y, painter.S(220f), painter.S(54f)),
            Label = "Done",
            Press = Close,
        });
    }

    /// <summary>
    /// Expects a volume in percent: 70 shows as "70%" with a Share of 0.7.
    /// </summary>
    private void Volume(Rectangle bounds, string label, int volume, Action<int> step) => _panel.Add(new OverlayControl
    {
        Bounds = bounds,
        Label = label,
        Kind = ControlKind.Stepper,
        Value = volume.ToString(CultureInfo.InvariantCulture) + "%",
        Share = volume / 100f,
        Step = step,
    });

    /// <summary>
    /// Step ignores its amount, so a step in either direction flips the switch once, just as a
    /// press does.
    /// </summary>
    private void Toggle(Rectangle bounds, string label, bool on, Action flip) => _panel.Add(new OverlayControl
    {
        Bounds = bounds,
        Label = label,
        Kind = ControlKind.Toggle,
        On = on,
        Press = flip,
        Step = _ => flip(),
    });
}
