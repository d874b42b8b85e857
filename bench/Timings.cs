namespace Zelvendo.Bench;

/// <summary>
/// Samples read as percentiles: durations in milliseconds, unless another unit is given. Any thread may add to them.
/// </summary>
sealed class Timings(string unit = "ms")
{
    readonly List<double> values = [];

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    public void Add(TimeSpan duration) => Add(duration.TotalMilliseconds);

    public void Add(double value)
    {
        lock (values)
            values.Add(value);
    }

    public void Add(Timings others)
    {
        double[] added;
        lock (others.values)
            added = [.. others.values];
        lock (values)
            values.AddRange(added);
    }

    public override string ToString() =>
        $"median {Median:0.###} {unit}, p99 {P99:0.###} {unit}, worst {Percentile(1):0.###} {unit}, of {values.Count}";

    double Percentile(double share)
    {
        lock (values)
        {
            if (values.Count == 0)
                throw new BenchException("nothing was timed");

            values.Sort();
            return values[(int)Math.Ceiling(share * values.Count) - 1];
        }
    }
}

/// <summary>
/// A ratio taken once a round, in rounds that alternate what is measured with its floor. Its figures are the median and the
/// spread, the width of the range in which the middle half of the rounds fell: two runs on one build differ by less.
/// </summary>
sealed class Ratios
{
    readonly List<double> values = [];

    public double[] Figures => [Quantile(0.5), Quantile(0.75) - Quantile(0.25)];

    public void Add(double ratio) => values.Add(ratio);

    public override string ToString() =>
        $"{string.Join(", ", values.Select(value => $"{value:0.###}"))}; median {Quantile(0.5):0.###}, spread {Figures[1]:0.###}";

    double Quantile(double share)
    {
        if (values.Count == 0)
            throw new BenchException("no round was taken");

        var sorted = values.Order().ToList();
        return sorted[Math.Max(0, (int)Math.Ceiling(share * sorted.Count) - 1)];
    }
}
