namespace RunwayDuel.Game.Looks;

/// <summary>
/// What a floor, deck or step is made of: a host gives each its own pattern, gloss and way of
/// catching the light, laid in world metres so that neighbouring pieces run on seamlessly.
/// </summary>
public enum SurfaceLook
{
    /// <summary>The plain hall's dark floor.</summary>
    HallFloor,

    /// <summary>The plain hall's pale catwalk.</summary>
    Catwalk,

    Sand,

    /// <summary>The sea, moving.</summary>
    Water,

    /// <summary>Weathered planks running along the walk.</summary>
    Boardwalk,

    /// <summary>Dark tiles that light up in turn.</summary>
    DanceFloor,

    /// <summary>Black, mirror-glossy.</summary>
    BlackGloss,

    /// <summary>A deep red runner with gold borders along its edges.</summary>
    RedCarpet,

    /// <summary>Polished white marble with grey veins.</summary>
    Marble,

    /// <summary>Oak in a herringbone.</summary>
    Parquet,

    /// <summary>Red running track with white lane lines along the walk.</summary>
    Track,

    /// <summary>Mown grass in stripes.</summary>
    Grass,

    /// <summary>A pale painted wooden deck.</summary>
    GardenDeck,

    /// <summary>Terracotta garden tiles.</summary>
    Terracotta,

    /// <summary>Bold confetti of shapes and squiggles on white.</summary>
    Memphis,

    /// <summary>A checkerboard in black and white, lacquered.</summary>
    Checker,
}
