/*
 * Turns each call into an event, so that callers need no reference to a view. Popups pass through
 * Open, which dispatches the model that NotificationPanelMediator hands to the view's Show; toasts
 * travel on an event of their own. The two Force methods send no model and act on what is shown at
 * that moment. Nothing is returned: the player's answer comes back only through the callbacks in
 * the model.
 */
using static Drovan.Client.Shell.NotificationPanelModel;

namespace Drovan.Client.Shell;

internal interface INotificationPanelLauncher
{
    void Toast(string message);

    /// <summary>
    /// The view shows no cancel button for this type, so the back key does not close it either.
    /// </summary>
    void Prompt(string message, VoidCallback? acceptcallback = null);

    void GoodNews(string title, string message, VoidCallback? acceptcallback = null);

    void Confirm(string message, VoidCallback? acceptcallback, VoidCallback? cancelCallback = null);

    /// <summary>
    /// Takes no cancel callback, so a refusal only closes the popup.
    /// </summary>
    void Confirm(string message, string acceptButtonText, string cancelButtonText, VoidCallback? acceptcallback);

    /// <summary>Asks the player to write something.</summary>
    void Message(string message, StringCallback? acceptcallback, VoidCallback? cancelCallback = null);

    /// <summary>Has no effect: the game does not change the title of a page that hosts it.</summary>
    void BrowserTitle(string message);

    void ForceCloseToast();

    /// <summary>
    /// Takes the same path as the cancel button, so the popup's cancel callback runs if it has one.
    /// </summary>
    void ForceCancelConfirm();
}

/// <summary>Tells the player things. A new popup or toast replaces the one that is shown, whose callbacks are dropped.</summary>
internal sealed class NotificationPanelLauncher(IEventDispatcher dispatcher) : INotificationPanelLauncher
{
    public void Toast(string message) => dispatcher.Dispatch(CoreEvents.TOAST_NOTIFICATION_PANEL, CreateToast(message));

    public void Prompt(string message, VoidCallback? acceptcallback = null) => Open(CreatePrompt(message, acceptcallback));

    public void GoodNews(string title, string message, VoidCallback? acceptcallback = null) =>
        Open(CreateGoodNews(title, message, acceptcallback));

    public void Confirm(string message, VoidCallback? acceptcallback, VoidCallback? cancelCallback = null) =>
        Open(CreateConfirm(message, acceptcallback, cancelCallback));

    public void Confirm(string message, string acceptButtonText, string cancelButtonText, VoidCallback? acceptcallback) =>
        Open(CreateConfirm(message, acceptButtonText, cancelButtonText, acceptcallback));

    /// <summary>
    /// On accept the callback gets the text of the field, which is an empty string when nothing was
    /// written.
    /// </summary>
    public void Message(string message, StringCallback? acceptcallback, VoidCallback? cancelCallback = null) =>
        Open(CreateMessage(message, acceptcallback, cancelCallback));

    public void BrowserTitle(string message) { }

    public void ForceCloseToast() => dispatcher.Dispatch(CoreEvents.TOAST_NOTIFICATION_PANEL_CLOSE);

    public void ForceCancelConfirm() => dispatcher.Dispatch(CoreEvents.NOTIFICATION_PANEL_CANCEL);

    private void Open(NotificationPanelModel model) => dispatcher.Dispatch(CoreEvents.NOTIFICATION_PANEL, model);
}
