/*
 * Builds beach scenery by adding coloured parts to the KitBuilder the caller passes in; the
 * methods return nothing and the class holds only fixed colours. Each piece is laid out in its own
 * frame, with the ground at y = 0 and the middle at x = z = 0, and takes its proportions from the
 * size of its box. The four builders are independent and can be called in any order. Palm and
 * Parasol also draw from the caller's Random, so the number and order of their draws decide the
 * shape that a given seed yields. Only Parasol changes the kit's placement, and it puts it back
 * before returning.
 */
using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>The beach's pieces: palms, parasols, bamboo torches and the lifeguard tower.</summary>
internal static class BeachPieces
{
    private static readonly Color Bark = new(139, 107, 74, 255);
    private static readonly Color BarkRing = new(104, 78, 52, 255);
    private static readonly Color[] Leaves = [new(62, 142, 58, 255), new(47, 122, 50, 255), new(86, 156, 64, 255)];
    private static readonly Color Bamboo = new(200, 161, 101, 255);
    private static readonly Color Flame = new(255, 170, 70, 255);
    private static readonly Color FlameGlow = new(255, 140, 50, 150);
    private static readonly Color Painted = new(242, 240, 234, 255);
    private static readonly Color Lifeguard = new(222, 52, 46, 255);
    private static readonly Color Planks = new(176, 138, 96, 255);

    /// <summary>A ringed trunk leaning and curving up to a crown of drooping fronds, with coconuts.</summary>
    public static void Palm(KitBuilder kit, Vector3 size, Random random)
    {
        // Thicknesses were proportioned for a palm 3.4 wide, so this factor is 1 at that width and
        // 2 at 6.8. Height comes from size.Y alone.
        float scale = size.X / 3.4f;
        float trunk = size.Y * 0.84f;
        float lean = (0.25f + ((float)random.NextDouble() * 0.25f)) * scale;
        float heading = (float)random.NextDouble() * MathF.Tau;
        var leanTo = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
        const int rings = 9;
        var spine = new Vector3[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float t = i / (float)rings;
            // The power of 1.7 keeps the foot nearly upright and puts most of the bend near the
            // crown: halfway up, the trunk has moved only about 0.31 of its lean. The last point
            // carries the full lean, and the crown hangs from it.
            spine[i] = (leanTo * (lean * MathF.Pow(t, 1.7f))) + (Vector3.UnitY * (trunk * t));
        }

        // A ring of bark per stretch, a little proud at its foot, in two alternating shades.
        for (int i = 0; i < rings; i++)
        {
            float t = i / (float)rings;
            // Each ring starts wider than the one below it ends, which makes the step between
            // them. At scale 1 the first ring runs from 0.224 to 0.184 and the second starts again
            // at about 0.215.
            float radius = (0.2f - (0.07f * t)) * scale;
            kit.Part(Loft.Tube([spine[i], spine[i + 1]], [radius * 1.12f, radius * 0.92f], kit.Sides(7)), i % 2 == 0 ? Bark : BarkRing, 0.1f);
        }

        Vector3 top = spine[rings];
        kit.Sphere(new Vector3(0.5f, 0.4f, 0.5f) * scale, top, new Color(92, 96, 48, 255), 0.1f);
        // Steps of 2.1 radians are close to a third of a turn, so the three coconuts spread evenly
        // round the underside of the crown.
        for (int i = 0; i < 3; i++)
        {
            (float sin, float cos) = MathF.SinCos((i * 2.1f) + heading);
            kit.Sphere(new Vector3(0.22f) * scale, top + (new Vector3(sin * 0.2f, -0.22f, cos * 0.2f) * scale), new Color(110, 78, 40, 255), 0.2f);
        }

        // Next(3) gives 0 to 2, so there are 9 to 11 fronds.
        int fronds = 9 + random.Next(3);
        for (int f = 0; f < fronds; f++)
        {
            // Even spacing with up to 0.3 radians of jitter. The jitter is less than the smallest
            // gap, 0.57 at 11 fronds, so neighbours keep their order. The room below must be
            // measured along this final angle.
            float angle = (f * MathF.Tau / fronds) + ((float)random.NextDouble() * 0.3f);
            var outward = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            // Out to the box's side, less the trunk's lean that way.
            float room = (size.X / 2f) - MathF.Max(0f, Vector3.Dot(leanTo, outward) * lean) - (0.2f * scale);
            // With size.X = 3.4 and a lean of 0.5, a frond pointing along the lean has 1.7 - 0.5 -
            // 0.2 = 1.0 of room, and one pointing away has 1.5. The Max above stops a frond on the
            // far side from gaining length from the lean.
            float length = room * (0.85f + ((float)random.NextDouble() * 0.15f));
            float rise = 0.35f + ((float)random.NextDouble() * 0.25f);
            const int points = 8;
            var frond = new Vector3[points];
            var widths = new float[points];
            for (int p = 0; p < points; p++)
            {
                float s = p / (float)(points - 1);
                // The rise term lifts the frond at first and the squared term then pulls it down.
                // With a rise of 0.35 it peaks about a sixth of the way out and its tip ends 0.7
                // of its length below the crown.
                frond[p] = top + (outward * (length * s)) + (Vector3.UnitY * (length * ((rise * s) - (1.05f * s * s))));
                // The sine is zero at both ends and the power of 0.7 moves the widest point
                // inward, to about 37% of the way out. The added 0.02 keeps the base and the tip
                // from shrinking to nothing.
                widths[p] = scale * 0.5f * MathF.Sin(MathF.PI * MathF.Pow(s, 0.7f)) + 0.02f;
            }

            // Outward is horizontal and of unit length, so this cross product is a level unit
            // vector and cannot collapse to zero.
            Vector3 across = Vector3.Cross(Vector3.UnitY, outward);
            kit.Part(Loft.Strip(frond, widths, across, fold: 0.45f), Leaves[f % Leaves.Length], 0.25f);
        }
    }

    /// <summary>A striped canopy on a leaning pole.</summary>
    public static void Parasol(KitBuilder kit, Vector3 size, Color stripe, Random random)
    {
        float tiltAngle = 0.05f + ((float)random.NextDouble() * 0.07f);
        // The tilt about z comes first and the turn about y then swings it to a random heading. In
        // the other order the pole would always lean the same way.
        Matrix4x4 tilt = Matrix4x4.CreateRotationZ(tiltAngle) * Matrix4x4.CreateRotationY((float)random.NextDouble() * MathF.Tau);
        Matrix4x4 placement = kit.Placement;
        // System.Numerics multiplies row vectors, so the left matrix acts first: the parasol tilts
        // about its own foot and is then placed in the scene. The saved placement has to be
        // restored at the end, or the caller's next parts would lean too.
        kit.Placement = tilt * placement;
        float height = size.Y;
        // The tilt carries the top sideways by height times its sine, and the canopy gives up that
        // much. At height 2, width 2 and tilt 0.1 the radius is about 0.8. The width must exceed
        // about 0.24 of the height for the radius to stay positive at the steepest tilt of 0.12.
        float radius = (size.X / 2f) - (height * MathF.Sin(tiltAngle));
        kit.Rod(Vector3.Zero, new Vector3(0, height, 0), 0.05f, Painted, 0.4f);
        var apex = new Vector3(0, height, 0);
        // Keep this even: the colours alternate by index, so an odd count would put two striped
        // panels side by side where the circle closes.
        const int panels = 8;
        for (int p = 0; p < panels; p++)
        {
            float a0 = p * MathF.Tau / panels;
            float a1 = (p + 1) * MathF.Tau / panels;
            Vector3 rim0 = new(MathF.Sin(a0) * radius, height - (0.42f * radius), MathF.Cos(a0) * radius);
            Vector3 rim1 = new(MathF.Sin(a1) * radius, height - (0.42f * radius), MathF.Cos(a1) * radius);
            Color color = p % 2 == 0 ? stripe : Painted;
            // Points up and out, away from a spot on the pole 1.2 radii below the apex.
            Vector3 outward = Vector3.Normalize(((rim0 + rim1) / 2f) - new Vector3(0, height - (1.2f * radius), 0));
            Func<float, float, Vector3> panel = (u, v) =>
            {
                // Here u runs along the rim and v from the apex down to it. The sag below is zero
                // on all four borders, so neighbouring panels still meet along their ribs; it is
                // deepest in the middle, at 0.06 of the radius.
                Vector3 edge = Vector3.Lerp(rim0, rim1, u);
                Vector3 point = Vector3.Lerp(apex, edge, v);

                // The cloth sags a little between its ribs.
                float sag = MathF.Sin(MathF.PI * u) * MathF.Sin(MathF.PI * v) * 0.06f * radius;
                return point - (Vector3.UnitY * sag);
            };
            kit.Part(Loft.Sheet(3, 3, panel, outward), color, 0.2f);
            // The same surface again, facing the other way, for the underside of the cloth.
            kit.Part(Loft.Sheet(3, 3, panel, -outward), color, 0.1f);
        }

        kit.Sphere(new Vector3(0.08f), apex + new Vector3(0, 0.03f, 0), Painted, 0.5f);
        kit.Placement = placement;
    }

    /// <summary>A bamboo pole with its nodes, a cup and a flame with its glow.</summary>
    public static void Torch(KitBuilder kit, Vector3 size)
    {
        // Only this height follows the box. Thicknesses and the offsets of the cup, flame and glow
        // are fixed, and size.X and size.Z are not read.
        float top = size.Y * 0.86f;
        kit.Rod(Vector3.Zero, new Vector3(0, top, 0), 0.07f, Bamboo, 0.3f);
        for (int i = 1; i <= 3; i++)
        {
            // Nodes sit at a quarter, a half and three quarters of the pole, leaving both ends
            // bare.
            float y = top * i / 4f;
            kit.Rod(new Vector3(0, y - 0.02f, 0), new Vector3(0, y + 0.02f, 0), 0.085f, new Color(150, 112, 62, 255), 0.3f);
        }

        // The half turn about x must come before the lift, or it would swing the cup below the
        // ground.
        kit.Part(KitShapes.Pyramid, Matrix4x4.CreateScale(0.17f, 0.16f, 0.17f) * Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0, top + 0.06f, 0), new Color(96, 70, 42, 255), 0.2f);
        kit.Sphere(new Vector3(0.12f, 0.26f, 0.12f), new Vector3(0, top + 0.22f, 0), Flame, 0.2f, 1f);
        kit.Glow(new Vector3(0, top + 0.24f, 0), 0.95f, FlameGlow);
    }

    /// <summary>A hut on stilts with a red roof and a ladder, facing +z.</summary>
    public static void LifeguardTower(KitBuilder kit, Vector3 size)
    {
        // The plan is square: size.X serves for depth as well, and size.Z is not read.
        float w = size.X;
        float deck = size.Y * 0.52f;
        float half = w * 0.4f;
        foreach (float x in new[] { -1f, 1f })
        {
            foreach (float z in new[] { -1f, 1f })
            {
                // The legs splay, standing at 1.15 of the half width on the ground and 0.85 under
                // the deck.
                kit.Rod(new Vector3(x * half * 1.15f, 0, z * half * 1.15f), new Vector3(x * half * 0.85f, deck, z * half * 0.85f), 0.11f, Painted, 0.3f);
            }

            kit.Rod(new Vector3(x * half, 0.3f, -half), new Vector3(x * half * 0.9f, deck - 0.2f, half * 0.9f), 0.06f, Painted, 0.3f);
        }

        kit.Box(new Vector3(w * 0.9f, 0.12f, w * 0.9f), new Vector3(0, deck, 0), Planks, 0.2f);
        float hut = size.Y * 0.3f;
        kit.Box(new Vector3(w * 0.66f, hut, w * 0.66f), new Vector3(0, deck + (hut / 2f), -0.1f), Painted, 0.3f);
        // The band is 0.02 wider than the hut, so it stands 0.01 proud of each wall and does not
        // share a plane with it.
        kit.Box(new Vector3((w * 0.66f) + 0.02f, 0.16f, (w * 0.66f) + 0.02f), new Vector3(0, deck + (hut * 0.45f), -0.1f), Lifeguard, 0.3f);
        // The front wall lies at 0.33w - 0.1. This pane's back touches it and its front stands
        // 0.04 ahead, covering the red band where the two overlap.
        kit.Box(new Vector3(w * 0.44f, hut * 0.42f, 0.04f), new Vector3(0, deck + (hut * 0.62f), (w * 0.33f) - 0.08f), new Color(40, 60, 80, 255), 0.8f);
        // Deck, hut and roof take 0.52, 0.3 and 0.14 of the height, which adds up to 0.96 of the
        // box.
        kit.Part(KitShapes.Pyramid, Matrix4x4.CreateScale(w * 0.85f, size.Y * 0.14f, w * 0.85f) * Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(0, deck + hut + (size.Y * 0.07f), -0.1f), Lifeguard, 0.3f);

        // The ladder comes down the front.
        float foot = w * 0.48f;
        foreach (float x in new[] { -0.28f, 0.28f })
        {
            kit.Rod(new Vector3(x, 0, foot), new Vector3(x, deck, half), 0.05f, Planks, 0.2f);
        }

        for (int rung = 1; rung < 6; rung++)
        {
            float t = rung / 6f;
            // Rungs are placed on the same slanted line as the rails, at one to five sixths of it,
            // so none lies on the ground or at deck level. Change the rails' ends and these
            // together.
            Vector3 at = Vector3.Lerp(new Vector3(0, 0, foot), new Vector3(0, deck, half), t);
            kit.Rod(at - new Vector3(0.28f, 0, 0), at + new Vector3(0.28f, 0, 0), 0.04f, Planks, 0.2f);
        }

        foreach (float x in new[] { -1f, 1f })
        {
            kit.Rod(new Vector3(x * half, deck + 0.5f, -half), new Vector3(x * half, deck + 0.5f, half), 0.04f, Painted, 0.3f);
        }
    }
}
