namespace Drovan.Client.Players;

/// <summary>The sender of the staff's chat messages.</summary>
internal sealed class SystemPlayer : StandInPlayer
{
    public const string NAME = "VELMORA STAFF";

    public override string Username => NAME;

    public override IScore Score => new Score("", 0);

    public override IScore SlotsScore => new Score("", 0);

    public override IAvatar? Avatar => null;

    public override ILocation Location => new Location("");

    public ISex Sex => new UndefinedSex();

    public override IPlayerStatus PlayerStatus() => new PlayerStatus(PlayerStatusType.OFFLINE);

    public override bool Equals(IPlayer? player) => player?.Username == NAME;
}
