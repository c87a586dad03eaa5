namespace RunwayDuel.Tools.Benchmark;

/// <summary>Frame times of one run, summarised as median and 95th percentile in milliseconds.</summary>
public sealed class FrameStatistics
{
    private readonly List<double> _milliseconds = [];

    public int Count => _milliseconds.Count;

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    public double Percentile(double share)
    {
        if (_milliseconds.Count == 0)
        {
            return double.NaN;
        }

        var sorted = _milliseconds.ToArray();
        Array.Sort(sorted);
        double position = Math.Clamp(share, 0, 1) * (sorted.Length - 1);
        int below = (int)Math.Floor(position);
        int above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + ((sorted[above] - sorted[below]) * (position - below));
    }

    public string Summary(string name) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{name}: median {Percentile(0.5):0.00} ms, p95 {Percentile(0.95):0.00} ms over {Count} frames");
}
