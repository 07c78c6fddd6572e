using System.Collections.Concurrent;

namespace Drovan.Client.Server;

internal interface IEventGenerator
{
    string GenerateExtensionEvent(string cmd);

    string GenerateEventFromOptionalAction<T>() where T : IAction, new();

    string GenerateEventFromOptionalType(string actionType);
}

/// <summary>Names the events of server command codes. One generator names a code once, which catches a code that is bound twice.</summary>
internal sealed class EventGenerator : IEventGenerator
{
    public const string EVENT_PREFIX = "EVENT_GENERATOR_PREFIX_";

    private readonly HashSet<string> cmdList = [];

    /// <summary>Names are kept for this many codes at most, whatever a server sends.</summary>
    private const int MaxNamesKept = 1024;

    private static readonly ConcurrentDictionary<string, string> Names = new(StringComparer.Ordinal);

    /// <summary>The event under which a response with this code is raised.</summary>
    public static string NameOf(string cmd) => Names.TryGetValue(cmd, out var name) ? name : Remember(cmd);

    /// <summary>Every answer is raised under its name, so the name of a code is made once.</summary>
    private static string Remember(string cmd)
    {
        var name = EVENT_PREFIX + cmd;
        if (Names.Count < MaxNamesKept)
            Names.TryAdd(cmd, name);
        return name;
    }

    public string GenerateExtensionEvent(string cmd) => cmdList.Add(cmd)
        ? NameOf(cmd)
        : throw new InvalidOperationException(
            "[EventGenerator] There are 2 extension responses with the same (cmd). Please check CoreContext.MapCommands ");

    public string GenerateEventFromOptionalAction<T>() where T : IAction, new() => GenerateEventFromOptionalType(new T().Type);

    public string GenerateEventFromOptionalType(string actionType) => GenerateExtensionEvent(actionType);
}
