namespace Drovan.Client.Players;

/// <summary>A social-network login. In the server's answer the name is the account's and the token is set.</summary>
internal sealed class FacebookBrowserLogin
{
    [WireConvert("A")] public string name { get; set; } = "";
    [WireConvert("B")] public string id { get; set; } = "";
    [WireConvert("C")] public string email { get; set; } = "";
    [WireConvert("D")] public string accessToken { get; set; } = "";
    [WireConvert("H")] public string encodedSessionToken { get; set; } = "";
}

/// <summary>The server's offer to register a profile; it goes back with the nickname that the player chose.</summary>
internal sealed class FacebookRegisterInfo
{
    [WireConvert("A")] public string username { get; set; } = "";
    [WireConvert("B")] public string facebookId { get; set; } = "";
    [WireConvert("C")] public string email { get; set; } = "";
    [WireConvert("D")] public string accessToken { get; set; } = "";
    [WireConvert("E")] public string sex { get; set; } = "";
    [WireConvert("F")] public string countryCode { get; set; } = "";
    [WireConvert("G")] public string language { get; set; } = "";
}

internal sealed class FacebookInvitableFriend
{
    public string id { get; set; } = "";
    public string name { get; set; } = "";
    public FacebookInvitablePicture picture { get; set; } = new();
    public bool isSelected { get; set; } = true;
}

internal sealed class FacebookInvitablePicture
{
    public FacebookPicture data { get; set; } = new();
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
