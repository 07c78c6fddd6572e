namespace Drovan.Client.Social;

internal interface IScore
{
    string ZoneAlias { get; }

    long Amount { get; }

    int Level { get; }

    IScore IncreaseScore(long scoreToIncrease);
}

/// <summary>A player's points in one zone, and the level they are worth. Never changes.</summary>
internal sealed class Score(string zoneAlias, long amount) : IScore
{
    private ILevelCalculator? levelCalculator;

    public string ZoneAlias => zoneAlias;

    public long Amount => amount;

    public int Level => LevelCalculator().CalculateLevel(this);

    public ILevelCalculator LevelCalculator() =>
        levelCalculator ??= zoneAlias == LevelCurve.SlotsZone ? new SlotsLevelCalculator() : new LevelCalculator();

    public IScore IncreaseScore(long scoreToIncrease) => new Score(zoneAlias, amount + scoreToIncrease);
}

/// <summary>One score inside a player record.</summary>
internal sealed class ScoreDto
{
    public string zoneAlias { get; set; } = "";

    public long amount { get; set; }
}
