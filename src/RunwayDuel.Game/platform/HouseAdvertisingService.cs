namespace RunwayDuel.Game.Platform;

/// <summary>
/// A stand-in advertising service with no network: it "loads" a house interstitial a short while
/// after initialising and after each one closes, and shows it as a full-screen overlay that the
/// player closes, or that closes itself after a few seconds. The scene's <see cref="AdOverlayController"/>
/// draws its banner and overlay.
/// </summary>
public sealed class HouseAdvertisingService : IAdvertisingService
{
    public const double FirstLoadSeconds = 10;
    public const double ReloadSeconds = 30;
    public const double InterstitialSeconds = 5;

    private readonly Func<double> _clock;
    private double _readyAt = double.PositiveInfinity;
    private double? _shownAt;
    private Action? _onClosed;

    public HouseAdvertisingService(Func<double> clock, bool adsAllowed = true)
    {
        _clock = clock;
        AdsAllowed = adsAllowed;
    }

    public bool AdsAllowed { get; }

    /// <summary>Raised with true when an interstitial comes up and with false when it goes, so the game can stand still under it.</summary>
    public event Action<bool>? ShowingChanged;

    public bool IsInitialized { get; private set; }

    public bool IsBannerShown { get; private set; }

    public int InterstitialsShown { get; private set; }

    public bool IsInterstitialShowing
    {
        get
        {
            CloseWhenTimeIsUp();
            return _shownAt is not null;
        }
    }

    /// <summary>Seconds until the showing interstitial closes itself; 0 when none shows.</summary>
    public double InterstitialSecondsLeft =>
        IsInterstitialShowing ? Math.Max(0, _shownAt!.Value + InterstitialSeconds - _clock()) : 0;

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        _readyAt = _clock() + FirstLoadSeconds;
    }

    public void ShowBanner(BannerPosition position, BannerType type)
    {
        if (AdsAllowed && IsInitialized)
        {
            IsBannerShown = true;
        }
    }

    public bool IsInterstitialReady() =>
        AdsAllowed && IsInitialized && !IsInterstitialShowing && _clock() >= _readyAt;

    public void ShowInterstitial(Action? onClosed)
    {
        if (!IsInterstitialReady())
        {
            return;
        }

        _shownAt = _clock();
        _onClosed = onClosed;
        _readyAt = double.PositiveInfinity;
        InterstitialsShown++;
        ShowingChanged?.Invoke(true);
    }

    /// <summary>The player's close button.</summary>
    public void CloseInterstitial()
    {
        if (_shownAt is null)
        {
            return;
        }

        Close(_clock());
    }

    private void CloseWhenTimeIsUp()
    {
        if (_shownAt is double shown && _clock() >= shown + InterstitialSeconds)
        {
            Close(shown + InterstitialSeconds);
        }
    }

    private void Close(double closedAt)
    {
        _shownAt = null;
        _readyAt = closedAt + ReloadSeconds;
        ShowingChanged?.Invoke(false);
        Action? onClosed = _onClosed;
        _onClosed = null;
        onClosed?.Invoke();
    }
}
