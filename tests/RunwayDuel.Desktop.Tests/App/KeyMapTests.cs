/*
 * Checks that a window key is translated twice over: KeyMap.ToGame gives the game's own key and
 * KeyMap.ForHost a command for the desktop window. The two answers are independent: Escape and M
 * give both, F11 only a host command, Four neither. One test walks a table of pairs, the other
 * runs the mapping over the whole window enum to find game keys that nothing leads to.
 */
using Raylib_cs;
using RunwayDuel.Desktop.App;
using RunwayDuel.Engine.Services;

namespace RunwayDuel.Desktop.Tests.App;

public class KeyMapTests
{
    [Theory]
    [InlineData(KeyboardKey.One, Key.One, HostKey.None)]
    [InlineData(KeyboardKey.Kp1, Key.One, HostKey.None)]
    [InlineData(KeyboardKey.Two, Key.Two, HostKey.None)]
    [InlineData(KeyboardKey.Kp2, Key.Two, HostKey.None)]
    [InlineData(KeyboardKey.Three, Key.Three, HostKey.None)]
    [InlineData(KeyboardKey.Kp3, Key.Three, HostKey.None)]
    [InlineData(KeyboardKey.Space, Key.Space, HostKey.None)]
    [InlineData(KeyboardKey.Enter, Key.Enter, HostKey.None)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter, HostKey.None)]
    [InlineData(KeyboardKey.Escape, Key.Escape, HostKey.Quit)]
    [InlineData(KeyboardKey.M, Key.M, HostKey.Mute)]
    [InlineData(KeyboardKey.F11, Key.None, HostKey.Fullscreen)]
    [InlineData(KeyboardKey.Four, Key.None, HostKey.None)]
    [InlineData(KeyboardKey.Kp4, Key.None, HostKey.None)]
    [InlineData(KeyboardKey.Backspace, Key.None, HostKey.None)]
    [InlineData(KeyboardKey.Null, Key.None, HostKey.None)]
    public void WindowKey_ReachesTheGameTheHostOrBoth(KeyboardKey window, Key game, HostKey host)
    {
        Assert.Equal((game, host), (KeyMap.ToGame(window), KeyMap.ForHost(window)));
    }

    [Fact]
    public void EveryKeyTheGameKnows_ButNoneAndF11_ComesFromSomeWindowKey()
    {
        Key[] reached = [.. Enum.GetValues<KeyboardKey>().Select(KeyMap.ToGame).Distinct()];

        // Both sides are sorted because window keys reach the game's keys in their own order. None
        // is dropped from both, but F11 only from the expected side, so a window key mapped to
        // Key.F11 fails here too.
        Assert.Equal(Enum.GetValues<Key>().Where(k => k is not (Key.None or Key.F11)).Order(), reached.Where(k => k != Key.None).Order());
    }
}
