/*
 * Holds the data exchanged with the social network: friends who can be invited, payment results
 * and shares. Strings start empty and nested records start as new instances, so a record that was
 * never filled in can be read without null checks.
 */
namespace Drovan.Client.Players;

internal sealed class FacebookInvitableFriend
{
    public string id { get; set; } = "";
    public string name { get; set; } = "";
    public FacebookInvitablePicture picture { get; set; } = new();
    /// <summary>
    /// Starts true, so a friend counts as selected until something clears it.
    /// </summary>
    public bool isSelected { get; set; } = true;
}

internal sealed class FacebookInvitablePicture
{
    public FacebookPicture data { get; set; } = new();
    /// <summary>
    /// Reads through data, as IsSilhouette does, so both throw if data is ever set to null.
    /// </summary>
    public string Url => data.url;
    public bool IsSilhouette => data.is_silhouette;
}

internal sealed class FacebookPicture
{
    public bool is_silhouette { get; set; }
    public string url { get; set; } = "";
}

/// <summary>The raw result of a payment made on the social network's own page.</summary>
internal sealed class FacebookPurchaseApiResponse
{
    public string callback_id { get; set; } = "";
    public FacebookPurchaseRequest response { get; set; } = new();
}

internal sealed class FacebookPurchaseRequest
{
    [WireConvert("A")] public string payment_id { get; set; } = "";
    [WireConvert("B")] public string productName { get; set; } = "";
    /// <summary>
    /// Held as text: a caller that counts must parse it, and an unset quantity is empty, not zero.
    /// </summary>
    [WireConvert("C")] public string quantity { get; set; } = "";
    [WireConvert("D")] public string status { get; set; } = "";
    [WireConvert("E")] public string signed_request { get; set; } = "";
}

internal sealed class FacebookSubscriptionPayment
{
    [WireConvert("A")] public string subscriptionId { get; set; } = "";
    [WireConvert("B")] public string productName { get; set; } = "";
}

/// <summary>The value of a share that went through.</summary>
internal sealed class FacebookShareResult;

/// <summary>Something to share; its action ends the shared link.</summary>
internal interface FacebookShareAction
{
    string Action { get; }
}

internal sealed class FacebookShareWin : FacebookShareAction
{
    public string Action => "win";
}
