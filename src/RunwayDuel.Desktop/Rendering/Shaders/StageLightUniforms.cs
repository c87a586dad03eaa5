using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>
/// The uniforms of the shared lighting chunk (<c>lighting.glsl</c>), looked up once in a shader
/// that includes it and set from a rig once per pass. Any lit shader, whatever it draws, gets the
/// same light this way.
/// </summary>
public readonly struct StageLightUniforms
{
    /// <summary>The chunk lights two follow spots, one per model.</summary>
    public const int SpotCount = 2;

    private readonly int _keyDirection;
    private readonly int _keyColor;
    private readonly int _fillDirection;
    private readonly int _fillColor;
    private readonly int _rimColor;
    private readonly int _skyColor;
    private readonly int _groundColor;
    private readonly int _spotLamp;
    private readonly int _spotAxis;
    private readonly int _spotColor;
    private readonly int _flash;
    private readonly Vector4[] _lamps = new Vector4[SpotCount];
    private readonly Vector4[] _axes = new Vector4[SpotCount];
    private readonly Vector3[] _colors = new Vector3[SpotCount];

    public StageLightUniforms(Shader shader)
    {
        _keyDirection = Raylib.GetShaderLocation(shader, "keyDirection");
        _keyColor = Raylib.GetShaderLocation(shader, "keyColor");
        _fillDirection = Raylib.GetShaderLocation(shader, "fillDirection");
        _fillColor = Raylib.GetShaderLocation(shader, "fillColor");
        _rimColor = Raylib.GetShaderLocation(shader, "rimColor");
        _skyColor = Raylib.GetShaderLocation(shader, "skyColor");
        _groundColor = Raylib.GetShaderLocation(shader, "groundColor");
        _spotLamp = Raylib.GetShaderLocation(shader, "spotLamp");
        _spotAxis = Raylib.GetShaderLocation(shader, "spotAxis");
        _spotColor = Raylib.GetShaderLocation(shader, "spotColor");
        _flash = Raylib.GetShaderLocation(shader, "flash");
    }

    public void Set(Shader shader, LightRig rig)
    {
        SetVector(shader, _keyDirection, rig.KeyDirection);
        SetVector(shader, _keyColor, rig.KeyColor);
        SetVector(shader, _fillDirection, rig.FillDirection);
        SetVector(shader, _fillColor, rig.FillColor);
        SetVector(shader, _rimColor, rig.RimColor);
        SetVector(shader, _skyColor, rig.SkyColor);
        SetVector(shader, _groundColor, rig.GroundColor);

        // Set for every lit shader every frame, so the arrays are the object's own.
        Vector4[] lamps = _lamps;
        Vector4[] axes = _axes;
        Vector3[] colors = _colors;
        for (int i = 0; i < SpotCount; i++)
        {
            // An unused spot points straight down from nowhere with no strength: it lights nothing.
            FollowSpot spot = i < rig.Spots.Count ? rig.Spots[i] : default;
            lamps[i] = new Vector4(spot.Lamp, spot.Strength);
            axes[i] = new Vector4(spot.Axis, spot.EdgeCosine);
            colors[i] = spot.Color;
        }

        Raylib.SetShaderValueV(shader, _spotLamp, lamps, ShaderUniformDataType.Vec4, SpotCount);
        Raylib.SetShaderValueV(shader, _spotAxis, axes, ShaderUniformDataType.Vec4, SpotCount);
        Raylib.SetShaderValueV(shader, _spotColor, colors, ShaderUniformDataType.Vec3, SpotCount);
        Raylib.SetShaderValue(shader, _flash, new Vector4(rig.Flash.Position, rig.Flash.Strength), ShaderUniformDataType.Vec4);
    }

    private static void SetVector(Shader shader, int location, Vector3 value) =>
        Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
}
