using Raylib_cs;
using RunwayDuel.Desktop.Audio;
using RunwayDuel.Desktop.Interface;
using RunwayDuel.Desktop.Interface.Painting;
using RunwayDuel.Desktop.Profile;
using RunwayDuel.Desktop.Rendering;
using RunwayDuel.Desktop.Rendering.Characters;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Desktop.Rendering.Shaders;
using RunwayDuel.Desktop.Rendering.Stage;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Events;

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

    /// <summary>About how long a frame behind the level's cover spends building what the level shows; the game's step and the frame's own cost come on top.</summary>
    private const double DressMilliseconds = 12.0;

    private readonly LitShader _shader;
    private readonly ShapeMeshes _meshes;
    private readonly MeshDrawer _drawer;
    private readonly ObjectMeshCache _merged;
    private readonly FontSet _fonts;
    private readonly FigureRenderer _figures;
    private readonly ItemPictureCache _pictures;
    private readonly SceneRenderer _sceneRenderer;
    private readonly UiRenderer _uiRenderer;
    private readonly ShowOverlay _overlay;
    private readonly ShowDirector _director = new(Raylib.GetTime);
    private readonly InputBridge _input = new();
    private readonly List<UiElement> _elements = [];
    private readonly LevelCover _cover = new();
    private readonly AudioDirector? _audio;
    private MultisampleTarget? _multisample;
    private readonly BloomPass? _bloom;
    private HostScreens? _screens;
    private GameSettings? _applied;
    private string? _rayShots;
    private int _raylibShotFrames;
    private bool _coverBuilt;
    private bool _drawnBehindCard;
    private bool _disposed;
    private LoadingCard? _card;

    private DesktopHost(DesktopOptions options, string assets, string? renderer, LoadingCard? card)
    {
        Options = options;
        Renderer = renderer;
        try
        {
            card?.Show(0.02f, null);

            // Painted on workers while the shaders and fonts load; started only now, so that the
            // window's opening and first frame are not kept waiting for a core.
            SurfaceTextures.StartPainting();
            _shader = LitShader.Load(Path.Combine(assets, "shaders"));
            _meshes = new ShapeMeshes();
            _drawer = new MeshDrawer(_shader, _meshes, Path.Combine(assets, "shaders"));
            _merged = new ObjectMeshCache(_meshes);
            card?.Show(0.08f, null);
            _fonts = FontSet.Load(Path.Combine(assets, "fonts"));
            card?.Show(0.15f, _fonts);
            _figures = new FigureRenderer(Path.Combine(assets, "shaders"), _drawer);
            _pictures = new ItemPictureCache(_drawer, _figures);
            _sceneRenderer = new SceneRenderer(_drawer, _merged, Path.Combine(assets, "fonts"), Path.Combine(assets, "shaders"), _figures) { FullCrowdUpClose = !SoftwareRenderer };
            card?.Show(0.3f, _fonts);
            _uiRenderer = new UiRenderer(_fonts, _pictures);
            _overlay = new ShowOverlay(_fonts, _uiRenderer.Feedback);
            if (options.Bloom && (options.BloomOnSoftware || !SoftwareRenderer))
            {
                _bloom = BloomPass.TryCreate(Path.Combine(assets, "shaders"), out string? problem);
                if (_bloom is null)
                {
                    Console.Error.WriteLine($"drawing without bloom: {problem}");
                }
            }

            _audio = AudioDirector.TryOpen(options.Audio, options.Muted, Console.Error);
            _card = card;
            if (card is null)
            {
                TakeBodies(wait: true);
            }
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

    public bool SoftwareRenderer => DriverProbe.IsSoftware(Renderer);

    /// <summary>Whether frames are drawn multisampled.</summary>
    public bool Msaa => _multisample is not null;

    /// <summary>Whether what shines is bloomed.</summary>
    public bool Bloom => _bloom is not null;

    public SceneRenderer SceneRenderer => _sceneRenderer;

    public ItemPictureCache Pictures => _pictures;

    /// <summary>The models' figures, for tools that picture them outside the scene's own pass.</summary>
    public FigureRenderer Figures => _figures;

    public MeshDrawer Drawer => _drawer;

    public static string AssetFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <returns>The host with its window open, or null when the window could not be opened.</returns>
    /// <param name="settings">What the window opens with; without them, the defaults as the command line leaves them.</param>
    /// <param name="loadingCard">Whether the window shows a loading card from its first frame while the rest is set up; without it, the window stays empty until the first frame its owner draws.</param>
    public static DesktopHost? TryOpen(DesktopOptions options, GameSettings? settings = null, bool loadingCard = false)
    {
        settings ??= options.PlainSettings;
        FigureRenderer.StartMakingBodies();
        // One window, opened once: a second window in the same process (once used to ask the
        // driver what it is before choosing the window's samples) fails now and then to reach the
        // display again. The window never asks for samples; multisampling, where the renderer can
        // afford it, is an offscreen target inside it.
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (settings.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);

        // Raylib takes a screenshot of its own on F12, into the folder the window was opened from;
        // the game's photos are its own, so raylib's go into a scratch folder, emptied after each.
        string? scratch = RaylibShotFolder();
        string started = Environment.CurrentDirectory;
        if (scratch is not null)
        {
            Environment.CurrentDirectory = scratch;
        }

        try
        {
            Raylib.InitWindow((int)UiLayout.ReferenceWidth, (int)UiLayout.ReferenceHeight, Title);
        }
        finally
        {
            Environment.CurrentDirectory = started;
        }

        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        string? renderer = DriverProbe.CurrentName();
        if (settings.Multisampling == Multisampling.Automatic && DriverProbe.IsSoftware(renderer))
        {
            Console.Error.WriteLine($"software renderer ({renderer}): drawing without multisampling and with a lighter audience (--msaa forces multisampling)");
        }

        Raylib.SetWindowMinSize(480, 320);
        Raylib.SetWindowIcon(WindowIcon.Image());

        // Escape belongs to the game (its back key) and to our own quit, not to raylib's exit key.
        Raylib.SetExitKey(KeyboardKey.Null);

        // Full screen from the loading card's first frame on, not from the menu's.
        if (settings.Fullscreen && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        var host = new DesktopHost(options, AssetFolder, renderer, loadingCard ? new LoadingCard { Drawn = StartupReport.FrameDrawn } : null) { _rayShots = scratch };
        host.Apply(settings);
        return host;
    }

    /// <summary>Puts settings into effect at once: the window, the frames' multisampling, the sound, the interface.</summary>
    public void Apply(GameSettings settings)
    {
        if (settings.Fullscreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        if (_applied is not null && settings.VSync != _applied.VSync)
        {
            if (settings.VSync)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }

        bool multisampled = settings.Multisampling switch
        {
            Multisampling.On => true,
            Multisampling.Off => false,
            _ => !SoftwareRenderer,
        };
        if (multisampled && _multisample is null)
        {
            _multisample = MultisampleTarget.TryCreate(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), 4, out string? problem);
            if (_multisample is null && _applied?.Multisampling != settings.Multisampling)
            {
                Console.Error.WriteLine($"drawing without multisampling: {problem}");
            }
        }
        else if (!multisampled && _multisample is not null)
        {
            _multisample.Dispose();
            _multisample = null;
        }

        _audio?.SetVolumes(settings.MasterVolume / 100f, settings.MusicVolume / 100f, settings.EffectsVolume / 100f);
        _uiRenderer.ReducedMotion = settings.ReducedMotion;
        _uiRenderer.ColourSafe = settings.ColourSafe;
        _uiRenderer.InterfaceScale = settings.InterfaceScale / 100f;
        _sceneRenderer.ReducedMotion = settings.ReducedMotion;
        _applied = settings;
    }

    /// <summary>The sound, the director's shots and the interface follow the game's events from now on.</summary>
    public void Follow(GameRuntime runtime)
    {
        _audio?.Listen(runtime);
        _director.Listen(runtime.Events);
        _uiRenderer.Listen(runtime.Events);
        _screens?.Listen(runtime);
        _overlay.Listen(runtime.Events);
        _sceneRenderer.Listen(runtime.Events, () => runtime.Time);
        _figures.Listen(runtime.Events);
        _pictures.Listen(runtime.Events);
        runtime.Events.Subscribe<LevelLoaded>(_ => RaiseCover());

        // Drawn behind the loading card, the first level's scene is built already: what little
        // its first frames still make (the interface's own pictures) is not worth a cover.
        if (runtime.Events.TryGetLast(out LevelLoaded _) && !_drawnBehindCard)
        {
            RaiseCover();
        }
    }

    /// <summary>
    /// Plays until the window is closed, Escape is pressed, the game quits or the frame limit is
    /// reached; with a profile, the host's own screens (settings, pause, lookbook, photos) are there too.
    /// </summary>
    public void Run(GameRuntime runtime, PlayerProfile? profile = null)
    {
        if (profile is not null)
        {
            UseProfile(profile);
        }

        if (_card is { } card)
        {
            _card = null;
            UpdateScreenSize(runtime);
            Scene scene = runtime.Scene;
            int width = Raylib.GetScreenWidth();
            int height = Math.Max(1, Raylib.GetScreenHeight());

            // The scene's first drawing builds its stage and audience and has the driver compile
            // its shaders; behind the card, it is done while the bodies are still being made.
            card.Show(0.4f, _fonts, () => _sceneRenderer.Draw(scene, width, height, _director.ViewFor(scene, width / (float)height)));
            card.Wait(() => TakeBodies(wait: false), 0.45f, 0.95f, _fonts);
            _drawnBehindCard = true;
        }

        Follow(runtime);
        long frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            UpdateScreenSize(runtime);
            HostFrame frame = _input.Collect();
            if (_screens is not null)
            {
                _screens.Route(frame, runtime);
            }
            else
            {
                InputBridge.HandToGame(frame, runtime.Input, keys: true, clicks: true);
                if (frame.Keys.Contains(KeyboardKey.F11))
                {
                    Raylib.ToggleBorderlessWindowed();
                }
            }

            // A pause holds the game in the runtime, as an interstitial does: the frame is still
            // stepped, and nothing of the game's runs in it.
            bool paused = _screens?.Paused ?? false;
            runtime.Step(MathF.Min(Raylib.GetFrameTime(), MaxFrameTime));

            frames++;
            if (runtime.QuitRequested || frame.HasHostKey(HostKey.Quit) || !runtime.HasScene)
            {
                break;
            }

            if (_audio is not null)
            {
                _audio.Paused = paused;
                _audio.Update(runtime, frame.HasHostKey(HostKey.Mute));
            }

            if (DrawFrame(runtime.Scene))
            {
                StartupReport.GameFrameDrawn();
            }

            if (Options.Frames is int limit && frames >= limit)
            {
                break;
            }
        }

        // However the window is closed, the game gets to keep what it must before it goes.
        runtime.Quit();
    }

    private bool TakeBodies(bool wait)
    {
        if (!_figures.TakeEarlyBodies(wait))
        {
            return false;
        }

        // Making the bodies left most of the managed heap garbage; given back before the first
        // frame builds the rest of its stage and audience on top of it, it never adds to the peak.
        MemoryReturn.GiveBack();
        return true;
    }

    /// <summary>The host's own screens, with the player's settings, stats and lookbook, are drawn over the game's from now on; call before <see cref="Follow"/>.</summary>
    public void UseProfile(PlayerProfile profile)
    {
        _screens?.Dispose();
        _screens = new HostScreens(profile, Apply, _fonts, new LookModels(_drawer, _figures));
        HostScreens screens = _screens;
        _uiRenderer.Hints = (style, text) => KeyHints.Shown(style, text, screens.Device);
    }

    public static void UpdateScreenSize(GameRuntime runtime)
    {
        runtime.ScreenWidth = Raylib.GetScreenWidth();
        runtime.ScreenHeight = Raylib.GetScreenHeight();
    }

    /// <summary>
    /// One full frame of the scene: item pictures it newly needs, the 3D pass with its backdrop
    /// from the director's shot or the game camera, what is drawn at places in the scene, the
    /// interface; or, while a level's first frames build what it shows, the cover over it.
    /// </summary>
    /// <returns>Whether the scene was drawn, rather than the cover alone.</returns>
    public bool DrawFrame(Scene scene)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        CameraView? shot = height > 0 ? _director.ViewFor(scene, width / (float)height) : null;
        double now = Raylib.GetTime();
        Raylib.BeginDrawing();
        if (_cover.Hiding(now))
        {
            if (!_sceneRenderer.Dress(scene, width, height, shot, DressMilliseconds))
            {
                _coverBuilt = true;
                DrawCoverOnly(width, height);
                return false;
            }

            _cover.Lift(now, _coverBuilt);
            if (_coverBuilt)
            {
                // What the level's building left freed goes back in a frame that built nothing,
                // while the cover still hides the scene; the scene shows from the next frame.
                MemoryReturn.GiveBack();
                DrawCoverOnly(width, height);
                return false;
            }
        }

        List<UiElement> elements = UiRenderer.VisibleElements(scene, _elements);
        _pictures.Prepare(scene, elements);

        // The offscreen target matches the framebuffer; where that differs from the window's
        // size in screen units (a scaled display), the frame is drawn straight to the window.
        bool multisampled = _multisample is not null && Raylib.GetRenderWidth() == width && Raylib.GetRenderHeight() == height
            && _multisample.Begin(width, height);
        Raylib.ClearBackground(SceneRenderer.BackdropTop);
        _sceneRenderer.Draw(scene, width, height, shot);
        _bloom?.Apply(width, height, multisampled ? _multisample!.Resume : null);
        _overlay.Draw(scene, _sceneRenderer.LastView, width, height, UiLayout.Scale(width, height));
        _uiRenderer.Draw(elements, width, height, InputBridge.Pointer(), muted: _audio is not { Muted: false }, muteMarkLower: _screens?.MenuExtrasShown == true);
        _screens?.Draw(scene, width, height);
        if (multisampled)
        {
            _multisample!.EndAndResolve();
        }

        float cover = _cover.Opacity(now);
        if (cover > 0f)
        {
            LoadingCard.DrawCover(width, height, cover);
        }

        // The photo is the frame as drawn, without the toast that names it.
        if (_screens?.TakePhotoRequest() == true)
        {
            _screens.Say(PhotoSaver.Save(Console.Error));
            _raylibShotFrames = 3;
        }

        _screens?.DrawToast(width, height);
        Raylib.EndDrawing();

        // Raylib's own shot of the same key press is written in this frame's end or the next's.
        if (_raylibShotFrames > 0)
        {
            _raylibShotFrames--;
            EmptyRaylibShots();
        }

        return true;
    }

    private void DrawCoverOnly(int width, int height)
    {
        Raylib.ClearBackground(SceneRenderer.BackdropTop);
        LoadingCard.DrawCover(width, height, 1f);
        _screens?.DrawToast(width, height);
        Raylib.EndDrawing();
    }

    private void RaiseCover()
    {
        _cover.Raise(Raylib.GetTime());
        _coverBuilt = false;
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
        _screens?.Dispose();
        _input.Dispose();
        _audio?.Dispose();
        _bloom?.Dispose();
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

    private void EmptyRaylibShots()
    {
        if (_rayShots is null)
        {
            return;
        }

        try
        {
            foreach (string shot in Directory.EnumerateFiles(_rayShots, "screenshot*.png"))
            {
                File.Delete(shot);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Another run may be emptying it too; what is left goes at the next photo.
        }
    }

    /// <summary>One folder for every run, so that runs ended by a signal leave nothing behind but it.</summary>
    private static string? RaylibShotFolder()
    {
        try
        {
            return Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "runway-duel-raylib-shots")).FullName;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
