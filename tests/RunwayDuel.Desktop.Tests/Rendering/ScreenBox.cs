using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Desktop.Tests.Rendering;

/// <summary>A box on the screen in pixels, from its left and top edges to its right and bottom ones.</summary>
internal readonly record struct ScreenBox(float Left, float Top, float Right, float Bottom)
{
    public float Height => Bottom - Top;

    public bool Overlaps(ScreenBox other) => Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

    public bool Overlaps(ScreenRect rect) => Overlaps(new ScreenBox(rect.X, rect.Y, rect.X + rect.Width, rect.Y + rect.Height));
}
