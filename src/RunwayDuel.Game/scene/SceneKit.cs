/*
 * Builds scene nodes and attaches mesh shapes to them; the stage code calls Node for a parent,
 * then Shape as often as needed on that same owner.
 */
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Game.Scene;

/// <summary>Small helpers that keep the authored scene readable: make a node, hang a shape on it.</summary>
internal static class SceneKit
{
    /// <summary>
    /// A null localEuler leaves the new node's rotation untouched, and a node is switched off only
    /// after its transform is set.
    /// </summary>
    public static SceneObject Node(string name, SceneObject? parent, Vec3 localPosition = default, Vec3? localEuler = null, bool active = true)
    {
        var node = new SceneObject(name, parent);
        node.Transform.LocalPosition = localPosition;
        if (localEuler is { } euler)
        {
            node.Transform.LocalEulerAngles = euler;
        }

        if (!active)
        {
            node.SetActive(false);
        }

        return node;
    }

    /// <summary>
    /// Each call adds another MeshVisual to the owner. What variant means depends on look: a
    /// SetPiece number for Piece, a StageSet number for Backdrop.
    /// </summary>
    public static MeshVisual Shape(
        SceneObject owner,
        ShapeKind shape,
        Vec3 size,
        Vec3 offset,
        Rgba color,
        float gloss = 0.2f,
        float glow = 0f,
        Vec3? euler = null,
        StageLook? look = null,
        int variant = 0)
    {
        return owner.AddComponent<MeshVisual>().Define(shape, size, offset, color, gloss, glow, euler ?? Vec3.Zero, look, variant);
    }

    public static Vec3 V(float x, float y, float z) => new(x, y, z);
}
