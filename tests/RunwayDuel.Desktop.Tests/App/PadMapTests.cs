/*
 * Checks how gamepad input and menu keys become game keys, menu moves and on-screen hints. PadMap
 * does the translating: buttons to game keys, menu actions and Raylib buttons, and stick positions
 * to single pushes. KeyHints picks the device used last and rewrites hint text to suit it, while
 * PanelFocus moves a highlight along a row of options. Apart from the stick's held flag, which the
 * caller keeps between readings, every case is a plain call with its expected answer.
 */
using Raylib_cs;
using RunwayDuel.Desktop.App;
using RunwayDuel.Desktop.Interface.Overlays;
using RunwayDuel.Engine.Services;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Tests.App;

public class PadMapTests
{
    [Theory]
    [InlineData(PadButton.X, Key.One, MenuAction.None)]
    [InlineData(PadButton.Y, Key.Two, MenuAction.None)]
    [InlineData(PadButton.B, Key.Three, MenuAction.Back)]
    [InlineData(PadButton.A, Key.Space, MenuAction.Activate)]
    [InlineData(PadButton.Up, Key.None, MenuAction.Up)]
    [InlineData(PadButton.Down, Key.None, MenuAction.Down)]
    [InlineData(PadButton.Left, Key.None, MenuAction.Left)]
    [InlineData(PadButton.Right, Key.None, MenuAction.Right)]
    [InlineData(PadButton.Start, Key.None, MenuAction.None)]
    [InlineData(PadButton.Back, Key.None, MenuAction.Back)]
    public void PadButton_MeansAKeyToTheGame_AndAMoveOnTheHostsMenus(PadButton button, Key game, MenuAction menu)
    {
        Assert.Equal((game, menu), (PadMap.ToGame(button), PadMap.ToMenu(button)));
    }

    [Fact]
    public void EveryPadButton_IsItsOwnRaylibButton()
    {
        GamepadButton[] raylib = [.. Enum.GetValues<PadButton>().Select(PadMap.ToRaylib)];

        // Two pad buttons sharing one Raylib button would make the distinct count smaller than the
        // length.
        Assert.Equal(raylib.Length, raylib.Distinct().Count());
    }

    [Theory]
    [InlineData(KeyboardKey.Up, MenuAction.Up)]
    [InlineData(KeyboardKey.Down, MenuAction.Down)]
    [InlineData(KeyboardKey.Left, MenuAction.Left)]
    [InlineData(KeyboardKey.Right, MenuAction.Right)]
    [InlineData(KeyboardKey.Enter, MenuAction.Activate)]
    [InlineData(KeyboardKey.Space, MenuAction.Activate)]
    [InlineData(KeyboardKey.Backspace, MenuAction.Back)]
    [InlineData(KeyboardKey.Escape, MenuAction.None)]
    [InlineData(KeyboardKey.One, MenuAction.None)]
    public void Key_OnTheHostsMenus(KeyboardKey key, MenuAction action) => Assert.Equal(action, PadMap.ToMenu(key));

    /// <summary>A stick leaned and held counts once, and again only after it has come back toward the middle.</summary>
    [Fact]
    public void Stick_CountsOncePerPush()
    {
        // The flag carries over from one reading to the next by reference, so the readings must be
        // taken in order.
        bool held = false;
        (float X, float Y)[] path = [(0f, 0f), (0.7f, 0.1f), (0.9f, 0.2f), (0.5f, 0f), (0.2f, 0f), (0f, -0.8f), (0f, -0.4f), (0f, 0.9f)];

        // Traced: 0.7 to the right counts as Right; 0.9 and 0.5 are still the same push; 0.2 ends
        // it. Then -0.8 on Y counts as Up, so negative Y is up. Coming back to -0.4 is not far
        // enough to end that push, which is why the swing to 0.9 gives null instead of Down.
        PadButton?[] pushes = [.. path.Select(p => PadMap.StickPushed(p.X, p.Y, ref held))];

        Assert.Equal([null, PadButton.Right, null, null, null, PadButton.Up, null, null], pushes);
    }

    /// <summary>
    /// With no input the earlier device stays; with both used in the same reading the pad wins.
    /// </summary>
    [Theory]
    [InlineData(InputDevice.Keyboard, false, false, InputDevice.Keyboard)]
    [InlineData(InputDevice.Pad, false, false, InputDevice.Pad)]
    [InlineData(InputDevice.Keyboard, false, true, InputDevice.Pad)]
    [InlineData(InputDevice.Pad, true, false, InputDevice.Keyboard)]
    [InlineData(InputDevice.Keyboard, true, true, InputDevice.Pad)]
    public void LastUsedDevice_FollowsWhatWasUsed_AndNothingKeepsIt(InputDevice before, bool keyboard, bool pad, InputDevice after) =>
        Assert.Equal(after, KeyHints.LastUsed(before, keyboard, pad));

    /// <summary>
    /// The style decides whether a text is a hint. A badge "1" turns into "X" on the pad, yet the
    /// same "1" without a style is left alone, as is a title. A whole key-hint line is swapped for
    /// one fixed pad line.
    /// </summary>
    [Theory]
    [InlineData(UiStyle.Badge, "1", InputDevice.Keyboard, "1")]
    [InlineData(UiStyle.Badge, "1", InputDevice.Pad, "X")]
    [InlineData(UiStyle.Badge, "2", InputDevice.Pad, "Y")]
    [InlineData(UiStyle.Badge, "3", InputDevice.Pad, "B")]
    [InlineData(UiStyle.KeyHint, "Pick with 1 · 2 · 3", InputDevice.Keyboard, "Pick with 1 · 2 · 3")]
    [InlineData(UiStyle.KeyHint, "Pick with 1 · 2 · 3", InputDevice.Pad, KeyHints.PadMenuLine)]
    [InlineData(UiStyle.Title, "Pick one", InputDevice.Pad, "Pick one")]
    [InlineData(null, "1", InputDevice.Pad, "1")]
    public void Hint_NamesTheButtonsOfTheDeviceUsedLast(UiStyle? style, string text, InputDevice device, string shown) =>
        Assert.Equal(shown, KeyHints.Shown(style, text, device));

    /// <summary>
    /// The row has three options, 0 to 2. From no focus, Right enters at 0 and Left at 2; at either
    /// end a further push stays put instead of wrapping, and buttons other than Left and Right
    /// change nothing.
    /// </summary>
    [Theory]
    [InlineData(PanelFocus.None, PadButton.Right, 0)]
    [InlineData(PanelFocus.None, PadButton.Left, 2)]
    [InlineData(PanelFocus.None, PadButton.Up, PanelFocus.None)]
    [InlineData(0, PadButton.Right, 1)]
    [InlineData(2, PadButton.Right, 2)]
    [InlineData(0, PadButton.Left, 0)]
    [InlineData(1, PadButton.Down, 1)]
    [InlineData(1, PadButton.A, 1)]
    public void PanelFocus_ComesToAnOptionByTheDirectionPushed_AndStaysOnTheRow(int current, PadButton push, int after) =>
        Assert.Equal(after, PanelFocus.Move(current, push, 3));
}
