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
}
