using Drovan.Rules.Match;

namespace Drovan.Client.Match;

internal interface IAction
{
    string Type { get; }

    /// <summary>The action's place in the match, counted from 0.</summary>
    int Id { get; set; }

    /// <summary>The seat on whose behalf a simulated action was made.</summary>
    string ownerName { get; set; }

    bool IsSimulateAction { get; set; }
}

/// <summary>Something that happens in a match. A subclass has a parameterless constructor and adds its own wire properties.</summary>
internal abstract class ActionBase(string type) : IAction
{
    public const string ACTION_TYPE_ALIAS = MatchWire.ActionType;
    public const string ACTION_ID_ALIAS = MatchWire.ActionId;
    public const string ACTION_SERVER_ACTION_PUBLIC = "P";
    public const string ACTION_OWNER_USERNAME_ALIAS = MatchWire.ActionOwner;
    public const string ACTION_SIMULATE_ALIAS = MatchWire.IsSimulated;
    public const string ACTION_ALIAS = MatchWire.Action;
    public const string MATCH_STATUS_ALIAS = MatchWire.Status;

    [WireConvert(ACTION_TYPE_ALIAS)]
    public string Type { get; protected set; } = type;

    [WireConvert(ACTION_ID_ALIAS)]
    public int Id { get; set; }

    [WireConvert(ACTION_OWNER_USERNAME_ALIAS)]
    public string ownerName { get; set; } = "";

    [WireConvert(ACTION_SIMULATE_ALIAS)]
    public bool IsSimulateAction { get; set; }
}

/// <summary>Holds the place of an action that a resumed client never saw. It is never sent or applied.</summary>
internal sealed class EmptyAction() : ActionBase("EMPTY_ACTION");

/// <summary>An action whose content the receiver may not see.</summary>
internal sealed class BlindAction() : ActionBase("BL");

/// <summary>An optional action: a friendship between the players has changed.</summary>
internal sealed class MatchRelationshipUpdated() : ActionBase(MatchWire.RelationshipUpdatedType);

/// <summary>The older form of an action: a type and untyped content.</summary>
internal sealed class ActionBaseDeprecated(string type, MyObject obj)
{
    public const string TYPE_NULL = "null";
    public const char SEPARATOR = '-';

    public string getType() => type;

    public MyObject getObj() => obj;
}
