namespace Drovan.Client.Server;

/// <summary>The payload of "CHANGE_PASSWORD_REQUEST".</summary>
internal sealed record ChangePasswordEvent(IPassword currentPassword, IPassword newPassword);
