namespace Drovan.Client.Kernel;

/// <summary>Wrappers for callbacks.</summary>
internal static class Fun
{
    /// <summary>The first call of a burst runs at once; further calls within the wait are dropped.</summary>
    public static BasicDelegate Debounce(BasicDelegate callback, int waitMillis)
    {
        var executionAvailable = true;
        return () =>
        {
            if (!executionAvailable)
                return;
            executionAvailable = false;
            callback();
            MyTimer.setTimeout(() => executionAvailable = true, waitMillis, persistent: false);
        };
    }
}
