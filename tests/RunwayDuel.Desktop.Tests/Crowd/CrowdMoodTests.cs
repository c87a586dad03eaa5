/*
 * Checks how a CrowdMood, made of shares standing, clapping and holding phones plus a time, gives
 * each figure its pose. PoseOf depends on nothing but the mood and the figure's phase, so the
 * tests ask it for 2000 evenly spread phases and count the answers. Shares are therefore tested as
 * proportions within a margin, not figure by figure.
 */
using RunwayDuel.Desktop.Crowd;

namespace RunwayDuel.Desktop.Tests.Crowd;

public class CrowdMoodTests
{
    /// <summary>Phases as the seats are given them: spread over a turn.</summary>
    private static readonly float[] Phases = [.. Enumerable.Range(0, 2000).Select(i => i * 6.283f / 2000f)];

    [Fact]
    public void AStillAudience_SitsAllOfIt()
    {
        Assert.All(Phases, phase => Assert.Equal(CrowdPose.Seated, CrowdMood.Still(3f).PoseOf(phase)));
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.8f)]
    [InlineData(1f)]
    public void AShareOnItsFeet_IsAboutThatShareOfTheFiguresStandingAtAnyMoment(float share)
    {
        // Two moments are tried because the share must hold while time runs. For 0.25, between 380
        // and 620 of the 2000 may stand.
        foreach (float seconds in new[] { 1f, 7.3f })
        {
            var mood = new CrowdMood(share, 0f, 0f, seconds);
            float standing = Phases.Count(p => mood.PoseOf(p) is CrowdPose.Cheering or CrowdPose.StandingClap) / (float)Phases.Length;
            Assert.InRange(standing, share - 0.06f, share + 0.06f);
        }
    }

    [Fact]
    public void AClappingFigure_BringsItsHandsTogetherAndApartInItsOwnTime()
    {
        var clapping = new CrowdMood(0f, 1f, 0f, 0f);
        float phase = Phases[123];

        // Forty readings 0.05 seconds apart follow one figure for just under two seconds, long
        // enough to see both poses.
        CrowdPose[] beats = [.. Enumerable.Range(0, 40).Select(i => (clapping with { Seconds = i * 0.05f }).PoseOf(phase))];
        Assert.Contains(CrowdPose.Clapping, beats);
        Assert.Contains(CrowdPose.Seated, beats);

        // Not all in step: at one moment some have their hands together and some apart.
        CrowdPose[] now = [.. Phases.Select(p => clapping.PoseOf(p))];
        Assert.InRange(now.Count(p => p == CrowdPose.Clapping) / (float)now.Length, 0.3f, 0.7f);
    }

    [Fact]
    public void PhonesUp_AreHeldUpByTheirShareAndNeverByThoseStanding()
    {
        var mood = new CrowdMood(0.5f, 0f, 0.4f, 2f);

        CrowdPose[] poses = [.. Phases.Select(p => mood.PoseOf(p))];
        float phones = poses.Count(p => p == CrowdPose.PhoneUp) / (float)poses.Length;
        // Half the audience stands, so the 0.4 share applies to the other half: 0.2 of everyone,
        // give or take 30%, which is 0.14 to 0.26.
        Assert.InRange(phones, 0.4f * 0.5f * 0.7f, 0.4f * 0.5f * 1.3f);
    }
}
