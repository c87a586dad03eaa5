namespace RunwayDuel.Desktop.Interface.Effects;

/// <summary>
/// One piece of a falling effect, fixed when the effect is made: where across the window it
/// falls (0 to 1), how far above the top it starts (in window heights), its fall speed in
/// reference pixels per second, its size in reference pixels, and free phases and rates for sway,
/// spin and twinkle.
/// </summary>
public readonly record struct FallingPiece(float Across, float HeadStart, float Speed, float Size, float Phase, float Rate, int Tint);
