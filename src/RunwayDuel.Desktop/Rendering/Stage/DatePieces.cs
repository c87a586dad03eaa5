/*
 * Builds garden decorations as parts added to the caller's KitBuilder, each proportioned from its
 * box, with y = 0 at the bottom and x = z = 0 in the middle. The three planted pieces share Bloom,
 * which makes one flower; FlowerPot reaches it through Flowers, which scatters blooms over a dome.
 * They mix the caller's bloom colour with the fixed Blooms palette and draw from the caller's
 * Random. Some draws happen only on one branch, so adding or moving one changes everything placed
 * after it for the same seed. StringLights uses no randomness.
 */
using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>The garden's pieces: strands of lights, pots of flowers, flowering hedges and arches wound with flowers.</summary>
internal static class DatePieces
{
    private static readonly Color Wire = new(40, 36, 40, 255);
    private static readonly Color Leaf = new(70, 128, 66, 255);
    private static readonly Color DarkLeaf = new(48, 100, 52, 255);
    private static readonly Color Clay = new(186, 100, 66, 255);
    private static readonly Color Heart = new(255, 222, 120, 255);
    private static readonly Color Painted = new(246, 242, 240, 255);
    private static readonly Color[] Blooms = [new(240, 96, 140, 255), new(255, 196, 214, 255), new(255, 250, 250, 255), new(250, 150, 110, 255), new(190, 140, 230, 255)];

    /// <summary>A wire sagging across its box from its top corners, a warm bulb every half metre.</summary>
    public static void StringLights(KitBuilder kit, Vector3 size, Color bulb)
    {
        // The width must be above zero, since the curve divides by this half.
        float half = size.X / 2f;
        const int points = 24;
        var wire = new Vector3[points];
        for (int i = 0; i < points; i++)
        {
            float t = i / (float)(points - 1);
            float x = (t - 0.5f) * size.X;

            // A hanging chain's curve, its lowest point at the box's bottom.
            float sag = (MathF.Cosh(x / half * 1.4f) - 1f) / (MathF.Cosh(1.4f) - 1f);
            wire[i] = new Vector3(x, size.Y * sag, 0f);
        }

        kit.Part(Loft.Tube(wire, [.. wire.Select(_ => 0.012f)], kit.Sides(4)), Wire, 0.3f);
        // Counts the gaps, not the bulbs: the loop includes both ends, so a width of 4 gives 7
        // gaps and 8 bulbs.
        int bulbs = Math.Max(2, (int)(size.X / 0.55f));
        var glow = new Color(bulb.R, bulb.G, bulb.B, (byte)120);
        for (int b = 0; b <= bulbs; b++)
        {
            // Turns the bulb's number into a position along the wire's points, whose whole part
            // picks a stretch and whose fraction places the bulb within it.
            float t = b / (float)bulbs * (points - 1);
            // The last bulb lands exactly on the final point. The clamp keeps it in the last
            // stretch with a fraction of 1, where wire[i + 1] would otherwise run past the array.
            int i = Math.Min((int)t, points - 2);
            Vector3 at = Vector3.Lerp(wire[i], wire[i + 1], t - i) - new Vector3(0, 0.06f, 0);
            kit.Sphere(new Vector3(0.09f, 0.11f, 0.09f), at, bulb, 0.4f, 1f, KitShapes.Bead);
            kit.Glow(at, 0.55f, glow);
        }
    }

    /// <summary>A terracotta pot with a bush dotted with flowers of the visual's colour and others.</summary>
    public static void FlowerPot(KitBuilder kit, Vector3 size, Color bloom, Random random)
    {
        float width = MathF.Min(size.X, size.Z);
        float pot = size.Y * 0.42f;
        // The profile lists radius and height from the foot up: a widening wall, a short step out
        // to the lip, and a turn back in at the top.
        kit.Part(Loft.Lathe([new(width * 0.3f, 0f), new(width * 0.42f, pot * 0.9f), new(width * 0.46f, pot * 0.92f), new(width * 0.46f, pot), new(width * 0.4f, pot)], kit.Sides(12)), Clay, 0.3f);
        // The bush is held by the pot's width or by the height left above the pot, whichever is
        // tighter. At width 0.6 and height 1 it is 0.57, set by the width.
        float bush = MathF.Min(width * 0.95f, (size.Y - pot) * 1.2f);
        var middle = new Vector3(0, pot + (bush * 0.4f), 0);
        kit.Sphere(new Vector3(bush, bush * 0.8f, bush), middle, Leaf, 0.2f, 0f, KitShapes.Ball);
        for (int i = 0; i < 3; i++)
        {
            float angle = i * 2.1f;
            kit.Sphere(new Vector3(bush * 0.55f), middle + new Vector3(MathF.Sin(angle) * bush * 0.25f, bush * 0.18f, MathF.Cos(angle) * bush * 0.25f), DarkLeaf, 0.2f, 0f, KitShapes.Ball);
        }

        // The reach is given as half extents, slightly taller than the leaves' own 0.4, so flowers
        // on the crown stand clear of them.
        Flowers(kit, middle, new Vector3(bush * 0.5f, bush * 0.45f, bush * 0.5f), 14, bloom, random);
    }

    /// <summary>A clipped hedge the length of its box with a lumpy top and flowers on its face and crown.</summary>
    public static void Hedge(KitBuilder kit, Vector3 size, Color bloom, Random random)
    {
        kit.Box(new Vector3(size.X, size.Y * 0.8f, size.Z * 0.9f), new Vector3(0, size.Y * 0.4f, 0), DarkLeaf, 0.15f);
        // About one lump per 0.6 of length, and at least one for a short hedge.
        int lumps = Math.Max(1, (int)(size.X / 0.6f));
        for (int i = 0; i < lumps; i++)
        {
            float x = (-size.X / 2f) + ((i + 0.5f) * size.X / lumps);
            float lump = size.Z * (0.85f + ((float)random.NextDouble() * 0.15f));
            // Each lump is 1.3 times as wide as its share of the length, so neighbours overlap and
            // leave no notch down to the flat box.
            kit.Sphere(new Vector3(size.X / lumps * 1.3f, size.Y * 0.4f, lump), new Vector3(x, size.Y * 0.78f, 0), i % 2 == 0 ? Leaf : DarkLeaf, 0.15f, 0f, KitShapes.Ball);
        }

        int flowers = (int)(size.X * 6f);
        for (int f = 0; f < flowers; f++)
        {
            // The box's face is at 0.45 of the depth and the flowers at 0.46, just in front of it.
            // They go on the +z side only, between 0.35 and 0.95 of the height.
            var at = new Vector3(((float)random.NextDouble() - 0.5f) * size.X * 0.96f, size.Y * (0.35f + ((float)random.NextDouble() * 0.6f)), size.Z * 0.46f);
            Bloom(kit, at, random.NextDouble() < 0.5 ? bloom : Blooms[random.Next(Blooms.Length)]);
        }
    }

    /// <summary>Two posts and a round top wound with leaves and flowers, across its box.</summary>
    public static void FlowerArch(KitBuilder kit, Vector3 size, Color bloom, Random random)
    {
        float radius = size.X * 0.45f;
        // The height where the posts end and the half circle begins, chosen so the arch peaks at
        // size.Y. The box must be taller than 0.45 of its width for the posts to have any length.
        float spring = size.Y - radius;
        var path = new List<Vector3>();
        for (int i = 0; i <= 6; i++)
        {
            path.Add(new Vector3(-radius, spring * i / 6f, 0));
        }

        // Runs from 1 to 15 because angles 0 and pi are the tops of the posts, already supplied by
        // the loops on either side. Including them would repeat points and leave stretches of no
        // length in the tube.
        for (int i = 1; i < 16; i++)
        {
            float angle = MathF.PI * i / 16f;
            path.Add(new Vector3(-radius * MathF.Cos(angle), spring + (radius * MathF.Sin(angle)), 0));
        }

        for (int i = 6; i >= 0; i--)
        {
            path.Add(new Vector3(radius, spring * i / 6f, 0));
        }

        kit.Part(Loft.Tube(path, [.. path.Select(_ => 0.06f)], kit.Sides(6)), Painted, 0.4f);
        // The 7 + 15 + 7 points make 28 stretches, each with three leaves and, four times in five,
        // a flower in front of its middle.
        for (int i = 0; i < path.Count - 1; i++)
        {
            for (int k = 0; k < 3; k++)
            {
                Vector3 at = Vector3.Lerp(path[i], path[i + 1], (float)random.NextDouble()) + new Vector3(((float)random.NextDouble() - 0.5f) * 0.12f, ((float)random.NextDouble() - 0.5f) * 0.12f, ((float)random.NextDouble() - 0.5f) * 0.2f);
                kit.Sphere(new Vector3(0.16f, 0.12f, 0.16f), at, k == 0 ? DarkLeaf : Leaf, 0.2f, 0f, KitShapes.Bead);
            }

            if (random.NextDouble() < 0.8)
            {
                Vector3 at = Vector3.Lerp(path[i], path[i + 1], 0.5f) + new Vector3(0, 0, 0.1f);
                Bloom(kit, at, random.NextDouble() < 0.5 ? bloom : Blooms[random.Next(Blooms.Length)]);
            }
        }
    }

    private static void Flowers(KitBuilder kit, Vector3 middle, Vector3 reach, int count, Color bloom, Random random)
    {
        for (int f = 0; f < count; f++)
        {
            float around = (float)random.NextDouble() * MathF.Tau;
            // Stops at 1.3 radians, short of straight up, and never goes below level, so the
            // flowers cover only the upper half.
            float up = (float)random.NextDouble() * 1.3f;
            var direction = new Vector3(MathF.Cos(up) * MathF.Sin(around), MathF.Sin(up), MathF.Cos(up) * MathF.Cos(around));
            // Reach multiplies each axis separately, which squashes the dome to the bush's shape.
            // Every third flower takes a palette colour: 5 of 14, leaving 9 in the caller's.
            Bloom(kit, middle + (direction * reach), f % 3 == 0 ? Blooms[random.Next(Blooms.Length)] : bloom);
        }
    }

    /// <summary>A flower: a ring of petals round a golden heart.</summary>
    private static void Bloom(KitBuilder kit, Vector3 at, Color petals)
    {
        kit.Sphere(new Vector3(0.13f, 0.1f, 0.13f), at, petals, 0.25f, 0.05f, KitShapes.Bead);
        // The heart is shifted up and towards +z so that it shows through the petals from the
        // front; at their centre it would be buried.
        kit.Sphere(new Vector3(0.05f), at + new Vector3(0, 0.03f, 0.03f), Heart, 0.3f, 0.1f, KitShapes.Bead);
    }
}
