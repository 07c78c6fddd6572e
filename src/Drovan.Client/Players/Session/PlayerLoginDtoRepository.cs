namespace Drovan.Client.Players;

/// <summary>A login kept on this device.</summary>
internal sealed class PlayerLoginDto(string username = "", string sessionToken = "")
{
    public string username { get; set; } = username;

    public string sessionToken { get; set; } = sessionToken;
}

internal interface IPlayerLoginDtoRepository
{
    PlayerLoginDto? Find();

    PlayerLoginDto? FindGuest();

    bool ExistsGuest();

    void Remove();

    void RemoveGuest();

    void Persist(PlayerLoginDto playerLoginDto);

    void PersistGuestPlayer(PlayerLoginDto playerLoginDto);

    /// <summary>A change of either record could not be written to the device, so this run's login will not be found by the next.</summary>
    bool IsUnsaved();
}

/// <summary>Keeps the last login, and the last login of an account without credentials. An unreadable record counts as absent.</summary>
internal sealed class PlayerLoginDtoRepository(ISerializer serializer, IEncripter encripter, LocalStoreDriver store)
    : IPlayerLoginDtoRepository
{
    public const string PLAYER_DATA_KEY = "p";
    public const string GUEST_PLAYER_DATA_KEY = "g";

    public PlayerLoginDto? Find() => Read(PLAYER_DATA_KEY);

    public PlayerLoginDto? FindGuest() => Read(GUEST_PLAYER_DATA_KEY);

    public bool ExistsGuest() => FindGuest() is not null;

    public void Remove() => store.Delete(PLAYER_DATA_KEY);

    public void RemoveGuest() => store.Delete(GUEST_PLAYER_DATA_KEY);

    public void Persist(PlayerLoginDto playerLoginDto) => Write(PLAYER_DATA_KEY, playerLoginDto);

    public void PersistGuestPlayer(PlayerLoginDto playerLoginDto) => Write(GUEST_PLAYER_DATA_KEY, playerLoginDto);

    public bool IsUnsaved() => store.IsUnsaved(PLAYER_DATA_KEY) || store.IsUnsaved(GUEST_PLAYER_DATA_KEY);

    private void Write(string key, PlayerLoginDto login) => store.Persist(key, encripter.Encode(serializer.Serialize(login)));

    private PlayerLoginDto? Read(string key)
    {
        if (!store.Exists(key))
            return null;
        try
        {
            return serializer.Deserialize<PlayerLoginDto>(encripter.Decode(store.Get(key)));
        }
        catch (Exception error)
        {
            GameHost.Current.Log.Warning($"The stored login \"{key}\" cannot be read ({error.GetType().Name}).");
            return null;
        }
    }
}
