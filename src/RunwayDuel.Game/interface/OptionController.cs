using RunwayDuel.Engine.Core;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Outfits;
using RunwayDuel.Game.Platform;

namespace RunwayDuel.Game.Interface;

/// <summary>One option button of the choice panel: a press dresses the player's model with its option.</summary>
public sealed class OptionController : Component
{
    public int currentIndex;
    public int index;

    // One flag for all buttons: a pick may still ask for an interstitial in this scene load.
    public static bool adsShow;

    protected override void OnStart() => adsShow = true;

    public void optionSelected()
    {
        // Drawn on every press, also once the flag is down, so the game's random sequence does not
        // depend on whether an ad was asked for.
        int draw = RandomRange(1, 4);
        if (draw == 2 && adsShow)
        {
            adsShow = false;
            Runtime.Services.Find<IAdvertisingService>()?.ShowInterstitial(null);
        }

        Log("Yoooo Buttob=n clicked");
        CharacterOutfitManager.instance?.changeOutfit(index, currentIndex);
        Runtime.Events.Publish(new OptionPressed(index, currentIndex));
    }

    public void setCurrentIndex(int value) => currentIndex = value;
}
