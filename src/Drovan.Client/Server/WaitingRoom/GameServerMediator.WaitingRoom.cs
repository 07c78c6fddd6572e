namespace Drovan.Client.Server;

internal partial interface IGameServerMediator
{
    /// <summary>Asks to be paired with opponents for the configuration's modes at its venue. Nothing answers but a room join.</summary>
    void EnterLimbo(IConfigGame? config);

    void ExitLimbo();
}

internal sealed partial class GameServerMediator
{
    public void EnterLimbo(IConfigGame? config) => SendToZone(ExtensionRequestTypes.LIMBO, config?.WireSerialize() ?? new WireObject());

    /// <summary>Goes out even while sending is muted, so that the server never pairs a player who has left.</summary>
    public void ExitLimbo() => connector.Send(new ExtensionRequest(ExtensionRequestTypes.LIMBO_EXIT, new WireObject()));
}
