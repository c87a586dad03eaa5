using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Services;

namespace RunwayDuel.Engine.Ui;

/// <summary>
/// Turns a frame's input into button presses: shortcut keys first, then pointer presses, each going
/// to the top-most pressable button (the one drawn last). A showing modal element hides every
/// button drawn before it from input.
/// </summary>
internal sealed class UiInput : IFrameSystem
{
    // Reused for every press; the screens are read afresh for each, since a press may change them.
    private readonly List<UiElement> _elements = [];
    private readonly List<UiButton> _buttons = [];

    public FrameStage Stage => FrameStage.BeforeFrameSteps;

    public void Step(Scene scene) => Dispatch(scene, heldOnly: false);

    // While the game is held only the buttons of what holds it take presses; the game's own below
    // must not be pressed unseen.
    public void StepHeld(Scene scene) => Dispatch(scene, heldOnly: true);

    private void Dispatch(Scene scene, bool heldOnly)
    {
        InputState input = scene.Runtime.Input;
        if (input.KeysDown.Count == 0 && input.PointerPresses.Count == 0)
        {
            return;
        }

        foreach (Key key in input.KeysDown)
        {
            TopmostWithShortcut(PressableButtons(scene, _elements, _buttons, heldOnly), key)?.Press();
        }

        float width = scene.Runtime.ScreenWidth;
        float height = scene.Runtime.ScreenHeight;
        foreach ((float x, float y) in input.PointerPresses)
        {
            TopmostUnder(PressableButtons(scene, _elements, _buttons, heldOnly), x, y, width, height)?.Press();
        }

        _elements.Clear();
        _buttons.Clear();
    }

    public void OnCreated(Component component)
    {
    }

    public void OnDestroyed(SceneObject subtree)
    {
    }

    public void Clear()
    {
        _elements.Clear();
        _buttons.Clear();
    }

    /// <summary>The buttons that can take input now, in draw order.</summary>
    private static List<UiButton> PressableButtons(Scene scene, List<UiElement> elements, List<UiButton> buttons, bool heldOnly)
    {
        elements.Clear();
        scene.CollectObjectsOfType(elements);
        int firstReachable = 0;
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            if (elements[i].BlocksInput)
            {
                firstReachable = i + 1;
                break;
            }
        }

        buttons.Clear();
        for (int i = firstReachable; i < elements.Count; i++)
        {
            if (elements[i] is UiButton { CanPress: true } button && (!heldOnly || button.WorksWhileHeld))
            {
                buttons.Add(button);
            }
        }

        return buttons;
    }

    private static UiButton? TopmostWithShortcut(List<UiButton> buttons, Key key)
    {
        for (int i = buttons.Count - 1; i >= 0; i--)
        {
            IReadOnlyList<Key> shortcuts = buttons[i].Shortcuts;
            for (int k = 0; k < shortcuts.Count; k++)
            {
                if (shortcuts[k] == key)
                {
                    return buttons[i];
                }
            }
        }

        return null;
    }

    private static UiButton? TopmostUnder(List<UiButton> buttons, float x, float y, float width, float height)
    {
        for (int i = buttons.Count - 1; i >= 0; i--)
        {
            if (buttons[i].ScreenBounds(width, height).Contains(x, y))
            {
                return buttons[i];
            }
        }

        return null;
    }
}
