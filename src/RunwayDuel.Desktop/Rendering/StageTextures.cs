using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;
using RunwayDuel.Desktop.Interface.Painting;
using RunwayDuel.Desktop.Rendering.Geometry;

namespace RunwayDuel.Desktop.Rendering;

/// <summary>
/// The textures the stage's signage and light are drawn with, all made here the first time they
/// are asked for and kept: a category sign's pictogram, a judge's badge with its number, the
/// backdrop with the show's name, and the soft bars of light. Each is drawn in 2D into a
/// render texture, so this must be called outside a 3D pass. Sparkle positions come from their
/// own random numbers, not the game's.
/// </summary>
public sealed class StageTextures : IDisposable
{
    public const string ShowName = "RUNWAY DUEL";

    private readonly Dictionary<string, RenderTexture2D> _drawn = new(StringComparer.Ordinal);
    private readonly Font _font;

    /// <param name="fontFolder">Where the shipped fonts are; without them the backdrop is written in raylib's own font.</param>
    public StageTextures(string fontFolder)
    {
        string path = Path.Combine(fontFolder, "DejaVuSans-Bold.ttf");
        // The same characters as the interface, so the backdrop's dots are glyphs and not question marks.
        int[] codepoints = FontSet.Codepoints();
        _font = File.Exists(path) ? Raylib.LoadFontEx(path, 128, codepoints, codepoints.Length) : Raylib.GetFontDefault();
        Raylib.GenTextureMipmaps(ref _font.Texture);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        Bar = SoftBar(64, 32);
    }

    /// <summary>A bar of light that fades toward its long edges and its ends, for halos along glowing strips.</summary>
    public Texture2D Bar { get; }

    public Texture2D Sign(string category, Color ink) =>
        Find($"sign:{category}:{Key(ink)}", 320, 200, () => PaintSign(category, ink));

    public Texture2D Badge(int number, Color plate) =>
        Find($"badge:{number}:{Key(plate)}", 192, 144, () => PaintBadge(number, plate));

    public Texture2D Backdrop(string concept, Color color) =>
        Find($"backdrop:{concept}:{Key(color)}", 1024, 384, () => PaintBackdrop(concept, color));

    private Texture2D Find(string key, int width, int height, Action paint)
    {
        if (_drawn.TryGetValue(key, out RenderTexture2D target))
        {
            return target.Texture;
        }

        target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        paint();
        Raylib.EndTextureMode();

        // Seen small and at an angle from far down the hall: mipmaps keep the edges from crawling.
        Raylib.GenTextureMipmaps(ref target.Texture);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Trilinear);
        _drawn[key] = target;
        return target.Texture;
    }

    private void PaintSign(string category, Color ink)
    {
        const int width = 320;
        const int height = 200;
        Raylib.DrawRectangle(0, 0, width, height, new Color(252, 250, 253, 255));
        Raylib.DrawRectangleGradientV(0, height / 2, width, height / 2, new Color(252, 250, 253, 255), new Color(238, 232, 244, 255));
        UiPainter.RoundedOutline(new Rectangle(10, 10, width - 20, height - 20), 22f, 9f, ink);
        IconPainter.Paint(category, new Vector2(width / 2f, 86f), 118f, ink);
        Centered(Label(category), width / 2f, 170f, 26f, ColorConvert.Shade(ink, -0.45f));
    }

    private void PaintBadge(int number, Color plate)
    {
        const int width = 192;
        const int height = 144;
        Raylib.DrawRectangleGradientV(0, 0, width, height, ColorConvert.Shade(plate, 0.2f), ColorConvert.Shade(plate, -0.18f));
        UiPainter.RoundedOutline(new Rectangle(9, 9, width - 18, height - 18), 16f, 5f, new Color(255, 255, 255, 200));
        string text = number.ToString(CultureInfo.InvariantCulture);
        float size = text.Length > 1 ? 104f : 116f;
        Centered(text, (width / 2f) + 4f, (height / 2f) + 5f, size, ColorConvert.WithAlpha(ColorConvert.Shade(plate, -0.6f), 0.7f));
        Centered(text, width / 2f, height / 2f, size, Color.White);
    }

    private void PaintBackdrop(string concept, Color color)
    {
        const int width = 1024;
        const int height = 384;
        var random = new Random(concept.GetHashCode(StringComparison.Ordinal) & 0x7FFF);
        Color deep = ColorConvert.Shade(color, -0.62f);
        Raylib.DrawRectangleGradientV(0, 0, width, height, deep, ColorConvert.Shade(color, -0.15f));

        // Rays from below the name, as from a light behind the stage.
        var source = new Vector2(width / 2f, height * 1.15f);
        for (int i = 0; i < 14; i++)
        {
            float angle = MathF.PI * (1.06f + (0.88f * i / 13f));
            float spread = 0.035f + ((float)random.NextDouble() * 0.03f);
            Vector2 a = source + (new Vector2(MathF.Cos(angle - spread), MathF.Sin(angle - spread)) * 1400f);
            Vector2 b = source + (new Vector2(MathF.Cos(angle + spread), MathF.Sin(angle + spread)) * 1400f);
            TriangleAnyOrder(source, a, b, new Color(255, 255, 255, 16 + random.Next(14)));
        }

        for (int i = 0; i < 150; i++)
        {
            var spot = new Vector2((float)random.NextDouble() * width, (float)random.NextDouble() * height);
            Raylib.DrawCircleV(spot, 1f + ((float)random.NextDouble() * 2.2f), new Color(255, 255, 255, 40 + random.Next(120)));
        }

        Raylib.DrawRectangle(0, 10, width, 6, ColorConvert.Shade(color, 0.5f));
        Raylib.DrawRectangle(0, height - 16, width, 6, ColorConvert.Shade(color, 0.5f));

        Color halo = ColorConvert.WithAlpha(ColorConvert.Shade(color, 0.35f), 0.22f);
        for (int i = 0; i < 8; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.PI / 4f);
            Centered(ShowName, (width / 2f) + (cos * 6f), 150f + (sin * 6f), 132f, halo);
        }

        Centered(ShowName, width / 2f, 150f, 132f, Color.White);
        Centered("·  " + Spaced(Label(concept)) + "  ·", width / 2f, 276f, 58f, ColorConvert.Shade(color, 0.72f));
    }

    private void Centered(string text, float x, float y, float size, Color color)
    {
        Vector2 measure = Raylib.MeasureTextEx(_font, text, size, 0f);
        Raylib.DrawTextEx(_font, text, new Vector2(MathF.Round(x - (measure.X / 2f)), MathF.Round(y - (size / 2f))), size, 0f, color);
    }

    /// <summary>The word on a sign or the backdrop: a category or concept name as a show would print it.</summary>
    private static string Label(string name) => name switch
    {
        "Tshirt" => "TOP",
        "Shoe" => "SHOES",
        "NightClub" => "NIGHT CLUB",
        "Eighties" or "80S" => "80S",
        _ => name.ToUpperInvariant(),
    };

    private static string Spaced(string text)
    {
        var spaced = new StringBuilder();
        foreach (char c in text)
        {
            spaced.Append(c == ' ' ? "   " : c + " ");
        }

        return spaced.ToString().TrimEnd();
    }

    private static string Key(Color color) => string.Create(CultureInfo.InvariantCulture, $"{color.R:x2}{color.G:x2}{color.B:x2}");

    private static void TriangleAnyOrder(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float turn = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        Raylib.DrawTriangle(a, turn < 0f ? b : c, turn < 0f ? c : b, color);
    }

    private static Texture2D SoftBar(int width, int height)
    {
        Image image = Raylib.GenImageColor(width, height, new Color(0, 0, 0, 0));
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float across = MathF.Abs(((y + 0.5f) / height * 2f) - 1f);
                float along = MathF.Abs(((x + 0.5f) / width * 2f) - 1f);
                float fall = MathF.Max(0f, 1f - (across * across)) * Math.Clamp((1f - along) * 6f, 0f, 1f);
                Raylib.ImageDrawPixel(ref image, x, y, new Color(255, 255, 255, (int)(255f * fall * fall)));
            }
        }

        return Upload(image);
    }

    private static Texture2D Upload(Image image)
    {
        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (RenderTexture2D target in _drawn.Values)
        {
            Raylib.UnloadRenderTexture(target);
        }

        _drawn.Clear();
        Raylib.UnloadTexture(Bar);
        if (_font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
        {
            Raylib.UnloadFont(_font);
        }
    }
}
