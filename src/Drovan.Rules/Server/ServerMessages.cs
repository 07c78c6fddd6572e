using Drovan.Protocol;

namespace Drovan.Rules.Server;

/// <summary>The server's date and time, as JSON text.</summary>
public sealed class DatetimeResponse
{
    [WireConvert("A")]
    public string Datetime { get; set; } = "";
}
