using Drovan.Rules.Slots;

namespace Drovan.Client.Slots;

/// <summary>Takes a venue's status into the scene's user status, and answers whoever asked. The jackpot is left to them.</summary>
internal sealed class SuperSlotsStatusCommand(SlotsManager slotsManager, ISerializer serializer) : ResponseCommand<SlotsVenueStatusResponse>
{
    protected override void Run(SlotsVenueStatusResponse response)
    {
        var userStatus = new SlotsUserStatus();
        Fill(userStatus, response);
        userStatus.dispatcher = Dispatcher;
        Fill(slotsManager.UserStatus, response);
        var sharedStatus = new SlotsSharedStatus { Jackpot = response.Jackpot, Venue = userStatus.Venue };
        slotsManager.AddVenueStatus(new SlotVenueStatus(userStatus, sharedStatus));
    }

    private void Fill(SlotsUserStatus status, SlotsVenueStatusResponse response) => status.UpdateAll(
        response.Bonus * SlotsUserStatus.BonusStep, response.BonusMultiplier, new Coin(response.FreeCoins), response.Venue,
        DateOf(response.NextFreeCoinsAt), DateOf(response.ServerTime), SlotsUserVenueBonus.Of(response));

    private DateTime DateOf(string text) => serializer.Deserialize<DateTime>(text);
}

/// <summary>Takes the free coins that the player holds after opening a chest.</summary>
internal sealed class SuperSlotsStatusGetFreeCoinsCommand(SlotsManager slotsManager) : ResponseCommand<SlotsFreeCoinsResponse>
{
    protected override void Run(SlotsFreeCoinsResponse response)
    {
        var freeCoins = response.FreeCoins;
        slotsManager.UserStatus.UpdateFreeCoins(new Coin(freeCoins));
        slotsManager.AddFreeCoinsResult(new SlotFreeCoinsResult(freeCoins));
    }
}

/// <summary>Hands the card game its prizes.</summary>
internal sealed class ExchangeSuperSlotsBonusCommand(SlotsManager slotsManager) : ResponseCommand<SlotsBonusResponse>
{
    public const string BONUS_PRIZE_ALIAS = SlotsBonusResponse.BONUS_PRIZE_ALIAS;
    public const string ALL_PRIZES_ALIAS = SlotsBonusResponse.ALL_PRIZES_ALIAS;

    protected override void Run(SlotsBonusResponse response) =>
        slotsManager.AddBonusResult(new SlotsBonusResult(new Coin(response.BonusPrize), response.AllPrizes));
}

/// <summary>The server refused the card game.</summary>
internal sealed class ExchangeSuperSlotsBonusErrorCommand(SlotsManager slotsManager) : RawCommand
{
    protected override void Run() => slotsManager.RejectBonus();
}

/// <summary>The server refused a spin.</summary>
internal sealed class SuperSlotsActionErrorCommand(SlotsManager slotsManager) : RawCommand
{
    protected override void Run() => slotsManager.RejectSpin();
}
