/*
 * Checks how a UiButton is pressed by pointer, by shortcut key and by a direct call, and what
 * prevents it. The constructor builds a HUD with a Menu component and a child button bound to
 * Menu.Play by name. Input is queued on the runtime and takes effect in the next Step, and Menu's
 * operations write to the journal, where the tests look for them.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Tests.TestSupport;
using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Engine.Tests.Ui;

public sealed class UiButtonTests
{
    private readonly SceneObject _hud = new("hud");
    private readonly SceneObject _playObject;
    private readonly UiButton _play;

    public UiButtonTests()
    {
        var menu = _hud.AddComponent<Menu>();
        // The button sits on a child of the HUD, so a test can hide either the button itself or
        // its parent.
        _playObject = new SceneObject("play", _hud);
        _play = _playObject.AddComponent<UiButton>();
        _play.Rect = UiRect.Centered(0, 0, 200, 60);
        _play.Bind(menu, nameof(Menu.Play)).WithShortcuts(Key.Enter, Key.Space);
    }

    /// <summary>
    /// The 200 by 60 button scales with the window. At 1280x720 it spans x 540 to 740 and y 330 to
    /// 390; at 800x600 the scale is 0.625, giving x 337.5 to 462.5, so 340 hits and 470 misses.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 545, 335, true)]
    [InlineData(1280, 720, 535, 360, false)]
    [InlineData(800, 600, 340, 300, true)]
    [InlineData(800, 600, 470, 300, false)]
    [InlineData(1920, 1080, 1100, 580, true)]
    [InlineData(1920, 1080, 1120, 540, false)]
    public void PointerPress_RunsTheOperationOnlyInsideTheButtonsWindowRect(float width, float height, float x, float y, bool pressed)
    {
        using var game = new TestGame(_ => [_hud]);
        game.Runtime.ScreenWidth = width;
        game.Runtime.ScreenHeight = height;

        game.Runtime.Input.PressPointer(x, y);
        game.Step();

        Assert.Equal(pressed ? [1] : [], game.FramesOf("play"));
    }

    [Fact]
    public void ShortcutKey_PressesTheButtonOncePerKeyDown()
    {
        using var game = new TestGame(_ => [_hud]);

        game.Runtime.Input.PressKey(Key.Space);
        // Three frames after a single key down must still give one press. Escape is not among this
        // button's shortcuts and adds none.
        game.Step(3);
        game.Runtime.Input.PressKey(Key.Escape);
        game.Step();

        Assert.Equal([1], game.FramesOf("play"));
        Assert.Equal(1, _play.PressCount);
    }

    [Fact]
    public void Press_TellsTheHubBeforeTheOperationRuns()
    {
        using var game = new TestGame(_ => [_hud]);
        game.Runtime.Events.Subscribe<ButtonPressed>(e => game.Runtime.Log.Write("heard " + e.Button.SceneObject.Name));

        game.Runtime.Input.PressKey(Key.Enter);
        game.Step();

        // The subscriber's line contains "play" too, so the filter keeps both entries and their
        // order shows that the event comes first.
        Assert.Equal(["heard play", "play"], game.Journal.Where(line => line.Contains("play", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HiddenButton_CannotBePressed(bool hideParent)
    {
        using var game = new TestGame(_ => [_hud]);
        (hideParent ? _hud : _playObject).SetActive(false);

        game.Runtime.Input.PressKey(Key.Enter);
        game.Runtime.Input.PressPointer(640, 360);
        game.Step();

        Assert.DoesNotContain("play", game.Journal);
        // A direct call is refused as well, and reports it by returning false.
        Assert.False(_play.Press());
    }

    [Fact]
    public void BlockingElement_DrawnLater_KeepsInputFromButtonsDrawnBeforeIt()
    {
        var menu = _hud.GetComponent<Menu>()!;
        var overlay = new SceneObject("overlay");
        overlay.AddComponent<UiImage>().Rect = UiRect.FullScreen;
        overlay.GetComponent<UiImage>()!.BlocksInput = true;
        var close = new SceneObject("close", overlay).AddComponent<UiButton>();
        close.Rect = UiRect.Centered(0, 200, 120, 40);
        close.Bind(menu, nameof(Menu.Close)).WithShortcuts(Key.Escape);
        // The overlay is listed after the HUD and so is drawn over it.
        using var game = new TestGame(_ => [_hud, overlay]);

        // Frame 1 aims pointer and shortcut at the covered Play button, and neither gets through.
        // Frame 2 presses Close, centred at y 360 + 200 = 560, which works because it belongs to
        // the overlay. Frame 3 repeats the first pointer press with the overlay hidden.
        game.Runtime.Input.PressPointer(640, 360);
        game.Runtime.Input.PressKey(Key.Enter);
        game.Step();
        game.Runtime.Input.PressPointer(640, 560);
        game.Step();
        overlay.SetActive(false);
        game.Runtime.Input.PressPointer(640, 360);
        game.Step();

        Assert.Equal(["close", "play"], game.Journal.Where(line => line is "play" or "close"));
        Assert.Equal([2], game.FramesOf("close"));
        Assert.Equal([3], game.FramesOf("play"));
    }

    [Fact]
    public void Bind_ToAnUnknownOperation_Fails()
    {
        // A misspelt name fails while binding, not at the first press.
        Assert.Throws<InvalidOperationException>(() => _play.Bind(_hud.GetComponent<Menu>()!, "Pley"));
    }

    private sealed class Menu : Component
    {
        public void Play() => Log("play");

        public void Close() => Log("close");
    }
}
