namespace Drovan.Client.Shell;

/// <summary>Keeps its object only on the widest screens.</summary>
internal sealed class ShowUltraPanoramic : Component
{
    protected override void OnCreate() => HideUnlessWide();

    protected override void OnStart() => HideUnlessWide();

    private void HideUnlessWide() => SceneObject.Active &= MyScreen.IsUltraPanoramic();
}

/// <summary>A marker that no scene should carry; it reports the object that does.</summary>
internal sealed class ExtraWidthView : Component
{
    public static bool IsExtraPanoramic() => (int)Host.Screen.PictureSize.X * 9 > (int)Host.Screen.PictureSize.Y * 16;

    protected override void OnStart() => MyTrace.errorTrace($"ExtraWidthView: No deberiamos llegar aqui nunca: {SceneObject.Name}");
}
