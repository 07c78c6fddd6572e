/*
 * Tests the panel for inviting social network friends: paging, selection and the coins paid for a
 * large invitation. Open brings a signed-in client to the panel and returns its view. The tests
 * then press controls by name or by slot and compare the view's two lists, where friends holds the
 * slots on show and invitableFriends the whole list.
 */
using Drovan.Client.Home;
using Drovan.Client.Kernel;
using Drovan.Testing;

namespace Drovan.Tests.Client;

public sealed class InvitationTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Friends_are_listed_page_by_page_and_chosen_one_by_one_or_all_at_once()
    {
        var ann = world.SignIn("ann");
        var panel = Open(ann);
        ann.Screenshot("invite-friends");

        Assert.False(ann.CanPress("Previous"));
        // The friend is remembered, not the slot: paging puts other friends into the same slots,
        // so the object inside is what must change and come back.
        var first = panel.friends[0].friend!;
        ann.Press("Next");
        Assert.NotSame(first, panel.friends[0].friend);
        ann.Press("Previous");
        Assert.Same(first, panel.friends[0].friend);

        // Here the press clears the selection, and it does so for the whole list, not just for the
        // page on show.
        ann.Press("Select All");
        Assert.True(panel.invitableFriends!.TrueForAll(friend => !friend.isSelected));
        Assert.Equal(FacebookFriendView.UNCHECKED, panel.checkboxSelectAll.SpriteName);
        ann.Press(panel.friends[1]);
        // One friend is chosen after the clearing, and the model and the checkbox pictures must
        // both tell the second slot from the first.
        Assert.Equal([false, true], panel.friends.Take(2).Select(slot => slot.friend!.isSelected));
        Assert.Equal([FacebookFriendView.UNCHECKED, FacebookFriendView.CHECKED], panel.friends.Take(2).Select(slot => slot.checkbox.SpriteName));
    }

    [Fact]
    public void Inviting_fifty_friends_at_once_brings_both_rewards()
    {
        var ann = world.SignIn("ann", coins: 1000);
        var panel = Open(ann);
        // Guards the setup: with fewer than fifty friends the reward awaited below could not be
        // expected.
        Assert.True(panel.invitableFriends!.Count >= 50);

        ann.Press(Terms.Marketing.facebook_invite_button).Press(Terms.SocialStandIn.accept);

        ann.WaitFor(Terms.Marketing.facebook_have_won_2000_coins_title, timeout: 30);
        // 1000 seeded plus 2000 won. The server is polled, as the panel's title says nothing about
        // the stored balance.
        world.WaitFor(() => world.Server.CoinsOf("ann") == 3000);
        Assert.False(panel.SceneObject.Active);
    }

    /// <summary>No control leads there: the free-coins panel is asked directly, as its hidden offer would.</summary>
    private static FacebookInviteFriendsView Open(TestClient client)
    {
        client.Host.Scenes.Find<HomeView>()!.freeCoins.InviteFriends();
        // The network's consent box may come up more than once before the panel does. Each pass
        // waits for whichever appears first and accepts a consent box, until the panel's title is
        // seen.
        while (!client.Sees(Terms.Marketing.facebook_invite_friends_title))
        {
            client.WaitFor(() => client.Sees(Terms.SocialStandIn.accept) || client.Sees(Terms.Marketing.facebook_invite_friends_title));
            if (client.Sees(Terms.SocialStandIn.accept))
                client.Press(Terms.SocialStandIn.accept);
        }

        return client.WaitFor(Terms.Marketing.facebook_invite_friends_title).Settle().WaitFor<FacebookInviteFriendsView>();
    }
}
