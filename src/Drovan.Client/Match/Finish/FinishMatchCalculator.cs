/*
 * Pays a finished match position by position. Calculate goes through the four position lists of
 * the result, takes the figures from Settlement and stores them by user name in a
 * MatchCalculation, which is then asked for one player at a time. Coins go to the first position
 * only, while points depend on the position. An offline match yields zero of both.
 */
using Drovan.Rules.Match;

namespace Drovan.Client.Match;

internal interface IFinishMatchCalculator
{
    IMatchCalculation Calculate(IMatchFinishInfo matchFinishInfo);

    int CalculateScore(IVenue venue, bool isOffline, bool isCouples, int numPlayers, bool isDraw, int positionIndex);
}

internal interface IMatchCalculation
{
    int GetScoreEarned(IPlayer player);

    Coin GetCoinsEarned(IPlayer player);
}

/// <summary>Works out what each seat earned, by the same figures as the server.</summary>
internal sealed class FinishMatchCalculator : IFinishMatchCalculator
{
    /// <summary>
    /// Positions count from zero here, and these values go to Settlement.Points as they are.
    /// </summary>
    public const int FIRST_POSITION_INDEX = 0;
    public const int SECOND_POSITION_INDEX = 1;
    public const int THIRD_POSITION_INDEX = 2;
    public const int FOURTH_POSITION_INDEX = 3;

    public static IReadOnlyList<int> GetScoreReference(int numPlayers, bool isCouples, bool isDraw) =>
        Settlement.ScoreTable(numPlayers, isCouples, isDraw);

    /// <summary>
    /// The amount is for one seat: Pay gives it whole to each seat in the first position, so it is
    /// not divided again afterwards.
    /// </summary>
    public static int CalculateFirstPositionCoins(IMatch match, IMatchResult matchResult) => match.IsOffline()
        ? 0
        : Settlement.FirstPositionCoins(match.Venue.Bet, match.Players.Count, match.IsCouplesMode(), matchResult.IsDraw());

    public IMatchCalculation Calculate(IMatchFinishInfo matchFinishInfo)
    {
        var (match, result) = (matchFinishInfo.Match, matchFinishInfo.MatchResult);
        // The mode's number of players decides the points; the seats are counted only when the
        // match has no mode.
        var numPlayers = match.PlayersMode?.GetNumberPlayers() ?? match.Players.Count;
        var calculation = new MatchCalculation();
        Pay(result.FirstPositionPlayers, FIRST_POSITION_INDEX, CalculateFirstPositionCoins(match, result));
        Pay(result.SecondPositionPlayers, SECOND_POSITION_INDEX, coins: 0);
        Pay(result.ThirdPositionPlayers, THIRD_POSITION_INDEX, coins: 0);
        Pay(result.FourthPositionPlayers, FOURTH_POSITION_INDEX, coins: 0);
        return calculation;

        // With two seats and one winner, the winner gets the points of position 0 and the coins,
        // and the other seat the points of position 1 and 0 coins. In a draw the last three lists
        // are empty, so all seats are paid as position 0.
        void Pay(List<IGamePlayer> seats, int position, int coins)
        {
            foreach (var seat in seats)
            {
                var points = CalculateScore(match.Venue, match.IsOffline(), match.IsCouplesMode(), numPlayers, result.IsDraw(), position);
                calculation.SetScore(seat, points);
                calculation.SetCoins(seat, coins);
            }
        }
    }

    /// <summary>
    /// The offline case is answered first, so the venue's bet is not read for it.
    /// </summary>
    public int CalculateScore(IVenue venue, bool isOffline, bool isCouples, int numPlayers, bool isDraw, int positionIndex) =>
        isOffline ? 0 : Settlement.Points(venue.Bet, numPlayers, isCouples, isDraw, positionIndex);
}

/// <summary>Points and coins by user name. A player who is in no position earned nothing.</summary>
internal sealed class MatchCalculation : IMatchCalculation
{
    private readonly Dictionary<string, int> scores = [];
    private readonly Dictionary<string, Coin> coins = [];

    public int GetScoreEarned(IPlayer player) => scores.GetValueOrDefault(player.Username);

    /// <summary>
    /// A missing name gives null here, unlike the scores, where it gives 0, hence the explicit zero
    /// coin.
    /// </summary>
    public Coin GetCoinsEarned(IPlayer player) => coins.GetValueOrDefault(player.Username) ?? new Coin(0);

    /// <summary>
    /// Add throws when a user name comes twice, so a seat may stand in only one position of a
    /// result.
    /// </summary>
    public void SetScore(IPlayer player, int points) => scores.Add(player.Username, points);

    public void SetCoins(IPlayer player, int amount) => coins.Add(player.Username, new Coin(amount));
}
