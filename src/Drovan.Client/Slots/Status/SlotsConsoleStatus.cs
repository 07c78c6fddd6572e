/*
 * Holds the bet, line count and spin modes set on the console, and announces changes through the
 * dispatcher. The bet is kept as an index into BETS, so Bet and TotalBet are worked out at each
 * read. Settings and the last prize have separate events, dispatched after the new value is
 * stored, because listeners get only the event name and must read the values back from here.
 */
namespace Drovan.Client.Slots;

/// <summary>What the player has chosen on the console, and the last prize.</summary>
internal sealed class SlotsConsoleStatus(IEventDispatcher dispatcher, GameHost host)
{
    public const int MAX_LINES = 30;
    public const int MIN_BET = 10;
    /// <summary>
    /// Lies below zero so that a prize of 0 stays distinct from no prize.
    /// </summary>
    public const int NoPrize = -1;

    private int currentBetIndex;

    /// <summary>
    /// Must stay in ascending order, because raising the bet just moves to the next entry.
    /// </summary>
    public static IReadOnlyList<int> BETS { get; } = [MIN_BET, 25, 100, 250, 1000];

    public int LastPrize { get; private set; } = NoPrize;

    public int Lines { get; private set; } = MAX_LINES;

    /// <summary>Per line.</summary>
    public int Bet => BETS[currentBetIndex];

    public int TotalBet => Lines * Bet;

    public bool AutoSpin { get; private set; }

    public bool FastSpin { get; private set; }

    /// <summary>Switching auto spin switches fast spin with it.</summary>
    public bool QuickAutoSpin { get; private set; }

    /// <summary>
    /// Starts from the scene that is current at construction; setting it later dispatches no event.
    /// </summary>
    public SlotsVenue Venue { get; set; } = SlotsVenue.OfScene(host.Scenes.Current);

    public void IncreaseBet() => StepBet(1);

    public void DecreaseBet() => StepBet(-1);

    public void IncreaseLine()
    {
        if (Lines != MAX_LINES)
            UpdateLines(Lines + 1);
    }

    public void DecreaseLine()
    {
        if (Lines != 1)
            UpdateLines(Lines - 1);
    }

    /// <summary>
    /// Stores the count as given; the 1 to MAX_LINES limits are kept by the two step methods.
    /// </summary>
    public void UpdateLines(int lines)
    {
        Lines = lines;
        SettingsChanged();
    }

    public void ToogleAutoSpin()
    {
        AutoSpin = !AutoSpin;
        if (QuickAutoSpin)
            FastSpin = AutoSpin;
        SettingsChanged();
    }

    public void DeactiveAutoSpin()
    {
        if (!AutoSpin)
            return;
        AutoSpin = false;
        SettingsChanged();
    }

    public void ToogleFastSpin()
    {
        FastSpin = !FastSpin;
        SettingsChanged();
    }

    public void ForceQuickAutoSpin() => QuickAutoSpin = true;

    public void UpdateLastPrize(int lastPrize)
    {
        LastPrize = lastPrize;
        dispatcher.Dispatch(SlotsVenueEvents.CONSOLE_PRIZE_CHANGED);
    }

    public void ResetLastPrize() => UpdateLastPrize(NoPrize);

    /// <summary>
    /// At either end the clamp keeps the index where it is, but the event still goes out.
    /// </summary>
    private void StepBet(int steps)
    {
        currentBetIndex = Math.Clamp(currentBetIndex + steps, 0, BETS.Count - 1);
        SettingsChanged();
    }

    private void SettingsChanged() => dispatcher.Dispatch(SlotsVenueEvents.CONSOLE_SETTINGS_CHANGED);
}
