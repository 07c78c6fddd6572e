namespace Drovan.Client.Matchmaking;

/// <summary>Whether a player may be offered a challenge, and whether a whole challenge holds together.</summary>
internal interface IChallengeValidator
{
    /// <summary>No player twice, every player admitted to the venue, every player in the same game zone.</summary>
    bool Validate(IChallenge challenge);

    /// <summary>Online, in this game, and not the signed-in player.</summary>
    bool CanPlayerBeChallenged(IPlayer player);
}

/// <summary>The client's own checks. The server decides again, and gives the reasons.</summary>
internal sealed class ChallengeValidator(IVenueValidator venueValidator, ISession session) : IChallengeValidator
{
    public bool Validate(IChallenge challenge)
    {
        var players = challenge.Players;
        var noneTwice = players.All(player => players.IndexOf(player) == players.LastIndexOf(player));
        var admitted = players.All(player => player is not null && challenge.Venue is { } venue && venueValidator.Validate(player, venue));
        var sameZone = players.All(player => player is not null && player.ZoneAlias == players[0]?.ZoneAlias);
        return noneTwice & admitted & sameZone;
    }

    public bool CanPlayerBeChallenged(IPlayer player) =>
        player.IsOnline()
        && session.HasSession()
        && string.Equals(player.ZoneAlias, session.Player.ZoneAlias, StringComparison.Ordinal)
        && !session.Player.IsMe(player);
}
