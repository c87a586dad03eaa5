using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Characters.Faces;

/// <summary>All the expressions of one figure side by side on one picture, three to a row, so a face changes by where it is read.</summary>
internal static class FaceSheet
{
    public const int Columns = 3;
    public const int Rows = 3;

    /// <summary>One expression's side: the face is small on screen, but large in the looks' pictures.</summary>
    public const int TileSize = 384;

    /// <summary>
    /// A judge's: seated at the desk, a judge's face is a few dozen pixels tall in every shot and in
    /// no picture. A software renderer stops to rasterise what it has been given whenever the
    /// textures a frame reads pass a size, and five judges' sheets at a model's size took every
    /// finale past it; at this size they take a quarter of the memory.
    /// </summary>
    public const int JudgeTileSize = 192;

    public static int TileSizeOf(FigureStyle style) => Array.IndexOf(FigureStyles.Judges, style) >= 0 ? JudgeTileSize : TileSize;

    /// <summary>The sheet's width and height, in pixels: as many tiles down as across.</summary>
    public static int SideOf(FigureStyle style) => Columns * TileSizeOf(style);

    /// <summary>Where an expression's tile starts on the sheet and how much of it it takes, 0 to 1.</summary>
    public static Vector4 Tile(FaceExpression expression)
    {
        int index = (int)expression;
        return new Vector4((index % Columns) / (float)Columns, (index / Columns) / (float)Rows, 1f / Columns, 1f / Rows);
    }

    /// <summary>The whole sheet as rows of RGBA bytes from the top, <see cref="SideOf"/> pixels a side.</summary>
    public static byte[] Paint(FigureStyle style)
    {
        int tileSize = TileSizeOf(style);
        int side = SideOf(style);
        var sheet = new byte[side * side * 4];
        // Each expression is a tile of its own, painted side by side.
        Parallel.ForEach(Enum.GetValues<FaceExpression>(), BodyBuilder.Sharing, expression =>
        {
            byte[] tile = FacePainter.Paint(style, expression, tileSize).ToBytes();
            int index = (int)expression;
            int x0 = (index % Columns) * tileSize;
            int y0 = (index / Columns) * tileSize;
            for (int y = 0; y < tileSize; y++)
            {
                Array.Copy(tile, y * tileSize * 4, sheet, (((y0 + y) * side) + x0) * 4, tileSize * 4);
            }
        });

        return sheet;
    }
}
