namespace Drovan.GameServer.Matchmaking;

/// <summary>How long players wait for one another.</summary>
internal sealed class MatchmakingSettings
{
    /// <summary>A player who is alone in the waiting room for this long gets a bot.</summary>
    public TimeSpan BotDelay { get; set; } = TimeSpan.FromSeconds(8);

    public TimeSpan ChallengeTimeout { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>How many unanswered challenges one player may have sent.</summary>
    public int MaxOpenChallenges { get; set; } = 5;
}

/// <summary>Finding an opponent: the waiting room, its bots, challenges and rematches.</summary>
internal static class MatchmakingFeature
{
    public static void AddMatchmaking(this IServiceCollection services) => services
        .AddSettings<MatchmakingSettings>("Matchmaking")
        .AddSingleton<Admission>()
        .AddSingleton<Challenges>()
        .AddHandlers<Bots>()
        .AddHandlers<WaitingRoom>()
        .AddHandlers<ChallengeHandlers>();
}
