using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Game.Interface;

/// <summary>The opponent's style meter: each of its scoring dash lines raises it by a fifth until it is full.</summary>
public sealed class NpcOutfitFeedbackController : Component
{
    public UiImage? progressFill;

    public static NpcOutfitFeedbackController? instance;

    protected override void OnCreate() => Singleton.Register(ref instance, this);

    public void updateFeedbackProgress() => StyleMeter.Raise(progressFill);
}
