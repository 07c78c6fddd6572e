using System.Diagnostics;

namespace Drovan.Bench;

/// <summary>One line of the printed table.</summary>
internal sealed record Row(string What, string Target, string Measured, bool? Met);

/// <summary>Durations gathered in one run, in milliseconds.</summary>
internal sealed class Timings
{
    private readonly List<double> samples = [];

    public int Count => samples.Count;

    public double Median => Percentile(50);

    public double Max => samples.Count == 0 ? 0 : samples.Max();

    public static double Milliseconds(long start, long end) => (end - start) * 1000.0 / Stopwatch.Frequency;

    public void Add(double milliseconds) => samples.Add(milliseconds);

    public int CountOver(double milliseconds) => samples.Count(sample => sample > milliseconds);

    public double Percentile(double percent)
    {
        if (samples.Count == 0)
            return 0;
        var sorted = samples.Order().ToList();
        var rank = (int)Math.Ceiling(percent / 100 * sorted.Count) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Count - 1)];
    }

    public string Describe() => $"median {Median:0.00} ms, 99 % {Percentile(99):0.00} ms, max {Max:0.00} ms ({Count})";
}
