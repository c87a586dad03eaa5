using Raylib_cs;
using RunwayDuel.Desktop.Rendering;

namespace RunwayDuel.Desktop.App;

/// <summary>
/// A multisampled offscreen frame the game draws into and resolves onto the window. The window is
/// always opened without multisampling, since whether the renderer can afford it is known only
/// once a context exists, and a window's samples cannot change after it has opened.
/// </summary>
public sealed unsafe class MultisampleTarget : IDisposable
{
    private const uint Renderbuffer = 0x8D41;
    private const uint ColorAttachment0 = 0x8CE0;
    private const uint DepthStencilAttachment = 0x821A;
    private const uint Depth24Stencil8 = 0x88F0;
    private const uint FramebufferComplete = 0x8CD5;
    private const uint MaxSamples = 0x8D57;

    private readonly GlFunctions _gl;
    private readonly int _samples;
    private uint _framebuffer;
    private uint _color;
    private uint _depth;
    private int _width;
    private int _height;

    private MultisampleTarget(GlFunctions gl, int samples)
    {
        _gl = gl;
        _samples = samples;
    }

    public int Samples => _samples;

    /// <returns>The target, or null with <paramref name="problem"/> saying why the driver cannot give one.</returns>
    public static MultisampleTarget? TryCreate(int width, int height, int wantedSamples, out string? problem)
    {
        GlFunctions? gl = GlFunctions.Load();
        if (gl is null)
        {
            problem = "the driver does not offer multisampled framebuffers";
            return null;
        }

        int most = 0;
        gl.GetIntegerv(MaxSamples, &most);
        if (most < 2)
        {
            problem = "the driver offers no multisampling";
            return null;
        }

        var target = new MultisampleTarget(gl, Math.Min(wantedSamples, most));
        if (!target.Allocate(width, height))
        {
            target.Dispose();
            problem = "the driver refused a multisampled framebuffer";
            return null;
        }

        problem = null;
        return target;
    }

    /// <summary>Starts drawing into the target, resized first when the window has changed.</summary>
    /// <returns>False when the target could not follow the window's size; draw to the window instead.</returns>
    public bool Begin(int width, int height)
    {
        if ((width != _width || height != _height) && !Allocate(width, height))
        {
            return false;
        }

        // Raylib only needs the id and the size to switch its viewport and projection to the target.
        var stand = new RenderTexture2D
        {
            Id = _framebuffer,
            Texture = new Texture2D { Width = width, Height = height },
            Depth = new Texture2D { Width = width, Height = height },
        };
        Raylib.BeginTextureMode(stand);
        return true;
    }

    /// <summary>Goes on drawing into the target after a pass drew elsewhere in between, at the size it was begun at.</summary>
    public void Resume()
    {
        var stand = new RenderTexture2D
        {
            Id = _framebuffer,
            Texture = new Texture2D { Width = _width, Height = _height },
            Depth = new Texture2D { Width = _width, Height = _height },
        };
        Raylib.BeginTextureMode(stand);
    }

    /// <summary>Ends drawing into the target and resolves its samples onto the window.</summary>
    public void EndAndResolve()
    {
        Raylib.EndTextureMode();
        _gl.BindFramebuffer(GlFunctions.ReadFramebuffer, _framebuffer);
        _gl.BindFramebuffer(GlFunctions.DrawFramebuffer, 0);
        _gl.BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, GlFunctions.ColorBufferBit, GlFunctions.Nearest);
        _gl.BindFramebuffer(GlFunctions.Framebuffer, 0);
    }

    private bool Allocate(int width, int height)
    {
        Release();
        if (width <= 0 || height <= 0)
        {
            return false;
        }

        uint framebuffer;
        uint color;
        uint depth;
        _gl.GenFramebuffers(1, &framebuffer);
        _gl.GenRenderbuffers(1, &color);
        _gl.GenRenderbuffers(1, &depth);
        _framebuffer = framebuffer;
        _color = color;
        _depth = depth;

        _gl.BindRenderbuffer(Renderbuffer, color);
        _gl.RenderbufferStorageMultisample(Renderbuffer, _samples, GlFunctions.Rgba8, width, height);
        _gl.BindRenderbuffer(Renderbuffer, depth);
        _gl.RenderbufferStorageMultisample(Renderbuffer, _samples, Depth24Stencil8, width, height);
        _gl.BindRenderbuffer(Renderbuffer, 0);

        _gl.BindFramebuffer(GlFunctions.Framebuffer, framebuffer);
        _gl.FramebufferRenderbuffer(GlFunctions.Framebuffer, ColorAttachment0, Renderbuffer, color);
        _gl.FramebufferRenderbuffer(GlFunctions.Framebuffer, DepthStencilAttachment, Renderbuffer, depth);
        bool complete = _gl.CheckFramebufferStatus(GlFunctions.Framebuffer) == FramebufferComplete;
        _gl.BindFramebuffer(GlFunctions.Framebuffer, 0);
        if (!complete)
        {
            Release();
            return false;
        }

        _width = width;
        _height = height;
        return true;
    }

    private void Release()
    {
        uint framebuffer = _framebuffer;
        uint color = _color;
        uint depth = _depth;
        if (framebuffer != 0)
        {
            _gl.DeleteFramebuffers(1, &framebuffer);
        }

        if (color != 0)
        {
            _gl.DeleteRenderbuffers(1, &color);
        }

        if (depth != 0)
        {
            _gl.DeleteRenderbuffers(1, &depth);
        }

        _framebuffer = _color = _depth = 0;
        _width = _height = 0;
    }

    public void Dispose() => Release();
}
