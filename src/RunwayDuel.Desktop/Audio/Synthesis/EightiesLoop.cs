/*
 * Builds a 16-second loop of 32 beats from four sections of eight beats, one per chord. Compose
 * first lays the drums through the whole loop, then walks the sections, using the section number
 * to index the chord, root and hook tables together, so these must stay the same length and order.
 * Bass, pad and lead go through the inherited Play and Chord, which cache by patch, note and
 * length; the bell arpeggio caches its own tones.
 */
using RunwayDuel.Game;

namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>Synth-pop in A minor: the big gated snare, an octave-jumping bass, a brassy pad, a glassy bell arpeggio and a square lead.</summary>
internal sealed class EightiesLoop : MusicLoop
{
    // i – VI – III – VII, two bars each.
    private static readonly int[][] Chords = [[57, 60, 64], [57, 60, 65], [55, 60, 64], [55, 59, 62]];
    private static readonly int[] Roots = [45, 41, 48, 43];
    /// <summary>
    /// Indexes into the four tones Compose builds for each chord, so entries must stay within 0 to
    /// 3. Eight entries cover one bar of eighths.
    /// </summary>
    private static readonly int[] ArpOrder = [0, 1, 2, 1, 3, 2, 1, 2];

    // Per two-bar chord: beat, note, length in beats.
    private static readonly (float Beat, int Note, float Beats)[][] Hook =
    [
        [(0f, 76, 1.5f), (1.5f, 74, 0.5f), (2f, 72, 1f), (3f, 74, 1f), (4f, 76, 3f)],
        [(0f, 77, 1.5f), (1.5f, 76, 0.5f), (2f, 72, 1f), (3f, 69, 1f), (4f, 72, 3f)],
        [(0f, 79, 1.5f), (1.5f, 76, 0.5f), (2f, 72, 1f), (3f, 76, 1f), (4f, 74, 3f)],
        [(0f, 74, 1f), (1f, 71, 1f), (2f, 74, 1f), (3f, 79, 1f), (4f, 76, 3f)],
    ];

    private static readonly Patch Bass = Patch.Default with
    {
        Decay = 0.09f,
        Sustain = 0.4f,
        Release = 0.04f,
        Cutoff = 380f,
        FilterAmount = 1400f,
        FilterDecay = 0.07f,
        Resonance = 1.8f,
    };

    private static readonly Patch Pad = Patch.Default with
    {
        Stack = 3,
        DetuneCents = 12f,
        Attack = 0.05f,
        Decay = 0.6f,
        Sustain = 0.8f,
        Release = 0.4f,
        Cutoff = 1700f,
        Resonance = 0.9f,
    };

    /// <summary>
    /// At 120 beats a minute a half-beat note is let go after 0.23 s, before the vibrato delay has
    /// passed, so only the longer notes waver while held.
    /// </summary>
    private static readonly Patch Lead = Patch.Default with
    {
        Wave = Waveform.Square,
        Stack = 2,
        DetuneCents = 8f,
        Attack = 0.01f,
        Decay = 0.3f,
        Sustain = 0.8f,
        Release = 0.15f,
        Cutoff = 2400f,
        FilterAmount = 1500f,
        VibratoSemitones = 0.15f,
        VibratoRate = 5.5f,
        VibratoDelay = 0.25f,
    };

    public EightiesLoop()
        : base(ConceptNames.Eighties, 120f, 4, 8)
    {
    }

    protected override float HallLevel => 0.35f;

    protected override float Loudness => 0.15f;

    protected override void Compose(LoopScore s)
    {
        float[] kick = LoopScore.Render(0.4f, o => Voices.Kick(o, 120f, 50f, 0.035f, 0.2f, 0.3f, ref s.Noise));
        float[] snare = LoopScore.Render(0.34f, o => Voices.GatedSnare(o, 0.26f, ref s.Noise));
        float[] hat = LoopScore.Render(0.05f, o => Voices.Hat(o, 0.014f, ref s.Noise));
        s.Pattern("x.......x.x.....", 0.25f, (b, _) => s.Mix(b, kick, 0.9f));
        s.Pattern("....x.......x...", 0.25f, (b, _) => s.Mix(b, snare, 0.6f, hall: 0.15f));
        // Straight eighths, with one extra sixteenth at the end leading into the next bar.
        s.Pattern("x.x.x.x.x.x.x.xx", 0.25f, (b, _) => s.Mix(b, hat, s.Humanize(0.13f, 0.25f)));

        for (int section = 0; section < 4; section++)
        {
            float at = section * 8f;
            int[] c = Chords[section];
            for (int eighth = 0; eighth < 16; eighth++)
            {
                int note = Roots[section] + (eighth % 2 == 1 ? 12 : 0);
                // Held 0.2 s plus 0.04 s of release, each note is over before the next arrives at
                // 0.25 s, which keeps the octave jumps separate.
                Play(s, at + (eighth * 0.5f), 0.4f, note, Bass, s.Humanize(0.42f, 0.05f));
            }

            // 3.8 s held and 0.4 s of release outlast the 4 s section, so neighbouring chords
            // overlap by 0.2 s and the last one fades under the first.
            Chord(s, at, 7.6f, c, Pad, 0.07f, hall: 0.4f);
            int[] tones = [c[0] + 12, c[1] + 12, c[2] + 12, c[0] + 24];
            for (int eighth = 0; eighth < 16; eighth++)
            {
                int tone = tones[ArpOrder[eighth % ArpOrder.Length]];
                float[] glass = s.Once(("glass", tone), 0.9f, o => Voices.Fm(o, Pitch.Hz(tone), 1f, 3.5f, 1.8f, 0.12f, 0.35f));
                // The inherited echo time of 0.75 beats is one and a half eighths, so the first
                // repeat lands midway between two arpeggio notes.
                s.Mix(at + (eighth * 0.5f), glass, s.Humanize(0.06f, 0.1f), hall: 0.3f, echo: 0.35f);
            }

            foreach ((float beat, int note, float beats) in Hook[section])
            {
                Play(s, at + beat, beats * 0.92f, note, Lead, 0.11f, hall: 0.35f, echo: 0.25f);
            }
        }
    }
}
