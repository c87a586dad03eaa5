namespace RunwayDuel.Desktop.Crowd;

/// <summary>
/// What a member of the audience is doing with their body, in the order of the blocks of their
/// picture sheet; the crowd shader picks one per figure and frame by the same numbers.
/// </summary>
public enum CrowdPose
{
    Seated = 0,

    /// <summary>Seated, hands together in front of the chest: the other half of a clap is <see cref="Seated"/>.</summary>
    Clapping = 1,

    /// <summary>Seated, one arm up holding a phone to the show.</summary>
    PhoneUp = 2,

    /// <summary>On their feet, both arms up.</summary>
    Cheering = 3,

    /// <summary>On their feet, clapping over their head.</summary>
    StandingClap = 4,
}
