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

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent => SceneObject.Parent?.Transform;

    public int ChildCount => SceneObject.Children.Count;

    public Transform GetChild(int index) => SceneObject.Children[index].Transform;

    public Vec3 LocalPosition { get; set; }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => _localRotation = Quaternion.Normalize(value);
    }

    public Vec3 LocalEulerAngles
    {
        get => EulerMath.FromQuaternion(_localRotation);
        set => _localRotation = EulerMath.ToQuaternion(value);
    }

    public Quaternion Rotation
    {
        get => Parent is { } p ? Quaternion.Normalize(p.Rotation * _localRotation) : _localRotation;
        set => LocalRotation = Parent is { } p ? Quaternion.Inverse(p.Rotation) * value : value;
    }

    public Vec3 EulerAngles
    {
        get => EulerMath.FromQuaternion(Rotation);
        set => Rotation = EulerMath.ToQuaternion(value);
    }

    public Vec3 Position
    {
        get => Parent is { } p ? p.TransformPoint(LocalPosition) : LocalPosition;
        set => LocalPosition = Parent is { } p ? p.InverseTransformPoint(value) : value;
    }

    public Vec3 Forward => EulerMath.Rotate(Rotation, Vec3.Forward);

    /// <summary>Moves by v turned by the current world rotation: v is given in the object's own axes.</summary>
    public void Translate(Vec3 v) => Position += EulerMath.Rotate(Rotation, v);

    public Vec3 TransformPoint(Vec3 local) => Position + EulerMath.Rotate(Rotation, local);

    public Vec3 InverseTransformPoint(Vec3 world) => EulerMath.Rotate(Quaternion.Inverse(Rotation), world - Position);

    /// <summary>The object-to-world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position.ToNumerics());
}
