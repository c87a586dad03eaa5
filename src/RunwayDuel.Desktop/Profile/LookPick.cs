namespace RunwayDuel.Desktop.Profile;

/// <summary>The option the player's model wore of one clothing category.</summary>
public readonly record struct LookPick(int Category, int Option);
