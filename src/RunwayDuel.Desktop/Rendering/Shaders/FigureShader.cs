using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>
/// The shader the figures are drawn with: skinned on the GPU by a palette of bone matrices set
/// once per figure, lit per pixel by the same light rig, follow spots, flashes and fog as the rest
/// of the pass. It is three programs, compiled apart: the skin, cloth without a print, and cloth
/// with one. A software renderer shades a pixel with every branch its program could take, so one
/// program for all of them shaded every pixel of a body as cloth too, and every garment's with
/// all eleven prints. The pass, the palette and the figure are set once, and each program is
/// brought up to date when a draw first uses it.
/// </summary>
public sealed unsafe class FigureShader : IDisposable
{
    /// <summary>The palette's length in the shader; a figure's skin bones fit in it.</summary>
    public const int PaletteSize = 48;

    private readonly Program[] _programs;
    private readonly Vector4[] _upload = new Vector4[PaletteSize * 3];
    private int _paletteCount;
    private LightRig _rig;
    private Vector3 _eye;
    private Matrix4x4 _mvp;
    private Vector4 _tile;
    private Vector3 _hair;
    private int _pass;
    private int _palette;
    private int _figure;
    private int _draws;
    private Program _current;

    private FigureShader(Program[] programs)
    {
        _programs = programs;
        _current = programs[0];
    }

    /// <summary>The program the next draw is made with: the one the last <see cref="SetMaterial"/> chose.</summary>
    public Shader Shader => _current.Shader;

    /// <exception cref="FileNotFoundException">A shader file is missing.</exception>
    /// <exception cref="InvalidOperationException">The driver refused to compile or link it.</exception>
    public static FigureShader Load(string folder)
    {
        var programs = new List<Program>();
        try
        {
            foreach (string[] defines in (string[][])[["SKIN_ONLY", "PLAIN"], ["CLOTH_ONLY", "PLAIN"], ["CLOTH_ONLY"]])
            {
                programs.Add(new Program(ShaderFiles.Load(folder, "figure", defines)));
            }
        }
        catch
        {
            foreach (Program program in programs)
            {
                Raylib.UnloadShader(program.Shader);
            }

            throw;
        }

        return new FigureShader([.. programs]);
    }

    public void SetPass(LightRig rig, Vector3 eye)
    {
        _rig = rig;
        _eye = eye;
        _pass++;
    }

    /// <summary>The pass's matrices, as they stand now, for the draws that follow (a figure's palette already places it in the world).</summary>
    public void BeginDraws()
    {
        _mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        _draws++;
    }

    /// <param name="palette">Skinning matrices in the row-vector convention, bone by bone.</param>
    public void SetPalette(ReadOnlySpan<Matrix4x4> palette)
    {
        int count = Math.Min(palette.Length, PaletteSize);

        // Three rows a bone, each the weights of one world axis: the last column of a bone's
        // matrix is always 0, 0, 0, 1, and every vertex fetches up to four bones, so a quarter
        // fewer numbers to fetch is a quarter less of what skinning costs a software renderer.
        for (int i = 0; i < count; i++)
        {
            Matrix4x4 m = palette[i];
            _upload[(i * 3) + 0] = new Vector4(m.M11, m.M21, m.M31, m.M41);
            _upload[(i * 3) + 1] = new Vector4(m.M12, m.M22, m.M32, m.M42);
            _upload[(i * 3) + 2] = new Vector4(m.M13, m.M23, m.M33, m.M43);
        }

        _paletteCount = count;
        _palette++;
    }

    /// <param name="tile">Where the face's picture is on its sheet (x, y) and how much of the sheet it takes (z, w).</param>
    /// <param name="ownHair">The figure's hair colour, 0 to 1 in display space.</param>
    public void SetFigure(Vector4 tile, Vector3 ownHair)
    {
        _tile = tile;
        _hair = ownHair;
        _figure++;
    }

    /// <summary>The material of the next draws, its kind and its print as the shader numbers them: the program they are drawn with, in use and up to date.</summary>
    public void SetMaterial(int kind, int print)
    {
        // The skin is kind 0; a print of 0 is none.
        Program program = _programs[kind == 0 ? 0 : print == 0 ? 1 : 2];
        _current = program;

        // A uniform goes to whichever program is in use, and raylib switches programs only as it draws.
        Rlgl.EnableShader(program.Shader.Id);
        if (program.Pass != _pass)
        {
            program.Pass = _pass;
            program.ViewAndFog.Set(program.Shader, _rig, _eye);
            program.Light.Set(program.Shader, _rig);
        }

        if (program.Draws != _draws)
        {
            program.Draws = _draws;
            Rlgl.SetUniformMatrix(program.Shader.Locs[(int)ShaderLocationIndex.MatrixMvp], _mvp);
            int slot = 0;
            Rlgl.SetUniform(program.Shader.Locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        }

        if (program.Palette != _palette)
        {
            program.Palette = _palette;
            fixed (Vector4* first = _upload)
            {
                Rlgl.SetUniform(program.Bones, first, (int)ShaderUniformDataType.Vec4, _paletteCount * 3);
            }
        }

        if (program.Figure != _figure)
        {
            program.Figure = _figure;
            Raylib.SetShaderValue(program.Shader, program.FaceTile, _tile, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(program.Shader, program.OwnHair, _hair, ShaderUniformDataType.Vec3);
        }

        var value = new Vector2(kind, print);
        if (value != program.LastMaterial)
        {
            program.LastMaterial = value;
            Raylib.SetShaderValue(program.Shader, program.Material, value, ShaderUniformDataType.Vec2);
        }
    }

    public void Dispose()
    {
        foreach (Program program in _programs)
        {
            Raylib.UnloadShader(program.Shader);
        }
    }

    /// <summary>One program, its uniforms' places, and which of the shader's settings it has been given.</summary>
    private sealed class Program(Shader shader)
    {
        public Shader Shader { get; } = shader;

        public ViewAndFog ViewAndFog { get; } = new(shader);

        public StageLightUniforms Light { get; } = new(shader);

        public int Bones { get; } = Raylib.GetShaderLocation(shader, "bones");

        public int FaceTile { get; } = Raylib.GetShaderLocation(shader, "faceTile");

        public int OwnHair { get; } = Raylib.GetShaderLocation(shader, "ownHair");

        public int Material { get; } = Raylib.GetShaderLocation(shader, "material");

        public int Pass { get; set; } = -1;

        public int Draws { get; set; } = -1;

        public int Palette { get; set; } = -1;

        public int Figure { get; set; } = -1;

        public Vector2 LastMaterial { get; set; } = new(float.NaN);
    }
}
