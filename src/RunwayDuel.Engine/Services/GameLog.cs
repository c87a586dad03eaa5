namespace RunwayDuel.Engine.Services;

/// <summary>
/// The game's diagnostic log: plain text lines, no level or prefix. Hosts send them to stdout,
/// tests listen to <see cref="LineWritten"/>.
/// </summary>
public sealed class GameLog
{
    private readonly TextWriter? _output;

    public GameLog(TextWriter? output = null)
    {
        _output = output;
    }

    public event Action<string>? LineWritten;

    public long LineCount { get; private set; }

    public void Write(string line)
    {
        LineCount++;
        _output?.WriteLine(line);
        LineWritten?.Invoke(line);
    }
}
