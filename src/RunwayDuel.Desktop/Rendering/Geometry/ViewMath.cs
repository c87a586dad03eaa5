using System.Numerics;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;

namespace RunwayDuel.Desktop.Rendering.Geometry;

/// <summary>
/// Matrices between the game's left-handed world (+x right of a viewer looking along +z) and
/// raylib's right-handed eye space. Matrices returned for raylib are in its layout (translation in
/// the last column); model matrices are built in the game's row-vector convention first.
/// </summary>
public static class ViewMath
{
    /// <summary>
    /// World to eye: the camera's right, up and backward axes become eye x, y and z. From a
    /// left-handed world this is a mirror, so every triangle's winding flips and the pass has to
    /// cull front faces instead of back faces.
    /// </summary>
    public static Matrix4x4 View(Vector3 eye, Quaternion rotation)
    {
        Vector3 right = Vector3.Transform(Vector3.UnitX, rotation);
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return new Matrix4x4(
            right.X, right.Y, right.Z, -Vector3.Dot(right, eye),
            up.X, up.Y, up.Z, -Vector3.Dot(up, eye),
            -forward.X, -forward.Y, -forward.Z, Vector3.Dot(forward, eye),
            0f, 0f, 0f, 1f);
    }

    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), 2f * far * near / (near - far),
            0f, 0f, -1f, 0f);
    }

    /// <summary>A box of eye space, left to right, bottom to top, near to far in front of the eye, onto the whole view.</summary>
    public static Matrix4x4 Orthographic(float left, float right, float bottom, float top, float near, float far) => new(
        2f / (right - left), 0f, 0f, -(right + left) / (right - left),
        0f, 2f / (top - bottom), 0f, -(top + bottom) / (top - bottom),
        0f, 0f, -2f / (far - near), -(far + near) / (far - near),
        0f, 0f, 0f, 1f);

    /// <summary>A visual's object-to-world matrix: its size, turn and offset within the object, then the object's own.</summary>
    public static Matrix4x4 Model(MeshVisual visual, Vector3 meshScale, Matrix4x4 objectWorld)
    {
        Matrix4x4 local = Matrix4x4.CreateScale(meshScale);
        if (visual.EulerAngles != Vec3.Zero)
        {
            local *= Matrix4x4.CreateFromQuaternion(EulerMath.ToQuaternion(visual.EulerAngles));
        }

        local.Translation = visual.Offset.ToNumerics();
        return local * objectWorld;
    }

    /// <summary>From the row-vector convention to raylib's column-vector layout.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);
}
