namespace Drovan.Client.Kernel;

internal interface IDeviceFactory
{
    /// <summary>The local device.</summary>
    IDevice create();

    /// <summary>An unknown type gives an Android phone.</summary>
    IDevice createFromType(string? deviceType);
}

/// <summary>Classifies the local machine, and reads the device types of other players.</summary>
internal sealed class DeviceFactory : IDeviceFactory
{
    private const double TabletInches = 6.5;

    public IDevice create() => GameHost.Current.Environment.Platform switch
    {
        HostPlatform.Ios => IsTablet() ? new IpadDevice() : new IphoneDevice(),
        HostPlatform.Android => IsTablet() ? new AndroidTabletDevice() : new AndroidPhoneDevice(),
        _ => new WebGLDevice(),
    };

    public IDevice createFromType(string? deviceType) => deviceType switch
    {
        AndroidTabletDevice.TYPE => new AndroidTabletDevice(),
        IphoneDevice.TYPE => new IphoneDevice(),
        IpadDevice.TYPE => new IpadDevice(),
        WebGLDevice.TYPE => new WebGLDevice(),
        _ => new AndroidPhoneDevice(),
    };

    /// <summary>A screen of unknown density has an infinite diagonal, and so counts as a tablet.</summary>
    public bool IsTablet()
    {
        var host = GameHost.Current;
        return double.Hypot(host.Screen.WindowWidth, host.Screen.WindowHeight) / host.Environment.ScreenDpi >= TabletInches;
    }
}
