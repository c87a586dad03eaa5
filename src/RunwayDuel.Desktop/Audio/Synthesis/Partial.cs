namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>
/// One sine of a struck or plucked tone: its pitch as a multiple of the note, its level and how
/// fast it dies. A struck string dies twice over, quickly at first and then slowly, which the
/// optional tail adds in on the same sine.
/// </summary>
internal readonly record struct Partial(float Ratio, float Level, float DecaySeconds, float TailLevel = 0f, float TailSeconds = 0f);
