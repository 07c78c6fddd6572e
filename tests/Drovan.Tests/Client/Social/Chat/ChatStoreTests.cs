/*
 * Checks how ChatContainerWebGLRepository settles its promises: Find leaves one pending until
 * addSerializedChatContainer brings in the history as JSON.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Social;
using Drovan.Engine.Promises;
using Drovan.Tests.Client.Kernel;

namespace Drovan.Tests.Client.Social.Chat;

public sealed class ChatStoreTests : IDisposable
{
    private readonly BareGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_page_hosted_game_waits_for_the_pages_history_and_a_newer_load_replaces_an_older_one()
    {
        var store = new ChatContainerWebGLRepository(new Serializer(), null!, null!);
        var first = store.Find();
        var second = store.Find();
        ChatContainerDto? got = null;
        second.Done(found => got = found);

        store.addSerializedChatContainer("""{"sessionUsername":"ann","privateChats":[{"playerNames":["ann","bob"],"messages":[]}]}""");

        // The second Find has rejected the first promise, so a caller of the older load is not
        // left waiting.
        Assert.Equal((PromiseState.Rejected, PromiseState.Resolved), (first.State, second.State));
        Assert.Equal(["ann", "bob"], got!.privateChats[0].playerNames);
        var third = store.Find();
        // Unreadable text resolves the load as well, so bad history does not block whoever waits
        // for it.
        store.addSerializedChatContainer("not json");
        Assert.Equal(PromiseState.Resolved, third.State);
    }
}
