/*
 * Plays several online matches in a row between two clients while cutting their links at random,
 * then compares boards, stored results and accounts. After each match Paid adds the expected
 * payment to a running total, and GoHome brings both clients back to the lobby so that the next
 * match can start. The totals are compared with the server's accounts at the very end, so a
 * payment made twice or lost in any match shows up there.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Match;
using Drovan.Client.Shell;
using Drovan.GameServer.Matches;
using Drovan.Rules.Match;
using Drovan.Testing;

namespace Drovan.Tests.Client.Match;

/// <summary>Links that break at any moment of a match: the boards stay equal and every match is paid once, as it ended.</summary>
public sealed class LinkCutTests : IDisposable
{
    private const int Matches = 5;
    private const int Start = 10_000;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void Cut_links_come_back_to_equal_boards_and_each_match_is_paid_once(int seed)
    {
        // A fixed seed repeats the same sequence of random draws, which helps to replay a failure.
        var random = new Random(seed);
        TestClient[] clients = [world.SignIn("ann", coins: Start), world.SignIn("bob", coins: Start)];
        var history = world.Server.Get<MatchHistory>();
        var expected = clients.ToDictionary(client => client.Player.Username, _ => (Coins: Start, Points: 0L));
        var cuts = 0;

        for (var match = 0; match < Matches; match++)
        {
            var tables = OnlineTable.Start(clients);
            // Read straight after the start, so the latest match of ann is the one just begun. The
            // id then finds it even after it has ended.
            var id = history.LatestOf(world.Server.AccountOf("ann").Id)!.Id;
            bool IsSettled() => history.Find(id)!.State != MatchState.Running;

            // The cap of 200 steps turns a match that hangs into a failed assertion instead of an
            // endless loop.
            for (var step = 0; step < 200 && !IsSettled(); step++)
            {
                // About one step in four picks a client to cut. The var pattern only names that
                // client, and one outside the match scene is left alone.
                if (random.Next(4) == 0 && clients[random.Next(2)] is var victim && victim.Scene == SceneController.MATCH_SCENE_NAME)
                {
                    victim.Network.CutLink();
                    cuts++;
                }
                world.WaitFor(() => IsSettled() || tables.Any(table => table.IsInMatch && table.IsMyTurn), timeout: 60);
                // The wait also ends when the match is settled, so both conditions are checked
                // again before a move is made.
                if (tables.FirstOrDefault(table => table.IsInMatch && table.IsMyTurn) is { } mover && !IsSettled())
                    mover.TryDrop(mover.Logic.CPUMove(mover.Client.Get<ITurnManager>().GetTurnPlayerIndex()));
                world.Step(random.Next(0, 90));
            }

            Assert.True(IsSettled(), $"Match {match} did not end.");
            world.Wait(OnlineTable.ResultSeconds);
            var stored = history.Find(id)!;
            var boards = tables.Where(table => table.IsInMatch).Select(table => table.Logic.GetCurrent_Status()).ToList();
            // Assert.All passes on an empty list, so this guards the comparison below.
            Assert.NotEmpty(boards);
            Assert.All(boards, board => Assert.Equal(boards[0], board));
            // Without a winning line the left and right sides must both be null, which is how a
            // draw is stored.
            Assert.Equal(stored.WinnerSeat, BoardRules.FindLine(boards[0])?.Seat);

            // Paid tests for an offline seat first, so that seat loses the bet even in a draw. A
            // win and then a loss take 10,000 coins to 10,050 and 9,950, with 120 points.
            foreach (var seat in stored.Seats)
                expected[seat.Username] = Paid(expected[seat.Username], stored.WinnerSeat, seat);
            foreach (var table in tables)
                GoHome(table);
        }

        // A run without a single cut would prove nothing about broken links.
        Assert.True(cuts > 0);
        foreach (var client in clients)
        {
            var account = world.Server.AccountOf(client.Player.Username);
            Assert.Equal(expected[client.Player.Username], (account.Coins, account.Points));
            Assert.Equal(account.Coins, client.Player.Coin.Amount);
        }
    }

    /// <summary>
    /// A bet of 100: the winner takes 150 back and 100 points, the loser 20 points, a draw 75 and 40 each; a player who was not
    /// back when the match was decided loses the bet and gets nothing.
    /// </summary>
    private static (int Coins, long Points) Paid((int Coins, long Points) before, int? winnerSeat, StoredSeat seat) => winnerSeat switch
    {
        _ when seat.WasOffline => (before.Coins - 100, before.Points),
        null => (before.Coins - 25, before.Points + 40),
        var winner when winner == seat.Seat => (before.Coins + 50, before.Points + 100),
        _ => (before.Coins - 100, before.Points + 20),
    };

    private static void GoHome(OnlineTable table)
    {
        var client = table.Client;
        // A client whose link was cut may still be in the match or already at home, so either
        // scene ends the wait.
        client.WaitFor(() => client.Scene is SceneController.MATCH_SCENE_NAME or SceneController.HOME_SCENE_NAME, timeout: 60);
        if (client.Scene == SceneController.MATCH_SCENE_NAME)
            client.Press(Terms.Buttons.GO_TO_HOME);
        client.WaitForScene(SceneController.HOME_SCENE_NAME, timeout: 30).Settle();

        // A window that came back only after its match was decided is told how it ended.
        if (client.Sees(Terms.Buttons.ACCEPT))
            client.Press(Terms.Buttons.ACCEPT).Settle();
    }
}
