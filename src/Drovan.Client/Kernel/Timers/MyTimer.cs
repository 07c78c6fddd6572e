namespace Drovan.Client.Kernel;

/// <summary>
/// Delays and repetitions, in milliseconds of frame time. Ids start at 1 and are never reused; a callback never runs inside the
/// call that sets it; a timer that is not persistent ends at the next scene change.
/// </summary>
internal static class MyTimer
{
    public const string MY_TIMER_VIEW_NAME = "My Timer";

    private static MyTimerHost Timers => GameHost.Current.State<MyTimerHost>();

    public static void Init() => Timers.EnterScene();

    public static int setTimeout(BasicDelegate f, int time, bool persistent) => Timers.Start(f, time, repeat: false, persistent);

    public static int setInterval(BasicDelegate f, int time, bool persistent) => Timers.Start(f, time, repeat: true, persistent);

    public static int Defer(BasicDelegate f) => setTimeout(f, 0, persistent: false);

    /// <summary>Stops a timer of either kind. An unknown or finished id is ignored.</summary>
    public static void clearTimeout(int id) => Timers.Clear(id);

    public static void clearInterval(int id) => Timers.Clear(id);

    public static void ClearScene() => Timers.ClearScene();
}
