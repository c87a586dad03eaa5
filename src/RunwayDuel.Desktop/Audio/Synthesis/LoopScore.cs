using System.Runtime.CompilerServices;

namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>
/// A music loop being written: its clock in beats, a dry bus, a bus sent to the hall and one sent
/// to the echo. Everything is mixed round the loop, so a note that rings past the last bar carries
/// on at the top of the first and the loop joins without a seam.
/// </summary>
internal sealed class LoopScore
{
    private const int Rate = SoundBank.SampleRate;
    private readonly Dictionary<object, float[]> _rendered = [];

    public LoopScore(float bpm, int beatsPerBar, int bars, uint seed)
    {
        Bpm = bpm;
        BeatsPerBar = beatsPerBar;
        Bars = bars;
        Length = Samples(beatsPerBar * bars);
        Dry = new float[Length];
        Hall = new float[Length];
        Delay = new float[Length];
        Noise = new NoiseSource(seed);
    }

    public float Bpm { get; }

    public int BeatsPerBar { get; }

    public int Bars { get; }

    public int Beats => BeatsPerBar * Bars;

    public int Length { get; }

    public float BeatSeconds => 60f / Bpm;

    public float[] Dry { get; }

    public float[] Hall { get; }

    public float[] Delay { get; }

    // A field, not a property: the voices take it by reference and carry its state on.
    public NoiseSource Noise;

    public int Samples(float beats) => (int)MathF.Round(beats * BeatSeconds * Rate);

    public float Seconds(float beats) => beats * BeatSeconds;

    /// <summary>
    /// The sound <paramref name="render"/> makes, rendered the first time <paramref name="key"/> is
    /// asked for and reused after: a loop plays the same note of the same voice many times over, and
    /// rendering each one afresh would double the start-up time for no audible difference.
    /// </summary>
    public float[] Once(object key, float seconds, Action<Span<float>> render)
    {
        if (!_rendered.TryGetValue(key, out float[]? sound))
        {
            sound = Render(seconds, render);
            _rendered.Add(key, sound);
        }

        return sound;
    }

    /// <summary>A sound rendered once into its own array, for a drum hit mixed many times over.</summary>
    public static float[] Render(float seconds, Action<Span<float>> render)
    {
        float[] sound = new float[Math.Max(1, (int)(seconds * Rate))];
        render(sound);
        return sound;
    }

    /// <summary>Adds a rendered sound at <paramref name="beat"/>, also to the hall and the echo by the given shares.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(float beat, ReadOnlySpan<float> sound, float gain, float hall = 0f, float echo = 0f)
    {
        int start = Samples(beat) % Length;
        if (start < 0)
        {
            start += Length;
        }

        int at = start;
        for (int i = 0; i < sound.Length; i++)
        {
            float x = sound[i] * gain;
            Dry[at] += x;
            if (hall != 0f)
            {
                Hall[at] += x * hall;
            }

            if (echo != 0f)
            {
                Delay[at] += x * echo;
            }

            at++;
            if (at == Length)
            {
                at = 0;
            }
        }
    }

    /// <summary>
    /// Calls <paramref name="hit"/> for every mark of a step pattern repeated through the loop: any
    /// character but '.' is a hit, and the character itself says how (an accent, an open hat…).
    /// </summary>
    /// <param name="swing">Share of a step by which every second step comes late.</param>
    public void Pattern(string steps, float stepBeats, Action<float, char> hit, float swing = 0f)
    {
        float span = steps.Length * stepBeats;
        for (float start = 0f; start < Beats - 1e-3f; start += span)
        {
            for (int i = 0; i < steps.Length; i++)
            {
                if (steps[i] != '.')
                {
                    float late = (i & 1) == 1 ? swing * stepBeats : 0f;
                    hit(start + (i * stepBeats) + late, steps[i]);
                }
            }
        }
    }

    /// <summary>Random spread of a hit's level, so repeated hits do not sound stamped out.</summary>
    public float Humanize(float gain, float spread = 0.12f) => gain * (1f + (spread * Noise.Next()));

    /// <summary>Sums the buses into the finished loop.</summary>
    /// <param name="hallSize">Feedback of the hall (see <see cref="Reverb.Apply"/>).</param>
    /// <param name="echoBeats">Time between echoes.</param>
    public PcmClip Finish(string name, float hallLevel, float hallSize, float echoBeats, float echoFeedback, float rms)
    {
        float[] mix = new float[Length];
        Array.Copy(Dry, mix, Length);
        if (Delay.Any(s => s != 0f))
        {
            float[] echoes = Reverb.Echo(Delay, Samples(echoBeats), echoFeedback);
            for (int i = 0; i < Length; i++)
            {
                mix[i] += echoes[i];
                Hall[i] += echoes[i] * 0.4f;
            }
        }

        float[] hall = Reverb.Apply(Hall, hallSize, 0.35f, loop: true);
        for (int i = 0; i < Length; i++)
        {
            mix[i] += hall[i] * hallLevel;
        }

        Mastering.RemoveRumble(mix, loop: true);
        Mastering.Level(mix, rms);
        return new PcmClip(name, mix);
    }
}
