using Raylib_cs;

namespace RunwayDuel.Tools.Wardrobe;

/// <summary>
/// The parts of an item picture that the garment covers, sampled on a coarse grid: enough to catch
/// a picture that came out empty, or two cuts of a category that came out the same shape.
/// </summary>
internal sealed class WardrobeMask
{
    private const int Grid = 96;

    /// <summary>Below this alpha a pixel is an antialiased edge or nothing, not garment.</summary>
    private const byte Solid = 24;

    private readonly bool[] _cells;

    private WardrobeMask(bool[] cells)
    {
        _cells = cells;
        Coverage = cells.Count(c => c) / (float)cells.Length;
    }

    /// <summary>The covered share of the picture, 0 to 1.</summary>
    public float Coverage { get; }

    public static unsafe WardrobeMask Of(Texture2D texture)
    {
        Image image = Raylib.LoadImageFromTexture(texture);
        Color* pixels = Raylib.LoadImageColors(image);
        try
        {
            var cells = new bool[Grid * Grid];
            for (int gy = 0; gy < Grid; gy++)
            {
                int y = Math.Min(image.Height - 1, (int)((gy + 0.5f) * image.Height / Grid));
                for (int gx = 0; gx < Grid; gx++)
                {
                    int x = Math.Min(image.Width - 1, (int)((gx + 0.5f) * image.Width / Grid));
                    cells[(gy * Grid) + gx] = pixels[(y * image.Width) + x].A >= Solid;
                }
            }

            return new WardrobeMask(cells);
        }
        finally
        {
            Raylib.UnloadImageColors(pixels);
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Shared cells over covered cells of either picture: 1 for the same outline, 0 for nothing in common.</summary>
    public float Overlap(WardrobeMask other)
    {
        int both = 0;
        int either = 0;
        for (int i = 0; i < _cells.Length; i++)
        {
            both += _cells[i] && other._cells[i] ? 1 : 0;
            either += _cells[i] || other._cells[i] ? 1 : 0;
        }

        return either == 0 ? 1f : both / (float)either;
    }
}
