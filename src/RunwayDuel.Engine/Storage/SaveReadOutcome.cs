namespace RunwayDuel.Engine.Storage;

/// <param name="Bytes">The content, when <paramref name="Kind"/> is <see cref="SaveReadKind.Read"/>.</param>
/// <param name="Problem">Why not, for <see cref="SaveReadKind.Damaged"/> and <see cref="SaveReadKind.Unreadable"/>.</param>
public readonly record struct SaveReadOutcome(SaveReadKind Kind, byte[]? Bytes = null, string? Problem = null);
