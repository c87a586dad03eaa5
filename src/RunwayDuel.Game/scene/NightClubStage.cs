/*
 * Dresses the hall through the given SetBuilder, taking positions from its measurements so that
 * the decor follows the hall's length and width. Wall neon comes first, then mirror balls,
 * loudspeakers and beams, mostly mirrored through a side factor of -1 or 1.
 */
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Game.Looks;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// A club at night: neon tubes along the black walls, mirror balls over the runway, stacks of
/// loudspeakers at both ends, and coloured beams cutting through the haze over the crowd.
/// </summary>
internal static class NightClubStage
{
    private static readonly Rgba Pink = Rgba.FromHex(0xFF2DA6);
    private static readonly Rgba Cyan = Rgba.FromHex(0x1FD1F9);
    private static readonly Rgba Violet = Rgba.FromHex(0x9B5CFF);

    public static void Dress(SetBuilder set)
    {
        // Holds the tubes' centres 0.12 inside the wall; at 0.09 thick they stay clear of its
        // surface.
        float wall = set.HallHalfWidth - 0.12f;
        float from = set.EntranceZ + 1f;
        float to = set.FarZ - 0.5f;
        float length = to - from;
        float middle = (from + to) / 2f;
        foreach (float side in new[] { -1f, 1f })
        {
            set.Neon(V(0.09f, 0.09f, length), V(side * wall, 2.4f, middle), Pink);
            set.Neon(V(0.09f, 0.09f, length), V(side * wall, 7.2f, middle), Cyan);
        }

        // Upright tubes between them, and a zigzag in each bay.
        int bay = 0;
        // Uprights span 2.5 to 7.1, just between the long tubes at 2.4 and 7.2. The zigzag runs
        // from z + 1.2 to z + 6, ending before the next bay at z + 7.5.
        for (float z = set.EntranceZ + 6f; z < set.FarZ - 3f; z += 7.5f, bay++)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                set.Neon(V(0.08f, 4.6f, 0.08f), V(side * wall, 4.8f, z), bay % 2 == 0 ? Violet : Pink);
                for (int k = 0; k < 4; k++)
                {
                    float z0 = z + 1.2f + (k * 1.2f);
                    float y0 = k % 2 == 0 ? 4.2f : 5.4f;
                    float y1 = k % 2 == 0 ? 5.4f : 4.2f;
                    float rise = (y1 - y0) / 1.2f;
                    float angle = MathF.Atan(rise) * 180f / MathF.PI;
                    // For k = 0 the tube climbs 1.2 over 1.2, giving 45° and a length of about
                    // 1.7. The angle is negated because a positive turn about x would lower the
                    // far end.
                    set.Neon(V(0.07f, 0.07f, 1.7f), V(side * wall, (y0 + y1) / 2f, z0 + 0.6f), bay % 2 == 0 ? Cyan : Violet, V(-angle, 0, 0));
                }
            }
        }

        // The height is subtracted from the rig's, so both 2.4s must change together. With a
        // runway end of 60, balls hang at 7.5, 22.5, 37.5 and 52.5.
        for (float z = 7.5f; z < set.RunwayEndZ - 4f; z += RunwayTemplates.SegmentLength)
        {
            set.Piece(SetPiece.MirrorBall, V(1.1f, 2.4f, 1.1f), V(0, StageDecor.RigHeight - 2.4f, z));
        }

        set.Piece(SetPiece.MirrorBall, V(1.5f, 2.2f, 1.5f), V(0, StageDecor.RigHeight - 2.2f, set.RunwayEndZ + 2f));
        foreach (float side in new[] { -1f, 1f })
        {
            set.Piece(SetPiece.Speakers, V(1.3f, 2.6f, 0.9f), V(side * 3.7f, 0f, -15.2f), yaw: side < 0 ? 20f : -20f, tint: Cyan);
            // These yaws are the entrance pair's 20° toe-in turned about: 180 - 20 and 180 + 20.
            set.Piece(SetPiece.Speakers, V(1.3f, 2.2f, 0.9f), V(side * 5.4f, set.FloorTop, set.RunwayEndZ + 9.5f), yaw: side < 0 ? 160f : 200f, tint: Pink);
        }

        // Beams from the rig swept out over the crowd on both sides.
        int beam = 0;
        // Left beams lean forward by 4 and right ones back by 4, in opposite colours that swap at
        // each step.
        for (float z = -4f; z < set.RunwayEndZ; z += 15f, beam++)
        {
            Rgba color = (beam % 2 == 0 ? Pink : Cyan).WithAlpha(46);
            set.Beam(V(-4.6f, StageDecor.RigHeight - 0.3f, z), V(-7.5f, set.TopStepY, z + 4f), 2.6f, color);
            set.Beam(V(4.6f, StageDecor.RigHeight - 0.3f, z + 7f), V(7.5f, set.TopStepY, z + 3f), 2.6f, (beam % 2 == 0 ? Cyan : Pink).WithAlpha(46));
        }
    }
}
