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

    /// <summary>
    /// The camera looks back at the models from in front, which mirrors the lanes on screen: the
    /// player walks on +x so that it shows on the left, under its own meter.
    /// </summary>
    public const float PlayerLaneX = 0.9f;
    public const float RivalLaneX = -0.9f;

    /// <summary>
    /// A long lens, as the photographers at the foot of a runway use: the models stay large from
    /// a distance, and the finale's fixed stand-off of some seven units still frames a posing
    /// model full length over more than half the picture.
    /// </summary>
    public const float FieldOfView = 27f;

    /// <summary>
    /// The walk is seen from in front of the models, midway between the lanes and a little above
    /// their eyes, far enough ahead that both fill about half the picture's height with their feet
    /// clear of the choice panel at the bottom. The height carries over into the finale, whose
    /// glide keeps it.
    /// </summary>
    private static readonly Vec3 CameraOffset = new(PlayerLaneX, -1.62f, -8.4f);

    private static readonly Vec3 CameraAngles = new(7.2f, 180f, 0f);

    private readonly Cards[] _levels;

    // Templates are only ever copied, never changed, so each is made once and serves every load:
    // the two models, and a segment and end platform per concept (they take its colours).
    private readonly Dictionary<string, (SceneObject Segment, SceneObject End)> _runwayTemplates = [];
    private SceneObject? _playerTemplate;
    private SceneObject? _opponentTemplate;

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
        if (!_runwayTemplates.TryGetValue(level.concepttemName, out (SceneObject Segment, SceneObject End) templates))
        {
            templates = (RunwayTemplates.Segment(stage), RunwayTemplates.EndPlatform(stage));
            _runwayTemplates[level.concepttemName] = templates;
        }

        (builder.platformPartObj, builder.endPlatformObj) = templates;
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
        SceneObject camera = Node("Camera", null, playerMark - CameraOffset, CameraAngles);
        camera.AddComponent<SceneCamera>().FieldOfViewDegrees = FieldOfView;
        CamController controller = camera.AddComponent<CamController>();

        // Both finale shots stand on the player's side of the runway, so the judges' desk beyond
        // the player's lane, the player and the rival read left to right in each.
        controller.aiEndPos = V(0.35f, 0, 0);
        controller.playerPos = V(1.2f, 0, 0);
        return camera;
    }

    private SceneObject Cast()
    {
        SceneObject cast = Node("Cast", null);
        PlayersController spawner = cast.AddComponent<PlayersController>();
        spawner.mainCharacterObject = _playerTemplate ??= ModelTemplates.Player();
        spawner.aiCharacterObject = _opponentTemplate ??= ModelTemplates.Opponent();
        spawner.mainCharacterPos = Node("PlayerMark", cast, V(PlayerLaneX, 0, PlayerMarkZ)).Transform;
        spawner.aiCharacterPos = Node("RivalMark", cast, V(RivalLaneX, 0, StartMarkZ)).Transform;
        spawner.playerMainStartPos = Node("StartMark", cast, V(0, 0, StartMarkZ)).Transform;
        return cast;
    }
}
