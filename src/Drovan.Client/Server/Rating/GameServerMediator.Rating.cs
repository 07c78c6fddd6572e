/*
 * Sends the outcome of the rating question to the zone. The two store ratings go out as a bare
 * code with no record, while a bad opinion carries its request along.
 */
namespace Drovan.Client.Server;

internal partial interface IGameServerMediator
{
    void SendRateOnAndroid();

    void SendRateOnIos();

    void SendBadRateOpinion(BadRateOpinionRequest request);
}

internal sealed partial class GameServerMediator
{
    public void SendRateOnAndroid() => SendToZone(ExtensionRequestTypes.RATE_ON_ANDROID);

    public void SendRateOnIos() => SendToZone(ExtensionRequestTypes.RATE_ON_IOS);

    public void SendBadRateOpinion(BadRateOpinionRequest request) => SendToZone(ExtensionRequestTypes.BAR_RATE_OPINION, request);
}

