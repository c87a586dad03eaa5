using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Game.Interface;

/// <summary>The player's style meter: each scored pick raises it by a fifth until it is full.</summary>
public sealed class PlayerOutfitFeedbackController : Component
{
    public UiImage? progressFill;

    public static PlayerOutfitFeedbackController? instance;

    protected override void OnCreate() => Singleton.Register(ref instance, this);

    public void updateFeedbackProgress()
    {
        Log("Update Player Feedback Ui");
        StyleMeter.Raise(progressFill);
    }
}
