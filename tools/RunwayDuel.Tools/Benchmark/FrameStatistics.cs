namespace RunwayDuel.Tools.Benchmark;

/// <summary>Values of one run (frame times in milliseconds, bytes), summarised by their percentiles.</summary>
public sealed class FrameStatistics
{
    private readonly List<double> _values = [];

    public int Count => _values.Count;

    public void Add(double value) => _values.Add(value);

    public double Mean => _values.Count == 0 ? double.NaN : _values.Average();

    public double Percentile(double share)
    {
        if (_values.Count == 0)
        {
            return double.NaN;
        }

        var sorted = _values.ToArray();
        Array.Sort(sorted);
        double position = Math.Clamp(share, 0, 1) * (sorted.Length - 1);
        int below = (int)Math.Floor(position);
        int above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + ((sorted[above] - sorted[below]) * (position - below));
    }

    /// <summary>The share of the values that are zero, for allocations: how many frames allocate nothing.</summary>
    public double ZeroShare => _values.Count == 0 ? double.NaN : _values.Count(v => v == 0) / (double)_values.Count;

    public string Summary(string name) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{name}: median {Percentile(0.5):0.00} ms, p95 {Percentile(0.95):0.00} ms, p99 {Percentile(0.99):0.00} ms, max {Percentile(1):0.00} ms over {Count} frames");
}
