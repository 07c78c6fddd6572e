using Drovan.Client.Matchmaking;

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

    /// <summary>The extra line of a record that does not count.</summary>
    public const string NO_POINTS = "-";

    private IPlayer? player;
    private IMatchResult? matchResult;
    private IMatchInfo? matchInfo;
    private MatchResultDto? matchResultDto;

    [Inject] public IFinishMatchCalculator? finishMatchCalculator { get; set; }

    /// <summary>For the summary panel.</summary>
    public void BindPlayer(IPlayer player, IMatchResult matchResult)
    {
        this.player = player;
        this.matchResult = matchResult;
        ShowsComputer(player is IGamePlayer seat && seat.IsCpu());
        Render();
    }

    /// <summary>A seat that this device's computer played has a robot for a face, as it had at the table.</summary>
    private void ShowsComputer(bool isComputer)
    {
        SceneObject.Find("Player Info/Portrait")?.Active = !isComputer;
        SceneObject.Find("Player Info/Computer")?.Active = isComputer;
    }

    /// <summary>For the match history: the extra line tells the points that the player's place was worth.</summary>
    public void BindPlayer(IPlayer player, IMatchInfo matchInfo)
    {
        this.matchInfo = matchInfo;
        matchResultDto = matchInfo.MatchResult;
        this.player = player;
        Render();
    }

    /// <summary>A card bound before its injection gets its points line now.</summary>
    [PostConstruct]
    public void postConstruct()
    {
        if (matchInfo is not null)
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

    public string RenderExtraInfo()
    {
        if (matchInfo?.Venue is not { } venue)
            return "";
        if (matchResultDto is null)
            return NO_POINTS;
        if (finishMatchCalculator is null)
            return "";
        if (IsVoid() == true)
            return NO_POINTS;
        if (matchInfo.OfflinePlayers.Exists(offline => offline.Username == player!.Username))
            return "0 pts";

        // A player in none of the places earned nothing that a table could tell.
        var position = GetPlayerPosition();
        if (position < 1)
            return NO_POINTS;
        var points = finishMatchCalculator.CalculateScore(venue, isOffline: false, matchInfo.IsCouplesMode(),
            matchInfo.PlayersMode.GetNumberPlayers(), matchResultDto.IsDraw(), position - 1);
        return $"+ {points} pts";
    }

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

        // A match still being played has no places yet, so nobody in it has left it.
        Bagdet.SceneObject.Active = IsVoid() != true && matchInfo?.State.IsOpen() != true;
    }

    public int GetPlayerPosition()
    {
        if (player is null)
            return -1;
        if (matchResult is not null)
            return SeatPlacement.PlaceOf(matchResult, player.Username);
        if (matchResultDto is not { } record)
            return -1;
        List<string>[] places = [record.firstPositionNames, record.secondPositionNames, record.thirdPositionNames, record.fourthPositionNames];
        var index = Array.FindIndex(places, names => names.Contains(player.Username, StringComparer.Ordinal));
        return index < 0 ? -1 : index + 1;
    }

    /// <summary>Whether the record is invalid or a cheat; null when asking fails, which counts as neither.</summary>
    private bool? IsVoid()
    {
        if (matchInfo is null)
            return false;
        try
        {
            return matchInfo.IsInvalid() || matchInfo.IsCheat();
        }
        catch (Exception error)
        {
            Host.Log.Warning($"A match record could not tell whether it counts: {error.Message}");
            return null;
        }
    }

    public void Show() => SceneObject.Active = true;

    public void Hide() => SceneObject.Active = false;
}

internal sealed class PlayerSummaryMediator : Mediator<PlayerSummaryView>;
