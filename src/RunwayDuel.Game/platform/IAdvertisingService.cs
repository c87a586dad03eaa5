namespace RunwayDuel.Game.Platform;

/// <summary>
/// The advertising service as the game calls it. Every call returns at once; the service itself
/// decides whether ads may be shown, and when it refuses, requests do nothing and nothing is ready.
/// It outlives scene reloads.
/// </summary>
public interface IAdvertisingService
{
    /// <summary>Safe to call on every scene load: a call after the first does nothing.</summary>
    void Initialize();

    /// <summary>Shows a banner that stays; repeating the request is harmless.</summary>
    void ShowBanner(BannerPosition position, BannerType type);

    bool IsInterstitialReady();

    /// <summary>Shows the loaded full-screen ad over the game, or does nothing when none is ready.</summary>
    void ShowInterstitial(Action? onClosed);
}
