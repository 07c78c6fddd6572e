/*
 * Turns an account into the JSON text that logins, player lookups and Refresh send. JsonOf
 * combines the account's stored values with the player's status at that moment, then lets hooks
 * alter the record before it becomes text.
 */
namespace Drovan.GameServer.Accounts;

/// <summary>Writes the record by which clients know a player. It holds nothing private.</summary>
internal sealed class PlayerRecords(Presence presence, ZoneSettings zone, Hooks hooks)
{
    /// <summary>Replaces the client's copy of its own player.</summary>
    public void Refresh(SignedInUser user)
    {
        var answer = new SyncSessionPlayerResponse { playerData = JsonOf(user.Account), productsData = "[]" };
        hooks.OnPlayerSync(user, answer);
        user.Send(Codes.SYNC_SESSION_PLAYER_RESPONSE, answer);
    }

    public string JsonOf(Account account)
    {
        // The iOS subscription is shown apart from the others: an IosVip account has vipEnable
        // false and iosSubscription "ios_vip". The avatar is stored as text and parsed here, so
        // that it nests as JSON instead of appearing as a quoted string.
        var record = JsonSerializer.SerializeToNode(new
        {
            userId = account.Id,
            username = account.Username,
            zoneAlias = zone.Name,
            device = new { type = account.Device },
            coin = new { amount = account.Coins },
            vipStatus = new
            {
                vipEnable = account.Subscription is Subscription.Vip or Subscription.Premium,
                premiumEnable = account.IsPremium,
                iosSubscription = account.Subscription == Subscription.IosVip ? "ios_vip" : "none",
            },
            scores = new[]
            {
                new { zoneAlias = zone.Name, amount = account.Points },
                new { zoneAlias = LevelCurve.SlotsZone, amount = account.SlotsPoints },
            },
            avatar = JsonNode.Parse(account.Avatar),
            location = new { countryCode = account.Country },
            playerStatus = new { status = presence.StatusOf(account) },
            rankingMedals = new JsonArray(),
            sex = new { sex = account.Sex },
        })!.AsObject();
        // Runs while the record is still a tree, so what a hook adds reaches every receiver of the
        // record.
        hooks.OnPlayerRecord(account, record);
        return record.ToJsonString();
    }
}
