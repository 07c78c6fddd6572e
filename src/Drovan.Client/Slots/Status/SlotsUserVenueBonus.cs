using Drovan.Rules.Slots;

namespace Drovan.Client.Slots;

/// <summary>Three meters that fill on the venue's own symbols, each with the prize it pays when full. Never changes.</summary>
internal sealed record SlotsUserVenueBonus(
    int LowBonus, int LowBonusPrize, int MediumBonus, int MediumBonusPrize, int HighBonus, int HighBonusPrize)
{
    public const int MAX_BONUS = 10;

    /// <summary>From a venue's status or a spin's answer.</summary>
    public static SlotsUserVenueBonus Of(ISlotsVenueMeters meters) => new(
        meters.LowBonus, meters.LowBonusPrize, meters.MediumBonus, meters.MediumBonusPrize, meters.HighBonus, meters.HighBonusPrize);

    public float percenLowBonus() => (float)LowBonus / MAX_BONUS;

    public float percenMedBonus() => (float)MediumBonus / MAX_BONUS;

    public float percenHighBonus() => (float)HighBonus / MAX_BONUS;

    public bool isLowCompleted() => LowBonus >= MAX_BONUS;

    public bool isMedCompleted() => MediumBonus >= MAX_BONUS;

    public bool isHighCompleted() => HighBonus >= MAX_BONUS;

    public bool isAnyBonusCompleted() => isLowCompleted() || isMedCompleted() || isHighCompleted();

    public bool isEquals(SlotsUserVenueBonus? other) => this == other;
}
