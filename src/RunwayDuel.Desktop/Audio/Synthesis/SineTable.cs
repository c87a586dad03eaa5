namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>
/// A sine read from a table. Frequency-modulated voices need a sine per sample that no running
/// phasor can give, and a table keeps the whole start-up render within its time budget.
/// </summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Values = Build();

    /// <param name="cycles">Phase in whole turns; any value, also negative.</param>
    public static float Sin(float cycles)
    {
        float position = (cycles - MathF.Floor(cycles)) * Size;
        int index = (int)position;
        float t = position - index;
        return Values[index] + ((Values[index + 1] - Values[index]) * t);
    }

    private static float[] Build()
    {
        float[] values = new float[Size + 1];
        for (int i = 0; i <= Size; i++)
        {
            values[i] = MathF.Sin(2f * MathF.PI * i / Size);
        }

        return values;
    }
}
