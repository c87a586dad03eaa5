using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>
/// The lit shader every shape is drawn with, its light from the shared chunk. Raylib sets the matrices and the diffuse colour
/// by name on each mesh draw; the lights are set once per pass and the surface once per draw.
/// </summary>
public sealed class LitShader : IDisposable
{
    private readonly ViewAndFog _viewAndFog;
    private readonly int _surface;
    private readonly StageLightUniforms _light;
    private SwayUniform _sway;
    private Vector2 _lastSurface = new(float.NaN);

    private LitShader(Shader shader)
    {
        Shader = shader;
        _viewAndFog = new ViewAndFog(shader);
        _sway = new SwayUniform(shader);
        _surface = Raylib.GetShaderLocation(shader, "surface");
        _light = new StageLightUniforms(shader);
    }

    public Shader Shader { get; }

    /// <exception cref="FileNotFoundException">A shader file is missing.</exception>
    /// <exception cref="InvalidOperationException">The driver refused to compile or link it.</exception>
    public static LitShader Load(string folder) => new(ShaderFiles.Load(folder, "lit"));

    /// <param name="time">Seconds, for the sway of the seated audience.</param>
    public void SetPass(LightRig rig, Vector3 eye, float time)
    {
        _sway.BeginPass(time);
        SetSway(0f);
        _viewAndFog.Set(Shader, rig, eye);
        _light.Set(Shader, rig);
        _lastSurface = new Vector2(float.NaN);
    }

    public void SetSurface(float gloss, float glow)
    {
        var surface = new Vector2(gloss, glow);

        // Most neighbouring draws share a surface; skipping the repeat saves a driver call each.
        if (surface == _lastSurface)
        {
            return;
        }

        _lastSurface = surface;
        Raylib.SetShaderValue(Shader, _surface, surface, ShaderUniformDataType.Vec2);
    }

    /// <summary>How far the vertices that sway rise at the top of their sway; 0 for everything but the audience.</summary>
    public void SetSway(float height) => _sway.Set(Shader, height);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
