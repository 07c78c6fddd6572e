namespace Drovan.Client.Minislots;

/// <summary>Makes a scene's own button into the mini slot's launch button, with the object under which the machine will stand.</summary>
internal static class MiniSlotsButtonLayout
{
    public const string ParentName = "Mini Slots Parent";

    public static Button Build(Func<Action, Button> button, SceneObject parent)
    {
        MiniSlotsButtonView? launcher = null;
        var built = button(() => launcher?.OpenMiniSlots());
        launcher = built.SceneObject.Add<MiniSlotsButtonView>();
        launcher.miniSlotsParent = parent;
        return built;
    }
}
