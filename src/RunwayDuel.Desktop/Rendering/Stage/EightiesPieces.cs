/*
 * Models four stage pieces as parts and glow appended to a KitBuilder. Each method is stateless
 * and works in metres, with the foot at y 0 and the top near size.Y, taking its proportions from
 * size. The kit applies its Placement as each part is appended, so the placement has to be set
 * before a method here is called.
 */
using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>The eighties' pieces: squiggles, chrome balls on plinths, stacked bold shapes and neon palms.</summary>
internal static class EightiesPieces
{
    /// <summary>
    /// This is the ball's colour; the mirror finish comes from the gloss KitBuilder.Chrome.
    /// </summary>
    private static readonly Color Chrome = new(226, 230, 240, 255);
    private static readonly Color Pink = new(249, 66, 158, 255);
    private static readonly Color Yellow = new(249, 212, 35, 255);
    private static readonly Color Teal = new(31, 199, 193, 255);
    private static readonly Color Blue = new(46, 91, 255, 255);
    private static readonly Color Ink = new(22, 20, 28, 255);
    private static readonly Color NeonPink = new(255, 60, 200, 255);
    private static readonly Color NeonTeal = new(40, 240, 230, 255);

    /// <summary>A fat wavy tube standing on edge across its box, in the visual's colour.</summary>
    public static void Squiggle(KitBuilder kit, Vector3 size, Color color)
    {
        // The depth or 12% of the height limits the tube, whichever is tighter: a box 1 high and
        // 0.5 deep gives 0.12, not 0.25.
        float radius = MathF.Min(size.Z / 2f, size.Y * 0.12f);
        const int points = 28;
        var path = new Vector3[points];
        for (int i = 0; i < points; i++)
        {
            float t = i / (float)(points - 1);
            // One and a half sine waves give crest, trough, crest. Taking the radius off the swing
            // keeps the tube's skin inside the box: at height 1 and radius 0.12 the centre line
            // stays between 0.12 and 0.88.
            path[i] = new Vector3((t - 0.5f) * (size.X - (2f * radius)), (size.Y / 2f) + (MathF.Sin(t * MathF.PI * 3f) * ((size.Y / 2f) - radius)), 0);
        }

        kit.Part(Loft.Tube(path, [.. path.Select(_ => radius)], kit.Sides(8), capEnds: true), color, 0.7f);
    }

    /// <summary>A mirror-chrome ball on a plinth of the visual's colour.</summary>
    public static void ChromeBall(KitBuilder kit, Vector3 size, Color plinth)
    {
        float width = MathF.Min(size.X, size.Z);
        float ball = MathF.Min(width * 0.85f, size.Y * 0.5f);
        // The stand takes what the ball leaves, so the ball's top meets size.Y: a 1 by 2 by 1 box
        // gives ball 0.85 and stand 1.15.
        float stand = size.Y - ball;
        kit.Box(new Vector3(width * 0.7f, stand, width * 0.7f), new Vector3(0, stand / 2f, 0), plinth, 0.6f);
        kit.Box(new Vector3(width * 0.78f, 0.06f, width * 0.78f), new Vector3(0, stand - 0.03f, 0), Ink, 0.8f);
        kit.Sphere(new Vector3(ball), new Vector3(0, stand + (ball / 2f), 0), Chrome, KitBuilder.Chrome, 0f, KitShapes.Ball);
    }

    /// <summary>A cylinder, a cube on its corner, a pyramid and a ball stacked at angles, in the bold colours.</summary>
    public static void MemphisTotem(KitBuilder kit, Vector3 size, Color accent)
    {
        float width = MathF.Min(size.X, size.Z);
        float unit = size.Y / 4f;
        kit.Rod(Vector3.Zero, new Vector3(0, unit, 0), width * 0.7f, accent, 0.6f);
        for (int s = 0; s < 6; s++)
        {
            float y = unit * (s + 0.5f) / 6f;
            kit.Box(new Vector3(width * 0.72f, unit / 24f, width * 0.72f), new Vector3(0, y, 0), Ink, 0.5f, turn: Quaternion.CreateFromAxisAngle(Vector3.UnitY, s * 0.4f));
        }

        float cube = MathF.Min(unit, width) * 0.6f;
        // Roll and pitch bring a diagonal almost upright. Half of it is 0.866 of an edge but the
        // centre is only 0.75 above the cylinder, so the lowest corner sinks in and the cube
        // doesn't float.
        kit.Box(new Vector3(cube), new Vector3(0, unit + (cube * 0.75f), 0), Yellow, 0.6f, turn: Quaternion.CreateFromYawPitchRoll(0.6f, 0.62f, 0.78f));
        // Scale, tilt, then move: moving before the tilt would swing the pyramid sideways about
        // the totem's foot.
        kit.Part(KitShapes.Pyramid, Matrix4x4.CreateScale(width * 0.75f, unit * 1.1f, width * 0.75f) * Matrix4x4.CreateRotationZ(0.25f) * Matrix4x4.CreateTranslation(0, (unit * 2f) + (unit * 0.5f), 0), Teal, 0.6f);
        kit.Sphere(new Vector3(MathF.Min(unit, width) * 0.8f), new Vector3(0, (unit * 3.5f) - 0.05f, 0), Pink, 0.8f);
        kit.Rod(new Vector3(-width * 0.4f, unit * 1.2f, 0), new Vector3(width * 0.4f, unit * 1.9f, 0.05f), 0.06f, Blue, 0.6f);
    }

    /// <summary>A palm drawn in neon tubes in the plane facing +z: a curved trunk and five arching fronds.</summary>
    public static void NeonPalm(KitBuilder kit, Vector3 size)
    {
        float height = size.Y;
        Vector3[] trunk = Loft.Curve(Vector3.Zero, new Vector3(size.X * 0.05f, height * 0.4f, 0), new Vector3(size.X * 0.12f, height * 0.72f, 0), kit.Points(6));
        for (int i = 0; i < trunk.Length - 1; i++)
        {
            kit.NeonLine(trunk[i], trunk[i + 1], 0.05f, NeonTeal);
        }

        Vector3 top = trunk[^1];
        // The tighter of the room beside and above the trunk's top sets the reach, so a leaning
        // trunk shortens the fronds on both sides.
        float reach = MathF.Min((size.X / 2f) - MathF.Abs(top.X), height - top.Y) * 0.95f;
        foreach (float angle in new[] { 0.25f, 0.9f, 1.57f, 2.25f, 2.9f })
        {
            // The drop of 0.35 reach leaves the upright frond's tip 0.25 reach above the trunk,
            // while the outermost tips hang below it. The bend lies higher than the tip, which
            // makes the arch.
            var tip = new Vector3(top.X + (MathF.Cos(angle) * reach), top.Y + (MathF.Sin(angle) * reach * 0.6f) - (reach * 0.35f), 0);
            Vector3 bend = new(top.X + (MathF.Cos(angle) * reach * 0.5f), top.Y + (MathF.Sin(angle) * reach * 0.75f), 0);
            Vector3[] frond = Loft.Curve(top, bend, tip, kit.Points(5));
            for (int i = 0; i < frond.Length - 1; i++)
            {
                kit.NeonLine(frond[i], frond[i + 1], 0.045f, NeonPink);
            }
        }
    }
}
