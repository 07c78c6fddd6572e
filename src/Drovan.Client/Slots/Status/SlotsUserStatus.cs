namespace Drovan.Client.Slots;

/// <summary>The player's meters and free coins in one venue.</summary>
internal sealed class SlotsUserStatus
{
    public const int BONUS_COMPLETED_VALUE = 100;

    /// <summary>The server counts the bonus meter in units of this many percent.</summary>
    public const int BonusStep = 5;

    /// <summary>How many seconds the device's clock was ahead of the server's at the last full update.</summary>
    private int serverDatetimeOffset;

    /// <summary>Without one, changes are not announced.</summary>
    [Inject] public IEventDispatcher? dispatcher { get; set; }

    /// <summary>In percent.</summary>
    public int Bonus { get; private set; }

    public float BonusMultiplier { get; private set; }

    /// <summary>Spent before the player's own coins.</summary>
    public Coin FreeCoins { get; private set; } = new(0);

    public string Venue { get; private set; } = "";

    /// <summary>In the server's time.</summary>
    public DateTime DateToGetFreeCoins { get; private set; }

    public SlotsUserVenueBonus VenueBonus { get; private set; } = new(0, 0, 0, 0, 0, 0);

    private static DateTime DeviceNow => GameHost.Current.Clock.GetUtcNow().UtcDateTime;

    public void UpdateAll(
        int bonus, float bonusMultiplier, Coin freeCoins, string venue, DateTime dateToGetFreeCoins, DateTime serverDatetime,
        SlotsUserVenueBonus venueBonus)
    {
        Venue = venue;
        DateToGetFreeCoins = dateToGetFreeCoins;
        serverDatetimeOffset = (int)(DeviceNow - serverDatetime).TotalSeconds;
        Update(bonus, bonusMultiplier, freeCoins, venueBonus);
    }

    public void Update(int bonus, float bonusMultiplier, Coin freeCoins, SlotsUserVenueBonus venueBonus)
    {
        Bonus = bonus;
        BonusMultiplier = bonusMultiplier;
        VenueBonus = venueBonus;
        UpdateFreeCoins(freeCoins);
    }

    public void UpdateFreeCoins(Coin freeCoins)
    {
        FreeCoins = freeCoins;
        dispatcher?.Dispatch(SlotsVenueEvents.USER_STATUS_UPDATED);
    }

    public bool HasFreeCoins() => FreeCoins.Amount != 0;

    public bool IsBonusCompleted() => Bonus >= BONUS_COMPLETED_VALUE;

    /// <summary>The largest int while free coins are still held.</summary>
    public int SecondsToNextFreeCoins() =>
        HasFreeCoins() ? int.MaxValue : (int)Math.Max(0, (DateToGetFreeCoins - DeviceNow).TotalSeconds + serverDatetimeOffset);
}
