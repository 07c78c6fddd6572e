/*
 * Checks two services that lie outside the game server. For geo-location, Network.Tamper replaces
 * the web replies, and the test looks at both the country found and the addresses requested. For
 * the social network, the SocialStandIn dialog is accepted, cancelled or made to fail, and the
 * test looks at the state of the returned promise. The last test also sends the invited ids
 * through the game server and reads them back.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Client.Server;
using Drovan.Engine.Promises;
using Drovan.Testing;

namespace Drovan.Tests.Client.Players;

/// <summary>Geo-location and the social network, when they answer well and when they do not.</summary>
public sealed class OutsideServicesTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("203.0.113.9\n", """{"countryCode":"ES"}""", "ES")]
    [InlineData("203.0.113.9", "<html>", null)]
    [InlineData("203.0.113.9", """{"city":"Lugo"}""", null)]
    [InlineData("../admin?x=", """{"countryCode":"ES"}""", null)]
    public void Only_a_real_address_is_looked_up_and_only_a_real_country_is_taken(string address, string location, string? country)
    {
        var guest = world.StartGuest();
        // Drops the requests made while starting, because the Skip(1) below takes the first
        // recorded one to be the address lookup.
        guest.Network.Requests.Clear();
        guest.Network.Tamper = (url, _) => System.Text.Encoding.UTF8.GetBytes(url.AbsolutePath == "/ip" ? address : location);
        string? found = null;

        guest.Get<IGeoLocator>().GetCountry(answer => found = answer.CountryCode);
        // A fixed wait, since in the refused cases `found` stays null and there is no event to
        // wait for.
        world.Step(30);

        Assert.Equal(country, found);
        // Assert.All passes on an empty sequence, so "../admin?x=" is fine when no lookup follows,
        // but would fail if it reached a URL. The first case also needs its line break trimmed.
        Assert.All(guest.Network.Requests.Skip(1), url => Assert.Equal("/json/203.0.113.9", url.PathAndQuery));
    }

    [Theory]
    [InlineData("SocialStandIn/accept", PromiseState.Resolved)]
    [InlineData("SocialStandIn/cancel", PromiseState.Rejected)]
    [InlineData("SocialStandIn/fail", PromiseState.Rejected)]
    public void A_share_is_a_success_only_when_it_was_made(string button, PromiseState outcome)
    {
        var ann = world.SignIn("ann");

        var share = ann.Get<IFacebookGateaway>().Share(new FacebookShareWin());
        // This accept only leads to the share dialog; the button pressed after it decides the
        // outcome.
        ann.Press(Terms.SocialStandIn.accept);
        Assert.Contains(ann.Texts, text => text.EndsWith("/share/fb/drv/win", StringComparison.Ordinal));
        ann.Press(button);

        Assert.Equal(outcome, share.State);
    }

    [Fact]
    public void Invited_friends_are_remembered_by_the_server_and_only_the_latest_question_is_answered()
    {
        var ann = world.SignIn("ann");
        var gateway = ann.Get<IFacebookGateaway>();
        List<string> chosen = [], invited = [];

        // `chosen` is assigned inside the callback, so it stays empty until the friends have
        // arrived. Done submits the invite only if every step before it resolved.
        gateway.GetInvitableFriends()
            .Then(friends => gateway.InviteFriends(chosen = [.. friends.Take(3).Select(friend => friend.id)]))
            .Done(ann.Get<IGameServerMediator>().SubmitFacebookInvite);
        ann.Press(Terms.SocialStandIn.accept).Press(Terms.SocialStandIn.accept);
        // Asked twice without waiting: the second question rejects the promise of the first.
        var superseded = gateway.InvitedFriends();
        gateway.InvitedFriends().Done(answer => invited = answer.ids);

        ann.WaitFor(() => invited.Count > 0);
        Assert.Equal(chosen.Order(), invited.Order());
        Assert.Equal(PromiseState.Rejected, superseded.State);
    }
}
