using Drovan.GameServer.Slots;
using Drovan.Rules.Slots;

namespace Drovan.Testing;

/// <summary>Arranges what a server's slot machines do next.</summary>
internal static class SlotScripts
{
    private const int MaxTries = 2_000_000;

    /// <summary>Scripts the next spin that is not yet scripted, in any venue, with stops whose outcome fits.</summary>
    public static SpinOutcome NextSpin(this TestServer server, Func<SpinOutcome, bool> fits, int lines = Paylines.Count)
    {
        var search = new Random(1);
        var stops = Enumerable.Range(0, MaxTries).Select(_ => ReelStrips.DrawStops(search)).First(each => fits(OutcomeOf(each, lines)));
        server.Random.Script(stops);
        return OutcomeOf(stops, lines);
    }

    /// <summary>Wins nothing and moves no meter.</summary>
    public static SpinOutcome NextSpinLoses(this TestServer server) => server.NextSpinPays(0, 0);

    /// <summary>Wins between so many times the bet per line on thirty lines, and moves no meter.</summary>
    public static SpinOutcome NextSpinPays(this TestServer server, int atLeast, int atMost = int.MaxValue) => server.NextSpin(outcome =>
        outcome.Multiplier >= atLeast && outcome.Multiplier <= atMost && Meter.Symbols.All(symbol => outcome.CountOf(symbol) == 0));

    /// <summary>Brings one bonus symbol, and wins nothing and moves no venue-bonus meter.</summary>
    public static SpinOutcome NextSpinBringsOneBonus(this TestServer server) => server.NextSpin(outcome =>
        outcome.CountOf(SlotSymbols.Bonus) == 1 && outcome.Multiplier == 0 && Meter.Symbols.Skip(1).All(symbol => outcome.CountOf(symbol) == 0));

    public static void NextSpinWinsJackpot(this TestServer server) =>
        server.Random.Script(ReelStrips.All.Select(strip => Array.IndexOf(strip, SlotSymbols.Jackpot)));

    /// <summary>Sets the meter of the bonus symbol, or of a venue-bonus symbol, as if its symbols had fallen at that stake.</summary>
    public static void SetSlotMeter(this TestServer server, string name, string venue, int symbol, int count, int stake = 300) =>
        server.Get<MeterStore>().Save(server.AccountOf(name).Id, SlotVenues.Find(venue)!, new Meter(symbol, count, count * stake));

    /// <summary>Moves the clock forward, at once, to the next start of a tournament's phase.</summary>
    public static void SkipToTournament(this TestServer server, string phase)
    {
        var tournaments = server.Get<Tournaments>();
        var before = tournaments.Current;
        while (tournaments.Current == before || tournaments.Current.Phase != phase)
            server.Time.Advance(TimeSpan.FromSeconds(1));

        server.Pump();
    }

    private static SpinOutcome OutcomeOf(int[] stops, int lines) => new(ReelStrips.WindowAt(stops), lines);
}
