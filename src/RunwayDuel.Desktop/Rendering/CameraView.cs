using System.Numerics;

namespace RunwayDuel.Desktop.Rendering;

/// <summary>
/// Where the scene is seen from: the eye, its turn (in the game's axes, looking along +z turned)
/// and the vertical field of view in degrees. Also how a point of the scene lands on the screen.
/// </summary>
public readonly record struct CameraView(Vector3 Eye, Quaternion Rotation, float FieldOfView)
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>A view turned by yaw and pitch (degrees, the game's Euler order; a positive pitch looks down).</summary>
    public static CameraView Turned(Vector3 eye, float yaw, float pitch, float fieldOfView) =>
        new(eye, Quaternion.CreateFromYawPitchRoll(yaw * DegreesToRadians, pitch * DegreesToRadians, 0f), fieldOfView);

    /// <summary>A view from <paramref name="eye"/> straight at <paramref name="target"/>, kept level.</summary>
    public static CameraView LookingAt(Vector3 eye, Vector3 target, float fieldOfView)
    {
        Vector3 d = target - eye;
        float yaw = MathF.Atan2(d.X, d.Z) / DegreesToRadians;
        float pitch = -MathF.Atan2(d.Y, MathF.Sqrt((d.X * d.X) + (d.Z * d.Z))) / DegreesToRadians;
        return Turned(eye, yaw, pitch, fieldOfView);
    }

    /// <summary>Part of the way from one view to another: the eye along a line, the turn along the shorter arc.</summary>
    public static CameraView Blend(CameraView from, CameraView to, float t)
    {
        if (t <= 0f)
        {
            return from;
        }

        if (t >= 1f)
        {
            return to;
        }

        return new(Vector3.Lerp(from.Eye, to.Eye, t), Quaternion.Slerp(from.Rotation, to.Rotation, t), from.FieldOfView + ((to.FieldOfView - from.FieldOfView) * t));
    }

    /// <summary>Where <paramref name="world"/> lands in a window of the given size; false when it is behind the eye.</summary>
    public bool TryProject(Vector3 world, float width, float height, out Vector2 screen)
    {
        Vector3 d = world - Eye;
        float depth = Vector3.Dot(d, Forward);
        if (depth < 0.05f || width <= 0f || height <= 0f)
        {
            screen = default;
            return false;
        }

        float tan = MathF.Tan(FieldOfView * DegreesToRadians / 2f);
        float x = Vector3.Dot(d, Right) / depth / (tan * width / height);
        float y = Vector3.Dot(d, Up) / depth / tan;
        screen = new Vector2((x + 1f) * 0.5f * width, (1f - y) * 0.5f * height);
        return true;
    }

    /// <summary>How many pixels tall a thing of <paramref name="size"/> units at <paramref name="world"/> looks.</summary>
    public float PixelsTall(Vector3 world, float size, float height)
    {
        float depth = MathF.Max(0.05f, Vector3.Dot(world - Eye, Forward));
        return size / depth / MathF.Tan(FieldOfView * DegreesToRadians / 2f) * 0.5f * height;
    }
}
