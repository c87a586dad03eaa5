using System.Numerics;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// Where a judge sits at the desk, for the shapes of theirs that never move: placed in the judge's
/// own axes but hung on the desk, so that every chair merges with the desk into one.
/// </summary>
internal readonly record struct JudgeSeat(SceneObject Desk, Vec3 At, float Yaw)
{
    public void Shape(ShapeKind shape, Vec3 size, Vec3 offset, Rgba color, float gloss, Vec3? euler = null, float glow = 0f)
    {
        Quaternion turn = EulerMath.ToQuaternion(new Vec3(0, Yaw, 0));
        Vec3 turned = (euler ?? Vec3.Zero) + new Vec3(0, Yaw, 0);
        SceneKit.Shape(Desk, shape, size, At + EulerMath.Rotate(turn, offset), color, gloss, glow, euler: turned);
    }
}
