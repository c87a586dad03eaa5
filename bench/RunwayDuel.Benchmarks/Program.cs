using System.Globalization;
using BenchmarkDotNet.Running;
using RunwayDuel.Benchmarks.Runs;

// micro [BenchmarkDotNet options]   the per-step figures (for example: micro --filter '*')
// figures --headless PATH --empty PATH [--runs R] [--levels N] [--long-levels N] [--warmup-levels W] [--env NAME=VALUE]...
// sample [--levels N] [--warmup-levels W]   one sampled run in this process, as figures starts it
// settings --built PATH --published PATH [--rounds N]   the whole-process time under each runtime setting tried
if (args.Length == 0)
{
    Console.Error.WriteLine("usage: RunwayDuel.Benchmarks micro|figures|sample|settings [options]; bench/run.sh runs them all");
    return 2;
}

string command = args[0];
string[] rest = args[1..];
if (command == "micro")
{
    BenchmarkSwitcher.FromAssembly(typeof(RunwayDuel.Benchmarks.Micro.FrameStepBenchmarks).Assembly).Run(rest);
    return 0;
}

var options = new Dictionary<string, string>();
var environment = new Dictionary<string, string>();
for (int i = 0; i + 1 < rest.Length; i += 2)
{
    if (rest[i] == "--env")
    {
        string[] pair = rest[i + 1].Split('=', 2);
        environment[pair[0]] = pair[1];
    }
    else
    {
        options[rest[i]] = rest[i + 1];
    }
}

int Int(string name, int fallback) => options.TryGetValue(name, out string? value) ? int.Parse(value, CultureInfo.InvariantCulture) : fallback;

const int WarmupLevels = 7;
switch (command)
{
    case "sample":
        return SampleRun.Run(Int("--levels", 36), Int("--warmup-levels", WarmupLevels), 7, [0, 1, 2, null, 1, 0, 2]);
    case "figures":
        return FiguresCommand.Run(
            options["--headless"],
            options["--empty"],
            Int("--runs", 5),
            Int("--levels", 36),
            Int("--long-levels", 200),
            Int("--warmup-levels", WarmupLevels),
            environment);
    case "settings":
        return SettingsCommand.Run(options["--built"], options["--published"], Int("--rounds", 7));
    default:
        Console.Error.WriteLine($"unknown command {command}");
        return 2;
}
