/*
 * Banner placement passed to ShowBanner; HouseAdvertisingService shows its banner for either
 * value.
 */
namespace RunwayDuel.Game.Platform;

public enum BannerPosition
{
    Bottom,
    Top,
}
