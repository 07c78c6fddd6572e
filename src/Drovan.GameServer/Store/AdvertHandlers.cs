/*
 * Answers a client's question about its advert data and turns a watched rewarded video into coins.
 * Register ties both codes to their handlers. The advert data is worked out afresh for each
 * question from the account, the match history and the Payments table. A reward request passes
 * through ReadRewardId and two rate checks before one transaction stores its id and adds the
 * coins. The VideoRewards rows serve both as the record of used ids and as the count behind the
 * limits.
 */
using Drovan.Rules.Store;

namespace Drovan.GameServer.Store;

/// <summary>Tells clients how to pace their adverts, and pays for rewarded videos.</summary>
internal sealed class AdvertHandlers(
    StoreSettings settings, AccountStore accounts, MatchHistory matches, Database database, IEncripter encripter, TimeProvider time)
    : IHandlers
{
    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAnyone(Codes.USER_ADS_DATA, (user, _) =>
        {
            // A user who is not signed in gets the record's defaults, with no lookup made.
            var info = user is SignedInUser signedIn ? InfoOf(signedIn.Account) : new UserAdsInfo();
            user.Send(Codes.USER_ADS_DATA, WireObject.FromJson(JsonSerializer.Serialize(info)));
        });
        // Read into a record without an id, since a fresh record makes one of its own for the client.
        routes.ForAccounts(
            Codes.REWARD_ADS_VIDEO_WATCHED,
            (user, request) => Reward(user, WireRecords.Fill(new VideoRewardedRequest { RewardId = "" }, request)),
            Routes.Unanswered);
    }

    private UserAdsInfo InfoOf(Account account) => new()
    {
        userId = account.Id,
        isVip = account.IsVip,
        consecutiveLoginBonus = account.LoginStreak,
        matchesInAWeek = matches.CountSince(account.Id, time.GetUtcNow().AddDays(-7)),
        realPaymentsInThreeMonths = PaymentsSince(account, time.GetUtcNow().AddMonths(-3)),
        realPaymentsInTwelveMonths = PaymentsSince(account, time.GetUtcNow().AddMonths(-12)),
        maxLevelGame = account.Level,
    };

    private void Reward(SignedInUser user, VideoRewardedRequest request)
    {
        // The id is read before the limits are checked, so a malformed one raises an error even
        // when the reward would be refused anyway.
        var rewardId = ReadRewardId(request);
        var now = time.GetUtcNow();
        // Both windows slide with the clock instead of starting at midnight. With 30 seconds
        // between rewards and 5 a day, a reward 20 seconds ago refuses this one, and so do 5
        // within the past 24 hours. A refusal sends nothing.
        if (RewardsSince(user, now.AddSeconds(-settings.SecondsBetweenVideoRewards)) > 0
            || RewardsSince(user, now.AddDays(-1)) >= settings.VideoRewardsPerDay)
        {
            return;
        }

        database.Transaction(() =>
        {
            // A repeated id is ignored by the insert and changes 0 rows, so it adds no coins. The
            // row and the coins share a transaction, so neither is kept without the other.
            var isNew = database.Execute(
                "INSERT OR IGNORE INTO VideoRewards VALUES (@rewardId, @Id, @now)", new { rewardId, user.Id, now = time.NowMillis() }) == 1;
            if (isNew)
                accounts.AddCoins(user.Id, settings.VideoRewardCoins);
        });
    }

    private string ReadRewardId(VideoRewardedRequest request)
    {
        try
        {
            // Writing the parsed GUID out again gives it one spelling, so the same id in capitals
            // or braces still matches its stored row.
            return Guid.Parse(encripter.Decode(request.RewardId)).ToString();
        }
        catch (FormatException error)
        {
            throw new WireFormatException("The reward's id is not a scrambled GUID.", error);
        }
    }

    private int PaymentsSince(Account account, DateTimeOffset start) => database.First<int>(
        "SELECT COUNT(*) FROM Payments WHERE AccountId = @Id AND CreatedAt > @start",
        new { account.Id, start = start.ToUnixTimeMilliseconds() });

    private int RewardsSince(SignedInUser user, DateTimeOffset start) => database.First<int>(
        "SELECT COUNT(*) FROM VideoRewards WHERE AccountId = @Id AND CreatedAt > @start",
        new { user.Id, start = start.ToUnixTimeMilliseconds() });
}
