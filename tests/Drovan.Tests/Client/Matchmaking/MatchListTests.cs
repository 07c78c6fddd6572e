/*
 * Checks how match records turn into match objects, how the client caches them, and how requests
 * for records or for lists of ids get their answers. Each test works on ann's signed-in client in
 * a fresh TestWorld, while bob is only an account seeded on the server. Records and id lists are
 * injected through AddMatchesDtos and AddUserMatches, as if the server had answered. The list of
 * asked ids shows which records the client still had to request, and so tells a cached answer from
 * a fetched one.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Matchmaking;
using Drovan.Client.Players;
using Drovan.Client.Shell;
using Drovan.Engine.Mvcs;
using Drovan.Testing;

namespace Drovan.Tests.Client.Matchmaking;

/// <summary>Match records, their cache, and the lists of match ids.</summary>
public sealed class MatchListTests : IDisposable
{
    private readonly TestWorld world = new();
    /// <summary>
    /// One entry per REQUEST_MATCH_INFO_TO_SERVER event, holding the ids of that request in the
    /// order they were raised.
    /// </summary>
    private readonly List<List<string>> asked = [];
    private readonly TestClient ann;
    private readonly string bob;

    public MatchListTests()
    {
        bob = world.Server.Seed("bob").Id;
        ann = world.SignIn("ann");
        // Registered after SignIn, so nothing requested while signing in is counted.
        Context.Core!.Dispatcher.AddListener<List<string>>(CoreEvents.REQUEST_MATCH_INFO_TO_SERVER, asked.Add);
    }

    public void Dispose() => world.Dispose();

    private IMatchInfoManager Manager => ann.Get<IMatchInfoManager>();

    private IMatchInfoProvider Provider => ann.Get<IMatchInfoProvider>();

    [Theory]
    [InlineData(""","state":{"state":"OPEN"}""", true)]
    [InlineData(""","state":{"state":"open"}""", false)]
    [InlineData("", false)]
    public void Only_the_exact_state_OPEN_is_a_running_match(string state, bool isOpen)
    {
        // The state fragment brings its own leading comma, so the empty case leaves a record with
        // no state at all rather than broken JSON.
        var info = new MatchInfo(Read($$$"""{"matchConfig":{"modes":[{"name":"Players2Mode"},{"name":"Standard"}]}{{{state}}}}"""), []);

        // Both flags are compared, since a missing state and a lower-case "open" must count as
        // closed, not as neither.
        Assert.Equal((isOpen, !isOpen), (info.State.IsOpen(), info.State.IsClose()));
    }

    [Fact]
    public void A_record_reads_its_modes_players_and_first_result()
    {
        // The results deliberately list "b" before "a". The first one in document order counts: it
        // puts bob and ann together in first position, hence the draw below, whereas "a" would
        // make ann the only winner.
        var record = Read($$$"""
            {"id":"m1","createdAt":"2026-12-28T14:05:00","playerIds":["{{{bob}}}","{{{ann.Player.UserId}}}"],
             "matchConfig":{"modes":[{"name":"CouplesMode","numberOfPlayers":4},{"name":"Standard"},{"name":"Fast"}]},
             "venue":{"name":"Turist","bet":500,"minimumLevel":5,"isVip":true},
             "matchFinishInfo":{"results":{"b":{"firstPositionNames":["bob","ann"]},"a":{"firstPositionNames":["ann"],"secondPositionNames":["bob"]}},
               "offlinePlayerNames":["bob","ghost"],"isCheat":true}}
            """);
        var players = Players(bob, ann.Player.UserId);

        // The players are handed over reversed, so the order checked next can only come from
        // playerIds.
        var info = new MatchInfo(record, [.. players.AsEnumerable().Reverse()]);

        Assert.Equal(["bob", "ann"], info.Players.Select(player => player.Username));
        // "ghost" is named offline but is no player of this match, so he is left out.
        Assert.Equal(["bob"], info.OfflinePlayers.Select(player => player.Username));
        Assert.True(info.IsCouplesMode() && info.PlayersMode.IsCouples() && info.PlayersMode.GetNumberPlayers() == 4);
        // The first mode sets the number of players and the remaining ones fill A, B and C in
        // order; with two left, C stays null.
        Assert.Equal(("Standard", "Fast", null), (info.TypeModeA?.Name, info.TypeModeB?.Name, info.TypeModeC?.Name));
        Assert.Equal(("Turist", 500, true), (info.Venue.Name, info.Venue.Bet, info.Venue.IsVip));
        Assert.True(info.MatchResult!.IsDraw());
        // The record has no closedAt, which reads as DateTime.MinValue.
        Assert.Equal((new DateTime(2026, 12, 28, 14, 5, 0), DateTime.MinValue), (info.CreatedAt, info.ClosedAt));
        Assert.True(info.IsCheat() && !info.IsInvalid());
    }

    [Fact]
    public void Cached_records_of_known_players_answer_at_once_and_lists_follow_the_order_of_arrival()
    {
        Manager.AddMatchesDtos([Closed("m2", bob), Closed("m3", ann.Player.UserId)]);
        // Records name their players only by id. Loading bob beforehand lets the request for m2 be
        // answered within the call itself.
        Players(bob);
        List<IMatchInfo>? cached = null;
        List<IMatchInfo>? mixed = null;

        Provider.RequestMatchInfoList(["m3", "m2"], matches => cached = matches);
        Provider.RequestMatchInfoList(["m1", "m2"], matches => mixed = matches);
        Assert.Equal(["m3", "m2"], cached!.Select(match => match.Id));
        Assert.Null(mixed);
        Manager.AddMatchesDtos([Closed("m1", bob)]);

        // m2 was cached and m1 came later, so the answer runs m2, m1 although m1 was asked for
        // first. Only m1 went to the server.
        Assert.Equal(["m2", "m1"], mixed!.Select(match => match.Id));
        Assert.Equal([["m1"]], asked);
    }

    [Fact]
    public void Two_views_asking_for_one_missing_record_both_get_it_and_a_scene_change_drops_the_rest()
    {
        List<string> answers = [];
        Provider.RequestMatchInfoList(["m1"], matches => answers.Add(matches.Single().Id));
        Provider.RequestMatchInfoList(["m1"], matches => answers.Add(matches.Single().Id));
        Provider.RequestMatchInfoList(["m9"], _ => Assert.Fail("Dropped at the scene change."));

        // Two records with one id arrive together. The last assertion finds bob, so the first of
        // them is kept.
        Manager.AddMatchesDtos([Closed("m1", bob), Closed("m1", ann.Player.UserId)]);
        ann.WaitFor(() => answers.Count == 2);
        // Changing the scene discards the waiting request for m9; its callback would fail the test
        // when the record arrives on the next line.
        ann.Get<ISceneController>().GoToHome();
        Manager.AddMatchesDtos([Closed("m9", bob)]);
        ann.WaitForLobby().Settle();

        // A second request for a record still on its way is sent again, not merged with the first,
        // so m1 appears twice.
        Assert.Equal([["m1"], ["m1"], ["m9"]], asked);
        List<IMatchInfo>? again = null;
        Provider.RequestMatchInfoList(["m1"], matches => again = matches);
        Assert.Equal(bob, again!.Single().Players.Single().UserId);
    }

    [Fact]
    public void A_running_match_is_asked_for_again_so_that_it_shows_finished()
    {
        var running = Closed("m1", bob);
        running.state.state = MatchStateDto.OPEN;
        Manager.AddMatchesDtos([running]);
        Players(bob);
        List<IMatchInfo>? answer = null;

        Provider.RequestMatchInfoList(["m1"], matches => answer = matches);
        Assert.Null(answer);
        Manager.AddMatchesDtos([Closed("m1", bob)]);

        Assert.True(answer!.Single().State.IsClose());
        // The record was cached and its player known, yet it was requested, because a cached OPEN
        // record may be out of date.
        Assert.Equal([["m1"]], asked);
    }

    [Fact]
    public void List_answers_reach_the_requests_whose_fields_they_echo()
    {
        var lists = ann.Get<IMatchListProvider>();
        List<string> answers = [];
        lists.RequestUserMatches(ids => answers.Add("ann+bob " + string.Join(',', ids)), [ann.Player.UserId, bob]);
        lists.RequestUserMatches(ids => answers.Add("bob " + string.Join(',', ids)), [bob]);
        lists.RequestLastMatches(ids => answers.Add("last " + string.Join(',', ids)));
        lists.RequestCountRunningMatches(count => answers.Add($"count {count}"));

        // The players are echoed in the opposite order to the request and still match it.
        lists.AddUserMatches(["m1"], [bob, ann.Player.UserId]);
        // The extra "m0" was not part of bob's request, so this answer is ignored and his request
        // keeps waiting.
        lists.AddUserMatches(["m1"], [bob], "m0");

        Assert.Equal(["ann+bob m1"], answers);
        ann.WaitFor(() => answers.Count == 4);
        // The server knows no matches, so it answers the other three with empty lists and zero.
        // They are sorted because their order of arrival doesn't matter here.
        Assert.Equal(["ann+bob m1", "bob ", "count 0", "last "], answers.Order(StringComparer.Ordinal));
    }

    private static MatchDto Read(string json) => new Serializer().Deserialize<MatchDto>(json)!;

    /// <summary>
    /// Leaves out the state, which makes the match count as closed.
    /// </summary>
    private static MatchDto Closed(string id, string player) => Read(
        $$$"""{"id":"{{{id}}}","playerIds":["{{{player}}}"],"matchConfig":{"modes":[{"name":"Players2Mode"},{"name":"Standard"}]}}""");

    /// <summary>
    /// Waits until the client has loaded the players, then returns them in the order of the ids
    /// given; an id that was not found makes Single throw.
    /// </summary>
    private List<IPlayer> Players(params string[] ids)
    {
        List<IPlayer>? players = null;
        ann.Get<IPlayerInfoProvider>().RequestPlayerInfoList(ids, found => players = found);
        ann.WaitFor(() => players is not null);
        return [.. ids.Select(id => players!.Single(player => player.UserId == id))];
    }
}
