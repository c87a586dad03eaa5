using System.Globalization;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Outfits;

namespace RunwayDuel.Game.Interface;

/// <summary>Writes both style scores on a win or lose screen while it shows.</summary>
public sealed class ResultScreenController : Component, IFrameUpdate
{
    public UiLabel? scoreLabel;

    public void OnFrame()
    {
        if (scoreLabel is null)
        {
            return;
        }

        int player = CharacterOutfitManager.instance?.getScorevalue() ?? 0;
        int rival = NpcOutfitController.instance?.getOutfitScore() ?? 0;
        scoreLabel.Text = string.Create(CultureInfo.InvariantCulture, $"You {player}  ·  {rival} Rival");
    }
}
