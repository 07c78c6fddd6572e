using System.Diagnostics.CodeAnalysis;
using Drovan.Rules.Avatars;

namespace Drovan.GameServer.Accounts;

/// <summary>Reads accounts and makes the changes that several features need. Names and addresses match in any letter case.</summary>
internal sealed class AccountStore(
    Database database, AccountSettings settings, ZoneSettings zone, Hooks hooks, TimeProvider time, Random random)
{
    private const int MaxLanguageLength = 16;

    public Account Get(string id) => Find(id) ?? throw new KeyNotFoundException($"There is no account {id}.");

    public Account? Find(string? id) => Read("Id = @key", id);

    /// <summary>Also finds an account by the guest name that it has given up.</summary>
    public Account? FindByName(string? name) => Read("Username = @key OR FormerName = @key", name);

    public Account? FindByEmail(string? email) => Read("Email = @key", email);

    public Account? FindBySocialId(string socialId) => Read("SocialId = @key", socialId);

    public Account Create(NewAccount account)
    {
        var id = Guid.NewGuid().ToString("N");
        var sex = IsDefined(account.Sex) ? account.Sex : AvatarDto.UNDEFINED;
        var language = account.Language is { Length: > 0 and <= MaxLanguageLength } ? account.Language : "en";
        database.Transaction(() =>
        {
            // The day of an account's making counts as paid: its daily bonuses start the day after.
            database.Execute(
                """
                INSERT INTO Accounts (Id, Username, Email, PasswordHash, SocialId, Sex, Country, Avatar,
                    Settings, Coins, LastBonusDay, IsBot, CreatedAt)
                VALUES (@id, @Username, @Email, @PasswordHash, @SocialId, @sex, @country, @avatar,
                    @settings, @StartingCoins, @today, @IsBot, @now)
                """,
                new
                {
                    id,
                    account.Username,
                    account.Email,
                    account.PasswordHash,
                    account.SocialId,
                    sex,
                    country = ZoneSettings.IsCountryCode(account.Country) ? account.Country : zone.Country,
                    avatar = RandomAvatar(sex),
                    settings = JsonSerializer.Serialize(new { language }),
                    settings.StartingCoins,
                    today = time.Today(),
                    account.IsBot,
                    now = time.NowMillis(),
                });
            hooks.OnAccountCreated(Get(id));
        });
        return Get(id);
    }

    /// <summary>A balance stops at the largest amount that a client can hold.</summary>
    public void AddCoins(string id, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        database.Execute("UPDATE Accounts SET Coins = MIN(Coins + @amount, @MaxValue) WHERE Id = @id", new { id, amount, int.MaxValue });
    }

    /// <summary>Takes the whole amount or, from an account that lacks it, nothing.</summary>
    public bool TrySpend(string id, long amount) =>
        amount >= 0
        && database.Execute("UPDATE Accounts SET Coins = Coins - @amount WHERE Id = @id AND Coins >= @amount", new { id, amount }) == 1;

    public void AddPoints(string id, long points) =>
        database.Execute("UPDATE Accounts SET Points = Points + @points WHERE Id = @id", new { id, points });

    public void AddSlotsPoints(string id, long points) =>
        database.Execute("UPDATE Accounts SET SlotsPoints = SlotsPoints + @points WHERE Id = @id", new { id, points });

    public void SetAvatar(string id, AvatarDto avatar) =>
        database.Execute("UPDATE Accounts SET Avatar = @json WHERE Id = @id", new { id, json = JsonSerializer.Serialize(avatar) });

    /// <summary>Sets "man" or "woman". An avatar of the other sex gives way to a new one.</summary>
    public void SetSex(string id, string sex)
    {
        var avatar = Get(id).Avatar;
        if (JsonSerializer.Deserialize<AvatarDto>(avatar)?.sex?.sex != sex)
            avatar = RandomAvatar(sex);

        database.Execute("UPDATE Accounts SET Sex = @sex, Avatar = @avatar WHERE Id = @id", new { id, sex, avatar });
    }

    /// <summary>Renews a running subscription, or starts another kind, whose first monthly bonus is then due.</summary>
    public void Subscribe(string id, Subscription kind, DateTimeOffset endsAt) => database.Transaction(() =>
    {
        if (Get(id).Subscription != kind)
        {
            // Who comes back to the same kind within a month goes on with the next month's bonus.
            database.Execute(
                """
                UPDATE Accounts SET NextVipBonusAt = @now, VipMonth = IIF(Subscription = @kind AND SubscriptionEndsAt > @recent, VipMonth, 0)
                WHERE Id = @id
                """,
                new
                {
                    id,
                    kind,
                    now = time.NowMillis(),
                    recent = time.GetUtcNow().AddDays(-settings.SubscriptionDays).ToUnixTimeMilliseconds(),
                });
        }

        database.Execute(
            "UPDATE Accounts SET Subscription = @kind, SubscriptionEndsAt = @end WHERE Id = @id",
            new { id, kind, end = endsAt.ToUnixTimeMilliseconds() });
    });

    public static bool IsDefined([NotNullWhen(true)] string? sex) => sex is AvatarDto.MAN or AvatarDto.WOMAN;

    private string RandomAvatar(string sex) => JsonSerializer.Serialize(
        IsDefined(sex) ? RandomAvatars.Create(random, isMan: sex == AvatarDto.MAN) : RandomAvatars.Create(random));

    private Account? Read(string condition, string? key)
    {
        var account = database.First<Account>($"SELECT * FROM Accounts WHERE {condition}", new { key });
        return account?.SubscriptionEndsAt <= time.NowMillis() ? account with { Subscription = Subscription.None } : account;
    }
}
