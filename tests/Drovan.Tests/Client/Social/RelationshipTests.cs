/*
 * Covers friend and block lists through a signed-in client's IRelationshipManager, and the verdict
 * on a group of friends through a RelationshipProvider on its own. The provider is fed by hand
 * with AddUserFriends, so the test decides whose list comes when.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Client.Social;
using Drovan.Engine.Mvcs;
using Drovan.Rules.Players;
using Drovan.Testing;

namespace Drovan.Tests.Client.Social;

public sealed class RelationshipTests
{
    [Fact]
    public void Nobody_is_both_a_friend_and_blocked()
    {
        using var world = new TestWorld();
        List<IPlayer> bob = [Someone(world.Server.Seed("bob").Id)];
        var ann = world.SignIn("ann");
        var relationships = ann.Get<IRelationshipManager>();

        relationships.AddFriendsToSessionPlayer(bob);
        // Blocking takes bob out of the friends, and adding him again below takes him out of the
        // blocked.
        relationships.BlockPlayersToSessionPlayer(bob);
        Assert.Equal((false, true), (ann.Player.IsFriend(bob[0]), ann.Player.IsBlocked(bob[0])));

        relationships.AddFriendsToSessionPlayer(bob);
        Assert.Equal((true, false), (ann.Player.IsFriend(bob[0]), ann.Player.IsBlocked(bob[0])));
    }

    [Fact]
    public void A_batch_fills_the_friend_list_to_its_limit_and_the_lobby_offers_more_room()
    {
        using var world = new TestWorld();
        var ann = world.SignIn("ann");

        ann.Get<IRelationshipManager>().AddFriendsToSessionPlayer([.. Enumerable.Range(0, 26).Select(number => Someone($"{number}"))]);

        // A batch that is too large is not refused as a whole; players are taken until the list is
        // full.
        Assert.Equal(RelationshipLimits.RegularFriends, ann.Player.FriendsIds.Count);
        ann.WaitFor(Terms.UserProfile.max_friends_reached);
    }

    [Theory]
    [InlineData("a", true)]
    [InlineData("c", false)]
    public void A_group_is_judged_only_when_every_members_list_has_come(string friendOfB, bool allFriends)
    {
        using var game = new Kernel.BareGame();
        var provider = new RelationshipProvider(new EventDispatcher());
        List<bool> verdicts = [];
        provider.AreAllPlayerFriends([Someone("a"), Someone("b")], (_, verdict) => verdicts.Add(verdict));

        provider.AddUserFriends(new UserFriends(["b"], "a"));
        // The same list comes twice on purpose: a provider that merely counted arrivals would
        // judge now, with b's list still missing.
        provider.AddUserFriends(new UserFriends(["b"], "a"));
        Assert.Empty(verdicts);

        // Friendship has to hold both ways: a lists b in both cases, but only when b lists a as
        // well is the verdict true.
        provider.AddUserFriends(new UserFriends([friendOfB], "b"));
        Assert.Equal([allFriends], verdicts);
    }

    private static IPlayer Someone(string id) => new Player(new PlayerDto { userId = id, username = id });
}
