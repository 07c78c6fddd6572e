namespace Drovan.GameServer.Hosting;

/// <summary>The output waiting for all clients together, against the bounds of <see cref="ConnectionSettings"/>.</summary>
internal sealed class OutputBudget(ConnectionSettings settings)
{
    private long unsent;

    /// <summary>Whether a link that has so many bytes waiting may queue a frame of so many more.</summary>
    public bool TryTake(long waiting, int frameBytes)
    {
        var all = Interlocked.Add(ref unsent, frameBytes);
        if (waiting + frameBytes <= settings.MaxUnsentBytes && (all <= settings.TotalUnsentBytes || waiting <= settings.BehindBytes))
            return true;

        Give(frameBytes);
        return false;
    }

    public void Give(long bytes) => Interlocked.Add(ref unsent, -bytes);
}
