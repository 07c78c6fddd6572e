using System.Globalization;

namespace Drovan.GameServer.Core;

/// <summary>The clock in which times are told to clients. They show it as it comes and label it as two hours ahead of Greenwich.</summary>
internal static class ShownTime
{
    private static readonly TimeSpan Offset = TimeSpan.FromHours(2);

    public static string Of(long unixMillis) =>
        DateTimeOffset.FromUnixTimeMilliseconds(unixMillis).ToOffset(Offset).ToString("s", CultureInfo.InvariantCulture);
}
