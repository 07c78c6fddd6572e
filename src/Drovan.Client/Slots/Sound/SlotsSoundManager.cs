/*
 * Turns game events into calls on the effects manager, using clips from the venue's package and a
 * few built-in ones. Initialize has to run first, since it stores the container and loads the
 * clips that the cues check for. The music and the rotating spin sounds each keep an index into
 * the package's lists, while the reel loop uses one fixed clip.
 */
namespace Drovan.Client.Slots;

/// <summary>The venue's sound cues. Silent until the venue's sound package has arrived.</summary>
internal sealed class SlotsSoundManager(IFXManager fxManager)
{
    public const string DefaultSpinSound = "new/Gear Rotate 1 Fast";
    public const string VenueBonusLowSound = "new/Extra_Bonus-1_Collect Item1";
    public const string VenueBonusMediumSound = "new/Extra_Bonus-2_Collect Item2";
    public const string VenueBonusHighSound = "new/Extra_Bonus-3_Collect Item3";
    public const float MusicVolume = 0.2f;

    private AssetAudioContainer? audioContainer;
    /// <summary>
    /// -1 until PlayNextSpin has run, which makes its first clip number 0 and tells StopSpin that
    /// there is nothing to stop.
    /// </summary>
    private int currentSpinIndex = -1;
    private AudioClip? bonusVenueLineLow;
    private AudioClip? bonusVenueLineMed;
    private AudioClip? bonusVenueLineHigh;
    private AudioClip? spinSound;

    public bool isInitialized { get; private set; }

    public int currentMainSongIndex { get; private set; }

    public float mainSongVolume { get; private set; } = MusicVolume;

    public void Initialize(AssetAudioContainer container)
    {
        isInitialized = true;
        // Stored before the music starts, because PlayMainSong returns at once without a
        // container.
        audioContainer = container;
        PlayMainSong(MusicVolume);
        bonusVenueLineLow = MyResources.Load<AudioClip>(VenueBonusLowSound);
        bonusVenueLineMed = MyResources.Load<AudioClip>(VenueBonusMediumSound);
        bonusVenueLineHigh = MyResources.Load<AudioClip>(VenueBonusHighSound);
        // Prefers the package's first spin sound and falls back to the built-in one when the
        // package has none.
        spinSound = container.spins.Count > 0 ? container.spins[0] : MyResources.Load<AudioClip>(DefaultSpinSound);
    }

    public void PlayMainSong(float volume)
    {
        if (audioContainer is null)
            return;
        mainSongVolume = volume;
        fxManager.PlayMusic(audioContainer.music.ElementAtOrDefault(currentMainSongIndex), volume, stopOnNewScene: true);
    }

    public void PlayNextMainSong(float volume)
    {
        // The empty check also prevents a modulo by zero below. With two songs the index goes 0,
        // 1, 0.
        if (audioContainer is null || audioContainer.music.Count == 0)
            return;
        currentMainSongIndex = (currentMainSongIndex + 1) % audioContainer.music.Count;
        PlayMainSong(volume);
    }

    /// <summary>0 for a small prize, then the "win", "epic_win" and "jackpot" banners.</summary>
    public void PlayWin(int winIndex)
    {
        // An index beyond the package's list plays nothing, so a venue may hold fewer win sounds
        // than there are prize sizes.
        if (audioContainer is not null && winIndex < audioContainer.wins.Count)
            fxManager.Play(audioContainer.wins[winIndex], 1, unique: true);
    }

    public void PlayBonusIcon()
    {
        if (audioContainer is not null)
            fxManager.Play(audioContainer.bonusIcon, 0.3f, unique: true);
    }

    public void PlaySpinLoop()
    {
        if (isInitialized)
            fxManager.Play(spinSound, 0.2f, unique: true, loop: true);
    }

    public void StopSpinLoop()
    {
        // Passes the same clip that PlaySpinLoop started, as that is how the effects manager is
        // told what to stop.
        if (isInitialized)
            fxManager.Stop(spinSound);
    }

    public void PlayNextSpin()
    {
        if (audioContainer is null || audioContainer.spins.Count == 0)
            return;
        // Takes the clips in turn: with three, successive spins play 0, 1, 2 and then 0 again.
        currentSpinIndex = (currentSpinIndex + 1) % audioContainer.spins.Count;
        fxManager.Play(audioContainer.spins[currentSpinIndex], 0.5f, loop: true);
    }

    public void StopSpin()
    {
        if (audioContainer is not null && currentSpinIndex >= 0)
            fxManager.Stop(audioContainer.spins[currentSpinIndex]);
    }

    /// <summary>"low", "med" (or "medium") and "high".</summary>
    public void PlayVenueBonusLine(string bonusType)
    {
        if (!isInitialized)
            return;
        Log.Trace($"PlayVenueBonusLine: {bonusType}");
        var clip = bonusType switch
        {
            "low" => bonusVenueLineLow,
            "med" or "medium" => bonusVenueLineMed,
            "high" => bonusVenueLineHigh,
            _ => null,
        };
        // An unknown bonus type gives no clip and stays silent.
        if (clip is not null)
            fxManager.Play(clip, 0.2f);
    }

    public void AttenuateMusicVolume() => fxManager.AttenuateMusicVolume();

    public void RestoreMusicVolume() => fxManager.RestoreMusicVolume();
}
