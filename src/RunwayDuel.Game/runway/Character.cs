using RunwayDuel.Engine.Animation;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Events;

namespace RunwayDuel.Game.Runway;

/// <summary>
/// A walking model on the runway. Both models read the one static walking switch, so they start
/// and stop together and keep the distance they had when the switch went on.
/// </summary>
public abstract class Character : Component
{
    public float movementSpeed = 3f;
    public bool isStartShow;
    public Vec3 showPos;
    public Vec3 endPos;
    public bool showEnded;

    // Belongs to the class, not a model, and is deliberately not reset by a scene reload.
    public static bool canWalk;

    public Animator? anim;

    protected void move()
    {
        if (canWalk)
        {
            Transform.Translate(Vec3.Forward * FrameTime * movementSpeed);
        }
        else if (isStartShow)
        {
            Transform.Translate((showPos - Transform.Position) * FrameTime * movementSpeed / 2f);
        }
        else if (showEnded)
        {
            Vec3 d = endPos - Transform.Position;
            Transform.Translate(d * FrameTime * movementSpeed / 2f);
            anim?.SetTrigger(AnimationParameters.Grading);
        }
    }

    public void startWalking() => SetWalking(true);

    public void stopWalking() => SetWalking(false);

    protected void enableRunAnimation()
    {
        anim?.SetFloat(AnimationParameters.Time, 1f);
        anim?.SetBool(AnimationParameters.RunDefault, true);
    }

    public void startShowPos() => anim?.SetTrigger(AnimationParameters.Grading);

    public void stopShow()
    {
        isStartShow = false;
        showEnded = true;
    }

    public void setEndPos(Vec3 endP) => endPos = endP;

    // The start approach asks for the walk once more in every frame of its last second: only a change is news.
    private void SetWalking(bool walking)
    {
        bool changed = canWalk != walking;
        canWalk = walking;
        if (changed)
        {
            Runtime.Events.Publish(new WalkingChanged(walking));
        }
    }
}
