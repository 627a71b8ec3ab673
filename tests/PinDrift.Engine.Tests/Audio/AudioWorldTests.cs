/*
 * Runs audio sources frame by frame against a headless platform whose audio device records the
 * plays, the voices still playing and their volumes. The tests set up a source through the
 * helpers, advance the host, and compare the source's own state with what the device was told. The
 * runtime must be current before scene objects are made, which the field initialisers see to. The
 * last test needs no frames: it checks the bytes that the WAV encoder produces.
 */
using PinDrift.Engine;

namespace PinDrift.Engine.Tests.Audio;

/// <summary>The engine's sound: sources keep their own time, groups and the listener scale what is heard, the device hears of changes only.</summary>
public class AudioWorldTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the runtime and platform exist when
    /// the host is built from them. xUnit makes a new instance for each test, which gives each its
    /// own runtime.
    /// </summary>
    private readonly EngineRuntime runtime = EngineRuntime.MakeCurrent(new EngineRuntime());
    private readonly HeadlessPlatform platform = new();
    private readonly GameHost host;

    public AudioWorldTests() => host = new GameHost(runtime, platform);

    private static AudioClip Clip(float seconds) => new("beep", new float[(int)(seconds * AudioClip.DEFAULT_SAMPLE_RATE)]);

    private AudioSource Source(AudioClip clip, AudioMixerGroup? group = null, bool loop = false)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Group = group;
        source.Loop = loop;
        return source;
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++) host.RunFrame();
    }

    [Fact]
    public void A_one_shot_plays_for_its_length_in_real_time_and_then_stops_on_the_device_too()
    {
        var source = Source(Clip(0.5f));
        // With game time stopped, the clip can only end if the source follows real time.
        runtime.Time.TimeScale = 0f;
        source.Play();
        // The half-second clip still plays after 29 frames and has ended after 31; checking on
        // both sides of 30 keeps the test clear of rounding at the exact end.
        Frames(29);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, platform.Audio.PlayingCount);
        Frames(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, platform.Audio.PlayingCount);
        Assert.Single(platform.Audio.Plays);
    }

    [Fact]
    public void A_loop_plays_on_until_stopped_and_a_disabled_source_stops()
    {
        var looped = Source(Clip(0.1f), loop: true);
        looped.Play();
        Frames(60);
        Assert.True(looped.IsPlaying);
        // Sixty frames last far longer than the 0.1 s clip, so the position must have wrapped.
        Assert.InRange(looped.Time, 0f, 0.1f);
        looped.Stop();
        Assert.Equal(0, platform.Audio.PlayingCount);

        looped.Play();
        looped.SceneObject.SetActive(false);
        Assert.False(looped.IsPlaying);
        Assert.Equal(0, platform.Audio.PlayingCount);
        // Two calls of Play, two starts: the loop's own repeats do not count.
        Assert.Equal(2, runtime.Audio.StartedCount);
    }

    [Fact]
    public void The_heard_volume_is_the_sources_times_its_groups_times_the_listener_and_changes_reach_the_device()
    {
        var master = new AudioMixerGroup("effects");
        var sub = new AudioMixerGroup("gems", master) { Volume = 0.5f };
        master.Volume = 0.8f;
        var source = Source(Clip(1f), sub);
        source.Volume = 0.5f;
        source.Play();
        // 0.5 of the source x 0.5 of its group x 0.8 of the parent group = 0.2, already in force
        // at the start.
        Assert.Equal(0.2f, platform.Audio.Plays[0].Volume, 1e-5f);

        runtime.Audio.ListenerVolume = 0f;
        Frames(1);
        Assert.Equal(0f, platform.Audio.VolumeOf(source.Voice));
        runtime.Audio.ListenerVolume = 1f;
        master.Volume = 1f;
        Frames(1);
        // With the parent group and the listener both at 1, 0.5 x 0.5 = 0.25 remains.
        Assert.Equal(0.25f, platform.Audio.VolumeOf(source.Voice), 1e-5f);
    }

    [Fact]
    public void Playing_again_starts_a_new_voice_and_ends_the_old_one()
    {
        var source = Source(Clip(1f));
        source.Play();
        int first = source.Voice;
        Frames(10);
        source.Play();
        Assert.NotEqual(first, source.Voice);
        Assert.Equal([source.Voice], platform.Audio.PlayingVoices);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_wav_image_holds_the_clip_as_16_bit_mono_pcm()
    {
        var clip = new AudioClip("ramp", [0f, 0.5f, -1f, 2f], 22050);
        var bytes = WavEncoder.Encode(clip);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        // Four samples of two bytes make 8 bytes of data, which after the 44-byte header give the
        // 52 checked below.
        Assert.Equal(8, BitConverter.ToInt32(bytes, 40));
        // Samples are scaled by 32767: 0.5 gives 16383.5, rounded to 16384, and the out-of-range 2
        // is clipped to 32767.
        Assert.Equal([0, 16384, -32767, 32767], Enumerable.Range(0, 4).Select(i => (int)BitConverter.ToInt16(bytes, 44 + 2 * i)));
        Assert.Equal(52, bytes.Length);
    }
}
