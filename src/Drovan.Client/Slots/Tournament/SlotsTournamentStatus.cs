using Drovan.Rules.Slots;

namespace Drovan.Client.Slots;

/// <summary>A tournament as one message told it. Its phase and countdowns go on from there by the local clock.</summary>
internal sealed class SlotsTournamentStatus : SlotsTournamentStatusResponse
{
    public const string WAITING = TournamentRules.WAITING;
    public const string RUNNING = TournamentRules.RUNNING;
    public const string FINISHED = TournamentRules.FINISHED;

    /// <summary>How long the server's word is awaited after the start and after the end.</summary>
    private const int GraceSeconds = 5;

    /// <summary>When the message arrived, by <see cref="Now"/>.</summary>
    public DateTime clientTime { get; set; }

    public static DateTime Now => GameHost.Current.Clock.GetUtcNow().UtcDateTime;

    public int DurationFromCreated() => (int)(Now - clientTime + (serverTime - createdAt)).TotalSeconds;

    public int SecondsToStart() => Math.Max(0, RealSecondsToStart());

    public int SecondsToEndTournament() => Math.Max(0, RealSecondsToEndTournament());

    public int RealSecondsToStart() => waitSeconds - DurationFromCreated();

    public int RealSecondsToEndTournament() => waitSeconds + tournamentSeconds - DurationFromCreated();

    public bool IsTournamentWaitingToStart() => SecondsToStart() > 0;

    public bool IsTournamentPreRunning() => status == WAITING && IsInGrace(RealSecondsToStart()) && !IsTournamentFinished();

    public bool IsTournamentRunning() => SecondsToStart() == 0 && SecondsToEndTournament() > 0 && !IsTournamentPreRunning();

    public bool IsTournamentPreFinished() => status == RUNNING && IsInGrace(RealSecondsToEndTournament());

    public bool IsTournamentFinished() => SecondsToEndTournament() == 0 && !IsTournamentPreFinished();

    public bool IsUserJoined(string userId) => UserPosition(userId) > 0;

    /// <summary>From 1; 0 for a player who is not ranked.</summary>
    public int UserPosition(string userId)
    {
        for (var index = 0; index < ranking.Count; index++)
        {
            if (ranking[index].userId == userId)
                return index + 1;
        }

        return 0;
    }

    public TournamentUserPrize? UserPrize(string userId) => userPrizes.Find(each => each.userId == userId);

    public bool HasVenue(string? venue) => venue is not null && venues.Contains(venue, StringComparer.OrdinalIgnoreCase);

    private static bool IsInGrace(int secondsLeft) => secondsLeft is <= 0 and > -GraceSeconds;
}
