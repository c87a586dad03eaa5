using System.Numerics;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Characters.Faces;

/// <summary>All the expressions of one figure side by side on one picture, three to a row, so a face changes by where it is read.</summary>
internal static class FaceSheet
{
    public const int Columns = 3;
    public const int Rows = 3;

    /// <summary>One expression's side: the face is small on screen, but large in the looks' pictures.</summary>
    public const int TileSize = 384;

    public static int Width => Columns * TileSize;

    public static int Height => Rows * TileSize;

    /// <summary>Where an expression's tile starts on the sheet and how much of it it takes, 0 to 1.</summary>
    public static Vector4 Tile(FaceExpression expression)
    {
        int index = (int)expression;
        return new Vector4((index % Columns) / (float)Columns, (index / Columns) / (float)Rows, 1f / Columns, 1f / Rows);
    }

    /// <summary>The whole sheet as rows of RGBA bytes from the top.</summary>
    public static byte[] Paint(FigureStyle style)
    {
        var sheet = new byte[Width * Height * 4];
        foreach (FaceExpression expression in Enum.GetValues<FaceExpression>())
        {
            byte[] tile = FacePainter.Paint(style, expression, TileSize).ToBytes();
            int index = (int)expression;
            int x0 = (index % Columns) * TileSize;
            int y0 = (index / Columns) * TileSize;
            for (int y = 0; y < TileSize; y++)
            {
                Array.Copy(tile, y * TileSize * 4, sheet, (((y0 + y) * Width) + x0) * 4, TileSize * 4);
            }
        }

        return sheet;
    }
}
