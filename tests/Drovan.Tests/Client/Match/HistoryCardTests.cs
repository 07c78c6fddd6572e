/*
 * Checks the points line and the badge on a match history card for finished, drawn, cheated,
 * invalid, unfinished and running matches. Record builds the match from a short word for its kind,
 * Player builds a seat's player, and the test binds both to a card before adding the card to a
 * signed-in client's scene.
 */
using Drovan.Client.Match;
using Drovan.Client.Matchmaking;
using Drovan.Client.Players;
using Drovan.Rules.Match;
using Drovan.Testing;

namespace Drovan.Tests.Client.Match;

/// <summary>A seat card of the match history, whose extra line tells what the player's place was worth.</summary>
public sealed class HistoryCardTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each data row, so no row sees another's sign-in.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("ann", "", "+ 100 pts", true)]
    [InlineData("bob", "", "+ 20 pts", true)]
    [InlineData("ann", "draw", "+ 40 pts", true)]
    [InlineData("bob", "offline", "0 pts", true)]
    [InlineData("ann", "cheat", "-", false)]
    [InlineData("ann", "invalid", "-", false)]
    [InlineData("ann", "no result", "-", true)]
    [InlineData("carl", "", "-", true)]
    [InlineData("ann", "running", "-", false)]
    public void The_extra_line_tells_the_points_of_the_place_unless_the_record_does_not_count(
        string who, string kind, string line, bool hasBadge)
    {
        // A win is worth 100, second place 20 and a shared first place 40. An offline loser gets
        // 0, and carl, who has no place in the record, gets a dash.
        var ann = world.SignIn("ann");
        var record = Record(kind);
        var card = MatchSummaryLayout.SeatCard("History Card");

        // Bound before it enters the scene, the card has no calculator yet and writes its points once it is injected.
        card.BindPlayer(Player(who), record);
        Assert.Equal(kind is "no result" or "running" ? "-" : "", card.RenderExtraInfo());
        ann.Host.Scenes.Add(card);
        // Cards that already show "-" would satisfy the text condition at once, so the player is
        // awaited as well.
        ann.WaitFor(() => card.PlayerInfo.extraInfoLabel.Text != "" && card.PlayerInfo.GetPlayer() is not null).Settle();

        Assert.Equal((line, hasBadge), (card.PlayerInfo.extraInfoLabel.Text, card.Bagdet.SceneObject.Active));
    }

    private static MatchInfo Record(string kind)
    {
        // A draw puts both names in first place and leaves the second empty. A kind not tested for
        // here, such as "", gives a finished match that ann won.
        var result = new MatchResultDto
        {
            firstPositionNames = kind == "draw" ? ["ann", "bob"] : ["ann"],
            secondPositionNames = kind == "draw" ? [] : ["bob"],
        };
        // The nested braces without new fill objects that MatchDto has already created.
        var record = new MatchDto
        {
            id = "m1",
            matchConfig = { modes = [new() { name = MatchModes.TwoPlayers, numberOfPlayers = 2 }, new() { name = MatchModes.Standard }] },
            venue = { name = "Passport", bet = 100 },
            state = { state = kind == "running" ? MatchStateDto.OPEN : "CLOSE" },
            matchFinishInfo =
            {
                results = kind is "no result" or "running" ? [] : new() { ["drv"] = result },
                isCheat = kind == "cheat",
                isInvalid = kind == "invalid",
                offlinePlayerNames = kind == "offline" ? ["bob"] : [],
            },
        };
        return new MatchInfo(record, [Player("ann"), Player("bob")]);
    }

    private static Player Player(string name) => new(new PlayerDto { username = name, userId = name });
}
