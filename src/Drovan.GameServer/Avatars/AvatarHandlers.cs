/*
 * Checks a saved avatar against the rules and the player's purchases before storing it. Save
 * parses the JSON through Read, then lets AvatarRules decide from the account's VIP and premium
 * state and its stock; a refusal only logs a warning.
 */
using Drovan.Rules.Avatars;
using Drovan.Rules.Store;

namespace Drovan.GameServer.Avatars;

/// <summary>Stores the avatars that players save. There is no answer, and one that the editor could not have made is dropped.</summary>
internal sealed class AvatarHandlers(AccountStore accounts, Inventory inventory, ClientWarnings warnings) : IHandlers
{
    public void Register(Routes routes, Hooks hooks) => routes.ForAccounts<AvatarSaveRequest>(Codes.AVATAR_SAVE_REQUEST, Save, Routes.Unanswered);

    private static AvatarDto Read(string? json)
    {
        try
        {
            // Null input becomes empty text, which fails to parse, and the JSON literal null
            // deserializes to null; both end as the WireFormatException below.
            return JsonSerializer.Deserialize<AvatarDto>(json ?? "") ?? throw new JsonException();
        }
        catch (JsonException error)
        {
            throw new WireFormatException("The avatar is not a JSON avatar record.", error);
        }
    }

    private void Save(SignedInUser user, AvatarSaveRequest request)
    {
        var avatar = Read(request.SerializedAvatar);
        var account = user.Account;
        // Fetched once, so that each call of Owns is a lookup in memory by checkout id.
        var stock = inventory.StockOf(user.Id);
        bool Owns(string type, string id) => stock.ContainsKey(new ProductIdentifier(CatalogueNames.AvatarFamily, type, id).CheckoutId);

        if (AvatarRules.IsAllowed(avatar, account.IsVip, account.IsPremium, Owns))
            accounts.SetAvatar(user.Id, avatar);
        else
            warnings.Warn(user.Connection.Address, log => log.LogWarning("Refused an avatar of {User} at {Address}", account.Username, user.Connection.Address));
    }
}
