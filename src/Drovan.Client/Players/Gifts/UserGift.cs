namespace Drovan.Client.Players;

/// <summary>A reward that the server keeps for an account until it is opened.</summary>
internal sealed class UserGift
{
    public const string PENDING = "pending";
    public const string OPEN = "open";

    public string? id { get; set; }

    public string? userId { get; set; }

    /// <summary>One of the <see cref="GiftType"/> texts.</summary>
    public string? name { get; set; }

    public string? status { get; set; }

    public string? createdAt { get; set; }

    public string? payload { get; set; }

    public bool IsName(string giftName) => name == giftName;

    public bool IsOpened() => status == OPEN;

    public bool IsPending() => status == PENDING;
}
