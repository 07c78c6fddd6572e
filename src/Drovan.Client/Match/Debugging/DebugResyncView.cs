/*
 * Keeps one flag for each direction of traffic and passes both to the server mediator. The
 * mediator of this view calls Init, which applies the starting state; after that each press flips
 * one flag and calls Apply, which also rewrites both labels.
 */
namespace Drovan.Client.Match;

/// <summary>Mutes the server traffic in either direction, to try out resuming. It shows on development servers only.</summary>
internal sealed class DebugResyncView : View
{
    public Label sendLabel = null!;
    public Label receiveLabel = null!;

    /// <summary>
    /// Both directions start open, so the first Apply enables both.
    /// </summary>
    private bool sendMessages = true;
    private bool receiveMessages = true;

    [Inject] public IGameServerMediator serverMediator { get; set; } = null!;

    public static DebugResyncView Build() => ViewOf<DebugResyncView>("Debug Resync", view =>
    [
        Switch("Send", "upload-simple-bold", view.SwitchSendMessages, out view.sendLabel).At(0, 32),
        Switch("Receive", "download-simple-bold", view.SwitchReceiveMessages, out view.receiveLabel).At(0, -32),
    ]);

    public void Init()
    {
        // Elsewhere the view is inactive, but Apply still runs and leaves both directions enabled.
        SceneObject.Active = ClientSettings.Current.IsDevelopmentServer;
        Apply();
    }

    public void SwitchSendMessages()
    {
        sendMessages = !sendMessages;
        Apply();
    }

    public void SwitchReceiveMessages()
    {
        receiveMessages = !receiveMessages;
        Apply();
    }

    /// <summary>
    /// Hands the label out so that the view can keep it and Apply can change its text.
    /// </summary>
    private static Button Switch(string name, string icon, Action onClick, out Label label) =>
        Buttons.Tile(Tone.Card, 62, 60, onClick,
            Art.Icon(icon, 20).At(0, 11),
            Texts.Value(TextStyles.Badge).Named($"{name}-Label").At(0, -12).As(out label)).Named($"{name}-Messages");

    /// <summary>
    /// Sends the whole state, not just the change. After one press on Send, sending is disabled,
    /// receiving is enabled once more, and the labels read OFF and ON.
    /// </summary>
    private void Apply()
    {
        if (sendMessages)
            serverMediator.DebugEnableSendExtensionMessages();
        else
            serverMediator.DebugDisableSendExtensionMessages();

        if (receiveMessages)
            serverMediator.DebugEnableReceiveExtensionMessages();
        else
            serverMediator.DebugDisableReceiveExtensionMessages();

        sendLabel.Text = sendMessages ? "ON" : "OFF";
        receiveLabel.Text = receiveMessages ? "ON" : "OFF";
    }
}

internal sealed class DebugResyncMediator : Mediator<DebugResyncView>
{
    protected override void OnRegister() => View.Init();
}
