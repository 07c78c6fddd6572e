/*
 * Works through the social panels as a player would: players online, profiles, friend and block
 * lists, rankings and medals. A TestWorld runs server and clients together, so a test presses
 * buttons in one client and then checks the rows shown, the other client or the server's storage.
 * Rows fill in after an answer arrives, which is why most checks wait on RowNames or Positions
 * instead of reading them once. IconOf, ToneOf and ButtonOf find a button by its caption to check
 * its look.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Social;
using Drovan.Client.Theme;
using Drovan.GameServer.Social;
using Drovan.GameServer.Storage;
using Drovan.Rules.Players;
using Drovan.Testing;
using Drovan.Client.Players;

namespace Drovan.Tests.Client;

public sealed class SocialPanelTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Players_online_find_each_other_and_a_friend_added_from_the_list_shows_everywhere()
    {
        var cat = world.SignIn("cat", points: 20_000);
        var bob = world.SignIn("bob", points: 9_000);
        var ann = world.SignIn("ann", points: 12_000);

        ann.Press("PlayersOnlineWidgetView");
        // Rows can be there before their names are, so this waits for three names that are not
        // empty.
        ann.WaitFor(() => RowNames<UsersOnlineRowView>(ann) is [not "", not "", not ""]);
        // The player comes first despite having fewer points than cat; the others follow by
        // points.
        Assert.Equal(["ann", "cat", "bob"], RowNames<UsersOnlineRowView>(ann));
        ann.Press("bob").Screenshot("social-online-menu");
        ann.Press(Terms.UserProfile.ADD_AS_FRIEND);
        // Choosing an entry closes the menu.
        Assert.False(ann.Sees(Terms.UserProfile.SEE_PROFILE));

        // Friends come before anyone else, whatever their points.
        ann.WaitFor<UsersOnlineView>().RequestByIndex(0);
        // Bob has 9,000 points and cat 20,000, so only the friendship can put him ahead.
        ann.WaitFor(() => RowNames<UsersOnlineRowView>(ann) is ["ann", "bob", "cat"]);
        Assert.Equal([bob.Player.UserId], world.Server.Get<Relationships>().FriendsOf(ann.Player.UserId));

        ann.Press("ann");
        ann.WaitFor(Terms.UserProfile.DoubleClickToProfile);
        // On the own row a single press brings up just a hint; it takes a double press to open the
        // profile.
        ann.DoublePress("ann");
        // The summary reads "-" until the friends are known, so the caption alone does not show
        // that the profile is complete.
        ann.WaitFor(() => ann.Sees(Terms.UserProfile.BLOCKED_PLAYERS) && ann.TextOf("Friends Summary") != "-");
        ann.WaitFor(Terms.UserProfile.SEE_ALL).Screenshot("social-profile-own");
        ann.Press(Terms.UserProfile.SEE_ALL);
        ann.WaitFor(() => RowNames<PlayerInfoViewRow>(ann) is ["bob"]);
        ann.Screenshot("social-profile-friends");

        // Taken out from the list's own menu, the last friend leaves the list too.
        ann.Press("bob").WaitFor(Terms.UserProfile.REMOVE_AS_FRIEND);
        Assert.Equal("user-minus", IconOf(ann, Terms.UserProfile.REMOVE_AS_FRIEND));
        ann.Press(Terms.UserProfile.REMOVE_AS_FRIEND);
        ann.WaitFor(() => RowNames<PlayerInfoViewRow>(ann).Count == 0);
        Assert.Empty(world.Server.Get<Relationships>().FriendsOf(ann.Player.UserId));
        // Ann's adding and removing leaves bob's own list empty.
        Assert.Empty(bob.Player.FriendsIds);
    }

    [Fact]
    public void The_players_online_page_by_twenties_and_hint_at_scrolling_once()
    {
        // Points rise with the number, from 1,000 for p00 to 3,300 for p23, so the order is fixed.
        // With ann there are 25 players: a page of 20 and one of 5.
        var others = Enumerable.Range(0, 24).Select(i =>
        {
            world.Server.Seed($"p{i:00}", points: 1_000 + (i * 100));
            return new RawClient(world.Server).LogIn($"p{i:00}");
        }).ToList();
        var ann = world.SignIn("ann", points: 500, options: ClientOptions.NarrowFrench);

        ann.Press("PlayersOnlineWidgetView");
        // Ann has the fewest points and still leads the first page, as the player's own row comes
        // first.
        ann.WaitFor(() => RowNames<UsersOnlineRowView>(ann) is ["ann", "p23", ..] names && names.Count == 20);
        ann.Screenshot("social-online-page-fr");
        ann.Press("Next").WaitFor(Terms.UserProfile.ScrollToSee);
        // The five lowest scores are left for the second page, which is also the last, so there is
        // no "Next" on it.
        ann.WaitFor(() => RowNames<UsersOnlineRowView>(ann) is ["p04", "p03", "p02", "p01", "p00"]);
        Assert.Equal("Joueurs en ligne (2)", ann.WaitFor<UsersOnlineView>().titleLabel.PlainText);
        Assert.False(ann.Sees("Next"));
        ann.Press("Previous").WaitFor(() => RowNames<UsersOnlineRowView>(ann).Count == 20);
        others.ForEach(other => other.Disconnect());
    }

    [Fact]
    public void The_order_of_players_online_is_a_sound_comparison()
    {
        var bob = world.SignIn("bob");
        var ann = world.SignIn("ann");
        ann.Get<IRelationshipManager>().AddFriendsToSessionPlayer([bob.Player]);
        var view = ann.Press("PlayersOnlineWidgetView").WaitFor<UsersOnlineView>();
        PlayerOnlineListData Entry(string id, int score) => new(id, score, "");
        // The scores run against the expected order, 10 for the player, 20 for the friend and 900
        // for the stranger, so a comparison by score alone would fail.
        var (me, friend, stranger) = (Entry(ann.Player.UserId, 10), Entry(bob.Player.UserId, 20), Entry("someone", 900));

        (PlayerOnlineListData A, PlayerOnlineListData B, int Sign)[] cases =
        [
            (me, me, 0), (me, friend, 1), (friend, me, -1),
            (friend, stranger, 1), (stranger, friend, -1), (friend, friend, 0),
            (stranger, Entry("other", 50), 1), (stranger, Entry("other", 900), 0),
        ];
        // A positive sign puts the first entry ahead. Only the sign is compared, as the size of
        // the result means nothing. The cases include swapped pairs and entries against
        // themselves, because a sort relies on opposite signs and on zero there.
        Assert.All(cases, each => Assert.True(Math.Sign(view.CompareEntries(each.A, each.B)) == each.Sign, $"{each.A} against {each.B}"));
    }

    [Fact]
    public void A_guest_alone_sees_an_empty_list_of_players_online()
    {
        var guest = world.StartGuest(options: ClientOptions.NarrowFrench);
        // Signed-in players find themselves in this list, but a guest does not, so alone they get
        // the text for nobody online.
        guest.Press("PlayersOnlineWidgetView").WaitFor(Terms.UserProfile.NOBODY_ONLINE);
        Assert.False(guest.Sees("Loading") || guest.Sees("Next") || guest.Sees("Previous"));
        guest.Screenshot("social-online-empty-fr");
    }

    [Fact]
    public void The_friends_table_holds_the_player_and_their_friends_and_a_row_opens_the_menu()
    {
        var bob = world.SignIn("bob", points: 9_000);
        world.SignIn("cat", points: 30_000);
        var ann = world.SignIn("ann", points: 12_000);
        ann.Get<IRelationshipManager>().AddFriendsToSessionPlayer([bob.Player]);

        ann.Press(Terms.HomeButtons.RANKING).WaitFor(() => Positions(ann) is ["# 1", "# 2", "# 3"]);
        ann.Press(Terms.Ranking.TAB_FRIENDS);
        // The friends' table counts its places afresh: cat, first overall with 30,000 points, is
        // left out, and ann and bob are 1 and 2.
        ann.WaitFor(() => Positions(ann) is ["# 1", "# 2"] && ann.Sees("bob"));
        ann.Press("bob").WaitFor(Terms.UserProfile.SEE_PROFILE).Screenshot("social-ranking-friends-menu");
        // A second press on the same row closes its menu.
        ann.Press("bob");
        Assert.False(ann.Sees(Terms.UserProfile.SEE_PROFILE));

        ann.Press(Terms.Ranking.TAB_COUNTRY).WaitFor(Terms.Ranking.RANKING_COUNTRY);
        // All three are back, so the choice of friends does not stick to the other tabs.
        ann.WaitFor(() => Positions(ann) is ["# 1", "# 2", "# 3"]);
    }

    [Theory]
    [InlineData("PlayersOnlineWidgetView")]
    [InlineData(Terms.HomeButtons.RANKING)]
    public void Escape_closes_a_players_menu_before_the_list_it_opened_from(string list)
    {
        world.SignIn("bob", points: 9_000);
        var ann = world.SignIn("ann", points: 12_000);

        ann.Press(list).Press("bob").WaitFor(Terms.UserProfile.SEE_PROFILE);
        // Waits for the chat to be activated before taking hold of it, since IsOpen is asked of
        // this same object later.
        var chat = ann.WaitFor(() => ann.Host.Scenes.Find<ChatWidgetView>() is { IsActivated: true }).Host.Scenes.Find<ChatWidgetView>()!;
        ann.Press("Chat Grip").WaitFor(Terms.Chat.NEW_CHAT).Settle();

        // The chat panel lies over everything else, so it goes first.
        ann.PressEscape().Settle();
        Assert.False(chat.IsOpen());
        Assert.True(ann.Sees(Terms.UserProfile.SEE_PROFILE));
        // With the chat closed, the next escape takes the menu and leaves the list standing; the
        // one after that takes the list.
        ann.PressEscape().Settle();
        Assert.False(ann.Sees(Terms.UserProfile.SEE_PROFILE));
        Assert.True(ann.Sees("bob"));

        ann.PressEscape().WaitUntilGone("bob");
        // Opening the ranking from its button shows that the escapes have led back to a working
        // lobby.
        ann.Press(Terms.HomeButtons.RANKING).WaitFor("bob");
    }

    [Fact]
    public void Blocking_and_reporting_from_a_profile_last_after_a_restart()
    {
        var bob = world.SignIn("bob", points: 9_000);
        var ann = world.SignIn("ann", points: 12_000, options: ClientOptions.NarrowFrench);
        ann.Press("PlayersOnlineWidgetView").WaitFor("bob").Screenshot("social-online-fr").Press("bob").Press(Terms.UserProfile.SEE_PROFILE);
        ann.WaitFor(Terms.UserProfile.ADD_AS_FRIEND);
        // Icon and colour are checked together: adding a friend has the tone Go, removing one has
        // Danger.
        Assert.Equal(("user-plus", Tone.Go.Top), (IconOf(ann, Terms.UserProfile.ADD_AS_FRIEND), ToneOf(ann, Terms.UserProfile.ADD_AS_FRIEND)));
        ann.Press(Terms.UserProfile.ADD_AS_FRIEND);
        ann.WaitFor(Terms.UserProfile.REMOVE_AS_FRIEND).Screenshot("social-profile-friend");
        Assert.Equal(
            ("user-minus", Tone.Danger.Top), (IconOf(ann, Terms.UserProfile.REMOVE_AS_FRIEND), ToneOf(ann, Terms.UserProfile.REMOVE_AS_FRIEND)));

        ann.Press("More").Screenshot("social-profile-more").Press(Terms.UserProfile.BLOCK);
        // Waiting for UNBLOCK makes sure that the block has taken effect before the report is
        // started.
        ann.WaitFor(Terms.UserProfile.UNBLOCK).Press(Terms.UserProfile.REPORT);
        ann.WaitFor(Terms.UserProfile.denounce_title).Fill(Terms.UserProfile.reason_placeholder, "Rude in the chat").Press("Accept");
        // The second report is accepted with no reason typed in, and must leave no row of its own:
        // the query below finds just the first reason.
        ann.Press(Terms.UserProfile.REPORT).WaitFor(Terms.UserProfile.denounce_title).Press("Accept");

        // Server and client both start again, so what is checked next has to come from storage and
        // not from memory.
        world.Server.Restart();
        ann.Restart().WaitForLobby();
        Assert.Equal([bob.Player.UserId], ann.Player.BlockedIds);
        // Bob was made a friend above; blocking him ended that, and it stays so after the restart.
        Assert.Empty(ann.Player.FriendsIds);
        var reasons = world.Server.Get<Database>().Query<string>("SELECT Reason FROM Reports");
        Assert.Equal(["Rude in the chat"], reasons);

        ann.Press("Profile").WaitFor(Terms.UserProfile.BLOCKED_PLAYERS).Press(Terms.UserProfile.BLOCKED_PLAYERS);
        ann.WaitFor(() => RowNames<PlayerInfoViewRow>(ann) is ["bob"]);
        ann.Screenshot("social-profile-blocked");
        ann.Press("bob");
        ann.WaitFor(Terms.UserProfile.UNBLOCK).Settle().Press(Terms.UserProfile.UNBLOCK);
        // Asks the server and not the screen, so the unblocking is known to have been stored.
        ann.WaitFor(() => world.Server.Get<Relationships>().BlockedBy(ann.Player.UserId).Count == 0);

        // The own profile beneath lists the blocked players afresh: now nobody.
        ann.Press("Close").WaitUntilGone(Terms.UserProfile.ADD_AS_FRIEND).WaitFor(Terms.UserProfile.NO_PLAYERS).Screenshot("social-profile-blocked-empty-fr");
    }

    [Theory]
    [InlineData("en", 1365)]
    [InlineData("fr", 1024)]
    public void The_rankings_page_by_twenties_and_show_an_empty_table_as_empty(string language, int width)
    {
        // The points fall from 40,000 to 5,200 in steps of 1,200, so no two players tie and the
        // order is certain.
        for (var i = 0; i < 30; i++)
            world.Server.Seed($"seed{i:00}", points: 40_000 - (i * 1_200));
        var guest = world.StartGuest(options: new ClientOptions { Language = language, Size = (width, 768) });

        guest.Press(Terms.HomeButtons.RANKING);
        // FirstOrDefault gives null while there are no rows, so the wait goes on instead of
        // failing with an exception.
        guest.WaitFor(() => Positions(guest).FirstOrDefault() == "# 1");
        Assert.Equal(20, Positions(guest).Count);
        guest.Screenshot($"social-ranking-top-{language}");
        guest.Press("Next");
        guest.WaitFor(() => Positions(guest).FirstOrDefault() == "# 21");
        // Ten of the 30 seeded players are left; the guest has no place in the ranking.
        Assert.Equal(10, Positions(guest).Count);
        guest.Press("Previous");
        guest.WaitFor(() => Positions(guest).FirstOrDefault() == "# 1");

        // The seeded points count in the overall table but not in the month's, which is therefore
        // empty.
        guest.Press(Terms.Ranking.TAB_MONTH);
        guest.WaitFor(Terms.Ranking.EMPTY);
        Assert.False(guest.Sees("Loading"));
        guest.Screenshot($"social-ranking-empty-{language}");
    }

    [Fact]
    public void A_profile_lists_its_medals_newest_first()
    {
        var ann = world.SignIn("ann", points: 12_000, options: ClientOptions.NarrowFrench);
        var id = ann.Player.UserId;
        // A month is stored as year times 12 plus the month counted from zero: 2025 * 12 + 11 is
        // December 2025, 2026 * 12 is January 2026 and 2025 * 12 + 3 is April 2025. They go in
        // unsorted, so the order shown must come from sorting.
        foreach (var (month, kind) in new[] { (2025 * 12 + 11, "gold"), (2026 * 12, "top100"), (2025 * 12 + 3, "top10") })
            world.Server.Get<Database>().Execute("INSERT INTO Medals VALUES (@id, @month, @kind)", new { id, month, kind });
        // The medals were written straight to the database, so the client starts again to load
        // them.
        ann.Restart().WaitForLobby();

        ann.Press("Profile").WaitFor(() => ann.WaitFor<UserProfileDataView>().Medals.PlainText == "3");
        ann.Screenshot("social-profile-own-fr");
        ann.Press("Medal Count");
        ann.WaitFor(() => RowNames<UserProfileMedalRowView>(ann).Count == 3);
        Assert.Equal(["Janvier", "Décembre", "Avril"], RowNames<UserProfileMedalRowView>(ann));
        ann.Screenshot("social-profile-medals-fr");
    }

    [Fact]
    public void The_own_profile_leads_to_the_players_match_history()
    {
        var ann = world.SignIn("ann", points: 12_000);

        ann.Press("Profile").WaitFor(Terms.UserProfile.MATCH_HISTORY).Press(Terms.UserProfile.MATCH_HISTORY);

        ann.WaitFor(Trans.MatchesList.HISTORY);
        // The history must be what opens, not the list of current matches.
        Assert.False(ann.Sees(Trans.MatchesList.CURRENT_MATCHES));
    }

    [Fact]
    public void A_page_with_an_unreadable_score_is_dropped_and_the_pages_after_it_still_arrive()
    {
        var ann = world.SignIn("ann", points: 500);
        var provider = ann.Get<IHighscoreProvider>();
        // Both requests deliver into this list, so its length tells how many pages have arrived.
        List<List<IHighscore>> pages = [];
        provider.RequestTotalByIndex(40, pages.Add);
        provider.RequestCountryByIndex(new Drovan.Client.Players.Location("GB"), 40, pages.Add);

        var id = ann.Player.UserId;
        // The score "lots" is no number. This page must be dropped without keeping the valid one
        // after it from arriving.
        provider.AddResponse(new() { Temporality = "t", Filter = "a", ListBy = "i", FromIndex = 40, Highscores = [$"{id}:lots"] });
        provider.AddResponse(new() { Temporality = "t", Filter = "c", ListBy = "i", FromIndex = 40, Highscores = [$"{id}:120"] });
        ann.WaitFor(() => pages.Count == 1);
        // Runs on after the first page, so that a late delivery of the dropped one would be
        // noticed by Single.
        world.Step(10);

        var row = Assert.Single(Assert.Single(pages));
        // Index 40 counts from zero and becomes position 41, and the sent score of 120 is read as
        // 119.
        Assert.Equal((41L, 119L, "ann"), (row.Position, row.Score.Amount, row.Player.Username));
    }

    /// <summary>
    /// Skips rows that are in the grid but not active in the scene, so only the places on show are
    /// listed.
    /// </summary>
    private static List<string> Positions(TestClient client) =>
        [.. client.WaitFor<HighscoreView>().highscoreGridView.Rows.Where(row => row.SceneObject.ActiveInScene).Select(row => row.Position.PlainText)];

    /// <summary>
    /// Chooses by the type's name where the rows come from. Any type without a case of its own ends
    /// in the last branch, which reads PlayerInfoView rows; PlayerInfoViewRow is used that way.
    /// </summary>
    private static List<string> RowNames<TRow>(TestClient client) => typeof(TRow).Name switch
    {
        nameof(UsersOnlineRowView) => [.. client.WaitFor<UsersOnlineView>().usersOnlineGridView.Rows.Where(Shown).Select(row => row.Username.PlainText)],
        nameof(UserProfileMedalRowView) => [.. Shown<UserProfileMedalRowView>(client).Select(row => row.Month.PlainText)],
        _ => [.. Shown<Drovan.Client.Players.PlayerInfoView>(client).Select(row => row.usernameLabel.PlainText)],
    };

    /// <summary>
    /// Searches the active objects under the roots of all scenes; objects without a T give null,
    /// which OfType drops.
    /// </summary>
    private static IEnumerable<T> Shown<T>(TestClient client) where T : Drovan.Engine.Scenes.Component =>
        client.Host.Scenes.Roots.SelectMany(root => root.Subtree(includeInactive: false)).Select(item => item.Get<T>()).OfType<T>()
            .Where(Shown);

    private static bool Shown(Drovan.Engine.Scenes.Component row) => row.SceneObject.ActiveInScene;

    /// <summary>The icon beside a button's caption.</summary>
    private static string IconOf(TestClient client, string caption) => ButtonOf(client, caption)
        .Face!.GetInChildren<Drovan.Engine.Ui.Sprite>()!.SpriteName;

    /// <summary>
    /// A tone is recognised by the top colour of the button's box, so callers compare it with the
    /// Top of a Tone.
    /// </summary>
    private static Drovan.Engine.Rendering.Color ToneOf(TestClient client, string caption) =>
        ButtonOf(client, caption).SceneObject.Get<Drovan.Engine.Ui.Box>()!.Style!.Top;

    /// <summary>
    /// A caption can also stand in places that are not buttons, so this takes the first match that
    /// has a button above it, and throws if there is none.
    /// </summary>
    private static Drovan.Engine.Ui.Button ButtonOf(TestClient client, string caption) => client.FindAll(caption)
        .Select(found => found.GetInParents<Drovan.Engine.Ui.Button>()).OfType<Drovan.Engine.Ui.Button>().First();

    /// <summary>Names the rows of the profile's list of players.</summary>
    private sealed class PlayerInfoViewRow;
}
