/*
 * Drives the lists of running and past matches and the details window through test clients, and
 * checks the texts for a match's age, date and length. Some tests play a real match with
 * OnlineTable and read what the server reports about it. Others silence the network while the
 * history opens, then hand ids and records straight to the client, which lets them decide what
 * arrives and when. The helpers at the end look up a named part inside a row and build closed
 * records with a chosen closing time.
 */
using System.Globalization;
using Drovan.Client.Kernel;
using Drovan.Client.Match;
using Drovan.Client.Matchmaking;
using Drovan.Client.Shell;
using Drovan.Engine.Mvcs;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;
using Drovan.Testing;
using Drovan.Tests.Client.Match;

namespace Drovan.Tests.Client.Matchmaking;

/// <summary>The lists of running and past matches, and a match's details.</summary>
public sealed class MatchesPanelTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_match_shows_in_the_running_list_and_then_in_the_players_history()
    {
        var (ann, bob) = (world.SignIn("ann", coins: 10_000), world.SignIn("bob", coins: 10_000));
        // A third player who takes no part, so what she sees of the match comes from the server
        // and not from a board of her own.
        var cyd = world.SignIn("cyd", options: ClientOptions.NarrowFrench);
        var tables = OnlineTable.Start(ann, bob);

        // The widget's text starts with the number of running matches, so this waits until the new
        // match has been counted.
        cyd.WaitFor(() => cyd.TextOf("CurrentMatchesWidgetView").StartsWith('1')).Press("CurrentMatchesWidgetView");
        cyd.WaitFor("Row 0").Screenshot("matches-running-fr");
        Assert.True(Part(cyd, "Row 0", "Running").ActiveInScene);
        cyd.Press("Row 0/Details").WaitFor("Player 2").Settle().Screenshot("match-details-running-fr");
        Assert.Equal(["ann", "bob"], new[] { "Player 1", "Player 2" }.Select(line => TextOf(cyd, line, "Username")));
        // A running match has no places yet, so neither player may show a badge.
        Assert.All(["Player 1", "Player 2"], line => Assert.False(cyd.Find(line).Require<PlayerSummaryView>().Bagdet.SceneObject.Active));

        OnlineTable.PlayOut(tables, "0101010");
        world.WaitFor(() => tables.All(table => table.IsOver));
        world.Wait(OnlineTable.ResultSeconds);
        ann.Get<ISceneController>().GoToHome();
        ann.WaitForLobby().Press(Terms.HomeButtons.HISTORY).WaitFor("Row 0").Screenshot("matches-history");
        Assert.False(Part(ann, "Row 0", "Running").ActiveInScene);
        Assert.Equal("venue-icon-1", ann.Find("Row 0").Get<MatchesListRowView>()!.venue.SpriteName);
        ann.Press("Row 0/Details").WaitFor("Player 2").Settle().Screenshot("match-details");
        Assert.Equal("limbo-venue-passport", ann.Host.Scenes.Find<MatchInfoView>()!.venue.SpriteName);

        var places = new[] { "Player 1", "Player 2" }.Select(line => ann.Find(line).Require<PlayerSummaryView>()).ToList();
        // Who wins depends on who had the first turn, so the badges are sorted before comparing:
        // one first place and one second, whoever holds them.
        Assert.Equal([PlayerSummaryView.BADGE_SPRITE_1, PlayerSummaryView.BADGE_SPRITE_2], places.Select(place => place.Bagdet.SpriteName).Order());
        Assert.All(places, place => Assert.StartsWith("+ ", place.PlayerInfo.extraInfoLabel.Text, StringComparison.Ordinal));
        Assert.StartsWith(Trans.MatchesList.Duration, ann.TextOf("Duration"), StringComparison.Ordinal);
    }

    [Fact]
    public void Lists_asked_for_without_players_are_everybodys_last_matches_and_the_running_list_is_its_own()
    {
        var (ann, bob) = (world.SignIn("ann", coins: 10_000), world.SignIn("bob", coins: 10_000));
        var cyd = world.SignIn("cyd");
        var tables = OnlineTable.Start(ann, bob);
        var provider = cyd.Get<IMatchListProvider>();
        List<string>? running = null, last = null, ofAnn = null;

        // Has to be asked while the match is still on; the other two lists are requested only
        // after it is over.
        provider.RequestRunningMatches(ids => running = ids);
        cyd.WaitFor(() => running is not null);
        OnlineTable.PlayOut(tables, "0101010");
        world.WaitFor(() => tables.All(table => table.IsOver));
        world.Wait(OnlineTable.ResultSeconds);
        provider.RequestLastMatches(ids => last = ids);
        provider.RequestUserMatches(ids => ofAnn = ids, [ann.Player.UserId]);
        cyd.WaitFor(() => last is not null && ofAnn is not null);

        Assert.Single(running!);
        // All three lists hold the id of the same match, so the running list's answer serves as
        // the expected value for the lists of finished ones.
        Assert.Equal(running, last);
        Assert.Equal(running, ofAnn);
    }

    [Fact]
    public void Paging_quickly_shows_the_page_asked_for_last_even_when_an_earlier_page_answers_later()
    {
        var ann = world.SignIn("ann");
        // Record times carry no offset and are taken as UTC+2, so the server's clock is converted
        // first. With plain UTC the ages would be two hours off.
        var now = world.Server.Time.GetUtcNow().ToOffset(TimeSpan.FromHours(2)).DateTime;
        var ids = Enumerable.Range(1, 25).Select(number => $"m{number}").ToList();
        // This is m11, the first match of page 2 at ten rows a page, so that page cannot be
        // complete until the record arrives.
        var late = ids[10];
        // m21 opens page 3 and alone closed three days ago, so its age in the first row proves
        // which page is on show.
        ann.Get<IMatchInfoManager>().AddMatchesDtos([.. ids.Where(id => id != late).Select(id => Closed(id, ann, now.AddDays(id == "m21" ? -3 : -1)))]);


        // The server knows none of these matches: its answer is kept from the panel, which gets the ids above instead.
        ann.Network.IsSilent = true;
        ann.Press(Terms.HomeButtons.HISTORY).WaitFor<MatchesListView>().Settle();
        ann.Network.IsSilent = false;
        // Answers the history's own request, whose only player is ann, so the panel accepts these
        // ids as the server's list.
        ann.Get<IMatchListProvider>().AddUserMatches(ids, [ann.Player.UserId]);
        // The second press follows without settling, so page 2 is left while its record is still
        // missing.
        ann.WaitFor("Row 0").Press("Next").Press("Next");

        // Page 2's missing record comes in while page 3 still waits for the server's time.
        ann.Get<IMatchInfoManager>().AddMatchesDtos([Closed(late, ann, now.AddMinutes(-5))]);
        ann.Settle().Screenshot("matches-page-3");

        Assert.EndsWith("(3)", ann.TextOf("Title"), StringComparison.Ordinal);
        // 25 matches less two pages of ten leave five rows; the unused rows stay in place but
        // inactive.
        Assert.Equal(5, ann.Find("Rows").Children.Count(row => row.Active));
        Assert.Equal(Trans.MatchesList.days_ago.Replace("%", "3", StringComparison.Ordinal), TextOf(ann, "Row 0", "When"));
        // Page 3 is the last one, so there is nothing to turn to.
        Assert.False(ann.Sees("Next"));
    }

    [Fact]
    public void An_empty_history_has_no_page_to_turn_to()
    {
        var ann = world.SignIn("ann");

        // A new account has played nothing, so the server's own empty answer is used here and the
        // network stays on.
        ann.Press(Terms.HomeButtons.HISTORY).WaitFor("Empty").Settle().Screenshot("matches-history-empty");

        Assert.False(ann.Sees("Next"));
        Assert.False(ann.Sees("Previous"));
        Assert.Equal("", ann.WaitFor<MatchesListView>().pageLabel.PlainText);
    }

    [Fact]
    public void History_opened_again_lists_a_match_played_since_first()
    {
        var ann = world.SignIn("ann");
        var now = world.Server.Time.GetUtcNow().ToOffset(TimeSpan.FromHours(2)).DateTime;
        // m2 and m3 are cached as if seen on an earlier visit; m1 is the match played since, and
        // its record is not known yet.
        ann.Get<IMatchInfoManager>().AddMatchesDtos([Closed("m2", ann, now.AddMinutes(-13)), Closed("m3", ann, now.AddMinutes(-17))]);

        ann.Network.IsSilent = true;
        ann.Press(Terms.HomeButtons.HISTORY).WaitFor<MatchesListView>().Settle();
        ann.Network.IsSilent = false;
        ann.Get<IMatchListProvider>().AddUserMatches(["m1", "m2", "m3"], [ann.Player.UserId]);
        ann.Get<IMatchInfoManager>().AddMatchesDtos([Closed("m1", ann, now.AddMinutes(-1))]);
        // Three rows can only show once m1's record has joined the two cached ones.
        ann.WaitFor("Row 2").Settle();

        // m1 arrived last but comes first. The provider hands records over in order of arrival, so
        // the panel must put them back in order itself.
        Assert.Equal(["1 minute ago", "13 minutes ago", "17 minutes ago"], new[] { "Row 0", "Row 1", "Row 2" }.Select(row => TextOf(ann, row, "When")));
    }

    [Theory]
    [InlineData(0, "0 seconds ago")]
    [InlineData(1, "1 second ago")]
    [InlineData(90, "1 minute ago")]
    [InlineData(150, "2 minutes ago")]
    [InlineData(7_199, "1 hour ago")]
    [InlineData(90_000, "Yesterday")]
    [InlineData(3 * 86_400, "3 days ago")]
    public void Times_ago_are_told_in_the_largest_whole_unit(int seconds, string text)
    {
        using var game = new TestWorld().Launch().WaitForLobby();

        // Units are cut off, not rounded: 150 seconds are 2 minutes, and 7,199 seconds, one short
        // of two hours, are still 1 hour. 90,000 seconds are 25 hours, which reads as yesterday.
        Assert.Equal(text, MatchesListRowView.Ago(seconds));
    }

    [Theory]
    [InlineData(61, false, "Duration: 1:01 minutes")]
    [InlineData(45, false, "Duration: 45 seconds")]
    [InlineData(0, false, "Void match")]
    [InlineData(600, true, "Ended by a disconnection")]
    public void A_match_tells_its_date_and_its_length(int seconds, bool isInvalid, string duration)
    {
        using var game = new TestWorld().Launch().WaitForLobby();
        var created = new DateTime(2026, 3, 7, 14, 5, 0);
        // The invariant culture and the sortable "s" format keep the JSON dates the same whatever
        // the culture of the machine running the test.
        var record = new Serializer().Deserialize<MatchDto>(string.Create(CultureInfo.InvariantCulture,
            $$$"""{"id":"m","createdAt":"{{{created:s}}}","closedAt":"{{{created.AddSeconds(seconds):s}}}","matchConfig":{"modes":[{"name":"Players2Mode"},{"name":"Standard"}]},"matchFinishInfo":{"isInvalid":{{{(isInvalid ? "true" : "false")}}}}}"""))!;
        var match = new MatchInfo(record, []);

        // An invalid match is reported as a disconnection whatever its length, as with the 600
        // seconds here. Among valid ones, zero length means void, and minutes appear only from 60
        // seconds up, so 61 gives 1:01.
        Assert.Equal(duration, MatchInfoView.DurationText(match));
        // The hour stays 14:05: the record's time is shown as it stands, with the zone only added
        // as text.
        Assert.Equal("7/March/2026 14:05 (GTM +2:00)", MatchInfoView.DateText(match.CreatedAt));
    }

    /// <summary>
    /// Throws with both names when the part is missing, so a failing test says what was not found
    /// instead of ending in a null reference.
    /// </summary>
    private static SceneObject Part(TestClient client, string parent, string name) =>
        client.Find(parent).FindNamed(name) ?? throw new InvalidOperationException($"{parent} has no {name}.");

    private static string TextOf(TestClient client, string parent, string name) => Part(client, parent, name).Require<Label>().PlainText;

    /// <summary>
    /// Each match lasts three minutes and is closed outright, so once cached it is not requested
    /// again as a running one would be.
    /// </summary>
    private static MatchDto Closed(string id, TestClient owner, DateTime closedAt) => new Serializer().Deserialize<MatchDto>(
        string.Create(CultureInfo.InvariantCulture, $$$"""
            {"id":"{{{id}}}","createdAt":"{{{closedAt.AddMinutes(-3):s}}}","closedAt":"{{{closedAt:s}}}","playerIds":["{{{owner.Player.UserId}}}"],
             "venue":{"name":"Passport","bet":100},"matchConfig":{"modes":[{"name":"Players2Mode"},{"name":"Standard"}]},"state":{"state":"CLOSED"}}
            """))!;
}
