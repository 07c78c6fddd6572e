/*
 * Turns a received wire object back into a typed action. Registered actions serve as prototypes:
 * the type text read from the object picks one by its Type, and the serializer fills a fresh
 * instance of the same class. An action therefore has to be registered before an object of its
 * type can be resolved.
 */
namespace Drovan.Client.Match;

internal interface IActionResolver
{
    void RegisterAction(IAction action);

    /// <summary>None when no registered action has the object's type.</summary>
    IAction? Resolve(WireObject? wireObject);

    string? ExtractActionType(WireObject? wireObject);
}

/// <summary>Rebuilds received actions from their type keys.</summary>
internal sealed class ActionResolver(IWireSerializer wireSerializer) : IActionResolver
{
    private readonly List<IAction> actions = [];

    public void RegisterAction(IAction action)
    {
        if (actions.Exists(known => known.Type == action.Type))
            throw new InvalidOperationException("[ActionResolver] Error, there are two IActions with same Type");
        actions.Add(action);
    }

    public IAction? Resolve(WireObject? wireObject)
    {
        var type = ExtractActionType(wireObject);
        // The prototype lends only its class and is not filled itself. That class needs a public
        // parameterless constructor, or CreateInstance throws.
        return actions.Find(known => known.Type == type) is { } prototype
            ? wireSerializer.Deserialize((IAction)Activator.CreateInstance(prototype.GetType())!, wireObject)
            : null;
    }

    public string? ExtractActionType(WireObject? wireObject) => wireObject?.GetText(ActionBase.ACTION_TYPE_ALIAS);
}
