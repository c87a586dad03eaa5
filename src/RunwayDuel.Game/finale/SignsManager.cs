using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Timing;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Outfits;

namespace RunwayDuel.Game.Finale;

/// <summary>The row of judges' signs: raises them one after another with a score, drops them, moves them to the player's side.</summary>
public sealed class SignsManager : Component
{
    public const float PopUpInterval = 0.2f;

    public SignsController[] signsController = [];
    public int resetYPos;
    public Vec3 playerPos;
    public int currentSelectedCharcterOutfitScore;

    protected override void OnStart() => signsController = [.. GetComponentsInChildren<SignsController>()];

    public void showUpSigns(int currentCharacterScore)
    {
        currentSelectedCharcterOutfitScore = currentCharacterScore;
        StartRoutine(nameof(delayedSigns));
    }

    public void resetChildPos()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform child = Transform.GetChild(i);
            Vec3 local = child.LocalPosition;
            child.LocalPosition = new Vec3(local.x, resetYPos, local.z);
        }
    }

    public void changePosToPlayerPos()
    {
        Transform.LocalPosition = playerPos;
        int score = CharacterOutfitManager.instance?.getScorevalue() ?? 0;
        Runtime.Events.Publish(new JudgesScoring(Walker.Player, score));
        showUpSigns(score);
    }

    private IEnumerable<Wait> delayedSigns()
    {
        // The array is taken once; the score is read afresh at every step, so a later showUpSigns
        // changes what the rest of a run still in progress shows.
        SignsController[] signs = signsController;
        for (int i = 0; i < signs.Length; i++)
        {
            signs[i].updatePopUpState(true, currentSelectedCharcterOutfitScore);
            Runtime.Events.Publish(new SignRaised(i, signs[i].selectedBadge));
            yield return Wait.ForSeconds(PopUpInterval);
        }
    }
}
