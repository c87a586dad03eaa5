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
    public FrameStage Stage => FrameStage.BeforeFrameSteps;

    public void Step(Scene scene)
    {
        GameRuntime runtime = scene.Runtime;
        InputState input = runtime.Input;
        if (input.KeysDown.Count == 0 && input.PointerPresses.Count == 0)
        {
            return;
        }

        foreach (Key key in input.KeysDown)
        {
            PressableButtons(scene).LastOrDefault(b => b.Shortcuts.Contains(key))?.Press();
        }

        foreach ((float x, float y) in input.PointerPresses)
        {
            PressableButtons(scene).LastOrDefault(b => b.ScreenBounds(runtime.ScreenWidth, runtime.ScreenHeight).Contains(x, y))?.Press();
        }
    }

    public void OnCreated(Component component)
    {
    }

    public void OnDestroyed(SceneObject subtree)
    {
    }

    public void Clear()
    {
    }

    /// <summary>The buttons that can take input now, in draw order; read afresh since a press may change the screens.</summary>
    public static List<UiButton> PressableButtons(Scene scene)
    {
        List<UiElement> elements = scene.FindObjectsOfType<UiElement>();
        int firstReachable = elements.FindLastIndex(e => e.BlocksInput) + 1;
        var buttons = new List<UiButton>();
        for (int i = firstReachable; i < elements.Count; i++)
        {
            if (elements[i] is UiButton { CanPress: true } button)
            {
                buttons.Add(button);
            }
        }

        return buttons;
    }
}
