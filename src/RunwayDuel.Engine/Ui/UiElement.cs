using RunwayDuel.Engine.Core;

namespace RunwayDuel.Engine.Ui;

/// <summary>A UI element: drawn by the host while its object is active, in scene hierarchy order (later on top).</summary>
public abstract class UiElement : Component
{
    public UiRect Rect { get; set; } = UiRect.Centered(0, 0, 100, 40);

    /// <summary>
    /// How a host draws the element, named by an enum that the game and its hosts share (the
    /// engine only carries it); null for the host's plain look.
    /// </summary>
    public Enum? Style { get; set; }

    /// <summary>A modal element (a full-screen overlay): while it shows, only buttons drawn after it take input.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>Where the element is in the window, at the host's interface scale, so a press reaches what is drawn.</summary>
    public ScreenRect ScreenBounds(float screenWidth, float screenHeight) =>
        UiLayout.Resolve(Rect, screenWidth, screenHeight, SceneObject.Scene?.Runtime.InterfaceScale ?? 1f);
}
