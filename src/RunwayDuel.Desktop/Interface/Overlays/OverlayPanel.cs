using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Interface.Overlays;

/// <summary>
/// The controls of one host screen and which of them has the focus: clicks go to the control under
/// them, menu moves walk the focus through the controls in order and work the one focused. The
/// focus shows once keys or a pad are used, so a mouse player never sees a stray ring.
/// </summary>
public sealed class OverlayPanel
{
    private readonly List<OverlayControl> _controls = [];

    public IReadOnlyList<OverlayControl> Controls => _controls;

    public int Focus { get; private set; }

    /// <summary>Whether the focus ring shows: after a menu move, until the next click.</summary>
    public bool FocusShown { get; private set; }

    public void Clear() => _controls.Clear();

    public OverlayControl Add(OverlayControl control)
    {
        _controls.Add(control);
        return control;
    }

    public void FocusOn(int index, bool shown)
    {
        Focus = index;
        FocusShown = shown;
    }

    /// <returns>True when Back was asked for.</returns>
    public bool Handle(OverlayInput input)
    {
        if (_controls.Count == 0)
        {
            return input.Actions.Contains(MenuAction.Back);
        }

        Focus = Math.Clamp(Focus, 0, _controls.Count - 1);
        foreach (Vector2 click in input.Clicks)
        {
            FocusShown = false;
            for (int i = _controls.Count - 1; i >= 0; i--)
            {
                OverlayControl control = _controls[i];
                if (control.Enabled && Raylib.CheckCollisionPointRec(click, control.Bounds))
                {
                    Focus = i;
                    Click(control, click);
                    break;
                }
            }
        }

        bool back = false;
        foreach (MenuAction action in input.Actions)
        {
            FocusShown = true;
            OverlayControl focused = _controls[Focus];
            switch (action)
            {
                case MenuAction.Up:
                    Move(-1);
                    break;
                case MenuAction.Down:
                    Move(1);
                    break;
                case MenuAction.Left when focused.Step is not null:
                    focused.Step(-1);
                    break;
                case MenuAction.Right when focused.Step is not null:
                    focused.Step(1);
                    break;
                case MenuAction.Left:
                    Move(-1);
                    break;
                case MenuAction.Right:
                    Move(1);
                    break;
                case MenuAction.Activate:
                    Work(focused);
                    break;
                case MenuAction.Back:
                    back = true;
                    break;
            }
        }

        return back;
    }

    private void Move(int by)
    {
        for (int tries = 0; tries < _controls.Count; tries++)
        {
            Focus = (Focus + by + _controls.Count) % _controls.Count;
            if (_controls[Focus].Enabled)
            {
                return;
            }
        }
    }

    private static void Click(OverlayControl control, Vector2 click)
    {
        if (control.Kind == ControlKind.Stepper && control.Step is not null)
        {
            if (Raylib.CheckCollisionPointRec(click, control.Less))
            {
                control.Step(-1);
            }
            else if (Raylib.CheckCollisionPointRec(click, control.More))
            {
                control.Step(1);
            }

            return;
        }

        Work(control);
    }

    private static void Work(OverlayControl control)
    {
        if (!control.Enabled)
        {
            return;
        }

        if (control.Press is not null)
        {
            control.Press();
        }
        else
        {
            control.Step?.Invoke(1);
        }
    }
}
