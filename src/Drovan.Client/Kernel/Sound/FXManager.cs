namespace Drovan.Client.Kernel;

/// <summary>Plays every sound. Volumes run from 0 to 1; clips are matched by name.</summary>
internal interface IFXManager
{
    void SetFX(FXView fx);

    void SetMusicView(MusicView musicView);

    void PlayMusic(AudioClip? audioClip, float volume = 1, bool stopOnNewScene = true);

    /// <summary>Lets the music sink to a murmur until it is restored.</summary>
    void AttenuateMusicVolume();

    void RestoreMusicVolume();

    /// <summary>Dropped while effects are off. A unique clip is not started while it sounds; time is an offset in seconds.</summary>
    void Play(AudioClip? audioClip, float volume = 1, bool unique = false, bool loop = false, float time = 0);

    /// <summary>The same for a built-in clip.</summary>
    void Play(string sourceName, float volume = 1, bool unique = false, bool loop = false, float time = 0);

    void Stop(string sourceName);

    void Stop(AudioClip? audioClip);

    void UpdateVolume(string sourceName, float volume);
}

/// <summary>Drives the effects view and the music view as the player's settings allow.</summary>
internal sealed class FXManager(ISettingsManager settingsManager, ISession session, GameHost host) : IFXManager
{
    private const float AttenuatedVolume = 0.05f;

    private readonly Dictionary<string, AudioClip?> cacheAudioClip = [];
    private FXView? fx;
    private MusicView? music;

    private bool EffectsEnabled => session.Settings is not null && settingsManager.settings.IsFxEnable();

    public void SetFX(FXView fx) => this.fx = fx;

    public void SetMusicView(MusicView musicView) => music = musicView;

    public void PlayMusic(AudioClip? audioClip, float volume = 1, bool stopOnNewScene = true)
    {
        if (audioClip is not null)
            music?.Play(audioClip, volume, stopOnNewScene);
    }

    public void AttenuateMusicVolume() => music?.FadeOutMusic(AttenuatedVolume, stop: true);

    public void RestoreMusicVolume() => music?.FadeInMusic();

    public void Play(AudioClip? audioClip, float volume = 1, bool unique = false, bool loop = false, float time = 0)
    {
        if (EffectsEnabled && audioClip is not null)
            fx?.Play(audioClip, volume, unique, loop, time);
    }

    public void Play(string sourceName, float volume = 1, bool unique = false, bool loop = false, float time = 0)
    {
        if (EffectsEnabled)
            Play(FindAudioClip(sourceName), volume, unique, loop, time);
    }

    public void Stop(string sourceName) => Stop(FindAudioClip(sourceName));

    public void Stop(AudioClip? audioClip)
    {
        if (audioClip is not null)
            fx?.Stop(audioClip);
    }

    public void UpdateVolume(string sourceName, float volume)
    {
        if (FindAudioClip(sourceName) is { } clip)
            fx?.UpdateVolume(clip, volume);
    }

    private AudioClip? FindAudioClip(string sourceName)
    {
        if (cacheAudioClip.TryGetValue(sourceName, out var clip))
            return clip;
        clip = cacheAudioClip[sourceName] = MyResources.Load<AudioClip>(sourceName);
        if (clip is null)
            host.Log.Defect($"There is no sound named \"{sourceName}\".");
        return clip;
    }
}
