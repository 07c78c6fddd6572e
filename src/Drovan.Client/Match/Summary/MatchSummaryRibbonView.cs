/*
 * Chooses the ribbon's text and look for a finished match. Render stores the match and its result
 * first, because OutcomeTerm and IsWatched read them from the fields, and then hands a returned
 * term to Show. Without a term the sprites and outline stay as they are, and the text changes only
 * for a watched match.
 */
namespace Drovan.Client.Match;

/// <summary>The outcome across the top of the summary. It keeps its winner's look unless the outcome is another.</summary>
internal sealed class MatchSummaryRibbonView : View
{
    public const string RIBBON_LOSE_SPRITE = "ribbon-lose";

    public static readonly Color OutlineOfOtherOutcomes = Color.Hex(0x41365F);

    public Sprite RibbonLeft = null!;
    public Sprite RibbonRight = null!;
    public Label RibbonText = null!;

    private IMatch match = null!;
    private IMatchResult matchResult = null!;

    [Inject] public ISession session { get; set; } = null!;

    public void Render(IMatchFinishInfo matchFinishInfo)
    {
        match = matchFinishInfo.Match;
        matchResult = matchFinishInfo.MatchResult;
        if (OutcomeTerm() is { } term)
            Show(term);
        else if (IsWatched() && matchResult.FirstPositionPlayers is [var winner, ..])
            RibbonText.Text = Trans.Vars(Trans.Winner.PLAYER_WON, ("name", winner.Username));
    }

    /// <summary>An offline match that only the computer played: nobody at the screen lost, and the winner's ribbon names who won.</summary>
    private bool IsWatched() => match.IsOffline() && !match.Players.Exists(seat => seat.IsHuman());

    /// <summary>Null for the default, winning look.</summary>
    private string? OutcomeTerm()
    {
        var me = session.Player;
        if (match.IsOffline())
        {
            // One human in first place is enough to avoid YOU_LOSE, whoever is signed in, because
            // an offline match is judged by its human seats and not by the session's player.
            if (!IsWatched() && !matchResult.FirstPositionPlayers.Exists(seat => seat.IsHuman()))
                return Terms.Winner.YOU_LOSE;
            return matchResult.IsDraw() ? Terms.Winner.DRAW : null;
        }
        if (matchResult.HasPlayerWon(me))
            return matchResult.IsDraw() ? Terms.Winner.DRAW : null;
        if (match.IsCouplesMode() || match.Is2PlayersMode())
            return Terms.Winner.YOU_LOSE;
        // Reached only online, outside couples and two-player mode, by a player who has not won,
        // so third place among four gives POSITION_3 rather than YOU_LOSE.
        return SeatPlacement.PlaceOf(matchResult, me.Username) switch
        {
            2 => Terms.Winner.POSITION_2,
            3 => Terms.Winner.POSITION_3,
            4 => Terms.Winner.POSITION_4,
            _ => null,
        };
    }

    private void Show(string term)
    {
        RibbonLeft.SpriteName = RIBBON_LOSE_SPRITE;
        RibbonRight.SpriteName = RIBBON_LOSE_SPRITE;
        RibbonText.Term = term;
        // The copy made by "with" changes the outline alone and keeps the rest of the label's
        // style.
        RibbonText.Style = RibbonText.Style with { Outline = OutlineOfOtherOutcomes };
    }
}

internal sealed class MatchSummaryRibbonMediator : Mediator<MatchSummaryRibbonView>;
