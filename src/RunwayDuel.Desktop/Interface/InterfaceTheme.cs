using Raylib_cs;

namespace RunwayDuel.Desktop.Interface;

/// <summary>
/// The interface's look in one place: corner radii, shadow depths and sizes in reference-screen
/// pixels (scaled with the window when drawn), how far a state shades a colour (toward white for
/// a positive amount, toward black for a negative one), and the few fixed colours.
/// </summary>
public static class InterfaceTheme
{
    public const float CardRadius = 18f;
    public const float PanelRadius = 28f;
    public const float OptionRadius = 22f;
    public const float PlaceholderRadius = 16f;

    public const float CardShadow = 7f;
    public const float PanelShadow = 10f;
    public const float PressedShadow = 3f;
    public const float HoveredShadow = 11f;

    /// <summary>How far a hovered pill rises and a pressed one sinks.</summary>
    public const float ButtonLift = 2f;

    public const float RimWidth = 2f;

    /// <summary>The hover ring of an option card, in its badge's colour.</summary>
    public const float HoverRingWidth = 4f;

    public const float BannerEdge = 2f;
    public const float PlaceholderInset = 6f;
    public const float PlaceholderTextSize = 22f;

    /// <summary>How far a shadow under text or a badge chip drops.</summary>
    public const float TextShadowDrop = 1.5f;

    public const float Hovered = 0.14f;
    public const float Pressed = -0.16f;
    public const float Disabled = 0.35f;
    public const float DisabledAlpha = 0.6f;
    public const float DisabledTextAlpha = 0.7f;
    public const float OptionRim = -0.22f;

    /// <summary>The hover ring of a card without a badge to take its colour from.</summary>
    public const float RingWithoutBadge = -0.55f;

    public const float PressedRing = -0.25f;
    public const float BannerEdgeShade = 0.35f;

    /// <summary>Above this luminance a badge's chip takes dark ink for its number, below it white.</summary>
    public const float LightChip = 0.62f;

    /// <summary>Above this luminance text gets a soft shadow to stay legible on the stage and coloured cards.</summary>
    public const float LightText = 0.72f;

    public static readonly Color Ink = new(29, 27, 44, 255);
    public static readonly Color ShadowInk = new(10, 6, 24, 255);
    public static readonly Color TextShadow = new(12, 8, 28, 255);

    /// <summary>The time bar's colour in its last second.</summary>
    public static readonly Color Warning = new(255, 59, 74, 255);

    public static readonly Color PlaceholderFace = new(240, 234, 246, 255);
    public static readonly Color PlaceholderRim = new(214, 204, 226, 255);
    public static readonly Color PlaceholderInk = new(120, 108, 140, 255);
}
