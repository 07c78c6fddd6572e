namespace Drovan.Client.Social;

/// <summary>Whether the chat panel is open: the one piece of view state that services and views share.</summary>
internal interface IChatViewState
{
    bool IsOpen();

    bool IsClose();
}

internal sealed class ChatViewState(IEventDispatcher contextDispatcher) : IChatViewState
{
    private bool isOpen;

    public bool IsOpen() => isOpen;

    public bool IsClose() => !isOpen;

    public void Open()
    {
        isOpen = true;
        contextDispatcher.Dispatch(ChatViewEvent.ON_OPENING_CHAT);
    }

    public void Close()
    {
        isOpen = false;
        contextDispatcher.Dispatch(ChatViewEvent.ON_CLOSING_CHAT);
    }
}
