using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Desktop.Rendering.Shaders;

namespace RunwayDuel.Desktop.Crowd;

/// <summary>
/// Paints the audience's picture sheet a step at a time: the sheet itself, then a row of cells
/// (one row colour and way of facing, every look in every pose) a step, then its mipmaps. Painted
/// in one go, the sheet held up a level's first frame by some 80 ms; a step is a few
/// milliseconds, so that a host can paint it over frames behind a cover.
/// </summary>
/// <remarks>
/// A row is painted into a target of its own size, with the depth the figures need, and copied
/// into the sheet, which then needs no depth of its own: a sheet-sized depth buffer cost as much
/// memory as the sheet and most of the time of making it. Each row is also read back and halved
/// on the processor, and the levels below are made from those halves and handed to the driver at
/// the end: the driver's own mipmaps of the whole sheet took some 25 ms in one call on one thread.
/// </remarks>
internal sealed unsafe class CrowdAtlasPainter : IDisposable
{

    private readonly CrowdLayout _layout;
    private readonly LightRig _hall;
    private readonly GlFunctions? _gl;
    private readonly int _rows;
    private readonly int _width;

    /// <summary>Where the rows are painted: a row's own target, or without a blit the whole sheet's.</summary>
    private RenderTexture2D _target;
    private Texture2D _sheet;
    private uint _sheetFramebuffer;
    private Texture2D? _spare;
    private byte[] _row = [];

    /// <summary>The mipmap levels below the sheet, the first filled a row at a time.</summary>
    private byte[][] _levels = [];
    private bool _made;
    private int _painted;
    private CrowdAtlas? _atlas;

    /// <param name="layout">Looks to picture; at least one row of them.</param>
    /// <param name="gl">The blit between targets; without it the rows are painted straight into a sheet-sized target.</param>
    /// <param name="spare">A sheet no longer drawn, to paint on if it is the size this one needs; unloaded otherwise.</param>
    public CrowdAtlasPainter(CrowdLayout layout, LightRig hall, GlFunctions? gl, Texture2D? spare = null)
    {
        _spare = spare;
        _layout = layout;
        _hall = hall;
        _gl = gl;
        _rows = layout.RowFacesPlusX.Count;
        _width = CrowdAtlas.Columns * CrowdAtlas.Poses * CrowdAtlas.CellWidth;
    }

    public bool Done => _atlas is not null;

    /// <summary>Whether the next step is the driver's own mipmaps of the whole sheet (without the blit), which take most of a frame on a software renderer.</summary>
    public bool NextStepIsLong => _gl is null && _made && _painted == _rows && _atlas is null;

    /// <summary>Paints the next part. Call outside any other render pass.</summary>
    public void Step(MeshDrawer drawer)
    {
        if (_atlas is not null)
        {
            return;
        }

        if (!_made)
        {
            Make();
            return;
        }

        if (_painted < _rows)
        {
            PaintRow(drawer, _painted++);
            return;
        }

        // Far figures are a few pixels tall: mipmaps keep them from flickering as the camera moves.
        // Each pixel reads the nearer of two levels rather than both, half the texels of the
        // audience's pass, the costliest in the hall on a software renderer; cut out at half
        // their cover, the figures show no seam where a row changes level.
        Texture2D sheet = ReleaseTargets();
        if (_gl is { } gl)
        {
            UploadLevels(gl, sheet);
        }
        else
        {
            Raylib.GenTextureMipmaps(ref sheet);
        }

        Raylib.SetTextureFilter(sheet, TextureFilter.Bilinear);
        _atlas = CrowdAtlas.Kept(sheet, _rows);
    }

    /// <summary>The sheet once <see cref="Done"/>; the caller's from then on.</summary>
    public CrowdAtlas Take() => _atlas ?? throw new InvalidOperationException("The sheet is not painted yet.");

    private void Make()
    {
        int height = _rows * CrowdAtlas.CellHeight;
        int levels = BoxMipmaps.LevelCount(_width, height);
        _made = true;
        Texture2D? spare = _spare;
        _spare = null;
        if (_gl is not null)
        {
            if (spare is { } kept && kept.Width == _width && kept.Height == height && kept.Mipmaps == levels)
            {
                _sheet = kept;
            }
            else
            {
                if (spare is { } unfit)
                {
                    Raylib.UnloadTexture(unfit);
                }

                _sheet = NewSheet(_gl, _width, height, levels);
            }

            _sheetFramebuffer = Rlgl.LoadFramebuffer();
            Rlgl.FramebufferAttach(_sheetFramebuffer, _sheet.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            _target = Raylib.LoadRenderTexture(_width, CrowdAtlas.CellHeight);
            _row = new byte[_width * CrowdAtlas.CellHeight * BoxMipmaps.BytesPerPixel];
            _levels = new byte[levels - 1][];
            (int firstWidth, int firstHeight) = BoxMipmaps.SizeOf(_width, height, 1);
            _levels[0] = new byte[firstWidth * firstHeight * BoxMipmaps.BytesPerPixel];
            return;
        }

        if (spare is { } unused)
        {
            Raylib.UnloadTexture(unused);
        }

        // Straight from the eye: the sheet is sampled as the driver stores it, bottom row
        // first, which is how the cells' sheet places count too.
        _target = Raylib.LoadRenderTexture(_width, height);
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
    }

    private void PaintRow(MeshDrawer drawer, int row)
    {
        // A row's own target holds it at its bottom; the sheet's has it in its place.
        int bottom = _gl is null ? row * CrowdAtlas.CellHeight : 0;
        (Vector3 eye, Matrix4x4 view, Matrix4x4 projection) = CrowdAtlas.Shot();
        var meshes = new List<Mesh>(CrowdAtlas.Poses * CrowdAtlas.Columns);
        Raylib.BeginTextureMode(_target);
        if (_gl is not null)
        {
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
        }

        drawer.BeginPass(CrowdAtlas.RigFacing(_hall, _layout.RowFacesPlusX[row]), eye, view, projection);
        for (int pose = 0; pose < CrowdAtlas.Poses; pose++)
        {
            for (int column = 0; column < CrowdAtlas.Columns && (row * CrowdAtlas.Columns) + column < _layout.Looks.Count; column++)
            {
                var builder = new MeshBuilder();
                CrowdBuilder.AddFigure(builder, Matrix4x4.Identity, _layout.Looks[(row * CrowdAtlas.Columns) + column], Vector2.Zero, (CrowdPose)pose);
                Mesh mesh = builder.Build().Upload();
                meshes.Add(mesh);
                Rlgl.Viewport(((pose * CrowdAtlas.Columns) + column) * CrowdAtlas.CellWidth, bottom, CrowdAtlas.CellWidth, CrowdAtlas.CellHeight);
                drawer.DrawMerged(mesh, Matrix4x4.Identity);
            }
        }

        drawer.EndPass();
        Raylib.EndTextureMode();
        if (_gl is { } gl)
        {
            int y = row * CrowdAtlas.CellHeight;
            gl.BindFramebuffer(GlFunctions.ReadFramebuffer, _target.Id);
            gl.BindFramebuffer(GlFunctions.DrawFramebuffer, _sheetFramebuffer);
            gl.BlitFramebuffer(0, 0, _width, CrowdAtlas.CellHeight, 0, y, _width, y + CrowdAtlas.CellHeight, GlFunctions.ColorBufferBit, GlFunctions.Nearest);
            fixed (byte* pixels = _row)
            {
                gl.ReadPixels(0, 0, _width, CrowdAtlas.CellHeight, GlFunctions.Rgba, GlFunctions.UnsignedByte, pixels);
            }

            gl.BindFramebuffer(GlFunctions.Framebuffer, 0);

            // A row is an even number of lines, so its half is the first level's lines of it exactly.
            int halfStride = BoxMipmaps.SizeOf(_width, 1, 1).Width * BoxMipmaps.BytesPerPixel;
            BoxMipmaps.Halve(_row, _width, CrowdAtlas.CellHeight, _levels[0].AsSpan(row * (CrowdAtlas.CellHeight / 2) * halfStride));
        }

        foreach (Mesh mesh in meshes)
        {
            Raylib.UnloadMesh(mesh);
        }
    }

    /// <summary>
    /// A sheet with every level there from the start, so that the driver makes its storage once;
    /// filled in at the end, the levels are copied into it rather than making it anew.
    /// </summary>
    private static Texture2D NewSheet(GlFunctions gl, int width, int height, int levels)
    {
        var sheet = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        gl.BindTexture(GlFunctions.Texture2D, sheet.Id);
        for (int level = 1; level < levels; level++)
        {
            (int levelWidth, int levelHeight) = BoxMipmaps.SizeOf(width, height, level);
            gl.TexImage2D(GlFunctions.Texture2D, level, (int)GlFunctions.Rgba8, levelWidth, levelHeight, 0, GlFunctions.Rgba, GlFunctions.UnsignedByte, null);
        }

        gl.BindTexture(GlFunctions.Texture2D, 0);
        return sheet;
    }

    /// <summary>The levels below the first made from it, then all of them given to the sheet.</summary>
    private void UploadLevels(GlFunctions gl, Texture2D sheet)
    {
        for (int level = 1; level < _levels.Length; level++)
        {
            (int width, int height) = BoxMipmaps.SizeOf(sheet.Width, sheet.Height, level);
            (int below, int belowHeight) = BoxMipmaps.SizeOf(sheet.Width, sheet.Height, level + 1);
            _levels[level] = new byte[below * belowHeight * BoxMipmaps.BytesPerPixel];
            BoxMipmaps.Halve(_levels[level - 1], width, height, _levels[level]);
        }

        gl.BindTexture(GlFunctions.Texture2D, sheet.Id);
        for (int level = 0; level < _levels.Length; level++)
        {
            (int width, int height) = BoxMipmaps.SizeOf(sheet.Width, sheet.Height, level + 1);
            fixed (byte* pixels = _levels[level])
            {
                gl.TexSubImage2D(GlFunctions.Texture2D, level + 1, 0, 0, width, height, GlFunctions.Rgba, GlFunctions.UnsignedByte, pixels);
            }
        }

        gl.BindTexture(GlFunctions.Texture2D, 0);
        _levels = [];
        _row = [];
    }

    /// <returns>The sheet, with whatever painted it let go.</returns>
    private Texture2D ReleaseTargets()
    {
        if (_gl is null)
        {
            return PaintedTexture.Keep(_target);
        }

        Raylib.UnloadRenderTexture(_target);
        Rlgl.UnloadFramebuffer(_sheetFramebuffer);
        return _sheet;
    }

    /// <summary>Lets go of a sheet given up before it was done.</summary>
    public void Dispose()
    {
        if (_spare is { } spare)
        {
            Raylib.UnloadTexture(spare);
            _spare = null;
        }

        if (_made && _atlas is null)
        {
            Raylib.UnloadTexture(ReleaseTargets());
            _made = false;
        }
    }
}
