/*
 * Carries one popup or toast from the launcher to its view. The Create methods pair a type with
 * the callbacks that this type uses, and NotificationPanelView picks the frame and the buttons by
 * the Is methods. On accept the view invokes both acceptcallback and messagecallback where they
 * are set, so each Create method sets at most one of them.
 */
namespace Drovan.Client.Shell;

/// <summary>What one popup or toast shows, and what its buttons do. An empty button text means the standard one.</summary>
internal sealed record NotificationPanelModel(string type, string mainText)
{
    /// <summary>
    /// The view tests for confirm, prompt and good news and renders any other type as a message, so
    /// a new popup type needs its own branch there.
    /// </summary>
    public const string CONFIRM_TYPE = "CONFIRM_TYPE";
    public const string PROMPT_TYPE = "PROMPT_TYPE";
    public const string MESSAGE_TYPE = "MESSAGE_TYPE";
    public const string TOAST_TYPE = "TOAST_TYPE";
    public const string GOOD_NEWS_TYPE = "GOOD_NEWS_TYPE";

    public string titleText { get; init; } = "";

    public string acceptButtonText { get; init; } = "";

    public string cancelButtonText { get; init; } = "";

    public VoidCallback? acceptcallback { get; init; }

    public StringCallback? messagecallback { get; init; }

    public VoidCallback? cancelCallback { get; init; }

    public static NotificationPanelModel CreateToast(string mainText) => new(TOAST_TYPE, mainText);

    public static NotificationPanelModel CreatePrompt(string mainText, VoidCallback? acceptcallback) =>
        new(PROMPT_TYPE, mainText) { acceptcallback = acceptcallback };

    public static NotificationPanelModel CreateConfirm(
        string mainText, VoidCallback? acceptcallback, VoidCallback? cancelCallback = null) =>
        new(CONFIRM_TYPE, mainText) { acceptcallback = acceptcallback, cancelCallback = cancelCallback };

    /// <summary>
    /// Copies the result of the other overload, so cancelCallback stays null. With "Buy" and "" the
    /// buttons read "Buy" and Trans.Buttons.NO.
    /// </summary>
    public static NotificationPanelModel CreateConfirm(
        string mainText, string acceptButtonText, string cancelButtonText, VoidCallback? acceptcallback) =>
        CreateConfirm(mainText, acceptcallback) with { acceptButtonText = acceptButtonText, cancelButtonText = cancelButtonText };

    /// <summary>
    /// The title goes into mainText and titleText stays empty; the view copies mainText to the
    /// label that it shows with the text field.
    /// </summary>
    public static NotificationPanelModel CreateMessage(string title, StringCallback? messagecallback, VoidCallback? cancelCallback) =>
        new(MESSAGE_TYPE, title) { messagecallback = messagecallback, cancelCallback = cancelCallback };

    /// <summary>
    /// Only here is titleText set, since the good news frame has separate labels for title and
    /// message.
    /// </summary>
    public static NotificationPanelModel CreateGoodNews(string title, string mainText, VoidCallback? callback) =>
        new(GOOD_NEWS_TYPE, mainText) { titleText = title, acceptcallback = callback };

    public bool IsConfirm() => type == CONFIRM_TYPE;

    public bool IsPrompt() => type == PROMPT_TYPE;

    public bool IsGoodNews() => type == GOOD_NEWS_TYPE;

    public bool IsMessage() => type == MESSAGE_TYPE;

    public bool IsToast() => type == TOAST_TYPE;
}
