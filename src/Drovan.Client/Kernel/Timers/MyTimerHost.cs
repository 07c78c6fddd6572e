/*
 * Runs callbacks after a delay: Start appends a timer, OnFrame fires the due ones, and clearing
 * only marks a timer as ended. Marked timers leave the list after the frame's loop, so callbacks
 * may start and clear timers while it runs.
 */
namespace Drovan.Client.Kernel;

/// <summary>The pending timers of one game, on an object that outlives scenes. Those due in one frame fire in id order.</summary>
internal sealed class MyTimerHost : Component
{
    private readonly List<PendingTimer> timers = [];
    private int maxId = 1;
    private bool inScene;

    public void EnterScene()
    {
        if (inScene)
            return;
        inScene = true;
        Host.Scenes.Add(SceneObject.Create(MyTimer.MY_TIMER_VIEW_NAME, this), survivesLoad: true);
    }

    public int Start(BasicDelegate callback, int milliseconds, bool repeat, bool persistent)
    {
        EnterScene();
        var timer = new PendingTimer(maxId++, callback, milliseconds / 1000.0, repeat, persistent);
        timer.Arm(Host.Time);
        timers.Add(timer);
        return timer.Id;
    }

    public void Clear(int id)
    {
        foreach (var timer in timers)
            timer.Ended |= timer.Id == id;
    }

    public void ClearScene()
    {
        foreach (var timer in timers)
            timer.Ended |= !timer.Persistent;
    }

    protected override void OnFrame()
    {
        // By index, since callbacks add timers.
        for (var i = 0; i < timers.Count; i++)
        {
            // A timer added by a callback is reached in this same loop, but IsDue holds it back
            // until a later frame.
            if (timers[i].IsDue(Host.Time))
                timers[i].Fire(Host);
        }
        timers.RemoveAll(static timer => timer.Ended);
    }

    private sealed class PendingTimer(int id, BasicDelegate callback, double seconds, bool repeat, bool persistent)
    {
        private long armedInFrame;
        private double dueAt;

        public int Id => id;

        public bool Persistent => persistent;

        public bool Ended { get; set; }

        public void Arm(GameTime time)
        {
            armedInFrame = time.Frame;
            dueAt = time.Now + seconds;
        }

        public bool IsDue(GameTime time) => !Ended && time.Frame > armedInFrame && time.HasReached(dueAt);

        public void Fire(GameHost host)
        {
            try
            {
                // Set before the callback, so that an interval whose callback clears its own id
                // stays ended.
                Ended = !repeat;
                callback();
                // The next wait counts from this firing: a 100 ms interval fired at 0.13 s is next
                // due at 0.23 s.
                Arm(host.Time);
            }
            catch (Exception error)
            {
                // A failed interval is not repeated, and the other due timers still fire.
                Ended = true;
                host.Log.Error($"Timer {id} failed", error);
            }
        }
    }
}
