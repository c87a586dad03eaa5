using Raylib_cs;
using RunwayDuel.Desktop.Audio;
using RunwayDuel.Desktop.Interface;
using RunwayDuel.Desktop.Interface.Painting;
using RunwayDuel.Desktop.Rendering;
using RunwayDuel.Desktop.Rendering.Characters;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Desktop.Rendering.Shaders;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Desktop.App;

/// <summary>
/// The window and everything drawn in it: opens it, loads the shader, meshes and fonts, runs the
/// game one frame per window frame, and unloads it all before the window closes.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const string Title = "Runway Duel";

    /// <summary>A long stall (a dragged window, a debugger) must not fast-forward the game.</summary>
    public const float MaxFrameTime = 0.1f;

    private readonly LitShader _shader;
    private readonly ShapeMeshes _meshes;
    private readonly MeshDrawer _drawer;
    private readonly ObjectMeshCache _merged;
    private readonly FontSet _fonts;
    private readonly FigureRenderer _figures;
    private readonly ItemPictureCache _pictures;
    private readonly SceneRenderer _sceneRenderer;
    private readonly UiRenderer _uiRenderer;
    private readonly InputBridge _input = new();
    private readonly AudioDirector? _audio;
    private readonly MultisampleTarget? _multisample;
    private bool _disposed;

    private DesktopHost(DesktopOptions options, string assets, string? renderer, MultisampleTarget? multisample)
    {
        Options = options;
        Renderer = renderer;
        _multisample = multisample;
        try
        {
            _shader = LitShader.Load(Path.Combine(assets, "shaders"));
            _meshes = new ShapeMeshes();
            _drawer = new MeshDrawer(_shader, _meshes, Path.Combine(assets, "shaders"));
            _merged = new ObjectMeshCache(_meshes);
            _fonts = FontSet.Load(Path.Combine(assets, "fonts"));
            _figures = new FigureRenderer(Path.Combine(assets, "shaders"));
            _pictures = new ItemPictureCache(_drawer, _figures);
            _sceneRenderer = new SceneRenderer(_drawer, _merged, Path.Combine(assets, "fonts"), _figures) { FullCrowdUpClose = !SoftwareRenderer };
            _uiRenderer = new UiRenderer(_fonts, _pictures);

            _audio = AudioDirector.TryOpen(options.Audio, options.Muted, Console.Error);
        }
        catch
        {
            multisample?.Dispose();
            Raylib.CloseWindow();
            throw;
        }
    }

    public DesktopOptions Options { get; }

    /// <summary>The driver's name for what draws the window, or null when it could not be asked.</summary>
    public string? Renderer { get; }

    public bool SoftwareRenderer => DriverProbe.IsSoftware(Renderer);

    /// <summary>Whether frames are drawn multisampled.</summary>
    public bool Msaa => _multisample is not null;

    public SceneRenderer SceneRenderer => _sceneRenderer;

    public ItemPictureCache Pictures => _pictures;

    /// <summary>The models' figures, for tools that picture them outside the scene's own pass.</summary>
    public FigureRenderer Figures => _figures;

    public MeshDrawer Drawer => _drawer;

    public static string AssetFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <returns>The host with its window open, or null when the window could not be opened.</returns>
    public static DesktopHost? TryOpen(DesktopOptions options)
    {
        // One window, opened once: a second window in the same process (once used to ask the
        // driver what it is before choosing the window's samples) fails now and then to reach the
        // display again. The window never asks for samples; multisampling, where the renderer can
        // afford it, is an offscreen target inside it.
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (options.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow((int)UiLayout.ReferenceWidth, (int)UiLayout.ReferenceHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        string? renderer = DriverProbe.CurrentName();
        MultisampleTarget? multisample = null;
        if (options.Msaa && (options.MsaaOnSoftware || !DriverProbe.IsSoftware(renderer)))
        {
            multisample = MultisampleTarget.TryCreate(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), 4, out string? problem);
            if (multisample is null)
            {
                Console.Error.WriteLine($"drawing without multisampling: {problem}");
            }
        }
        else if (options.Msaa)
        {
            Console.Error.WriteLine($"software renderer ({renderer}): drawing without multisampling and with a lighter audience (--msaa forces multisampling)");
        }

        Raylib.SetWindowMinSize(480, 320);

        // Escape belongs to the game (its back key) and to our own quit, not to raylib's exit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        return new DesktopHost(options, AssetFolder, renderer, multisample);
    }

    /// <summary>The sound and the interface's motion follow the game's events from now on.</summary>
    public void Follow(GameRuntime runtime)
    {
        _audio?.Listen(runtime);
        _uiRenderer.Listen(runtime.Events);
        _figures.Listen(runtime.Events);
    }

    /// <summary>Plays until the window is closed, Escape is pressed, the game quits or the frame limit is reached.</summary>
    public void Run(GameRuntime runtime)
    {
        Follow(runtime);
        long frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            UpdateScreenSize(runtime);
            _input.Collect(runtime.Input);
            if (_input.FullscreenPressed)
            {
                Raylib.ToggleBorderlessWindowed();
            }

            runtime.Step(MathF.Min(Raylib.GetFrameTime(), MaxFrameTime));
            frames++;
            if (runtime.QuitRequested || _input.QuitPressed || !runtime.HasScene)
            {
                break;
            }

            _audio?.Update(runtime, _input.MutePressed);
            DrawFrame(runtime.Scene);
            if (Options.Frames is int limit && frames >= limit)
            {
                break;
            }
        }

        // However the window is closed, the game gets to keep what it must before it goes.
        runtime.Quit();
    }

    public static void UpdateScreenSize(GameRuntime runtime)
    {
        runtime.ScreenWidth = Raylib.GetScreenWidth();
        runtime.ScreenHeight = Raylib.GetScreenHeight();
    }

    /// <summary>One full frame of the scene: item pictures it newly needs, the 3D pass with its backdrop, the interface.</summary>
    public void DrawFrame(Scene scene)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        List<UiElement> elements = UiRenderer.VisibleElements(scene);
        Raylib.BeginDrawing();
        _pictures.Prepare(scene, elements);

        // The offscreen target matches the framebuffer; where that differs from the window's
        // size in screen units (a scaled display), the frame is drawn straight to the window.
        bool multisampled = _multisample is not null && Raylib.GetRenderWidth() == width && Raylib.GetRenderHeight() == height
            && _multisample.Begin(width, height);
        Raylib.ClearBackground(SceneRenderer.BackdropTop);
        _sceneRenderer.Draw(scene, width, height);
        _uiRenderer.Draw(elements, width, height, InputBridge.Pointer());
        if (multisampled)
        {
            _multisample!.EndAndResolve();
        }

        Raylib.EndDrawing();
    }

    /// <summary>A frame with nothing in it, the floor that a game frame is measured against.</summary>
    public static void DrawEmptyFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(SceneRenderer.BackdropTop);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _audio?.Dispose();
        _pictures.Dispose();
        _figures.Dispose();
        _fonts.Dispose();
        _merged.Dispose();
        _drawer.Dispose();
        _meshes.Dispose();
        _shader.Dispose();
        _multisample?.Dispose();
        Raylib.CloseWindow();
    }
}
