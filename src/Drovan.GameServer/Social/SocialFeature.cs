namespace Drovan.GameServer.Social;

/// <summary>Friends, blocks, reports, the rankings and their monthly medals.</summary>
internal static class SocialFeature
{
    private const string Tables = """
        CREATE TABLE Friends (
            OwnerId TEXT NOT NULL REFERENCES Accounts,
            FriendId TEXT NOT NULL REFERENCES Accounts,
            CreatedAt INTEGER NOT NULL,
            PRIMARY KEY (OwnerId, FriendId));
        CREATE TABLE Blocks (
            OwnerId TEXT NOT NULL REFERENCES Accounts,
            BlockedId TEXT NOT NULL REFERENCES Accounts,
            CreatedAt INTEGER NOT NULL,
            PRIMARY KEY (OwnerId, BlockedId));
        CREATE TABLE Reports (
            Id INTEGER PRIMARY KEY,
            ReporterId TEXT NOT NULL REFERENCES Accounts,
            ReportedId TEXT NOT NULL REFERENCES Accounts,
            Reason TEXT NOT NULL,
            CreatedAt INTEGER NOT NULL);
        CREATE INDEX ReportsByReported ON Reports (ReportedId);
        CREATE TABLE Medals (
            AccountId TEXT NOT NULL REFERENCES Accounts,
            Month INTEGER NOT NULL,
            Kind TEXT NOT NULL,
            PRIMARY KEY (AccountId, Month));
        CREATE TABLE MedalMonths (Month INTEGER PRIMARY KEY);
        CREATE INDEX AccountsByRank ON Accounts (IsBot, IsDisabled, Points DESC, Id);
        CREATE INDEX AccountsByCountryRank ON Accounts (IsBot, IsDisabled, Country, Points DESC, Id);
        CREATE INDEX MonthlyPointsByRank ON MonthlyPoints (Month, Points DESC, AccountId);
        """;

    /// <summary>A player's report about another is one, kept as he last wrote it.</summary>
    private const string OneReportEach = """
        DELETE FROM Reports WHERE Id NOT IN (SELECT MAX(Id) FROM Reports GROUP BY ReporterId, ReportedId);
        CREATE UNIQUE INDEX ReportsByReporter ON Reports (ReporterId, ReportedId);
        """;

    public static void AddSocial(this IServiceCollection services) => services
        .AddSchema("social", Tables, OneReportEach)
        .AddSettings<SocialSettings>("Social")
        .AddSingleton<Relationships>()
        .AddSingleton<Rankings>()
        .AddHandlers<RelationshipHandlers>()
        .AddHandlers<RankingHandlers>()
        .AddHandlers<Medals>();
}

/// <summary>The figures of the social features.</summary>
internal sealed class SocialSettings
{
    /// <summary>A report's reason is kept up to this many characters.</summary>
    public int MaxReportLength { get; set; } = 500;

    /// <summary>Places in the monthly table that win a medal.</summary>
    public int MedalPlaces { get; set; } = 100;
}
