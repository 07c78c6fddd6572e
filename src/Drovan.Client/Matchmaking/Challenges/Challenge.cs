namespace Drovan.Client.Matchmaking;

/// <summary>An invitation to an online match: who sits where, in which venue, with which modes.</summary>
internal interface IChallenge
{
    /// <summary>"default", "custom" or "rematch".</summary>
    string Type { get; }

    /// <summary>The same on every client and on the server.</summary>
    string Id { get; }

    /// <summary>Whether the server may fill a seat that stays empty, or whose player declines, from the waiting room.</summary>
    bool AllowReplacePlayers { get; }

    /// <summary>The seats in order, the challenger's included. A custom challenge may leave a seat empty.</summary>
    List<IPlayer?> Players { get; }

    /// <summary>None when the server named a venue that this game does not have.</summary>
    IVenue? Venue { get; }

    MatchConfiguration? MatchConfiguration { get; }

    bool IsCustomChallenge { get; }

    bool IsRematchChallenge { get; }
}

/// <summary>What every kind of challenge stores alike.</summary>
internal abstract class AbstractChallenge : IChallenge
{
    public const string DEFAULT_TYPE = "default";
    public const string CUSTOM_TYPE = "custom";
    public const string REMATCH_TYPE = "rematch";

    public abstract string Type { get; }

    public virtual string Id { get; set; } = "";

    public abstract bool AllowReplacePlayers { get; }

    public virtual List<IPlayer?> Players { get; set; } = [];

    public virtual IVenue? Venue { get; set; }

    public virtual MatchConfiguration? MatchConfiguration { get; set; }

    public abstract bool IsCustomChallenge { get; }

    public abstract bool IsRematchChallenge { get; }

    /// <summary>A fresh identity in the standard 36-character form.</summary>
    protected static string NewId() => Guid.NewGuid().ToString("D");
}

/// <summary>One player against another, with the game's own modes.</summary>
internal sealed class ChallengeDefault : AbstractChallenge
{
    public ChallengeDefault(IPlayer? challenger, IPlayer? challenged, IVenue? venue, MatchConfiguration? matchConfiguration)
        : this(NewId(), challenger, challenged, venue, matchConfiguration)
    {
    }

    public ChallengeDefault(string id, IPlayer? challenger, IPlayer? challenged, IVenue? venue, MatchConfiguration? matchConfiguration)
    {
        Id = id;
        Players = [challenger, challenged];
        Venue = venue;
        MatchConfiguration = matchConfiguration;
    }

    public override string Type => DEFAULT_TYPE;

    public override bool AllowReplacePlayers => false;

    public override bool IsCustomChallenge => false;

    public override bool IsRematchChallenge => false;
}

/// <summary>Two to four seats, any offered modes; an empty seat is an empty entry.</summary>
internal sealed class ChallengeCustom : AbstractChallenge
{
    private readonly bool allowReplacePlayers;

    public ChallengeCustom(List<IPlayer?> players, IVenue? venue, MatchConfiguration? matchConfiguration, bool allowReplacePlayers)
        : this(NewId(), players, venue, matchConfiguration, allowReplacePlayers)
    {
    }

    public ChallengeCustom(
        string id, List<IPlayer?> players, IVenue? venue, MatchConfiguration? matchConfiguration, bool allowReplacePlayers)
    {
        Id = id;
        Players = [.. players];
        Venue = venue;
        MatchConfiguration = matchConfiguration;
        this.allowReplacePlayers = allowReplacePlayers;
    }

    public override string Type => CUSTOM_TYPE;

    public override bool AllowReplacePlayers => allowReplacePlayers;

    public override bool IsCustomChallenge => true;

    public override bool IsRematchChallenge => false;
}

/// <summary>The players of a finished match, again, in its venue and with its modes. Its identity is the match's.</summary>
internal sealed class ChallengeRematch : AbstractChallenge
{
    public ChallengeRematch(IMatch match)
        : this(
            [.. match.Players],
            match.Venue,
            new MatchConfiguration(match.TypeModeA, match.TypeModeB, match.TypeModeC, match.PlayersMode),
            match.Id)
    {
    }

    public ChallengeRematch(List<IPlayer?> players, IVenue? venue, MatchConfiguration? matchConfiguration, string matchId)
    {
        Id = matchId;
        MatchId = matchId;
        Players = [.. players];
        Venue = venue;
        MatchConfiguration = matchConfiguration;
    }

    public string MatchId { get; }

    public override string Type => REMATCH_TYPE;

    public override bool AllowReplacePlayers => false;

    public override bool IsCustomChallenge => false;

    public override bool IsRematchChallenge => true;
}

/// <summary>Why a challenge ended: a key of the texts' "Challenge" category.</summary>
internal sealed record ChallengeRejectReason(string Reason);

/// <summary>The challenge that was pending under the rejected id, if any, and why it ended.</summary>
internal sealed record ChallengeRejectEvent(IChallenge? Challenge, ChallengeRejectReason RejectReason);

/// <summary>Reading a challenge's seats.</summary>
internal static class ChallengeSeats
{
    /// <summary>The first filled seat that is not the signed-in player: for a received challenge, the challenger.</summary>
    public static IPlayer? OtherThan(this IChallenge challenge, string username) =>
        challenge.Players.FirstOrDefault(player => player is not null && player.Username != username);
}
