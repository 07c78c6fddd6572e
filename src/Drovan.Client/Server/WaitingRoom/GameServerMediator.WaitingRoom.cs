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

    public void ExitLimbo() => SendToZone(ExtensionRequestTypes.LIMBO_EXIT);
}
