/*
 * Steps CameraFlashes through time at 60 frames a second, with the model and the eye held still,
 * and watches its list of flashes alight. Births are random but seeded, so the tests check an
 * average rate within bounds, the place and fading of a single flash, and that equal seeds give
 * equal runs.
 */
using System.Numerics;
using RunwayDuel.Desktop.Rendering.Lighting;

namespace RunwayDuel.Desktop.Tests.Rendering;

public class CameraFlashesTests
{
    private const double Frame = 1.0 / 60.0;

    private static readonly Vector3 Model = new(0.9f, 0f, 60f);
    private static readonly Vector3 Eye = new(0.9f, 3.4f, 66f);

    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(3f, 45, 75)]
    [InlineData(9f, 150, 210)]
    public void Advance_GoesOffAtTheRateAskedForOnAverage(float perSecond, int least, int most)
    {
        var flashes = new CameraFlashes(seed: 5);

        int born = Count(flashes, perSecond, seconds: 20.0);

        // Over 20 seconds a rate of 3 should give about 60 flashes and a rate of 9 about 180; the
        // bounds leave room for chance. A rate of 0 must give none at all.
        Assert.InRange(born, least, most);
    }

    [Fact]
    public void AFlash_GoesOffBetweenTheModelAndTheEyeAndDiesWithinItsLife()
    {
        var flashes = new CameraFlashes(seed: 9);
        double now = 0;
        // The moment of the first flash depends on the seed, so step until one appears; now is
        // then the time of the frame that bore it.
        while (flashes.Alight.Count == 0)
        {
            now += Frame;
            flashes.Advance(now, 6f, Model, Eye);
        }

        (double born, Vector3 where) = flashes.Alight[0];
        Assert.True(where.Z > Model.Z, "on the eye's side of the model");
        Assert.InRange(where.Y, 1f, 3f);
        Assert.Equal(CameraFlashes.PeakStrength, CameraFlashes.StrengthAt(born, born), 3);
        Assert.True(CameraFlashes.StrengthAt(born, born + 0.1) < CameraFlashes.PeakStrength * 0.1f);
        Assert.True(flashes.Brightest(now).Strength > 0f);

        // Asking for a rate of 0 keeps a new flash from taking the old one's place, so an empty
        // list proves that the old one died.
        flashes.Advance(now + CameraFlashes.LifeSeconds + Frame, 0f, Model, Eye);
        Assert.Empty(flashes.Alight);
        Assert.Equal(0f, flashes.Brightest(now + 1.0).Strength);
    }

    [Fact]
    public void TheSameSeed_FlashesTheSameWay()
    {
        var first = new CameraFlashes(seed: 3);
        var second = new CameraFlashes(seed: 3);

        Assert.Equal(Count(first, 4f, 5.0), Count(second, 4f, 5.0));
        Assert.Equal(first.Alight, second.Alight);
    }

    /// <summary>
    /// Tells flashes apart by their time of birth, so one that stays alight over several frames
    /// counts once.
    /// </summary>
    private static int Count(CameraFlashes flashes, float perSecond, double seconds)
    {
        var seen = new HashSet<double>();
        for (double now = 0; now < seconds; now += Frame)
        {
            flashes.Advance(now, perSecond, Model, Eye);
            foreach ((double born, _) in flashes.Alight)
            {
                seen.Add(born);
            }
        }

        return seen.Count;
    }
}
