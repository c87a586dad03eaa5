namespace RunwayDuel.Desktop.Rendering.Characters.Garments;

/// <summary>
/// How far off the skin each kind of garment lies, metres, so that what is worn over something
/// else always lies outside it: the base layer under a dress, a dress under a top or a bottom, a
/// top over the waistband of a bottom, a jacket over all.
/// </summary>
internal static class Layer
{
    public const float Base = 0.0016f;
    public const float Gloves = 0.0018f;
    public const float Shoes = 0.0028f;
    public const float Dress = 0.0036f;
    public const float Bottom = 0.0052f;
    public const float Top = 0.0068f;
    public const float Outer = 0.0105f;
    public const float Hair = 0.0075f;

    /// <summary>A trim or a band laid on a garment, over the cloth it trims.</summary>
    public const float Trim = 0.0016f;
}
