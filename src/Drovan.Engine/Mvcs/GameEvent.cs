namespace Drovan.Engine.Mvcs;

/// <summary>A named event with an optional payload.</summary>
public readonly record struct GameEvent(string Name, object? Data = null)
{
    /// <summary>The payload as the type its receiver expects; an absent one reads as that type's default.</summary>
    public T Payload<T>() => Data switch
    {
        T payload => payload,
        null => default!,
        _ => throw new InvalidCastException($"The event \"{Name}\" carries a {Data.GetType().Name}, not a {typeof(T).Name}."),
    };
}

/// <summary>The events a context raises about itself.</summary>
public static class ContextEvent
{
    public const string START = "CONTEXT_START";
}
