using System.Numerics;

namespace RunwayDuel.Desktop.Rendering.Geometry;

/// <summary>A sphere test against the view volume, to skip draws that would land off screen.</summary>
public readonly struct ViewFrustum
{
    private readonly Matrix4x4 _view;
    private readonly float _near;
    private readonly float _far;
    private readonly Vector2 _sideNormal;
    private readonly Vector2 _topNormal;

    /// <param name="view">World to eye in raylib's layout (eye looks along -z).</param>
    public ViewFrustum(Matrix4x4 view, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        _view = view;
        _near = near;
        _far = far;
        float halfVertical = fieldOfViewDegrees * MathF.PI / 360f;
        float halfHorizontal = MathF.Atan(MathF.Tan(halfVertical) * aspect);
        _sideNormal = new Vector2(MathF.Cos(halfHorizontal), MathF.Sin(halfHorizontal));
        _topNormal = new Vector2(MathF.Cos(halfVertical), MathF.Sin(halfVertical));
    }

    /// <param name="depth">How far in front of the eye the centre lies, for sorting.</param>
    public bool MayContain(Vector3 center, float radius, out float depth)
    {
        float x = (_view.M11 * center.X) + (_view.M12 * center.Y) + (_view.M13 * center.Z) + _view.M14;
        float y = (_view.M21 * center.X) + (_view.M22 * center.Y) + (_view.M23 * center.Z) + _view.M24;
        depth = -((_view.M31 * center.X) + (_view.M32 * center.Y) + (_view.M33 * center.Z) + _view.M34);
        if (depth + radius < _near || depth - radius > _far)
        {
            return false;
        }

        // Distance outside each slanted side plane: positive means beyond it.
        return (MathF.Abs(x) * _sideNormal.X) - (depth * _sideNormal.Y) <= radius
            && (MathF.Abs(y) * _topNormal.X) - (depth * _topNormal.Y) <= radius;
    }
}
