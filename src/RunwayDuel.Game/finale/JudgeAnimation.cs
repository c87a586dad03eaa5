using System.Numerics;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Outfits;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Game.Finale;

/// <summary>
/// Plays one seated judge every frame, after the game has moved the signs: the head turns to the
/// model on show, the right hand keeps hold of the judge's sign wherever it glides, and once the
/// verdict has fallen (and the signs are gone) the judge reacts in a way of their own, which
/// depends on whether the player won. It is cosmetic: it turns the judge's own bones and shows
/// one expression and the resting or the moving left arm, and changes nothing else in the game.
/// </summary>
public sealed class JudgeAnimation : Component, ILateFrameUpdate
{
    public const float UpperArmLength = 0.27f;
    public const float ForeArmLength = 0.27f;

    /// <summary>Where the hand grips the sign's pole, below the middle of its plate.</summary>
    public const float GripBelowPlate = 0.36f;

    /// <summary>Head turns beyond this (either way, from the chest) are left to the chest.</summary>
    public const float HeadTurnLimit = 70f;


    private const float LookRate = 5f;
    private const float DegreesToRadians = MathF.PI / 180f;

    private float _clock;
    private float _verdictAt = float.NaN;
    private bool _playerWon;
    private float _turn;
    private JudgeFace _shown = (JudgeFace)(-1);

    public Transform? Torso { get; set; }

    public Transform? Head { get; set; }

    public Transform? UpperArmL { get; set; }

    public Transform? ForeArmL { get; set; }

    /// <summary>The left arm as it rests on the desk, shapes on the chest: shown until the verdict, when the arm's bones come out to react.</summary>
    public MeshVisual[] RestingArm { get; set; } = [];

    public Transform? UpperArmR { get; set; }

    public Transform? ForeArmR { get; set; }

    /// <summary>
    /// Each expression's mouth and brows, shapes on the head in <see cref="JudgeFace"/> order; one
    /// shows at a time, the others clear, so the whole face is drawn with the head.
    /// </summary>
    public MeshVisual[][] Faces { get; set; } = [];

    /// <summary>The sign this judge holds up in the right hand.</summary>
    public SignsController? Sign { get; set; }

    /// <summary>Where the hands rest on the desk when they hold nothing, in the judge's own axes.</summary>
    public Vec3 DeskRest { get; set; } = new(0.16f, 0.79f, 0.36f);

    public JudgeReaction OnWin { get; set; }

    public JudgeReaction OnLoss { get; set; }

    /// <summary>Seconds this judge's reaction runs ahead of the others', so the panel never moves as one.</summary>
    public float Beat { get; set; }

    /// <summary>The reaction being played, or null before the verdict.</summary>
    public JudgeReaction? Reacting => float.IsNaN(_verdictAt) ? null : _playerWon ? OnWin : OnLoss;

    public JudgeFace Face { get; private set; }

    public void OnLateFrame()
    {
        if (Torso is null || Head is null)
        {
            return;
        }

        _clock += FrameTime;
        if (float.IsNaN(_verdictAt) && FinishPlatformController.instance is { passedCharacter: > 1 })
        {
            // The same comparison the finale made a moment ago: a tie goes to the player.
            _verdictAt = _clock;
            _playerWon = (CharacterOutfitManager.instance?.getScorevalue() ?? 0) >= (NpcOutfitController.instance?.getOutfitScore() ?? 0);
        }

        float since = float.IsNaN(_verdictAt) ? -1f : _clock - _verdictAt + Beat;
        JudgeReaction? reaction = Reacting;
        Look(since, reaction);
        Arms(since, reaction);
        ShowFace(reaction switch
        {
            null => Sign is { popUp: true } raised && raised.SceneObject.ActiveInHierarchy ? JudgeFace.Smile : JudgeFace.Neutral,
            JudgeReaction.Applaud or JudgeReaction.ThumbsUp or JudgeReaction.HandOnHeart => JudgeFace.Smile,
            JudgeReaction.Cheer => JudgeFace.Cheer,
            JudgeReaction.PoliteClap => JudgeFace.Neutral,
            _ => JudgeFace.Frown,
        });
    }

    /// <summary>
    /// The model the panel watches: the one posing, the player's on its way in and after the verdict.
    /// </summary>
    private Vec3? Watched()
    {
        if (FinishPlatformController.instance is { characterModel.Length: > 1 } finale)
        {
            int shown = finale.passedCharacter is 0 && !Character.canWalk ? 0 : 1;
            Character model = finale.characterModel[shown];
            if (model.IsAlive)
            {
                return model.Transform.Position + new Vec3(0, 1.45f, 0);
            }
        }

        return CharacterManager.instance is { IsAlive: true } player ? player.Transform.Position + new Vec3(0, 1.45f, 0) : null;
    }

    private void Look(float since, JudgeReaction? reaction)
    {
        float goal = _turn;
        float pitch = 0f;
        if (Watched() is { } target)
        {
            Vec3 local = Transform.InverseTransformPoint(target) - Torso!.LocalPosition - Head!.LocalPosition;
            goal = Math.Clamp(MathF.Atan2(local.x, local.z) / DegreesToRadians, -150f, 150f);
            pitch = Math.Clamp(-MathF.Atan2(local.y, MathF.Sqrt((local.x * local.x) + (local.z * local.z))) / DegreesToRadians, -20f, 20f);
        }

        _turn += (goal - _turn) * (1f - MathF.Exp(-LookRate * FrameTime));

        // The chest takes what the neck cannot, and a little more, so the judge leans into a look.
        float chest = Math.Clamp(_turn * 0.35f, -45f, 45f);
        float neck = Math.Clamp(_turn - chest, -HeadTurnLimit, HeadTurnLimit);
        float roll = 0f;
        switch (reaction)
        {
            case JudgeReaction.HeadShake when since >= 0f:
                neck += 18f * MathF.Sin(since * MathF.Tau * 1.6f) * Fade(since, 3.5f);
                pitch += 6f;
                break;
            case JudgeReaction.ThumbsUp when since >= 0f:
                pitch += 9f * MathF.Max(0f, MathF.Sin(since * MathF.Tau * 1.4f));
                break;
            case JudgeReaction.HandOnHeart when since >= 0f:
                roll = 11f * Ease(since / 0.6f);
                break;
            case JudgeReaction.Cheer when since >= 0f:
                pitch -= 12f * Ease(since / 0.4f);
                break;
        }

        Torso!.LocalRotation = Quaternion.CreateFromYawPitchRoll(chest * DegreesToRadians, 0f, 0f);
        Head!.LocalRotation = Quaternion.CreateFromYawPitchRoll(neck * DegreesToRadians, pitch * DegreesToRadians, roll * DegreesToRadians);
    }

    private void Arms(float since, JudgeReaction? reaction)
    {
        var restLeft = new Vec3(-DeskRest.x, DeskRest.y, DeskRest.z);
        if (reaction is not { } r || since < 0f)
        {
            // The hand grips the pole where it leaves the desk while the sign still rises out of it.
            Vec3 right = DeskRest;
            if (Sign is { } sign && sign.SceneObject.ActiveInHierarchy)
            {
                Vec3 grip = Transform.InverseTransformPoint(sign.Transform.Position - new Vec3(0, GripBelowPlate, 0));
                right = grip with { y = MathF.Max(grip.y, DeskRest.y) };
            }

            Reach(UpperArmR, ForeArmR, 1f, right);
            Reach(UpperArmL, ForeArmL, -1f, restLeft);
            return;
        }

        if (UpperArmL is { } animated && !animated.SceneObject.ActiveSelf)
        {
            animated.SceneObject.SetActive(true);
            foreach (MeshVisual resting in RestingArm)
            {
                resting.Color = resting.Color.WithAlpha(0);
            }
        }

        float into = Ease(since / 0.45f);
        (Vec3 left, Vec3 rightHand) = Pose(r, since);
        Reach(UpperArmR, ForeArmR, 1f, Vec3.Lerp(DeskRest, rightHand, into));
        Reach(UpperArmL, ForeArmL, -1f, Vec3.Lerp(restLeft, left, into));
    }

    /// <summary>Where each hand is in a reaction, in the judge's own axes, <paramref name="t"/> seconds into it.</summary>
    private static (Vec3 Left, Vec3 Right) Pose(JudgeReaction reaction, float t)
    {
        switch (reaction)
        {
            case JudgeReaction.Applaud:
            case JudgeReaction.PoliteClap:
                bool polite = reaction is JudgeReaction.PoliteClap;
                float rate = polite ? 1.3f : 2.6f;
                float apart = 0.035f + ((polite ? 0.06f : 0.1f) * MathF.Abs(MathF.Sin(t * MathF.PI * rate)));
                float height = polite ? 0.93f : 1.03f;
                return (new Vec3(-apart, height, 0.34f), new Vec3(apart, height, 0.34f));
            case JudgeReaction.Cheer:
                float wave = 0.07f * MathF.Sin(t * MathF.Tau * 1.5f);
                return (new Vec3(-0.3f + wave, 1.53f, 0.12f), new Vec3(0.3f + wave, 1.53f, 0.12f));
            case JudgeReaction.ThumbsUp:
                float pump = 0.05f * MathF.Max(0f, MathF.Sin(t * MathF.Tau * 1.4f));
                return (new Vec3(-0.16f, 0.79f, 0.36f), new Vec3(0.12f, 1.17f + pump, 0.42f));
            case JudgeReaction.Shrug:
                float lift = 0.04f * Ease(t / 0.5f) * (1f - Fade(t, 2.5f));
                return (new Vec3(-0.42f, 0.91f + lift, 0.26f), new Vec3(0.42f, 0.91f + lift, 0.26f));
            case JudgeReaction.HandOnHeart:
                return (new Vec3(-0.16f, 0.79f, 0.36f), new Vec3(-0.06f, 0.97f, 0.16f));
            default:
                // Arms folded on the desk while the head does the talking.
                return (new Vec3(0.06f, 0.83f, 0.3f), new Vec3(-0.06f, 0.85f, 0.32f));
        }
    }

    /// <summary>
    /// Two-bone reach from the shoulder toward <paramref name="hand"/> (the judge's own axes), the
    /// elbow bending out to its side and down. A hand out of reach points the straight arm at it.
    /// </summary>
    private void Reach(Transform? upper, Transform? fore, float side, Vec3 hand)
    {
        if (upper is null || fore is null || Torso is null)
        {
            return;
        }

        Quaternion torsoTurn = Torso.LocalRotation;
        Vector3 shoulder = upper.LocalPosition.ToNumerics();
        Vector3 target = Vector3.Transform((hand - Torso.LocalPosition).ToNumerics(), Quaternion.Inverse(torsoTurn)) - shoulder;
        float distance = Math.Clamp(target.Length(), 0.08f, UpperArmLength + ForeArmLength - 0.002f);
        Vector3 along = target.LengthSquared() > 1e-8f ? Vector3.Normalize(target) : -Vector3.UnitY;
        var pole = Vector3.Normalize(new Vector3(side, -1f, -0.35f));
        Vector3 bend = pole - (Vector3.Dot(pole, along) * along);
        bend = bend.LengthSquared() > 1e-6f ? Vector3.Normalize(bend) : Vector3.UnitX * side;
        float a = ((UpperArmLength * UpperArmLength) - (ForeArmLength * ForeArmLength) + (distance * distance)) / (2f * distance);
        float h = MathF.Sqrt(MathF.Max(0f, (UpperArmLength * UpperArmLength) - (a * a)));
        Vector3 elbow = (along * a) + (bend * h);
        Vector3 wrist = along * distance;

        Quaternion upperTurn = FromTo(-Vector3.UnitY, Vector3.Normalize(elbow));
        upper.LocalRotation = upperTurn;
        Vector3 forearm = Vector3.Transform(Vector3.Normalize(wrist - elbow), Quaternion.Inverse(upperTurn));
        fore.LocalRotation = FromTo(-Vector3.UnitY, forearm);
    }

    private void ShowFace(JudgeFace face)
    {
        Face = face;
        if (face == _shown)
        {
            return;
        }

        _shown = face;
        for (int i = 0; i < Faces.Length; i++)
        {
            byte alpha = i == (int)face ? (byte)255 : (byte)0;
            foreach (MeshVisual part in Faces[i])
            {
                part.Color = part.Color.WithAlpha(alpha);
            }
        }
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (dot > 0.99999f)
        {
            return Quaternion.Identity;
        }

        Vector3 axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f)
        {
            axis = Vector3.UnitX;
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    private static float Ease(float t)
    {
        float u = Math.Clamp(t, 0f, 1f);
        return u * u * (3f - (2f * u));
    }

    /// <summary>1 until <paramref name="after"/> seconds, then down to 0 over the next second.</summary>
    private static float Fade(float t, float after) => 1f - Ease(t - after);
}
