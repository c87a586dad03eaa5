using System.Globalization;

namespace RunwayDuel.Engine.Hosting;

/// <summary>
/// A host's command line, declared option by option: flags, options that take a value, and options
/// whose value may be left out. -h or --help asks for the usage; anything else unknown, a missing
/// value or a value of the wrong kind is a mistake told in one line, the usage after it.
/// </summary>
public sealed class CommandLine(string usage)
{
    public const string CountExpected = "a whole number of at least 1";

    private readonly Dictionary<string, Action> _flags = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (string Expected, Func<string, bool> Take, Action? Absent)> _values = new(StringComparer.Ordinal);

    public string Usage { get; } = usage;

    public CommandLine Flag(string name, Action set)
    {
        _flags.Add(name, set);
        return this;
    }

    public delegate bool Parser<T>(string text, out T value);

    /// <param name="expected">What the value must be, for the mistake's line: "a whole number", for one.</param>
    public CommandLine Value<T>(string name, string expected, Parser<T> parse, Action<T> set)
    {
        _values.Add(name, (expected, text => parse(text, out T value) && Take(set, value), null));
        return this;
    }

    /// <summary>An option whose value may be left out, when the next word is another option or there is none.</summary>
    public CommandLine OptionalValue<T>(string name, string expected, Parser<T> parse, Action<T> set, Action absent)
    {
        _values.Add(name, (expected, text => parse(text, out T value) && Take(set, value), absent));
        return this;
    }

    public CommandLine Count(string name, Action<int> set) => Value(name, CountExpected, TryCount, set);

    public CommandLine Integer(string name, Action<int> set) =>
        Value(name, "a whole number", (string text, out int value) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value), set);

    public CommandLineResult Read(IReadOnlyList<string> args)
    {
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name is "-h" or "--help")
            {
                return new CommandLineResult(CommandLineOutcome.Help, Usage);
            }

            if (_flags.TryGetValue(name, out Action? set))
            {
                set();
                continue;
            }

            if (!_values.TryGetValue(name, out (string Expected, Func<string, bool> Take, Action? Absent) option))
            {
                return Mistake($"unknown option {name}");
            }

            bool given = i + 1 < args.Count && (option.Absent is null || !args[i + 1].StartsWith("--", StringComparison.Ordinal));
            if (!given)
            {
                if (option.Absent is null)
                {
                    return Mistake($"{name} needs a value, {option.Expected}");
                }

                option.Absent();
                continue;
            }

            string value = args[++i];
            if (!option.Take(value))
            {
                return Mistake($"{name} needs {option.Expected}, not {value}");
            }
        }

        return new CommandLineResult(CommandLineOutcome.Run, "");
    }

    public static bool TryCount(string text, out int count) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out count) && count >= 1;

    private static bool Take<T>(Action<T> set, T value)
    {
        set(value);
        return true;
    }

    private CommandLineResult Mistake(string what) => new(CommandLineOutcome.Mistake, $"{what}; {Usage}");
}
