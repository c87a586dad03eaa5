/*
 * Computes the pixels of a tiling texture for a floor or ground look. Paint asks PatternOf for a
 * function from (u, v) to a colour, then samples it at the centre of each pixel and packs the
 * result into bytes. Each pattern method does its setup once, making noise and drawing random
 * numbers, and returns a closure over it that is evaluated per pixel. Distances in the closures
 * are fractions of a repeat or of a tile, so they turn into metres through the Across and Along of
 * SurfaceMaterial; change the two together.
 */
using System.Numerics;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>
/// Paints the pattern of each material once, as a square that tiles seamlessly: RGBA bytes in
/// sRGB, row by row from v = 0. One repeat of the square covers the metres that
/// <see cref="SurfaceMaterial"/> gives, which the patterns are drawn to (planks a plank wide,
/// lanes where lanes go). Every pattern comes from its own seeds and is the same every time.
/// </summary>
public static class SurfacePainter
{
    public const int Size = 256;

    private static readonly Vector3 MemphisPink = Rgb(0xF9429E);
    private static readonly Vector3 MemphisYellow = Rgb(0xF9D423);
    private static readonly Vector3 MemphisTeal = Rgb(0x1FC7C1);
    private static readonly Vector3 MemphisBlue = Rgb(0x2E5BFF);
    private static readonly Vector3 Ink = Rgb(0x16141C);

    /// <summary>
    /// Patterns do not know the size, which sets just how finely they are sampled. Thin lines can
    /// fall between the pixels when it is small.
    /// </summary>
    public static byte[] Paint(SurfaceLook look, int size = Size)
    {
        // Fetched before the loops because it builds the pattern's noise and tables, which would
        // otherwise be made again for each pixel.
        Func<float, float, Vector3> pattern = PatternOf(look);
        byte[] pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Pixel centres keep u and v strictly between 0 and 1, so (int)(u * 4) in a
                // pattern gives 0 to 3. The clamp is needed because shading can overshoot: a
                // bright grain of sand takes red to about 1.03, which would not fit a byte.
                Vector3 color = Vector3.Clamp(pattern((x + 0.5f) / size, (y + 0.5f) / size), Vector3.Zero, Vector3.One);
                int i = ((y * size) + x) * 4;
                // Adding a half before the cast rounds to the nearest step instead of down.
                pixels[i] = (byte)(color.X * 255f + 0.5f);
                pixels[i + 1] = (byte)(color.Y * 255f + 0.5f);
                pixels[i + 2] = (byte)(color.Z * 255f + 0.5f);
                pixels[i + 3] = 255;
            }
        }

        return pixels;
    }

    /// <summary>
    /// A look without an arm gets the dark speckle, as it gets the default measures in
    /// SurfaceMaterial.For. A new look needs an arm in both.
    /// </summary>
    private static Func<float, float, Vector3> PatternOf(SurfaceLook look) => look switch
    {
        SurfaceLook.Catwalk => Catwalk(),
        SurfaceLook.Sand => Sand(),
        SurfaceLook.Water => Water(),
        SurfaceLook.Boardwalk => Planks(14, Rgb(0xB8916A), 0.12f, Rgb(0x3A2A1E), weathered: true),
        SurfaceLook.DanceFloor => DanceFloor(),
        SurfaceLook.BlackGloss => Speckled(Rgb(0x131318), 0.06f, 40),
        SurfaceLook.RedCarpet => RedCarpet(),
        SurfaceLook.Marble => Marble(),
        SurfaceLook.Parquet => Parquet(),
        SurfaceLook.Track => Track(),
        SurfaceLook.Grass => Grass(),
        SurfaceLook.GardenDeck => Planks(12, Rgb(0xF2E9E6), 0.04f, Rgb(0xB9A8AA), weathered: false),
        SurfaceLook.Terracotta => Terracotta(),
        SurfaceLook.Memphis => Memphis(),
        SurfaceLook.Checker => Checker(),
        _ => Speckled(Rgb(0x1C1830), 0.03f, 24),
    };

    private static Func<float, float, Vector3> Speckled(Vector3 color, float amount, int grain)
    {
        var noise = new TileNoise(grain, 11);
        var fine = new TileNoise(128, 12);
        // Taking 0.5 from the noise lets it darken as well as lighten, so the colour stays near
        // the one asked for.
        return (u, v) => color * (1f + ((noise.At(u, v) - 0.5f) * amount * 4f) + ((fine.At(u, v) - 0.5f) * amount * 3f));
    }

    /// <summary>Satin grey-lilac with a faint brushing along the walk, pale but not white, so the lights never burn it out.</summary>
    private static Func<float, float, Vector3> Catwalk()
    {
        var streaks = new TileNoise(64, 21);
        Vector3 color = Rgb(0xC4BDCF);
        var drift = new TileNoise(8, 22);
        // The streaks are read at a fixed v, so their value changes with u alone and they run
        // unbroken along the walk.
        return (u, v) => color * (0.96f + (0.05f * streaks.At(u, 0.5f)) + (0.03f * drift.At(u, v)));
    }

    private static Func<float, float, Vector3> Sand()
    {
        var patches = new TileNoise(4, 31);
        var drift = new TileNoise(6, 32);
        var grains = new TileNoise(128, 33);
        Vector3 light = Rgb(0xE2C79A);
        Vector3 dark = Rgb(0xC8A674);
        return (u, v) =>
        {
            // Eleven whole waves fit in a repeat, so the ripples meet at v = 0 and v = 1; the
            // drift bends them out of straight lines.
            float ripple = MathF.Sin(((v * 11f) + (drift.Fractal(u, v, 3) * 3f)) * MathF.Tau);
            float t = (patches.Fractal(u, v, 3) * 0.7f) + (ripple * 0.12f) + 0.15f;
            Vector3 color = Vector3.Lerp(dark, light, Math.Clamp(t, 0f, 1f));
            float grain = grains.At(u, v);
            // The brightest grains get an equal amount added to all three channels, which pales
            // them into glints where multiplying would just deepen the sand's own colour.
            return color * (0.93f + (0.14f * grain)) + (grain > 0.93f ? new Vector3(0.08f) : Vector3.Zero);
        };
    }

    private static Func<float, float, Vector3> Water()
    {
        var swell = new TileNoise(5, 41);
        var chop = new TileNoise(16, 42);
        Vector3 deep = Rgb(0x0B4F6C);
        Vector3 shallow = Rgb(0x1E8C9E);
        Vector3 foam = Rgb(0xCFEFF0);
        return (u, v) =>
        {
            float wave = (swell.Fractal(u, v, 3) * 0.6f) + (chop.Fractal(u, v, 2) * 0.4f);
            Vector3 color = Vector3.Lerp(deep, shallow, Math.Clamp((wave - 0.3f) * 2f, 0f, 1f));
            // Foam starts at a wave of 0.66 and is full near 0.77. A wave of 0.7 gives a crest of
            // 0.36, so about a fifth foam, and the 0.55 lets the water show through even at the
            // top.
            float crest = Math.Clamp((wave - 0.66f) * 9f, 0f, 1f);
            return Vector3.Lerp(color, foam, crest * 0.55f);
        };
    }

    /// <summary>Planks running along the walk, each of its own shade with its grain, gaps between them and staggered joints.</summary>
    private static Func<float, float, Vector3> Planks(int across, Vector3 wood, float variation, Vector3 gap, bool weathered)
    {
        var grain = new TileNoise(32, 51);
        var knots = new TileNoise(8, 52);
        var random = new Random(53);
        // The shades are drawn before the joints from one generator, so swapping or adding draws
        // changes the look of the whole deck. A variation of 0.12 gives shades from 0.88 to 1.12.
        float[] shades = [.. Enumerable.Range(0, across).Select(_ => 1f + (((float)random.NextDouble() - 0.5f) * 2f * variation))];
        float[] joints = [.. Enumerable.Range(0, across).Select(_ => (float)random.NextDouble())];
        return (u, v) =>
        {
            float at = u * across;
            // With 14 planks, u = 0.3 gives 4.2: plank 4, a fifth of the way across it. The clamp
            // keeps the index inside both arrays should u reach 1.
            int plank = Math.Clamp((int)at, 0, across - 1);
            float inPlank = at - plank;
            // One sample is the same across the whole plank, the other runs eight times as fast
            // along it and shifts slightly from side to side, which draws the grain out
            // lengthwise.
            float alongGrain = grain.At((plank + 0.5f) / across, v * 1f) * 0.5f + grain.At(((plank + 0.5f) / across) + (inPlank * 0.02f), v * 8f) * 0.5f;
            Vector3 color = wood * shades[plank] * (0.9f + (0.2f * alongGrain));
            if (weathered)
            {
                color *= 0.94f + (0.1f * knots.Fractal(u, v, 3));
            }

            // Measured in plank widths, so neighbours give 0.06 each to the gap between them. With
            // 14 planks on a 3.4 m deck that is about 3 cm.
            float edge = MathF.Min(inPlank, 1f - inPlank);
            float toJoint = MathF.Abs(v - joints[plank]);
            // The shorter way round the repeat: from a joint at 0.99 to v = 0.01 is 0.02, not
            // 0.98. Without this a joint near the end would be cut off at the seam.
            toJoint = MathF.Min(toJoint, 1f - toJoint);
            bool gapped = edge < 0.06f || toJoint < 0.004f;
            return gapped ? gap : color;
        };
    }

    /// <summary>Two by two dark glass tiles with pale grout; the shader lights them.</summary>
    private static Func<float, float, Vector3> DanceFloor()
    {
        var sheen = new TileNoise(8, 61);
        Vector3 glass = Rgb(0x14111E);
        Vector3 grout = Rgb(0x4A4458);
        return (u, v) =>
        {
            float x = (u * 2f) % 1f;
            float y = (v * 2f) % 1f;
            // Distance to the nearest side of the tile, from 0 at the side to 0.5 in the middle.
            float edge = MathF.Min(MathF.Min(x, 1f - x), MathF.Min(y, 1f - y));
            if (edge < 0.025f)
            {
                return grout;
            }

            // Full a quarter of the way in, so the base brightness falls from about 1.27 beside
            // the grout to 0.95 over the middle, leaving a lighter rim.
            float inward = Math.Clamp(edge * 4f, 0f, 1f);
            return glass * (1.3f - (0.35f * inward) + (0.2f * sheen.At(u, v)));
        };
    }

    /// <summary>Deep red pile with gold bands just inside both edges of the deck.</summary>
    private static Func<float, float, Vector3> RedCarpet()
    {
        var pile = new TileNoise(96, 71);
        var wear = new TileNoise(6, 72);
        Vector3 red = Rgb(0x8E1022);
        Vector3 edge = Rgb(0x5A0814);
        Vector3 gold = Rgb(0xD8AE52);
        return (u, v) =>
        {
            // Folds the two halves together, so one set of bands serves both sides of the deck.
            float fromEdge = MathF.Min(u, 1f - u);
            Vector3 color = fromEdge < 0.025f ? edge : red;
            // On the 3.4 m deck this band lies about 15 to 26 cm in from the side, and the thin
            // one after it at 29 to 31 cm. The red shows between them.
            if (fromEdge is > 0.045f and < 0.075f)
            {
                color = gold * (0.9f + (0.2f * pile.At(u, v)));
            }
            else if (fromEdge is > 0.085f and < 0.092f)
            {
                color = gold * 0.8f;
            }

            return color * (0.9f + (0.14f * pile.At(u, v)) + (0.06f * wear.Fractal(u, v, 2)));
        };
    }

    private static Func<float, float, Vector3> Marble()
    {
        var clouds = new TileNoise(5, 81);
        var turbulence = new TileNoise(8, 82);
        Vector3 stone = Rgb(0xEEEBE6);
        Vector3 vein = Rgb(0x7E7E86);
        return (u, v) =>
        {
            float turb = turbulence.Fractal(u, v, 4);
            // A vein runs where the sine crosses zero, so the absolute value is 0 along its middle
            // and grows to both sides. The diagonal makes whole turns over a repeat, which keeps
            // it tiling, and the turbulence bends it.
            float line = MathF.Abs(MathF.Sin(((u + v) * 2f * MathF.PI) + (turb * 9f)));
            float veins = 1f - Smooth(0f, 0.07f, line);
            float faint = 1f - Smooth(0f, 0.22f, MathF.Abs(MathF.Sin(((u - (v * 2f)) * 2f * MathF.PI) + (turb * 6f))));
            Vector3 color = stone * (0.94f + (0.08f * clouds.Fractal(u, v, 3)));
            // The two weights add up to at most 0.82, so some stone shows even where a strong and
            // a faint vein cross.
            color = Vector3.Lerp(color, vein, (veins * 0.7f) + (faint * 0.12f));

            // Slabs meet in fine seams, two by two to a repeat.
            float sx = (u * 2f) % 1f;
            float sy = (v * 2f) % 1f;
            // At 256 pixels the centres beside a slab's edge are 0.0039 of a slab away, just
            // inside this limit, so a seam is one pixel on either side. At 128 they would be
            // 0.0078 away and no seam would be drawn.
            return MathF.Min(MathF.Min(sx, 1f - sx), MathF.Min(sy, 1f - sy)) < 0.004f ? color * 0.82f : color;
        };
    }

    /// <summary>Oak planks in a chevron, column by column, each plank its own shade with a grain along it.</summary>
    private static Func<float, float, Vector3> Parquet()
    {
        const int columns = 6;
        const int planks = 24;
        var grain = new TileNoise(64, 91);
        Vector3 oak = Rgb(0xA0703F);
        return (u, v) =>
        {
            int column = Math.Clamp((int)(u * columns), 0, columns - 1);
            float inColumn = (u * columns) - column;
            // Mirrored in alternate columns, so the slant is equal on both sides of a shared edge
            // and the planks meet in a point. Four planks of rise over a column's width make 45
            // degrees, as both are 0.4 m in a 2.4 m repeat.
            float slant = column % 2 == 0 ? inColumn : 1f - inColumn;
            float along = (v * planks) + (slant * 4f);
            int plank = (int)MathF.Floor(along);
            float inPlank = along - plank;
            // The slant carries numbers past 23 near the end of the repeat. Wrapping them gives
            // plank 25 the shade of plank 1, which it continues across the seam.
            float shade = 0.82f + (0.3f * Hash(column, ((plank % planks) + planks) % planks));
            float streak = grain.At(u, (v * 3f) + (inColumn * 0.1f));
            Vector3 color = oak * shade * (0.88f + (0.22f * streak));
            bool seam = inPlank < 0.05f || inColumn < 0.012f || inColumn > 0.988f;
            return seam ? color * 0.55f : color;
        };
    }

    /// <summary>Red rubber with three lanes, their white lines along the deck's edges and between them.</summary>
    private static Func<float, float, Vector3> Track()
    {
        var rubber = new TileNoise(128, 101);
        var patches = new TileNoise(6, 102);
        Vector3 red = Rgb(0xB8442F);
        Vector3 line = Rgb(0xF4F1EC);
        // Half of a 5 cm line as a fraction of the 3.4 m deck, about 0.0074. The 3.4 has to agree
        // with the deck width in SurfaceMaterial.
        float half = 0.05f / 3.4f / 2f;
        return (u, v) =>
        {
            // The outer lines are centred at 0.012 from the edges, more than their half-width, so
            // their full breadth lies on the deck.
            foreach (float at in new[] { 0.012f, 1f / 3f, 2f / 3f, 0.988f })
            {
                if (MathF.Abs(u - at) < half)
                {
                    return line * (0.95f + (0.05f * rubber.At(u, v)));
                }
            }

            return red * (0.88f + (0.18f * rubber.At(u, v)) + (0.05f * patches.Fractal(u, v, 2)));
        };
    }

    /// <summary>Mown grass in bands across the hall, light and dark, with its blades.</summary>
    private static Func<float, float, Vector3> Grass()
    {
        var blades = new TileNoise(128, 111);
        var tufts = new TileNoise(12, 112);
        Vector3 green = Rgb(0x4C8A34);
        return (u, v) =>
        {
            // Four bands to a repeat, an even number, so a dark one meets a light one at the seam.
            // For example v = 0.3 falls in band 1 and is dark.
            float band = ((int)(v * 4f) % 2 == 0) ? 1.08f : 0.9f;
            return green * band * (0.85f + (0.2f * blades.At(u, v * 0.5f)) + (0.1f * tufts.Fractal(u, v, 2)));
        };
    }

    private static Func<float, float, Vector3> Terracotta()
    {
        var clay = new TileNoise(32, 121);
        Vector3 tile = Rgb(0xB8623F);
        Vector3 grout = Rgb(0xD6CCB8);
        return (u, v) =>
        {
            int tx = (int)(u * 4f);
            int ty = (int)(v * 4f);
            float x = (u * 4f) - tx;
            float y = (v * 4f) - ty;
            float edge = MathF.Min(MathF.Min(x, 1f - x), MathF.Min(y, 1f - y));
            if (edge < 0.035f)
            {
                return grout;
            }

            // Shades run from 0.86 to 1.12 by the tile's place in the four by four, so the same
            // sixteen come round with each repeat.
            float shade = 0.86f + (0.26f * Hash(tx, ty));
            return tile * shade * (0.9f + (0.15f * clay.At(u, v))) * (0.9f + (0.1f * Math.Clamp(edge * 8f, 0f, 1f)));
        };
    }

    /// <summary>White ground with a confetti of triangles, dots, squiggles and dashes in the bold colours, wrapping round the edges.</summary>
    private static Func<float, float, Vector3> Memphis()
    {
        var random = new Random(131);
        Vector3 ground = Rgb(0xF5F1E8);
        Vector3[] colors = [MemphisPink, MemphisYellow, MemphisTeal, MemphisBlue, Ink];
        // Stored as an array because a lazy sequence would draw new shapes for each pixel. The
        // draws follow the order of the members, so moving one changes the whole confetti.
        var shapes = Enumerable.Range(0, 34).Select(i => (
            Kind: i % 4,
            Center: new Vector2((float)random.NextDouble(), (float)random.NextDouble()),
            Size: 0.035f + ((float)random.NextDouble() * 0.04f),
            Angle: (float)random.NextDouble() * MathF.Tau,
            Color: colors[random.Next(colors.Length)])).ToArray();
        return (u, v) =>
        {
            // The first shape that covers the point wins, so earlier ones lie on top of later
            // ones.
            foreach (var shape in shapes)
            {
                Vector2 d = new Vector2(u, v) - shape.Center;
                // Moves to the nearest copy of the shape: a centre at 0.95 seen from 0.05 is -0.9
                // away, which becomes 0.1. Shapes reach about 0.11 from their centres at most, so
                // the nearest copy is enough.
                d -= new Vector2(MathF.Round(d.X), MathF.Round(d.Y));
                (float sin, float cos) = MathF.SinCos(shape.Angle);
                // Turns the point back by the shape's angle, so the tests in Inside can treat the
                // shape as upright.
                var local = new Vector2((d.X * cos) + (d.Y * sin), (d.Y * cos) - (d.X * sin));
                if (Inside(shape.Kind, local, shape.Size))
                {
                    return shape.Color;
                }
            }

            return ground;
        };

        // Dimensions are multiples of the size. The triangle is equilateral, 1.5 sizes high; the
        // others are a dot, a band following a sine wave and a flat dash.
        static bool Inside(int kind, Vector2 p, float size) => kind switch
        {
            // A triangle pointing up its own y.
            0 => p.Y > -size * 0.5f && MathF.Abs(p.X) < (size - p.Y) * 0.577f && p.Y < size,
            1 => p.Length() < size * 0.55f,
            2 => MathF.Abs(p.Y - (MathF.Sin(p.X / size * 5f) * size * 0.3f)) < size * 0.1f && MathF.Abs(p.X) < size * 1.4f,
            _ => MathF.Abs(p.X) < size * 0.7f && MathF.Abs(p.Y) < size * 0.12f,
        };
    }

    private static Func<float, float, Vector3> Checker()
    {
        var lacquer = new TileNoise(16, 141);
        Vector3 black = Rgb(0x141318);
        Vector3 white = Rgb(0xE9E6EE);
        return (u, v) =>
        {
            // The parity of column plus row alternates the squares, and two a side lets them go on
            // alternating across the seam. At (0.7, 0.2) the sum is 1, so white.
            bool dark = ((int)(u * 2f) + (int)(v * 2f)) % 2 == 0;
            return (dark ? black : white) * (0.96f + (0.06f * lacquer.At(u, v)));
        };
    }

    /// <summary>
    /// An S-shaped step, 0 up to the first bound and 1 from the second, level at both ends so veins
    /// fade without a hard rim. The bounds must differ, as their difference is the divisor.
    /// </summary>
    private static float Smooth(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>0 to 1 from two whole numbers, the same every time.</summary>
    private static float Hash(int a, int b)
    {
        // The products are meant to wrap round, which must not throw even in a build that checks
        // overflow. Both ends can occur: Hash(0, 0) is 0, giving the first terracotta tile the
        // darkest shade.
        unchecked
        {
            uint h = ((uint)a * 374761393u) + ((uint)b * 668265263u);
            h = (h ^ (h >> 13)) * 1274126177u;
            return (h ^ (h >> 16)) / (float)uint.MaxValue;
        }
    }

    /// <summary>
    /// Takes red from the high byte and blue from the low one, without converting to linear light,
    /// so patterns blend in the same encoding Paint writes out.
    /// </summary>
    private static Vector3 Rgb(uint hex) => new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f);
}
