/*
 * Answers questions about the running platform, and names it, from the single value that the
 * current GameHost reports. Nothing is cached: each platform test reads the host again, so
 * GameHost.Current must be available first. In the editor the web and mobile tests are all false.
 */
namespace Drovan.Client.Kernel;

internal interface IPlatformInfo
{
    bool IsSD();

    bool IsWeb();

    bool IsMobile();

    bool IsIos();

    bool IsAndroid();

    bool IsWebPlayer();

    bool IsInEditor();

    bool IsFacebookIframe();

    bool IsWebNotFacebookIframe();

    string GetRuntimePlatformName();
}

/// <summary>Facts about the platform that the host presents itself as; the desktop program presents Android.</summary>
internal sealed class PlatformInfo : IPlatformInfo
{
    public const string TARGET_ANDROID = "Android";
    public const string TARGET_IOS = "iOS";
    public const string TARGET_WEBGL = "WebGL";
    public const string TARGET_WEBPLAYER = "WebPlayer";

    private static HostPlatform Platform => GameHost.Current.Environment.Platform;

    public bool IsSD() => true;

    public bool IsWeb() => Platform == HostPlatform.WebGL || IsWebPlayer();

    public bool IsMobile() => IsAndroid() || IsIos();

    public bool IsIos() => Platform == HostPlatform.Ios;

    public bool IsAndroid() => Platform == HostPlatform.Android;

    public bool IsWebPlayer() => Platform == HostPlatform.WebPlayer;

    public bool IsInEditor() => Platform == HostPlatform.Editor;

    public bool IsFacebookIframe() => false;

    /// <summary>
    /// IsFacebookIframe is constantly false, so this currently equals IsWeb.
    /// </summary>
    public bool IsWebNotFacebookIframe() => IsWeb() && !IsFacebookIframe();

    /// <summary>
    /// The editor, like any platform without an arm of its own, gives an empty text, so callers
    /// must accept one.
    /// </summary>
    public string GetRuntimePlatformName() => Platform switch
    {
        HostPlatform.Android => TARGET_ANDROID,
        HostPlatform.Ios => TARGET_IOS,
        HostPlatform.WebGL => TARGET_WEBGL,
        HostPlatform.WebPlayer => TARGET_WEBPLAYER,
        _ => "",
    };
}
