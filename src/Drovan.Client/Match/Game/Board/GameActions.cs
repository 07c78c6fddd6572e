using Drovan.Rules.Match;

namespace Drovan.Client.Match;

/// <summary>Drops a piece into a column.</summary>
internal sealed class MoveAction() : ActionBase(TYPE)
{
    public const string TYPE = MatchWire.MoveType;

    [WireConvert(MatchWire.MoveColumn)]
    public int column { get; set; }

    public static MoveAction Create(int column) => new() { column = column };
}

/// <summary>The first action of every match: a number from 0 to 1 that decides who starts.</summary>
internal sealed class RaffleAction() : ActionBase(TYPE)
{
    public const string TYPE = MatchWire.RaffleType;

    [WireConvert(MatchWire.RaffleValue)]
    public float r { get; set; }

    public static RaffleAction Create() => new() { r = GameHost.Current.Random.NextSingle() };
}
