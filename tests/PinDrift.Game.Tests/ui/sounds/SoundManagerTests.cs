/*
 * Checks the sound manager by what reaches a recording audio device, with no real sound. Each test
 * builds a SoundSceneFixture, which makes the pool and the manager and runs one frame, then calls
 * the static SoundManager methods and steps frames by hand. Times given to Seconds become whole
 * frames at 60 a second, so 0.05 is 3 frames. Results are read from the device's recorded plays
 * and from the count of active emitters in the pool. The switch tests also go through the stored
 * settings and the listener volume.
 */
using PinDrift.Engine;
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.UI.Settings;
using PinDrift.Game.UI.Sounds;

namespace PinDrift.Game.Tests.UI.Sounds;

/// <summary>The sound manager over the recording device: emitters from the pool, the loops' fades and mends, the sound switch.</summary>
public class SoundManagerTests
{
    [Fact]
    public void Two_requests_in_one_frame_sound_together_and_each_emitter_returns_the_frame_after_its_clip_ends()
    {
        var scene = new SoundSceneFixture();

        SoundManager.PlaySound(AudioTypes.GemCollect);
        SoundManager.PlaySound(AudioTypes.GemCollect);
        scene.Engine.RunFrames(1);

        Assert.Equal([AudioTypes.GemCollect, AudioTypes.GemCollect], scene.Requested());
        Assert.Equal(2, scene.Device.PlayingCount);
        Assert.Equal(2, scene.EmittersOut);
        float length = scene.Manager.Clips[(int)AudioTypes.GemCollect]!.Length;
        // The two extra frames cover the one in which the clip ends and the one after it, when the
        // emitters go back.
        scene.Seconds(length + 2f / 60f);
        Assert.Equal(0, scene.Device.PlayingCount);
        Assert.Equal(0, scene.EmittersOut);
    }

    [Fact]
    public void Every_request_plays_through_the_group_of_its_kind_under_the_listener_volume()
    {
        var scene = new SoundSceneFixture();
        var groups = scene.Manager.Groups;
        // Halving one group and leaving the other at 1 shows in the recorded volumes that the two
        // kinds don't share a group.
        groups[(int)AudioTypes.MenuButtonDown]!.Volume = 0.5f;

        SoundManager.PlaySound(AudioTypes.MenuButtonDown);
        SoundManager.PlaySound(AudioTypes.Explosion);
        scene.Engine.RunFrames(1);

        Assert.NotSame(groups[(int)AudioTypes.MenuButtonDown], groups[(int)AudioTypes.Explosion]);
        Assert.Equal([0.5f, 1f], scene.Device.Plays.Select(play => play.Volume));
    }

    [Fact]
    public void A_drift_started_and_stopped_soon_after_fades_out_from_the_volume_reached_and_gives_its_emitter_back()
    {
        var scene = new SoundSceneFixture();

        SoundManager.PlayTireScreech(0.2f);
        // 3 frames into a fade-in of 12 is about a quarter of the way, hence the loose range of
        // 0.2 to 0.6 checked below.
        scene.Seconds(0.05f);
        var emitter = scene.Manager.TireScreeching!;
        float reached = emitter.Volume;
        SoundManager.StopTireScreech(0.1f);
        scene.Engine.RunFrames(1);

        Assert.InRange(reached, 0.2f, 0.6f);
        // A fade-out that began from full volume would be louder than this after one frame.
        Assert.True(emitter.Volume < reached, $"the fade-out did not start from {reached}");
        Assert.Contains(scene.Device.Plays, play => play.Loop && scene.Manager.TireScreechingClips.Contains(play.Clip));
        scene.Seconds(0.2f);
        Assert.Empty(scene.LoopVoices());
        Assert.Equal(0, scene.EmittersOut);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_start_of_a_loop_keeps_one_emitter_playing_which_one_stop_silences(bool lightning)
    {
        var scene = new SoundSceneFixture();
        Action start = lightning ? () => SoundManager.PlayLightningShock(0.2f) : () => SoundManager.PlayTireScreech(0.2f);
        Action stop = lightning ? () => SoundManager.StopLightningShock(0.2f) : () => SoundManager.StopTireScreech(0.2f);

        start();
        // 18 frames outlast the 12-frame fade, so the second start meets a loop already at its
        // full volume.
        scene.Seconds(0.3f);
        start();
        scene.Seconds(0.3f);
        Assert.Single(scene.LoopVoices());
        Assert.Equal(1, scene.EmittersOut);

        stop();
        scene.Seconds(0.3f);
        // These two starts come with no frame between them, after the stop has faded out; they
        // must still share one voice, or the single stop below would leave one playing.
        start();
        start();
        scene.Seconds(0.3f);
        Assert.Single(scene.LoopVoices());

        stop();
        scene.Seconds(0.4f);
        Assert.Empty(scene.LoopVoices());
        Assert.Equal(0, scene.EmittersOut);
    }

    [Fact]
    public void A_stop_through_an_emitter_the_pool_has_lent_again_leaves_the_new_sound_playing()
    {
        var scene = new SoundSceneFixture();
        SoundManager.PlayTireScreech(0.1f);
        scene.Seconds(0.2f);
        var screechEmitter = scene.Manager.TireScreeching!;
        SoundManager.StopTireScreech(0.1f);
        scene.Seconds(0.3f);

        // The first free emitter is lent first: the explosion takes the screech's old one.
        SoundManager.PlaySound(AudioTypes.Explosion);
        scene.Engine.RunFrames(1);
        // Proves the premise first: the emitter kept from the screech is now playing the
        // explosion's clip.
        Assert.True(screechEmitter.IsPlaying);
        Assert.Same(scene.Manager.Clips[(int)AudioTypes.Explosion], screechEmitter.Clip);

        SoundManager.StopTireScreech(0.1f);
        scene.Seconds(0.3f);
        Assert.True(screechEmitter.IsPlaying, "a stale stop silenced the explosion");
        // Checking the volume as well catches a stale fade that turns the explosion down without
        // stopping it.
        Assert.Equal(1f, screechEmitter.Volume);
    }

    [Fact]
    public void A_thousand_requests_leave_the_pool_at_its_high_water_mark()
    {
        var scene = new SoundSceneFixture();
        int mostOut = 0;
        for (int frame = 0; frame < 100; frame++)
        {
            // Bursts of ten, three in a row before the first has ended: more than the pool starts with.
            for (int i = 0; i < 10; i++) SoundManager.PlaySound(i % 2 == 0 ? AudioTypes.Tick : AudioTypes.MenuScroll);
            // Sampled between the burst and the next frames, so emitters just lent are counted
            // before any can return.
            mostOut = Math.Max(mostOut, scene.EmittersOut);
            scene.Engine.RunFrames(frame % 3 == 2 ? 12 : 1);
        }
        scene.Seconds(0.5f);

        Assert.Equal(1000, scene.Requested().Count);
        Assert.True(mostOut > SoundManagerBuilderEmitters, $"the bursts never outgrew the pool ({mostOut} out at most)");
        // The pool holds as many emitters as were out at the busiest moment: it grew for the
        // overlap of bursts, not for the 1000 requests.
        Assert.Equal(mostOut, scene.EmitterCount);
        Assert.Equal(0, scene.EmittersOut);
    }

    private static int SoundManagerBuilderEmitters => PinDrift.Game.Scenes.UI.SoundManagerBuilder.EMITTERS_AT_START;

    /// <summary>
    /// Zero is off and the other stored numbers tried are on, 7 as much as 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1f)]
    [InlineData(7, 1f)]
    public void The_stored_sound_switch_sets_the_listener_volume_when_the_manager_starts(int stored, float heard)
    {
        string file = Path.Combine(Path.GetTempPath(), $"pindrift-sound-{Guid.NewGuid():N}", "settings.json");
        using (var saved = SettingsStore.Open(file))
        {
            // The scene comes first because the stored setting is written through the runtime it
            // sets up, and so lands in this store.
            _ = new SoundSceneFixture(store: saved);
            StoredSettings.SoundSetting.Value = stored;
            saved.Flush();
        }

        // A restart: a new runtime over the file the last launch saved.
        using var reopened = SettingsStore.Open(file);
        var again = new SoundSceneFixture(store: reopened);
        SoundManager.PlaySound(AudioTypes.Popup);
        again.Engine.RunFrames(1);

        Assert.Equal(heard, again.Engine.Runtime.Audio.ListenerVolume);
        var play = Assert.Single(again.Device.Plays);
        Assert.Equal(heard, play.Volume);
        // A muted sound still takes an emitter and is played at volume 0, so switching sound off
        // doesn't skip the request.
        Assert.Equal(1, again.EmittersOut);
    }

    [Fact]
    public void A_corrupt_switch_reads_as_on()
    {
        var scene = new SoundSceneFixture();
        // Text under a key that is read as a number: the switch falls back to on instead of
        // failing.
        scene.Engine.Runtime.Settings.SetString(StoredKeys.SOUND_SETTING, "loud");
        SoundManager.ApplySoundSetting();
        Assert.Equal(1f, scene.Engine.Runtime.Audio.ListenerVolume);
        StoredSettings.SoundSetting.Value = 0;
        SoundManager.ApplySoundSetting();
        Assert.Equal(0f, scene.Engine.Runtime.Audio.ListenerVolume);
    }

    [Fact]
    public void Flipping_the_settings_switch_sets_the_listener_volume_at_once()
    {
        var scene = new SoundSceneFixture();
        scene.Engine.RunFrames(1);

        // Unlike a write to the stored value, which waits for ApplySoundSetting, this setter takes
        // effect with no further call or frame.
        SoundSettings.IsSoundDisabled = true;
        Assert.Equal(0f, scene.Engine.Runtime.Audio.ListenerVolume);
        SoundSettings.IsSoundDisabled = false;
        Assert.Equal(1f, scene.Engine.Runtime.Audio.ListenerVolume);
    }
}
