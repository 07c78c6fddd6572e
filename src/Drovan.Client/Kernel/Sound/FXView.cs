/*
 * Sounds the effects that FXManager lets through, giving each overlapping clip its own audio
 * source. FXMediator calls Init first, because the manager drops effects while it holds no view.
 * Sources stay in the pool for reuse and are never removed.
 */
namespace Drovan.Client.Kernel;

/// <summary>A pool of audio sources for effects, which grows when all of them are busy.</summary>
internal sealed class FXView : EventView
{
    private const float SmallestOffset = 0.001f;

    private readonly List<AudioSource> sources = [];

    [Inject] public IFXManager fxManager { get; set; } = null!;

    public void Init() => fxManager.SetFX(this);

    public void Play(AudioClip clip, float volume, bool unique, bool loop, float time)
    {
        if (unique && Sounding(clip).Any())
            return;
        var source = sources.Find(source => !source.IsPlaying) ?? AddSource();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        // Written on every play because the source may be a reused one; 0.5 is kept, while 0.0005
        // becomes 0.
        source.Time = time > SmallestOffset ? time : 0;
        source.Play();
    }

    public void Stop(AudioClip clip)
    {
        foreach (var source in Sounding(clip))
            source.Stop();
    }

    public void UpdateVolume(AudioClip clip, float volume)
    {
        foreach (var source in Sounding(clip))
            source.Volume = volume;
    }

    public void StopAllSounds() => sources.ForEach(source => source.Stop());

    /// <summary>
    /// Matching by name finds all overlapping copies of a clip, and skips idle sources that still
    /// hold it.
    /// </summary>
    private IEnumerable<AudioSource> Sounding(AudioClip clip) =>
        sources.Where(source => source.IsPlaying && source.Clip?.Name == clip.Name);

    private AudioSource AddSource()
    {
        sources.Add(SceneObject.Add<AudioSource>());
        return sources[^1];
    }
}

/// <summary>Silences the effects when a scene is left.</summary>
internal sealed class FXMediator : Mediator<FXView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen(CoreEvents.PRE_EXIT_SCENE, View.StopAllSounds);
    }
}
