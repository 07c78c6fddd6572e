namespace Drovan.Client.Players;

internal interface IPlayerMessage
{
    IGamePlayer Player { get; }

    string Message { get; }
}

/// <summary>A text to show on a seat's card.</summary>
internal sealed record PlayerMessage(IGamePlayer Player, string Message) : IPlayerMessage;
