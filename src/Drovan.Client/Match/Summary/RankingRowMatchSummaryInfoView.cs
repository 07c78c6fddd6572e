/*
 * Writes one ranking entry into a row's labels and shows the row. BindHighscore decides whether
 * the entry is the signed-in player's, which settles the source of the score, the highlight and,
 * through ColorText, the text color. The gained-places badge is only hidden here;
 * RankingMatchSummaryInfoView turns it on.
 */
using Drovan.Client.Social;

namespace Drovan.Client.Match;

/// <summary>One place of the result panel's ranking. The signed-in player's row stands out and shows the player's own points.</summary>
internal sealed class RankingRowMatchSummaryInfoView : View
{
    public static readonly Color OwnText = Color.Hex(0xE4E6E8);
    public static readonly Color OtherText = Color.Hex(0x12263C);

    public Label Position = null!;
    public Label User = null!;
    public Label Points = null!;
    public Label Level = null!;
    public Label rankingEarned = null!;
    public SceneObject shield = null!;
    public SceneObject HighLight = null!;

    [Inject] public ISession session { get; set; } = null!;

    public void BindHighscore(IHighscore? highscore, string rankingType)
    {
        // A null entry leaves the row's texts and visibility untouched.
        if (highscore is null)
            return;
        var isMine = IsMine(highscore);
        var monthly = rankingType == RankingMatchSummaryInfoView.MONTH_RANKING;
        // The player's own points and level come from the session, except in the monthly ranking,
        // where the entry's own score is used as for other players.
        var score = isMine && !monthly ? session.Player.Score : highscore.Score;

        Position.Text = $"# {MyUtils.NumberToPoints(highscore.Position)}";
        User.Text = highscore.Player.Username;
        Points.Text = MyUtils.NumberToPoints(score.Amount);
        Level.Text = monthly ? "" : MyUtils.NumberToPoints(score.Level);
        shield.Active = !monthly;
        HighLight.Active = isMine;
        ColorText(highscore);
        Show();
    }

    public void ColorText(IHighscore highscore)
    {
        var color = IsMine(highscore) ? OwnText : OtherText;
        foreach (var label in (Label[])[Position, User, Points, Level])
            label.Color = color;
    }

    public void Show() => SceneObject.Active = true;

    public void Hide()
    {
        // Switched off separately, because Show reactivates only the row and a badge left on would
        // reappear with the next entry.
        rankingEarned.SceneObject.Active = false;
        SceneObject.Active = false;
    }

    private bool IsMine(IHighscore highscore) => highscore.Player.Username == session.Player.Username;
}

internal sealed class RankingRowMatchSummaryInfoMediator : Mediator<RankingRowMatchSummaryInfoView>;
