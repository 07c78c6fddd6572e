namespace Drovan.Client.Server;

/// <summary>How the application and its connection are doing.</summary>
internal interface ISystemStatus : ISystemStatusChangeAware
{
    bool IsOnBackground();

    int NetworkLagMillis();

    int NetworkLagSeconds();

    void ForceDisconnectoBackground();

    void ForceDisconnectionGameError();
}

/// <summary>The side of the status through which changes are reported.</summary>
internal interface ISystemStatusChangeAware
{
    void EnterBackground();

    void ExitBackground();

    void UpdateNetworkLag(int millis);
}
