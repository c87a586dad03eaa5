using System.Numerics;
using RunwayDuel.Desktop.Rendering.Characters.Bodies;
using RunwayDuel.Desktop.Rendering.Characters.Faces;
using RunwayDuel.Desktop.Rendering.Characters.Garments;
using RunwayDuel.Desktop.Rendering.Characters.Motion;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Runway;

using EngineTransform = RunwayDuel.Engine.Core.Transform;

namespace RunwayDuel.Desktop.Rendering.Characters;

/// <summary>
/// A figure of the scene as the renderer follows it: its rig's bones (found once by name), its
/// style, whether it is the player's, the palette worked out from its bones each frame, and the
/// host's own cosmetic state of it (the face).
/// </summary>
internal sealed class FigureEntry
{
    private readonly EngineTransform[] _bones;

    public FigureEntry(SceneObject root, EngineTransform[] bones, FigureStyle style, bool isPlayer, int seed)
    {
        Root = root;
        _bones = bones;
        Style = style;
        IsPlayer = isPlayer;
        Face = new FaceState(seed);
    }

    public SceneObject Root { get; }

    public FigureStyle Style { get; }

    public bool IsPlayer { get; }

    public FaceState Face { get; }

    public SwingState Swing { get; } = new();

    public Matrix4x4[] Palette { get; } = new Matrix4x4[SkinBones.Count];

    public long LastSeen { get; set; }

    /// <summary>Whether it was last drawn from its coarser meshes, being small on screen.</summary>
    public bool Coarse { get; set; }

    /// <summary>The garments it wears in the frame <see cref="WornFrame"/>, in the order they were met.</summary>
    public List<(GarmentKey Key, GarmentDesign Design)> Worn { get; } = [];

    public long WornFrame { get; set; } = -1;

    /// <summary>The highest heel among what it wears now, metres.</summary>
    public float HeelHeight
    {
        get
        {
            float most = 0f;
            foreach ((_, GarmentDesign design) in Worn)
            {
                most = MathF.Max(most, design.HeelHeight);
            }

            return most;
        }
    }

    /// <summary>The colour of the hairstyle it wears, if any, which its own hair takes on.</summary>
    public Rgba? HairColor
    {
        get
        {
            foreach ((_, GarmentDesign design) in Worn)
            {
                if (design.HairColor is { } color)
                {
                    return color;
                }
            }

            return null;
        }
    }

    /// <summary>The thickest sole among what it wears now, metres.</summary>
    public float SoleThickness
    {
        get
        {
            float most = 0f;
            foreach ((_, GarmentDesign design) in Worn)
            {
                most = MathF.Max(most, design.SoleThickness);
            }

            return most;
        }
    }

    /// <summary>Where the hips are in the world, for culling and sorting.</summary>
    public Vector3 Center => _bones[(int)BodyBone.Hips].Position.ToNumerics();

    /// <summary>The rig's bones under <paramref name="root"/> by their names, or null when one is missing.</summary>
    public static EngineTransform[]? FindBones(SceneObject root)
    {
        var bones = new EngineTransform[BodyBones.Count];
        int found = 0;
        foreach (SceneObject node in root.SelfAndDescendants())
        {
            for (int b = 0; b < BodyBones.Count; b++)
            {
                if (bones[b] is null && node.Name == BodyBones.NameOf((BodyBone)b))
                {
                    bones[b] = node.Transform;
                    found++;
                    break;
                }
            }

            if (found == BodyBones.Count)
            {
                return bones;
            }
        }

        return null;
    }

    /// <summary>
    /// Each skin bone's matrix now times the inverse of its bind matrix; the host's own bones
    /// follow their parents. On heels the whole figure stands higher and each foot points down
    /// about its ankle while its toes bend back to lie on the floor, all of it in the palette only.
    /// </summary>
    private static readonly (int Foot, int Toes)[] FeetAndToes = [((int)BodyBone.FootL, SkinBones.ToesL), ((int)BodyBone.FootR, SkinBones.ToesR)];

    public void UpdatePalette(BindPose bind, float heel, float sole, double time)
    {
        Span<Matrix4x4> world = stackalloc Matrix4x4[SkinBones.FirstSwing];
        for (int b = 0; b < BodyBones.Count; b++)
        {
            world[b] = _bones[b].WorldMatrix;
        }

        (float tilt, float lift) = HeelPose.For(heel);
        Matrix4x4 pointed = Matrix4x4.CreateRotationX(tilt);
        Matrix4x4 flat = Matrix4x4.CreateRotationX(-tilt);
        foreach ((int foot, int toes) in FeetAndToes)
        {
            world[foot] = pointed * world[foot];
            world[toes] = flat * Matrix4x4.CreateTranslation(BindPose.BallOfFoot) * world[foot];
        }

        Matrix4x4 raise = Matrix4x4.CreateTranslation(0f, lift + sole, 0f);
        for (int b = 0; b < SkinBones.FirstSwing; b++)
        {
            Palette[b] = bind.Inverse(b) * world[b] * raise;
        }

        for (int b = SkinBones.FirstSwing; b < SkinBones.Count; b++)
        {
            Palette[b] = Palette[(int)BodyBone.Hips];
        }

        // Each swing bone is its parent moved by how far it lags behind it.
        Swing.Step(Palette, time);
        for (int i = 0; i < SwingBones.All.Length; i++)
        {
            SwingBone bone = SwingBones.All[i];
            Palette[bone.Slot] = Palette[bone.Parent] * Matrix4x4.CreateTranslation(Swing.Lag[i]);
        }
    }
}
