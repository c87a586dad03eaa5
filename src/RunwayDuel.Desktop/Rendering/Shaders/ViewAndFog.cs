using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>
/// The eye position and the fog, which every shader of a pass takes under the same uniform names so
/// that the lit shapes, the glowing signage and the pictured audience all fade into one fog.
/// </summary>
internal readonly struct ViewAndFog(Shader shader)
{
    private readonly int _viewPos = Raylib.GetShaderLocation(shader, "viewPos");
    private readonly int _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
    private readonly int _fogRange = Raylib.GetShaderLocation(shader, "fogRange");

    public void Set(Shader shader, LightRig rig, Vector3 eye)
    {
        Raylib.SetShaderValue(shader, _viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogColor, rig.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogRange, new Vector2(rig.FogStart, rig.FogEnd), ShaderUniformDataType.Vec2);
    }
}
