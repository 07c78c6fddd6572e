namespace Drovan.GameServer.Hosting;

/// <summary>The server's log on the console. The web host is heard only when something is wrong.</summary>
internal static class ConsoleLogs
{
    public static ILoggerFactory Create(LogLevel level) => LoggerFactory.Create(logging => logging
        .SetMinimumLevel(level)
        .AddFilter("Microsoft", LogLevel.Warning)
        .AddSimpleConsole(console =>
        {
            console.SingleLine = true;
            console.TimestampFormat = "HH:mm:ss ";
        }));
}
