using System.Numerics;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Outfits;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Game.Finale;

/// <summary>
/// Plays one seated judge every frame, after the game has moved the signs: the chest and head turn
/// to the model on show, the right hand keeps hold of the judge's sign wherever it glides, and once
/// the verdict has fallen (and the signs are gone) the judge reacts in a way of their own, which
/// depends on whether the player won. It is cosmetic: it turns the bones of the judge's own figure
/// and names the face they pull (a host draws it), and changes nothing else in the game.
/// </summary>
public sealed class JudgeAnimation : Component, ILateFrameUpdate
{
    /// <summary>The middle of the palm past the wrist, down the hand: what holds the sign's pole.</summary>
    public const float PalmFromWrist = 0.07f;

    /// <summary>Where the hand grips the sign's pole, below the middle of its plate.</summary>
    public const float GripBelowPlate = 0.36f;

    /// <summary>Head turns beyond this (either way, from the chest) are left to the chest.</summary>
    public const float HeadTurnLimit = 70f;

    /// <summary>Seconds every judge's face shows surprise as the verdict lands, before their own reaction shows in it.</summary>
    public const float SurpriseSeconds = 0.45f;

    private const float LookRate = 5f;
    private const float DegreesToRadians = MathF.PI / 180f;

    private float _clock;
    private float _verdictAt = float.NaN;
    private bool _playerWon;
    private float _turn;
    private JudgeFace? _shown;

    /// <summary>The figure's bones in <see cref="BodyBone"/> order; the legs keep the seated turn they were built with.</summary>
    public Transform[] Bones { get; set; } = [];

    /// <summary>The bone the chest's share of a look turns.</summary>
    public Transform? Torso => Bone(BodyBone.Spine);

    public Transform? Head => Bone(BodyBone.Head);

    public Transform? UpperArmL => Bone(BodyBone.UpperArmL);

    public Transform? ForeArmL => Bone(BodyBone.ForeArmL);

    public Transform? UpperArmR => Bone(BodyBone.UpperArmR);

    public Transform? ForeArmR => Bone(BodyBone.ForeArmR);

    /// <summary>The spine's lean toward the desk, degrees, which every look turns about.</summary>
    public float Lean { get; set; } = 6f;

    /// <summary>The sign this judge holds up in the right hand.</summary>
    public SignsController? Sign { get; set; }

    /// <summary>Where the hands rest on the desk when they hold nothing (the palm's middle), in the judge's own axes.</summary>
    public Vec3 DeskRest { get; set; } = new(0.16f, 0.8f, 0.36f);

    public JudgeReaction OnWin { get; set; }

    public JudgeReaction OnLoss { get; set; }

    /// <summary>Seconds this judge's reaction runs ahead of the others', so the panel never moves as one.</summary>
    public float Beat { get; set; }

    /// <summary>The reaction being played, or null before the verdict.</summary>
    public JudgeReaction? Reacting => float.IsNaN(_verdictAt) ? null : _playerWon ? OnWin : OnLoss;

    public JudgeFace Face { get; private set; }

    /// <summary>Where the middle of a palm is in the world now: the left hand's for a negative side, the right's for a positive one.</summary>
    public Vec3 Palm(float side) =>
        Bone(BodyBones.OnSide(BodyBone.HandL, side)) is { } hand ? hand.TransformPoint(new Vec3(0, -PalmFromWrist, 0)) : Transform.Position;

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
            _ when _clock - _verdictAt < SurpriseSeconds => JudgeFace.Surprise,
            JudgeReaction.Applaud or JudgeReaction.ThumbsUp or JudgeReaction.HandOnHeart => JudgeFace.Smile,
            JudgeReaction.Cheer => JudgeFace.Cheer,
            JudgeReaction.PoliteClap => JudgeFace.Neutral,
            _ => JudgeFace.Frown,
        });
    }

    private Transform? Bone(BodyBone bone) => (int)bone < Bones.Length ? Bones[(int)bone] : null;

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
            // From the neck, which the chest's turn hardly moves, so the aim does not chase itself.
            Vec3 local = Transform.InverseTransformPoint(target) - Transform.InverseTransformPoint(Bone(BodyBone.Neck)!.Position);
            goal = Math.Clamp(MathF.Atan2(local.x, local.z) / DegreesToRadians, -150f, 150f);
            pitch = Math.Clamp(-MathF.Atan2(local.y, MathF.Sqrt((local.x * local.x) + (local.z * local.z))) / DegreesToRadians, -20f, 20f);
        }

        _turn += (goal - _turn) * (1f - MathF.Exp(-LookRate * FrameTime));

        // The chest takes what the neck cannot, and a little more, so the judge leans into a look.
        float chest = Math.Clamp(_turn * 0.35f, -45f, 45f);
        float neck = Math.Clamp(_turn - chest, -HeadTurnLimit, HeadTurnLimit);
        float roll = 0f;
        float lean = Lean;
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
                lean -= 4f * Ease(since / 0.6f);
                break;
            case JudgeReaction.Cheer when since >= 0f:
                pitch -= 12f * Ease(since / 0.4f);
                lean -= 8f * Ease(since / 0.4f);
                break;
            case JudgeReaction.Shrug when since >= 0f:
                roll = -7f * Ease(since / 0.5f) * Fade(since, 2.5f);
                break;
        }

        // The neck takes a third of the head's turn, so the throat bends rather than twists at one joint.
        Torso!.LocalRotation = Quaternion.CreateFromYawPitchRoll(chest * DegreesToRadians, lean * DegreesToRadians, 0f);
        Bone(BodyBone.Neck)!.LocalRotation = Quaternion.CreateFromYawPitchRoll(neck / 3f * DegreesToRadians, -lean * 0.5f * DegreesToRadians, 0f);
        Head!.LocalRotation = Quaternion.CreateFromYawPitchRoll(neck * 2f / 3f * DegreesToRadians, (pitch - (lean * 0.5f)) * DegreesToRadians, roll * DegreesToRadians);
    }

    private void Arms(float since, JudgeReaction? reaction)
    {
        var restLeft = new Vec3(-DeskRest.x, DeskRest.y, DeskRest.z);
        if (reaction is not { } r || since < 0f)
        {
            // The hand grips the pole where it leaves the desk while the sign still rises out of it.
            Vec3 right = DeskRest;
            bool holding = false;
            if (Sign is { } sign && sign.SceneObject.ActiveInHierarchy)
            {
                Vec3 grip = Transform.InverseTransformPoint(sign.Transform.Position - new Vec3(0, GripBelowPlate, 0));
                right = grip with { y = MathF.Max(grip.y, DeskRest.y) };
                holding = grip.y > DeskRest.y;
            }

            // Round the pole the hand lies level, its fingers on across the way the arm reaches.
            Reach(1f, right, holding ? Across(right) : Flat);
            Reach(-1f, restLeft, Flat);
            return;
        }

        float into = Ease(since / 0.45f);
        (Vec3 left, Vec3 rightHand) = Pose(r, since);
        Reach(1f, Vec3.Lerp(DeskRest, rightHand, into), Vector3.Normalize(Vector3.Lerp(Flat, Pointing(r, 1f), into)));
        Reach(-1f, Vec3.Lerp(restLeft, left, into), Vector3.Normalize(Vector3.Lerp(Flat, Pointing(r, -1f), into)));
    }

    /// <summary>Which way a hand's fingers point in a reaction, in the judge's own axes: up to clap or cheer, a fist up for the thumb, across the chest to the heart or folded.</summary>
    private static Vector3 Pointing(JudgeReaction reaction, float side) => Vector3.Normalize(reaction switch
    {
        JudgeReaction.Applaud or JudgeReaction.PoliteClap => new Vector3(-side * 0.35f, 0.8f, 0.5f),
        JudgeReaction.Cheer => new Vector3(side * 0.2f, 1f, 0.1f),
        JudgeReaction.ThumbsUp => side > 0 ? new Vector3(-0.15f, 1f, 0.25f) : Flat,
        JudgeReaction.Shrug => new Vector3(side * 0.8f, 0.1f, 0.6f),
        JudgeReaction.HandOnHeart => side > 0 ? new Vector3(-1f, 0.4f, 0.1f) : Flat,
        _ => new Vector3(-side, 0f, 0.25f),
    });

    /// <summary>A hand lying on the desk points ahead and a little down, its palm on the top.</summary>
    private static readonly Vector3 Flat = Vector3.Normalize(new Vector3(0f, -0.25f, 1f));

    /// <summary>Level, the way from the right shoulder to a place in the judge's own axes.</summary>
    private Vector3 Across(Vec3 place)
    {
        Vector3 shoulder = Transform.InverseTransformPoint(UpperArmR!.Position).ToNumerics();
        Vector3 way = place.ToNumerics() - shoulder;
        way.Y = 0f;
        return way.LengthSquared() > 1e-6f ? Vector3.Normalize(way) : Vector3.UnitZ;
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
                float apart = 0.03f + ((polite ? 0.06f : 0.1f) * MathF.Abs(MathF.Sin(t * MathF.PI * rate)));
                float height = polite ? 0.94f : 1.02f;
                return (new Vec3(-apart, height, 0.34f), new Vec3(apart, height, 0.34f));
            case JudgeReaction.Cheer:
                float wave = 0.07f * MathF.Sin(t * MathF.Tau * 1.5f);
                return (new Vec3(-0.3f + wave, 1.52f, 0.1f), new Vec3(0.3f + wave, 1.52f, 0.1f));
            case JudgeReaction.ThumbsUp:
                float pump = 0.05f * MathF.Max(0f, MathF.Sin(t * MathF.Tau * 1.4f));
                return (new Vec3(-0.16f, 0.8f, 0.36f), new Vec3(0.18f, 1.02f + pump, 0.44f));
            case JudgeReaction.Shrug:
                float lift = 0.04f * Ease(t / 0.5f) * (1f - Fade(t, 2.5f));
                return (new Vec3(-0.3f, 0.9f + lift, 0.36f), new Vec3(0.3f, 0.9f + lift, 0.36f));
            case JudgeReaction.HandOnHeart:
                return (new Vec3(-0.16f, 0.8f, 0.36f), new Vec3(-0.05f, 0.95f, 0.13f));
            default:
                // Arms folded on the desk while the head does the talking.
                return (new Vec3(0.08f, 0.84f, 0.3f), new Vec3(-0.08f, 0.86f, 0.32f));
        }
    }

    /// <summary>
    /// Two-bone reach from the shoulder, in the chest's axes, bringing the middle of the palm to
    /// <paramref name="palm"/> (the judge's own axes), the elbow bending out to its side and down.
    /// With a direction for the hand (the judge's own axes) the wrist bends to point it that way,
    /// else the hand goes on straight from the forearm. A hand out of reach points the straight arm at it.
    /// </summary>
    private void Reach(float side, Vec3 palm, Vector3? handDirection)
    {
        Transform? upper = Bone(BodyBones.OnSide(BodyBone.UpperArmL, side));
        Transform? fore = Bone(BodyBones.OnSide(BodyBone.ForeArmL, side));
        Transform? hand = Bone(BodyBones.OnSide(BodyBone.HandL, side));
        if (upper?.Parent is not { } chest || fore is null || hand is null)
        {
            return;
        }

        float upperLength = fore.LocalPosition.Length;
        float wristLength = hand.LocalPosition.Length;
        Quaternion toChest = Quaternion.Inverse(chest.Rotation) * Transform.Rotation;
        Vector3 shoulder = upper.LocalPosition.ToNumerics();
        Vector3 palmInChest = chest.InverseTransformPoint(Transform.TransformPoint(palm)).ToNumerics();

        // A bent wrist puts the palm a hand's length ahead of the wrist, which the arm reaches instead.
        Vector3 target;
        float foreLength;
        if (handDirection is { } pointing)
        {
            target = palmInChest - (Vector3.Transform(pointing, toChest) * PalmFromWrist) - shoulder;
            foreLength = wristLength;
        }
        else
        {
            target = palmInChest - shoulder;
            foreLength = wristLength + PalmFromWrist;
        }

        float distance = Math.Clamp(target.Length(), 0.08f, upperLength + foreLength - 0.002f);
        Vector3 along = target.LengthSquared() > 1e-8f ? Vector3.Normalize(target) : -Vector3.UnitY;
        var pole = Vector3.Normalize(new Vector3(side, -1f, -0.35f));
        Vector3 bend = pole - (Vector3.Dot(pole, along) * along);
        bend = bend.LengthSquared() > 1e-6f ? Vector3.Normalize(bend) : Vector3.UnitX * side;
        float a = ((upperLength * upperLength) - (foreLength * foreLength) + (distance * distance)) / (2f * distance);
        float h = MathF.Sqrt(MathF.Max(0f, (upperLength * upperLength) - (a * a)));
        Vector3 elbow = (along * a) + (bend * h);
        Vector3 wrist = along * distance;

        Quaternion upperTurn = FromTo(-Vector3.UnitY, Vector3.Normalize(elbow));
        upper.LocalRotation = upperTurn;
        Vector3 forearm = Vector3.Transform(Vector3.Normalize(wrist - elbow), Quaternion.Inverse(upperTurn));
        Quaternion foreTurn = FromTo(-Vector3.UnitY, forearm);
        fore.LocalRotation = foreTurn;
        if (handDirection is { } direction)
        {
            Quaternion armTurn = upperTurn * foreTurn;
            Vector3 inFore = Vector3.Transform(Vector3.Transform(direction, toChest), Quaternion.Inverse(armTurn));
            hand.LocalRotation = FromTo(-Vector3.UnitY, Vector3.Normalize(inFore));
        }
        else
        {
            hand.LocalRotation = Quaternion.Identity;
        }
    }

    private void ShowFace(JudgeFace face)
    {
        Face = face;
        if (face == _shown)
        {
            return;
        }

        _shown = face;
        Runtime.Events.Publish(new JudgeFaceChanged(SceneObject, face));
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
