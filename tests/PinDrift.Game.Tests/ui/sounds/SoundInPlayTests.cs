/*
 * Plays short stretches of the game frame by frame and compares the plays recorded by the audio
 * device with what happened on the road, in the effects or on a button. Most tests build a solo
 * scene, run until a state is reached within a frame limit, then move the finger and look again.
 * One-shot sounds are read through SoundSceneFixture.RequestedIn, while LoopVoices finds the loops
 * still sounding. The device keeps its record until Clear is called, so a later check must either
 * clear it or skip the earlier plays.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Cars;
using PinDrift.Game.Cars.Templates;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Road;
using PinDrift.Game.Scenes.UI;
using PinDrift.Game.Tests.Hud;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.UI.Effects;
using PinDrift.Game.UI.Sounds;

namespace PinDrift.Game.Tests.UI.Sounds;

/// <summary>What the game asks to hear as it is played: through the recording device of the headless platform.</summary>
public sealed class SoundInPlayTests
{
    [Fact]
    public void A_perfect_run_throws_a_rope_for_every_turn_then_levels_up_then_collects_the_gems_of_the_transition()
    {
        var scene = new SoloSceneFixture(seed: 2);
        var manager = SoundManager.Instance!;
        var device = scene.Engine.Platform.Audio;
        var car = scene.Car;
        var timeline = new List<string>();
        // Turns are noted during the frame and sounds only after it, so within one frame a turn
        // comes first in the timeline.
        car.OnTurn += (_, _) => timeline.Add("turn");
        var finger = new PerfectFinger(scene);
        scene.StartRun();

        // Ends at the fourth gem. The crash and frame limits only stop a run that has gone wrong,
        // and the assertions below then fail.
        for (int frame = 0; frame < 9000 && !car.IsDeath && Count(timeline, nameof(AudioTypes.GemCollect)) < 4; frame++)
        {
            int before = device.Plays.Count;
            finger.Decide();
            scene.Frame();
            // The skip relies on RequestedIn leaving looping plays out: with 10 plays before the
            // frame, 3 of them loops, 7 entries are already in the timeline.
            foreach (var kind in SoundSceneFixture.RequestedIn(manager, device).Skip(before - LoopsBefore(device, before))) timeline.Add(kind.ToString());
        }

        Assert.False(car.IsDeath);
        Assert.All(timeline, entry => Assert.Contains(entry, new[] { "turn", nameof(AudioTypes.RopeFling), nameof(AudioTypes.LevelUp), nameof(AudioTypes.GemCollect) }));
        int levelUp = timeline.IndexOf(nameof(AudioTypes.LevelUp));
        // IndexOf gives -1 when there was no level-up and 0 when nothing came before it; both
        // fail.
        Assert.True(levelUp > 0, "no level-up was heard");
        var beforeLevel = timeline.Take(levelUp).ToList();
        Assert.True(Count(beforeLevel, "turn") >= 3);
        // Equal counts make the list even in length, which the check of alternate entries below
        // needs.
        Assert.Equal(Count(beforeLevel, "turn"), Count(beforeLevel, nameof(AudioTypes.RopeFling)));
        // Each rope is thrown before the turn it swings round is judged.
        Assert.Equal(beforeLevel.Where((entry, i) => i % 2 == 0), Enumerable.Repeat(nameof(AudioTypes.RopeFling), beforeLevel.Count / 2));
        Assert.DoesNotContain(nameof(AudioTypes.GemCollect), beforeLevel);
        Assert.Equal(4, Count(timeline, nameof(AudioTypes.GemCollect)));
    }

    [Fact]
    public void A_drift_starts_the_screech_loop_which_fades_in_and_stops_once_the_marks_end()
    {
        var scene = new SoloSceneFixture();
        var device = scene.Engine.Platform.Audio;
        var car = scene.Car;
        var turn = scene.FirstTurn;
        scene.StartRun();
        // Waits for the car to come up to the first turn, so that holding the finger there swings
        // it round the pin.
        Assert.True(scene.RunUntil(() => car.LastPinRoad == turn, 300));

        scene.Finger.PointerDown = true;
        Assert.True(scene.RunUntil(() => car.Trails.Left is not null, 120));
        // Gives the fade-in time to finish before the volume is read.
        scene.Play(15);
        var loops = LoopVoices(device);
        var screech = Assert.Single(loops);
        // The clip is traced through the voice number, since the loop list holds only voices.
        Assert.Contains(device.Plays.Single(play => play.Voice == screech).Clip, SoundManager.Instance!.TireScreechingClips);
        Assert.Equal(1f, device.VolumeOf(screech), 0.01f);

        // Lifting the finger ends the drift; the loop has to go once the marks have ended and a
        // few more frames have passed.
        scene.Finger.PointerDown = false;
        Assert.True(scene.RunUntil(() => car.Trails.Left is null, 120));
        scene.Play(10);
        Assert.Empty(LoopVoices(device));
    }

    [Fact]
    public void A_crash_of_the_players_car_explodes_once_and_leaves_stains_where_it_stopped()
    {
        var scene = new SoloSceneFixture();
        var car = scene.Car;
        scene.StartRun();
        // No finger is held after the start, so the car misses its turn and crashes.
        Assert.True(scene.RunUntil(() => car.IsDeath, 600));
        scene.Frame();

        var manager = SoundManager.Instance!;
        Assert.Equal([AudioTypes.Explosion], SoundSceneFixture.RequestedIn(manager, scene.Engine.Platform.Audio));
        // The pool also keeps stains that are not in use, so only active ones count.
        var stains = scene.Pooler.GetList(nameof(Splatter))!.Where(stain => stain.SceneObject.ActiveSelf).Cast<Splatter>().ToList();
        var system = SplatterSystem.Instance!;
        Assert.Equal(system.NumberOfSplattersPerEmission, stains.Count);
        Assert.All(stains, stain =>
        {
            Assert.True(Vector2.Distance(stain.Transform.Position2, car.Transform.Position2) < 0.01f);
            Assert.InRange(stain.Renderer.Color.A, system.MinAlpha, system.MaxAlpha);
            Assert.InRange(stain.Transform.Rotation, system.MinAngle, system.MaxAngle);
            Assert.Contains(stain.Renderer.Sprite!, system.SplatterSprites);
        });
        // The duration is in seconds and the scene is stepped at 60 frames each, with two to
        // spare: 0.5 s would give 32. Scale is checked only now because the stains are still
        // growing before this.
        scene.Play((int)(system.FadeInDuration * 60f) + 2);
        Assert.All(stains, stain => Assert.InRange(stain.Transform.LocalScale.X, system.MinScale, system.MaxScale));
    }

    [Fact]
    public void The_lightning_rope_hums_while_it_holds_the_pin_and_throws_without_a_pluck()
    {
        var scene = new SoloSceneFixture();
        PlayerProfile.Current.SelectedCarId = 2;
        // Swaps the car for the newly selected one. The car, and the rope taken from it, must be
        // read after this call or they would belong to the old one.
        scene.Parts.Factory.UpdatePlayerCar();
        var car = Assert.IsType<LightningCar>(scene.Car);
        var rope = (RopeLightning)car.Rope;
        var device = scene.Engine.Platform.Audio;
        var hum = SoundManager.Instance!.Clips[(int)AudioTypes.LightningShock];
        var turn = scene.FirstTurn;
        scene.StartRun();
        Assert.True(scene.RunUntil(() => car.LastPinRoad == turn, 300));

        scene.Finger.PointerDown = true;
        Assert.True(scene.RunUntil(() => rope.PinLightning.IsPlaying, 30));
        scene.Play(15);
        // Other loops, such as the tyre screech, may sound at the same time, so the hum is picked
        // out by its clip.
        var voice = Assert.Single(LoopVoices(device), v => device.Plays.Single(play => play.Voice == v).Clip == hum);
        Assert.Equal(1f, device.VolumeOf(voice), 0.01f);
        Assert.DoesNotContain(AudioTypes.RopeFling, SoundSceneFixture.RequestedIn(SoundManager.Instance!, device));

        scene.Finger.PointerDown = false;
        scene.Play(20);
        // Looks for this one voice, so another loop still playing does not matter.
        Assert.DoesNotContain(voice, device.PlayingVoices);
    }

    [Fact]
    public void A_menu_button_sounds_as_a_finger_goes_down_and_lifts_and_stays_silent_when_it_cannot_be_pressed()
    {
        var hud = new HudSceneFixture();
        var button = UiButtons.Plate(hud.Canvas.Transform, "Try", "TRY", new Vector2(0f, -300f), new Vector2(400f, 120f));
        // A frame has to pass before the button's screen rectangle is read and pressed.
        hud.Scene.Frame();
        var device = hud.Scene.Engine.Platform.Audio;
        var manager = SoundManager.Instance!;
        var centre = button.GetComponent<Image>()!.RectTransform.ScreenRect.Center;

        Press(hud, centre);
        Assert.Equal([AudioTypes.MenuButtonDown, AudioTypes.MenuButtonUp], SoundSceneFixture.RequestedIn(manager, device));

        button.GetComponent<ButtonPressSoundHandler>()!.PlayPointerUpSound = false;
        // Drops the plays of the previous press, so the next check sees only the new one.
        device.Clear();
        Press(hud, centre);
        Assert.Equal([AudioTypes.MenuButtonDown], SoundSceneFixture.RequestedIn(manager, device));

        button.Interactable = false;
        device.Clear();
        Press(hud, centre);
        Assert.Empty(device.Plays);
    }

    /// <summary>
    /// Down and up each get a frame of their own; with both set before a single frame, the press
    /// would go unseen.
    /// </summary>
    private static void Press(HudSceneFixture hud, Vector2 point)
    {
        var finger = hud.Scene.Finger;
        finger.PointerPosition = point;
        finger.PointerDown = true;
        hud.Scene.Frame();
        finger.PointerDown = false;
        hud.Scene.Frame();
    }

    /// <summary>
    /// Counts the loops among the first plays only, so it gives the same answer when it is called
    /// after the frame has added more.
    /// </summary>
    private static int LoopsBefore(RecordingAudioDevice device, int count) => device.Plays.Take(count).Count(play => play.Loop);

    /// <summary>
    /// Plays keeps loops that have ended too; intersecting with the playing voices leaves those
    /// still sounding, each once.
    /// </summary>
    private static List<int> LoopVoices(RecordingAudioDevice device) =>
        device.Plays.Where(play => play.Loop).Select(play => play.Voice).Intersect(device.PlayingVoices).ToList();

    private static int Count(IEnumerable<string> timeline, string entry) => timeline.Count(e => e == entry);
}
