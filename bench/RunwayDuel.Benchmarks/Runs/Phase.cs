namespace RunwayDuel.Benchmarks.Runs;

/// <summary>What a frame of a level was spent on, read from the game's state after the frame.</summary>
internal enum Phase
{
    /// <summary>Main menu, the approach to the start mark, the end screens.</summary>
    Other,

    /// <summary>Both models walking the runway.</summary>
    Walk,

    /// <summary>From the finish to the end screen: the poses, the judges' signs, the verdict.</summary>
    Finale,

    /// <summary>The frame in which the scene was loaded again for the next level and the first frame on it, summed.</summary>
    Reload,
}
