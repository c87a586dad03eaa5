/*
 * Checks that GuardedWriter keeps a program running when its output fails. The wrapper passes
 * writes on until the inner writer throws, then marks itself Broken and stays quiet. If the writer
 * cannot even be created, Open returns TextWriter.Null. FailingWriter plays the broken output and
 * counts the lines tried.
 */
using RunwayDuel.Engine.Services;

namespace RunwayDuel.Engine.Tests.Services;

public class GuardedWriterTests
{
    /// <summary>
    /// The three words choose exceptions from separate families: neither ObjectDisposedException
    /// nor UnauthorizedAccessException is an IOException, so catching that one alone would not be
    /// enough.
    /// </summary>
    [Theory]
    [InlineData("closed")]
    [InlineData("full")]
    [InlineData("denied")]
    public void FailingWriter_IsSilencedAtItsFirstFailure_AndNeverThrows(string how)
    {
        var inner = new FailingWriter(how, failAfter: 2);
        var writer = new GuardedWriter(inner);

        writer.WriteLine("one");
        writer.WriteLine("two");
        writer.WriteLine("three");
        // The inner Write and Flush throw on every call, so these lines would fail the test if
        // such an exception got out.
        writer.Write('x');
        writer.Flush();
        writer.Dispose();

        Assert.True(writer.Broken);
        Assert.Equal(["one", "two"], inner.Lines);
        // Two lines stored plus the one that failed make 3.
        Assert.Equal(3, inner.Attempts);
    }

    [Fact]
    public void WriterThatCannotBeMade_IsReplacedByOneThatDiscards()
    {
        TextWriter writer = GuardedWriter.Open(() => throw new UnauthorizedAccessException("no stdout"));

        writer.WriteLine("nobody hears this");

        Assert.Same(TextWriter.Null, writer);
    }

    private sealed class FailingWriter(string how, int failAfter) : TextWriter
    {
        public List<string?> Lines { get; } = [];

        public int Attempts { get; private set; }

        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public override void WriteLine(string? value)
        {
            // Counted before the check, so the failing call is included. With failAfter 2 the
            // third call is the first to throw.
            Attempts++;
            if (Attempts > failAfter)
            {
                throw how switch
                {
                    "closed" => new ObjectDisposedException("stdout"),
                    "full" => new IOException("No space left on device"),
                    _ => new UnauthorizedAccessException("Access to the path is denied."),
                };
            }

            Lines.Add(value);
        }

        public override void Write(char value) => throw new IOException("still broken");

        public override void Flush() => throw new IOException("still broken");
    }
}
