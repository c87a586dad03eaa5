using System.Numerics;
using RunwayDuel.Engine.Animation;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Events;
using RunwayDuel.Game.Finale;

namespace RunwayDuel.Game.Runway;

/// <summary>
/// Plays a model's body from its animation parameters: every frame, after the game has moved the
/// model, it picks a state (idle, ready, walk, pose, final idle, cry, walk to the opponent, kick,
/// knocked down), cross-fades to it and turns the rig's bones. It is cosmetic: it never moves the
/// model root and changes no game field, with one exception that is the point of the kick — at
/// the moment of impact it tells the player's model to knock the rival down, once per kick.
/// </summary>
public sealed class ModelAnimation : Component, ILateFrameUpdate
{
    public const float BlendSeconds = 0.25f;
    public const float KickSeconds = 0.8f;
    public const float KickImpactSeconds = 0.35f;
    public const float CrySeconds = 6f;

    /// <summary>A trigger the game sets every frame (the walk to the opponent) counts as held this long after it was last seen.</summary>
    public const float HeldTriggerSeconds = 0.1f;

    /// <summary>The kick trigger keeps coming every frame while the rival is in reach; only a pause this long allows another kick.</summary>
    public const float KickRearmSeconds = 0.5f;

    /// <summary>Below this ground speed (units per second) the model counts as standing.</summary>
    public const float MovingSpeed = 0.2f;

    private const float MovingHoldSeconds = 0.1f;

    // A jump farther than this in one frame is a placement, not a step.
    private const float TeleportDistance = 1f;

    // Exponential turning: most of a turn is done within the blend time.
    private const float TurnRate = 12f;

    private const float DegreesToRadians = MathF.PI / 180f;

    // Working state is made per copy in OnCreate: a template copy would otherwise share these objects.
    private BodyPose? _from;
    private BodyPose? _target;
    private BodyPose? _output;
    private Vec3[] _rest = [];
    private Animator? _animator;
    private bool _isPlayer;
    private CharacterManager? _kicker;
    private PoseRhythm _rhythm;

    private double _clock;
    private bool _hasLastPosition;
    private Vec3 _lastPosition;
    private float _movingFor;
    private double _stateStart;
    private float _blendElapsed;
    private double _poseStart;
    private double _poseUntil = double.NegativeInfinity;
    private double _cryStart;
    private double _cryUntil = double.NegativeInfinity;
    private double _approachUntil = double.NegativeInfinity;
    private double _kickStart = double.NegativeInfinity;
    private double _kickLastSeen = double.NegativeInfinity;
    private bool _impactDone = true;
    private bool _wasDown;
    private double _downStart;
    private bool _facesOther;
    private float _yaw;
    private float _targetYaw;

    /// <summary>The rig's bones in <see cref="BodyBone"/> order, all under the model root; set by the model template.</summary>
    public Transform[] Bones { get; set; } = [];

    public ModelAnimationState State { get; private set; }

    public string StateName => State switch
    {
        ModelAnimationState.Ready => "ready",
        ModelAnimationState.Walk => "walk",
        ModelAnimationState.FinalIdle => "final_idle",
        ModelAnimationState.Pose => "pose",
        ModelAnimationState.WalkToOpponent => "walkToOpponent",
        ModelAnimationState.Cry => "cry",
        ModelAnimationState.Kick => "kick",
        ModelAnimationState.GetKick => "get_kick",
        _ => "idle",
    };

    /// <summary>How far the cross-fade into the current state has come: 0 just switched, 1 fully in it.</summary>
    public float BlendWeight { get; private set; } = 1f;

    /// <summary>Seconds since the current state began.</summary>
    public float StateTime => (float)(_clock - _stateStart);

    /// <summary>Where the legs are in the walk cycle, 0 to 1; it advances only with ground covered.</summary>
    public float WalkPhase { get; private set; }

    public bool IsMoving { get; private set; }

    /// <summary>How often a kick reached its moment of impact (and called the player's kick on the rival).</summary>
    public int KickImpacts { get; private set; }

    /// <summary>
    /// Where <paramref name="anchor"/> (a bone, or anything under the root) sits relative to the model
    /// root in rest pose, whatever the model is doing: for pictures of an item as it is worn.
    /// </summary>
    public Matrix4x4 RestMatrixInModel(Transform anchor)
    {
        Matrix4x4 matrix = Matrix4x4.Identity;
        for (Transform? current = anchor; current is not null && current != Transform; current = current.Parent)
        {
            int bone = Array.IndexOf(Bones, current);
            matrix *= bone >= 0 && bone < _rest.Length
                ? Matrix4x4.CreateTranslation(_rest[bone].ToNumerics())
                : Matrix4x4.CreateFromQuaternion(current.LocalRotation) * Matrix4x4.CreateTranslation(current.LocalPosition.ToNumerics());
        }

        return matrix;
    }

    protected override void OnCreate()
    {
        _animator = GetComponent<Animator>();
        _kicker = GetComponent<CharacterManager>();
        _isPlayer = _kicker is not null;
        _from = new BodyPose();
        _target = new BodyPose();
        _output = new BodyPose();
        _from.Reset();
        _target.Reset();
        _output.Reset();
        _rest = [.. Bones.Select(b => b.LocalPosition)];
        _rhythm = PoseRhythm.From(new Random(StableSeed(SceneObject.Name)));
        _blendElapsed = 0f;
        BlendWeight = 0f;
    }

    public void OnLateFrame()
    {
        if (_animator is null || _output is null || _from is null || _target is null || Bones.Length != BodyBones.Count)
        {
            return;
        }

        float dt = FrameTime;
        _clock += dt;
        float phaseBefore = WalkPhase;
        MeasureMovement(dt);
        bool down = ReadCues();

        ModelAnimationState next = Choose(down);
        if (next != State)
        {
            // Fade from wherever the body is now, even halfway through another fade, so nothing snaps.
            _from.CopyFrom(_output);
            _blendElapsed = 0f;
            _stateStart = _clock;
            State = next;
        }
        else
        {
            _blendElapsed += dt;
        }

        if (State is ModelAnimationState.Walk or ModelAnimationState.WalkToOpponent)
        {
            PublishFootfalls(phaseBefore, WalkPhase);
        }

        if (State == ModelAnimationState.Kick && !_impactDone && _clock - _kickStart >= KickImpactSeconds - 1e-4)
        {
            _impactDone = true;
            KickImpacts++;
            if (_kicker is { IsAlive: true } kicker)
            {
                kicker.kickNpc1();
            }
        }

        Evaluate(_target);
        float u = Math.Clamp(_blendElapsed / BlendSeconds, 0f, 1f);
        BlendWeight = u * u * (3f - (2f * u));
        if (BlendWeight >= 1f)
        {
            _output.CopyFrom(_target);
        }
        else
        {
            _output.Mix(_from, _target, BlendWeight);
        }

        Turn(dt);
        Apply(_output);
    }

    private void MeasureMovement(float dt)
    {
        Vec3 position = Transform.Position;
        if (!_hasLastPosition)
        {
            _lastPosition = position;
            _hasLastPosition = true;
        }

        Vec3 step = EulerMath.Rotate(Quaternion.Inverse(Transform.Rotation), position - _lastPosition);
        _lastPosition = position;
        float distance = MathF.Sqrt((step.x * step.x) + (step.z * step.z));
        if (distance > TeleportDistance)
        {
            distance = 0f;
        }

        float speed = dt > 0f ? distance / dt : 0f;
        _movingFor = speed > MovingSpeed ? MovingHoldSeconds : MathF.Max(0f, _movingFor - dt);
        IsMoving = _movingFor > 0f;
        WalkPhase = (WalkPhase + (distance / PoseLibrary.StrideLength)) % 1f;
    }

    /// <summary>
    /// A leg's heel comes down where its standing half of the cycle begins: the left at phase 0,
    /// the right half a cycle later. A long frame can cover both.
    /// </summary>
    private void PublishFootfalls(float before, float after)
    {
        float end = after < before ? after + 1f : after;
        Walker walker = _isPlayer ? Walker.Player : Walker.Rival;
        for (float strike = 0.5f; strike <= 1.5f; strike += 0.5f)
        {
            if (before < strike && strike <= end)
            {
                Runtime.Events.Publish(new Footfall(walker, strike == 1f ? Foot.Left : Foot.Right));
            }
        }
    }

    /// <returns>Whether the model has been knocked down.</returns>
    private bool ReadCues()
    {
        Animator animator = _animator!;
        if (animator.ConsumeTrigger(AnimationParameters.Grading))
        {
            // Seen again while posing, the pose goes on rather than starting over.
            if (_clock >= _poseUntil)
            {
                _poseStart = _clock;
            }

            _poseUntil = _clock + FinishPlatformController.PoseSeconds;
        }

        if (animator.ConsumeTrigger(AnimationParameters.Cry))
        {
            if (_clock >= _cryUntil)
            {
                _cryStart = _clock;
            }

            _cryUntil = _clock + CrySeconds;
        }

        // Only the player's model walks over and kicks, and only the rival is knocked down; each
        // model reads just its own cues, which keeps a frame's parameter look-ups few.
        if (!_isPlayer)
        {
            bool down = animator.GetBool(AnimationParameters.GetKick);
            if (down && !_wasDown)
            {
                _downStart = _clock;
            }

            _wasDown = down;
            return down;
        }

        if (animator.ConsumeTrigger(AnimationParameters.WalkToOpponent))
        {
            _approachUntil = _clock + HeldTriggerSeconds;
        }

        if (animator.ConsumeTrigger(AnimationParameters.KickAsPlayer))
        {
            if (_clock - _kickLastSeen > KickRearmSeconds)
            {
                _kickStart = _clock;
                _impactDone = false;
            }

            _kickLastSeen = _clock;
        }

        return false;
    }

    private ModelAnimationState Choose(bool down)
    {
        if (down)
        {
            return ModelAnimationState.GetKick;
        }

        if (_clock - _kickStart < KickSeconds)
        {
            return ModelAnimationState.Kick;
        }

        if (_clock < _cryUntil)
        {
            return ModelAnimationState.Cry;
        }

        if (_clock < _approachUntil)
        {
            return ModelAnimationState.WalkToOpponent;
        }

        if (_clock < _poseUntil)
        {
            return ModelAnimationState.Pose;
        }

        Animator animator = _animator!;
        if (animator.GetBool(AnimationParameters.FinalIdle))
        {
            return ModelAnimationState.FinalIdle;
        }

        if (animator.GetBool(AnimationParameters.RunDefault) && animator.GetFloat(AnimationParameters.Time) > 0f)
        {
            return IsMoving ? ModelAnimationState.Walk : ModelAnimationState.Ready;
        }

        return ModelAnimationState.Idle;
    }

    private void Evaluate(BodyPose pose)
    {
        // Looping motions run on the model's own clock, so that switching between them does not restart their rhythm.
        float clock = (float)_clock;
        switch (State)
        {
            case ModelAnimationState.Ready:
                PoseLibrary.Idle(pose, clock, _rhythm, ready: true);
                break;
            case ModelAnimationState.Walk:
                PoseLibrary.Walk(pose, WalkPhase, catwalk: true);
                break;
            case ModelAnimationState.WalkToOpponent:
                PoseLibrary.Walk(pose, WalkPhase, catwalk: false);
                break;
            case ModelAnimationState.Pose:
                PoseLibrary.RunwayPose(pose, (float)(_clock - _poseStart), _rhythm);
                break;
            case ModelAnimationState.FinalIdle:
                PoseLibrary.FinalIdle(pose, clock, _rhythm);
                break;
            case ModelAnimationState.Cry:
                PoseLibrary.Cry(pose, (float)(_clock - _cryStart));
                break;
            case ModelAnimationState.Kick:
                PoseLibrary.Kick(pose, (float)(_clock - _kickStart));
                break;
            case ModelAnimationState.GetKick:
                PoseLibrary.Fall(pose, (float)(_clock - _downStart), _rhythm);
                break;
            default:
                PoseLibrary.Idle(pose, clock, _rhythm, ready: false);
                break;
        }
    }

    /// <summary>
    /// The body turns on the hips, not the root: from the approach on, toward the other model (so the
    /// kick lands on it and the fall goes away from the kicker); before that, straight ahead.
    /// </summary>
    private void Turn(float dt)
    {
        if (State is ModelAnimationState.WalkToOpponent or ModelAnimationState.Kick or ModelAnimationState.GetKick)
        {
            _facesOther = true;
        }

        // Once on the way down, the body keeps the direction it falls in.
        bool steer = _facesOther && !(State == ModelAnimationState.GetKick && _clock - _downStart > 0.2);
        if (steer && OtherModel() is { } other)
        {
            Vec3 local = Transform.InverseTransformPoint(other.Position);
            if ((local.x * local.x) + (local.z * local.z) > 0.01f)
            {
                _targetYaw = MathF.Atan2(local.x, local.z) / DegreesToRadians;
            }
        }

        float delta = ((_targetYaw - _yaw + 540f) % 360f) - 180f;
        _yaw += delta * (1f - MathF.Exp(-TurnRate * dt));
    }

    private Transform? OtherModel()
    {
        Component? other = _isPlayer ? NpcController.instance : CharacterManager.instance;
        return other is { IsAlive: true } ? other.Transform : null;
    }

    private void Apply(BodyPose pose)
    {
        Quaternion facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _yaw * DegreesToRadians);
        Transform hips = Bones[(int)BodyBone.Hips];
        hips.LocalPosition = _rest[(int)BodyBone.Hips] + Vec3.FromNumerics(Vector3.Transform(pose.HipsOffset, facing));
        hips.LocalRotation = facing * pose.Rotations[(int)BodyBone.Hips];
        for (int i = 1; i < Bones.Length; i++)
        {
            Bones[i].LocalRotation = pose.Rotations[i];
        }
    }

    /// <summary>A seed that stays the same from run to run (string hashes do not), different per model.</summary>
    private static int StableSeed(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name)
        {
            hash = (hash ^ c) * 16777619;
        }

        return (int)(hash & 0x7FFFFFFF);
    }
}
