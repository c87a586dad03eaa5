using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.App;

/// <summary>What the window and the pads brought in one frame, before the host decides who it is for.</summary>
public sealed class HostFrame
{
    /// <summary>Keys that went down, in order, also those that went up again within the frame.</summary>
    public List<KeyboardKey> Keys { get; } = [];

    /// <summary>Presses of the pointer where they landed, in window pixels.</summary>
    public List<Vector2> Clicks { get; } = [];

    public List<PadButton> Pad { get; } = [];

    public Vector2 Pointer { get; set; }

    public bool PointerHeld { get; set; }

    public bool Focused { get; set; }

    /// <summary>Whether a key the host acts on itself went down, walked without a query's allocations, since it is asked every frame.</summary>
    public bool HasHostKey(HostKey wanted)
    {
        foreach (KeyboardKey key in Keys)
        {
            if (KeyMap.ForHost(key) == wanted)
            {
                return true;
            }
        }

        return false;
    }

    public void Clear()
    {
        Keys.Clear();
        Clicks.Clear();
        Pad.Clear();
    }
}
