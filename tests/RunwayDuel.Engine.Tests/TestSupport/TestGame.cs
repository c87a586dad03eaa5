using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Storage;

namespace RunwayDuel.Engine.Tests.TestSupport;

/// <summary>A scene whose objects the test builds in code; the builder runs again on every load.</summary>
internal sealed class CodeScene(Func<GameRuntime, IEnumerable<SceneObject>> build) : ISceneDefinition
{
    public string Name => "code scene";

    public IReadOnlyList<SceneObject> Build(GameRuntime runtime) => [.. build(runtime)];
}

/// <summary>
/// A runtime on the given scenes with scene 0 loaded and the game log captured as a journal.
/// <see cref="Step"/> writes "frame N" before each frame, so the journal shows in which frame
/// every entry happened without any clock.
/// </summary>
internal sealed class TestGame : IDisposable
{
    public const float Frame = 1f / 60;

    private readonly string _storeFolder = Path.Combine(Path.GetTempPath(), "RunwayDuelEngineTests", Guid.NewGuid().ToString("N"));

    public TestGame(params Func<GameRuntime, IEnumerable<SceneObject>>[] scenes)
    {
        var log = new GameLog();
        log.LineWritten += Journal.Add;
        Runtime = EngineRuntime.Create(
            [.. scenes.Select(build => new CodeScene(build))],
            new PersistentStore(_storeFolder, TextWriter.Null),
            log,
            new RandomSource(1));
        Runtime.LoadScene(0);
    }

    public GameRuntime Runtime { get; }

    public Scene Scene => Runtime.Scene;

    public List<string> Journal { get; } = [];

    public void Step(int frames = 1, float frameTime = Frame)
    {
        for (int i = 0; i < frames; i++)
        {
            Journal.Add(FrameMarker(Runtime.FrameCount + 1));
            Runtime.Step(frameTime);
        }
    }

    /// <summary>The frames in which the entry was written; 0 stands for before the first frame.</summary>
    public List<long> FramesOf(string entry)
    {
        var frames = new List<long>();
        long current = 0;
        foreach (string line in Journal)
        {
            if (line.StartsWith("frame ", StringComparison.Ordinal) && long.TryParse(line.AsSpan(6), out long number))
            {
                current = number;
            }
            else if (line == entry)
            {
                frames.Add(current);
            }
        }

        return frames;
    }

    /// <summary>The entries written during one frame, in order.</summary>
    public List<string> EntriesOfFrame(long frame)
    {
        int start = Journal.IndexOf(FrameMarker(frame));
        if (start < 0)
        {
            return [];
        }

        return [.. Journal.Skip(start + 1).TakeWhile(line => !line.StartsWith("frame ", StringComparison.Ordinal))];
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (Directory.Exists(_storeFolder))
        {
            Directory.Delete(_storeFolder, recursive: true);
        }
    }

    private static string FrameMarker(long frame) => $"frame {frame}";
}
