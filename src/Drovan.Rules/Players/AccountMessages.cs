using Drovan.Protocol;

namespace Drovan.Rules.Players;

public sealed class ChangePasswordRequest
{
    [WireConvert("A")] public string NewPassword { get; init; } = "";
    [WireConvert("B")] public string CurrentPassword { get; init; } = "";
}

/// <summary>A refusal carries only the status; a change, the new session token, scrambled.</summary>
public sealed class ChangePasswordResponse
{
    [WireConvert("C")] public bool StatusResponse { get; set; }
    [WireConvert("D")] public string? NewEncodedSessionToken { get; set; }
}

public sealed record SettingsSaveRequest([property: WireConvert("A")] string SerializedSettings)
{
    public SettingsSaveRequest()
        : this("")
    {
    }
}

public sealed record ChangeLocationRequest([property: WireConvert("A")] string CountryCode)
{
    public ChangeLocationRequest()
        : this("")
    {
    }
}

public sealed record UpdatePlayerStatusRequest([property: WireConvert("A")] string Status)
{
    public UpdatePlayerStatusRequest()
        : this("")
    {
    }
}

/// <summary>The sex that the player chose, "woman" or "man".</summary>
public sealed record SelectSexRequest([property: WireConvert("A")] string sex)
{
    public SelectSexRequest()
        : this("")
    {
    }
}

/// <summary>What a player who gave few stars would have us do better.</summary>
public sealed record BadRateOpinionRequest([property: WireConvert("A")] string reason)
{
    public BadRateOpinionRequest()
        : this("")
    {
    }
}

/// <summary>A fresh copy of the signed-in player and of what they own, both as JSON.</summary>
public sealed class SyncSessionPlayerResponse
{
    [WireConvert("A")] public string playerData { get; set; } = "";
    [WireConvert("B")] public string productsData { get; set; } = "";
}
