using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering;
using RunwayDuel.Desktop.Rendering.Shaders;

namespace RunwayDuel.Desktop.App;

/// <summary>
/// Bloom on the neon, lamps and flashes of the 3D pass, where the renderer can afford it: the
/// frame is copied out, shrunk to a quarter keeping only what shines, spread twice and added back
/// over the frame before the interface is drawn. A software renderer goes without; its sets carry
/// soft glows of their own instead.
/// </summary>
public sealed unsafe class BloomPass : IDisposable
{
    /// <summary>The picture bloom works on is this many times smaller than the frame each way.</summary>
    public const int Shrink = 4;


    /// <summary>How strongly the spread light is added back.</summary>
    private static readonly Color Strength = new(230, 230, 230, 255);

    private readonly GlFunctions _gl;
    private readonly BloomShader _shader;
    private RenderTexture2D _frame;
    private RenderTexture2D _shrunk;
    private RenderTexture2D _spread;
    private int _width;
    private int _height;

    private BloomPass(GlFunctions gl, BloomShader shader)
    {
        _gl = gl;
        _shader = shader;
    }

    /// <returns>The pass, or null with <paramref name="problem"/> saying why the driver cannot give one.</returns>
    public static BloomPass? TryCreate(string shaderFolder, out string? problem)
    {
        GlFunctions? gl = GlFunctions.Load();
        if (gl is null)
        {
            problem = "the driver does not offer framebuffer copies";
            return null;
        }

        problem = null;
        return new BloomPass(gl, BloomShader.Load(shaderFolder));
    }

    /// <summary>
    /// Blooms the frame drawn so far in the framebuffer that is bound. Its passes draw into targets
    /// of their own, so the frame's target is bound again by <paramref name="resume"/> (null for
    /// the window, which raylib returns to by itself) before the light is added back.
    /// </summary>
    public void Apply(int width, int height, Action? resume)
    {
        if (width < Shrink || height < Shrink)
        {
            return;
        }

        uint source = Rlgl.GetActiveFramebuffer();
        Rlgl.DrawRenderBatchActive();
        Allocate(width, height);

        _gl.BindFramebuffer(GlFunctions.ReadFramebuffer, source);
        _gl.BindFramebuffer(GlFunctions.DrawFramebuffer, _frame.Id);
        _gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, GlFunctions.ColorBufferBit, GlFunctions.Nearest);
        _gl.BindFramebuffer(GlFunctions.Framebuffer, 0);

        int smallWidth = _shrunk.Texture.Width;
        int smallHeight = _shrunk.Texture.Height;
        _shader.SetBrightStep(new Vector2(0.5f / width, 0.5f / height));
        Pass(_shrunk, _shader.Bright, _frame.Texture);
        _shader.SetBlurStep(new Vector2(1f / smallWidth, 0f));
        Pass(_spread, _shader.Blur, _shrunk.Texture);
        _shader.SetBlurStep(new Vector2(0f, 1f / smallHeight));
        Pass(_shrunk, _shader.Blur, _spread.Texture);

        resume?.Invoke();
        Raylib.BeginBlendMode(BlendMode.Additive);
        Raylib.DrawTexturePro(_shrunk.Texture, new Rectangle(0, 0, smallWidth, -smallHeight), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Strength);
        Raylib.EndBlendMode();
    }

    /// <summary>Draws <paramref name="source"/> over all of <paramref name="target"/> through a shader, the right way up.</summary>
    private static void Pass(RenderTexture2D target, Shader shader, Texture2D source)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        Raylib.BeginShaderMode(shader);
        Raylib.DrawTexturePro(source, new Rectangle(0, 0, source.Width, -source.Height), new Rectangle(0, 0, target.Texture.Width, target.Texture.Height), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    private void Allocate(int width, int height)
    {
        if (width == _width && height == _height)
        {
            return;
        }

        Release();
        _width = width;
        _height = height;
        _frame = Raylib.LoadRenderTexture(width, height);
        _shrunk = Raylib.LoadRenderTexture(width / Shrink, height / Shrink);
        _spread = Raylib.LoadRenderTexture(width / Shrink, height / Shrink);
        foreach (Texture2D texture in new[] { _frame.Texture, _shrunk.Texture, _spread.Texture })
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        }
    }

    private void Release()
    {
        if (_width == 0)
        {
            return;
        }

        Raylib.UnloadRenderTexture(_frame);
        Raylib.UnloadRenderTexture(_shrunk);
        Raylib.UnloadRenderTexture(_spread);
        _width = _height = 0;
    }

    public void Dispose()
    {
        Release();
        _shader.Dispose();
    }
}
