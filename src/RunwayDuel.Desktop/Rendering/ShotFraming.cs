using System.Numerics;

namespace RunwayDuel.Desktop.Rendering;

/// <summary>
/// How each of the director's shots frames its subjects: a point to aim at, the direction to see
/// it from, the distance and lens, and where across the picture the point should land. The
/// runway runs along +z; a yaw of 180 looks back down it at the models' fronts.
/// </summary>
public static class ShotFraming
{
    /// <summary>Where across the picture the winner stands at the end: left of the end card.</summary>
    public const float WinnerAcross = 0.27f;

    private const float DegreesToRadians = MathF.PI / 180f;

    public static CameraView For(ShotKind kind, in StageSubjects subjects, float aspect, bool playerWon)
    {
        Vector3 pair = Vector3.Lerp(subjects.Player, subjects.Rival, 0.5f);
        switch (kind)
        {
            case ShotKind.Menu:
                // The player's model on its own, full length to the right of the menu's card, seen
                // from between the first arch and its mark; the rival waits beside the eye.
                return Aim(subjects.Player + new Vector3(0f, 0.95f, 0f), 176f, 3f, 4.4f, 34f, aspect, 0.66f);
            case ShotKind.Approach:
                // The game camera's own angle pushed in and lowered: the last stretch onto the stage,
                // full length and close, with the screen's left and right kept as they were.
                return Aim(pair + new Vector3(0f, 0.95f, 0f), 186f, 0f, 4.4f, 32f, aspect, 0.5f);
            case ShotKind.Kick:
                // Low and close from the player's side: the walk over, the kick and the fall.
                return Aim(pair + new Vector3(0f, 0.85f, 0f), 195f, -3f, 4.4f, 30f, aspect, 0.5f);
            case ShotKind.Cry:
                // Head and shoulders, from a little to the judges' side so the nearest of them shares the shot.
                return Aim(subjects.PlayerHead - new Vector3(0f, 0.32f, 0f), 170f, 3f, 3f, 28f, aspect, 0.5f);
            case ShotKind.Judges when subjects.Judges is { } judges:
                // From the stage in front of the desk, past the player's shoulder, so the judges look this way.
                return Aim(judges - new Vector3(0f, 0.1f, 0f), 155f, 6f, 3.3f, 30f, aspect, 0.5f);
            case ShotKind.Winner:
                // From the front of the stage on the rival's side of the runway: a winning player has
                // turned to the rival knocked down beside them, and shows three quarters of their
                // face across it, the rival lying to the right under the card; a winning rival
                // faces the stage, the crying player behind the card.
                Vector3 winner = playerWon ? subjects.Player : subjects.Rival;
                return Aim(winner + new Vector3(0f, 0.92f, 0f), 155f, 4f, 5.2f, 28f, aspect, WinnerAcross);
            default:
                return subjects.Game;
        }
    }

    /// <summary>
    /// A view of <paramref name="target"/> from <paramref name="distance"/> away along the turn
    /// given, moved sideways so that the target lands at <paramref name="across"/> of the
    /// picture's width (0.5 is the middle) whatever the window's shape.
    /// </summary>
    public static CameraView Aim(Vector3 target, float yaw, float pitch, float distance, float fieldOfView, float aspect, float across)
    {
        CameraView turned = CameraView.Turned(Vector3.Zero, yaw, pitch, fieldOfView);
        float halfWidth = MathF.Tan(fieldOfView * DegreesToRadians / 2f) * aspect * distance;
        Vector3 eye = target - (turned.Forward * distance) - (turned.Right * (((2f * across) - 1f) * halfWidth));
        return turned with { Eye = eye };
    }
}
