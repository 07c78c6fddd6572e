namespace Drovan.Protocol;

/// <summary>A logged-in user as this client knows it: itself, or someone in a joined room.</summary>
public sealed class User(UserInfo info, bool isItMe)
{
    public int Id { get; } = info.Id;

    public string Name { get; } = info.Name;

    public WireObject Variables { get; } = info.Variables;

    public bool IsItMe { get; } = isItMe;
}

/// <summary>A joined room, kept up to date by the client before each event about it fires.</summary>
public sealed class Room(int id, string name, WireObject variables, IEnumerable<User> users)
{
    private readonly List<User> members = [.. users];

    public int Id { get; } = id;

    public string Name { get; } = name;

    public WireObject Variables { get; } = variables;

    public IReadOnlyList<User> Users => members;

    public User? GetUserByName(string userName) => members.Find(user => user.Name == userName);

    public User? GetUserById(int userId) => members.Find(user => user.Id == userId);

    internal void Add(User user)
    {
        Remove(user.Id);
        members.Add(user);
    }

    internal void Remove(int userId) => members.RemoveAll(user => user.Id == userId);
}

/// <summary>The rooms this client is in, in the order it joined them.</summary>
public sealed class RoomManager
{
    private readonly List<Room> joined = [];

    public IReadOnlyList<Room> JoinedRooms => joined;

    public Room? Find(int roomId) => joined.Find(room => room.Id == roomId);

    internal void Add(Room room)
    {
        Remove(room.Id);
        joined.Add(room);
    }

    internal void Remove(int roomId) => joined.RemoveAll(room => room.Id == roomId);

    internal void Clear() => joined.Clear();
}
