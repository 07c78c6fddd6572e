namespace Drovan.Client.Avatars;

/// <summary>Shows off the new avatar over the blurred scene.</summary>
internal sealed class PurchaseCompletePanelView : ContextEventView
{
    [Inject] public IFXManager fxManager { get; set; } = null!;

    public bool IsShown() => SceneObject.Active;

    public void Show()
    {
        contextDispatcher.Dispatch(CoreEvents.BLUR_ON);
        MySprite.Activate(this);
        fxManager.Play(FXConst.BUY_ITEM);
    }

    public void Hide()
    {
        contextDispatcher.Dispatch(CoreEvents.BLUR_OFF);
        MySprite.Deactivate(this);
    }

    /// <summary>Hidden without touching the blur, which nothing has asked for yet.</summary>
    public void Init() => MySprite.Deactivate(this);
}

internal sealed class PurchaseCompletePanelMediator : Mediator<PurchaseCompletePanelView>
{
    protected override void OnRegister() => View.Init();
}
