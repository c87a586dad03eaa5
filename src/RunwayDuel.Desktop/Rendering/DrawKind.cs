namespace RunwayDuel.Desktop.Rendering;

/// <summary>How a collected draw is to be made, which decides its shader, blending and order.</summary>
internal enum DrawKind
{
    /// <summary>A unit shape, lit, with its own colour and surface.</summary>
    Shape,

    /// <summary>Merged shapes, lit, each part with its own colour and surface.</summary>
    Merged,

    /// <summary>Merged seated figures whose upper bodies sway.</summary>
    Crowd,

    /// <summary>Seated figures as pictures that turn to the eye, from a sheet of them.</summary>
    CrowdPictures,

    /// <summary>The flashes of the phones the audience holds up, from its pictures' quads, added over the picture.</summary>
    CrowdFlashes,

    /// <summary>A self-lit face coloured by a texture.</summary>
    Textured,

    /// <summary>A cone of light with soft sides, added over the picture.</summary>
    Beam,

    /// <summary>A patch of light from a texture (a pool on the floor, a halo round a strip), added over the picture.</summary>
    Light,

    /// <summary>The glow of lamps, flames and neon of the set pieces, seen from both sides, added over the picture.</summary>
    Glow,
}
