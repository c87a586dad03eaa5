using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>
/// The audience's sway, which the lit shader (figures in full) and the crowd shader (figures as
/// pictures) take alike: the pass's time and how far the swaying vertices rise. A repeat of the last
/// height is skipped, since most neighbouring draws share it.
/// </summary>
internal struct SwayUniform(Shader shader)
{
    private readonly int _location = Raylib.GetShaderLocation(shader, "sway");
    private float _time;
    private float _last = float.NaN;

    public void BeginPass(float time)
    {
        _time = time;
        _last = float.NaN;
    }

    public void Set(Shader shader, float height)
    {
        if (height == _last)
        {
            return;
        }

        _last = height;
        Raylib.SetShaderValue(shader, _location, new Vector2(_time, height), ShaderUniformDataType.Vec2);
    }
}
