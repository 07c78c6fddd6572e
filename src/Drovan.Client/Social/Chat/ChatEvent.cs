/*
 * Names the events that tie the chat's services, commands and views together. ChatManager
 * dispatches a SEND event for the commands that talk to the server, then pushes the line locally
 * and dispatches the matching RECEIVED event. Since nameof supplies the values, renaming a
 * constant changes its value too.
 */
namespace Drovan.Client.Social;

/// <summary>The chat's events. Each value is its name.</summary>
internal static class ChatEvent
{
    public const string CHAT_START_PRIVATE = nameof(CHAT_START_PRIVATE);
    public const string CHAT_MATCH_MESSAGE_SEND = nameof(CHAT_MATCH_MESSAGE_SEND);
    public const string CHAT_PRIVATE_MESSAGE_SEND = nameof(CHAT_PRIVATE_MESSAGE_SEND);
    public const string CHAT_PUBLIC_MESSAGE_SEND = nameof(CHAT_PUBLIC_MESSAGE_SEND);
    public const string CHAT_NOTIFICATION_MESSAGE_RECEIVED = nameof(CHAT_NOTIFICATION_MESSAGE_RECEIVED);
    /// <summary>
    /// Also dispatched for the player's own lines and for local ones that are not broadcast, so a
    /// listener cannot take the sender to be someone else.
    /// </summary>
    public const string CHAT_MATCH_MESSAGE_RECEIVED = nameof(CHAT_MATCH_MESSAGE_RECEIVED);
    public const string CHAT_PRIVATE_MESSAGE_RECEIVED = nameof(CHAT_PRIVATE_MESSAGE_RECEIVED);
    public const string CHAT_PUBLIC_MESSAGE_RECEIVED = nameof(CHAT_PUBLIC_MESSAGE_RECEIVED);
    /// <summary>
    /// Dispatched when a private conversation is added, removed or has a player's record replaced,
    /// not for each message.
    /// </summary>
    public const string CHAT_CONTAINER_CHANGE = nameof(CHAT_CONTAINER_CHANGE);
    public const string CHAT_CHANGE = nameof(CHAT_CHANGE);
    public const string ACTIVATE_CHAT = nameof(ACTIVATE_CHAT);
    public const string RESET_CHAT = nameof(RESET_CHAT);
    public const string HIDE_BUBBLE = nameof(HIDE_BUBBLE);
    public const string GUEST_TRIED_TO_CHAT = nameof(GUEST_TRIED_TO_CHAT);
}

/// <summary>The chat panel's own events, between its views.</summary>
internal static class ChatViewEvent
{
    public const string ON_SELECT_CHAT = nameof(ON_SELECT_CHAT);
    public const string ON_REJECT_CHAT = nameof(ON_REJECT_CHAT);
    public const string ON_SHOW_NEW_CHAT = nameof(ON_SHOW_NEW_CHAT);
    public const string ON_OPENING_CHAT = nameof(ON_OPENING_CHAT);
    public const string ON_OPEN_CHAT_COMPLETE = nameof(ON_OPEN_CHAT_COMPLETE);
    public const string ON_CLOSING_CHAT = nameof(ON_CLOSING_CHAT);
}
