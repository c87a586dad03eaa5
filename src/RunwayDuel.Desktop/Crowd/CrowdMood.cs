namespace RunwayDuel.Desktop.Crowd;

/// <summary>
/// How the audience is reacting at a moment, as shares of it from 0 to 1: on its feet, clapping,
/// holding phones up (which flash now and then). Each figure has its own thresholds, so as a share
/// rises the audience joins in one by one rather than all at once.
/// </summary>
/// <param name="Seconds">The clock the claps and flashes keep time to.</param>
public readonly record struct CrowdMood(float Standing, float Clapping, float Phones, float Seconds)
{
    public static CrowdMood Still(float seconds) => new(0f, 0f, 0f, seconds);

    /// <summary>For the shader, in its order.</summary>
    public System.Numerics.Vector4 Uniform => new(Standing, Clapping, Phones, Seconds);

    /// <summary>
    /// The pose of a figure with this phase now: on its feet if its own number for standing is
    /// under the share standing, else holding a phone up, else clapping, each by a number of its
    /// own, claps and cheers alternating in time with a lag of its own. The crowd shader picks the
    /// same way for every picture.
    /// </summary>
    public CrowdPose PoseOf(float phase)
    {
        float stands = Fraction(phase * 7.13f);
        float claps = Fraction((phase * 13.7f) + 0.31f);
        float films = Fraction((phase * 3.91f) + 0.77f);
        if (stands < Standing)
        {
            return MathF.Floor((Seconds * 2.2f) + (claps * 9f)) % 2f < 1f ? CrowdPose.Cheering : CrowdPose.StandingClap;
        }

        if (films < Phones)
        {
            return CrowdPose.PhoneUp;
        }

        if (claps < Clapping)
        {
            return MathF.Floor((Seconds * 3.8f) + (stands * 9f)) % 2f < 1f ? CrowdPose.Clapping : CrowdPose.Seated;
        }

        return CrowdPose.Seated;
    }

    private static float Fraction(float value) => value - MathF.Floor(value);
}
