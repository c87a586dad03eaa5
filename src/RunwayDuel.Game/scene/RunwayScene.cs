using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Finale;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Runway;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// The game's one scene: the catalogue and game state, the camera, the cast with its marks, the
/// runway builder with its templates, the hall, the screens and the ad layer.
/// </summary>
public sealed class RunwayScene : ISceneDefinition
{
    /// <summary>The player's model starts this far behind the start mark and closes in after Play.</summary>
    public const float PlayerMarkZ = -12f;
    public const float StartMarkZ = -8f;
    public const float PlayerLaneX = -0.9f;
    public const float RivalLaneX = 0.9f;

    private static readonly Vec3 CameraOffset = new(PlayerLaneX, -3.4f, 6.2f);

    private readonly Cards[] _levels;

    public RunwayScene(Cards[] levels)
    {
        if (levels.Length == 0)
        {
            throw new ArgumentException("The scene needs at least one level record.", nameof(levels));
        }

        _levels = levels;
    }

    public string Name => "Runway";

    public IReadOnlyList<SceneObject> Build(GameRuntime runtime)
    {
        // Decor only: the colours and hall length follow the level the catalogue will report.
        int stored = runtime.Store.GetInt(LevelManager.CurrentLevelIndexKey);
        Cards level = stored >= 0 && stored < _levels.Length ? _levels[stored] : _levels[0];
        var palette = ConceptPalette.For(level.concepttemName);
        StageStyle stage = StageStyle.For(StageStyle.SetFor(level.concepttemName), palette);
        float runwayEnd = (level.items.Length * RunwayTemplates.SegmentLength) + 3.2f;

        SceneObject flow = Node("GameFlow", null);
        flow.AddComponent<LevelManager>().levelsData = _levels;
        flow.AddComponent<GameManager>();

        SceneObject camera = Camera();
        SceneObject cast = Cast();

        SceneObject runway = Node("Runway", null);
        PlatformManager builder = runway.AddComponent<PlatformManager>();
        builder.platformPartObj = RunwayTemplates.Segment(stage);
        builder.endPlatformObj = RunwayTemplates.EndPlatform(stage);
        builder.platformStartPos = cast.FindChild("StartMark")!.Transform;

        return
        [
            flow,
            camera,
            cast,
            runway,
            StageDecor.Build(stage, palette, runwayEnd),
            ScreensBuilder.Interface(palette),
            ScreensBuilder.AdLayer(),
        ];
    }

    private static SceneObject Camera()
    {
        var playerMark = new Vec3(PlayerLaneX, 0, PlayerMarkZ);
        SceneObject camera = Node("Camera", null, playerMark - CameraOffset, V(16, 0, 0));
        camera.AddComponent<SceneCamera>().FieldOfViewDegrees = 52f;
        CamController controller = camera.AddComponent<CamController>();
        controller.aiEndPos = V(RivalLaneX, 0, 0);
        controller.playerPos = V(PlayerLaneX, 0, 0);
        return camera;
    }

    private static SceneObject Cast()
    {
        SceneObject cast = Node("Cast", null);
        PlayersController spawner = cast.AddComponent<PlayersController>();
        spawner.mainCharacterObject = ModelTemplates.Player();
        spawner.aiCharacterObject = ModelTemplates.Opponent();
        spawner.mainCharacterPos = Node("PlayerMark", cast, V(PlayerLaneX, 0, PlayerMarkZ)).Transform;
        spawner.aiCharacterPos = Node("RivalMark", cast, V(RivalLaneX, 0, StartMarkZ)).Transform;
        spawner.playerMainStartPos = Node("StartMark", cast, V(0, 0, StartMarkZ)).Transform;
        return cast;
    }
}
