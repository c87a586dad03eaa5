using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Game.Finale;

/// <summary>
/// The scene camera: follows the player's model at its starting displacement during the run, then
/// frames each posing model in turn at the finale and finally pulls back once and stays.
/// </summary>
public sealed class CamController : Component, ILateFrameUpdate
{
    /// <summary>The show glide moves at most this far per frame, whatever the frame time.</summary>
    public const float ShowStepPerFrame = 1f;

    public Transform? playerTarget;
    public Vec3 offset;
    public bool followingMode;
    public bool isShowMode;
    public int selectedCharacterIndex;
    public Vec3 selectedCharacterPos;
    public Vec3 aiEndPos;
    public Vec3 playerPos;

    public static CamController? instance;

    protected override void OnCreate() => Singleton.Register(ref instance, this);

    protected override void OnStart()
    {
        followingMode = true;
        playerTarget ??= FindWithTag(SceneTags.Player)?.Transform;

        // With nothing to follow the camera simply stays where the scene put it.
        if (playerTarget is not null)
        {
            offset = playerTarget.Position - Transform.Position;
        }
    }

    public void OnLateFrame()
    {
        if (followingMode)
        {
            followTarget();
        }
        else if (isShowMode)
        {
            showMode();
        }
    }

    public void selecteModel(Transform modelTrans)
    {
        followingMode = false;
        isShowMode = true;
        Transform.EulerAngles = modelTrans.LocalEulerAngles;
        float platformZ = FinishPlatformController.instance?.getMyPos().z ?? Transform.Position.z;
        if (selectedCharacterIndex == 0)
        {
            selectedCharacterPos = aiEndPos;
            selectedCharacterPos.z = platformZ + 2.5f;
        }
        else if (selectedCharacterIndex == 1)
        {
            selectedCharacterPos = playerPos;
            selectedCharacterPos.z = platformZ + 2f;
        }

        selectedCharacterIndex++;
    }

    public void moveBack()
    {
        followingMode = false;
        isShowMode = false;
        Transform.Position += new Vec3(0, 0, 3);
    }

    public void enableShowMode()
    {
        followingMode = false;
        isShowMode = true;
    }

    private void followTarget()
    {
        if (playerTarget is { SceneObject.IsDestroyed: false } target)
        {
            Transform.Position = target.Position - offset;
        }
    }

    private void showMode()
    {
        Vec3 position = Transform.Position;
        var goal = new Vec3(selectedCharacterPos.x, position.y, selectedCharacterPos.z);
        Transform.Position = Vec3.MoveTowards(position, goal, ShowStepPerFrame);
    }
}
