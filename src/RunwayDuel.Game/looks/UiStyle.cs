namespace RunwayDuel.Game.Looks;

/// <summary>
/// How a host draws an interface element. An element without one is drawn plainly: an image as a
/// rounded card with a soft shadow, a button as a pill, a label as regular text.
/// </summary>
public enum UiStyle
{
    /// <summary>The choice panel's larger, rounder backing card.</summary>
    Panel,

    /// <summary>A pill-shaped band behind a title.</summary>
    Ribbon,

    /// <summary>The house banner's strip along the bottom edge.</summary>
    Banner,

    /// <summary>A meter that glides to its fill.</summary>
    Bar,

    /// <summary>The choice panel's time bar, red and throbbing in its last second.</summary>
    Timer,

    /// <summary>A soft pool of colour an option's picture stands in.</summary>
    Spot,

    /// <summary>An option's picture of its item.</summary>
    Picture,

    /// <summary>A full-screen cover that only fades in.</summary>
    Overlay,

    /// <summary>The win screen's shade, with the confetti over the stage.</summary>
    Cheer,

    /// <summary>The lose screen's shade, with the tears over the stage.</summary>
    Tears,

    /// <summary>Bold text.</summary>
    Title,

    /// <summary>A number on a round chip of its colour, like an option's key.</summary>
    Badge,

    /// <summary>An option card of the choice panel.</summary>
    Option,

    /// <summary>Regular text naming the keys to play with, which a host may put in the words of another device.</summary>
    KeyHint,

    /// <summary>
    /// The player's score beside its meter. The host counts it from the game's scoring events and
    /// pops the outcome of each dash line ("+2", "off theme") from it; the label's own text is the
    /// starting score.
    /// </summary>
    PlayerScore,

    /// <summary>The rival's score beside its meter, counted and popped like the player's.</summary>
    RivalScore,

    /// <summary>An end card's heading, which the host words from the verdict's scores; the label's text is the plain wording.</summary>
    Verdict,

    /// <summary>The line under an end card's heading, worded from the verdict like it.</summary>
    VerdictLine,
}
