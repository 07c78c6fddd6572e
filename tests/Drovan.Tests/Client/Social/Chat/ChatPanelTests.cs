using Drovan.Client.Kernel;
using Drovan.Client.Social;
using Drovan.Testing;

namespace Drovan.Tests.Client.Social.Chat;

public sealed class ChatPanelTests
{
    [Fact]
    public void The_tag_opens_the_panel_on_the_public_conversation()
    {
        using var world = new TestWorld();
        var ann = world.SignIn("ann", options: ClientOptions.NarrowFrench);
        ann.WaitFor(() => ann.Host.Scenes.Find<ChatWidgetView>() is { IsActivated: true }).Screenshot("chat-closed-fr");

        ann.Press("Chat Grip").Settle().Screenshot("chat-open-fr");
    }
}
