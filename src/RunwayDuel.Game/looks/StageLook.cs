namespace RunwayDuel.Game.Looks;

/// <summary>
/// The shapes of the stage that a host draws in a way of its own rather than as the plain shape.
/// Those that come in several say which one by the visual's look variant.
/// </summary>
public enum StageLook
{
    /// <summary>A row of the audience, drawn as seated figures: a box whose bottom is their floor and whose +x they face.</summary>
    Audience,

    /// <summary>A cone of light from a lamp, added over the picture.</summary>
    Beam,

    /// <summary>The soft glow along a lit strip.</summary>
    Halo,

    /// <summary>A segment's category sign showing its pictogram; the variant is the category.</summary>
    Sign,

    /// <summary>The show's name in the concept's colours; the variant is the concept's place in <see cref="ConceptNames.All"/>.</summary>
    Backdrop,

    /// <summary>A judge's badge plate showing its number, which is the variant.</summary>
    Badge,
}
