using System.Globalization;

namespace Drovan.GameServer.Core;

/// <summary>A count with what it counts, as a line of the log says it: "1 request", "2 requests", "0.5 requests".</summary>
internal static class Counted
{
    public static string Of(double count, string one, string many) =>
        string.Create(CultureInfo.InvariantCulture, $"{count} {(count == 1 ? one : many)}");
}
