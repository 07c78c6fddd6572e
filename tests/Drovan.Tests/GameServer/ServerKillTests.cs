using Drovan.GameServer.Storage;
using Drovan.GameServer.Store;
using Drovan.Protocol;
using Drovan.Rules.Match;
using Drovan.Rules.Store;
using Drovan.Testing;

namespace Drovan.Tests.GameServer;

/// <summary>
/// The server is killed before each of the commits that a run of requests makes, and started again on the same database. What
/// was answered must be there, and nothing may be there in part or twice: the database must be as after a stop at the end of
/// the last answered request or of the one after it.
/// </summary>
public sealed class ServerKillTests
{
    private static readonly ReceiptSeal Seal = new(ReceiptSeal.DefaultKey);

    public static TheoryData<string> Runs => [nameof(Purchases), nameof(Spins), nameof(Settlement)];

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_kill_at_any_commit_keeps_all_that_was_answered_and_nothing_twice(string run)
    {
        var steps = StepsOf(run);
        var afterSteps = Enumerable.Range(0, steps.Count + 1).Select(done => Play(steps, stopAfter: done).Database).ToList();
        var commits = Play(steps, stopAfter: steps.Count).Commits;
        Assert.True(commits > 1, $"{commits} commits");

        for (var commit = 1; commit <= commits; commit++)
        {
            var (database, answered, _) = Play(steps, dieAtCommit: commit);
            Assert.True(
                database == afterSteps[answered] || (answered < steps.Count && database == afterSteps[answered + 1]),
                $"Killed at commit {commit} of {commits}, after {answered} answers, the database held:\n{database}\n"
                + $"and after the {answered} answers it would hold:\n{afterSteps[answered]}");
        }
    }

    [Fact]
    public void A_purchase_whose_answer_was_lost_is_credited_once_when_the_player_sends_it_again()
    {
        var steps = StepsOf(nameof(Purchases));
        var expected = Play(steps, stopAfter: steps.Count).Database;
        for (var commit = 1; commit <= 3; commit++)
        {
            using var server = new TestServer();
            var world = new Players(server);
            steps[0].Run(world);
            server.DieAtCommit(server.Commits + commit);
            var answered = steps.Skip(1).TakeWhile(step => !server.IsDead && step.Run(world)).Count() + 1;
            server.Restart();

            world.LogInAgain();
            Assert.All(steps.Skip(answered), step => Assert.True(step.Run(world)));
            server.Restart();
            Assert.Equal(expected, Describe(server));
        }
    }

    private static List<Step> StepsOf(string run) => run switch
    {
        nameof(Purchases) => Purchases,
        nameof(Spins) => Spins,
        _ => Settlement,
    };

    // The first step of each run sets it up and is never killed.
    private static List<Step> Purchases =>
    [
        new("sign in", world => world.Seed("ann", 1_000)),
        new("redeem coins", world => Redeem(world["ann"], "coin_10k", "first")),
        new("buy with coins", world => AnswerTo(
            world["ann"], "Cr", new() { ["a"] = new[] { "game_family|design|stone", "collectible|space|space-02" } }, "Cx")
            ?.GetBool("A") == true),
        new("redeem a subscription", world => Redeem(world["ann"], "vip_subscription_notax", "second")),
    ];

    private static List<Step> Spins =>
    [
        new("sign in", world =>
        {
            world.Seed("ann", 10_000);
            world.Server.NextSpinPays(5, 30);
            world.Server.NextSpinLoses();
            return true;
        }),
        new("win in a venue", world => AnswerTo(world["ann"], "Boss", VenueBet, "Boss") is not null),
        new("lose in a venue", world => AnswerTo(world["ann"], "Boss", VenueBet, "Boss") is not null),
        new("spin the mini slots", world => AnswerTo(world["ann"], "BmnR", new() { ["a"] = 250, ["v"] = 3 }, "Bmnx") is not null),
        new("open the chest", world => AnswerTo(world["ann"], "Grcns", null, "Grcns") is not null),
    ];

    private static List<Step> Settlement =>
    [
        new("sign in", world => world.Seed("ann", 5_000) && world.Seed("bob", 5_000)),
        new("sit down", world =>
        {
            world["ann"].Send("L", new() { ["venue"] = "Passport" });
            world["bob"].Send("L", new() { ["venue"] = "Passport" });
            if (world["ann"].Room is null || world["bob"].Room is null)
                return false;

            world["ann"].SendToRoom("IAr");
            world["bob"].SendToRoom("IAr");
            if (world["ann"].Take("G") is not [var raffle] || world["bob"].Take("G") is not [_])
                return false;

            world.Order = BoardRules.FirstSeat(raffle.GetFloat("r")) == 0 ? ["ann", "bob"] : ["bob", "ann"];
            return true;
        }),
        .. "0101010".Select((column, move) => new Step($"move {move + 1}", world => Move(world, move, column - '0'))),
    ];

    private static WireObject VenueBet => new() { ["a"] = 10, ["b"] = 30, ["c"] = "egypt" };

    /// <summary>Plays the steps on a new server, and stops it as a crash would after so many or at the chosen commit.</summary>
    private static (string Database, int Answered, int Commits) Play(List<Step> steps, int stopAfter = int.MaxValue, int dieAtCommit = 0)
    {
        using var server = new TestServer();
        var world = new Players(server);
        Assert.True(steps[0].Run(world));
        var setUp = server.Commits;
        if (dieAtCommit > 0)
            server.DieAtCommit(setUp + dieAtCommit);

        var answered = 0;
        foreach (var step in steps.Skip(1).Take(stopAfter))
        {
            var isAnswered = step.Run(world);
            if (server.IsDead)
                break;
            Assert.True(isAnswered, $"{step.What} was not answered");
            answered++;
        }

        var commits = server.Commits - setUp;
        server.Restart();
        var once = Describe(server);
        server.Restart();
        Assert.Equal(once, Describe(server));
        return (once, answered, commits);
    }

    private static bool Redeem(RawClient client, string product, string order)
    {
        var receipt = Seal.Issue(new GooglePlayPayload(order, ReceiptSeal.PackageName, product, 0, 0, "token", false));
        return AnswerTo(client, "AndPr", new WireObject { ["b"] = receipt, ["d"] = order }, "AndPx") is { } answer
            && answer.GetText("error") is null or PurchaseErrors.AlreadyPurchased;
    }

    /// <summary>The one answer to the request, or none when the server died first.</summary>
    private static WireObject? AnswerTo(RawClient client, string code, WireObject? request, string answer)
    {
        client.Send(code, request);
        return client.Take(answer) is [var only] ? only : null;
    }

    private static bool Move(Players world, int move, int column)
    {
        var (mover, other) = (world[world.Order[move % 2]], world[world.Order[(move + 1) % 2]]);
        mover.SendToRoom("G", new()
        {
            ["AC"] = new WireObject { ["T"] = "m", ["I"] = move + 1, ["c"] = column, ["P"] = true },
        });
        return other.Take("G").Count == 1;
    }

    /// <summary>What the database holds that is worth something, with accounts by name, in an order that does not depend on ids.</summary>
    private static string Describe(TestServer server)
    {
        var database = server.Get<Database>();
        string[] queries =
        [
            "SELECT Username, Coins, Points, SlotsPoints, Subscription, SubscriptionEndsAt, VipMonth FROM Accounts",
            "SELECT a.Username, ProductId, Stock FROM OwnedProducts JOIN Accounts a ON a.Id = AccountId",
            "SELECT a.Username, OrderId, Product FROM Payments JOIN Accounts a ON a.Id = AccountId",
            "SELECT Venue, Bet, State, WinnerSeat, IsCheat FROM Matches",
            "SELECT a.Username, Seat, HasForfeited, s.Points FROM MatchSeats s JOIN Accounts a ON a.Id = AccountId",
            "SELECT a.Username, Venue, Kind, Count, Stakes FROM SlotMeters JOIN Accounts a ON a.Id = AccountId",
            "SELECT Venue, Hundredths FROM SlotJackpots",
            "SELECT a.Username, FreeCoins, NextAt FROM SlotChests JOIN Accounts a ON a.Id = AccountId",
            "SELECT a.Username, Bonus, Multiplier, RedBonus, RedMultiplier FROM MiniSlotMeters JOIN Accounts a ON a.Id = AccountId",
            "SELECT a.Username, Bet, Count FROM MiniSlotFreeSpins JOIN Accounts a ON a.Id = AccountId",
            "SELECT Hundredths FROM MiniSlotJackpot",
        ];
        return string.Join('\n', queries.SelectMany(query => database.Query<dynamic>(query)
            .Select(row => string.Join(", ", ((IDictionary<string, object?>)row).Values))
            .Order(StringComparer.Ordinal)));
    }

    private sealed record Step(string What, Func<Players, bool> Run);

    /// <summary>The players of a run, each on a bare connection of their own.</summary>
    private sealed class Players(TestServer server)
    {
        private readonly Dictionary<string, RawClient> clients = [];

        public TestServer Server => server;

        public string[] Order { get; set; } = [];

        public RawClient this[string name] => clients[name];

        public bool Seed(string name, int coins)
        {
            server.Seed(name, coins);
            clients[name] = new RawClient(server).LogIn(name);
            return true;
        }

        public void LogInAgain()
        {
            foreach (var name in clients.Keys)
                clients[name] = new RawClient(server).LogIn(name);
        }
    }
}
