using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Interface.Painting;

/// <summary>
/// The shipped TrueType faces, each rasterised twice: a large atlas that stays sharp on big
/// titles and a small one for body text, so no size is drawn from a glyph many times its own size.
/// Both are mipmapped and filtered, which keeps scaled text smooth at every window size.
/// </summary>
public sealed class FontSet : IDisposable
{
    private const int LargeSize = 96;
    private const int SmallSize = 36;

    /// <summary>Above this drawn size the large atlas is used.</summary>
    private const float LargeFrom = 40f;

    private readonly Font _regularLarge;
    private readonly Font _regularSmall;
    private readonly Font _boldLarge;
    private readonly Font _boldSmall;

    private FontSet(string folder)
    {
        string regular = Path.Combine(folder, "DejaVuSans.ttf");
        string bold = Path.Combine(folder, "DejaVuSans-Bold.ttf");
        int[] codepoints = Codepoints();
        _regularLarge = LoadFace(regular, LargeSize, codepoints);
        _regularSmall = LoadFace(regular, SmallSize, codepoints);
        _boldLarge = LoadFace(bold, LargeSize, codepoints);
        _boldSmall = LoadFace(bold, SmallSize, codepoints);
    }

    /// <exception cref="FileNotFoundException">A font file is missing.</exception>
    public static FontSet Load(string folder) => new(folder);

    public static float LineHeight(float size) => size * 1.18f;

    public Vector2 Measure(string line, bool bold, float size) =>
        Raylib.MeasureTextEx(Pick(bold, size), line, size, 0f);

    public void Draw(string line, Vector2 position, bool bold, float size, Color color) =>
        Raylib.DrawTextEx(Pick(bold, size), line, position, size, 0f, color);

    private Font Pick(bool bold, float size) => (bold, size > LargeFrom) switch
    {
        (true, true) => _boldLarge,
        (true, false) => _boldSmall,
        (false, true) => _regularLarge,
        _ => _regularSmall,
    };

    private static Font LoadFace(string path, int size, int[] codepoints)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"font file {path} is missing", path);
        }

        Font font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.BaseSize != size)
        {
            throw new InvalidOperationException($"font file {path} could not be loaded");
        }

        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>Latin-1 and the typographic marks the game's texts use (dashes, quotes, bullets, ellipsis).</summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++)
        {
            list.Add(c);
        }

        for (int c = 160; c <= 255; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2665, 0x2713]);
        return [.. list];
    }

    public void Dispose()
    {
        foreach (Font font in new[] { _regularLarge, _regularSmall, _boldLarge, _boldSmall })
        {
            Raylib.UnloadFont(font);
        }
    }
}
