namespace RunwayDuel.Game.Platform;

public enum BannerType
{
    /// <summary>A strip as wide as the screen.</summary>
    FullWidth,
    Standard,
}
