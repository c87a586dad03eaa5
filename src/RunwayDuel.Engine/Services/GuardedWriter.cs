using System.Text;

namespace RunwayDuel.Engine.Services;

/// <summary>
/// A text writer that never stops the game. A game started from a desktop launcher may have its
/// stdout or stderr closed or full; the first write that fails silences this writer for the rest
/// of the run, and the game plays on (and saves) as usual.
/// </summary>
public sealed class GuardedWriter : TextWriter
{
    private readonly TextWriter _inner;
    private bool _broken;

    public GuardedWriter(TextWriter inner)
    {
        ArgumentNullException.ThrowIfNull(inner);
        _inner = inner;
    }

    public override Encoding Encoding => Attempt(() => _inner.Encoding) ?? Encoding.UTF8;

    /// <summary>True once a write has failed; nothing is written after that.</summary>
    public bool Broken => _broken;

    /// <summary>Wraps the console's stdout and stderr, so that every later use of them is guarded.</summary>
    public static void GuardConsole()
    {
        Console.SetOut(new GuardedWriter(Open(() => Console.Out)));
        Console.SetError(new GuardedWriter(Open(() => Console.Error)));
    }

    /// <summary>The writer <paramref name="open"/> makes, or one that discards everything when making it fails.</summary>
    public static TextWriter Open(Func<TextWriter> open)
    {
        ArgumentNullException.ThrowIfNull(open);
        try
        {
            return open();
        }
        catch (Exception)
        {
            return Null;
        }
    }

    public override void Write(char value)
    {
        if (_broken)
        {
            return;
        }

        try
        {
            _inner.Write(value);
        }
        catch (Exception)
        {
            Break();
        }
    }

    public override void Write(string? value)
    {
        if (_broken)
        {
            return;
        }

        try
        {
            _inner.Write(value);
        }
        catch (Exception)
        {
            Break();
        }
    }

    public override void Write(char[] buffer, int index, int count)
    {
        if (_broken)
        {
            return;
        }

        try
        {
            _inner.Write(buffer, index, count);
        }
        catch (Exception)
        {
            Break();
        }
    }

    public override void WriteLine(string? value)
    {
        if (_broken)
        {
            return;
        }

        try
        {
            _inner.WriteLine(value);
        }
        catch (Exception)
        {
            Break();
        }
    }

    public override void WriteLine()
    {
        if (_broken)
        {
            return;
        }

        try
        {
            _inner.WriteLine();
        }
        catch (Exception)
        {
            Break();
        }
    }

    public override void Flush()
    {
        if (_broken)
        {
            return;
        }

        try
        {
            _inner.Flush();
        }
        catch (Exception)
        {
            Break();
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && !_broken)
        {
            try
            {
                _inner.Dispose();
            }
            catch (Exception)
            {
                Break();
            }
        }

        base.Dispose(disposing);
    }

    // Closed, full or gone: from now on there is no one to tell.
    private void Break() => _broken = true;

    private T? Attempt<T>(Func<T> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (Exception)
        {
            return null;
        }
    }
}
