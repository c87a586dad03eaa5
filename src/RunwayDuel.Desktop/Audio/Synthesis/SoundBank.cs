using System.Collections.Concurrent;
using System.Diagnostics;
using RunwayDuel.Game;

namespace RunwayDuel.Desktop.Audio.Synthesis;

/// <summary>
/// Every sound of the game, rendered in code on worker threads while the game runs: first the cues
/// and the loop of the concept on screen, so sound starts within a fraction of a second even on one
/// core, then the other concepts' loops, long before a level of another concept can come up.
/// </summary>
internal sealed class SoundBank
{
    /// <summary>Half the usual rate: plenty for these sounds, and half the work at start-up.</summary>
    public const int SampleRate = 22050;

    private readonly ConcurrentDictionary<string, PcmClip> _music = new(StringComparer.Ordinal);
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private volatile Dictionary<Cue, PcmClip>? _effects;
    private long _firstReadyTicks;
    private long _allReadyTicks;

    private SoundBank(string? first)
    {
        MusicLoop[] loops = Loops();
        MusicLoop lead = loops.FirstOrDefault(l => l.Concept == first) ?? loops[0];
        int firstJobs = 2;
        void FirstDone()
        {
            if (Interlocked.Decrement(ref firstJobs) == 0)
            {
                Volatile.Write(ref _firstReadyTicks, _clock.ElapsedTicks);
            }
        }

        Action[] jobs =
        [
            () =>
            {
                _effects = RenderEffects();
                FirstDone();
            },
            () =>
            {
                Add(lead);
                FirstDone();
            },
            .. loops.Where(l => l != lead).Select(l => (Action)(() => Add(l))),
        ];

        // Handed out strictly in order, so that with few cores the first two jobs are the ones done first.
        Completion = Task.Run(() =>
        {
            Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), job => job());
            Volatile.Write(ref _allReadyTicks, _clock.ElapsedTicks);
        });
    }

    /// <summary>Done when every loop is rendered; faulted if a render threw.</summary>
    public Task Completion { get; }

    /// <summary>The cues, once rendered; null before.</summary>
    public IReadOnlyDictionary<Cue, PcmClip>? Effects => _effects;

    /// <summary>From the start to the cues and the first loop being ready, and to everything being ready.</summary>
    public TimeSpan? FirstReady => Ticks(Volatile.Read(ref _firstReadyTicks));

    public TimeSpan? AllReady => Ticks(Volatile.Read(ref _allReadyTicks));

    public static MusicLoop[] Loops() =>
        [new NightClubLoop(), new SportLoop(), new GalaLoop(), new FormalLoop(), new DateLoop(), new BeachLoop(), new EightiesLoop()];

    /// <param name="first">The concept whose loop is wanted first, if known.</param>
    public static SoundBank Start(string? first) => new(first);

    private static Dictionary<Cue, PcmClip> RenderEffects() =>
        Enum.GetValues<Cue>().ToDictionary(cue => cue, SoundEffects.Render);

    /// <summary>
    /// The concept's loop, or null while it is still being rendered. A concept the catalogue does
    /// not know gets the first concept's loop.
    /// </summary>
    public PcmClip? MusicFor(string? concept)
    {
        if (concept is not null && _music.TryGetValue(concept, out PcmClip? clip))
        {
            return clip;
        }

        bool known = concept is not null && ConceptNames.IsKnown(concept);
        return !known && _music.TryGetValue(ConceptNames.NightClub, out PcmClip? fallback) ? fallback : null;
    }

    private void Add(MusicLoop loop) => _music[loop.Concept] = loop.Render();

    private static TimeSpan? Ticks(long ticks) => ticks == 0 ? null : TimeSpan.FromSeconds(ticks / (double)Stopwatch.Frequency);
}
