namespace Drovan.Protocol;

/// <summary>Decides when to ping, the first time at once, and averages the latest round trips.</summary>
internal sealed class LagMonitor(TimeProvider clock, TimeSpan interval, int sampleCount)
{
    private readonly Queue<double> samples = new();
    private long? lastPing;

    public PingRequest? TakeDuePing()
    {
        if (lastPing is { } last && clock.GetElapsedTime(last) < interval)
            return null;

        lastPing = clock.GetTimestamp();
        return new PingRequest(lastPing.Value);
    }

    public int Measure(Pong pong)
    {
        samples.Enqueue(Math.Max(0, clock.GetElapsedTime(pong.Stamp).TotalMilliseconds));
        if (samples.Count > sampleCount)
            samples.Dequeue();
        return (int)Math.Round(samples.Average());
    }
}
