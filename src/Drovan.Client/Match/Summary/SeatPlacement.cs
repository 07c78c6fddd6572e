namespace Drovan.Client.Match;

/// <summary>
/// Where the seat cards of the end-of-match screens stand, by the sizes of the place lists and the number of seats. The cards are
/// taken in binding order: first places, then second, third and fourth. A card without a place stays where it is.
/// </summary>
internal static class SeatPlacement
{
    /// <summary>The summary's cards, with columns at 0.65 of <paramref name="x"/> and the lone fourth far to the side.</summary>
    public static Vector2?[] Summary(IMatchResult result, int seats, float x, float top, float bottom)
    {
        var near = 0.65f * x;
        var (first, second, third, fourth) = Sizes(result);
        var widePair = first == 4 || (first == 2 && seats == 4);
        var cards = new List<Vector2?>
        {
            // The first-place cards, whatever their number, take the first four slots.
            widePair ? new(-near, top) : new(0, top),
            widePair ? new(near, top) : first == 2 && seats == 2 ? new(0, bottom) : new(-near, bottom),
            first == 4 ? new(-near, bottom) : new(near, bottom),
            new(near, bottom),
        };
        cards.RemoveRange(Math.Min(first, 4), 4 - Math.Min(first, 4));
        cards.AddRange(Enumerable.Repeat<Vector2?>(null, Math.Max(0, first - 4)));

        cards.AddRange(second switch
        {
            2 => [new(-near, bottom), new(near, bottom)],
            1 => [seats switch { 2 => new(0, bottom), 3 => new(-near, bottom), 4 => new(-x, bottom), _ => null }],
            _ => Unmoved(second),
        });
        cards.AddRange(third == 1 ? [seats == 3 ? new(near, bottom) : new(0, bottom)] : Unmoved(third));
        cards.AddRange(fourth == 1 ? [new(x, bottom)] : Unmoved(fourth));
        return [.. cards];
    }

    /// <summary>The result panel's cards, in a tight block of two columns.</summary>
    public static Vector2?[] Result(IMatchResult result, int seats, float x, float top, float bottom)
    {
        var (first, second, third, fourth) = Sizes(result);
        var cards = new List<Vector2?>
        {
            seats == 4 ? new(-x, top) : new(0, top),
            first == 4 || (first == 2 && seats == 4) ? new(x, top) : first == 2 && seats == 2 ? new(0, bottom) : new(-x, bottom),
            first == 4 ? new(-x, bottom) : new(x, bottom),
            new(x, bottom),
        };
        cards.RemoveRange(Math.Min(first, 4), 4 - Math.Min(first, 4));
        cards.AddRange(Enumerable.Repeat<Vector2?>(null, Math.Max(0, first - 4)));

        cards.AddRange(second switch
        {
            2 => [new(-x, bottom), new(x, bottom)],
            1 => [seats switch { 2 => new(0, bottom), 3 => new(-x, bottom), 4 => new(x, top), _ => null }],
            _ => Unmoved(second),
        });
        cards.AddRange(third == 1 ? [seats == 3 ? new(x, bottom) : new(-x, bottom)] : Unmoved(third));
        cards.AddRange(fourth == 1 ? [new(x, bottom)] : Unmoved(fourth));
        return [.. cards];
    }

    /// <summary>The seats in binding order.</summary>
    public static IEnumerable<IGamePlayer> InOrder(IMatchResult result) =>
        result.FirstPositionPlayers.Concat(result.SecondPositionPlayers).Concat(result.ThirdPositionPlayers).Concat(result.FourthPositionPlayers);

    /// <summary>1 to 4 for the list that holds a seat of that user name, else -1.</summary>
    public static int PlaceOf(IMatchResult result, string username)
    {
        List<IGamePlayer>[] places = [result.FirstPositionPlayers, result.SecondPositionPlayers, result.ThirdPositionPlayers, result.FourthPositionPlayers];
        var index = Array.FindIndex(places, place => place.Exists(seat => string.Equals(seat.Username, username, StringComparison.Ordinal)));
        return index < 0 ? -1 : index + 1;
    }

    private static (int First, int Second, int Third, int Fourth) Sizes(IMatchResult result) => (
        result.FirstPositionPlayers.Count, result.SecondPositionPlayers.Count, result.ThirdPositionPlayers.Count,
        result.FourthPositionPlayers.Count);

    private static IEnumerable<Vector2?> Unmoved(int count) => Enumerable.Repeat<Vector2?>(null, count);
}
