/*
 * Loads and saves the meters as one row for each account, venue and symbol, filling in those that
 * have no row yet.
 */
namespace Drovan.GameServer.Slots;

/// <summary>Each player's meters in each venue.</summary>
internal sealed class MeterStore(Database database)
{
    /// <summary>All four, in the order of <see cref="Meter.Symbols"/>.</summary>
    public Meter[] Of(string? accountId, SlotVenue venue)
    {
        var stored = database
            .Query<(int Symbol, int Count, int Stakes)>(
                "SELECT Kind, Count, Stakes FROM SlotMeters WHERE AccountId = @accountId AND Venue = @Name", new { accountId, venue.Name })
            .ConvertAll(row => new Meter(row.Symbol, row.Count, row.Stakes));
        // A missing row becomes an empty meter, so callers can count on four entries and pick them
        // by position.
        return [.. Meter.Symbols.Select(symbol => stored.Find(meter => meter.Symbol == symbol) ?? new Meter(symbol))];
    }

    /// <summary>
    /// Replaces the whole row, so the meter must carry its new totals, not what it gained.
    /// </summary>
    public void Save(string accountId, SlotVenue venue, Meter meter) => database.Execute(
        "REPLACE INTO SlotMeters VALUES (@accountId, @Name, @Symbol, @Count, @Stakes)",
        new { accountId, venue.Name, meter.Symbol, meter.Count, meter.Stakes });
}
