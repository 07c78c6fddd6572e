namespace Drovan.Client.Kernel;

/// <summary>Verbose tracing, switched off: only <see cref="LogWarning"/> writes anything.</summary>
internal static class MyTrace
{
    public static void LogWarning(object? t) => GameHost.Current.Log.Warning($"{t}");

    public static void Warning(object? t) { }

    public static void errorTrace(object? t) { }

    public static void myTrace(object? t) { }

    public static void Trace(object? t) { }
}
