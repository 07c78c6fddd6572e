namespace Drovan.GameServer.Matches;

/// <summary>The patience and the limits of a match room.</summary>
internal sealed class MatchSettings
{
    /// <summary>How long a client may owe a move before it is cut off. A turn lasts 12 seconds, and a resumed one starts again.</summary>
    public TimeSpan StallTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Added to the first turn, for the countdown of the waiting room and the loading of the match.</summary>
    public TimeSpan LaunchAllowance { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a room that holds only disconnected people waits for them.</summary>
    public TimeSpan AbandonedTimeout { get; set; } = TimeSpan.FromMinutes(5);

    /// <summary>How long the other client has to describe the board to one that resumes.</summary>
    public TimeSpan SnapshotTimeout { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>A player without a subscription who has earned this much today earns no more points until tomorrow.</summary>
    public int DailyPointsLimit { get; set; } = 3_000;

    /// <summary>A bot agrees to a draw once this many pieces are on the board.</summary>
    public int BotAcceptsDrawFromMove { get; set; } = 36;

    public int MaxListedMatches { get; set; } = 1_000;
}
