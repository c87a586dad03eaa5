using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>
/// The shader the figures are drawn with: skinned on the GPU by a palette of bone matrices set
/// once per figure, lit per pixel by the same light rig, follow spots, flashes and fog as the rest of the pass.
/// </summary>
public sealed unsafe class FigureShader : IDisposable
{
    /// <summary>The palette's length in the shader; a figure's skin bones fit in it.</summary>
    public const int PaletteSize = 48;

    private readonly ViewAndFog _viewAndFog;
    private readonly int _bones;
    private readonly int _faceTile;
    private readonly int _ownHair;
    private readonly int _material;
    private Vector2 _lastMaterial = new(float.NaN);
    private readonly StageLightUniforms _light;
    private readonly Vector4[] _upload = new Vector4[PaletteSize * 3];

    private FigureShader(Shader shader)
    {
        Shader = shader;
        _viewAndFog = new ViewAndFog(shader);
        _bones = Raylib.GetShaderLocation(shader, "bones");
        _faceTile = Raylib.GetShaderLocation(shader, "faceTile");
        _ownHair = Raylib.GetShaderLocation(shader, "ownHair");
        _material = Raylib.GetShaderLocation(shader, "material");
        _light = new StageLightUniforms(shader);
    }

    public Shader Shader { get; }

    /// <exception cref="FileNotFoundException">A shader file is missing.</exception>
    /// <exception cref="InvalidOperationException">The driver refused to compile or link it.</exception>
    public static FigureShader Load(string folder) => new(ShaderFiles.Load(folder, "figure"));

    public void SetPass(LightRig rig, Vector3 eye)
    {
        _lastMaterial = new Vector2(float.NaN);
        _viewAndFog.Set(Shader, rig, eye);
        _light.Set(Shader, rig);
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

        // A uniform goes to whichever program is in use, and raylib switches programs only as it draws.
        Rlgl.EnableShader(Shader.Id);
        fixed (Vector4* first = _upload)
        {
            Rlgl.SetUniform(_bones, first, (int)ShaderUniformDataType.Vec4, count * 3);
        }
    }

    /// <param name="tile">Where the face's picture is on its sheet (x, y) and how much of the sheet it takes (z, w).</param>
    /// <param name="ownHair">The figure's hair colour, 0 to 1 in display space.</param>
    public void SetFigure(Vector4 tile, Vector3 ownHair)
    {
        Raylib.SetShaderValue(Shader, _faceTile, tile, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _ownHair, ownHair, ShaderUniformDataType.Vec3);
    }

    /// <summary>The material of the next draws: its kind and its print, as the shader numbers them.</summary>
    public void SetMaterial(int kind, int print)
    {
        var value = new Vector2(kind, print);
        if (value == _lastMaterial)
        {
            return;
        }

        _lastMaterial = value;
        Raylib.SetShaderValue(Shader, _material, value, ShaderUniformDataType.Vec2);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
