using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// The bone objects of one model template, and the way shapes are hung on them: a shape is
/// authored at its model-space place in rest pose and stored relative to its bone, so that it sits
/// exactly there while the model stands at rest and follows the bone when the model moves.
/// </summary>
internal sealed class ModelRig
{
    private const float SeamOverlap = 0.015f;

    /// <summary>A box around the whole figure standing, for culling.</summary>
    private static readonly Vec3 FigureSize = new(0.9f, 1.9f, 0.6f);

    private readonly Transform[] _bones = new Transform[BodyBones.Count];

    /// <summary>Makes the rig under the (not yet placed) template root; every bone rests unturned.</summary>
    public ModelRig(SceneObject root)
    {
        for (int i = 0; i < BodyBones.Count; i++)
        {
            var bone = (BodyBone)i;
            BodyBone? parent = BodyBones.ParentOf(bone);
            SceneObject parentObject = parent is { } p ? _bones[(int)p].SceneObject : root;
            Vec3 parentJoint = parent is { } q ? BodyLayout.Joint(q) : Vec3.Zero;
            _bones[i] = SceneKit.Node(BodyBones.NameOf(bone), parentObject, BodyLayout.Joint(bone) - parentJoint).Transform;
        }
    }

    /// <summary>The bones in <see cref="BodyBone"/> order; a copy, for the animation to hold.</summary>
    public Transform[] Bones => [.. _bones];

    public Transform this[BodyBone bone] => _bones[(int)bone];

    /// <summary>
    /// The visual of a part of the figure that a host draws skinned to this rig (the body, a fitted
    /// garment), on <paramref name="owner"/>, which decides whether it shows. It is placed on the
    /// hips, so that whoever culls it by its anchor finds it where the body is.
    /// </summary>
    public MeshVisual Figure(SceneObject owner, FigureLook look, int variant = 0)
    {
        MeshVisual visual = owner.AddComponent<MeshVisual>();
        visual.Shape = ShapeKind.Box;
        visual.Size = FigureSize;
        visual.Offset = new Vec3(0, BodyLayout.HeadY / 2f - BodyLayout.HipY, 0);
        visual.Color = Rgba.White;
        visual.Look = look;
        visual.LookVariant = variant;
        visual.Bone = this[BodyBone.Hips];
        return visual;
    }

    /// <summary>A shape on <paramref name="owner"/> drawn on <paramref name="bone"/>, at <paramref name="modelOffset"/> in rest pose.</summary>
    public MeshVisual Shape(
        SceneObject owner,
        BodyBone bone,
        ShapeKind shape,
        Vec3 size,
        Vec3 modelOffset,
        Rgba color,
        float gloss = 0.2f,
        float glow = 0f,
        Vec3? euler = null)
    {
        MeshVisual visual = SceneKit.Shape(owner, shape, size, modelOffset - BodyLayout.Joint(bone), color, gloss, glow, euler);
        visual.Bone = this[bone];
        return visual;
    }

    /// <summary>
    /// An upright box or cylinder from <paramref name="topY"/> down to <paramref name="bottomY"/>
    /// (model space) that is cut at the joint height <paramref name="splitY"/> when it spans it, the
    /// part above on <paramref name="upper"/> and the part below on <paramref name="lower"/>, so a
    /// long sleeve bends at the elbow and a trouser leg at the knee instead of poking out.
    /// </summary>
    public void Column(
        SceneObject owner,
        BodyBone upper,
        BodyBone lower,
        float splitY,
        ShapeKind shape,
        float x,
        float z,
        float width,
        float depth,
        float topY,
        float bottomY,
        Rgba color,
        float gloss = 0.2f,
        float glow = 0f)
    {
        if (bottomY >= splitY)
        {
            Shape(owner, upper, shape, new Vec3(width, topY - bottomY, depth), new Vec3(x, (topY + bottomY) / 2f, z), color, gloss, glow);
        }
        else if (topY <= splitY)
        {
            Shape(owner, lower, shape, new Vec3(width, topY - bottomY, depth), new Vec3(x, (topY + bottomY) / 2f, z), color, gloss, glow);
        }
        else
        {
            Shape(owner, upper, shape, new Vec3(width, topY - splitY, depth), new Vec3(x, (topY + splitY) / 2f, z), color, gloss, glow);
            // The lower part reaches a little past the cut so that no gap opens on the outside of a bend.
            float lowerTop = splitY + SeamOverlap;
            Shape(owner, lower, shape, new Vec3(width, lowerTop - bottomY, depth), new Vec3(x, (lowerTop + bottomY) / 2f, z), color, gloss, glow);
        }
    }
}
