/*
 * Checks that UiImage limits an assigned FillAmount to the range 0 to 1, with NaN, which a plain
 * clamp would let through, becoming 0.
 */
using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Engine.Tests.Ui;

public sealed class UiImageTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void FillAmount_IsKeptWithinZeroAndOne(float assigned, float expected)
    {
        var image = new UiImage { FillAmount = assigned };

        Assert.Equal(expected, image.FillAmount);
    }
}
