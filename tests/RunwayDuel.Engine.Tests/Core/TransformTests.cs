/*
 * Pins down the conventions by which a Transform turns local values into world values and back.
 * The tests work on plain SceneObjects without a running game, setting one side of the conversion
 * and reading the other. The expected numbers follow from yaw 90 turning the object's forward
 * axis, +Z, to +X and its right axis, +X, to -Z.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Tests.TestSupport;

namespace RunwayDuel.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// The start is (1, 2, 3). At yaw 90 a step of 1 forward adds 1 to x and gives (2, 2, 3), while
    /// a step of 1 to the right takes 1 from z and gives (1, 2, 2).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 1, 2, 4)]
    [InlineData(180, 0, 0, 1, 1, 2, 2)]
    [InlineData(90, 0, 0, 1, 2, 2, 3)]
    [InlineData(90, 1, 0, 0, 1, 2, 2)]
    [InlineData(270, 1, 0, 0, 1, 2, 4)]
    public void Translate_MovesAlongTheObjectsOwnAxes(float yaw, float mx, float my, float mz, float ex, float ey, float ez)
    {
        var model = new SceneObject("model");
        model.Transform.Position = new Vec3(1, 2, 3);
        model.Transform.EulerAngles = new Vec3(0, yaw, 0);

        model.Transform.Translate(new Vec3(mx, my, mz));

        VectorAssert.Near(new Vec3(ex, ey, ez), model.Transform.Position);
    }

    [Fact]
    public void Forward_OfAYaw90Object_IsPlusX()
    {
        var model = new SceneObject("model");
        model.Transform.EulerAngles = new Vec3(0, 90, 0);

        VectorAssert.Near(Vec3.Right, model.Transform.Forward);
    }

    [Fact]
    public void Position_UnderARotatedParent_ConvertsBetweenWorldAndLocal()
    {
        var turntable = new SceneObject("turntable");
        turntable.Transform.Position = new Vec3(10, 0, 0);
        turntable.Transform.EulerAngles = new Vec3(0, 90, 0);
        var mannequin = new SceneObject("mannequin", turntable);

        // The parent's yaw of 90 turns local z 2 into world x 2, so the child stands at (10 + 2,
        // 1, 0).
        mannequin.Transform.LocalPosition = new Vec3(0, 1, 2);
        VectorAssert.Near(new Vec3(12, 1, 0), mannequin.Transform.Position);

        // Seen from the parent the new place is 3 along world +Z. That is the parent's left, hence
        // local x -3.
        mannequin.Transform.Position = new Vec3(10, 0, 3);
        VectorAssert.Near(new Vec3(-3, 0, 0), mannequin.Transform.LocalPosition);

        // Moving the parent keeps the child's local position, so the world position follows: local
        // (-3, 0, 0) now gives (0, 0, 3).
        turntable.Transform.Position = Vec3.Zero;
        VectorAssert.Near(new Vec3(0, 0, 3), mannequin.Transform.Position);
    }

    [Fact]
    public void Rotation_UnderARotatedParent_AppliesTheChildsTurnFirst()
    {
        var turntable = new SceneObject("turntable");
        turntable.Transform.EulerAngles = new Vec3(0, 90, 0);
        var mannequin = new SceneObject("mannequin", turntable);

        // Pitch 30 first tips forward to (0, -0.5, cos 30°), then the parent's yaw swings the z
        // part onto x. The other order would give a different direction.
        mannequin.Transform.LocalEulerAngles = new Vec3(30, 0, 0);
        VectorAssert.SameAngles(new Vec3(30, 90, 0), mannequin.Transform.EulerAngles);
        VectorAssert.Near(new Vec3(MathF.Cos(MathF.PI / 6), -0.5f, 0), mannequin.Transform.Forward);

        // To face world zero the child must cancel the parent's yaw of 90, and -90 reads as 270.
        mannequin.Transform.EulerAngles = Vec3.Zero;
        VectorAssert.SameAngles(new Vec3(0, 270, 0), mannequin.Transform.LocalEulerAngles);
    }

    [Fact]
    public void TransformPoint_AndInverseTransformPoint_UndoEachOther()
    {
        var boom = new SceneObject("boom");
        boom.Transform.Position = new Vec3(-2, 5, 1);
        boom.Transform.EulerAngles = new Vec3(20, 130, 40);
        var point = new Vec3(0.3f, -4, 7);

        VectorAssert.Near(point, boom.Transform.InverseTransformPoint(boom.Transform.TransformPoint(point)));
        // The round trip alone would also pass if both methods did nothing. This line ties
        // TransformPoint to a known result, position plus forward.
        VectorAssert.Near(new Vec3(-2, 5, 1) + boom.Transform.Forward, boom.Transform.TransformPoint(Vec3.Forward));
    }
}
