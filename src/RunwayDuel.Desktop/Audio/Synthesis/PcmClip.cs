using System.Runtime.CompilerServices;

namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>A rendered mono sound at <see cref="SoundBank.SampleRate"/>, samples from −1 to 1.</summary>
internal sealed class PcmClip
{
    public PcmClip(string name, float[] samples)
    {
        Name = name;
        Samples = samples;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public float Seconds => Samples.Length / (float)SoundBank.SampleRate;

    /// <summary>The 16-bit samples the audio device is fed with.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public short[] ToPcm16()
    {
        short[] pcm = new short[Samples.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)MathF.Round(Math.Clamp(Samples[i], -1f, 1f) * short.MaxValue);
        }

        return pcm;
    }
}
