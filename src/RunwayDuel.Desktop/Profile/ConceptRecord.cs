namespace RunwayDuel.Desktop.Profile;

/// <summary>Levels of one concept won and lost.</summary>
public readonly record struct ConceptRecord(int Won, int Lost);
