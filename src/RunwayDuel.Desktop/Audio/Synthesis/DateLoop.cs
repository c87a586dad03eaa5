/*
 * Writes a four-bar loop of 16 beats at 78 beats a minute. The inherited Render creates the score,
 * has Compose fill its buses, then finishes them with the overrides here. Drums come from step
 * patterns, bass and chords bar by bar, bells from their own table. The parts share the score's
 * seeded noise, so reordering calls that draw on it changes the levels that follow.
 */
using RunwayDuel.Game;

namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>Soft and slow: pastel seventh chords on a tine piano, a round bass, a hushed shaker and a few bell notes.</summary>
internal sealed class DateLoop : MusicLoop
{
    // Fmaj7 – Em7 – Dm7 – Cmaj9, a bar each.
    private static readonly int[][] Chords = [[60, 64, 65, 69], [59, 62, 64, 67], [57, 60, 62, 65], [55, 59, 62, 64]];
    private static readonly int[] Roots = [41, 40, 38, 36];

    private static readonly (int Bar, float Beat, int Note)[] Bells =
    [
        (0, 2f, 81), (0, 3f, 79), (1, 2.5f, 79), (1, 3f, 76),
        (2, 2f, 77), (2, 3f, 76), (3, 1.5f, 74), (3, 2f, 76), (3, 3f, 79),
    ];

    private static readonly Patch Bass = Patch.Default with
    {
        Wave = Waveform.Triangle,
        Sub = 0.3f,
        Attack = 0.02f,
        Decay = 0.6f,
        Sustain = 0.7f,
        Release = 0.2f,
        Cutoff = 700f,
    };

    public DateLoop()
        : base(ConceptNames.Date, 78f, 4, 4)
    {
    }

    protected override float HallLevel => 0.45f;

    protected override float HallSize => 0.85f;

    protected override float EchoBeats => 1.5f;

    protected override float EchoFeedback => 0.3f;

    protected override float Loudness => 0.12f;

    protected override void Compose(LoopScore s)
    {
        float[] kick = LoopScore.Render(0.3f, o => Voices.Kick(o, 110f, 50f, 0.03f, 0.14f, 0.1f, ref s.Noise));
        float[] rim = LoopScore.Render(0.08f, o => Voices.Woodblock(o, 1700f, 1f));
        float[] shaker = LoopScore.Render(0.08f, o => Voices.Shaker(o, 1f, ref s.Noise));
        s.Pattern("x.........x.....", 0.25f, (b, _) => s.Mix(b, kick, 0.45f));
        s.Pattern("....x.......x...", 0.25f, (b, _) => s.Mix(b, rim, s.Humanize(0.12f), hall: 0.4f));
        // Capitals fall halfway between beats and get the louder level, before a random spread of
        // up to a fifth either way.
        s.Pattern("x.X.x.X.x.X.x.X.", 0.25f, (b, mark) => s.Mix(b, shaker, s.Humanize(mark == 'X' ? 0.09f : 0.05f, 0.2f)), swing: 0.3f);

        for (int bar = 0; bar < Bars; bar++)
        {
            float at = bar * 4f;
            Play(s, at, 2.3f, Roots[bar], Bass, 0.5f);
            Play(s, at + 2.5f, 1.3f, Roots[bar] + 7, Bass, 0.4f);
            Tines(s, at, Chords[bar], 0.17f);
            Tines(s, at + 1.5f, Chords[bar], 0.12f);
        }

        foreach ((int bar, float beat, int note) in Bells)
        {
            float[] bell = s.Once(("bell", note), 1.6f, o => Voices.Bell(o, Pitch.Hz(note), 1f));
            // The last bell starts at beat 15 and rings 1.6 s, about 2.1 beats, so Mix carries its
            // end into the first bar.
            s.Mix((bar * 4f) + beat, bell, s.Humanize(0.11f, 0.08f), hall: 0.6f, echo: 0.3f);
        }
    }

    private static void Tines(LoopScore s, float beat, int[] chord, float velocity)
    {
        foreach (int note in chord)
        {
            // Velocity stays out of the key because it is applied only in Mix. Anything that
            // alters the rendering itself must be in the key, or an earlier sound would be reused.
            float[] tine = s.Once(("tine", note), 2.6f, o => Voices.Fm(o, Pitch.Hz(note), 1f, 1f, 1.3f, 0.3f, 1.3f, tremolo: 0.15f));
            s.Mix(beat, tine, s.Humanize(velocity, 0.08f), hall: 0.5f);
        }
    }
}
