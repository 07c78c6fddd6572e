/*
 * Apply works in two halves: it first turns the texts and lists of the LoginResult into records,
 * then hands these to the session, the product manager and the payments. An exception while
 * reading therefore leaves the session's player and the product states as they were. ReadPlayer
 * chooses the guest or the account record by result.isGuest, and Read supplies default records
 * where a text is absent.
 */
namespace Drovan.Client.Server;

/// <summary>Hands each piece of a login result to its keeper: the player, settings, phrases, gifts and products.</summary>
internal sealed class SessionBuilder(
    ISession session,
    ISerializer serializer,
    IPlayerFactory playerFactory,
    ISettingsManager settingsManager,
    IPhraseManager phraseManager,
    IProductManager productManager,
    IPaymentManager payments)
{
    public void Apply(LoginResult result)
    {
        var player = ReadPlayer(result);
        var families = Read<List<FamilyProductDto>>(result.products);
        var activeProducts = result.activeProducts.ConvertAll(ProductIdentifier.CreateFromCheckoutId);
        var phrases = phraseManager.RestoreSavedOrder(Read<List<PhraseDto>>(result.sortPhrases));
        // A guest's settings text is not read: the guest starts from default settings in the
        // language already in use.
        var settings = result.isGuest
            ? new SessionSettingsDto { language = settingsManager.GetLanguageInUse() }
            : Read<SessionSettingsDto>(result.settings);

        session.SavePlayer(player);
        session.InitializeSettings(new SessionSettingsProxy(settings));
        session.InitializeSortedPhrases(phrases);
        session.InitializeGifts(result.userGifts);
        // The reset must stay ahead of the two updates, or it would wipe the purchases that this
        // result has just brought.
        productManager.ResetAllBuyedProducts();
        productManager.UpdateProductBuyStatus(families);
        productManager.UpdateProductActiveStatus(activeProducts);
        payments.SetRealProducts(result.realProducts);
    }

    private ISessionPlayer ReadPlayer(LoginResult result)
    {
        if (result.isGuest)
            return playerFactory.CreateGuestSessionPlayer(Read<GuestPlayerDto>(result.playerData));
        // Read before the player is built, because the friends and the blocked players are both
        // tied to this record's userId.
        var record = Read<PlayerDto>(result.playerData);
        return playerFactory.CreateSessionPlayer(
            record,
            new UserFriends(result.friendIds, record.userId),
            new BlockedPlayers(result.blockedIds, record.userId),
            new LoginBonusInfo(result.loginBonus, result.vipBonus, result.hasLoginBonus, result.hasVipBonus),
            result.facebookBusinessToken,
            result.email,
            new SessionToken(result.sessionToken),
            result.userRatings);
    }

    /// <summary>An absent text gives a record with its defaults.</summary>
    private T Read<T>(string? json) where T : class, new() =>
        (string.IsNullOrEmpty(json) ? null : serializer.Deserialize<T>(json)) ?? new T();
}
