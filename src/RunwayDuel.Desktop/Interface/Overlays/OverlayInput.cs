using System.Numerics;

namespace RunwayDuel.Desktop.Interface.Overlays;

/// <summary>A frame's input as the host's own screens take it: clicks where they landed, menu moves from keys and pads, and the pointer.</summary>
public sealed class OverlayInput
{
    public List<Vector2> Clicks { get; } = [];

    public List<MenuAction> Actions { get; } = [];

    public Vector2 Pointer { get; set; }

    public bool PointerHeld { get; set; }

    public InputDevice Device { get; set; }

    public void Clear()
    {
        Clicks.Clear();
        Actions.Clear();
    }
}
