/*
 * Passes events, purchases and the player's gender on to the analytics service. The public methods
 * wrap their call in a delegate and give it to Report, which runs it at once and turns an
 * exception into log lines, so callers need no error handling of their own.
 */
namespace Drovan.Client.Kernel;

internal interface IAnalyticsManager
{
    void SendEvent(string eventName);

    void SendEvent(string eventName, Dictionary<string, object> eventData);

    void SendTransaction(string productId, decimal price, string currency);

    void SetUserGender(ISex sex);
}

/// <summary>The only code that talks to the analytics service. A failure there never reaches the caller.</summary>
internal sealed class AnalyticsManager(IAnalyticsService service) : IAnalyticsManager
{
    public void SendEvent(string eventName) => SendEvent(eventName, []);

    public void SendEvent(string eventName, Dictionary<string, object> eventData) =>
        Report(nameof(SendEvent), () => service.CustomEvent(eventName, eventData));

    public void SendTransaction(string productId, decimal price, string currency) =>
        Report(nameof(SendTransaction), () => service.Transaction(productId, price, currency));

    public void SetUserGender(ISex sex)
    {
        // When neither flag is set nothing is sent. Past this check, testing IsMan alone is enough
        // to choose between the two values.
        if (sex.IsMan || sex.IsWoman)
            Report(nameof(SetUserGender), () => service.SetUserGender(sex.IsMan ? Gender.Male : Gender.Female));
    }

    private static void Report(string operation, Action send)
    {
        try
        {
            send();
        }
        catch (Exception error)
        {
            Log.Trace($"[ERROR] {operation}");
            Log.Warning($"Analytics: {error.Message}");
        }
    }
}
