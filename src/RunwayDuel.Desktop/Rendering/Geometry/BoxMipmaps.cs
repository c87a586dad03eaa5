namespace RunwayDuel.Desktop.Rendering.Geometry;

/// <summary>
/// The mipmap levels of an RGBA picture, each the one before it halved by averaging each two by
/// two block, made on the processor instead of by the driver: a software renderer makes a big
/// texture's mipmaps on one thread in one call (some 25 ms for the audience's sheet), where these
/// are made a share at a time and on several threads. A level is as the driver sizes it, each
/// side halved and rounded down, never below one; an odd side's last line is left out of the
/// level below, and a side of one is read twice.
/// </summary>
public static class BoxMipmaps
{
    public const int BytesPerPixel = 4;

    /// <summary>Levels in the whole chain, the full-size picture included, down to one pixel.</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        for (int side = Math.Max(width, height); side > 1; side /= 2)
        {
            levels++;
        }

        return levels;
    }

    public static (int Width, int Height) SizeOf(int width, int height, int level) =>
        (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>
    /// Lines <paramref name="firstLine"/> to <paramref name="endLine"/> (not included) of the level
    /// below <paramref name="source"/>, which is <paramref name="width"/> by <paramref name="height"/>
    /// pixels, written at the start of <paramref name="halved"/>; the lines are independent, so
    /// separate ranges can be made on separate threads.
    /// </summary>
    public static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> halved, int firstLine, int endLine)
    {
        int halfWidth = Math.Max(1, width / 2);
        int sourceStride = width * BytesPerPixel;
        int stride = halfWidth * BytesPerPixel;
        for (int line = firstLine; line < endLine; line++)
        {
            ReadOnlySpan<byte> below = source.Slice(Math.Min(2 * line, height - 1) * sourceStride, sourceStride);
            ReadOnlySpan<byte> above = source.Slice(Math.Min((2 * line) + 1, height - 1) * sourceStride, sourceStride);
            Span<byte> into = halved.Slice((line - firstLine) * stride, stride);
            for (int x = 0; x < halfWidth; x++)
            {
                int left = Math.Min(2 * x, width - 1) * BytesPerPixel;
                int right = Math.Min((2 * x) + 1, width - 1) * BytesPerPixel;
                for (int c = 0; c < BytesPerPixel; c++)
                {
                    into[(x * BytesPerPixel) + c] = (byte)((below[left + c] + below[right + c] + above[left + c] + above[right + c] + 2) >> 2);
                }
            }
        }
    }

    /// <summary>The whole level below <paramref name="source"/>, its lines shared out among threads.</summary>
    public static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> halved)
    {
        int halfHeight = Math.Max(1, height / 2);
        int stride = Math.Max(1, width / 2) * BytesPerPixel;
        const int LinesAPart = 16;
        int parts = (halfHeight + LinesAPart - 1) / LinesAPart;
        if (parts <= 1)
        {
            Halve(source, width, height, halved, 0, halfHeight);
            return;
        }

        unsafe
        {
            fixed (byte* from = source)
            fixed (byte* to = halved)
            {
                // Addresses, since a lambda cannot hold a span; both stay pinned until every part is done.
                nint fromAt = (nint)from;
                nint toAt = (nint)to;
                int sourceLength = source.Length;
                int halvedLength = halved.Length;
                Parallel.For(0, parts, part =>
                {
                    int first = part * LinesAPart;
                    int end = Math.Min(first + LinesAPart, halfHeight);
                    var whole = new ReadOnlySpan<byte>((byte*)fromAt, sourceLength);
                    var into = new Span<byte>((byte*)toAt + (first * stride), halvedLength - (first * stride));
                    Halve(whole, width, height, into, first, end);
                });
            }
        }
    }
}
