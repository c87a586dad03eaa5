using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Desktop.Rendering.Shaders;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Desktop.Crowd;

/// <summary>
/// One sheet of pictures of the audience's looks, made at load time from the full figures: a row
/// of cells per row colour and way of facing, a block of its looks per pose, each figure shot from
/// its front and a little above under the set's own lights as they fall on that side. Beyond arm's
/// reach of the camera the audience is drawn from it, a quad per figure instead of some hundred and
/// forty triangles, and the shader picks each figure's pose from the block.
/// </summary>
public sealed class CrowdAtlas : IDisposable
{
    public const int Columns = CrowdBuilder.LooksPerLean;
    public const int Poses = 5;
    public const int CellWidth = 68;
    public const int CellHeight = 200;

    /// <summary>What a cell shows around the feet of its figure, in metres across and up the picture: room for arms raised on their feet.</summary>
    public const float PictureLeft = -0.4f;
    public const float PictureRight = 0.4f;
    public const float PictureBottom = -0.12f;
    public const float PictureTop = 2.28f;

    /// <summary>A seated figure's picture ends here; the shader cuts its quad down to it, and the rest of the cell stays unpainted.</summary>
    public const float SeatedTop = 1.42f;

    /// <summary>The angle the pictures are shot from, near that of the camera over the runway.</summary>
    private static readonly Quaternion ShotFromFront = EulerMath.ToQuaternion(new Vec3(15f, -90f, 0f));

    private CrowdAtlas(Texture2D texture, int rows)
    {
        Texture = texture;
        Rows = rows;
    }

    public Texture2D Texture { get; }

    /// <summary>Rows of cells, one per row colour and way of facing.</summary>
    public int Rows { get; }

    /// <summary>What the crowd shader needs to know of a sheet of this many rows: a pose block's width, a cell's height, the share of a cell above a seated picture, where a seated picture ends.</summary>
    public static Vector4 SheetLayout(int rows) =>
        new(1f / Poses, 1f / Math.Max(rows, 1), (PictureTop - SeatedTop) / (PictureTop - PictureBottom), SeatedTop);

    /// <summary>
    /// The corners of a cell's picture in its seated pose, counter-clockwise from the bottom left:
    /// offsets from the feet, places on the sheet. Another pose's is as many blocks of
    /// <see cref="Columns"/> cells to the right.
    /// </summary>
    public static (Vector2 Offset, Vector2 Sheet)[] CellCorners(int cell, int sheetRows)
    {
        float u0 = (cell % Columns) / (float)(Columns * Poses);
        float u1 = ((cell % Columns) + 1) / (float)(Columns * Poses);
        float v0 = (cell / Columns) / (float)sheetRows;
        float v1 = ((cell / Columns) + 1) / (float)sheetRows;
        return
        [
            (new Vector2(PictureLeft, PictureBottom), new Vector2(u0, v0)),
            (new Vector2(PictureRight, PictureBottom), new Vector2(u1, v0)),
            (new Vector2(PictureRight, PictureTop), new Vector2(u1, v1)),
            (new Vector2(PictureLeft, PictureTop), new Vector2(u0, v1)),
        ];
    }

    /// <param name="hall">The set's lights, which the pictures are shot under.</param>
    /// <returns>The sheet, or null when the layout has no looks at all.</returns>
    /// <param name="gl">The blit between targets, which spares the sheet a depth buffer of its own; null paints it without.</param>
    public static CrowdAtlas? Render(MeshDrawer drawer, CrowdLayout layout, LightRig hall, GlFunctions? gl)
    {
        if (layout.RowFacesPlusX.Count == 0)
        {
            return null;
        }

        using var painter = new CrowdAtlasPainter(layout, hall, gl);
        while (!painter.Done)
        {
            painter.Step(drawer);
        }

        return painter.Take();
    }

    internal static CrowdAtlas Kept(Texture2D texture, int rows) => new(texture, rows);

    /// <summary>Where the pictures are shot from: the eye, its view and its projection of one cell.</summary>
    internal static (Vector3 Eye, Matrix4x4 View, Matrix4x4 Projection) Shot()
    {
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, ShotFromFront);
        Vector3 eye = -forward * 10f;
        return (eye, ViewMath.View(eye, ShotFromFront), ViewMath.Orthographic(PictureLeft, PictureRight, PictureBottom, PictureTop, 1f, 20f));
    }

    /// <summary>
    /// The hall's lights in the axes of a figure that faces its own +x: the figures on the other
    /// side of the runway are turned round, and so is the light on them. No follow spot or flash
    /// falls on the audience.
    /// </summary>
    internal static LightRig RigFacing(LightRig hall, bool facesPlusX)
    {
        hall = hall with { Spots = [], Flash = default, FogStart = 1000f, FogEnd = 2000f };
        if (facesPlusX)
        {
            return hall;
        }

        static Vector3 Turn(Vector3 direction) => new(-direction.X, direction.Y, -direction.Z);
        return hall with { KeyDirection = Turn(hall.KeyDirection), FillDirection = Turn(hall.FillDirection) };
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
