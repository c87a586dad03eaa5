namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>The outline of a pair of glasses' lenses.</summary>
internal enum LensShape
{
    Round,
    CatEye,
    Rectangle,
    Aviator,
    Wrap,
    Mask,
}
