using System.Globalization;
using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Interface.Painting;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Desktop.Rendering.Shaders;
using RunwayDuel.Desktop.Rendering.Stage;
using RunwayDuel.Game.Looks;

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
    /// <summary>Asked for every frame, so keyed by value rather than by a string made each time.</summary>
    private readonly Dictionary<(char Kind, string? Category, int Number, int Color), Texture2D> _drawn = [];
    private readonly Font _font;
    private readonly BackdropPainter _backdrops;

    /// <param name="fontFolder">Where the shipped fonts are; without them the backdrop is written in raylib's own font.</param>
    public StageTextures(string fontFolder)
    {
        string path = Path.Combine(fontFolder, "DejaVuSans-Bold.ttf");
        // The same characters as the interface, so the backdrop's dots are glyphs and not question marks.
        int[] codepoints = FontSet.Codepoints();
        _font = File.Exists(path) ? Raylib.LoadFontEx(path, 128, codepoints, codepoints.Length) : Raylib.GetFontDefault();
        Raylib.GenTextureMipmaps(ref _font.Texture);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        _backdrops = new BackdropPainter(_font);
        Bar = SoftBar(64, 32);
        Dot = SoftDot(64, r => (MathF.Exp(-r * r * 9f) * 0.7f) + (MathF.Pow(1f - r, 2f) * 0.3f));
        Disc = SoftDot(64, r => (1f - (r * r)) * (1f - (r * r)));
    }

    /// <summary>A bar of light that fades toward its long edges and its ends, for halos along glowing strips.</summary>
    public Texture2D Bar { get; }

    /// <summary>A bright core with a long soft tail, as a lamp seen through a little haze: the glow of lamps, flames and neon.</summary>
    public Texture2D Dot { get; }

    /// <summary>A wide soft disc that fades evenly to its rim, for the pools of light and the shadows on the floor.</summary>
    public Texture2D Disc { get; }

    /// <summary>What painting a frame may do; a picture turned away is not there yet, and its getter gives null.</summary>
    public BuildAllowance Allowance { get; init; } = new();

    public Texture2D? Sign(string category, Color ink) =>
        Find(('s', category, 0, Key(ink)), 320, 200, ink);

    public Texture2D? Badge(int number, Color plate) =>
        Find(('b', null, number, Key(plate)), 192, 144, plate);

    public Texture2D? Backdrop(StageSet set, Color tint) =>
        Find(('d', null, (int)set, Key(tint)), BackdropPainter.Width, BackdropPainter.Height, tint);

    private Texture2D? Find((char Kind, string? Category, int Number, int Color) key, int width, int height, Color color)
    {
        if (_drawn.TryGetValue(key, out Texture2D painted))
        {
            return painted;
        }

        if (!Allowance.MayBuild())
        {
            return null;
        }

        RenderTexture2D target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        switch (key.Kind)
        {
            case 's':
                PaintSign(key.Category!, color);
                break;
            case 'b':
                PaintBadge(key.Number, color);
                break;
            default:
                _backdrops.Paint((StageSet)key.Number, color);
                break;
        }

        Raylib.EndTextureMode();

        // Seen small and at an angle from far down the hall: mipmaps keep the edges from crawling.
        Raylib.GenTextureMipmaps(ref target.Texture);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Trilinear);
        painted = PaintedTexture.Keep(target);
        _drawn[key] = painted;
        return painted;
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

    private void Centered(string text, float x, float y, float size, Color color)
    {
        Vector2 measure = Raylib.MeasureTextEx(_font, text, size, 0f);
        Raylib.DrawTextEx(_font, text, new Vector2(MathF.Round(x - (measure.X / 2f)), MathF.Round(y - (size / 2f))), size, 0f, color);
    }

    /// <summary>The word on a sign: a category name as a show would print it.</summary>
    private static string Label(string name) => name switch
    {
        "Tshirt" => "TOP",
        "Shoe" => "SHOES",
        _ => name.ToUpperInvariant(),
    };

    /// <summary>The colour without its opacity, which the pictures do not show.</summary>
    private static int Key(Color color) => (color.R << 16) | (color.G << 8) | color.B;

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

    /// <param name="fall">How strong at a distance from the middle, 0 to 1 at the rim.</param>
    private static Texture2D SoftDot(int size, Func<float, float> fall)
    {
        Image image = Raylib.GenImageColor(size, size, new Color(0, 0, 0, 0));
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = ((x + 0.5f) / size * 2f) - 1f;
                float dy = ((y + 0.5f) / size * 2f) - 1f;
                float r = MathF.Sqrt((dx * dx) + (dy * dy));

                // Premultiplied, so that a blend that reads only the colour (the spot's pool) fades too.
                int level = r >= 1f ? 0 : (int)(255f * Math.Clamp(fall(r), 0f, 1f));
                Raylib.ImageDrawPixel(ref image, x, y, new Color(level, level, level, level));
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
        foreach (Texture2D painted in _drawn.Values)
        {
            Raylib.UnloadTexture(painted);
        }

        _drawn.Clear();
        Raylib.UnloadTexture(Bar);
        Raylib.UnloadTexture(Dot);
        Raylib.UnloadTexture(Disc);
        if (_font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
        {
            Raylib.UnloadFont(_font);
        }
    }
}
