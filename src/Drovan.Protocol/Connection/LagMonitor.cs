namespace Drovan.Protocol;

/// <summary>Decides when to ping, the first time at once, and averages the latest round trips.</summary>
internal sealed class LagMonitor(TimeProvider clock, TimeSpan interval, int sampleCount)
{
    private readonly Queue<double> samples = new(sampleCount + 1);
    private long? lastPing;

    /// <summary>The latest mean told, kept to be told again while it stays the same.</summary>
    private PingPongEvent? lastTold;

    /// <summary>The stamp of the ping to send now, if one is due.</summary>
    public bool TryTakeDuePing(out long stamp)
    {
        stamp = 0;
        if (lastPing is { } last && clock.GetElapsedTime(last) < interval)
            return false;

        lastPing = stamp = clock.GetTimestamp();
        return true;
    }

    /// <summary>Takes the round trip of the ping that carried <paramref name="stamp"/>, and tells the new mean.</summary>
    public PingPongEvent Measure(long stamp)
    {
        samples.Enqueue(Math.Max(0, clock.GetElapsedTime(stamp).TotalMilliseconds));
        if (samples.Count > sampleCount)
            samples.Dequeue();

        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample;
        var mean = (int)Math.Round(sum / samples.Count);
        return lastTold is { LagValue: var told } && told == mean ? lastTold : lastTold = new PingPongEvent(mean);
    }
}
