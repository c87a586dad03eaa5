/*
 * Routes each frame's input between the host's overlay screens and the game, and draws those
 * overlays. Listen ties it to a runtime, whose events keep the phase, the current look and the
 * open choice panel up to date. Route then either feeds a covering screen or handles the keys and
 * buttons of the current phase before passing the rest to InputBridge.HandToGame; Draw paints from
 * the same state. Only pausing holds the runtime, while settings and the lookbook merely take its
 * input. Both passes share one painter and one overlay input, which each of them sets up again
 * before use.
 */
using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Interface;
using RunwayDuel.Desktop.Interface.Overlays;
using RunwayDuel.Desktop.Profile;
using RunwayDuel.Desktop.Rendering;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.App;

/// <summary>
/// The host's own screens over the game's: settings, pause, the lookbook, the main menu's record
/// and buttons, Save look on the end screens, the photo key and its toast. Each frame it takes the
/// window's input first, keeps what is its own and hands the rest to the game; it learns where
/// the level stands from the game's events only.
/// </summary>
public sealed class HostScreens : IDisposable
{
    /// <summary>The lookbook's models turn to and fro by this many degrees about facing the player, once in this many seconds.</summary>
    private const float TurnDegrees = 35f;
    private const float TurnSeconds = 7f;

    /// <summary>Save look fades in over this long once the end card has come in.</summary>
    private const double SaveLookDelay = 0.7;
    /// <summary>
    /// In seconds, as is the delay. With the card shown at time 0 the button is invisible until
    /// 0.7, half there at 0.875 and full at 1.05.
    /// </summary>
    private const double SaveLookFade = 0.35;

    /// <summary>What the game is held for while the pause card shows; an interstitial holds it for its own reason.</summary>
    private static readonly object PauseHold = new();

    /// <summary>The keys of the panel's options, in their order on it.</summary>
    private static readonly Key[] OptionKeys = [Key.One, Key.Two, Key.Three];

    private static readonly Color PictureBackground = new(246, 240, 250, 255);

    private readonly PlayerProfile _profile;
    private readonly Action<GameSettings> _apply;
    private readonly PhaseTracker _phase = new();
    private readonly LookTracker _look = new();
    private readonly OverlayPainter _painter;
    private readonly OverlayInput _overlayInput = new();
    private readonly SettingsScreen _settings;
    private readonly PauseMenu _pauseMenu;
    private readonly LookbookScreen _lookbook;
    private readonly MenuExtras _menuExtras;
    private readonly SaveLookButton _saveLook;
    private readonly Toast _toast = new();
    private readonly LookModels _models;
    private GameRuntime? _runtime;
    private InputDevice _device;
    /// <summary>
    /// Focus as the last frame had it, so that only the moment of losing the window pauses, not
    /// each frame spent without it.
    /// </summary>
    private bool _wasFocused = true;
    /// <summary>
    /// Stays set from the F12 press in Route until TakePhotoRequest reads and clears it.
    /// </summary>
    private bool _photoAsked;
    private double _endShownAt;
    /// <summary>
    /// The choice panel now open, or null; set and cleared by the panel events and by a level load.
    /// </summary>
    private SceneObject? _panel;
    /// <summary>
    /// Index into OptionKeys that the pad has come to. It is reset on a level load, not when a
    /// panel closes, so the next panel starts from the same place.
    /// </summary>
    private int _padOption = PanelFocus.None;

    public HostScreens(PlayerProfile profile, Action<GameSettings> apply, Interface.Painting.FontSet fonts, LookModels models)
    {
        _profile = profile;
        _apply = apply;
        _models = models;
        _painter = new OverlayPainter(fonts);
        // The screens get delegates rather than values, so they read the profile's settings, looks
        // and stats as they are at the time of the call, and the device as it is when a screen
        // opens.
        _settings = new SettingsScreen(() => _profile.Settings.Effective, ChangeSettings);
        _pauseMenu = new PauseMenu(Resume, () => _settings.Open(_device == InputDevice.Pad), QuitToMenu);
        _lookbook = new LookbookScreen(() => _profile.Lookbook, _profile.DeleteLook);
        _menuExtras = new MenuExtras(() => _profile.Stats, () => _lookbook.Open(_device == InputDevice.Pad), () => _settings.Open(_device == InputDevice.Pad));
        // The button asks the same question as SaveLook does, so what it shows as kept is what a
        // second save would skip.
        _saveLook = new SaveLookButton(SaveLook, () => _profile.Lookbook.Contains(_look.Look()));
        _look.Verdict += _profile.CountVerdict;
    }

    /// <summary>
    /// Read afresh from the profile on each use, so a change takes effect on the next read without
    /// being copied here.
    /// </summary>
    public GameSettings Settings => _profile.Settings.Effective;

    /// <summary>
    /// Changes only in Pause and Resume, which take and drop the runtime's hold along with it.
    /// </summary>
    public bool Paused { get; private set; }

    public InputDevice Device => _device;

    /// <summary>Whether one of the host's screens covers the game and takes all input.</summary>
    public bool Covering => Paused || _settings.IsOpen || _lookbook.IsOpen;

    /// <summary>The main menu's Lookbook and settings buttons show in the top right corner.</summary>
    public bool MenuExtrasShown => !Covering && !_phase.InterstitialUp && _phase.Phase == PlayPhase.MainMenu;

    /// <summary>
    /// Call it before the first pause, because Pause and Resume can hold and release only the
    /// runtime stored here. Call it once per runtime, since each call subscribes again.
    /// </summary>
    public void Listen(GameRuntime runtime)
    {
        _runtime = runtime;
        _phase.Listen(runtime.Events);
        _look.Listen(runtime.Events);
        // A fresh level starts uncovered: an overlay left open would keep the input from it, and
        // the old panel belongs to the scene before.
        runtime.Events.Subscribe<LevelLoaded>(_ =>
        {
            CloseAll();
            _panel = null;
            _padOption = PanelFocus.None;
        });
        runtime.Events.Subscribe<PanelOpened>(e => _panel = e.Panel);
        runtime.Events.Subscribe<PanelClosed>(_ => _panel = null);
        runtime.Events.Subscribe<ScreenShown>(e =>
        {
            if (e.Screen is GameScreen.Win or GameScreen.Lose)
            {
                _endShownAt = Raylib.GetTime();
            }
        });
    }

    /// <summary>Takes the frame's input: the host's keys and screens first, the rest to the game.</summary>
    public void Route(HostFrame frame, GameRuntime runtime)
    {
        bool keyboard = frame.Keys.Count > 0 || frame.Clicks.Count > 0;
        _device = KeyHints.LastUsed(_device, keyboard, frame.Pad.Count > 0);
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        // The setting is a percentage, so 125 becomes a factor of 1.25. It is set before any
        // screen's Update, which is handed this painter along with the window size.
        _painter.Scale = UiLayout.Scale(width, height, Settings.InterfaceScale / 100f);

        // Read ahead of the covering screens, so the photo and fullscreen keys work over those
        // too.
        foreach (KeyboardKey key in frame.Keys)
        {
            if (key == KeyboardKey.F12)
            {
                _photoAsked = true;
            }
            else if (key == KeyboardKey.F11)
            {
                ChangeSettings(s => s with { Fullscreen = !s.Fullscreen });
            }
        }

        // Losing the window in the middle of the show pauses it, as P would.
        if (_wasFocused && !frame.Focused && _phase.Phase == PlayPhase.Show && !Covering)
        {
            // This makes Covering true, so the rest of this frame's input already goes to the
            // pause menu.
            Pause();
        }

        _wasFocused = frame.Focused;
        if (Covering)
        {
            RouteToScreens(frame, width, height);
            return;
        }

        bool keysToGame = true;
        bool clicksToGame = true;
        // An interstitial blocks the extras of the main menu and the end screen; their keys and
        // clicks then pass to the game untouched.
        bool free = !_phase.InterstitialUp;
        switch (_phase.Phase)
        {
            case PlayPhase.MainMenu when free:
                if (Pressed(frame, KeyboardKey.S) || frame.Pad.Contains(PadButton.Back))
                {
                    _settings.Open(_device == InputDevice.Pad);
                    return;
                }

                if (Pressed(frame, KeyboardKey.L) || frame.Pad.Contains(PadButton.Y))
                {
                    _lookbook.Open(_device == InputDevice.Pad);
                    return;
                }

                FillOverlayInput(frame);
                // True from Update means the button took the click, so the frame's clicks are kept
                // from whatever the game has under it. Keys still go through.
                clicksToGame = !_menuExtras.Update(_overlayInput, _painter, width);
                break;
            // Stands before the panel case because the first match wins: P and Start pause even
            // while a choice is open.
            case PlayPhase.Show when Pressed(frame, KeyboardKey.P) || frame.Pad.Contains(PadButton.Start):
                Pause();
                return;
            case PlayPhase.Show when _panel is not null:
                PickWithPad(frame, runtime);
                break;
            case PlayPhase.EndScreen when free:
                if (Pressed(frame, KeyboardKey.L) || frame.Pad.Contains(PadButton.Y))
                {
                    SaveLook();
                    // Holds back all keys and pad buttons of this frame, or the game would hear
                    // the same press as well.
                    keysToGame = false;
                }

                FillOverlayInput(frame);
                clicksToGame = !_saveLook.Update(_overlayInput, _painter, width, height);
                break;
        }

        // A click on a menu button may have opened a screen just now; the frame that opened it
        // must not reach the game beneath.
        if (Covering)
        {
            return;
        }

        InputBridge.HandToGame(frame, runtime.Input, keysToGame, clicksToGame);
    }

    /// <summary>Over the game's interface: the extras of its screen, then a screen of the host's covering it.</summary>
    public void Draw(Scene scene, int width, int height)
    {
        _painter.Scale = UiLayout.Scale(width, height, Settings.InterfaceScale / 100f);
        // Passing null gives the current pointer but no clicks, since Route has already dealt with
        // those.
        FillOverlayInput(null);
        if (!Covering && !_phase.InterstitialUp)
        {
            switch (_phase.Phase)
            {
                case PlayPhase.MainMenu:
                    _menuExtras.Draw(_painter, _overlayInput, width);
                    break;
                case PlayPhase.Show:
                    DrawPadOption(width, height);
                    break;
                case PlayPhase.EndScreen:
                    float alpha = (float)Math.Clamp((Raylib.GetTime() - _endShownAt - SaveLookDelay) / SaveLookFade, 0.0, 1.0);
                    // With reduced motion the button is there at once, skipping both the delay and
                    // the fade.
                    _saveLook.Draw(_painter, _overlayInput, width, height, Settings.ReducedMotion ? 1f : alpha);
                    break;
            }
        }

        if (_lookbook.IsOpen)
        {
            _lookbook.Draw(_painter, _overlayInput, width, height);
            _models.BeginFrame();
            // A sine over the clock: 0 degrees at 0 s, 35 at 1.75 s, back to 0 at 3.5 s and -35 at
            // 5.25 s. Reduced motion keeps the models facing front.
            float turn = Settings.ReducedMotion ? 0f : TurnDegrees * MathF.Sin((float)(Raylib.GetTime() * Math.Tau / TurnSeconds));
            // Runs after the lookbook's own Draw, so that the models land on top of their cards.
            foreach ((KeptLook look, Rectangle picture) in _lookbook.Cards)
            {
                _models.Draw(scene, look, picture, turn, PictureBackground);
            }
        }
        else if (Paused && !_settings.IsOpen)
        {
            _pauseMenu.Draw(_painter, _overlayInput, width, height);
        }

        // Drawn last, matching RouteToScreens, where open settings get the input first. Opened
        // from the pause menu they replace its card, and closing them shows it again.
        if (_settings.IsOpen)
        {
            _settings.Draw(_painter, _overlayInput, width, height);
        }
    }

    /// <returns>Whether F12 asked for a photo this frame; asking again takes the next one.</returns>
    public bool TakePhotoRequest()
    {
        bool asked = _photoAsked;
        _photoAsked = false;
        return asked;
    }

    public void DrawToast(int width, int height) => _toast.Draw(_painter, width, height, Raylib.GetTime());

    public void Say(string text) => _toast.Show(text, Raylib.GetTime());

    /// <summary>On the choice panel the D-pad or stick comes to an option and A picks it, as its key would.</summary>
    private void PickWithPad(HostFrame frame, GameRuntime runtime)
    {
        // All moves are applied before A is looked at, so a direction and A within one frame pick
        // the option moved to.
        foreach (PadButton button in frame.Pad)
        {
            _padOption = PanelFocus.Move(_padOption, button, OptionKeys.Length);
        }

        // Remove takes the A out of the frame, so HandToGame does not pass that press on a second
        // time. With _padOption at 1 the game hears Key.Two.
        if (_padOption != PanelFocus.None && frame.Pad.Remove(PadButton.A))
        {
            runtime.Input.PressKey(OptionKeys[_padOption]);
        }
    }

    /// <summary>The ring round the option the pad has come to, where the option's card stands.</summary>
    private void DrawPadOption(int width, int height)
    {
        // A panel can still be referenced while it is hidden, so its being active is checked too.
        if (_device != InputDevice.Pad || _padOption == PanelFocus.None || _panel is not { ActiveInHierarchy: true } panel)
        {
            return;
        }

        int index = 0;
        foreach (UiButton button in panel.GetComponentsInChildren<UiButton>())
        {
            // Other buttons are skipped without being counted, so the index runs over the options
            // alone and lines up with OptionKeys.
            if (button.Style is not UiStyle.Option)
            {
                continue;
            }

            if (index++ == _padOption)
            {
                ScreenRect bounds = button.ScreenBounds(width, height);
                _painter.FocusRing(new Rectangle(bounds.X, bounds.Y, bounds.Width, bounds.Height), _painter.S(InterfaceTheme.OptionRadius));
                return;
            }
        }
    }

    /// <summary>
    /// Turns keys, then pad buttons, into menu actions and gives them to one screen only: settings,
    /// then the lookbook, then the pause menu. The key that opens a screen also closes it, and
    /// returns early so the same press is not acted on twice.
    /// </summary>
    private void RouteToScreens(HostFrame frame, int width, int height)
    {
        FillOverlayInput(frame);
        foreach (KeyboardKey key in frame.Keys)
        {
            if (PadMap.ToMenu(key) is var action and not MenuAction.None)
            {
                _overlayInput.Actions.Add(action);
            }
        }

        foreach (PadButton button in frame.Pad)
        {
            if (PadMap.ToMenu(button) is var action and not MenuAction.None)
            {
                _overlayInput.Actions.Add(action);
            }
        }

        if (_settings.IsOpen)
        {
            if (Pressed(frame, KeyboardKey.S))
            {
                _settings.Close();
                return;
            }

            _settings.Update(_overlayInput, _painter, width, height);
        }
        else if (_lookbook.IsOpen)
        {
            if (Pressed(frame, KeyboardKey.L))
            {
                _lookbook.Close();
                return;
            }

            _lookbook.Update(_overlayInput, _painter, width, height);
        }
        else if (Paused)
        {
            if (Pressed(frame, KeyboardKey.P) || frame.Pad.Contains(PadButton.Start))
            {
                Resume();
                return;
            }

            _pauseMenu.Update(_overlayInput, _painter, width, height);
        }
    }

    /// <summary>
    /// Refills the shared overlay input. With a frame it takes that frame's pointer and clicks;
    /// without one it asks the window for the pointer and adds no clicks. Menu actions are added
    /// only by RouteToScreens.
    /// </summary>
    private void FillOverlayInput(HostFrame? frame)
    {
        _overlayInput.Clear();
        _overlayInput.Device = _device;
        _overlayInput.Pointer = frame?.Pointer ?? Raylib.GetMousePosition();
        _overlayInput.PointerHeld = frame?.PointerHeld ?? Raylib.IsMouseButtonDown(MouseButton.Left);
        if (frame is not null)
        {
            _overlayInput.Clicks.AddRange(frame.Clicks);
        }
    }

    private static bool Pressed(HostFrame frame, KeyboardKey key) => frame.Keys.Contains(key);

    private void ChangeSettings(Func<GameSettings, GameSettings> change)
    {
        _profile.ChangeSettings(change);
        // Settings is read after the change, so the host applies the effective values as they now
        // stand.
        _apply(Settings);
    }

    private void Pause()
    {
        Paused = true;
        _runtime?.Hold(PauseHold);
        _pauseMenu.Reset(_device == InputDevice.Pad);
    }

    /// <summary>
    /// Closes settings too, as they may have been opened from the pause menu and would go on
    /// covering the game. A level load comes through here without a pause before it, so Release
    /// must accept a hold that was not taken.
    /// </summary>
    private void Resume()
    {
        Paused = false;
        _runtime?.Release(PauseHold);
        _settings.Close();
    }

    private void QuitToMenu()
    {
        // Resuming first keeps the hold from lasting into the reloaded scene. The way back to the
        // menu is loading the current scene again; without a scene this only resumes.
        Resume();
        if (_runtime is { HasScene: true } runtime)
        {
            runtime.LoadScene(runtime.Scene.BuildIndex);
        }
    }

    private void CloseAll()
    {
        Resume();
        _lookbook.Close();
    }

    private void SaveLook()
    {
        KeptLook look = _look.Look();
        // A look already kept is neither stored twice nor announced again.
        if (_profile.Lookbook.Contains(look))
        {
            return;
        }

        _profile.KeepLook(look);
        Say($"Look saved to your lookbook: {look.Caption}");
    }

    /// <summary>
    /// The models passed to the constructor are owned from then on and released here; the fonts are
    /// not.
    /// </summary>
    public void Dispose() => _models.Dispose();
}
