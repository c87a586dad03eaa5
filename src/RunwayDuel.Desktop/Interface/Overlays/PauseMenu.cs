/*
 * Runs the pause card as a panel of three buttons that is rebuilt on each pass. Update and Draw
 * both call Layout first, so hit areas and pictures come from the same sizes, and only the panel's
 * focus has to outlast a frame. Button presses and the panel's own result reach the rest of the
 * game through the three actions given to the constructor; the menu holds no paused state itself.
 */
using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Interface.Overlays;

/// <summary>The small card over a paused show: Resume, Settings, Quit to the main menu.</summary>
public sealed class PauseMenu
{
    private readonly OverlayPanel _panel = new();
    private readonly Action _resume;
    private readonly Action _settings;
    private readonly Action _quitToMenu;

    public PauseMenu(Action resume, Action settings, Action quitToMenu)
    {
        _resume = resume;
        _settings = settings;
        _quitToMenu = quitToMenu;
    }

    /// <summary>
    /// Index 0 is Resume, the first control Layout adds, so reordering the entries there changes
    /// where the focus starts.
    /// </summary>
    public void Reset(bool focusShown) => _panel.FocusOn(0, focusShown);

    public void Update(OverlayInput input, OverlayPainter painter, int width, int height)
    {
        Layout(painter, width, height);
        // A true result from the panel runs the same action as the Resume button, so both ways out
        // of the card end alike.
        if (_panel.Handle(input))
        {
            _resume();
        }
    }

    public void Draw(OverlayPainter painter, OverlayInput input, int width, int height)
    {
        Layout(painter, width, height);
        painter.DimWindow(width, height, OverlayPainter.Dim);
        Rectangle card = CardRect(painter, width, height);
        painter.Card(card);
        painter.Text("Paused", new Rectangle(card.X, card.Y + painter.S(20f), card.Width, painter.S(56f)), 44f, OverlayPainter.Accent, bold: true);
        for (int i = 0; i < _panel.Controls.Count; i++)
        {
            OverlayControl control = _panel.Controls[i];
            bool hovered = Raylib.CheckCollisionPointRec(input.Pointer, control.Bounds);
            painter.Pill(control, hovered, hovered && input.PointerHeld, _panel.FocusShown && _panel.Focus == i);
        }

        string keys = input.Device == InputDevice.Pad ? "Start or B resumes" : "P resumes   ·   Esc quits the game";
        painter.Text(keys, new Rectangle(card.X, card.Y + card.Height - painter.S(42f), card.Width, painter.S(28f)), 17f, OverlayPainter.Muted);
    }

    private static Rectangle CardRect(OverlayPainter painter, int width, int height) =>
        painter.Centered(new Vector2(width / 2f, height / 2f), 420f, 400f);

    /// <summary>
    /// Clears before adding, or the list would grow by three on every call. In reference units the
    /// pills start 100, 178 and 256 below the card's top: each is 62 tall with a gap of 16, and the
    /// last ends at 318, above the key hint that Draw sets 42 from the bottom.
    /// </summary>
    private void Layout(OverlayPainter painter, int width, int height)
    {
        Rectangle card = CardRect(painter, width, height);
        _panel.Clear();
        float y = card.Y + painter.S(100f);
        foreach ((string label, Action press, Color color) in new[]
        {
            ("Resume", _resume, OverlayPainter.Accent),
            ("Settings", _settings, OverlayPainter.Second),
            ("Quit to main menu", _quitToMenu, new Color(72, 66, 96, 255)),
        })
        {
            _panel.Add(new OverlayControl
            {
                Bounds = new Rectangle(card.X + ((card.Width - painter.S(300f)) / 2f), y, painter.S(300f), painter.S(62f)),
                Label = label,
                Press = press,
                Color = color,
            });
            y += painter.S(78f);
        }
    }
}
