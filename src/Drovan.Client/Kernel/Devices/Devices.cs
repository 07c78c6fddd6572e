namespace Drovan.Client.Kernel;

/// <summary>The kind of machine a player is on. Its type text travels in the login and in player records.</summary>
internal interface IDevice
{
    string Type { get; }

    bool IsAndroid();

    bool IsIos();

    bool IsAndroidPhone();

    bool IsAndroidTablet();

    bool IsIphone();

    bool IsIpad();

    bool IsWebPlayer();

    bool IsWebgl();

    bool IsWeb();
}

/// <summary>Answers every question about a device from its kind.</summary>
internal abstract record Device(string Type) : IDevice
{
    public bool IsAndroid() => IsAndroidPhone() || IsAndroidTablet();

    public bool IsIos() => IsIphone() || IsIpad();

    public bool IsAndroidPhone() => this is AndroidPhoneDevice;

    public bool IsAndroidTablet() => this is AndroidTabletDevice;

    public bool IsIphone() => this is IphoneDevice;

    public bool IsIpad() => this is IpadDevice;

    public bool IsWebPlayer() => false;

    public bool IsWebgl() => this is WebGLDevice;

    public bool IsWeb() => IsWebgl();
}

internal sealed record AndroidPhoneDevice() : Device(TYPE)
{
    public const string TYPE = "androidPhone";
}

internal sealed record AndroidTabletDevice() : Device(TYPE)
{
    public const string TYPE = "androidTablet";
}

internal sealed record IphoneDevice() : Device(TYPE)
{
    public const string TYPE = "iphone";
}

internal sealed record IpadDevice() : Device(TYPE)
{
    public const string TYPE = "ipad";
}

internal sealed record WebGLDevice() : Device(TYPE)
{
    public const string TYPE = "web_gl";
}

/// <summary>The device inside a player's JSON record.</summary>
internal sealed class DeviceDto
{
    public string? type { get; set; }
}
