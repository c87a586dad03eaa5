using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>
/// The shader for the audience drawn as pictures: each quad turns to the eye, sways like the full
/// figures and fades into the same fog as the lit pass.
/// </summary>
public sealed class CrowdShader : IDisposable
{
    private readonly ViewAndFog _viewAndFog;
    private SwayUniform _sway;

    private CrowdShader(Shader shader)
    {
        Shader = shader;
        _viewAndFog = new ViewAndFog(shader);
        _sway = new SwayUniform(shader);
    }

    public Shader Shader { get; }

    /// <exception cref="FileNotFoundException">A shader file is missing.</exception>
    /// <exception cref="InvalidOperationException">The driver refused to compile or link it.</exception>
    public static CrowdShader Load(string folder) => new(ShaderFiles.Load(folder, "crowd"));

    public void SetPass(LightRig rig, Vector3 eye, float time)
    {
        _sway.BeginPass(time);
        _viewAndFog.Set(Shader, rig, eye);
    }

    /// <summary>How far the figures rise at the top of their sway.</summary>
    public void SetSway(float height) => _sway.Set(Shader, height);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
