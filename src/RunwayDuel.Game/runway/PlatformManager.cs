/*
 * Builds the runway once at start from the current level's item list, keeping a running position
 * that each segment advances and the end platform finally uses. Segments are made as children of
 * this component, so the controller lookup has to come after building; each controller then gets
 * the item at its own index. The event goes out last, carrying the number of controllers found.
 */
using System.Globalization;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Flow;

namespace RunwayDuel.Game.Runway;

/// <summary>
/// Lays out the current level's runway before the first frame: one middle segment per entry of the
/// record's segment list, 15 units apart along the builder's forward axis, then the end platform.
/// </summary>
public sealed class PlatformManager : Component
{
    private static readonly Vec3 SegmentTurn = new(0, 180, 0);

    public SceneObject? platformPartObj;
    public Transform? platformStartPos;
    public SceneObject? endPlatformObj;
    public int platformCount = 3;
    public Vec3 currentPlatformPos;
    public Vec3 platformChildOffset = new(0, 0, 15);
    public MidPlatformController[] midPlatformController = [];

    protected override void OnStart()
    {
        currentPlatformPos = Vec3.Zero;
        makePlatforms();
        midPlatformController = [.. GetComponentsInChildren<MidPlatformController>()];
        setUpMidPlatdromData();
        Runtime.Events.Publish(new RunwayLaidOut(midPlatformController.Length));
    }

    private void makePlatforms()
    {
        // Overwrites any count set beforehand; with no level manager it becomes 0 and just the end
        // platform is attempted.
        platformCount = LevelManager.instance?.getCurrentLevelData().items.Length ?? 0;
        if (platformCount >= 1)
        {
            for (int i = 0; i < platformCount; i++)
            {
                makeNewPlatform();
            }
        }

        makeEndPlatform();
    }

    private void makeNewPlatform()
    {
        if (platformPartObj is null)
        {
            return;
        }

        SceneObject copy = Instantiate(platformPartObj, currentPlatformPos, SegmentTurn, Transform);
        copy.Transform.LocalPosition = currentPlatformPos;
        // With three items and the default offset, segments sit at local z 0, 15 and 30, which
        // leaves 45 for the end platform.
        currentPlatformPos += platformChildOffset;
    }

    private void makeEndPlatform()
    {
        if (endPlatformObj is null)
        {
            return;
        }

        SceneObject copy = Instantiate(endPlatformObj, currentPlatformPos, SegmentTurn);
        // The end platform has no parent, so the running position is taken here as a world
        // position, unlike the segments' local one.
        copy.Transform.Position = currentPlatformPos + (Vec3.Forward * 3.2f) + (Vec3.Up * 0.2f);
    }

    private void setUpMidPlatdromData()
    {
        if (LevelManager.instance is not { } levels)
        {
            return;
        }

        int[] items = levels.getCurrentLevelData().items;
        for (int i = 0; i < items.Length; i++)
        {
            Log("Enabled pLACK child : " + items[i].ToString(CultureInfo.InvariantCulture));
            // Items beyond the last controller are logged but not applied.
            if (i < midPlatformController.Length)
            {
                midPlatformController[i].setAvatar(items[i]);
            }
        }
    }
}
