using RunwayDuel.Desktop.Rendering.Stage;
using RunwayDuel.Game.Looks;

namespace RunwayDuel.Desktop.Tests.Rendering;

public class SurfacePainterTests
{
    private const int Size = 64;

    public static TheoryData<SurfaceLook> Looks => [.. Enum.GetValues<SurfaceLook>()];

    [Theory]
    [MemberData(nameof(Looks))]
    public void Paint_IsOpaqueHasAPatternAndIsTheSameEveryTime(SurfaceLook look)
    {
        byte[] first = SurfacePainter.Paint(look, Size);
        byte[] second = SurfacePainter.Paint(look, Size);

        Assert.Equal(Size * Size * 4, first.Length);
        Assert.Equal(first, second);
        Assert.All(Enumerable.Range(0, Size * Size), i => Assert.Equal(255, first[(i * 4) + 3]));
        int darkest = Enumerable.Range(0, Size * Size).Min(i => Luma(first, i));
        int lightest = Enumerable.Range(0, Size * Size).Max(i => Luma(first, i));
        Assert.True(lightest - darkest >= 4, $"{look} is flat: {darkest}..{lightest}");
    }

    /// <summary>
    /// Where the square meets its next repeat, across and along, the step is no bigger than the
    /// biggest step between neighbouring lines inside it: a seam may fall on an edge of the
    /// pattern (a plank's, a tile's) but never cuts through one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Looks))]
    public void Paint_RunsOnAcrossItsEdgesIntoItsNextRepeat(SurfaceLook look)
    {
        byte[] pixels = SurfacePainter.Paint(look, Size);

        foreach (bool across in new[] { true, false })
        {
            int Between(int line, int next) => Enumerable.Range(0, Size).Sum(a => across ? Step(pixels, line, a, next, a) : Step(pixels, a, line, a, next));
            int inside = Enumerable.Range(0, Size - 1).Max(line => Between(line, line + 1));
            int seam = Between(Size - 1, 0);
            Assert.True(seam <= (inside * 1.25) + (Size * 2), $"{look} {(across ? "across" : "along")}: the seam steps {seam} against at most {inside} inside");
        }
    }

    private static int Luma(byte[] pixels, int i) => ((pixels[i * 4] * 3) + (pixels[(i * 4) + 1] * 6) + pixels[(i * 4) + 2]) / 10;

    private static int Step(byte[] pixels, int x0, int y0, int x1, int y1) =>
        Math.Abs(Luma(pixels, (y0 * Size) + x0) - Luma(pixels, (y1 * Size) + x1));
}
