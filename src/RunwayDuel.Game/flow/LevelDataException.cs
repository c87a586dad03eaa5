namespace RunwayDuel.Game.Flow;

/// <summary>
/// The level data file cannot be used. The message is a single line naming the file, the level
/// and the field, so whoever edits the data can go straight to the faulty spot.
/// </summary>
public sealed class LevelDataException : Exception
{
    public LevelDataException(string message)
        : base(message)
    {
    }

    public LevelDataException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
