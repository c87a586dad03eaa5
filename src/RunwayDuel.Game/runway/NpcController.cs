using RunwayDuel.Engine.Animation;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Game.Runway;

/// <summary>The opponent's model: it makes no decisions, it walks with the switch and takes the cues it is given.</summary>
public sealed class NpcController : Character, IFrameUpdate
{
    public static NpcController? instance;

    protected override void OnCreate() => Singleton.Register(ref instance, this);

    protected override void OnStart()
    {
        anim = GetComponentInChildren<Animator>();
        anim?.SetFloat(AnimationParameters.Time, 0f);
    }

    // Walks whatever the game state is: only the player's model waits for play.
    public void OnFrame() => move();

    public void enableRunAnimto() => enableRunAnimation();

    public void setEndP() => anim?.SetBool(AnimationParameters.FinalIdle, true);

    public void finalIdle() => anim?.SetBool(AnimationParameters.FinalIdle, true);

    public void kicked() => anim?.SetBool(AnimationParameters.GetKick, true);

    public void cry() => anim?.SetTrigger(AnimationParameters.Cry);

    public void mirrored() => Transform.EulerAngles = new Vec3(0, 80, 0);

    public void changeOutfit()
    {
    }
}
