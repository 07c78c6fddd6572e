namespace Drovan.Client.Server;

internal interface IServerDatetimeProvider : IServerDatetimeAggregator
{
    void Request(DatetimeCallback callback);

    /// <summary>The waiting callbacks are never called.</summary>
    void ClearAllRequests();
}

internal interface IServerDatetimeAggregator
{
    void Add(DateTime datetime);
}

/// <summary>Asks the server for its time and gives each answer to everyone who is waiting.</summary>
internal sealed class ServerDatetimeProvider(IGameServerMediator serverMediator) : IServerDatetimeProvider
{
    private readonly List<DatetimeCallback> buffer = [];

    public void Request(DatetimeCallback callback)
    {
        buffer.Add(callback);
        serverMediator.RequestServerDatetime();
    }

    public void ClearAllRequests() => buffer.Clear();

    public void Add(DateTime datetime)
    {
        // A callback may ask again; it then waits for the next answer.
        var waiting = buffer.ToArray();
        ClearAllRequests();
        foreach (var callback in waiting)
            callback(datetime);
    }
}

/// <summary>Hands the server's time to those who asked for it.</summary>
internal sealed class OnServerDatetimeResponseCommand(IServerDatetimeProvider provider, ISerializer serializer)
    : ResponseCommand<DatetimeResponse>
{
    protected override void Run(DatetimeResponse response) => provider.Add(serializer.Deserialize<DateTime>(response.Datetime));
}
