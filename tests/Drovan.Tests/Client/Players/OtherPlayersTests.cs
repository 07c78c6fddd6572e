/*
 * Checks the client's cache of other players against a real test server. The constructor seeds
 * bob, signs ann in and listens for the event that asks the server for players, so `asked`
 * collects the ids that go out, while Note puts the names handed to a callback into `answers`.
 * Comparing the two lists tells which lookups the cache answered by itself. xUnit creates a new
 * instance for each test case, so neither list carries over.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Client.Theme;
using Drovan.Engine.Mvcs;
using Drovan.Engine.Scenes;
using Drovan.Rules.Players;
using Drovan.Testing;

namespace Drovan.Tests.Client.Players;

/// <summary>The cache of other players, and who is online.</summary>
public sealed class OtherPlayersTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> asked = [];
    private readonly List<string> answers = [];
    private readonly TestClient ann;
    private readonly IPlayerInfoProvider provider;
    private readonly string bob;

    public OtherPlayersTests()
    {
        bob = world.Server.Seed("bob").Id;
        ann = world.SignIn("ann");
        provider = ann.Get<IPlayerInfoProvider>();
        // Has to come after the sign-in, because the `!` relies on Context.Core being set.
        // AddRange flattens the lists, so one event with two ids would add two entries.
        Context.Core!.Dispatcher.AddListener<List<string>>(CoreEvents.REQUEST_PLAYER_INFO_TO_SERVER, asked.AddRange);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_player_is_fetched_once_for_all_who_wait_and_again_only_when_too_old()
    {
        provider.RequestPlayerInfoList([bob], Note);
        // Bob is named twice and ann asks for herself too. The expected "ann bob" shows the
        // duplicate collapsed, and `asked` shows that neither id caused another request.
        provider.RequestPlayerInfoList([bob, ann.Player.UserId, bob], Note);
        ann.WaitFor(() => answers.Count == 2);
        provider.RequestPlayerInfoList([bob], Note);

        Assert.Equal(["bob", "ann bob", "bob"], answers);
        Assert.Equal([bob], asked);

        // With this term the stored record counts as too old, so bob's id goes out a second time.
        // The assert needs no wait because the event is dispatched within the call.
        provider.RequestPlayerInfoList([bob], Note, PlayerInfoManager.NEW_TERM_DATA);
        Assert.Equal([bob, bob], asked);
    }

    [Fact]
    public void An_unanswered_request_is_repeated_only_after_forty_seconds()
    {
        // The advances add up to 0, 40 and 41 seconds since the first request. At exactly 40 the
        // request still counts as pending; one second later it is sent again.
        foreach (var (seconds, requests) in new[] { (0, 1), (40, 1), (1, 2) })
        {
            world.Server.Time.Advance(TimeSpan.FromSeconds(seconds));
            provider.RequestPlayerInfoList([bob], Note);
            Assert.Equal(requests, asked.Count);
        }
    }

    [Fact]
    public void A_callback_may_ask_again_and_nobody_is_called_twice()
    {
        // The inner request is made while the waiting callbacks are being run. The expected order
        // puts the second waiter's "bob" first and the nested answer after it.
        provider.RequestPlayerInfoList([bob], _ => provider.RequestPlayerInfoByUsernames(["bob", SystemPlayer.NAME], Note));
        provider.RequestPlayerInfoList([bob], Note);

        // Settle gives a callback that was wrongly kept the chance to run again and show up as a
        // third answer.
        ann.WaitFor(() => answers.Count > 0).Settle();

        Assert.Equal(["bob", $"bob {SystemPlayer.NAME}"], answers);
    }

    [Fact]
    public void Clearing_the_buffer_drops_lists_but_not_searches()
    {
        provider.RequestPlayerInfoList([bob], _ => Assert.Fail("Dropped."));
        provider.RequestPlayerInfoByUsernameMatch("bob", Note);
        provider.RequestPlayerInfoByUsernameMatch("nobody at all", Note);
        provider.ClearBuffer();

        ann.WaitFor(() => answers.Count == 2);

        // A search without a match still calls back, with an empty list that Note joins to "".
        // Sorting keeps the check independent of which search is answered first.
        Assert.Equal(["", "bob"], answers.Order());
    }

    [Fact]
    public void The_online_list_keeps_cached_players_presence_up_to_date()
    {
        IPlayer? cached = null;
        // Keeps the very object the cache handed out. The asserts below read its presence without
        // requesting bob again, so the online list has to update that object.
        provider.RequestPlayerInfoList([bob], players => cached = players[0]);
        var bobsDevice = world.LaunchAs("bob").WaitForLobby();
        bobsDevice.Get<IPlayerStatusManager>().UpdateOfflineMatchStatus();

        Assert.Equal(PlayerStatusType.OFFLINE_MATCH, Online().Single(entry => entry.UserId == bob).PlayerStatus);
        Assert.True(cached!.PlayerStatus().IsOnOfflineMatch() && ann.Get<IOnlineChecker>().IsOnlineInGame(cached));

        bobsDevice.Quit();
        Assert.DoesNotContain(Online(), entry => entry.UserId == bob);
        Assert.False(cached.IsOnline());
    }

    [Theory]
    [InlineData(316, true, "2")]
    [InlineData(-1, false, "-")]
    public void A_card_shows_the_level_and_the_membership(long points, bool premium, string level)
    {
        var card = ann.Host.Scenes.Add(Layout.ViewOf<PlayerInfoView>("Card", view =>
        [
            Texts.Value(TextStyles.Body).As(out view.levelLabel),
            Art.From(Art.Ui, "").As(out view.vipIcon),
        ]));
        // Only the score for zone "drv" is filled. 316 points must read as level 2, and a negative
        // amount as a dash instead of a number.
        var record = new PlayerDto { scores = [new() { zoneAlias = "drv", amount = points }], vipStatus = { premiumEnable = premium } };

        card.BindPlayer(new Player(record), "");
        ann.WaitFor(() => card.GetPlayer() is not null).Settle();

        Assert.Equal((level, premium), (card.levelLabel.Text, ann.Sees("Card/Sprite")));
    }

    private List<IPlayerOnlineListData> Online()
    {
        // Lets the world run first, so that a status change or a quit made just before can reach
        // the list.
        world.Step(5);
        List<IPlayerOnlineListData>? online = null;
        ann.Get<IOnlinePlayerProvider>().RequestOnlinePlayerIds(list => online = list);
        ann.WaitFor(() => online is not null);
        return online!;
    }

    private void Note(List<IPlayer> players) => answers.Add(string.Join(' ', players.Select(player => player.Username)));
}
