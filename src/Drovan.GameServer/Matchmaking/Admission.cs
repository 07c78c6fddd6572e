/*
 * Holds one account against one venue: Refuse looks up the online player and his seat, then hands
 * his account to RefuseAccount, which needs neither and so also serves to filter bots.
 */
namespace Drovan.GameServer.Matchmaking;

/// <summary>Decides who may sit down at a venue. Each check answers null or a <see cref="ChallengeRejectType"/>.</summary>
internal sealed class Admission(Zone zone, MatchRooms rooms)
{
    public string? Refuse(string accountId, VenueRules venue)
    {
        if (zone.Find(accountId) is not { } user)
            return ChallengeRejectType.PLAYER_IS_OFFLINE;

        return rooms.SeatOf(accountId) is null ? RefuseAccount(user.Account, venue) : ChallengeRejectType.PLAYER_IS_PLAYING;
    }

    public static string? RefuseAccount(Account account, VenueRules venue)
    {
        if (venue.IsVip && !account.IsVip)
            return ChallengeRejectType.VALIDATION_VENUE_VIP;

        if (account.Level < venue.MinimumLevel)
            return ChallengeRejectType.VALIDATION_VENUE_LEVEL;

        // With a bet of 100, a player holding exactly 100 coins is admitted. No coins are taken
        // here, so the answer holds only until his balance changes.
        return account.Coins < venue.Bet ? ChallengeRejectType.GENERIC : null;
    }
}
