/*
 * Keeps an account for each opponent in a fixed roster and picks one of them for a given player
 * and venue. Register finds or creates the accounts in one transaction and collects their ids, so
 * it must run before For. For reads the accounts again by id at each call, so it judges their
 * present level and coins.
 */
using Drovan.Rules.Avatars;

namespace Drovan.GameServer.Matchmaking;

/// <summary>The opponents of players who find nobody. Each has an account, so that it is known like any other player.</summary>
internal sealed class Bots(AccountStore accounts, Database database, Random random) : IHandlers
{
    private const int Shortlist = 5;
    private const int CoinsPerLevel = 1_850;

    private static readonly (string Name, string Sex, string Country, int Level, Subscription Subscription)[] Roster =
    [
        ("Pia_Pop", AvatarDto.WOMAN, "SE", 0, Subscription.None),
        ("Tomtom7", AvatarDto.MAN, "GB", 1, Subscription.None),
        ("Lucia_Sol", AvatarDto.WOMAN, "ES", 1, Subscription.None),
        ("Remi44", AvatarDto.MAN, "FR", 2, Subscription.None),
        ("BiaRio", AvatarDto.WOMAN, "BR", 3, Subscription.None),
        ("Kenji_K", AvatarDto.MAN, "JP", 4, Subscription.None),
        ("Amara-N", AvatarDto.WOMAN, "NG", 6, Subscription.Vip),
        ("DiegoMX", AvatarDto.MAN, "MX", 8, Subscription.Vip),
        ("Greta_B", AvatarDto.WOMAN, "DE", 11, Subscription.Vip),
        ("Nuno_Porto", AvatarDto.MAN, "PT", 13, Subscription.Vip),
        ("Maple_Jo", AvatarDto.WOMAN, "CA", 17, Subscription.Premium),
        ("Vittorio4", AvatarDto.MAN, "IT", 22, Subscription.Premium),
    ];

    private readonly List<string> ids = [];

    public void Register(Routes routes, Hooks hooks) => database.Transaction(() =>
    {
        foreach (var (name, sex, country, level, subscription) in Roster)
        {
            var account = accounts.FindByName(name);
            if (account is null)
            {
                account = accounts.Create(new NewAccount(name) { Sex = sex, Country = country, IsBot = true });
                // Halfway between two levels: if level 4 began at 1,000 points and level 5 at
                // 1,600, the bot would get 1,300.
                accounts.AddPoints(account.Id, (LevelCurve.MinimumPoints(level) + LevelCurve.MinimumPoints(level + 1)) / 2);
                // Level 4 adds 7,400 coins and level 0 adds none, which limits the venues whose
                // bet a bot can meet.
                accounts.AddCoins(account.Id, level * CoinsPerLevel);
                accounts.Subscribe(account.Id, subscription, DateTimeOffset.MaxValue);
            }

            // A roster name may already belong to an account that is not a bot; that one is left
            // out, so it is not picked as an opponent.
            if (account.IsBot)
                ids.Add(account.Id);
        }
    });

    /// <summary>One of the bots nearest to the player's level that belong at the venue.</summary>
    public Account For(Account player, VenueRules venue)
    {
        // The sort is stable, so ties keep roster order. At roster levels, with all admitted, a
        // player of level 5 gets a shortlist of levels 4, 6, 3, 2 and 8.
        var candidates = ids
            .Select(accounts.Get)
            .Where(bot => Admission.RefuseAccount(bot, venue) is null)
            .OrderBy(bot => Math.Abs(bot.Level - player.Level))
            .Take(Shortlist)
            .ToList();
        return candidates[random.Next(candidates.Count)];
    }
}
