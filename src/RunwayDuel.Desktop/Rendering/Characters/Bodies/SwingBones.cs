using System.Numerics;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Desktop.Rendering.Characters.Bodies;

/// <summary>
/// The swing bones: points that trail behind a bone of the rig as a hem or a lock of hair trails
/// behind the body, each following its parent with a lag the host works out frame by frame. A
/// vertex given some weight on one moves with its parent plus that share of the lag. Eight go
/// round the hem of a skirt, three across long hair down the back, one for a ponytail.
/// </summary>
internal static class SwingBones
{
    public const int HemCount = 8;

    public static readonly SwingBone[] All = Layout();

    /// <summary>The hem's swing bone at a turn round the body (radians, 0 ahead), and the share of the next one round.</summary>
    public static (int Bone, int Next, float Share) Hem(float around)
    {
        float turns = (around / MathF.Tau * HemCount) % HemCount;
        if (turns < 0f)
        {
            turns += HemCount;
        }

        int k = (int)MathF.Floor(turns);
        return (SkinBones.FirstSwing + k, SkinBones.FirstSwing + ((k + 1) % HemCount), turns - k);
    }

    /// <summary>The swing bone of long hair across the back: left, middle or right, by the side a point lies on.</summary>
    public static int Hair(float x) => SkinBones.FirstSwing + HemCount + (x < -0.04f ? 0 : x > 0.04f ? 2 : 1);

    public static int Ponytail => SkinBones.FirstSwing + HemCount + 3;

    private static SwingBone[] Layout()
    {
        var bones = new List<SwingBone>();
        for (int k = 0; k < HemCount; k++)
        {
            float around = MathF.Tau * k / HemCount;
            var at = new Vector3(MathF.Sin(around) * 0.22f, 0.55f, MathF.Cos(around) * 0.2f);
            bones.Add(new SwingBone(SkinBones.FirstSwing + k, (int)BodyBone.Hips, at, Frequency: 1.1f, Damping: 0.3f, Reach: 0.09f));
        }

        foreach (float x in new[] { -0.07f, 0f, 0.07f })
        {
            bones.Add(new SwingBone(Hair(x), (int)BodyBone.Chest, new Vector3(x, 1.3f, -0.12f), Frequency: 1.6f, Damping: 0.35f, Reach: 0.05f));
        }

        bones.Add(new SwingBone(Ponytail, (int)BodyBone.Head, new Vector3(0f, 1.5f, -0.16f), Frequency: 1.8f, Damping: 0.3f, Reach: 0.06f));
        return [.. bones];
    }
}
