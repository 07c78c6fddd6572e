/*
 * Queues notifications in the order they arrive until a caller takes them all at once, which
 * empties the queue, so that each push is handed over a single time.
 */
namespace Drovan.Client.Shell;

internal interface INotification
{
    string Type { get; }

    string Message { get; }
}

internal sealed record ModeratorNotification(string Message) : INotification
{
    public const string TYPE = "moderator";

    public string Type => TYPE;
}

internal interface INotificationManager
{
    void PushModeratorNotification(INotification notification);

    /// <summary>Hands over the waiting notifications, oldest first.</summary>
    List<INotification> PopNotifications();
}

/// <summary>Keeps the moderators' messages until the lobby can show them.</summary>
internal sealed class NotificationManager : INotificationManager
{
    private readonly List<INotification> notifications = [];

    public void PushModeratorNotification(INotification notification) => notifications.Add(notification);

    public List<INotification> PopNotifications()
    {
        // The copy must come before Clear: the field's own list would reach the caller empty and
        // fill again with later pushes.
        List<INotification> waiting = [.. notifications];
        notifications.Clear();
        return waiting;
    }
}
