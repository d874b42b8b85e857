namespace Zelvendo.Bench;

/// <summary>Samples read as percentiles: durations in milliseconds, unless another unit is given. Any thread may add to them.</summary>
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
