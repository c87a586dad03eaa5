using System.Numerics;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Events;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Finale;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Rendering;

/// <summary>
/// A cosmetic layer over the game camera for the moments it has no shot of its own: the main
/// menu, the last stretch of the walk onto the stage, and the verdict up to the end card. It
/// learns those moments from the game's events and eases the view toward its shots and back;
/// the rest of the time the picture is the game camera's, and the camera itself is never moved.
/// Times are on the clock it is given, the host's own.
/// </summary>
public sealed class ShowDirector
{
    /// <summary>After Play the view glides from the menu's shot into the game camera while the player closes in on the start.</summary>
    public const double MenuToWalkSeconds = 2.4;

    public const double ApproachSeconds = 1.5;
    public const double VerdictSeconds = 0.45;
    public const double WinnerSeconds = 0.9;

    /// <summary>How long after the verdict the kick, or the cry, gives way to the judges' reactions.</summary>
    public const double KickHeldSeconds = 1.9;

    public const double CryHeldSeconds = 1.2;

    private readonly Func<double> _clock;
    private readonly List<(double At, ShotKind Kind, double Blend)> _cues = [];
    private readonly List<JudgeAnimation> _judges = [];
    private int _segments = -1;
    private int _dashLines;
    private bool _playerWon = true;

    public ShowDirector(Func<double> clock)
    {
        _clock = clock;
    }

    public void Listen(EventHub events)
    {
        // A host that joins once the level is loaded starts from its menu all the same.
        if (events.TryGetLast(out LevelLoaded loaded))
        {
            Hear(loaded);
        }

        events.Subscribe<LevelLoaded>(Hear);
        events.Subscribe<ScreenShown>(Hear);
        events.Subscribe<RunwayLaidOut>(Hear);
        events.Subscribe<PickScored>(_ => DashLineLeft());
        events.Subscribe<PickMissed>(_ => DashLineLeft());
        events.Subscribe<ShowStarted>(Hear);
        events.Subscribe<VerdictGiven>(Hear);
    }

    public void Hear(LevelLoaded loaded)
    {
        _cues.Clear();
        _segments = -1;
        _dashLines = 0;
        _playerWon = true;
        Cue(ShotKind.Menu, 0);
    }

    public void Hear(RunwayLaidOut laidOut) => _segments = laidOut.Segments;

    public void Hear(ScreenShown shown)
    {
        switch (shown.Screen)
        {
            case GameScreen.StyleMeters:
                Cue(ShotKind.Game, MenuToWalkSeconds);
                break;
            case GameScreen.Win or GameScreen.Lose:
                Cue(ShotKind.Winner, WinnerSeconds);
                break;
        }
    }

    public void Hear(ShowStarted started)
    {
        // The finale's first shot is the game camera's own, cut to as the models reach the finish.
        if (started.Model == Walker.Rival)
        {
            Cue(ShotKind.Game, 0);
        }
    }

    public void Hear(VerdictGiven verdict)
    {
        _playerWon = verdict.PlayerWins;
        Cue(verdict.PlayerWins ? ShotKind.Kick : ShotKind.Cry, VerdictSeconds);
        Cue(ShotKind.Judges, 0, verdict.PlayerWins ? KickHeldSeconds : CryHeldSeconds);
    }

    /// <summary>The shot on screen at <paramref name="now"/>: the last one cued by then, and how far it has blended in from the one before.</summary>
    public Shot ShotAt(double now)
    {
        int current = -1;
        for (int i = 0; i < _cues.Count && _cues[i].At <= now; i++)
        {
            current = i;
        }

        if (current < 0)
        {
            return new Shot(ShotKind.Game, ShotKind.Game, 1f);
        }

        (double at, ShotKind kind, double blend) = _cues[current];
        ShotKind from = current > 0 ? _cues[current - 1].Kind : kind;
        float t = blend <= 0 ? 1f : (float)Math.Clamp((now - at) / blend, 0, 1);
        return new Shot(kind, from, t * t * (3f - (2f * t)));
    }

    /// <summary>The view to draw the scene from now, or null for the game camera's own.</summary>
    public CameraView? ViewFor(Scene scene, float aspect)
    {
        Shot shot = ShotAt(_clock());
        if (shot.IsGameCamera || Subjects(scene, shot) is not { } subjects)
        {
            return null;
        }

        CameraView to = ShotFraming.For(shot.Kind, subjects, aspect, _playerWon);
        return shot.Blend >= 1f ? to : CameraView.Blend(ShotFraming.For(shot.From, subjects, aspect, _playerWon), to, shot.Blend);
    }

    private void DashLineLeft()
    {
        _dashLines++;
        if (_dashLines == _segments)
        {
            Cue(ShotKind.Approach, ApproachSeconds);
        }
    }

    private void Cue(ShotKind kind, double blend, double after = 0)
    {
        double at = _clock() + after;
        int place = _cues.Count;
        while (place > 0 && _cues[place - 1].At > at)
        {
            place--;
        }

        _cues.Insert(place, (at, kind, blend));
    }

    /// <summary>The models and judges where they are this frame; null while there is no game camera or no models to frame.</summary>
    private StageSubjects? Subjects(Scene scene, Shot shot)
    {
        if (SceneRenderer.GameView(scene) is not { } game
            || scene.FindObjectOfType<CharacterManager>() is not { IsAlive: true } player
            || scene.FindObjectOfType<NpcController>() is not { IsAlive: true } rival)
        {
            return null;
        }

        Vector3? judges = null;
        if (shot.Kind == ShotKind.Judges || shot.From == ShotKind.Judges)
        {
            judges = JudgesMiddle(scene);
        }

        return new StageSubjects(Feet(player), HeadOf(player), Feet(rival), HeadOf(rival), judges, game);
    }

    private Vector3? JudgesMiddle(Scene scene)
    {
        _judges.Clear();
        scene.CollectObjectsOfType(_judges);
        Vector3 sum = Vector3.Zero;
        int count = 0;
        foreach (JudgeAnimation judge in _judges)
        {
            if (judge.Head is { } head)
            {
                sum += head.Position.ToNumerics();
                count++;
            }
        }

        return count > 0 ? sum / count : null;
    }

    private static Vector3 Feet(Component model) => model.Transform.Position.ToNumerics();

    private static Vector3 HeadOf(Component model)
    {
        Transform[] bones = model.GetComponent<ModelAnimation>()?.Bones ?? [];
        int head = (int)BodyBone.Head;
        return head < bones.Length ? bones[head].Position.ToNumerics() + new Vector3(0f, 0.12f, 0f) : Feet(model) + new Vector3(0f, 1.62f, 0f);
    }
}
