using Drovan.Client.Kernel;
using Drovan.Client.Match;
using Drovan.Client.Matchmaking;
using Drovan.Client.Server;
using Drovan.Client.Shell;
using Drovan.Rules.Match;
using Drovan.Rules.Server;
using Drovan.Testing;
using Drovan.Tests.Client.Match;
using static Drovan.Tests.Client.Matchmaking.ChallengeManagerTests;

namespace Drovan.Tests.Client.Matchmaking;

public sealed class RematchTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_players_who_both_ask_for_a_rematch_play_again_and_the_first_request_reaches_the_other_as_a_challenge()
    {
        var (ann, bob) = (world.SignIn("ann"), world.SignIn("bob"));
        ann.Get<IChallengeManager>().ChallengePlayer(PlayerOf(ann, "bob"), ann.Get<ApplicationConfiguration>().VenueConfiguration.Get(0)!);
        world.WaitFor(() => bob.Get<IChallengeManager>().NextChallenge is not null);
        bob.Get<IChallengeManager>().ConfirmChallengeByUser(bob.Get<IChallengeManager>().NextChallenge!.Id);
        var first = PlayToTheEnd(ann, bob);

        var accepted = new List<ChallengePlayerAcceptsResponse>();
        bob.Get<CoreContext>().Dispatcher.AddListener<ChallengePlayerAcceptsResponse>(ChallengeEvents.USER_ACCEPTS_CHALLENGE, accepted.Add);
        Assert.NotNull(ann.Get<IChallengeManager>().ChallengeRematch(ann.Get<IMatchManager>().Match));
        world.WaitFor(() => bob.Get<IChallengeManager>().NextChallenge is ChallengeRematch);
        Assert.Equal(first, bob.Get<IChallengeManager>().NextChallenge!.Id);
        world.WaitFor(() => accepted.Count == 1);
        Assert.Equal(ann.Player.UserId, accepted[0].userId);

        Assert.NotNull(bob.Get<IChallengeManager>().ChallengeRematch(bob.Get<IMatchManager>().Match));
        Assert.Equal(1, bob.Network.CountSent(ExtensionRequestTypes.CHALLENGE_REMATCH_REQUEST));

        world.WaitFor(() => MatchIdOf(ann) is { } again && again != first && MatchIdOf(bob) == again);
        world.WaitFor(() => ann.Scene == SceneController.MATCH_SCENE_NAME && bob.Scene == SceneController.MATCH_SCENE_NAME);
        Assert.Null(ann.Get<IChallengeManager>().NextChallenge);
        Assert.Null(bob.Get<IChallengeManager>().NextChallenge);
    }

    [Fact]
    public void Only_the_player_whose_rematch_was_taken_is_told_so_and_the_notice_is_gone_once_the_board_is_in_play()
    {
        var (ann, bob) = (world.SignIn("ann"), world.SignIn("bob"));
        OnlineTable[] tables = [.. OnlineTable.Start(ann, bob)];
        OnlineTable.PlayOut(tables, "0101010");
        world.WaitFor(() => ann.CanPress(Terms.Challenge.REMATCH) && bob.CanPress(Terms.Challenge.REMATCH), timeout: 30);

        ann.Press(Terms.Challenge.REMATCH);
        bob.WaitFor(Terms.Challenge.i_want_rematch).Press(Terms.Challenge.REMATCH);
        ann.WaitFor(Confirmed("bob"));
        var bobWasTold = false;
        tables = [new(ann), new(bob)];
        world.WaitFor(() =>
        {
            bobWasTold |= bob.Sees(Confirmed("ann"));
            return tables.Any(table => table.IsMyTurn);
        });

        Assert.False(bobWasTold);
        Assert.False(ann.Sees(Confirmed("bob")));
    }

    private static string Confirmed(string name) => Trans.Vars(Trans.Challenge.challenge_has_been_confirmed, ("name", name));

    private static string? MatchIdOf(TestClient client) =>
        client.Get<IGameServerMediator>().IamPlayingOnlineMatch() ? client.Get<IMatchManager>().Match?.Id : null;

    /// <summary>Played out through the board, as a player would, until a line of four ends it.</summary>
    private string PlayToTheEnd(TestClient one, TestClient other)
    {
        world.WaitFor(() => one.Scene == SceneController.MATCH_SCENE_NAME && other.Scene == SceneController.MATCH_SCENE_NAME);
        var id = one.Get<IMatchManager>().Match.Id;
        one.WaitUntilGone(Confirmed(other.Name));
        other.WaitUntilGone(Confirmed(one.Name));
        OnlineTable[] tables = [new(one), new(other)];
        OnlineTable.PlayOut(tables, "0101010");
        world.WaitFor(() => tables.All(table => table.IsOver));
        world.WaitFor(() => HasReported(one) && HasReported(other));

        // Sent is not yet handled: the server takes each connection's frames in turns, so that one sent by the other a moment
        // later could come first.
        world.Server.Pump();
        return id;
    }

    /// <summary>A match stops as soon as it is decided, and its result goes to the server a moment later.</summary>
    private static bool HasReported(TestClient client) =>
        client.Scene != SceneController.MATCH_SCENE_NAME || client.Network.CountSent(ExtensionRequestTypes.MATCH_RESULT_REQUEST) > 0;
}
