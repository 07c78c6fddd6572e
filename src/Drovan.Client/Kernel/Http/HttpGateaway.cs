namespace Drovan.Client.Kernel;

internal interface IHttpGateaway
{
    /// <summary>Calls back with the body. A GET that fails never calls back: a caller that needs an answer times out by itself.</summary>
    int Get(string url, StringCallback callback);

    /// <summary>Has no effect: a GET cannot be withdrawn.</summary>
    void ClearRequest(int requestId);
}

/// <summary>Plain GETs, each independent of the others and of scene changes.</summary>
internal sealed class HttpGateaway(IEventDispatcher dispatcher, GameHost host) : IHttpGateaway
{
    public int Get(string url, StringCallback callback)
    {
        var request = new HttpGetRequest(host.Random.Next(int.MaxValue - 1), url, callback);
        dispatcher.Dispatch(CoreEvents.REQUEST_GET_HTTP, request);
        return request.Id;
    }

    public void ClearRequest(int requestId) { }
}
