using System.Globalization;
using RunwayDuel.Engine.Animation;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Finale;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Outfits;

namespace RunwayDuel.Game.Runway;

/// <summary>
/// The player's model. After play it closes in on the start mark and sets both models walking; its
/// trigger contacts then drive the level: a segment's start dresses the opponent and opens the choice
/// panel, leaving a dash line scores both sides, the finish stops the walk and starts the finale.
/// </summary>
public sealed class CharacterManager : Character, IFrameUpdate, ITriggerListener
{
    public const float StartReachDistance = 0.5f;
    public const float KickReachDistance = 0.8f;

    public bool reacheadStartPos;
    public Vec3 mainPlayerStartPos;
    public CharacterOutfitManager? characterOutfitManager;
    public bool kickNpc;

    public static CharacterManager? instance;

    protected override void OnCreate() => Singleton.Register(ref instance, this);

    protected override void OnStart()
    {
        reacheadStartPos = false;
        anim = GetComponentInChildren<Animator>();
        characterOutfitManager = GetComponent<CharacterOutfitManager>();
    }

    public void OnFrame()
    {
        if (!canPLay())
        {
            return;
        }

        if (!reacheadStartPos)
        {
            // No speed factor: the gap closes at its own length per second, slowing near the mark.
            // A frame longer than a second lands on the mark rather than flinging the model past it
            // and through the runway's volumes.
            float d = mainPlayerStartPos.z - Transform.Position.z;
            Transform.Translate(new Vec3(0, 0, d) * MathF.Min(FrameTime, 1f));

            Vec3 position = Transform.Position;
            var mark = new Vec3(position.x, position.y, mainPlayerStartPos.z);
            if (Vec3.Distance(position, mark) <= StartReachDistance)
            {
                Log("Reached Remaining Distance");
                ScheduleCall(nameof(startWalkingDelay), 1f);
            }
        }

        if (kickNpc)
        {
            Vec3 o = NpcController.instance is { IsAlive: true } npc ? npc.Transform.Position - Transform.Position : Vec3.Zero;
            if (o.Length > KickReachDistance)
            {
                anim?.SetTrigger(AnimationParameters.WalkToOpponent);

                // A frame of half a second or more lands on the opponent: a longer step would pass
                // it and, at one-second frames, swing to and fro without ever coming within reach.
                Transform.Translate(o * MathF.Min(FrameTime * 2f, 1f));
            }
            else
            {
                anim?.SetTrigger(AnimationParameters.KickAsPlayer);
            }
        }
        else
        {
            move();
        }
    }

    public void OnContactStart(SceneObject other)
    {
        if (other.Tag == SceneTags.PlatformStart)
        {
            if (other.GetComponentInParent<MidPlatformController>() is not { } segment)
            {
                return;
            }

            int c = segment.getAvatarIndex();
            Log("Yooooooo Change Cloth item index is :" + c.ToString(CultureInfo.InvariantCulture));
            NpcOutfitController.instance?.changeOutfit(c);
            UiManager.instance?.enableCombiSelectorUi(c);
        }
        else if (other.Tag == SceneTags.Finish)
        {
            Destroy(other);
            Log("yoooo finish ");
            anim?.SetBool(AnimationParameters.FinalIdle, true);
            NpcController.instance?.setEndP();
            FinishPlatformController.instance?.startShow();
            stopWalking();
        }
    }

    public void OnContactEnd(SceneObject other)
    {
        if (other.Tag == SceneTags.DashLine)
        {
            characterOutfitManager?.updatePlayerFeedbackProgress();
            NpcOutfitController.instance?.updateNpcOutfitProgress();
        }
    }

    public void setMainStartPos(Transform pmp)
    {
        Log("Setting Main Player Pos");
        mainPlayerStartPos.z = pmp.Position.z;
    }

    public void startRun() => enableRunAnimation();

    public void kick()
    {
        kickNpc = true;
        ScheduleCall(nameof(delatWin), 3f);
    }

    public void kickNpc1() => NpcController.instance?.kicked();

    public void delatWin() => UiManager.instance?.completeLevel();

    public void cry()
    {
        anim?.SetTrigger(AnimationParameters.Cry);
        ScheduleCall(nameof(delayLoose), 2f);
    }

    public void delayLoose() => UiManager.instance?.looseLevel();

    private bool canPLay() => GameManager.instance is { currentGameState: GameManager.GameState.play };

    private void startWalkingDelay()
    {
        reacheadStartPos = true;
        UiManager.instance?.enableConceptUi();
        NpcController.instance?.enableRunAnimto();
        enableRunAnimation();
        startWalking();
    }
}
