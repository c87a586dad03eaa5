namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>One concept's music: its tempo, metre and length, and the parts it writes into a <see cref="LoopScore"/>.</summary>
internal abstract class MusicLoop
{
    protected MusicLoop(string concept, float bpm, int beatsPerBar, int bars)
    {
        Concept = concept;
        Bpm = bpm;
        BeatsPerBar = beatsPerBar;
        Bars = bars;
    }

    public string Concept { get; }

    public float Bpm { get; }

    public int BeatsPerBar { get; }

    public int Bars { get; }

    /// <summary>The reverb and loudness the parts are finished with.</summary>
    protected virtual float HallLevel => 0.35f;

    protected virtual float HallSize => 0.8f;

    protected virtual float EchoBeats => 0.75f;

    protected virtual float EchoFeedback => 0.35f;

    protected virtual float Loudness => 0.15f;

    public PcmClip Render()
    {
        var score = new LoopScore(Bpm, BeatsPerBar, Bars, StableSeed(Concept));
        Compose(score);
        return score.Finish(Concept, HallLevel, HallSize, EchoBeats, EchoFeedback, Loudness);
    }

    protected abstract void Compose(LoopScore score);

    // The runtime's string hash changes from run to run; the music must not.
    private static uint StableSeed(string text)
    {
        uint hash = 2166136261u;
        foreach (char c in text)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return hash | 1u;
    }

    /// <summary>One note of a filtered-oscillator patch held for <paramref name="beats"/>.</summary>
    protected static void Play(LoopScore s, float beat, float beats, float note, in Patch patch, float gain, float hall = 0f, float echo = 0f)
    {
        float gate = s.Seconds(beats);
        Patch p = patch;
        float[] sound = s.Once((p, note, gate), p.Length(gate), o => Voices.Subtractive(o, Pitch.Hz(note), gate, p, ref s.Noise));
        s.Mix(beat, sound, gain, hall, echo);
    }

    protected static void Chord(LoopScore s, float beat, float beats, ReadOnlySpan<int> notes, in Patch patch, float gain, float hall = 0f, float echo = 0f)
    {
        foreach (int note in notes)
        {
            Play(s, beat, beats, note, patch, gain, hall, echo);
        }
    }
}
