/*
 * Shows the kept looks ten to a page and turns clicks and menu moves into paging, deleting and
 * closing. Update lays the screen out, then lets the panel work a control; Draw lays it out again,
 * so a page turned in Update is drawn at once. Layout fills both the card list and the panel, and
 * the host reads Cards after Draw to place its models. Update and Draw do not test IsOpen, so the
 * caller decides when to run them.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Profile;

namespace RunwayDuel.Desktop.Interface.Overlays;

/// <summary>
/// The kept looks as a grid of cards, a page at a time, each with the player's model wearing the
/// look drawn live and a Delete button under it. The model is drawn by the host, which knows the scene.
/// </summary>
public sealed class LookbookScreen
{
    public const int Columns = 5;
    public const int Rows = 2;
    public const int PerPage = Columns * Rows;

    private static readonly Color CardFace = new(246, 240, 250, 255);

    private readonly OverlayPanel _panel = new();
    private readonly Func<Lookbook> _book;
    /// <summary>
    /// Takes the look's index in the whole book, not its place on the page.
    /// </summary>
    private readonly Action<int> _delete;
    private readonly List<(KeptLook Look, Rectangle Picture)> _cards = [];
    /// <summary>
    /// Counts from zero; Layout overwrites it with the page that LookbookPage.Of settled on.
    /// </summary>
    private int _page;
    /// <summary>
    /// Set by Open and spent by the next Layout, since the index of Close is known only once the
    /// page's cards are counted.
    /// </summary>
    private bool _focusOnClose;

    public LookbookScreen(Func<Lookbook> book, Action<int> delete)
    {
        _book = book;
        _delete = delete;
    }

    public bool IsOpen { get; private set; }

    /// <summary>The cards laid out this frame, for the host to draw their models into.</summary>
    public IReadOnlyList<(KeptLook Look, Rectangle Picture)> Cards => _cards;

    public void Open(bool focusShown)
    {
        IsOpen = true;
        _page = 0;

        // The focus starts on Close, never on a Delete that an Enter pressed in passing would work.
        _focusOnClose = true;
        // The index is replaced at the next layout; this call matters for focusShown, which that
        // layout passes on.
        _panel.FocusOn(0, focusShown);
    }

    public void Close() => IsOpen = false;

    public void Update(OverlayInput input, OverlayPainter painter, int width, int height)
    {
        Layout(painter, width, height);
        // Handle returns true only for Back; the Close button reaches Close through its own Press.
        if (_panel.Handle(input))
        {
            Close();
        }
    }

    /// <summary>The card before the models: they are drawn into it by the host, then <see cref="DrawOver"/>.</summary>
    public void Draw(OverlayPainter painter, OverlayInput input, int width, int height)
    {
        Layout(painter, width, height);
        painter.DimWindow(width, height, new Color(14, 10, 28, 205));
        Rectangle card = CardRect(painter, width, height);
        painter.Card(card);
        painter.Text("Lookbook", new Rectangle(card.X, card.Y + painter.S(14f), card.Width, painter.S(52f)), 40f, OverlayPainter.Accent, bold: true);
        Lookbook book = _book();
        LookbookPage page = LookbookPage.Of(book.Count, PerPage, _page);
        // The page is shown counting from one: Page 1 with a PageCount of 3 reads "page 2 of 3". A
        // book that fits one page leaves the page out.
        string count = book.Count switch
        {
            0 => "No looks kept yet: press Save look on the win or lose screen.",
            1 => "One look kept",
            _ when page.PageCount > 1 => string.Create(CultureInfo.InvariantCulture, $"{book.Count} looks kept   ·   page {page.Page + 1} of {page.PageCount}"),
            _ => string.Create(CultureInfo.InvariantCulture, $"{book.Count} looks kept"),
        };
        painter.Text(count, new Rectangle(card.X, card.Y + painter.S(62f), card.Width, painter.S(28f)), 20f, OverlayPainter.Muted);
        foreach ((KeptLook look, Rectangle picture) in _cards)
        {
            // The frame runs from 6 above the picture to 68 below it, which holds the caption at 2
            // to 28 and the Delete pill at 30 to 64.
            Rectangle face = CardFrame(picture, painter);
            Painting.UiPainter.Card(face, painter.S(InterfaceTheme.CardRadius), CardFace, painter.S(4f));
            painter.Text(look.Caption, new Rectangle(face.X, picture.Y + picture.Height + painter.S(2f), face.Width, painter.S(26f)), 17f, OverlayPainter.Ink, bold: true);
        }

        for (int i = 0; i < _panel.Controls.Count; i++)
        {
            OverlayControl control = _panel.Controls[i];
            bool hovered = control.Enabled && Raylib.CheckCollisionPointRec(input.Pointer, control.Bounds);
            // Pills taller than 44 get the larger text: the bottom row, at 48 and 54, does, and
            // Delete, at 34, does not.
            painter.Pill(control, hovered, hovered && input.PointerHeld, _panel.FocusShown && _panel.Focus == i, textSize: control.Bounds.Height > painter.S(44f) ? 22f : 16f);
        }
    }

    /// <summary>The frame of each card around its picture area.</summary>
    private static Rectangle CardFrame(Rectangle picture, OverlayPainter painter) =>
        new(picture.X - painter.S(6f), picture.Y - painter.S(6f), picture.Width + painter.S(12f), picture.Height + painter.S(74f));

    private static Rectangle CardRect(OverlayPainter painter, int width, int height) =>
        painter.Centered(new Vector2(width / 2f, height / 2f), 1120f, 690f);

    private void Layout(OverlayPainter painter, int width, int height)
    {
        Lookbook book = _book();
        LookbookPage page = LookbookPage.Of(book.Count, PerPage, _page);
        // Written back so that Previous and Next count from the page shown, also after the book
        // has changed length.
        _page = page.Page;
        Rectangle card = CardRect(painter, width, height);
        _cards.Clear();
        _panel.Clear();
        float cellWidth = painter.S(208f);
        float cellHeight = painter.S(248f);
        // At scale 1 the five cells of 208 take 1040 of the card's 1120, which leaves 40 on each
        // side.
        float gridLeft = card.X + ((card.Width - (Columns * cellWidth)) / 2f);
        float gridTop = card.Y + painter.S(106f);
        for (int i = 0; i < page.Count; i++)
        {
            // Declared inside the loop so that each Delete captures its own index: with page.First
            // at 10, the fourth card deletes look 13.
            int index = page.First + i;
            float x = gridLeft + ((i % Columns) * cellWidth) + painter.S(12f);
            // The remainder gives the column and the whole-number division the row: i = 7 lands in
            // column 2 of row 1, both counted from zero.
            float y = gridTop + ((i / Columns) * cellHeight);
            var picture = new Rectangle(x, y, cellWidth - painter.S(24f), painter.S(170f));
            _cards.Add((book.Looks[index], picture));
            _panel.Add(new OverlayControl
            {
                Bounds = new Rectangle(x + ((picture.Width - painter.S(104f)) / 2f), y + picture.Height + painter.S(30f), painter.S(104f), painter.S(34f)),
                Label = "Delete",
                Color = new Color(72, 66, 96, 255),
                Press = () => _delete(index),
            });
        }

        // The order of adding is the order in which menu moves walk: the Deletes, Previous, Next,
        // Close. Close must stay last, as the focus below is set by that place.
        float bottom = card.Y + card.Height - painter.S(62f);
        _panel.Add(new OverlayControl
        {
            Bounds = new Rectangle(card.X + painter.S(40f), bottom, painter.S(150f), painter.S(48f)),
            Label = "\u2190 Previous",
            Enabled = page.Page > 0,
            Color = OverlayPainter.Second,
            Press = () => _page--,
        });
        _panel.Add(new OverlayControl
        {
            Bounds = new Rectangle(card.X + card.Width - painter.S(190f), bottom, painter.S(150f), painter.S(48f)),
            Label = "Next \u2192",
            Enabled = page.Page < page.PageCount - 1,
            Color = OverlayPainter.Second,
            Press = () => _page++,
        });
        _panel.Add(new OverlayControl
        {
            Bounds = new Rectangle(card.X + ((card.Width - painter.S(200f)) / 2f), bottom - painter.S(4f), painter.S(200f), painter.S(54f)),
            Label = "Close",
            Press = Close,
        });
        if (_focusOnClose)
        {
            _focusOnClose = false;
            // With three cards the controls are three Deletes, Previous, Next and Close, so this
            // is index 5. Later rebuilds leave the index alone, and Handle clamps it when a page
            // has fewer controls.
            _panel.FocusOn(_panel.Controls.Count - 1, _panel.FocusShown);
        }
    }
}
