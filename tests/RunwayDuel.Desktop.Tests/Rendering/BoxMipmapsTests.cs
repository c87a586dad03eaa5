/*
 * Checks the sizes of a mipmap chain and the box filter that makes each level from the one above.
 * Small pictures built by Pixels have results that can be worked out by hand, while a large random
 * one compares three ways of halving the same data with each other.
 */
using RunwayDuel.Desktop.Rendering.Geometry;

namespace RunwayDuel.Desktop.Tests.Rendering;

public class BoxMipmapsTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(5, 3, 3)]
    [InlineData(5440, 1600, 13)]
    public void Chain_GoesDownToOnePixel_AsTheDriverSizesIt(int width, int height, int levels)
    {
        // A side halves rounding down and stops at 1: 5 x 3, 2 x 1, 1 x 1 makes three levels.
        // Level 0 is the full size, so the last is levels - 1.
        Assert.Equal(levels, BoxMipmaps.LevelCount(width, height));
        Assert.Equal((1, 1), BoxMipmaps.SizeOf(width, height, levels - 1));
    }

    [Fact]
    public void Halving_AveragesEachBlockRoundingHalfUp_AndLeavesAnOddSidesLastLineOut()
    {
        // 3 x 2 pixels, each channel its own pattern; the third column has no partner.
        byte[] source = Pixels(3, 2, (x, y, c) => (byte)((x * 10) + (y * 100) + c));
        byte[] halved = new byte[1 * 1 * BoxMipmaps.BytesPerPixel];

        BoxMipmaps.Halve(source, 3, 2, halved);

        // (0 + 10 + 100 + 110 + 4c + 2) / 4 per channel: 55 + c, the third column unread.
        Assert.Equal([55, 56, 57, 58], halved);

        byte[] rounding = Pixels(2, 2, (x, y, _) => (byte)(x == 0 && y == 0 ? 3 : 0));
        BoxMipmaps.Halve(rounding, 2, 2, halved);
        // (3 + 0 + 0 + 0 + 2) / 4 gives 1; without the added 2 the division would cut it to 0.
        Assert.Equal(1, halved[0]);
    }

    [Fact]
    public void Halving_ALineOfOne_ReadsItTwice()
    {
        byte[] source = Pixels(4, 1, (x, _, _) => (byte)(x * 40));
        byte[] halved = new byte[2 * BoxMipmaps.BytesPerPixel];

        BoxMipmaps.Halve(source, 4, 1, halved);

        // With the single line counted twice, (0 + 40 + 0 + 40 + 2) / 4 is 20, and 80 with 120
        // gives 100 the same way.
        Assert.Equal(20, halved[0]);
        Assert.Equal(100, halved[BoxMipmaps.BytesPerPixel]);
    }

    [Fact]
    public void Halving_SharedOutAmongThreads_IsTheSameAsLineByLineAndAsBandsHalvedApart()
    {
        // Tall enough to be shared out; its bands of 200 lines halve on their own into the lines
        // of the whole, which is how a picture sheet is halved a row at a time.
        const int Width = 37;
        const int Height = 400;
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        var random = new Random(5);
        byte[] source = new byte[Width * Height * BoxMipmaps.BytesPerPixel];
        random.NextBytes(source);
        int halvedLength = (Width / 2) * (Height / 2) * BoxMipmaps.BytesPerPixel;
        byte[] whole = new byte[halvedLength];
        byte[] byLine = new byte[halvedLength];
        byte[] byBand = new byte[halvedLength];

        BoxMipmaps.Halve(source, Width, Height, whole);
        // The last two arguments are a range of halved lines, here all 200 of them; this result is
        // what the other two are held against.
        BoxMipmaps.Halve(source, Width, Height, byLine, 0, Height / 2);
        int band = Width * 200 * BoxMipmaps.BytesPerPixel;
        BoxMipmaps.Halve(source.AsSpan(0, band), Width, 200, byBand);
        // An even band height keeps each 2 x 2 block inside one band. The first band fills 100 of
        // the 200 halved lines, so the second starts at half the length.
        BoxMipmaps.Halve(source.AsSpan(band, band), Width, 200, byBand.AsSpan(halvedLength / 2));

        Assert.Equal(byLine, whole);
        Assert.Equal(byLine, byBand);
    }

    private static byte[] Pixels(int width, int height, Func<int, int, int, byte> value)
    {
        byte[] pixels = new byte[width * height * BoxMipmaps.BytesPerPixel];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                for (int c = 0; c < BoxMipmaps.BytesPerPixel; c++)
                {
                    // Pixels lie line by line with their channels side by side, the layout the
                    // expected values above rely on.
                    pixels[(((y * width) + x) * BoxMipmaps.BytesPerPixel) + c] = value(x, y, c);
                }
            }
        }

        return pixels;
    }
}
