namespace Drovan.Client.Matchmaking;

/// <summary>A seat's stand-in before anybody sits in it: only an avatar, with fixed answers for everything else.</summary>
internal sealed class LimboPlayer(IAvatar avatar) : StandInPlayer
{
    private IAvatar current = avatar;

    public override string Username => "";

    public override IScore Score => new Score("", -1);

    public override IScore SlotsScore => new Score(LevelCurve.SlotsZone, -1);

    public override IAvatar? Avatar => current;

    public override ILocation Location => new Location(Players.Location.DEFAULT_COUNTRY_CODE);

    public void ChangeAvatar(IAvatar newAvatar) => current = newAvatar;

    public override IPlayerStatus PlayerStatus() => new PlayerStatus(PlayerStatusType.IDLE);

    /// <summary>Another stand-in.</summary>
    public override bool Equals(IPlayer? player) => player is not null && player.Username == "";
}
