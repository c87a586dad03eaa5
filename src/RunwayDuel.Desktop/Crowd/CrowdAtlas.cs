using System.Numerics;
using Raylib_cs;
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
    public static CrowdAtlas? Render(MeshDrawer drawer, CrowdLayout layout, LightRig hall)
    {
        int rows = layout.RowFacesPlusX.Count;
        if (rows == 0)
        {
            return null;
        }

        // Straight from the eye: the sheet is sampled as the driver stores it, bottom row first,
        // which is how the cells' sheet places count too.
        RenderTexture2D target = Raylib.LoadRenderTexture(Columns * Poses * CellWidth, rows * CellHeight);
        var meshes = new List<Mesh>();
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, ShotFromFront);
        Vector3 eye = -forward * 10f;
        Matrix4x4 view = ViewMath.View(eye, ShotFromFront);
        Matrix4x4 projection = ViewMath.Orthographic(PictureLeft, PictureRight, PictureBottom, PictureTop, 1f, 20f);

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        for (int row = 0; row < rows; row++)
        {
            drawer.BeginPass(RigFacing(hall, layout.RowFacesPlusX[row]), eye, view, projection);
            for (int pose = 0; pose < Poses; pose++)
            {
                for (int column = 0; column < Columns && (row * Columns) + column < layout.Looks.Count; column++)
                {
                    var builder = new MeshBuilder();
                    CrowdBuilder.AddFigure(builder, Matrix4x4.Identity, layout.Looks[(row * Columns) + column], Vector2.Zero, (CrowdPose)pose);
                    Mesh mesh = builder.Build().Upload();
                    meshes.Add(mesh);
                    Rlgl.Viewport(((pose * Columns) + column) * CellWidth, row * CellHeight, CellWidth, CellHeight);
                    drawer.DrawMerged(mesh, Matrix4x4.Identity);
                }
            }

            drawer.EndPass();
        }

        Raylib.EndTextureMode();
        foreach (Mesh mesh in meshes)
        {
            Raylib.UnloadMesh(mesh);
        }

        // Far figures are a few pixels tall: mipmaps keep them from flickering as the camera moves.
        // Each pixel reads the nearer of two levels rather than both, half the texels of the
        // audience's pass, the costliest in the hall on a software renderer; cut out at half
        // their cover, the figures show no seam where a row changes level.
        Raylib.GenTextureMipmaps(ref target.Texture);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return new CrowdAtlas(PaintedTexture.Keep(target), rows);
    }

    /// <summary>
    /// The hall's lights in the axes of a figure that faces its own +x: the figures on the other
    /// side of the runway are turned round, and so is the light on them. No follow spot or flash
    /// falls on the audience.
    /// </summary>
    private static LightRig RigFacing(LightRig hall, bool facesPlusX)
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
