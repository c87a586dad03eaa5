using System.Runtime.CompilerServices;

namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>
/// A small hall: parallel damped echoes smeared by diffusers. On a loop it first runs over the
/// loop's last seconds, so that the tail of the last bar already rings into the first one when the
/// loop starts over; anything older has died away by then.
/// </summary>
internal static class Reverb
{
    private const int Rate = SoundBank.SampleRate;
    private const float WarmSeconds = 3f;
    private static readonly int[] CombDelays = [557, 593, 641, 677, 709, 751];
    private static readonly int[] DiffuserDelays = [113, 173, 277];

    /// <param name="size">Feedback of the echoes, 0.7 (a room) to 0.88 (a hall).</param>
    /// <param name="damping">How much each echo loses of its top, 0 to 1.</param>
    /// <returns>Only the reverberation, at about the input's level.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Apply(ReadOnlySpan<float> input, float size, float damping, bool loop)
    {
        const float inputGain = 0.2f;
        int n = input.Length;
        float[] output = new float[n];
        float[][] combs = [.. CombDelays.Select(d => new float[d])];
        int[] combAt = new int[combs.Length];
        float[] stores = new float[combs.Length];
        float[][] diffusers = [.. DiffuserDelays.Select(d => new float[d])];
        int[] diffuserAt = new int[diffusers.Length];
        int warm = loop ? Math.Min(n, (int)(WarmSeconds * Rate)) : 0;
        for (int k = 0; k < warm + n; k++)
        {
            int i = k < warm ? n - warm + k : k - warm;
            float x = input[i] * inputGain;
            float sum = 0f;
            for (int c = 0; c < combs.Length; c++)
            {
                float[] line = combs[c];
                int at = combAt[c];
                float y = line[at];
                stores[c] = (y * (1f - damping)) + (stores[c] * damping);
                line[at] = x + (stores[c] * size);
                combAt[c] = at + 1 == line.Length ? 0 : at + 1;
                sum += y;
            }

            for (int d = 0; d < diffusers.Length; d++)
            {
                float[] line = diffusers[d];
                int at = diffuserAt[d];
                float held = line[at];
                line[at] = sum + (held * 0.5f);
                sum = held - sum;
                diffuserAt[d] = at + 1 == line.Length ? 0 : at + 1;
            }

            if (k >= warm)
            {
                output[i] = sum;
            }
        }

        return output;
    }

    /// <summary>Repeats of the input every <paramref name="delay"/> samples, each quieter by <paramref name="feedback"/>, wrapped round the loop.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Echo(ReadOnlySpan<float> input, int delay, float feedback)
    {
        int n = input.Length;
        float[] output = new float[n];
        var soft = new OnePole(3500f);
        int warm = Math.Min(n, (int)(WarmSeconds * Rate));
        for (int k = 0; k < warm + n; k++)
        {
            int i = k < warm ? n - warm + k : k - warm;
            int from = i - delay;
            if (from < 0)
            {
                from += n;
            }

            // Each repeat is a little darker, as in a tape echo, so they sit behind the dry part.
            output[i] = soft.Low(input[from] + (output[from] * feedback));
        }

        return output;
    }
}
