namespace Zelvendo.Bench;

/// <summary>Durations, read as percentiles in milliseconds. Any thread may add to them.</summary>
sealed class Timings
{
    readonly List<double> milliseconds = [];

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    public void Add(TimeSpan duration)
    {
        lock (milliseconds)
            milliseconds.Add(duration.TotalMilliseconds);
    }

    public override string ToString() =>
        $"median {Median:0.###} ms, p99 {P99:0.###} ms, worst {Percentile(1):0.###} ms, of {milliseconds.Count}";

    double Percentile(double share)
    {
        lock (milliseconds)
        {
            if (milliseconds.Count == 0)
                throw new BenchException("nothing was timed");

            milliseconds.Sort();
            return milliseconds[(int)Math.Ceiling(share * milliseconds.Count) - 1];
        }
    }
}
