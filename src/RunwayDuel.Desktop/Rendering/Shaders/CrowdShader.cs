using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>
/// The shader for the audience drawn as pictures: each quad turns to the eye, sways like the full
/// figures and fades into the same fog as the lit pass.
/// </summary>
public sealed class CrowdShader : IDisposable
{
    private readonly int _viewPos;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _sway;
    private float _time;
    private float _lastSway = float.NaN;

    private CrowdShader(Shader shader)
    {
        Shader = shader;
        _viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        _sway = Raylib.GetShaderLocation(shader, "sway");
    }

    public Shader Shader { get; }

    /// <exception cref="FileNotFoundException">A shader file is missing.</exception>
    /// <exception cref="InvalidOperationException">The driver refused to compile or link it.</exception>
    public static CrowdShader Load(string folder) => new(ShaderFiles.Load(folder, "crowd"));

    public void SetPass(LightRig rig, Vector3 eye, float time)
    {
        _time = time;
        _lastSway = float.NaN;
        Raylib.SetShaderValue(Shader, _viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, rig.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, new Vector2(rig.FogStart, rig.FogEnd), ShaderUniformDataType.Vec2);
    }

    /// <summary>How far the figures rise at the top of their sway.</summary>
    public void SetSway(float height)
    {
        if (height == _lastSway)
        {
            return;
        }

        _lastSway = height;
        Raylib.SetShaderValue(Shader, _sway, new Vector2(_time, height), ShaderUniformDataType.Vec2);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
