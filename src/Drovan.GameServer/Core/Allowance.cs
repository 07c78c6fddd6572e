namespace Drovan.GameServer.Core;

/// <summary>
/// How much of one thing a connection or an address may still ask for: it fills at a rate up to its most, and each request
/// takes its share. Used by one thread at a time.
/// </summary>
internal sealed class Allowance
{
    private readonly double perSecond;
    private readonly double most;
    private readonly TimeProvider time;
    private double left;
    private long filledAt;

    public Allowance(double perSecond, double most, TimeProvider time)
    {
        (this.perSecond, this.most, this.time) = (perSecond, most, time);
        (left, filledAt) = (most, time.GetTimestamp());
    }

    /// <summary>Filled up again since it was last taken from, so that forgetting it costs nothing.</summary>
    public bool IsFull => Fill() >= most;

    /// <summary>Whether that much is left, taking nothing.</summary>
    public bool Has(double share) => Fill() >= share;

    /// <summary>Takes the share, if that much is left; false, and nothing taken, if not.</summary>
    public bool TryTake(double share)
    {
        if (!Has(share))
            return false;

        left -= share;
        return true;
    }

    private double Fill()
    {
        var now = time.GetTimestamp();
        left = Math.Min(left + (time.GetElapsedTime(filledAt, now).TotalSeconds * perSecond), most);
        filledAt = now;
        return left;
    }
}
