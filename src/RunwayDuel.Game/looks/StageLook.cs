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

    /// <summary>The backdrop art of a stage set, with the show's name; the variant is the <see cref="StageSet"/>.</summary>
    Backdrop,

    /// <summary>A judge's badge plate showing its number, which is the variant.</summary>
    Badge,

    /// <summary>A floor, deck or step of a material; the variant is the <see cref="SurfaceLook"/>.</summary>
    Surface,

    /// <summary>A piece of set dressing from the host's kit, filling the box; the variant is the <see cref="SetPiece"/>.</summary>
    Piece,
}
