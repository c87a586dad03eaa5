using System.Numerics;

namespace RunwayDuel.Desktop.Interface;

/// <summary>What the renderer remembers of one showing screen: since when it shows and how it is laid out.</summary>
public sealed class ScreenEntrance
{
    public ScreenEntrance(double since)
    {
        Since = since;
    }

    /// <summary>When the screen came up, or last opened afresh, on the renderer's clock.</summary>
    public double Since { get; set; }

    public long SeenFrame { get; set; }

    /// <summary>A full-screen layer under the screen's card, which then pops in after the layer has begun to fade in.</summary>
    public bool HasBackdrop { get; set; }

    /// <summary>The centre of the screen's first card, which the screen grows out of.</summary>
    public Vector2? Pivot { get; set; }

    public int PopCount { get; set; }
}
