namespace Drovan.Client.Match;

internal interface IVenueValidator
{
    bool Validate(IPlayer player, IVenue venue);

    bool ValidateCoins(IPlayer player, IVenue venue);

    bool ValidateVip(IPlayer player, IVenue venue);

    bool ValidateScore(IPlayer player, IVenue venue);
}

/// <summary>Tells whether a player may sit down at a venue.</summary>
internal sealed class VenueValidator : IVenueValidator
{
    /// <summary>Every check is made, also after one has failed.</summary>
    public bool Validate(IPlayer player, IVenue venue) =>
        ValidateCoins(player, venue) & ValidateVip(player, venue) & ValidateScore(player, venue);

    public bool ValidateCoins(IPlayer player, IVenue venue) => player.Coin.Amount >= venue.Bet;

    public bool ValidateVip(IPlayer player, IVenue venue) => !venue.IsVip || player.IsVip();

    public bool ValidateScore(IPlayer player, IVenue venue) => player.Score.Level >= venue.MinimumLevel;
}
