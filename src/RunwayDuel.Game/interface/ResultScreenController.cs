using System.Globalization;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;
using RunwayDuel.Game.Outfits;

namespace RunwayDuel.Game.Interface;

/// <summary>Writes both style scores on a win or lose screen while it shows.</summary>
public sealed class ResultScreenController : Component, IFrameUpdate
{
    public UiLabel? scoreLabel;

    // The line is written anew only when a score changes (or the label was given other text), not every frame.
    private string? _written;
    private int _writtenPlayer;
    private int _writtenRival;

    public void OnFrame()
    {
        if (scoreLabel is null)
        {
            return;
        }

        int player = CharacterOutfitManager.instance?.getScorevalue() ?? 0;
        int rival = NpcOutfitController.instance?.getOutfitScore() ?? 0;
        if (_written is null || player != _writtenPlayer || rival != _writtenRival || !ReferenceEquals(scoreLabel.Text, _written))
        {
            _written = string.Create(CultureInfo.InvariantCulture, $"You {player}  ·  {rival} Rival");
            (_writtenPlayer, _writtenRival) = (player, rival);
        }

        scoreLabel.Text = _written;
    }
}
