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

    /// <summary>The ring that marks the chosen option card until the panel closes, and its tick.</summary>
    public const float ChosenRingWidth = 5f;

    public const float TickSize = 26f;

    /// <summary>The chip under a meter that says what a dash line did: its text, padding, gap below the score and rise.</summary>
    public const float CalloutTextSize = 17f;

    public const float CalloutPadding = 10f;
    public const float CalloutGap = 10f;
    public const float CalloutRise = 8f;

    /// <summary>The tag over the judges' raised signs that says whose look they score.</summary>
    public const float TagTextSize = 17f;

    public const float TagPadding = 12f;

    /// <summary>The mark that says the sound is off, in the top right corner under the rival's meter.</summary>
    public const float MuteMarkSize = 30f;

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

    /// <summary>A dash line's callout: green for a scored pick, a muted plum for one off the theme.</summary>
    public static readonly Color Scored = new(22, 163, 74, 255);

    public static readonly Color OffTheme = new(120, 96, 140, 255);

    /// <summary>The two sides' colours, as the game's meters wear them.</summary>
    public static readonly Color PlayerColour = new(232, 74, 138, 255);

    public static readonly Color RivalColour = new(124, 92, 255, 255);

    public static readonly Color MuteFace = new(255, 255, 255, 230);
    public static readonly Color MuteInk = new(29, 27, 44, 255);
    public static readonly Color MuteSlash = new(255, 92, 138, 255);

    public static readonly Color PlaceholderFace = new(240, 234, 246, 255);
    public static readonly Color PlaceholderRim = new(214, 204, 226, 255);
    public static readonly Color PlaceholderInk = new(120, 108, 140, 255);
}
