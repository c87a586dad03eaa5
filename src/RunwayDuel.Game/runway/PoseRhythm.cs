namespace RunwayDuel.Game.Runway;

/// <summary>A model's own timing of its idle motions, so that two models standing side by side do not breathe in step.</summary>
internal readonly record struct PoseRhythm(float BreathSeconds, float BreathPhase, float SwayPhase, float ShiftPhase)
{
    public static PoseRhythm From(Random random) => new(
        3.4f + (0.8f * random.NextSingle()),
        MathF.Tau * random.NextSingle(),
        MathF.Tau * random.NextSingle(),
        MathF.Tau * random.NextSingle());
}
