namespace Drovan.Client.Server;

/// <summary>The payload of "CHANGE_PASSWORD_REQUEST".</summary>
internal sealed record ChangePasswordEvent(IPassword currentPassword, IPassword newPassword);

internal sealed class ChangePasswordRequest
{
    [WireConvert("A")] public string NewPassword { get; init; } = "";
    [WireConvert("B")] public string CurrentPassword { get; init; } = "";
}

internal sealed class ChangePasswordResponse
{
    [WireConvert("C")] public bool StatusResponse { get; set; }
    [WireConvert("D")] public string NewEncodedSessionToken { get; set; } = "";
}

internal sealed record SettingsSaveRequest([property: WireConvert("A")] string SerializedSettings);

internal sealed record ChangeLocationRequest([property: WireConvert("A")] string CountryCode);

internal sealed record UpdatePlayerStatusRequest([property: WireConvert("A")] string Status);

/// <summary>A fresh copy of the signed-in player and of what they own, both as JSON.</summary>
internal sealed class SyncSessionPlayerResponse
{
    [WireConvert("A")] public string playerData { get; set; } = "";
    [WireConvert("B")] public string productsData { get; set; } = "";
}
