namespace Drovan.Client.Social;

internal interface IReportPlayer
{
    IPlayer ReportedPlayer { get; }

    string Reason { get; }
}

/// <summary>A complaint about a player, in the user's own words.</summary>
internal sealed record ReportPlayer(IPlayer ReportedPlayer, string Reason) : IReportPlayer;
