/*
 * Checks where the seat cards stand at the end of a match and which ranking row comes first. A
 * string of digits is turned into a MatchResult, SeatPlacement computes the card positions from
 * it, and Describe flattens them into text that is compared exactly. The ranking window needs no
 * result and is tested from plain numbers.
 */
using System.Numerics;
using Drovan.Client.Match;
using Drovan.Client.Players;

namespace Drovan.Tests.Client.Match;

/// <summary>The places of the seat cards, and the window of ranking rows around the player.</summary>
public sealed class SeatPlacementTests
{
    /// <summary>Places as a string: "12" is a winner and a loser, "11" a draw of two, "1234" four finishers.</summary>
    [Theory]
    [InlineData("12", 2, "0,-5 0,-265", "0,86 0,-118")]
    [InlineData("11", 2, "0,-5 0,-265", "0,86 0,-118")]
    [InlineData("1111", 4, "-178.75,-5 178.75,-5 -178.75,-265 178.75,-265", "-94,86 94,86 -94,-118 94,-118")]
    [InlineData("1122", 4, "-178.75,-5 178.75,-5 -178.75,-265 178.75,-265", "-94,86 94,86 -94,-118 94,-118")]
    [InlineData("123", 3, "0,-5 -178.75,-265 178.75,-265", "0,86 -94,-118 94,-118")]
    [InlineData("1234", 4, "0,-5 -275,-265 0,-265 275,-265", "-94,86 94,86 -94,-118 94,-118")]
    public void Cards_stand_by_the_sizes_of_the_places_and_the_number_of_seats(string places, int seats, string summary, string result)
    {
        var matchResult = new MatchResult();
        foreach (var (index, place) in places.Index())
        {
            // PlaceOf looks a seat up by username, so the index gives each one a name of its own.
            var seat = Seat($"p{index}");
            Action<IGamePlayer> add = place switch
            {
                '1' => matchResult.AddFirstPosition,
                '2' => matchResult.AddSecondPosition,
                '3' => matchResult.AddThirdPosition,
                _ => matchResult.AddFourthPosition,
            };
            add(seat);
        }

        Assert.Equal(summary, Describe(SeatPlacement.Summary(matchResult, seats, MatchSummaryView.PLAYER_POS_X, -5, -265)));
        Assert.Equal(result, Describe(SeatPlacement.Result(matchResult, seats, MatchSummaryResultView.PLAYER_POS_X, 86, -118)));
        // Reads the places back through InOrder and PlaceOf: "1122" must give 1, 1, 2, 2.
        Assert.Equal([.. places.Select(place => place - '0')], SeatPlacement.InOrder(matchResult).Select(seat => SeatPlacement.PlaceOf(matchResult, seat.Username)));
        Assert.Equal(-1, SeatPlacement.PlaceOf(matchResult, "nobody"));
    }

    /// <summary>
    /// The rows fit a window of six: index 18 of 20 starts at 14, not 16, so that it ends on the
    /// last entry. With 4 entries the start is 4 - 6 = -2, so it may be negative.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 0)]
    [InlineData(1, 20, 0)]
    [InlineData(10, 20, 8)]
    [InlineData(14, 20, 12)]
    [InlineData(18, 20, 14)]
    [InlineData(3, 4, -2)]
    public void The_ranking_shows_two_places_above_the_player_and_ends_on_the_last_entry(int index, int size, int start) =>
        Assert.Equal(start, RankingMatchSummaryInfoView.WindowStart(index, size));

    /// <summary>
    /// Formats invariantly, so a decimal comma cannot break the comparison; a null position becomes
    /// "-".
    /// </summary>
    private static string Describe(Vector2?[] places) =>
        string.Join(' ', places.Select(place => place is { } at ? FormattableString.Invariant($"{at.X},{at.Y}") : "-"));

    private static GamePlayer Seat(string name)
    {
        var seat = new GamePlayer();
        seat.BindPlayer(new PlayerProxy(new PlayerDto { username = name }));
        return seat;
    }
}
