namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>A pattern laid over a fabric in its ink colour, drawn by the figure shader; the numbers are what the shader reads.</summary>
internal enum Print
{
    None = 0,
    Stripes = 1,
    Pinstripe = 2,
    Dots = 3,
    Gingham = 4,
    Houndstooth = 5,
    Floral = 6,
    Leopard = 7,
    Damask = 8,
    Herringbone = 9,
    Tartan = 10,
    Chevron = 11,
}
