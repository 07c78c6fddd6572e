using Drovan.Engine.Scenes;

namespace Drovan.Engine.Audio;

/// <summary>Plays one clip at a time. Its state follows the game's time, so it behaves the same with and without a sound device.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private double startedAt;
    private float cue;

    /// <summary>Giving the source another clip stops it.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = field;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            // Forget the rounds already played, and do not bring a finished clip back to life.
            if (IsPlaying)
                startedAt = Host.Time.Now - Time;
            else
                voice = null;
            field = value;
            voice?.Loop = value;
        }
    }

    public bool IsPlaying => voice is not null && Clip is { Length: > 0 } && (Loop || Host.Time.Now - startedAt < Clip.Length);

    /// <summary>The play position in seconds. Set on an idle source, it is where the next <see cref="Play"/> begins.</summary>
    public float Time
    {
        get => IsPlaying ? (float)((Host.Time.Now - startedAt) % Clip!.Length) : cue;
        set
        {
            if (IsPlaying)
                Begin(Clip!, Math.Max(0, value));
            else
                cue = Math.Max(0, value);
        }
    }

    public void Play()
    {
        if (Clip is null)
            return;
        Begin(Clip, cue);
        Host.Audio.Announce(Clip);
    }

    public void Stop()
    {
        voice?.Stopped = true;
        voice = null;
        cue = 0;
    }

    protected override void OnDisable() => Stop();

    private void Begin(AudioClip clip, float seconds)
    {
        Stop();
        startedAt = Host.Time.Now - seconds;
        voice = new Voice(clip, seconds, Volume, Loop);
        Host.Audio.Add(voice);
    }
}
