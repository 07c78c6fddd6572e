namespace Drovan.Client.Kernel;

internal interface IHttpGetRequest
{
    int Id { get; }

    string Url { get; }

    StringCallback Callback { get; }
}

/// <summary>A GET that is asked for. Its id is random, and not promised to be unique.</summary>
internal sealed record HttpGetRequest(int Id, string Url, StringCallback Callback) : IHttpGetRequest;

/// <summary>A GET in flight, waiting for its answer.</summary>
internal sealed class HttpGetBufferRequest(StringCallback callback, string url, int id)
{
    public void InvokeCallback(HttpTransfer response) => callback(response.Text);

    public bool MatchesUrl(HttpTransfer response) => response.Url == url;

    public bool MatchesId(int otherId) => otherId == id;
}
