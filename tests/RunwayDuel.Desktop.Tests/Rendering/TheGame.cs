namespace RunwayDuel.Desktop.Tests.Rendering;

/// <summary>Tests that play the real game: it keeps state in statics, so no two of them run at once.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TheGame
{
    public const string Name = "The game";
}
