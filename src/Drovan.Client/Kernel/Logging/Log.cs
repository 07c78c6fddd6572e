using System.Globalization;

namespace Drovan.Client.Kernel;

/// <summary>The on-screen list that shows trace lines.</summary>
internal interface ITraceOverlay : ISceneNode
{
    void AddText(string text);
}

/// <summary>Errors and warnings go to the console; traces go to the debug overlay and nowhere else.</summary>
internal static class Log
{
    public static void RegisterDebugerview(ITraceOverlay view) => GameHost.Current.State<Overlay>().debugerView = view;

    public static void Error(object? t)
    {
        if (t is not null)
            GameHost.Current.Log.Error($"[ERROR] {t}");
    }

    public static void Warning(object? t)
    {
        if (t is not null)
            GameHost.Current.Log.Warning($"[WARNING] {t}");
    }

    public static void Trace(string t)
    {
        var overlay = GameHost.Current.State<Overlay>().debugerView;
        if (overlay.IsAlive())
            overlay.AddText(t);
    }

    /// <summary>Shows texts and numbers; other objects have no useful text and are dropped.</summary>
    public static void Trace(object? t)
    {
        if (t is string or int or float or double)
            Trace(Convert.ToString(t, CultureInfo.InvariantCulture)!);
    }

    private sealed class Overlay
    {
        public ITraceOverlay? debugerView;
    }
}
