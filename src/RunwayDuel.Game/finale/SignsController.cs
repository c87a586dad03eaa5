using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Game.Finale;

/// <summary>
/// One judge's sign: shows one badge child, picked at random below the score it was given, and
/// glides up to its raised height while popped up, or sits at height 0 while not.
/// </summary>
public sealed class SignsController : Component, IFrameUpdate
{
    public const float RaisedHeight = 1.55f;

    public bool popUp;
    public float yPos;
    public int selectedBadge;

    protected override void OnStart()
    {
        yPos = RaisedHeight;
        selectedBadge = 0;
    }

    public void OnFrame()
    {
        // A frame longer than a second lands on the raised height instead of overshooting it.
        Vec3 position = Transform.Position;
        position.y = popUp ? position.y + ((yPos - position.y) * MathF.Min(FrameTime, 1f)) : 0f;
        Transform.Position = position;
    }

    public void updatePopUpState(bool isPopUpMode, int outfitScore)
    {
        SetBadge(selectedBadge, false);
        popUp = isPopUpMode;
        selectedBadge = RandomRange(0, outfitScore);
        SetBadge(selectedBadge, true);
    }

    // A score beyond the sign's badges shows its last badge rather than failing.
    private void SetBadge(int badge, bool shown)
    {
        int count = Transform.ChildCount;
        if (count == 0)
        {
            return;
        }

        Transform.GetChild(Math.Clamp(badge, 0, count - 1)).SceneObject.SetActive(shown);
    }
}
