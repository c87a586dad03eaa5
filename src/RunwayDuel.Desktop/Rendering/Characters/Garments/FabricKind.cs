namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>How a surface catches the light, each a branch of the figure shader; the numbers are what the shader reads.</summary>
internal enum FabricKind
{
    /// <summary>The body's own skin (and hair, where the body is hair); never a garment's.</summary>
    Skin = 0,

    /// <summary>Hair: a soft colour with a highlight along the strands.</summary>
    Hair = 1,

    /// <summary>Cotton, crepe, wool: soft and even.</summary>
    Matte = 2,

    /// <summary>A stretched sheen across the weave.</summary>
    Satin = 3,

    /// <summary>Tiny mirrors that glint one by one as the light moves.</summary>
    Sequins = 4,

    /// <summary>A tight gloss on a darker ground.</summary>
    Leather = 5,

    /// <summary>A mirror-like lacquer.</summary>
    Patent = 6,

    /// <summary>Ribbed stitches, fuzzy at the edges.</summary>
    Knit = 7,

    /// <summary>A twill weave of blue on white threads.</summary>
    Denim = 8,

    /// <summary>Dark toward the eye, bright at the grazing edge.</summary>
    Velvet = 9,

    /// <summary>An openwork of flowers, the skin showing through its holes.</summary>
    Lace = 10,

    /// <summary>Polished gold or silver.</summary>
    Metal = 11,

    /// <summary>Cut stones that sparkle.</summary>
    Gem = 12,

    /// <summary>A lens: dark glass with a reflection from the sky.</summary>
    Glass = 13,

    /// <summary>Soft lustre, as pearls have.</summary>
    Pearl = 14,

    /// <summary>Rubber and foam of sports shoes and sandals: matte and smooth.</summary>
    Rubber = 15,
}
