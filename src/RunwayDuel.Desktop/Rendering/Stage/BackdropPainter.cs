/*
 * Paints one picture per call, in flat layers laid back to front, so the order of the drawing
 * calls decides what covers what. Paint makes a random source from the set and hands it, where
 * there is something to scatter, to that set's own method, which lays down its background and
 * shapes with raylib. The lettering goes through Title, Subtitle and Neon, which stack offset
 * copies of a text by way of Centered. Nothing here begins or ends a render target, so the caller
 * must have one of Width by Height current. The font is the one thing kept between calls.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Geometry;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Rendering.Stage;

/// <summary>
/// The backdrop art of each stage set, painted in 2D into the render texture that is current:
/// a sunset over the sea, a city at night behind neon, velvet and gold, a scoreboard, a panelled
/// library, a garden at dusk, a striped sun over a glowing grid; each with the show's name and the
/// concept's. Its scatter of stars and sparkles comes from its own seeds.
/// </summary>
public sealed class BackdropPainter
{
    /// <summary>
    /// The layouts mix these two sizes with fixed pixel positions, such as horizons at 250 and 230
    /// and title heights, so changing a size here moves some shapes and leaves others where they
    /// are.
    /// </summary>
    public const int Width = 1024;
    public const int Height = 384;

    /// <summary>
    /// Drawn at a fixed size in each set and centred by its measured width, so a longer name
    /// spreads out both ways and is not shrunk to fit.
    /// </summary>
    public const string ShowName = "RUNWAY DUEL";

    /// <summary>
    /// Borrowed: this class does not unload it, so it must stay loaded for as long as Paint is
    /// called.
    /// </summary>
    private readonly Font _font;

    public BackdropPainter(Font font)
    {
        _font = font;
    }

    /// <param name="tint">The concept's colour, which the plain hall's backdrop is painted in.</param>
    public void Paint(StageSet set, Color tint)
    {
        // A fixed seed per set paints the same picture each time. The scatter hangs on the enum's
        // numeric value and on the order of the random calls, so one call added early in a method
        // shifts everything scattered after it.
        var random = new Random(1000 + (int)set);
        switch (set)
        {
            case StageSet.Beach:
                Sunset(random);
                break;
            case StageSet.NightClub:
                City(random);
                break;
            case StageSet.Gala:
                Velvet(random);
                break;
            case StageSet.Sport:
                Scoreboard(random);
                break;
            case StageSet.Formal:
                Library();
                break;
            case StageSet.Date:
                Garden(random);
                break;
            case StageSet.Eighties:
                Synthwave(random);
                break;
            // Takes the plain hall and any set without a case of its own; this is the one branch
            // that uses the tint.
            default:
                Hall(random, tint);
                break;
        }
    }

    /// <summary>The word under the show's name: a concept as a show would print it.</summary>
    public static string Label(StageSet set) => set switch
    {
        StageSet.NightClub => "NIGHT CLUB",
        StageSet.Eighties => "80S",
        StageSet.Hall => "",
        _ => set.ToString().ToUpperInvariant(),
    };

    private void Hall(Random random, Color color)
    {
        Color deep = ColorConvert.Shade(color, -0.62f);
        Raylib.DrawRectangleGradientV(0, 0, Width, Height, deep, ColorConvert.Shade(color, -0.15f));
        // The beams fan out from a point at y = 441.6, some 58 pixels below the picture, so their
        // common tip stays out of sight.
        var source = new Vector2(Width / 2f, Height * 1.15f);
        for (int i = 0; i < 14; i++)
        {
            // Runs from 1.06 pi to 1.94 pi, about 191 to 349 degrees. With y growing downward
            // these angles point up, from nearly flat left to nearly flat right.
            float angle = MathF.PI * (1.06f + (0.88f * i / 13f));
            float spread = 0.035f + ((float)random.NextDouble() * 0.03f);
            // The far corners of the picture are about 676 pixels from the source, so a length of
            // 1400 keeps the beams' outer ends beyond the edges.
            Vector2 a = source + (new Vector2(MathF.Cos(angle - spread), MathF.Sin(angle - spread)) * 1400f);
            Vector2 b = source + (new Vector2(MathF.Cos(angle + spread), MathF.Sin(angle + spread)) * 1400f);
            Triangle(source, a, b, new Color(255, 255, 255, 16 + random.Next(14)));
        }

        Stars(random, 150, new Color(255, 255, 255, 255), 0, Height);
        Raylib.DrawRectangle(0, 10, Width, 6, ColorConvert.Shade(color, 0.5f));
        Raylib.DrawRectangle(0, Height - 16, Width, 6, ColorConvert.Shade(color, 0.5f));
        Title(150f, 132f, Color.White, ColorConvert.WithAlpha(ColorConvert.Shade(color, 0.35f), 0.22f));
        Subtitle(StageSet.Hall, 276f, ColorConvert.Shade(color, 0.72f));
    }

    /// <summary>A striped sun sinking into the sea, its glitter on the water, palms in silhouette at both sides.</summary>
    private void Sunset(Random random)
    {
        const int horizon = 250;
        // The two gradients meet at y = 120 in the same colour, so the sky shows no seam there;
        // change one and the other must follow.
        Raylib.DrawRectangleGradientV(0, 0, Width, 120, new Color(58, 36, 110, 255), new Color(196, 74, 120, 255));
        Raylib.DrawRectangleGradientV(0, 120, Width, horizon - 120, new Color(196, 74, 120, 255), new Color(255, 176, 92, 255));
        Stars(random, 40, new Color(255, 236, 250, 255), 0, 90);

        // The centre lies 8 pixels below the horizon. The sea is painted later and covers
        // everything from y = 250 down, which is what makes the sun look half sunk.
        var sun = new Vector2(Width / 2f, horizon + 8f);
        // Goes from the widest ring, radius 188, to the narrowest, 132. The faint discs lie over
        // one another, so the glow grows stronger toward the sun.
        for (int ring = 5; ring >= 1; ring--)
        {
            Raylib.DrawCircleV(sun, 118f + (ring * 14f), new Color(255, 190, 110, 18));
        }

        Raylib.DrawCircleV(sun, 118f, new Color(255, 214, 120, 255));
        Raylib.DrawCircleSector(sun, 118f, 180f, 360f, 48, new Color(255, 150, 90, 255));
        for (int band = 0; band < 6; band++)
        {
            // Climbs from y = 234 to y = 159 while the integer division thickens the bars in
            // pairs: 3, 3, 4, 4, 5, 5.
            int y = horizon - 16 - (band * 15);
            Raylib.DrawRectangle((int)sun.X - 130, y, 260, 3 + (band / 2), new Color(230, 100, 110, 255));
        }

        Raylib.DrawRectangleGradientV(0, horizon, Width, Height - horizon, new Color(34, 96, 140, 255), new Color(10, 40, 74, 255));
        for (int i = 0; i < 70; i++)
        {
            float y = horizon + 6 + ((float)random.NextDouble() * (Height - horizon - 10));
            // Widens with the distance below the horizon: about 30 pixels to either side at y =
            // 256 and about 228 near y = 380, so the glitter opens toward the viewer.
            float spread = 20f + ((y - horizon) * 1.6f);
            float x = sun.X + (((float)random.NextDouble() * 2f) - 1f) * spread;
            float length = 8f + ((float)random.NextDouble() * 26f);
            Raylib.DrawRectangleRec(new Rectangle(x - (length / 2f), y, length, 2f), new Color(255, 200, 130, 120 + random.Next(100)));
        }

        PalmSilhouette(new Vector2(70f, Height), 300f, 0.25f, new Color(40, 18, 52, 255));
        PalmSilhouette(new Vector2(150f, Height), 220f, -0.12f, new Color(52, 24, 62, 255));
        PalmSilhouette(new Vector2(Width - 80f, Height), 310f, -0.28f, new Color(40, 18, 52, 255));
        PalmSilhouette(new Vector2(Width - 170f, Height), 200f, 0.1f, new Color(52, 24, 62, 255));
        for (int i = 0; i < 5; i++)
        {
            var at = new Vector2(300f + (i * 37f), 70f + ((i % 2) * 14f));
            Raylib.DrawLineEx(at, at + new Vector2(8f, 5f), 2.5f, new Color(60, 30, 70, 255));
            Raylib.DrawLineEx(at + new Vector2(8f, 5f), at + new Vector2(16f, 0f), 2.5f, new Color(60, 30, 70, 255));
        }

        Title(108f, 112f, Color.White, new Color(255, 120, 90, 70));
        Subtitle(StageSet.Beach, 196f, new Color(255, 246, 220, 255));
    }

    /// <summary>A city skyline at night under a wall of coloured lights, the name in neon.</summary>
    private void City(Random random)
    {
        Raylib.DrawRectangleGradientV(0, 0, Width, Height, new Color(8, 4, 22, 255), new Color(40, 10, 56, 255));
        // Each dot takes one random number before any building is drawn, so changing the spacing
        // or extent of this grid also reshapes the skyline.
        for (int y = 8; y < 230; y += 14)
        {
            for (int x = 8; x < Width; x += 14)
            {
                // Stays between 0 and 1, as the blend between the two colours needs; the different
                // factors for x and y make the colour bands run aslant.
                float wave = 0.5f + (0.5f * MathF.Sin((x * 0.012f) + (y * 0.03f)));
                var dot = Color.Lerp(new Color(255, 45, 166, 255), new Color(31, 209, 249, 255), wave);
                Raylib.DrawCircle(x, y, 2.6f, ColorConvert.WithAlpha(dot, 0.18f + (0.3f * (float)random.NextDouble())));
            }
        }

        int x0 = 0;
        // Each building moves x0 on by 34 to 93 pixels, so the loop ends, and the last one may run
        // past the right edge. Each is drawn 3 pixels narrower than its step, which leaves a strip
        // of background between neighbours.
        while (x0 < Width)
        {
            int w = 34 + random.Next(60);
            int h = 70 + random.Next(150);
            var building = new Color(14, 8, 26, 255);
            Raylib.DrawRectangle(x0, Height - h, w - 3, h, building);
            for (int wy = Height - h + 8; wy < Height - 6; wy += 11)
            {
                // The last window starts at x0 + w - 9 at the furthest and is 4 wide, so it stops
                // 2 pixels short of the wall's edge at x0 + w - 3.
                for (int wx = x0 + 5; wx < x0 + w - 8; wx += 9)
                {
                    if (random.NextDouble() < 0.35)
                    {
                        Raylib.DrawRectangle(wx, wy, 4, 5, random.NextDouble() < 0.5 ? new Color(255, 210, 120, 200) : new Color(120, 220, 255, 170));
                    }
                }
            }

            x0 += w;
        }

        // Must follow the skyline: the tallest building, 219 pixels, reaches up to y = 165, behind
        // the second line of lettering.
        Neon(ShowName, Width / 2f, 96f, 118f, new Color(255, 45, 166, 255));
        Neon(Spaced(Label(StageSet.NightClub)), Width / 2f, 196f, 52f, new Color(31, 209, 249, 255));
    }

    /// <summary>Folds of red velvet with a gold swag along the top, laurels either side of the name.</summary>
    private void Velvet(Random random)
    {
        for (int x = 0; x < Width; x += 4)
        {
            // Two waves of unlike length keep the folds from looking regular. The sum stays within
            // -0.15 and 1.15, so red stays within 45 and 175, and the casts to byte below cannot
            // wrap in any channel.
            float fold = 0.5f + (0.5f * MathF.Sin(x * 0.045f)) + (0.15f * MathF.Sin(x * 0.13f));
            var red = new Color((byte)(60 + (100 * fold)), (byte)(6 + (14 * fold)), (byte)(16 + (20 * fold)), (byte)255);
            Raylib.DrawRectangleGradientV(x, 0, 4, Height, red, ColorConvert.Shade(red, -0.45f));
        }

        var gold = new Color(232, 190, 92, 255);
        var deepGold = new Color(160, 112, 40, 255);
        for (int swag = 0; swag < 6; swag++)
        {
            float left = swag * (Width / 6f);
            // The centre is above the picture and the angles from 20 to 160 degrees point down, so
            // only a hanging arc shows, its lowest point at y = 66.
            var center = new Vector2(left + (Width / 12f), -30f);
            Raylib.DrawRing(center, 80f, 96f, 20f, 160f, 32, deepGold);
            Raylib.DrawRing(center, 82f, 92f, 20f, 160f, 32, gold);
        }

        // Drawn after the swags because it hides their ends, which come up to about y = 3 where
        // neighbours meet.
        Raylib.DrawRectangle(0, 0, Width, 14, gold);
        Raylib.DrawRectangle(0, Height - 26, Width, 26, new Color(40, 4, 10, 255));
        Raylib.DrawRectangle(0, Height - 30, Width, 4, gold);
        foreach (float side in new[] { -1f, 1f })
        {
            Laurel(new Vector2((Width / 2f) + (side * 380f), 170f), side, gold);
        }

        Sparkles(random, 60, new Color(255, 236, 180, 255));
        Title(150f, 124f, gold, new Color(255, 220, 140, 40), new Color(70, 20, 10, 255));
        Subtitle(StageSet.Gala, 268f, new Color(255, 240, 220, 255));
    }

    /// <summary>A stadium scoreboard: an LED panel with the name in lamps, the concept in a band, and floodlit stands.</summary>
    private void Scoreboard(Random random)
    {
        Raylib.DrawRectangleGradientV(0, 0, Width, Height, new Color(6, 12, 30, 255), new Color(26, 44, 78, 255));
        Stars(random, 60, new Color(220, 230, 255, 255), 0, 120);
        var frame = new Rectangle(90, 30, Width - 180, 250);
        Raylib.DrawRectangleRec(frame, new Color(20, 22, 28, 255));
        Raylib.DrawRectangleLinesEx(frame, 8f, new Color(190, 196, 210, 255));
        // Unlit lamps 4 pixels wide in cells of 9, kept inside the 8 pixel frame. They go down
        // before the name and the band, which cover them.
        for (int y = (int)frame.Y + 14; y < frame.Y + frame.Height - 10; y += 9)
        {
            for (int x = (int)frame.X + 14; x < frame.X + frame.Width - 10; x += 9)
            {
                Raylib.DrawRectangle(x, y, 4, 4, new Color(40, 44, 54, 255));
            }
        }

        Title(112f, 104f, new Color(255, 214, 64, 255), new Color(255, 190, 40, 60));
        // Spans y = 178 to 248, of which the blue strip takes the last 10. The red left over runs
        // to 238, so its middle is 208, the height the word is centred on.
        var band = new Rectangle(frame.X + 30, 178, frame.Width - 60, 70);
        Raylib.DrawRectangleRec(band, new Color(200, 40, 48, 255));
        Raylib.DrawRectangleRec(new Rectangle(band.X, band.Y + band.Height - 10, band.Width, 10), new Color(43, 91, 215, 255));
        Centered(Spaced(Label(StageSet.Sport)), Width / 2f, 208f, 48f, Color.White);

        // The stands below, their seats in rows of colour catching the floodlights.
        for (int row = 0; row < 5; row++)
        {
            int y = 300 + (row * 17);
            var seat = row % 2 == 0 ? new Color(43, 91, 215, 255) : new Color(30, 64, 160, 255);
            Raylib.DrawRectangle(0, y, Width, 12, seat);
            // A random start and gaps of 12 to 27 pixels break up the columns from row to row. The
            // marks are 5 wide, so two in one row cannot touch.
            for (int x = random.Next(12); x < Width; x += 12 + random.Next(16))
            {
                Raylib.DrawRectangle(x, y - 5, 5, 7, new Color((byte)(120 + random.Next(120)), (byte)(80 + random.Next(120)), (byte)(60 + random.Next(140)), (byte)255));
            }
        }

        // The masts stand at x = 40 and 984, clear of the frame, which spans 90 to 934. The glow
        // has a radius of 60, so it spills a little over the frame, which it can do because it is
        // drawn later.
        foreach (float x in new[] { 40f, Width - 40f })
        {
            Raylib.DrawRectangle((int)x - 4, 40, 8, 260, new Color(120, 126, 140, 255));
            Raylib.DrawRectangle((int)x - 26, 24, 52, 30, new Color(240, 244, 255, 255));
            Raylib.DrawCircleV(new Vector2(x, 39), 60f, new Color(240, 244, 255, 30));
        }
    }

    /// <summary>Wood panelling with mouldings between marble pilasters, a crest over the name in gold.</summary>
    private void Library()
    {
        // This set scatters nothing, so it takes no random source.
        Raylib.DrawRectangleGradientV(0, 0, Width, Height, new Color(92, 58, 36, 255), new Color(54, 32, 20, 255));
        const int panels = 8;
        float panelWidth = Width / (float)panels;
        for (int p = 0; p < panels; p++)
        {
            float x = p * panelWidth;
            // An upper panel from y = 30 to 240 and a lower one from 262 to 352; the rail drawn
            // later at 246 to 256 fits the gap between them.
            foreach ((float top, float height) in new[] { (30f, 210f), (262f, 90f) })
            {
                var outer = new Rectangle(x + 16, top, panelWidth - 32, height);
                Raylib.DrawRectangleRec(outer, new Color(78, 48, 28, 255));
                Raylib.DrawRectangleLinesEx(outer, 4f, new Color(124, 84, 52, 255));
                Raylib.DrawRectangleLinesEx(new Rectangle(outer.X + 10, outer.Y + 10, outer.Width - 20, outer.Height - 20), 2f, new Color(46, 28, 16, 255));
            }
        }

        // Comes after the panels, as each pilaster covers the outer 46 pixels, including part of
        // the panel that starts 16 pixels in.
        foreach (float x in new[] { 0f, Width - 46f })
        {
            Raylib.DrawRectangleGradientH((int)x, 0, 46, Height, new Color(236, 232, 226, 255), new Color(186, 180, 176, 255));
        }

        Raylib.DrawRectangle(0, 246, Width, 10, new Color(150, 110, 60, 255));
        var gold = new Color(222, 184, 100, 255);
        var crest = new Vector2(Width / 2f, 70f);
        Raylib.DrawCircleV(crest, 40f, new Color(40, 26, 16, 255));
        Raylib.DrawRing(crest, 36f, 42f, 0f, 360f, 40, gold);
        // The flat top edge is at 12 above the crest's middle, just where the bar drawn next ends,
        // so the two join into one shield-like shape within the ring.
        Triangle(crest + new Vector2(-20f, -12f), crest + new Vector2(20f, -12f), crest + new Vector2(0f, 26f), gold);
        Raylib.DrawRectangleRec(new Rectangle(crest.X - 22, crest.Y - 22, 44, 10), gold);
        Title(160f, 104f, gold, new Color(255, 220, 150, 26), new Color(30, 18, 10, 255));
        Subtitle(StageSet.Formal, 226f, new Color(240, 226, 200, 255));
    }

    /// <summary>Dusk over a garden: a big moon, a festoon of bulbs, hearts drifting up and roses along the bottom.</summary>
    private void Garden(Random random)
    {
        Raylib.DrawRectangleGradientV(0, 0, Width, Height, new Color(44, 36, 96, 255), new Color(232, 150, 178, 255));
        Stars(random, 50, new Color(255, 246, 255, 255), 0, 140);
        var moon = new Vector2(Width - 190f, 96f);
        Raylib.DrawCircleV(moon, 70f, new Color(255, 240, 230, 30));
        Raylib.DrawCircleV(moon, 52f, new Color(255, 244, 232, 255));
        Raylib.DrawCircleV(moon + new Vector2(-14f, -8f), 9f, new Color(240, 226, 220, 255));
        for (int i = 0; i < 18; i++)
        {
            var at = new Vector2((float)random.NextDouble() * Width, 120f + ((float)random.NextDouble() * 200f));
            // The random parts keep each channel in range: green 110 to 169, blue 160 to 209,
            // alpha 90 to 179.
            Heart(at, 8f + ((float)random.NextDouble() * 16f), new Color(255, 110 + random.Next(60), 160 + random.Next(50), 90 + random.Next(90)));
        }

        // A festoon of bulbs swinging across the top.
        for (int swing = 0; swing < 4; swing++)
        {
            float left = swing * (Width / 4f);
            Vector2 previous = new(left, 10f);
            // Starts at 1 because previous already holds the left end. A bulb where two swings
            // meet is therefore drawn once, by the swing that ends there.
            for (int b = 1; b <= 12; b++)
            {
                float t = b / 12f;
                // Half a sine wave gives the sag: y is 10 at both ends and 50 in the middle, so
                // neighbouring swings join at the same height.
                var point = new Vector2(left + (t * Width / 4f), 10f + (MathF.Sin(t * MathF.PI) * 40f));
                Raylib.DrawLineEx(previous, point, 2f, new Color(40, 30, 40, 255));
                Raylib.DrawCircleV(point + new Vector2(0, 6), 9f, new Color(255, 220, 150, 50));
                Raylib.DrawCircleV(point + new Vector2(0, 6), 4.5f, new Color(255, 236, 180, 255));
                previous = point;
            }
        }

        for (int x = 0; x < Width; x += 26)
        {
            int y = Height - 24 + random.Next(10);
            // Centres are at most 35 pixels apart across and 9 in height, against a radius of 22,
            // so the bushes overlap into an unbroken hedge.
            Raylib.DrawCircle(x + random.Next(10), y + 10, 22f, new Color(60, 110, 60, 255));
            var rose = random.NextDouble() < 0.5 ? new Color(236, 70, 110, 255) : new Color(255, 190, 210, 255);
            Raylib.DrawCircle(x + random.Next(14), y - 2, 8f, rose);
            Raylib.DrawCircle(x + random.Next(14), y + 4, 6f, ColorConvert.Shade(rose, 0.3f));
        }

        Title(170f, 116f, Color.White, new Color(255, 120, 170, 60));
        Subtitle(StageSet.Date, 262f, new Color(255, 236, 244, 255));
    }

    /// <summary>A striped sun over a glowing perspective grid, Memphis shapes about, the name in chrome.</summary>
    private void Synthwave(Random random)
    {
        const int horizon = 230;
        Raylib.DrawRectangleGradientV(0, 0, Width, horizon, new Color(26, 6, 64, 255), new Color(220, 40, 140, 255));
        Stars(random, 60, new Color(255, 240, 255, 255), 0, 120);
        var sun = new Vector2(Width / 2f, horizon - 10f);
        // Angles from 180 to 360 degrees are the upper half, since y grows downward. The next
        // sector lays a deeper yellow over the left quarter only.
        Raylib.DrawCircleSector(sun, 130f, 180f, 360f, 48, new Color(255, 210, 60, 255));
        Raylib.DrawCircleSector(sun, 130f, 180f, 270f, 24, new Color(255, 190, 60, 255));
        for (int band = 0; band < 7; band++)
        {
            int y = horizon - 18 - (band * 15);
            // The bars have the colour the sky gradient ends in at the horizon, so they look like
            // gaps cut through the sun. They thicken from 4 pixels at the bottom to 7 at the top.
            Raylib.DrawRectangle((int)sun.X - 140, y, 280, 4 + (band / 2), new Color(220, 40, 140, 255));
        }

        Raylib.DrawRectangle(0, horizon, Width, Height - horizon, new Color(16, 4, 40, 255));
        var grid = new Color(46, 242, 255, 255);
        for (int i = -16; i <= 16; i++)
        {
            Raylib.DrawLineEx(new Vector2((Width / 2f) + (i * 14f), horizon), new Vector2((Width / 2f) + (i * 120f), Height), 2f, grid);
        }

        for (int row = 0; row < 9; row++)
        {
            // The power crowds the rows toward the horizon: row 0 is at 230, row 1 near 234, row 4
            // near 274 and row 8 at 384, the bottom edge.
            float y = horizon + (MathF.Pow(row / 8f, 1.8f) * (Height - horizon));
            Raylib.DrawLineEx(new Vector2(0, y), new Vector2(Width, y), 2f, grid);
        }

        Color[] bold = [new(249, 66, 158, 255), new(249, 212, 35, 255), new(31, 199, 193, 255), new(46, 91, 255, 255)];
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector2(random.Next(Width), 20 + random.Next(190));
            // Keeps shapes from under the lettering. A rejected shape is not placed again, so
            // fewer than 14 may appear, but its random numbers and its turn in the colour and
            // shape cycles are used up, so the others do not change.
            if (MathF.Abs(at.X - (Width / 2f)) < 300f && at.Y > 60f)
            {
                continue;
            }

            Color color = bold[i % bold.Length];
            switch (i % 3)
            {
                case 0:
                    Triangle(at, at + new Vector2(26f, 6f), at + new Vector2(8f, -24f), color);
                    break;
                case 1:
                    Raylib.DrawRing(at, 10f, 15f, 0f, 360f, 24, color);
                    break;
                default:
                    for (int s = 0; s < 5; s++)
                    {
                        Raylib.DrawLineEx(at + new Vector2(s * 9f, (s % 2) * 8f), at + new Vector2((s + 1) * 9f, ((s + 1) % 2) * 8f), 4f, color);
                    }

                    break;
            }
        }

        // Chrome: a dark edge, a cool shadow, then the bright face.
        Centered(ShowName, (Width / 2f) + 5f, 92f + 5f, 124f, new Color(60, 10, 80, 255));
        Centered(ShowName, Width / 2f, 92f + 2f, 124f, new Color(90, 200, 255, 255));
        Centered(ShowName, Width / 2f, 92f, 124f, new Color(246, 246, 255, 255));
        Neon(Spaced(Label(StageSet.Eighties)), Width / 2f, 176f, 56f, new Color(249, 212, 35, 255));
    }

    /// <summary>
    /// Here y is the middle of the lettering. The halo has to be faint, because its eight copies
    /// add up where they overlap: an alpha of 26 reaches about 58 percent there. The outline goes
    /// between halo and face, shifted down and right, and is left out when edge is null.
    /// </summary>
    private void Title(float y, float size, Color face, Color halo, Color? edge = null)
    {
        for (int i = 0; i < 8; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.PI / 4f);
            Centered(ShowName, (Width / 2f) + (cos * 7f), y + (sin * 7f), size, halo);
        }

        if (edge is { } outline)
        {
            Centered(ShowName, (Width / 2f) + 3f, y + 4f, size, outline);
        }

        Centered(ShowName, Width / 2f, y, size, face);
    }

    /// <summary>
    /// An empty label, as the plain hall has, draws nothing, not even the dots. The font needs a
    /// glyph for the middle dot, which lies outside plain ASCII.
    /// </summary>
    private void Subtitle(StageSet set, float y, Color color)
    {
        string label = Label(set);
        if (label.Length > 0)
        {
            Centered("·  " + Spaced(label) + "  ·", Width / 2f, y, 54f, color);
        }
    }

    /// <summary>Neon lettering: a wide soft glow in the tube's colour, then the tube, then its white-hot core.</summary>
    private void Neon(string text, float x, float y, float size, Color color)
    {
        // Twelve copies on a circle of 9 pixels, each at 0.09, build up to about 68 percent where
        // all overlap and fade outward. The tube and the core must follow, each narrower than the
        // layer beneath.
        for (int i = 0; i < 12; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.PI / 6f);
            Centered(text, x + (cos * 9f), y + (sin * 9f), size, ColorConvert.WithAlpha(color, 0.09f));
        }

        for (int i = 0; i < 8; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.PI / 4f);
            Centered(text, x + (cos * 3f), y + (sin * 3f), size, color);
        }

        Centered(text, x, y, size, ColorConvert.Shade(color, 0.7f));
    }

    private void Centered(string text, float x, float y, float size, Color color)
    {
        // Size and spacing must match those given to DrawTextEx, or the text drifts off centre.
        Vector2 measure = Raylib.MeasureTextEx(_font, text, size, 0f);
        // DrawTextEx takes the top left corner, so half the measured width and half the size come
        // off. Rounding puts the text on whole pixels, including glow copies whose offsets are
        // fractions such as 4.95.
        Raylib.DrawTextEx(_font, text, new Vector2(MathF.Round(x - (measure.X / 2f)), MathF.Round(y - (size / 2f))), size, 0f, color);
    }

    /// <summary>
    /// Scatters between top and bottom over the full width. Each star takes four random numbers,
    /// for x, y, radius (0.8 to 2.6) and alpha (0.2 to 0.8), so a change of count alters what later
    /// calls on the same source give.
    /// </summary>
    private static void Stars(Random random, int count, Color color, int top, int bottom)
    {
        for (int i = 0; i < count; i++)
        {
            var spot = new Vector2((float)random.NextDouble() * Width, top + ((float)random.NextDouble() * (bottom - top)));
            Raylib.DrawCircleV(spot, 0.8f + ((float)random.NextDouble() * 1.8f), ColorConvert.WithAlpha(color, 0.2f + (0.6f * (float)random.NextDouble())));
        }
    }

    /// <summary>
    /// Each sparkle is a cross with arms of 2 to 8 pixels, both strokes sharing one size and one
    /// alpha.
    /// </summary>
    private static void Sparkles(Random random, int count, Color color)
    {
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2((float)random.NextDouble() * Width, (float)random.NextDouble() * Height);
            float size = 2f + ((float)random.NextDouble() * 6f);
            Color faded = ColorConvert.WithAlpha(color, 0.4f + (0.6f * (float)random.NextDouble()));
            Raylib.DrawLineEx(at - new Vector2(size, 0), at + new Vector2(size, 0), 1.5f, faded);
            Raylib.DrawLineEx(at - new Vector2(0, size), at + new Vector2(0, size), 1.5f, faded);
        }
    }

    /// <summary>A palm in flat silhouette: a curved trunk and a crown of fronds.</summary>
    private static void PalmSilhouette(Vector2 foot, float height, float lean, Color color)
    {
        Vector2 previous = foot;
        Vector2 top = foot;
        for (int i = 1; i <= 12; i++)
        {
            float t = i / 12f;
            // The squared t keeps the trunk upright at the foot and bends it more toward the
            // crown. With height 300 and lean 0.25 it is 18.75 pixels over at half height and 75
            // at the top; a negative lean goes left. After the loop, top is where the fronds
            // start.
            top = foot + new Vector2(lean * height * t * t, -height * t);
            Raylib.DrawLineEx(previous, top, 14f - (6f * t), color);
            previous = top;
        }

        for (int f = 0; f < 8; f++)
        {
            float angle = (f / 8f * MathF.Tau) + 0.2f;
            // Eight directions 45 degrees apart, flattened to 0.45 in height as if the crown were
            // seen from the side; the 0.2 turn keeps any frond from lying exactly level or
            // upright.
            var outward = new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.45f);
            Vector2 last = top;
            for (int s = 1; s <= 8; s++)
            {
                float t = s / 8f;
                // The droop grows with the square of t, up to 40 pixels at the tip. The frond that
                // points most nearly up rises about 11 pixels halfway and then falls back almost
                // to the crown's height.
                Vector2 point = top + (outward * (95f * t)) + new Vector2(0, 40f * t * t);
                Raylib.DrawLineEx(last, point, 11f * (1f - (t * 0.8f)), color);
                last = point;
            }
        }
    }

    private static void Laurel(Vector2 center, float side, Color color)
    {
        for (int leaf = 0; leaf < 9; leaf++)
        {
            float t = leaf / 8f;
            // Runs from 117 to 243 degrees, where the cosine is negative. Multiplied by side, it
            // puts the leaves left of the centre for side 1 and right of it for side -1, toward
            // the name in both cases.
            float angle = MathF.PI * (0.65f + (0.7f * t));
            var at = center + (new Vector2(MathF.Cos(angle) * side * 70f, MathF.Sin(angle) * -80f));
            Raylib.DrawEllipse((int)at.X, (int)at.Y, 12f, 6f, color);
        }

        Raylib.DrawRing(center, 66f, 72f, side > 0 ? -60f : 120f, side > 0 ? 60f : 240f, 24, color);
    }

    /// <summary>
    /// The point given is midway between the two lobes, not the middle of the shape: at size 10 the
    /// heart reaches 5.5 pixels above it and 13 below, and is 21 wide.
    /// </summary>
    private static void Heart(Vector2 at, float size, Color color)
    {
        Raylib.DrawCircleV(at + new Vector2(-size * 0.5f, 0f), size * 0.55f, color);
        Raylib.DrawCircleV(at + new Vector2(size * 0.5f, 0f), size * 0.55f, color);
        Triangle(at + new Vector2(-size * 1.02f, size * 0.15f), at + new Vector2(size * 1.02f, size * 0.15f), at + new Vector2(0f, size * 1.3f), color);
    }

    private static string Spaced(string text)
    {
        var spaced = new StringBuilder();
        foreach (char c in text)
        {
            // A space between words becomes three and follows the one after the last letter, so
            // words stand four spaces apart while letters stand one apart.
            spaced.Append(c == ' ' ? "   " : c + " ");
        }

        // Without the trim, the space after the last letter would be measured too and the centred
        // word would sit left of the middle.
        return spaced.ToString().TrimEnd();
    }

    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // DrawTriangle wants its corners counter-clockwise on screen, and the wrong winding may be
        // culled. With y downward a positive value means clockwise: (0,0), (10,0), (0,10) gives
        // 100, so b and c are swapped. Callers can thus pass corners in any order.
        float turn = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        Raylib.DrawTriangle(a, turn < 0f ? b : c, turn < 0f ? c : b, color);
    }
}
