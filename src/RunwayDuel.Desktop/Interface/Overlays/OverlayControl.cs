using Raylib_cs;

namespace RunwayDuel.Desktop.Interface.Overlays;

/// <summary>
/// One thing on a host screen that the pointer and the focus can reach: its place this frame, what
/// it says and what it does. Screens lay their controls out afresh every frame.
/// </summary>
public sealed class OverlayControl
{
    public required Rectangle Bounds { get; init; }

    public required string Label { get; init; }

    public ControlKind Kind { get; init; }

    /// <summary>What a stepper or toggle row shows on its right.</summary>
    public string Value { get; init; } = "";

    /// <summary>A stepper's value as a share of its range, for its bar; null for a choice.</summary>
    public float? Share { get; init; }

    public bool On { get; init; }

    public bool Enabled { get; init; } = true;

    /// <summary>A pill's face; the accent of a row.</summary>
    public Color Color { get; init; } = OverlayPainter.Accent;

    public Action? Press { get; init; }

    public Action<int>? Step { get; init; }

    /// <summary>A stepper's down and up chips, hit on their own.</summary>
    public Rectangle Less { get; set; }

    public Rectangle More { get; set; }
}
