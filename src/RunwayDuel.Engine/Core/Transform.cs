using System.Numerics;
using RunwayDuel.Engine.Mathematics;

namespace RunwayDuel.Engine.Core;

/// <summary>
/// Position and rotation of one scene object, local to its parent. World values are derived on
/// every read by walking up the parents, which is cheap at this game's scene sizes and never stale.
/// </summary>
public sealed class Transform
{
    private Quaternion _localRotation = Quaternion.Identity;
    private Vec3 _localPosition;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent => SceneObject.Parent?.Transform;

    public int ChildCount => SceneObject.Children.Count;

    public Transform GetChild(int index) => SceneObject.Children[index].Transform;

    public Vec3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Version++;
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            Version++;
        }
    }

    public Vec3 LocalEulerAngles
    {
        get => EulerMath.FromQuaternion(_localRotation);
        set
        {
            _localRotation = EulerMath.ToQuaternion(value);
            Version++;
        }
    }

    /// <summary>Goes up with every change of the local position or rotation, so a value derived from them can tell it is still current.</summary>
    internal long Version { get; private set; }

    public Quaternion Rotation
    {
        get
        {
            GetWorld(out _, out Quaternion rotation);
            return rotation;
        }

        set => LocalRotation = Parent is { } p ? Quaternion.Inverse(p.Rotation) * value : value;
    }

    public Vec3 EulerAngles
    {
        get => EulerMath.FromQuaternion(Rotation);
        set => Rotation = EulerMath.ToQuaternion(value);
    }

    public Vec3 Position
    {
        get
        {
            GetWorld(out Vec3 position, out _);
            return position;
        }

        set
        {
            if (Parent is { } p)
            {
                p.GetWorld(out Vec3 parentPosition, out Quaternion parentRotation);
                LocalPosition = EulerMath.Rotate(Quaternion.Inverse(parentRotation), value - parentPosition);
            }
            else
            {
                LocalPosition = value;
            }
        }
    }

    public Vec3 Forward => EulerMath.Rotate(Rotation, Vec3.Forward);

    /// <summary>Moves by v turned by the current world rotation: v is given in the object's own axes.</summary>
    public void Translate(Vec3 v)
    {
        GetWorld(out Vec3 position, out Quaternion rotation);
        Position = position + EulerMath.Rotate(rotation, v);
    }

    public Vec3 TransformPoint(Vec3 local)
    {
        GetWorld(out Vec3 position, out Quaternion rotation);
        return position + EulerMath.Rotate(rotation, local);
    }

    public Vec3 InverseTransformPoint(Vec3 world)
    {
        GetWorld(out Vec3 position, out Quaternion rotation);
        return EulerMath.Rotate(Quaternion.Inverse(rotation), world - position);
    }

    /// <summary>
    /// World position and rotation in one walk up the parents: each level's rotation is the
    /// normalised product of its parent's and its own, its position the parent's plus its own
    /// turned by the parent's rotation, the same sums as reading either value on its own.
    /// </summary>
    internal void GetWorld(out Vec3 position, out Quaternion rotation)
    {
        if (Parent is { } p)
        {
            p.GetWorld(out Vec3 parentPosition, out Quaternion parentRotation);
            position = parentPosition + EulerMath.Rotate(parentRotation, LocalPosition);
            rotation = Quaternion.Normalize(parentRotation * _localRotation);
        }
        else
        {
            position = LocalPosition;
            rotation = _localRotation;
        }
    }

    /// <summary>The object-to-world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position.ToNumerics());
}
