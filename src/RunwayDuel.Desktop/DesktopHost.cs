using Raylib_cs;
using RunwayDuel.Desktop.Audio;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Desktop;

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
    private readonly ItemPictureCache _pictures;
    private readonly SceneRenderer _sceneRenderer;
    private readonly UiRenderer _uiRenderer;
    private readonly InputBridge _input = new();
    private readonly AudioDirector? _audio;
    private bool _disposed;

    private DesktopHost(DesktopOptions options, string assets, string? renderer, bool msaa)
    {
        Options = options;
        Renderer = renderer;
        Msaa = msaa;
        try
        {
            _shader = LitShader.Load(Path.Combine(assets, "shaders"));
            _meshes = new ShapeMeshes();
            _drawer = new MeshDrawer(_shader, _meshes);
            _merged = new ObjectMeshCache(_meshes);
            _fonts = FontSet.Load(Path.Combine(assets, "fonts"));
            _pictures = new ItemPictureCache(_drawer);
            _sceneRenderer = new SceneRenderer(_drawer, _merged) { FullCrowdUpClose = !SoftwareRenderer };
            _uiRenderer = new UiRenderer(_fonts, _pictures);

            // The benchmark measures drawing and the wardrobe sheets are pictures: neither wants a sound device.
            _audio = options.IsBenchmark || options.WardrobeFolder is not null ? null : AudioDirector.TryOpen(options, Console.Error);
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
    }

    public DesktopOptions Options { get; }

    /// <summary>The driver's name for what draws the window, or null when it could not be asked.</summary>
    public string? Renderer { get; }

    public bool SoftwareRenderer => GraphicsRenderer.IsSoftware(Renderer);

    /// <summary>Whether the window was opened with 4x multisampling.</summary>
    public bool Msaa { get; }

    public SceneRenderer SceneRenderer => _sceneRenderer;

    public ItemPictureCache Pictures => _pictures;

    public static string AssetFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <returns>The host with its window open, or null when the window could not be opened.</returns>
    public static DesktopHost? TryOpen(DesktopOptions options)
    {
        // Raylib only ever adds configuration flags, so a refused window cannot be retried with
        // fewer of them in the same process (--no-msaa is the way out on such a driver), and a
        // window cannot drop multisampling once opened with it. Whether the renderer can afford
        // it is therefore asked of a hidden window without it first.
        string? renderer = null;
        bool probed = false;
        if (options.Msaa && !options.MsaaOnSoftware)
        {
            // A title of its own, so that nothing looking for the game's window finds the probe.
            if (!OpenWindow(ConfigFlags.HiddenWindow, "graphics driver probe"))
            {
                return null;
            }

            renderer = GraphicsRenderer.CurrentName();
            probed = true;
            Raylib.CloseWindow();
        }

        bool msaa = options.Msaa && (options.MsaaOnSoftware || !GraphicsRenderer.IsSoftware(renderer));
        if (probed && !msaa)
        {
            Console.Error.WriteLine($"software renderer ({renderer}): drawing without multisampling and with a lighter audience (--msaa forces multisampling)");
        }
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (options.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        if (msaa)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        if (!OpenWindow(flags, Title))
        {
            return null;
        }

        if (probed)
        {
            // The probe's hidden flag stays with raylib's configuration; this shows the real window.
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        else
        {
            renderer = GraphicsRenderer.CurrentName();
        }

        Raylib.SetWindowMinSize(480, 320);

        // Escape belongs to the game (its back key) and to our own quit, not to raylib's exit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        return new DesktopHost(options, AssetFolder, renderer, msaa);
    }

    private static bool OpenWindow(ConfigFlags flags, string title)
    {
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow((int)UiLayout.ReferenceWidth, (int)UiLayout.ReferenceHeight, title);
        return Raylib.IsWindowReady();
    }

    /// <summary>Plays until the window is closed, Escape is pressed, the game quits or the frame limit is reached.</summary>
    public void Run(GameRuntime runtime)
    {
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
        Raylib.ClearBackground(SceneRenderer.BackdropTop);
        _sceneRenderer.Draw(scene, width, height);
        _uiRenderer.Draw(elements, width, height, InputBridge.Pointer());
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
        _fonts.Dispose();
        _merged.Dispose();
        _drawer.Dispose();
        _meshes.Dispose();
        _shader.Dispose();
        Raylib.CloseWindow();
    }
}
