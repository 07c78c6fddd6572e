/*
 * Covers the screen with a hit area that BlurManagerView shows and hides along with the blur.
 */
namespace Drovan.Client.Shell;

/// <summary>Catches the presses meant for whatever is blurred.</summary>
internal sealed class BlurColliderView : View
{
    [Inject] public BlurManagerView blurManagerView { get; set; } = null!;

    public void Init()
    {
        // Without this registration the manager has no collider to show, and blurring would block
        // no presses.
        blurManagerView.SetBlurCollider(this);
        Hide();
    }

    public void Show() => SceneObject.Active = true;

    public void Hide() => SceneObject.Active = false;

    protected override void OnAttach() =>
        this.OnLayer(LayerHelper.NON_BLUR).Having(new BoxHitArea { Size = Host.Screen.Bounds.Size });
}

internal sealed class BlurColliderMediator : Mediator<BlurColliderView>
{
    protected override void OnRegister()
    {
        View.Init();
        // Lets presses through again while the blur itself stays.
        Listen(CoreEvents.HIDE_BLUR_COLLIDER, View.Hide);
    }
}
