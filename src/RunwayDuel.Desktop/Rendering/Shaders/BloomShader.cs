using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>The bloom's two passes: keeping what shines as the frame is shrunk, and spreading it along one direction.</summary>
public sealed class BloomShader : IDisposable
{
    private readonly int _brightStep;
    private readonly int _blurStep;

    private BloomShader(Shader bright, Shader blur)
    {
        Bright = bright;
        Blur = blur;
        _brightStep = Raylib.GetShaderLocation(bright, "step");
        _blurStep = Raylib.GetShaderLocation(blur, "step");
    }

    public Shader Bright { get; }

    public Shader Blur { get; }

    /// <exception cref="FileNotFoundException">A shader file is missing.</exception>
    /// <exception cref="InvalidOperationException">The driver refused to compile or link it.</exception>
    public static BloomShader Load(string folder)
    {
        Shader bright = ShaderFiles.Load(folder, "bloom", "BRIGHT");
        try
        {
            return new BloomShader(bright, ShaderFiles.Load(folder, "bloom"));
        }
        catch
        {
            Raylib.UnloadShader(bright);
            throw;
        }
    }

    /// <param name="halfTexel">Half a texel of the frame being shrunk.</param>
    public void SetBrightStep(Vector2 halfTexel) => Raylib.SetShaderValue(Bright, _brightStep, halfTexel, ShaderUniformDataType.Vec2);

    /// <param name="texel">One texel of the shrunk picture along the direction of the spread.</param>
    public void SetBlurStep(Vector2 texel) => Raylib.SetShaderValue(Blur, _blurStep, texel, ShaderUniformDataType.Vec2);

    public void Dispose()
    {
        Raylib.UnloadShader(Bright);
        Raylib.UnloadShader(Blur);
    }
}
