/*
 * Draws and works the two corner buttons and paints the player's record over the main menu. Layout
 * rebuilds the buttons from the window width and the painter's scale, and both Update and Draw
 * call it first, so clicks are tested against the places that are drawn. The panel serves only as
 * a list here: its Handle is not called, so the buttons have no focus and menu moves do not work
 * them. The keys named on the buttons are not read here either. The record takes no clicks.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Interface.Painting;
using RunwayDuel.Desktop.Profile;
using RunwayDuel.Game;

namespace RunwayDuel.Desktop.Interface.Overlays;

/// <summary>
/// What the host adds to the game's main menu: a Lookbook button and a gear for the settings in
/// the top right corner, and the player's record (won and lost per concept, the best run of wins)
/// in the top left, above the game's own card.
/// </summary>
public sealed class MenuExtras
{
    /// <summary>
    /// Holds the Lookbook button at index 0 and the gear at 1, the order in which Layout adds them;
    /// Draw picks them by these numbers.
    /// </summary>
    private readonly OverlayPanel _panel = new();
    private readonly Func<PlayerStats> _stats;
    private readonly Action _lookbook;
    private readonly Action _settings;

    public MenuExtras(Func<PlayerStats> stats, Action lookbook, Action settings)
    {
        _stats = stats;
        _lookbook = lookbook;
        _settings = settings;
    }

    /// <returns>Whether a click landed on one of the extras, and so is not the game's.</returns>
    public bool Update(OverlayInput input, OverlayPainter painter, int width)
    {
        Layout(painter, width);
        bool hit = false;
        // The clicks stay in the input, so the caller must use the result to keep them from the
        // game. One result covers the whole frame: if one of two clicks lands on a button, it is
        // true for both.
        foreach (Vector2 click in input.Clicks)
        {
            foreach (OverlayControl control in _panel.Controls)
            {
                if (Raylib.CheckCollisionPointRec(click, control.Bounds))
                {
                    hit = true;
                    control.Press?.Invoke();
                    // Ends the search for this click only; the outer loop goes on to the next one.
                    break;
                }
            }
        }

        return hit;
    }

    public void Draw(OverlayPainter painter, OverlayInput input, int width)
    {
        Layout(painter, width);
        OverlayControl lookbook = _panel.Controls[0];
        OverlayControl gear = _panel.Controls[1];
        bool pad = input.Device == InputDevice.Pad;
        DrawButton(painter, lookbook, input, pad ? "Lookbook  (Y)" : "Lookbook  (L)");
        // The pill gets no text because the gear is painted over it, so the order of these two
        // calls matters.
        DrawButton(painter, gear, input, "");
        DrawGear(painter, gear.Bounds, Raylib.CheckCollisionPointRec(input.Pointer, gear.Bounds));
        string key = pad ? "Back" : "S";
        // The chip is wider for the word than for the single letter. Centred under the gear's 58,
        // a chip of 46 leaves 6 on each side.
        float chipWidth = painter.S(pad ? 46f : 24f);
        var chip = new Rectangle(gear.Bounds.X + ((gear.Bounds.Width - chipWidth) / 2f), gear.Bounds.Y + gear.Bounds.Height + painter.S(5f), chipWidth, painter.S(20f));
        UiPainter.Rounded(chip, chip.Height / 2f, new Color(29, 27, 44, 200));
        painter.Text(key, chip, 14f, Color.White, bold: true);
        DrawRecord(painter);
    }

    private static void DrawButton(OverlayPainter painter, OverlayControl control, OverlayInput input, string label)
    {
        bool hovered = Raylib.CheckCollisionPointRec(input.Pointer, control.Bounds);
        // Label can be set only at creation, so a new control carries the text for the device in
        // use, with the same bounds and colour.
        var shown = new OverlayControl { Bounds = control.Bounds, Label = label, Color = control.Color };
        painter.Pill(shown, hovered, hovered && input.PointerHeld, focused: false, textSize: 21f);
    }

    /// <summary>A gear of eight teeth round a hole, in ink on the white round button.</summary>
    private static void DrawGear(OverlayPainter painter, Rectangle button, bool hovered)
    {
        // Pill raises a hovered button by ButtonLift, so the gear's middle goes up by the same
        // amount to stay centred on it.
        var center = new Vector2(button.X + (button.Width / 2f), button.Y + (button.Height / 2f) - (hovered ? painter.S(InterfaceTheme.ButtonLift) : 0f));
        float radius = button.Height * 0.24f;
        Color ink = InterfaceTheme.Ink;
        for (int tooth = 0; tooth < 8; tooth++)
        {
            float angle = tooth * 45f;
            // X and Y are the point the origin lands on, so an origin at half the size turns the
            // bar about the gear's middle. The bar is 2.7 radii long and reaches 1.35 from the
            // middle, past the disc's 1.08, so a tooth shows at both ends.
            var rect = new Rectangle(center.X, center.Y, radius * 0.62f, radius * 2.7f);
            Raylib.DrawRectanglePro(rect, new Vector2(rect.Width / 2f, rect.Height / 2f), angle, ink);
        }

        Raylib.DrawCircleV(center, radius * 1.08f, ink);
        // Drawn last, since the bars and the disc both cover the middle; the white matches the
        // button's face and so reads as a hole.
        Raylib.DrawCircleV(center, radius * 0.46f, Color.White);
    }

    private void DrawRecord(OverlayPainter painter)
    {
        // Fetched at each drawing, so a finished game shows without this class being told.
        PlayerStats stats = _stats();
        Rectangle card = RecordRect(painter);
        UiPainter.Card(card, painter.S(InterfaceTheme.CardRadius), new Color(255, 250, 252, 236), painter.S(InterfaceTheme.CardShadow));
        float pad = painter.S(18f);
        painter.Text("YOUR RECORD", new Rectangle(card.X + pad, card.Y + painter.S(10f), card.Width - (2 * pad), painter.S(28f)), 19f, OverlayPainter.Accent, bold: true, align: 0f);
        string summary = string.Create(CultureInfo.InvariantCulture, $"Won {stats.Won}  ·  Lost {stats.Lost}  ·  Best streak {stats.BestStreak}");
        painter.Text(summary, new Rectangle(card.X + pad, card.Y + painter.S(38f), card.Width - (2 * pad), painter.S(28f)), 19f, OverlayPainter.Ink, align: 0f);

        // The cells share the card's inner width, 460 less 18 on both sides, or 424 at scale 1;
        // eight concepts would get 53 each. More concepts make narrower cells, not a wider card.
        float cell = (card.Width - (2 * pad)) / ConceptNames.All.Length;
        float top = card.Y + painter.S(74f);
        for (int i = 0; i < ConceptNames.All.Length; i++)
        {
            string concept = ConceptNames.All[i];
            ConceptRecord record = stats.For(concept);
            // An inset of 2 on both sides leaves 4 between neighbours. The cells end at 74 + 52 =
            // 126 of the card's 140.
            var cellRect = new Rectangle(card.X + pad + (i * cell) + painter.S(2f), top, cell - painter.S(4f), painter.S(52f));
            UiPainter.Rounded(cellRect, painter.S(10f), new Color(241, 234, 247, 255));
            painter.Text(ShortName(concept), new Rectangle(cellRect.X, cellRect.Y + painter.S(3f), cellRect.Width, painter.S(20f)), 13f, OverlayPainter.Muted, bold: true);
            painter.Text(string.Create(CultureInfo.InvariantCulture, $"{record.Won}\u2013{record.Lost}"), new Rectangle(cellRect.X, cellRect.Y + painter.S(23f), cellRect.Width, painter.S(26f)), 19f, OverlayPainter.Ink, bold: true);
        }
    }

    /// <summary>
    /// Gives a cell its heading: two concepts have a short form, and the others are put in capitals
    /// by rules that do not depend on the system's language.
    /// </summary>
    private static string ShortName(string concept) => concept switch
    {
        ConceptNames.NightClub => "CLUB",
        ConceptNames.Eighties => "80S",
        _ => concept.ToUpperInvariant(),
    };

    /// <summary>Over the game's menu card, which stands left of the middle with its top at about a third of the height.</summary>
    private static Rectangle RecordRect(OverlayPainter painter) =>
        new(painter.S(50f), painter.S(40f), painter.S(460f), painter.S(140f));

    /// <summary>
    /// Measured from the right edge. In a window 1280 wide at scale 1 the gear starts at 1280 - 24
    /// - 58 = 1198, and the Lookbook button runs from 984 to 1184, a gap of 14.
    /// </summary>
    private void Layout(OverlayPainter painter, int width)
    {
        _panel.Clear();
        float top = painter.S(24f);
        float size = painter.S(58f);
        _panel.Add(new OverlayControl
        {
            Bounds = new Rectangle(width - painter.S(24f) - size - painter.S(14f) - painter.S(200f), top, painter.S(200f), size),
            Label = "Lookbook",
            Color = OverlayPainter.Second,
            Press = _lookbook,
        });
        _panel.Add(new OverlayControl
        {
            Bounds = new Rectangle(width - painter.S(24f) - size, top, size, size),
            Label = "Settings",
            Color = Color.White,
            Press = _settings,
        });
    }
}
