/*
 * Plays a clip of two flat levels and checks when sources end and what the mixed output contains.
 * Without a device, the host's steps carry the sources forward. With one, the tests never step the
 * host: reading samples moves the sound on, and each read continues where the last one stopped. As
 * the clip is flat in each half, a single sample tells which half is playing and at what volume.
 */
using Drovan.Engine.Audio;
using Drovan.Engine.Scenes;

namespace Drovan.Tests.Engine.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const int Rate = AudioClip.SampleRate;

    /// <summary>One second: half at a quarter of full scale, half at minus a half.</summary>
    private static readonly AudioClip Steps =
        new("steps", [.. Enumerable.Range(0, Rate).Select(i => (short)(i < Rate / 2 ? 8192 : -16384))]);

    private readonly GameHost host = new(new HostEnvironment());

    public void Dispose() => host.Dispose();

    [Fact]
    public void Without_a_device_a_clip_ends_on_time_and_a_loop_goes_on()
    {
        using var scope = host.Enter();
        var (once, late, looped) = (Play(), Play(), Play());
        // Leaves 0.4 seconds of the clip, so this source ends within the first step of 0.5.
        late.Time = 0.6f;
        looped.Loop = true;

        host.Step(TimeSpan.FromSeconds(0.5));
        Assert.Equal((true, false, true), (once.IsPlaying, late.IsPlaying, looped.IsPlaying));

        host.Step(TimeSpan.FromSeconds(1.75));
        // Changed after the fact: a loop set now does not revive a source that has ended, and one
        // taken away does not stop a source in the middle of a round. After 2.25 seconds in all,
        // the looped one stands at 0.25.
        once.Loop = true;
        looped.Loop = false;
        Assert.Equal((false, true, 0.25f), (once.IsPlaying, looped.IsPlaying, looped.Time));
    }

    [Fact]
    public void The_device_hears_the_sum_of_the_sources_at_their_volumes_and_offsets()
    {
        using var scope = host.Enter();
        host.Audio.HasDevice = true;
        Play().Loop = true;
        var late = Play();
        late.Time = 0.5f;
        late.Volume = 0.2f;

        var heard = Listen(1.25f);

        // The late source starts in the half at -0.5, which its volume turns into -0.1. It ends
        // after half a second, so the next sample holds the loop alone at -0.5, and after 1.25
        // seconds the loop is back in its first half.
        Assert.Equal(0.25 - 0.1, heard[Rate / 4], 0.001);
        Assert.Equal(-0.5, heard[Rate * 3 / 4], 0.001);
        Assert.Equal(0.25, heard[^1], 0.001);
    }

    [Fact]
    public void A_destroyed_source_fades_out_without_a_click()
    {
        using var scope = host.Enter();
        host.Audio.HasDevice = true;
        var source = Play();
        var before = Listen(0.1f);

        source.SceneObject.Destroy();
        // The last sample from before the destruction comes first, so that a jump between the two
        // reads would be caught too.
        float[] heard = [before[^1], .. Listen(0.05f)];

        Assert.Equal(0, heard[^1]);
        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.01));
    }

    [Fact]
    public void Many_sounds_at_once_stay_within_full_scale()
    {
        using var scope = host.Enter();
        host.Audio.HasDevice = true;
        for (var i = 0; i < 10; i++)
            Play();

        // Ten sources add up to 2.5 and then to -5. The output must stay within 1 and still come
        // close to it, so turning everything far down would fail as well.
        Assert.InRange(Listen(1).Max(MathF.Abs), 0.9f, 1);
    }

    private AudioSource Play()
    {
        var source = new AudioSource { Clip = Steps };
        host.Scenes.Add(SceneObject.Create("Speaker", source));
        source.Play();
        return source;
    }

    private float[] Listen(float seconds)
    {
        var buffer = new float[(int)(seconds * Rate)];
        host.Audio.Read(buffer);
        return buffer;
    }
}
