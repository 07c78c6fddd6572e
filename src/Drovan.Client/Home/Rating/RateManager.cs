namespace Drovan.Client.Home;

/// <summary>Tells the server that the player rated the app, or what they would change. Nothing is answered.</summary>
internal interface IRateManager
{
    void RateOnAndroid();

    void RateOnIos();

    void SendBadAppOpinion(string reason);
}

internal sealed class RateManager(IGameServerMediator serverMediator, ISession session) : IRateManager
{
    public void RateOnAndroid()
    {
        serverMediator.SendRateOnAndroid();
        session.SaveRateOnAndroid();
    }

    public void RateOnIos()
    {
        serverMediator.SendRateOnIos();
        session.SaveRateOnIos();
    }

    public void SendBadAppOpinion(string reason) => serverMediator.SendBadRateOpinion(new BadRateOpinionRequest(reason));
}

/// <summary>Opens the rating panel of the lobby's scene.</summary>
internal sealed class RateAppViewService(IEventDispatcher dispatcher)
{
    public void OpenAndroidRatePanel() => dispatcher.Dispatch(HomeEvents.OPEN_RATE_ANDROID);

    public void OpenIosRatePanel() => dispatcher.Dispatch(HomeEvents.OPEN_RATE_IOS);
}

/// <summary>The lobby's own events.</summary>
internal static class HomeEvents
{
    public const string OPEN_RATE_ANDROID = nameof(OPEN_RATE_ANDROID);
    public const string OPEN_RATE_IOS = nameof(OPEN_RATE_IOS);
}
