namespace Drovan.Client.Kernel;

/// <summary>The looping track and its fades. With music switched off the track runs on in silence, ready to fade back in.</summary>
internal sealed class MusicView : EventView
{
    public const float FADEIN_SECONDS = 1.5f;
    public const float FADEOUT_SECONDS = 0.3f;

    private readonly AudioSource source = new() { Loop = true };
    private float musicVolume = 1;

    /// <summary>The track is fading out for good.</summary>
    private bool ending;

    [Inject] public IFXManager fxManager { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    /// <summary>What the track was asked for with; leaving a scene stops it either way.</summary>
    public bool stopSongOnNewScene { get; private set; } = true;

    private bool MusicEnabled => session.Settings?.IsMusicEnable() ?? true;

    public void Init()
    {
        fxManager.SetMusicView(this);
        SceneObject.Add(source);
    }

    public void Play(AudioClip clip, float volume, bool stopOnNewScene)
    {
        stopSongOnNewScene = stopOnNewScene;
        musicVolume = volume;

        // The next scene opens before the last one's fade has ended, and may well ask for the same track.
        if (IsClipPlaying(clip) && !ending)
            return;
        source.Clip = clip;
        source.Volume = musicVolume;
        FadeInMusic();
    }

    public void FadeInMusic()
    {
        StopRoutines();
        ending = false;
        if (!source.IsPlaying)
            source.Play();
        StartRoutine(FadeIn(MusicEnabled ? musicVolume : 0, (musicVolume - source.Volume) / FADEIN_SECONDS));
    }

    /// <summary>The track is stopped only when it is faded to silence.</summary>
    public void FadeOutMusic(float minVolume, bool stop)
    {
        StopRoutines();
        ending = stop && minVolume <= 0;
        StartRoutine(FadeOut(minVolume, source.Volume / FADEOUT_SECONDS));
    }

    public void OnSettingsUpdated()
    {
        if (!source.IsPlaying || ending)
            return;
        if (MusicEnabled)
            FadeInMusic();
        else
            FadeOutMusic(0, stop: false);
    }

    public bool IsClipPlaying(AudioClip clip) => source.IsPlaying && source.Clip?.Name == clip.Name;

    public void Stop(AudioClip clip)
    {
        if (IsClipPlaying(clip))
            Stop();
    }

    public void Stop() => source.Stop();

    public void UpdateVolume(float volume) => source.Volume = volume;

    public void StopOnChangeScene() => FadeOutMusic(0, stop: true);

    private IEnumerable<Wait> FadeIn(float target, float perSecond)
    {
        while (source.Volume < Math.Min(target, 1))
        {
            source.Volume = Math.Min(target, source.Volume + (perSecond * Host.Time.Delta));
            yield return Wait.Frame;
        }
        source.Volume = target;
    }

    /// <summary>Never raises the volume: attenuating music that is switched off must not make it heard.</summary>
    private IEnumerable<Wait> FadeOut(float target, float perSecond)
    {
        while (source.Volume > Math.Max(target, 0))
        {
            source.Volume = Math.Max(target, source.Volume - (perSecond * Host.Time.Delta));
            yield return Wait.Frame;
        }
        if (ending)
            source.Stop();
    }
}

/// <summary>Makes the music follow scene changes and the settings.</summary>
internal sealed class MusicMediator : Mediator<MusicView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen(CoreEvents.PRE_EXIT_SCENE, View.StopOnChangeScene);
        Listen(CoreEvents.SESSION_SETTINGS_UPDATED, View.OnSettingsUpdated);
    }
}
