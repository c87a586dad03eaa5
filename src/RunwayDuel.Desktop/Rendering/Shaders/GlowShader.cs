using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>
/// The unlit shader for what shines by itself: signs and the backdrop drawn from a texture, and
/// the additive beams and halos of light. It shares the lit pass's fog so that both fade alike.
/// </summary>
public sealed class GlowShader : IDisposable
{
    private readonly ViewAndFog _viewAndFog;
    private readonly int _soften;
    private readonly int _additive;
    private Vector2 _lastMode = new(float.NaN);

    private GlowShader(Shader shader)
    {
        Shader = shader;
        _viewAndFog = new ViewAndFog(shader);
        _soften = Raylib.GetShaderLocation(shader, "soften");
        _additive = Raylib.GetShaderLocation(shader, "additive");
    }

    public Shader Shader { get; }

    /// <exception cref="FileNotFoundException">A shader file is missing.</exception>
    /// <exception cref="InvalidOperationException">The driver refused to compile or link it.</exception>
    public static GlowShader Load(string folder) => new(ShaderFiles.Load(folder, "glow"));

    public void SetPass(LightRig rig, Vector3 eye)
    {
        _viewAndFog.Set(Shader, rig, eye);
        _lastMode = new Vector2(float.NaN);
    }

    /// <param name="soften">Fade the sides that turn away from the eye (beams).</param>
    /// <param name="additive">The draw adds light, so fog dims it rather than tinting it.</param>
    public void SetMode(bool soften, bool additive)
    {
        var mode = new Vector2(soften ? 1f : 0f, additive ? 1f : 0f);
        if (mode == _lastMode)
        {
            return;
        }

        _lastMode = mode;
        Raylib.SetShaderValue(Shader, _soften, mode.X, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _additive, mode.Y, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
