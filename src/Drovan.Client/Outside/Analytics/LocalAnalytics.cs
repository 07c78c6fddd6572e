namespace Drovan.Client.Outside;

/// <summary>Keeps analytics in a file of the profile, one JSON line each; nothing leaves the machine.</summary>
internal sealed class LocalAnalytics(GameHost host, ISerializer serializer) : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    /// <summary>A file that has grown this large replaces the one older file that is kept.</summary>
    private const int LargestFile = 1024 * 1024;

    public void CustomEvent(string name, IReadOnlyDictionary<string, object> data) => Write("event", new { name, data });

    public void Transaction(string productId, decimal price, string currency) => Write("transaction", new { productId, price, currency });

    public void SetUserGender(Gender gender) => Write("gender", gender.ToString());

    private void Write(string kind, object value)
    {
        if (host.Environment.ProfileFolder is not { } folder)
            return;
        var path = Path.Combine(folder, FileName);
        if (new FileInfo(path) is { Exists: true, Length: >= LargestFile })
            File.Move(path, $"{path}.old", overwrite: true);
        PrivateFile.AppendLine(path, serializer.Serialize(new { time = host.Clock.GetUtcNow(), kind, value }));
    }
}
