/*
 * Checks sound effects and music through the sound manager, with the audio sources on the two
 * views as evidence. The constructor binds the session, settings and sound services and starts the
 * context with both views. Choose changes the settings through the session, the manager is asked
 * to play, and Frames lets clips and fades run. Before the first Choose no settings are loaded,
 * and effects stay silent.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Client.Shell;
using Drovan.Engine.Audio;
using Drovan.Engine.Mvcs;
using Drovan.Engine.Scenes;
using Drovan.Rules.Server;

namespace Drovan.Tests.Client.Kernel;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// The frames a fade needs to reach its end value exactly; the tests check the volume for
    /// equality right after them.
    /// </summary>
    private const int FadeOutFrames = 20;
    private const int FadeInFrames = 92;
    /// <summary>
    /// Two seconds of silence, counted in samples.
    /// </summary>
    private static readonly AudioClip Tune = new("Tune", new short[AudioClip.SampleRate * 2]);

    private readonly BareGame game = new();
    private readonly FXView effects = SceneObject.Create<FXView>("Effects");
    private readonly MusicView musicView = SceneObject.Create<MusicView>("Music");
    private readonly Context core;
    private readonly IFXManager sound;

    public SoundTests()
    {
        core = game.Start(
            context =>
            {
                context.Services.Shared<LocalStoreDriver, EngineLocalStoreDriver>();
                context.Services.Value<IEncripter>(new Encripter(ServerDefaults.ScramblerKey));
                context.Services.Shared<ISerializer, Serializer>();
                context.Services.Shared<IPlayerLoginDtoRepository, PlayerLoginDtoRepository>();
                context.Services.Shared<ISession, Session>();
                context.Services.Shared<ISettingsManager, SessionSettingsManager>();
                context.Services.Shared<IFXManager, FXManager>();
                context.Mediators.Map<FXView, FXMediator>();
                context.Mediators.Map<MusicView, MusicMediator>();
            },
            effects,
            musicView);
        sound = core.Services.Get<IFXManager>();
    }

    private AudioSource Music => musicView.SceneObject.Require<AudioSource>();

    /// <summary>
    /// Looked up anew on each use, so sources added since then are seen.
    /// </summary>
    private List<AudioSource> Pool => effects.SceneObject.GetAllInChildren<AudioSource>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Effects_need_the_setting_but_can_be_stopped_without_it()
    {
        sound.Play(FXConst.YOUR_TURN);
        Assert.Empty(Pool);

        Choose(fx: true);
        sound.Play(FXConst.TIME_RUNNING_OUT, loop: true);
        Choose(fx: false);
        sound.Play(FXConst.YOUR_TURN);
        // Switching effects off stops new ones, but the looped effect already playing runs on.
        Assert.True(Assert.Single(Pool).IsPlaying);

        sound.Stop(FXConst.TIME_RUNNING_OUT);
        Assert.False(Pool[0].IsPlaying);
    }

    [Fact]
    public void The_pool_grows_only_when_busy_and_falls_silent_with_the_scene()
    {
        Choose();
        sound.Play(Tune, time: 1.6f);
        // The clip is already playing, so a unique request adds nothing; the next plain one gets a
        // second source.
        sound.Play(Tune, unique: true);
        sound.Play(Tune);
        Assert.Equal([1.6f, 0], Pool.Select(source => source.Time));

        game.Frames(30);
        // The first source started at 1.6 of 2 seconds and has ended within the 30 frames, so it
        // is used again. The pool stays at two.
        sound.Play(Tune);
        Assert.Equal([true, true], Pool.Select(source => source.IsPlaying));

        core.Dispatcher.Dispatch(CoreEvents.PRE_EXIT_SCENE);
        Assert.DoesNotContain(Pool, source => source.IsPlaying);
    }

    [Fact]
    public void Music_that_is_switched_off_runs_on_unheard_and_fades_back_in()
    {
        Choose();
        sound.PlayMusic(Tune, 0.8f);
        sound.AttenuateMusicVolume();
        game.Frames(FadeOutFrames);
        // Attenuated music drops to a faint level but not to silence.
        Assert.Equal(0.05f, Music.Volume);

        Choose(music: false);
        game.Frames(FadeOutFrames);
        // Attenuating must not lift switched-off music back to the faint level.
        sound.AttenuateMusicVolume();
        game.Frames(FadeOutFrames);
        Assert.Equal((0, true), (Music.Volume, Music.IsPlaying));

        Choose(music: true);
        game.Frames(FadeInFrames / 2);
        // Halfway through the fade the volume is near 0.4, half of the 0.8 asked for. The
        // requested volume is what counts, not the attenuated one.
        Assert.InRange(Music.Volume, 0.35f, 0.45f);
        game.Frames(FadeInFrames / 2);
        Assert.Equal(0.8f, Music.Volume);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_a_scene_ends_the_music_unless_the_next_asks_for_it(bool askedAgain)
    {
        Choose();
        sound.PlayMusic(Tune);
        core.Dispatcher.Dispatch(CoreEvents.PRE_EXIT_SCENE);
        // Fewer frames than a full fade-out, so the next scene begins while the old music is still
        // fading.
        game.Frames(12);

        // Applying the settings again, with music on, must not by itself bring the old tune back.
        Choose();
        if (askedAgain)
            sound.PlayMusic(Tune);
        game.Frames(FadeInFrames);

        // Asked for again, the tune ends at the full volume of 1; otherwise it has stopped and its
        // volume is 0.
        Assert.Equal((askedAgain, askedAgain ? 1 : 0), (Music.IsPlaying, Music.Volume));
    }

    private void Choose(bool fx = true, bool music = true) =>
        core.Services.Get<ISession>().InitializeSettings(new SessionSettingsProxy(new SessionSettingsDto { fx = fx, music = music }));
}
