/*
 * Puts the accounts part of the server into the service container. One extension method hands over
 * the database scripts, binds the settings, and registers the stores and services that the handler
 * classes then take through their constructors. The second script presupposes the first, as it
 * renames a column that the first creates.
 */
namespace Drovan.GameServer.Accounts;

/// <summary>Accounts: logging in, registering, profiles, bonuses and gifts.</summary>
internal static class AccountsFeature
{
    /// <summary>
    /// Uniqueness of names and e-mail addresses ignores case, so "Ann" and "ann" cannot both be a
    /// Username. The UNIQUE columns that may be NULL still admit many accounts without an e-mail, a
    /// former name or a social id, since SQLite counts NULLs as distinct. The CHECK makes an update
    /// that would take Coins below zero fail. Secrets inserts into SessionTokens by position, so
    /// the order of its columns matters.
    /// </summary>
    private const string Tables = """
        CREATE TABLE Accounts (
            Id TEXT PRIMARY KEY,
            Username TEXT NOT NULL COLLATE NOCASE UNIQUE,
            FormerName TEXT COLLATE NOCASE UNIQUE,
            Email TEXT COLLATE NOCASE UNIQUE,
            PasswordHash TEXT,
            SocialId TEXT UNIQUE,
            Sex TEXT NOT NULL,
            Country TEXT NOT NULL,
            CountryChanges INTEGER NOT NULL DEFAULT 0,
            Device TEXT NOT NULL DEFAULT 'androidPhone',
            Avatar TEXT NOT NULL,
            Settings TEXT NOT NULL,
            Coins INTEGER NOT NULL CHECK (Coins >= 0),
            Points INTEGER NOT NULL DEFAULT 0,
            SlotsPoints INTEGER NOT NULL DEFAULT 0,
            Subscription INTEGER NOT NULL DEFAULT 0,
            SubscriptionEndsAt INTEGER NOT NULL DEFAULT 0,
            LoginStreak INTEGER NOT NULL DEFAULT 0,
            LastBonusDay INTEGER NOT NULL,
            VipMonth INTEGER NOT NULL DEFAULT 0,
            NextVipBonusAt INTEGER NOT NULL DEFAULT 0,
            RatedOnAndroid INTEGER NOT NULL DEFAULT 0,
            RatedOnIos INTEGER NOT NULL DEFAULT 0,
            IsBot INTEGER NOT NULL,
            IsDisabled INTEGER NOT NULL DEFAULT 0,
            CreatedAt INTEGER NOT NULL);
        CREATE INDEX AccountsByPoints ON Accounts (Points DESC);
        CREATE TABLE SessionTokens (Hash TEXT PRIMARY KEY, AccountId TEXT NOT NULL REFERENCES Accounts, CreatedAt INTEGER NOT NULL);
        CREATE INDEX SessionTokensByAccount ON SessionTokens (AccountId);
        CREATE TABLE Opinions (AccountId TEXT PRIMARY KEY REFERENCES Accounts, Text TEXT NOT NULL, CreatedAt INTEGER NOT NULL);
        CREATE TABLE Gifts (
            Id INTEGER PRIMARY KEY,
            AccountId TEXT NOT NULL REFERENCES Accounts,
            Name TEXT NOT NULL,
            Payload TEXT NOT NULL,
            IsOpen INTEGER NOT NULL DEFAULT 0,
            CreatedAt INTEGER NOT NULL,
            UNIQUE (AccountId, Name));
        CREATE TABLE Invitations (AccountId TEXT NOT NULL REFERENCES Accounts, FriendId TEXT NOT NULL, PRIMARY KEY (AccountId, FriendId));
        """;

    /// <summary>A token's time is that of its last use, so that the tokens an account keeps are the ones its devices still use.</summary>
    private const string TokensByUse = "ALTER TABLE SessionTokens RENAME COLUMN CreatedAt TO UsedAt";

    /// <summary>
    /// The services are singletons because some hold state in memory that others must see: Presence
    /// keeps the list of seated players, for instance, and a second instance would answer from an
    /// empty one.
    /// </summary>
    public static void AddAccounts(this IServiceCollection services) => services
        .AddSchema("accounts", Tables, TokensByUse)
        .AddSettings<AccountSettings>("Accounts")
        .AddSingleton<AccountStore>()
        .AddSingleton<Secrets>()
        .AddSingleton<Logins>()
        .AddSingleton<Presence>()
        .AddSingleton<PlayerRecords>()
        .AddSingleton<Bonuses>()
        .AddSingleton<Registrar>()
        .AddSingleton<AccountPace>()
        .AddHandlers<RegistrationHandlers>()
        .AddHandlers<SocialHandlers>()
        .AddHandlers<ProfileHandlers>()
        .AddHandlers<DirectoryHandlers>()
        .AddHandlers<GiftHandlers>();
}
