namespace Drovan.Client.Slots;

/// <summary>The answer to a request for a venue's status.</summary>
internal sealed record SlotVenueStatus(SlotsUserStatus UserStatus, SlotsSharedStatus SharedStatus);

/// <summary>The prize of the card that was picked, and the prizes of the whole deal.</summary>
internal sealed record SlotsBonusResult(Coin BonusPrize, IReadOnlyList<int> AllPrizes);

/// <summary>The free coins held after a chest was opened.</summary>
internal sealed record SlotFreeCoinsResult(int FreeCoins);
