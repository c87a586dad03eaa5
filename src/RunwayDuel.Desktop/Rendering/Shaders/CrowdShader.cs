using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>
/// The shader for the audience drawn as pictures: each quad turns to the eye, takes the pose the
/// audience's mood gives its figure, sways like the full figures and fades into the same fog as
/// the lit pass; and its second build for the flashes of the phones held up.
/// </summary>
public sealed class CrowdShader : IDisposable
{
    private readonly ViewAndFog _viewAndFog;
    private readonly ViewAndFog _flashFog;
    private readonly int _mood;
    private readonly int _sheet;
    private readonly int _flashMood;
    private SwayUniform _sway;
    private SwayUniform _flashSway;

    private CrowdShader(Shader shader, Shader flashes)
    {
        Shader = shader;
        Flashes = flashes;
        _viewAndFog = new ViewAndFog(shader);
        _flashFog = new ViewAndFog(flashes);
        _sway = new SwayUniform(shader);
        _flashSway = new SwayUniform(flashes);
        _mood = Raylib.GetShaderLocation(shader, "mood");
        _sheet = Raylib.GetShaderLocation(shader, "sheet");
        _flashMood = Raylib.GetShaderLocation(flashes, "mood");
    }

    public Shader Shader { get; }

    /// <summary>The phones' flashes, drawn from the same quads as the pictures, adding light.</summary>
    public Shader Flashes { get; }

    /// <exception cref="FileNotFoundException">A shader file is missing.</exception>
    /// <exception cref="InvalidOperationException">The driver refused to compile or link it.</exception>
    public static CrowdShader Load(string folder)
    {
        Shader pictures = ShaderFiles.Load(folder, "crowd");
        try
        {
            return new CrowdShader(pictures, ShaderFiles.Load(folder, "crowd", "FLASH"));
        }
        catch
        {
            Raylib.UnloadShader(pictures);
            throw;
        }
    }

    public void SetPass(LightRig rig, Vector3 eye, float time)
    {
        _sway.BeginPass(time);
        _flashSway.BeginPass(time);
        _viewAndFog.Set(Shader, rig, eye);
        _flashFog.Set(Flashes, rig, eye);
        SetMood(Vector4.Zero);
    }

    /// <summary>How far the figures rise at the top of their sway.</summary>
    public void SetSway(float height)
    {
        _sway.Set(Shader, height);
        _flashSway.Set(Flashes, height);
    }

    /// <param name="mood">The shares on their feet, clapping and holding phones up, and the seconds the claps keep time to.</param>
    public void SetMood(Vector4 mood)
    {
        Raylib.SetShaderValue(Shader, _mood, mood, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Flashes, _flashMood, mood, ShaderUniformDataType.Vec4);
    }

    /// <param name="layout">The width of a pose's block, a cell's height, the share of a cell above a seated picture, where a seated picture ends.</param>
    public void SetSheet(Vector4 layout) => Raylib.SetShaderValue(Shader, _sheet, layout, ShaderUniformDataType.Vec4);

    public void Dispose()
    {
        Raylib.UnloadShader(Shader);
        Raylib.UnloadShader(Flashes);
    }
}
