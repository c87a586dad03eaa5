/*
 * Pins down ShownFill.Follow, which moves a displayed fill toward its target by the time passed. A
 * rise glides and a fall jumps at once. The tests feed each result back in as the next shown
 * value, as a frame loop would.
 */
using RunwayDuel.Engine.Ui;

namespace RunwayDuel.Engine.Tests.Ui;

public sealed class ShownFillTests
{
    /// <summary>
    /// Zero, negative and NaN seconds hold a rising fill still, while a fall lands even with zero
    /// seconds. A target of 1.7 ends at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f, 0f, 0f)]
    [InlineData(0.4f, 0.6f, -1f, 0.4f)]
    [InlineData(0.4f, 0.6f, float.NaN, 0.4f)]
    [InlineData(0.8f, 0f, 0.016f, 0f)]
    [InlineData(1f, 0.2f, 0f, 0.2f)]
    [InlineData(0f, 0.2f, 10f, 0.2f)]
    [InlineData(0.6f, 1.7f, 10f, 1f)]
    [InlineData(-3f, 0f, 0.016f, 0f)]
    public void Follow_StaysPutWithoutTimeJumpsOnAFallAndLandsExactly(float shown, float target, float seconds, float expected) =>
        Assert.Equal(expected, ShownFill.Follow(shown, target, seconds));

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Follow_GlidesUpAFifthWithoutOvershootAndFinishesInHalfASecond(int framesPerSecond)
    {
        float step = 1f / framesPerSecond;
        float shown = 0f;
        var path = new List<float>();
        for (float time = 0f; time < 0.5f; time += step)
        {
            shown = ShownFill.Follow(shown, 0.2f, step);
            path.Add(shown);
        }

        // The first step must move visibly yet not jump most of the way to 0.2.
        Assert.InRange(path[0], 0.001f, 0.15f);
        Assert.All(path.Zip(path.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
        Assert.All(path, value => Assert.True(value <= 0.2f));
        Assert.Equal(0.2f, path[^1]);
    }

    [Fact]
    public void Follow_CoversTheSameGroundAtAnyFrameRate()
    {
        static float After(float seconds, int frames)
        {
            float shown = 0f;
            for (int i = 0; i < frames; i++)
            {
                shown = ShownFill.Follow(shown, 1f, seconds / frames);
            }

            return shown;
        }

        // Three steps of 0.05 s and thirty of 0.005 s may differ by at most 0.03.
        Assert.Equal(After(0.15f, 3), After(0.15f, 30), 0.03f);
    }
}
