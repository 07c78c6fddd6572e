using Drovan.Rules.Store;

namespace Drovan.GameServer.Store;

/// <summary>Keeps the order in which a player lists their quick-chat phrases, and which of them they hide.</summary>
internal sealed class PhraseOrderHandlers(Database database) : IHandlers
{
    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAccounts<UpdateSortPhrasesRequest>(Codes.UPDATE_SORT_PHRASES_REQUEST, Save, Routes.Unanswered);
        hooks.LoginResult += (user, result) =>
        {
            if (user is SignedInUser signedIn)
                result["sortPhrases"] = OrderOf(signedIn.Id);
        };
    }

    private string OrderOf(string id) =>
        database.First<string>("SELECT Phrases FROM PhraseOrders WHERE AccountId = @id", new { id }) ?? "[]";

    // The text comes back at every login, so only what a client can read again is kept.
    private void Save(SignedInUser user, UpdateSortPhrasesRequest request)
    {
        var order = Read(request.serializePhrases).Where(entry => PhraseCatalogue.IsPhrase(entry?.n)).DistinctBy(entry => entry!.n);
        database.Execute("REPLACE INTO PhraseOrders VALUES (@Id, @json)", new { user.Id, json = JsonSerializer.Serialize(order) });
    }

    private static List<Entry?> Read(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<List<Entry?>>(json) ?? throw new JsonException();
        }
        catch (JsonException error)
        {
            throw new WireFormatException("The phrase order is not a JSON list of phrases.", error);
        }
    }

    private sealed record Entry(string? n, int a);
}
