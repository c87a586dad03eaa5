using System.Runtime.CompilerServices;

namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>The last steps of every render: no rumble or offset, an even loudness, and peaks held safely below full scale.</summary>
internal static class Mastering
{
    public const float MaxPeak = 0.88f;

    /// <param name="loop">Filter round the loop, so its end and start join without a step.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void RemoveRumble(float[] samples, bool loop)
    {
        var filter = new OnePole(28f);
        if (loop)
        {
            foreach (float s in samples)
            {
                filter.High(s);
            }
        }

        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.High(samples[i]);
        }
    }

    /// <summary>Brings the mix to <paramref name="rms"/>, rounds off the loudest hits and keeps the peak under <paramref name="peak"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Level(float[] samples, float rms, float peak = MaxPeak)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * s;
        }

        float current = (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
        float gain = current > 1e-6f ? rms / current : 1f;
        const float knee = 0.6f;
        float top = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i] * gain;
            float a = MathF.Abs(x);
            if (a > knee)
            {
                a = knee + ((1f - knee) * MathF.Tanh((a - knee) / (1f - knee)));
                x = MathF.CopySign(a, x);
            }

            samples[i] = x;
            top = MathF.Max(top, a);
        }

        if (top > peak)
        {
            float scale = peak / top;
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] *= scale;
            }
        }
    }

    /// <summary>For one-shot sounds: the peak set to <paramref name="peak"/>, whatever the loudness.</summary>
    public static void Normalize(float[] samples, float peak)
    {
        float top = 0f;
        foreach (float s in samples)
        {
            top = MathF.Max(top, MathF.Abs(s));
        }

        if (top < 1e-6f)
        {
            return;
        }

        float scale = peak / top;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }
}
