namespace Drovan.Client.Kernel;

internal enum Gender { Male, Female }

/// <summary>Where analytics end up. Any operation may throw.</summary>
internal interface IAnalyticsService
{
    void CustomEvent(string name, IReadOnlyDictionary<string, object> data);

    void Transaction(string productId, decimal price, string currency);

    void SetUserGender(Gender gender);
}
