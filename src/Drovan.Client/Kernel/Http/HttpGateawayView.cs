namespace Drovan.Client.Kernel;

/// <summary>Performs the gateway's GETs. It lives on the core object, so they outlast scene changes.</summary>
internal sealed class HttpGateawayView : EventView
{
    public int Get(IHttpGetRequest request)
    {
        StartRoutine(WaitForRequest(Host.Http.Get(request.Url), new HttpGetBufferRequest(request.Callback, request.Url, request.Id)));
        return request.Id;
    }

    private static IEnumerable<Wait> WaitForRequest(HttpTransfer response, HttpGetBufferRequest bufferRequest)
    {
        yield return Wait.Until(() => response.IsDone);
        if (response.Error is { } error)
            Host.Log.Info($"WWW Error: {error}");
        else
            bufferRequest.InvokeCallback(response);
    }
}

/// <summary>Hands the requested GETs to the view.</summary>
internal sealed class HttpGateawayMediator : Mediator<HttpGateawayView>
{
    protected override void OnRegister() => Listen<IHttpGetRequest>(CoreEvents.REQUEST_GET_HTTP, GetHttp);

    private void GetHttp(IHttpGetRequest request) => View.Get(request);
}
