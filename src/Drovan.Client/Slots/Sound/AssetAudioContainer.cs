namespace Drovan.Client.Slots;

/// <summary>The sounds of a venue, or of the slots lobby, as their package holds them.</summary>
internal sealed class AssetAudioContainer(SoundBank bank)
{
    /// <summary>From the smallest prize to the jackpot.</summary>
    public IReadOnlyList<AudioClip> wins { get; } = bank.Clips("wins");

    public IReadOnlyList<AudioClip> spins { get; } = bank.Clips("spins");

    public IReadOnlyList<AudioClip> music { get; } = bank.Clips("music");

    public AudioClip? bonusIcon { get; } = bank.Clips("bonusIcon").ElementAtOrDefault(0);
}
