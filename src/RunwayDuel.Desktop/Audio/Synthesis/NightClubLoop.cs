/*
 * Builds a 32-beat loop at 124 beats a minute from four chords of eight beats each. Compose
 * renders each drum once and repeats it by pattern, then adds pad, bass and arpeggio section by
 * section. The arpeggio's filter follows the position in the whole loop rather than in the
 * section, so its sweep runs unbroken across chord changes and meets itself at the seam.
 */
using RunwayDuel.Game;

namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>A dark club beat in A minor: four on the floor, an off-beat bass, a square arpeggio that opens and closes over the loop.</summary>
internal sealed class NightClubLoop : MusicLoop
{
    // i – VI – iv – v, two bars each.
    private static readonly int[][] Chords = [[57, 60, 64], [53, 57, 60], [50, 53, 57], [52, 55, 59]];
    private static readonly int[] Roots = [45, 41, 38, 40];
    private static readonly int[] ArpOrder = [0, 1, 2, 3, 1, 2, 3, 2];

    private static readonly Patch Bass = Patch.Default with
    {
        Sub = 0.6f,
        Attack = 0.003f,
        Decay = 0.12f,
        Sustain = 0.5f,
        Release = 0.04f,
        Cutoff = 260f,
        FilterAmount = 900f,
        FilterDecay = 0.06f,
        Resonance = 1.2f,
    };

    /// <summary>
    /// Cutoff is not set here because Compose replaces it on each step. With no sustain, a note
    /// dies away even while held.
    /// </summary>
    private static readonly Patch Arp = Patch.Default with
    {
        Wave = Waveform.Square,
        Attack = 0.002f,
        Decay = 0.09f,
        Sustain = 0f,
        Release = 0.05f,
        FilterAmount = 1500f,
        FilterDecay = 0.05f,
        Resonance = 1.6f,
    };

    private static readonly Patch Pad = Patch.Default with
    {
        Stack = 3,
        DetuneCents = 14f,
        Attack = 0.9f,
        Release = 0.9f,
        Cutoff = 650f,
        Resonance = 0.8f,
    };

    public NightClubLoop()
        : base(ConceptNames.NightClub, 124f, 4, 8)
    {
    }

    protected override float HallLevel => 0.3f;

    protected override float EchoFeedback => 0.4f;

    protected override void Compose(LoopScore s)
    {
        float[] kick = LoopScore.Render(0.38f, o => Voices.Kick(o, 150f, 46f, 0.03f, 0.16f, 0.4f, ref s.Noise));
        float[] clap = LoopScore.Render(0.3f, o => Voices.Clap(o, ref s.Noise));
        float[] hat = LoopScore.Render(0.05f, o => Voices.Hat(o, 0.012f, ref s.Noise));
        float[] open = LoopScore.Render(0.2f, o => Voices.Hat(o, 0.07f, ref s.Noise));
        s.Pattern("x...x...x...x...", 0.25f, (b, _) => s.Mix(b, kick, 0.95f));
        s.Pattern("....x.......x...", 0.25f, (b, _) => s.Mix(b, clap, s.Humanize(0.5f), hall: 0.35f));
        s.Pattern("xx.xxx.xxx.xxx.x", 0.25f, (b, _) => s.Mix(b, hat, s.Humanize(0.16f, 0.3f)));
        // The open hat fills exactly the steps the closed hat leaves empty: 2, 6, 10 and 14.
        s.Pattern("..o...o...o...o.", 0.25f, (b, _) => s.Mix(b, open, 0.2f));

        for (int section = 0; section < 4; section++)
        {
            float at = section * 8f;
            int[] c = Chords[section];
            // Release carries each chord about 0.66 s into the next section, under the slow attack
            // of the chord that follows.
            Chord(s, at, 7.5f, c, Pad, 0.1f, hall: 0.6f);
            for (int beat = 0; beat < 8; beat++)
            {
                // Hold and release together last about 0.23 s, just under half a beat, so each of
                // these notes clears before the next kick.
                Play(s, at + beat + 0.5f, 0.4f, Roots[section], Bass, 0.55f);
            }

            Play(s, at + 7.75f, 0.2f, Roots[section] + 12, Bass, 0.4f);

            int[] tones = [c[0] + 12, c[1] + 12, c[2] + 12, c[0] + 24];
            for (int step = 0; step < 32; step++)
            {
                float beat = at + (step * 0.25f);

                // The filter breathes once over the whole loop: closed at the top, open in the middle.
                float open01 = 0.5f - (0.5f * MathF.Cos(2f * MathF.PI * beat / s.Beats));
                // Cutoff runs from 500 Hz at beat 0 through 1350 at beat 8 to 2200 at beat 16,
                // then back. It is part of Play's cache key, so a new cutoff means a new
                // rendering.
                Patch arp = Arp with { Cutoff = 500f + (1700f * open01) };
                // Accents every third step cut across the eight-step note order. The count
                // restarts with each section, so the accent on step 30 is followed by another only
                // two steps later.
                float accent = step % 3 == 0 ? 1.25f : 1f;
                Play(s, beat, 0.2f, tones[ArpOrder[step % ArpOrder.Length]], arp, s.Humanize(0.11f * accent, 0.08f), hall: 0.25f, echo: 0.35f);
            }
        }
    }
}
