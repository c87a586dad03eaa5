using RunwayDuel.Engine.Core;

namespace RunwayDuel.Game.Runway;

/// <summary>A middle segment of the runway: remembers its category and shows its sign.</summary>
public sealed class MidPlatformController : Component
{
    public int avatarIndex;
    public Transform? avatarHolder;

    // Child 0 of the holder is not a sign, so category c's sign is child c + 1.
    public void setAvatar(int avatarIndex)
    {
        this.avatarIndex = avatarIndex;
        int child = avatarIndex + 1;
        if (avatarHolder is not null && child >= 1 && child < avatarHolder.ChildCount)
        {
            avatarHolder.GetChild(child).SceneObject.SetActive(true);
        }
    }

    public int getAvatarIndex() => avatarIndex;
}
