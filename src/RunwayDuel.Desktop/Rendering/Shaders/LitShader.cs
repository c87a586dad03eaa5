using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>
/// The one lit shader every shape is drawn with. Raylib sets the matrices and the diffuse colour
/// by name on each mesh draw; the lights are set once per pass and the surface once per draw.
/// </summary>
public sealed class LitShader : IDisposable
{
    private readonly ViewAndFog _viewAndFog;
    private readonly int _surface;
    private readonly int _keyDirection;
    private readonly int _keyColor;
    private readonly int _fillDirection;
    private readonly int _fillColor;
    private readonly int _rimColor;
    private readonly int _skyColor;
    private readonly int _groundColor;
    private SwayUniform _sway;
    private Vector2 _lastSurface = new(float.NaN);

    private LitShader(Shader shader)
    {
        Shader = shader;
        _viewAndFog = new ViewAndFog(shader);
        _sway = new SwayUniform(shader);
        _surface = Raylib.GetShaderLocation(shader, "surface");
        _keyDirection = Raylib.GetShaderLocation(shader, "keyDirection");
        _keyColor = Raylib.GetShaderLocation(shader, "keyColor");
        _fillDirection = Raylib.GetShaderLocation(shader, "fillDirection");
        _fillColor = Raylib.GetShaderLocation(shader, "fillColor");
        _rimColor = Raylib.GetShaderLocation(shader, "rimColor");
        _skyColor = Raylib.GetShaderLocation(shader, "skyColor");
        _groundColor = Raylib.GetShaderLocation(shader, "groundColor");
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
        SetVector(_keyDirection, rig.KeyDirection);
        SetVector(_keyColor, rig.KeyColor);
        SetVector(_fillDirection, rig.FillDirection);
        SetVector(_fillColor, rig.FillColor);
        SetVector(_rimColor, rig.RimColor);
        SetVector(_skyColor, rig.SkyColor);
        SetVector(_groundColor, rig.GroundColor);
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

    private void SetVector(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
