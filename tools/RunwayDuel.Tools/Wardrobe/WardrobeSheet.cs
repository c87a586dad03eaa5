using System.Globalization;
using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Interface.Painting;
using RunwayDuel.Desktop.Rendering.Characters.Wardrobe;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Scene;

namespace RunwayDuel.Tools.Wardrobe;

/// <summary>
/// One concept's whole wardrobe on one picture: a row per item set, a column per category and
/// cut, each item's choice-panel picture on the card it sits on there. Drawn at twice its size
/// and halved on export, since render textures get no multisampling and the rounded cards and
/// text would come out jagged.
/// </summary>
internal sealed class WardrobeSheet : IDisposable
{
    public const int CellSize = 160;

    private const int Supersample = 2;
    private const float Margin = 28f;
    private const float LabelWidth = 124f;
    private const float GroupGap = 18f;
    private const float BandHeight = 10f;
    private const float TitleTop = 30f;
    private const float TitleSize = 48f;
    private const float SubtitleSize = 18f;
    private const float ChipSize = 34f;
    private const float HeaderTop = 128f;
    private const float PillHeight = 30f;
    private const float CategorySize = 18f;
    private const float CutSize = 14f;
    private const float GridTop = 194f;
    private const float CardInset = 7f;
    private const float CardRadius = 20f;
    private const float CardShadow = 6f;

    /// <summary>The picture's share of its card, as on the choice panel.</summary>
    private const float PictureShare = 0.88f;

    /// <summary>The brightest a title may be and still read on the sheet's light tint.</summary>
    private const float TitleLuminance = 0.45f;

    // The choice panel's option card, so that a pale garment looks as washed out here as it does there.
    private static readonly Color Paper = new(255, 248, 244, 255);
    private static readonly Color Ink = new(46, 40, 56, 255);
    private static readonly Color MutedInk = new(104, 96, 118, 255);
    private static readonly Color Missing = new(214, 40, 60, 255);

    private readonly IReadOnlyList<int> _categories;
    private readonly Rgba[] _swatches;
    private readonly Color _title;
    private readonly Color _background;
    private readonly Color _lane;
    private readonly RenderTexture2D _target;
    private readonly IConceptWardrobe? _fitted;

    public WardrobeSheet(string concept)
    {
        Concept = concept;
        _fitted = WardrobeCatalogue.For(concept);
        // A necklace is dressed by no concept, but pictured on the panel, and the host hangs it on the player's model.
        _categories = _fitted is { } fitted && Enumerable.Range(0, Sets).Any(set => fitted.Design(new ItemPictureId(concept, set, ItemCategory.Necklace, 0)) is not null)
            ? [.. ConceptNames.DressedCategories(concept).Append(ItemCategory.Necklace).Order()]
            : ConceptNames.DressedCategories(concept);
        _swatches = ConceptPalette.For(concept).Swatches;
        _title = TitleColour(_swatches);
        _background = ColorConvert.Shade(_title, 0.93f);
        _lane = ColorConvert.Shade(_title, 0.84f);
        Width = (int)((2f * Margin) + LabelWidth + (_categories.Count * GroupWidth) + ((_categories.Count - 1) * GroupGap));
        Height = (int)(GridTop + (Sets * CellSize) + Margin);
        _target = Raylib.LoadRenderTexture(Width * Supersample, Height * Supersample);
        if (!Raylib.IsRenderTextureValid(_target))
        {
            throw new InvalidOperationException($"no render texture of {Width * Supersample}x{Height * Supersample} for the {concept} sheet");
        }
    }

    public static int Sets => ModelTemplates.ItemSetsPerConcept;

    public static int Options => ModelTemplates.ItemsPerCategory;

    public string Concept { get; }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<int> Categories => _categories;

    private static float GroupWidth => Options * CellSize;

    public static string FileName(string concept) => concept.ToLowerInvariant() + ".png";

    /// <summary>What an item's cut is called: its fitted design's own name, or the plain shapes' name for its place.</summary>
    public string CutName(int set, int category, int option) =>
        _fitted?.Design(new ItemPictureId(Concept, set, category, option))?.Cut ?? ItemLooks.CutNames[category][option];

    /// <summary>The id of the player's item, which is also the picture id the level records use.</summary>
    public string ItemId(int set, int category, int option) => ModelTemplates.ItemName("", Concept, set, category, option);

    /// <summary>The ids of one row, in the order of its columns.</summary>
    public List<string> RowIds(int set)
    {
        var ids = new List<string>();
        foreach (int category in _categories)
        {
            for (int option = 0; option < Options; option++)
            {
                ids.Add(ItemId(set, category, option));
            }
        }

        return ids;
    }

    public void Begin() => Raylib.BeginTextureMode(_target);

    public static void End() => Raylib.EndTextureMode();

    /// <summary>Everything but the pictures: colour band, title, palette, category lanes and headers, row labels.</summary>
    public void DrawBackdrop(FontSet fonts)
    {
        Raylib.ClearBackground(_background);
        float band = Width / (float)_swatches.Length;
        for (int i = 0; i < _swatches.Length; i++)
        {
            // Rounded up so that no background shows between the segments.
            Raylib.DrawRectangleRec(Scaled(i * band, 0f, band + 1f, BandHeight), ColorConvert.ToColor(_swatches[i]));
        }

        DrawText(fonts, Concept, Margin, TitleTop, TitleSize, bold: true, _title);
        string subtitle = string.Create(
            CultureInfo.InvariantCulture,
            $"{Sets} item sets \u00b7 {_categories.Count} categories \u00d7 {Options} cuts \u00b7 each item as the choice panel shows it");
        DrawText(fonts, subtitle, Margin, TitleTop + 60f, SubtitleSize, bold: false, MutedInk);

        for (int i = 0; i < _swatches.Length; i++)
        {
            float x = Width - Margin - ((_swatches.Length - i) * (ChipSize + 10f)) + 10f;
            Rectangle chip = Scaled(x, TitleTop + 10f, ChipSize, ChipSize);
            UiPainter.Card(chip, 9f * Supersample, ColorConvert.ToColor(_swatches[i]), 3f * Supersample);
            UiPainter.RoundedOutline(chip, 9f * Supersample, 1.5f * Supersample, ColorConvert.WithAlpha(Ink, 0.25f));
        }

        for (int group = 0; group < _categories.Count; group++)
        {
            float left = GroupLeft(group);
            UiPainter.Rounded(Scaled(left - 6f, HeaderTop - 8f, GroupWidth + 12f, Height - Margin - HeaderTop + 14f), 24f * Supersample, _lane);

            Rectangle pill = Scaled(left + 10f, HeaderTop, GroupWidth - 20f, PillHeight);
            UiPainter.Rounded(pill, PillHeight / 2f * Supersample, _title);
            DrawCentred(fonts, ItemCategory.NameOf(_categories[group]), left, HeaderTop, GroupWidth, PillHeight, CategorySize, bold: true, Paper);

            for (int option = 0; option < Options; option++)
            {
                string cut = CutName(0, _categories[group], option);
                DrawCentred(fonts, cut, left + (option * CellSize), HeaderTop + PillHeight + 4f, CellSize, 26f, CutSize, bold: false, Ink);
            }
        }

        for (int set = 0; set < Sets; set++)
        {
            string label = string.Create(CultureInfo.InvariantCulture, $"Set {set + 1}");
            string idea = _fitted?.SetIdea(set) ?? "";
            float top = GridTop + (set * CellSize);
            DrawCentred(fonts, label, Margin, top - (idea.Length > 0 ? 22f : 0f), LabelWidth - 12f, CellSize, 20f, bold: true, Ink);
            string[] lines = Wrap(idea, 14);
            for (int line = 0; line < lines.Length; line++)
            {
                DrawCentred(fonts, lines[line], Margin, top + (CellSize / 2f) + (line * 16f), LabelWidth - 12f, 16f, 13f, bold: false, MutedInk);
            }
        }
    }

    /// <summary>One item set's cards; an item without a picture gets an outlined card naming its category.</summary>
    public void DrawRow(int set, FontSet fonts, Func<string, Texture2D?> picture)
    {
        for (int group = 0; group < _categories.Count; group++)
        {
            int category = _categories[group];
            for (int option = 0; option < Options; option++)
            {
                float x = GroupLeft(group) + (option * CellSize);
                float y = GridTop + (set * CellSize);
                Rectangle card = Scaled(x + CardInset, y + CardInset, CellSize - (2f * CardInset), CellSize - (2f * CardInset));
                UiPainter.Card(card, CardRadius * Supersample, Paper, CardShadow * Supersample);
                string cut = CutName(set, category, option);
                if (cut != CutName(0, category, option))
                {
                    // A cut of its own in this item set: named on its card.
                    DrawCentred(fonts, cut, x, y + CellSize - CardInset - 22f, CellSize, 16f, 12f, bold: false, MutedInk);
                }

                if (picture(ItemId(set, category, option)) is { } texture)
                {
                    float side = card.Width * PictureShare;
                    var destination = new Rectangle(card.X + ((card.Width - side) / 2f), card.Y + ((card.Height - side) / 2f), side, side);

                    // Render textures come out upside down, hence the negative source height.
                    var source = new Rectangle(0, 0, texture.Width, -texture.Height);
                    Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, Color.White);
                }
                else
                {
                    UiPainter.RoundedOutline(card, CardRadius * Supersample, 3f * Supersample, Missing);
                    DrawCentred(fonts, ItemCategory.NameOf(category), x, y, CellSize, CellSize, CategorySize, bold: true, Missing);
                }
            }
        }
    }

    /// <returns>False when the file could not be written.</returns>
    public bool Export(string path)
    {
        Image image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);

            // The sheet is opaque; layered shadows leave alpha below 255 in a render texture, which
            // would show through in a viewer, and a colour-only file is smaller too.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            Raylib.ImageResize(ref image, Width, Height);
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The most colourful swatch, counting against it how far it would have to be darkened to read
    /// on the sheet's light tint (a darkened yellow turns muddy), then darkened that far.
    /// </summary>
    private static Color TitleColour(Rgba[] swatches)
    {
        Color best = ColorConvert.ToColor(swatches[0]);
        float bestScore = float.MinValue;
        foreach (Rgba swatch in swatches)
        {
            Color color = ColorConvert.ToColor(swatch);
            float chroma = (Math.Max(color.R, Math.Max(color.G, color.B)) - Math.Min(color.R, Math.Min(color.G, color.B))) / 255f;
            float score = chroma - (2f * MathF.Max(0f, ColorConvert.Luminance(color) - TitleLuminance));
            if (score > bestScore)
            {
                (best, bestScore) = (color, score);
            }
        }

        for (int step = 0; step < 20 && ColorConvert.Luminance(best) > TitleLuminance; step++)
        {
            best = ColorConvert.Shade(best, -0.08f);
        }

        return best;
    }

    /// <summary>Words into lines of about <paramref name="width"/> characters.</summary>
    private static string[] Wrap(string text, int width)
    {
        var lines = new List<string>();
        string current = "";
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (current.Length > 0 && current.Length + 1 + word.Length > width)
            {
                lines.Add(current);
                current = word;
            }
            else
            {
                current = current.Length == 0 ? word : current + " " + word;
            }
        }

        if (current.Length > 0)
        {
            lines.Add(current);
        }

        return [.. lines];
    }

    private static float GroupLeft(int group) => Margin + LabelWidth + (group * (GroupWidth + GroupGap));

    private static Rectangle Scaled(float x, float y, float width, float height) =>
        new(x * Supersample, y * Supersample, width * Supersample, height * Supersample);

    private static void DrawText(FontSet fonts, string text, float x, float y, float size, bool bold, Color color) =>
        fonts.Draw(text, new Vector2(x, y) * Supersample, bold, size * Supersample, color);

    private static void DrawCentred(FontSet fonts, string text, float x, float y, float width, float height, float size, bool bold, Color color)
    {
        Vector2 measured = fonts.Measure(text, bold, size * Supersample) / Supersample;
        DrawText(fonts, text, x + ((width - measured.X) / 2f), y + ((height - measured.Y) / 2f), size, bold, color);
    }

    public void Dispose() => Raylib.UnloadRenderTexture(_target);
}
