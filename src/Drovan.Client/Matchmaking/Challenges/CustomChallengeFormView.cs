/*
 * Builds the form from a definition and passes each change on as the form's current config. The
 * mediator hands the view to the panel through OnFormReady, one deferred step after registering,
 * and takes the change listener off on removal.
 */
namespace Drovan.Client.Matchmaking;

/// <summary>The custom challenge's choice of modes: the game's offered modes, starting from the last choice of the run.</summary>
internal sealed class CustomChallengeFormView : EventView
{
    public FormView Form = null!;
    public CustomChallengeWidgetView panel = null!;
    public float VenueScale = 0.8f;
    public float VenueX = -360;
    public float VenueY = 0;

    public void BindForm(IConfigDefinition definition, IConfigDefinition? lastActiveForm)
    {
        CustomChallengeLayouts.FillForm(Form, definition);
        Form.Init(definition, enableMultiSelect: false);
        MyTimer.Defer(() =>
        {
            if (IsDestroyed)
                return;
            // Restored before the listener is added, so that restoring is not reported as a change
            // by the player. The same instance needs no refresh, since Init has just shown it.
            if (lastActiveForm is not null && lastActiveForm != definition)
                Form.Refresh(lastActiveForm);
            Form.Dispatcher.AddListener(ModelEvents.CHANGE, OnChange);
        });
    }

    public void RemoveListeners() => Form.Dispatcher.RemoveListener(ModelEvents.CHANGE, OnChange);

    private void OnChange() => Dispatcher.Dispatch(ModelEvents.CHANGE, Form.GetConfig());
}

internal sealed class CustomChallengeFormMediator : Mediator<CustomChallengeFormView>
{
    protected override void OnRegister() => MyTimer.Defer(() =>
    {
        if (!View.IsDestroyed)
            View.panel.OnFormReady(View);
    });

    protected override void OnRemove()
    {
        // A failure to detach is logged and goes no further, so it does not interrupt the removal.
        try
        {
            View.RemoveListeners();
        }
        catch (Exception failure)
        {
            Log.Warning($"The custom challenge form left a listener behind: {failure.Message}");
        }
    }
}
