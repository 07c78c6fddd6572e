using Drovan.Rules.Match;

namespace Drovan.Client.Match;

/// <summary>The game modes for mode A.</summary>
internal sealed class TypeAField : ConfigField
{
    public override string Name => MatchModes.FieldA;
}

/// <summary>The game modes for mode B.</summary>
internal sealed class TypeBField : ConfigField
{
    public override string Name => MatchModes.FieldB;
}

/// <summary>The game modes for mode C.</summary>
internal sealed class TypeCField : ConfigField
{
    public override string Name => MatchModes.FieldC;
}

/// <summary>The players modes.</summary>
internal sealed class PlayersField : ConfigField
{
    public override string Name => MatchModes.PlayersField;
}

/// <summary>Who plays one seat.</summary>
internal sealed class PlayerTypeField : ConfigField
{
    public override string Name => "PlayerType";
}

/// <summary>The connection modes.</summary>
internal sealed class ConnectionField : ConfigField
{
    public override string Name => "Connection";
}
