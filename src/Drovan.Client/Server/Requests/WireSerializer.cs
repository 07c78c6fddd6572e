namespace Drovan.Client.Server;

/// <summary>A record that writes and reads itself instead of carrying <see cref="WireConvert"/> keys.</summary>
internal interface IWireSerializable
{
    WireObject WireSerialize();

    void WireDeserialize(WireObject wireObject);
}

internal interface IWireSerializer
{
    WireObject Serialize(object? target);

    /// <summary>Fills <paramref name="target"/> and returns it.</summary>
    T Deserialize<T>(T target, WireObject? wireObject)
        where T : class;

    /// <summary>For each field, the names of its options.</summary>
    WireObject SerializeConfig(IConfigDefinition config);
}

/// <summary>The codec of request and response records; <see cref="WireRecords"/> has its rules.</summary>
internal sealed class WireSerializer : IWireSerializer
{
    public WireObject Serialize(object? target) => WireRecords.Write(target);

    public T Deserialize<T>(T target, WireObject? wireObject)
        where T : class => WireRecords.Fill(target, wireObject);

    public WireObject SerializeConfig(IConfigDefinition config)
    {
        var result = WireFactory.Create();
        foreach (var field in config.GetFields())
            result[field.Name] = field.GetOptions().Select(option => option.Name);
        return result;
    }
}

/// <summary>Makes the object of a request that carries nothing.</summary>
internal static class WireFactory
{
    public static WireObject Create() => new();
}
