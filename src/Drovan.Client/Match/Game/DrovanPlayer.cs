namespace Drovan.Client.Match;

/// <summary>A seat at a four-in-a-row board.</summary>
internal sealed class DrovanPlayer : GamePlayer
{
    /// <summary>The seat's place, 0 or 1, by which the board tells the pieces apart.</summary>
    public int playerIndex { get; set; }
}
