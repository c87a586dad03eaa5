using System.Globalization;

namespace RunwayDuel.Benchmarks.Runs;

/// <summary>A growing list of figures of one kind with its order statistics; room is made up front so adding never allocates.</summary>
internal sealed class Samples(int capacity)
{
    private readonly List<double> _values = new(capacity);

    public int Count => _values.Count;

    public void Add(double value) => _values.Add(value);

    public double Median => Quantile(0.5);

    public double P99 => Quantile(0.99);

    public double Max => _values.Count == 0 ? double.NaN : _values.Max();

    public double Mean => _values.Count == 0 ? double.NaN : _values.Average();

    public double Sum => _values.Sum();

    /// <summary>The share of values that are exactly zero, as allocation-free frames are.</summary>
    public double ZeroShare => _values.Count == 0 ? double.NaN : _values.Count(v => v == 0) / (double)_values.Count;

    /// <summary>The nearest-rank quantile: a value that occurred, never one interpolated between two.</summary>
    public double Quantile(double q)
    {
        if (_values.Count == 0)
        {
            return double.NaN;
        }

        double[] sorted = [.. _values];
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(q * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public static string Format(double value, string format) =>
        double.IsNaN(value) ? "-" : value.ToString(format, CultureInfo.InvariantCulture);
}
