/*
 * Composes the sport concept's music as a score of four eight-beat sections, one chord each.
 * Compose first renders one hit of each drum and lays them out with step patterns, then walks the
 * sections, adding bass, brass stabs and riff from the tables and patches above it. Chords and
 * Roots are read with the same section index and must stay the same length and order.
 */
using RunwayDuel.Game;

namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>Bright and quick in D major: driving eighth-note bass, a pulse-wave riff, off-beat brass stabs.</summary>
internal sealed class SportLoop : MusicLoop
{
    // I – V – vi – IV, two bars each.
    private static readonly int[][] Chords = [[62, 66, 69], [61, 64, 69], [62, 66, 71], [62, 67, 71]];
    /// <summary>
    /// Kept apart from the chords because those are inverted, so their lowest note is often not the
    /// root. The inversions let each chord voice move by at most two semitones from one section to
    /// the next.
    /// </summary>
    private static readonly int[] Roots = [38, 45, 47, 43];

    // Step in sixteenths over two bars, and which chord tone: 0–2 the chord an octave up, 3 its lowest note two octaves up.
    private static readonly (int Step, int Tone, float Beats)[] Riff =
    [
        (0, 3, 0.2f), (3, 2, 0.2f), (6, 1, 0.2f), (8, 2, 0.2f), (10, 3, 0.2f), (12, 2, 0.45f),
        (16, 1, 0.2f), (19, 0, 0.2f), (22, 1, 0.2f), (24, 2, 1.3f),
    ];

    /// <summary>
    /// The filter opens at 1650 Hz on each note and closes towards 450 Hz with a 50 ms time
    /// constant, which gives the repeated eighths their pulse.
    /// </summary>
    private static readonly Patch Bass = Patch.Default with
    {
        Wave = Waveform.Pulse,
        Sub = 0.45f,
        Decay = 0.1f,
        Sustain = 0.6f,
        Cutoff = 450f,
        FilterAmount = 1200f,
        FilterDecay = 0.05f,
        Resonance = 1.1f,
    };

    /// <summary>
    /// The vibrato waits 0.2 s, so it colours the riff's long last tone rather than the short ones.
    /// </summary>
    private static readonly Patch Lead = Patch.Default with
    {
        Wave = Waveform.Pulse,
        Attack = 0.003f,
        Decay = 0.15f,
        Sustain = 0.5f,
        Release = 0.06f,
        Cutoff = 2000f,
        FilterAmount = 2400f,
        FilterDecay = 0.08f,
        Resonance = 1f,
        VibratoSemitones = 0.12f,
        VibratoRate = 6f,
        VibratoDelay = 0.2f,
    };

    /// <summary>
    /// Two oscillators sit 10 cents below and above the note, and the low sustain makes each chord
    /// a short hit.
    /// </summary>
    private static readonly Patch Stab = Patch.Default with
    {
        Stack = 2,
        DetuneCents = 10f,
        Attack = 0.004f,
        Decay = 0.12f,
        Sustain = 0.3f,
        Release = 0.08f,
        Cutoff = 1200f,
        FilterAmount = 2200f,
        FilterDecay = 0.06f,
    };

    /// <summary>
    /// Four beats by eight bars is 32 beats, which the four sections in Compose fill exactly;
    /// change one only with the other.
    /// </summary>
    public SportLoop()
        : base(ConceptNames.Sport, 140f, 4, 8)
    {
    }

    protected override float HallLevel => 0.25f;

    protected override float Loudness => 0.16f;

    protected override void Compose(LoopScore s)
    {
        float[] kick = LoopScore.Render(0.3f, o => Voices.Kick(o, 170f, 52f, 0.025f, 0.13f, 0.5f, ref s.Noise));
        float[] snare = LoopScore.Render(0.25f, o => Voices.Snare(o, 210f, 0.6f, 0.07f, ref s.Noise));
        float[] hat = LoopScore.Render(0.06f, o => Voices.Hat(o, 0.016f, ref s.Noise));
        float[] shaker = LoopScore.Render(0.08f, o => Voices.Shaker(o, 1f, ref s.Noise));
        // Each character is a quarter of a beat, so 16 make a bar: the kick falls on beats 0, 1.5
        // and 2, the snare on 1 and 3. Hat and shaker take alternate steps and together give
        // running sixteenths.
        s.Pattern("x.....x.x.......", 0.25f, (b, _) => s.Mix(b, kick, 0.9f));
        s.Pattern("....x.......x...", 0.25f, (b, _) => s.Mix(b, snare, s.Humanize(0.6f, 0.05f), hall: 0.3f));
        s.Pattern("x.x.x.x.x.x.x.x.", 0.25f, (b, _) => s.Mix(b, hat, s.Humanize(0.15f, 0.25f)));
        s.Pattern(".x.x.x.x.x.x.x.x", 0.25f, (b, _) => s.Mix(b, shaker, s.Humanize(0.06f, 0.3f)));

        for (int section = 0; section < 4; section++)
        {
            float at = section * 8f;
            int[] c = Chords[section];
            int root = Roots[section];
            for (int eighth = 0; eighth < 16; eighth++)
            {
                // The last eighth of each bar, numbers 7 and 15, jumps up an octave.
                int note = eighth % 8 == 7 ? root + 12 : root;
                Play(s, at + (eighth * 0.5f), 0.38f, note, Bass, s.Humanize(0.45f, 0.06f));
            }

            foreach (float stab in (float[])[1.5f, 3.5f, 5.5f, 7.5f])
            {
                Chord(s, at + stab, 0.3f, c, Stab, 0.06f, hall: 0.3f);
            }

            // Index 3 is the lowest chord note two octaves up, as Riff expects; the first section
            // gives 74, 78, 81, 86.
            int[] tones = [c[0] + 12, c[1] + 12, c[2] + 12, c[0] + 24];
            foreach ((int step, int tone, float beats) in Riff)
            {
                // The last riff tone starts at beat 6 and is held 1.3 beats, so it is let go
                // before the chord changes at beat 8.
                Play(s, at + (step * 0.25f), beats, tones[tone], Lead, s.Humanize(0.12f, 0.06f), hall: 0.2f, echo: 0.2f);
            }
        }
    }
}
