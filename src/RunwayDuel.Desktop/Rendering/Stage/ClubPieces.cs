/*
 * Builds night club props by adding parts, glows and neon lines to the caller's KitBuilder, each
 * sized to a box that stands on y = 0 and is centred on x and z. The public methods do not depend
 * on one another and keep no state between calls. MirrorBall is the only one that needs a mesh of
 * its own: FacetedBall makes a ball of diameter 1 at the origin, which is then scaled and moved
 * into place. It is also the only one that draws from the caller's Random.
 */
using System.Numerics;
using Raylib_cs;

namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>The night club's pieces: mirror balls, loudspeaker stacks and neon tubes.</summary>
internal static class ClubPieces
{
    private static readonly Color Mirror = new(214, 218, 228, 255);
    private static readonly Color Cabinet = new(22, 22, 28, 255);
    private static readonly Color Cone = new(44, 44, 52, 255);
    private static readonly Color Trim = new(150, 152, 164, 255);
    private static readonly Color[] Sparkle = [new(255, 255, 255, 200), new(255, 120, 220, 170), new(120, 230, 255, 170)];

    /// <summary>A faceted ball of mirrors on a cord from the top of its box, a few facets catching the light.</summary>
    public static void MirrorBall(KitBuilder kit, Vector3 size, Random random)
    {
        // The ball takes its size from the narrower horizontal side and rests at the bottom of the
        // box, so the box must be taller than this diameter for the cord to run down to it.
        float diameter = MathF.Min(size.X, size.Z) * 0.9f;
        var center = new Vector3(0, diameter / 2f, 0);
        kit.Rod(new Vector3(0, size.Y, 0), center + new Vector3(0, diameter / 2f, 0), 0.02f, Trim, 0.5f, shape: KitShapes.Wire);
        // Scaling comes before the move, so that the centre is not scaled along with the ball.
        kit.Part(FacetedBall(8, 14), Matrix4x4.CreateScale(diameter) * Matrix4x4.CreateTranslation(center), Mirror, KitBuilder.Chrome);
        for (int i = 0; i < 9; i++)
        {
            float azimuth = (float)random.NextDouble() * MathF.Tau;
            // Gives -1.1 to 1.1 radians, which keeps the sparkles away from the two poles.
            float elevation = ((float)random.NextDouble() - 0.5f) * 2.2f;
            var onBall = new Vector3(MathF.Cos(elevation) * MathF.Sin(azimuth), MathF.Sin(elevation) * 0.9f, MathF.Cos(elevation) * MathF.Cos(azimuth));
            // At the equator a glow sits 0.52 diameters from the centre, just beyond the surface
            // at 0.5. Nine glows over three colours give three of each.
            kit.Glow(center + (onBall * diameter * 0.52f), diameter * (0.35f + ((float)random.NextDouble() * 0.3f)), Sparkle[i % Sparkle.Length]);
        }
    }

    /// <summary>Cabinets stacked to the box's height, their cones facing +z, a lit strip along the top.</summary>
    public static void Speakers(KitBuilder kit, Vector3 size, Color led)
    {
        // The count is rounded and the height is then shared out, so the stack fills the box
        // exactly: a height of 2.5 gives two cabinets of 1.25. A box of 0.5 rounds to zero, and
        // the Max keeps one cabinet.
        int cabinets = Math.Max(1, (int)MathF.Round(size.Y / 1.1f));
        float height = size.Y / cabinets;
        float front = size.Z / 2f;
        for (int c = 0; c < cabinets; c++)
        {
            float bottom = c * height;
            // Taking 0.04 off the height while keeping the centre leaves a dark gap of that size
            // between cabinets.
            kit.Box(new Vector3(size.X, height - 0.04f, size.Z), new Vector3(0, bottom + (height / 2f), 0), Cabinet, 0.5f);
            bool big = c == 0;
            // The bottom cabinet gets one large cone and the others two small ones side by side.
            // The limit of 0.7 of the height keeps a cone inside a wide, low cabinet.
            float cone = MathF.Min(size.X * (big ? 0.62f : 0.36f), height * 0.7f);
            int across = big ? 1 : 2;
            for (int i = 0; i < across; i++)
            {
                float x = across == 1 ? 0f : (i - 0.5f) * size.X * 0.46f;
                var at = new Vector3(x, bottom + (height / 2f), front);
                // The trim, cone and cap reach 0.02, 0.03 and 0.05 ahead of the front. Each
                // narrower disc must stand further out than the wider one behind it, or it would
                // be hidden.
                kit.Rod(at - new Vector3(0, 0, 0.03f), at + new Vector3(0, 0, 0.02f), cone * 1.08f, Trim, 0.8f);
                kit.Rod(at, at + new Vector3(0, 0, 0.03f), cone, Cone, 0.3f);
                kit.Rod(at, at + new Vector3(0, 0, 0.05f), cone * 0.3f, Trim, 0.8f);
            }
        }

        kit.NeonLine(new Vector3(-size.X * 0.46f, size.Y - 0.06f, front + 0.02f), new Vector3(size.X * 0.46f, size.Y - 0.06f, front + 0.02f), 0.04f, led);
    }

    /// <summary>A tube along the longest side of its box.</summary>
    public static void NeonTube(KitBuilder kit, Vector3 size, Color color)
    {
        var middle = new Vector3(0, size.Y / 2f, 0);
        // Ties go to x first and then to y, so a cube gets a tube along x.
        Vector3 half = size.X >= size.Y && size.X >= size.Z ? new Vector3(size.X / 2f, 0, 0)
            : size.Y >= size.Z ? new Vector3(0, size.Y / 2f, 0) : new Vector3(0, 0, size.Z / 2f);
        // The shortest side sets the thickness, with a floor of 0.03 so that a flat box still
        // gives a visible tube.
        float diameter = MathF.Max(0.03f, MathF.Min(MathF.Min(size.X, size.Y), size.Z));
        kit.NeonLine(middle - half, middle + half, diameter, color);
    }

    /// <summary>A ball of flat facets, each its own four corners, so that every facet flashes on its own.</summary>
    private static Rendering.Geometry.ShapeGeometry FacetedBall(int rings, int segments)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>();
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                // The corners run top left, top right, bottom right, bottom left as seen from
                // outside. In the first and last ring two of them meet at a pole, so one of the
                // facet's two triangles has no area.
                Vector3[] corners = [At(r, s), At(r, s + 1), At(r + 1, s + 1), At(r + 1, s)];
                // The ball is centred on the origin, so the sum of the corners points straight out
                // through the facet. Giving all four the same normal keeps the shading flat, which
                // is why facets cannot share vertices.
                Vector3 normal = Vector3.Normalize(corners[0] + corners[1] + corners[2] + corners[3]);
                // Must be read before the corners are added. Indices are 16 bit and each facet
                // uses four vertices, so rings times segments must stay within 16384; 8 by 14 uses
                // 448 vertices.
                int first = positions.Count;
                foreach (Vector3 corner in corners)
                {
                    positions.Add(corner);
                    normals.Add(normal);
                }

                // Wound to face out: the same order the rings and segments run in, seen from outside.
                indices.AddRange([(ushort)first, (ushort)(first + 2), (ushort)(first + 1), (ushort)first, (ushort)(first + 3), (ushort)(first + 2)]);
            }
        }

        return new Rendering.Geometry.ShapeGeometry([.. positions], [.. normals], [.. indices]);

        Vector3 At(int ring, int segment)
        {
            (float sinPolar, float cosPolar) = MathF.SinCos(MathF.PI * ring / rings);
            (float sinAround, float cosAround) = MathF.SinCos(MathF.Tau * segment / segments);
            // Ring 0 is the top pole and the last ring the bottom one; the factor 0.5 gives a
            // diameter of 1.
            return new Vector3(sinPolar * sinAround, cosPolar, sinPolar * cosAround) * 0.5f;
        }
    }
}
