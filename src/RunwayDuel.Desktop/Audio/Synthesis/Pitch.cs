namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>Note numbers as a keyboard counts them: 60 is middle C, 69 the 440 Hz A.</summary>
internal static class Pitch
{
    public static float Hz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    public static float Ratio(float semitones) => MathF.Pow(2f, semitones / 12f);
}
