using System.Globalization;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Events;

namespace RunwayDuel.Game.Platform;

/// <summary>
/// Shows the house service's banner strip and interstitial overlay. The service outlives the scene,
/// so each scene load's overlay simply mirrors the service's state every frame.
/// </summary>
public sealed class AdOverlayController : Component, IFrameUpdate, IHeldFrameUpdate
{
    public SceneObject? bannerStrip;
    public SceneObject? interstitial;
    public UiLabel? countdown;

    private bool _interstitialUp;
    // The countdown line changes once a second; it is written anew only then, not every frame.
    private string? _countdownText;
    private double _countdownSeconds;

    protected override void OnStart() => OnFrame();

    // The game stands still under the interstitial; its countdown and its close do not.
    public void OnHeldFrame() => OnFrame();

    public void OnFrame()
    {
        if (Runtime.Services.Find<IAdvertisingService>() is not HouseAdvertisingService service)
        {
            bannerStrip?.SetActive(false);
            interstitial?.SetActive(false);
            Mirror(false);
            return;
        }

        bannerStrip?.SetActive(service.IsBannerShown);
        bool showing = service.IsInterstitialShowing;
        interstitial?.SetActive(showing);
        Mirror(showing);
        if (showing && countdown is not null)
        {
            double seconds = Math.Ceiling(service.InterstitialSecondsLeft);
            if (_countdownText is null || seconds != _countdownSeconds || !ReferenceEquals(countdown.Text, _countdownText))
            {
                _countdownText = string.Create(CultureInfo.InvariantCulture, $"closes in {seconds:0}");
                _countdownSeconds = seconds;
            }

            countdown.Text = _countdownText;
        }
    }

    private void Mirror(bool showing)
    {
        if (showing == _interstitialUp || interstitial is null)
        {
            return;
        }

        _interstitialUp = showing;
        if (showing)
        {
            Runtime.Events.Publish(new InterstitialShown(interstitial));
        }
        else
        {
            Runtime.Events.Publish(new InterstitialClosed());
        }
    }

    /// <summary>Bound to the overlay's close button.</summary>
    public void CloseInterstitial()
    {
        (Runtime.Services.Find<IAdvertisingService>() as HouseAdvertisingService)?.CloseInterstitial();
        OnFrame();
    }
}
