/*
 * Passes calls on to MySprite and MyTimer so that derived views can use the bare names. The
 * methods are static and do not tell MyTimer which view called, so a view that must stop a timer
 * keeps the returned id and clears it itself.
 */
namespace Drovan.Client.Shell;

/// <summary>A view with short names for timers and for showing and hiding.</summary>
internal abstract class MyView : View
{
    public static void Activate(ISceneNode? x) => MySprite.Activate(x);

    public static void Deactivate(ISceneNode? x) => MySprite.Deactivate(x);

    protected static int setTimeout(BasicDelegate f, int time, bool persistent) => MyTimer.setTimeout(f, time, persistent);

    protected static int setInterval(BasicDelegate f, int time, bool persistent) => MyTimer.setInterval(f, time, persistent);

    protected static int Defer(BasicDelegate f) => MyTimer.Defer(f);

    protected static void clearTimeout(int id) => MyTimer.clearTimeout(id);

    protected static void clearInterval(int id) => MyTimer.clearInterval(id);
}
