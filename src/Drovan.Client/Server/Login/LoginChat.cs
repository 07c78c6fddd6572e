using System.Globalization;

namespace Drovan.Client.Server;

/// <summary>
/// Brings an account's conversations back at login: first those kept on this device, then the notice of the day's bonus,
/// then what the server kept for the player while they were away.
/// </summary>
internal sealed class LoginChat(
    IChatContainerRepository chatContainerRepository,
    IChatContainer chatContainer,
    IChatFactory chatFactory,
    IChatResolver chatResolver,
    IChatManager chatManager,
    ISerializer serializer,
    ISession session,
    IPlatformInfo platform)
{
    public void Replay(LoginResult result) => chatContainerRepository.Find().Done(stored =>
    {
        if (!session.HasSession())
            return;
        var received = result.chatMessages.Select(Read).OfType<ChatMessageDto>().ToList();
        GameHost.Current.Guard("Restoring the stored chats", () =>
        {
            // One batch a conversation: a partner whose account is gone holds back only the talk with them. A login again in
            // the same run, under the name just taken, finds the conversations still open, and the store as they are.
            if (stored?.sessionUsername == session.Player.Username)
            {
                var open = chatFactory.CreateChatContainerDto(chatContainer).privateChats;
                stored.privateChats.Where(chat => !open.Exists(chat.IsSameTalk)).ToList()
                    .ForEach(chat => chatResolver.ResolveLocalChat(chat.messages));
            }
            PostLoginBonus();
        });
        chatResolver.Resolve(received);
    });

    private ChatMessageDto? Read(string text)
    {
        try
        {
            return serializer.Deserialize<ChatMessageDto>(text);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private void PostLoginBonus()
    {
        var player = session.Player;
        if (!player.HasLoginBonus)
            return;
        var calculator = platform.IsIos() ? new RegularCoinsCalculator() : CoinCalculators.For(player.IsVip(), player.IsPremium());
        var coins = calculator.calculateLoginBonus(player.LoginBonus).Amount;
        chatManager.ReceiveNotificationMessage(
            new NotificationChatMessage(Trans.Vars(Trans.DailyCoins.daily_bonus_chat_message, ("coins", coins.ToString(CultureInfo.InvariantCulture)))));
    }
}
