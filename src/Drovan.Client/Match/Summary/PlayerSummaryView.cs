namespace Drovan.Client.Match;

/// <summary>A seat of a finished match with its winner-style place badge: on the summary, and in the match history.</summary>
internal sealed class PlayerSummaryView : View
{
    public const string BADGE_SPRITE_1 = "badge-1st-winner";
    public const string BADGE_SPRITE_2 = "badge-2nd-winner";
    public const string BADGE_SPRITE_3 = "badge-3rd-winner";
    public const string BADGE_SPRITE_4 = "badge-4th-winner";
    public const string BADGE_SPRITE_DISCONNECT = "badge-disconnected-winner";

    public PlayerInfoView PlayerInfo = null!;
    public Sprite Bagdet = null!;

    private IPlayer? player;
    private IMatchResult? matchResult;

    [Inject] public IFinishMatchCalculator? finishMatchCalculator { get; set; }

    /// <summary>For the summary panel.</summary>
    public void BindPlayer(IPlayer player, IMatchResult matchResult)
    {
        this.player = player;
        this.matchResult = matchResult;
        Render();
    }

    public void Bind(IPlayer player)
    {
        this.player = player;
        Render();
    }

    public void Render()
    {
        if (player is null)
            return;
        var extraInfo = RenderExtraInfo();
        RenderBadge();
        Show();
        PlayerInfo.BindPlayer(player, extraInfo);
    }

    public string RenderExtraInfo() => "";

    public void RenderBadge()
    {
        var position = GetPlayerPosition();
        Bagdet.SpriteName = position switch
        {
            1 => BADGE_SPRITE_1,
            2 => BADGE_SPRITE_2,
            3 => BADGE_SPRITE_3,
            4 => BADGE_SPRITE_4,
            _ => BADGE_SPRITE_DISCONNECT,
        };
        if (position is < 1 or > 4)
            Bagdet.MakePixelPerfect();
    }

    public int GetPlayerPosition()
    {
        if (player is null)
            return -1;
        if (matchResult is not null)
            return SeatPlacement.PlaceOf(matchResult, player.Username);
        return -1;
    }

    public void Show() => SceneObject.Active = true;

    public void Hide() => SceneObject.Active = false;
}

internal sealed class PlayerSummaryMediator : Mediator<PlayerSummaryView>;
