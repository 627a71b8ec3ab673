/*
 * Plays whole solo runs through the booted game: the starting tap, crashes, revives, the end
 * screen, restarts and a second launch over the same settings file. Each test boots its own game,
 * and time moves only when frames are stepped, so a tap, countdown or scene load shows its effect
 * only after enough of them. Order matters: a run is started before turns are played, and the
 * retry must be on offer before Space is pressed. A restart replaces the game scene and its
 * GameManager, so anything needed from the old scene is captured beforehand.
 */
using PinDrift.Game.Cars;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Road;
using PinDrift.Game.Scenes;
using PinDrift.Game.Session;
using PinDrift.Game.Session.Loading;

namespace PinDrift.Game.Tests.Session;

/// <summary>The whole loop of solo runs through the booted game: start, crash, revive, end, restart, and again.</summary>
public sealed class SoloLoopTests : BootedGameTests
{
    /// <summary>The frames of the beat between a crash and the end screen.</summary>
    private static readonly int BeatFrames = (int)MathF.Ceiling(PinDrift.Game.Hud.EndGame.EndGameScript.CrashBeatSeconds * 60f);

    [Fact]
    public void The_boot_loads_the_permanent_scene_and_one_game_scene_whose_overlay_waits_for_a_tap()
    {
        var game = new BootedGame(SettingsFile);

        Assert.Contains(game.Runtime.Scenes.LoadedScenes, scene => scene.Name == PermanentSceneBuilder.SCENE_NAME);
        Assert.Equal(1, game.GameScenesLoaded);
        Assert.NotNull(CarLoadingManager.Instance);
        Assert.True(PlayerProfile.Current.IsOpen);
        // A second without input shows that time alone doesn't start the run.
        game.Frames(60);
        Assert.False(game.Game.IsStarted);

        // The second tap must not count as another run: TotalSoloSessions is still 1 below.
        game.Tap();
        game.Tap();
        game.Frames(40);
        Assert.True(game.Game.IsStarted);
        Assert.True(PinDrift.Game.Economy.Save.GameData.Instance.data.LevelStarted);
        Assert.Equal(1, PinDrift.Game.Economy.Save.GameData.Instance.data.TotalSoloSessions);
    }

    [Fact]
    public void Two_hearts_revive_the_car_on_the_next_straight_the_second_crash_ends_the_run_and_a_tap_restarts_it()
    {
        var game = new BootedGame(SettingsFile);
        game.Tap();
        game.Frames(40);
        // A crash costs 100, so 200 is two hearts: 100 left after the first wall, 0 and the end of
        // the run after the second.
        game.Car.Health!.SetBaseHealth(200);
        Assert.True(game.PlayTurns(3));
        Assert.True(game.RunIntoWall());
        var car = game.Car;
        var crashedOn = car.LastEnteredRoad!;
        Assert.Equal(100, car.Health!.CurrentHp);

        // Counted from the crash, the car has been moved by frame 62, is still held at frame 232
        // (62 + 170) and is free by frame 247 (+ 15). Until then it counts as dead and must not
        // leave the spot it was put on.
        game.Frames(62);
        var revivedOn = car.LastEnteredRoad!;
        Assert.Equal(RoadTypes.Straight, revivedOn.GetRoadType());
        // The revive may use the piece of the crash or a later one, but never sends the car back
        // down the road.
        Assert.True(revivedOn.RoadCount >= crashedOn.RoadCount);
        Assert.Equal(revivedOn.Transform.Position2, car.Transform.Position2);
        Assert.True(car.IsDeath);
        Assert.True(game.Game.ResumeCountdownText!.SceneObject.ActiveSelf);

        game.Frames(170);
        Assert.True(car.IsDeath);
        Assert.Equal(revivedOn.Transform.Position2, car.Transform.Position2);
        game.Frames(15);
        Assert.False(car.IsDeath);
        Assert.False(game.Game.ResumeCountdownText.SceneObject.ActiveSelf);

        Assert.True(game.PlayTurns(2));
        // Taken before the second crash, which adds no points, so the end screen and the stored
        // high score must both match it. It is the first finished run, so it is also the best.
        int score = game.Game.Score;
        Assert.True(score > 0);
        Assert.True(game.RunIntoWall());
        Assert.True(game.Game.IsFinished);
        Assert.Equal(0, car.Health.CurrentHp);
        Assert.True(game.FramesUntil(() => game.EndScreen.IsShown, BeatFrames + 30));
        Assert.Equal(score.ToString(), game.EndScreen.CurrentScoreText!.Content);
        Assert.Equal(score.ToString(), game.EndScreen.BestScoreText!.Content);
        Assert.Equal(score, game.HighScore);
        Assert.False(PinDrift.Game.Economy.Save.GameData.Instance.data.LevelStarted);

        // The screen is shown before it accepts a retry, so the test waits for the offer before
        // pressing Space.
        Assert.True(game.FramesUntil(() => game.EndScreen.IsRetryOffered));
        game.PressSpace();
        game.Frames(62);
        Assert.Equal(1, game.GameScenesLoaded);
        // Read through Instance because the restart has put a new manager in place, which must
        // start with clean flags and a score of 0.
        Assert.False(GameManager.Instance!.IsStarted);
        Assert.False(GameManager.Instance.IsFinished);
        Assert.Equal(0, GameManager.Instance.Score);
    }

    [Fact]
    public void Restarting_again_and_again_leaves_one_game_scene_and_no_objects_behind()
    {
        var game = new BootedGame(SettingsFile);
        game.Frames(30);
        // The baseline is taken once, after 30 frames, and every restart is compared with it. Even
        // one object left behind by a single restart fails the test.
        int objects = game.ObjectCount;
        var firstScene = game.Game.SceneObject.Scene;

        for (int run = 0; run < 3; run++)
        {
            game.Tap();
            game.Frames(40);
            Assert.True(game.RunIntoWall());
            Assert.True(game.FramesUntil(() => game.EndScreen.IsRetryOffered));
            // Must be captured before Space: afterwards game.Game belongs to the new scene and the
            // old one couldn't be checked.
            var scene = game.Game.SceneObject.Scene;
            game.PressSpace();
            game.Frames(90);
            // The third restart of the first launch offers the daily calendar; closed, it leaves nothing behind.
            if (PinDrift.Game.UI.Popups.PopupManager.Instance!.TopPopup is PinDrift.Game.UI.Goals.DailyRewardsPopup calendar) calendar.Close(0f);
            game.Frames(2);

            Assert.False(scene!.IsLoaded);
            // An unloaded scene can still list its root objects, so each of them has to be marked
            // destroyed.
            Assert.DoesNotContain(scene.RootObjects, root => !root.IsDestroyed);
            Assert.Equal(1, game.GameScenesLoaded);
            Assert.NotSame(scene, game.Game.SceneObject.Scene);
            Assert.Equal(objects, game.ObjectCount);
        }
        Assert.NotSame(firstScene, game.Game.SceneObject.Scene);
        Assert.Equal(3, PlayerProfile.Current.GameCount);
    }

    [Fact]
    public void The_best_score_survives_a_fresh_runtime_over_the_same_settings_file()
    {
        var first = new BootedGame(SettingsFile);
        first.Tap();
        first.Frames(40);
        Assert.True(first.PlayTurns(4));
        Assert.True(first.RunIntoWall());
        float best = first.HighScore;
        Assert.True(best >= 4);
        // Closes the first settings before the second boot opens the same file, so the two never
        // hold it together.
        first.Settings.Dispose();

        var second = new BootedGame(SettingsFile);

        Assert.Equal(best, second.HighScore);
        // Still 1: booting again neither loses the recorded session nor counts a new one before a
        // tap.
        Assert.Equal(1, PinDrift.Game.Economy.Save.GameData.Instance.data.TotalSoloSessions);
        Assert.False(PinDrift.Game.Economy.Save.GameData.Instance.data.LevelStarted);
    }

    /// <summary>
    /// Accepts at once, inside BeginOffer, so the caller gets its answer before that call returns.
    /// A MinimumScore of 0 lets even a run that crashed before its first turn receive the offer.
    /// </summary>
    private sealed class AcceptingOffer : IContinueOffer
    {
        public int Offers;

        public int MinimumScore => 0;

        public void BeginOffer(Action<bool> decided)
        {
            Offers++;
            decided(true);
        }
    }

    [Fact]
    public void An_accepted_continue_offer_revives_the_car_with_one_heart_and_a_run_gets_one_offer()
    {
        var game = new BootedGame(SettingsFile);
        var offer = new AcceptingOffer();
        game.Game.ContinuePanel = offer;
        game.Tap();
        game.Frames(40);
        Assert.True(game.RunIntoWall());
        // The offer comes only after the crash beat, so the test steps past it with 20 frames to
        // spare.
        game.Frames(BeatFrames + 20);

        Assert.Equal(1, offer.Offers);
        Assert.Equal(100, game.Car.Health!.CurrentHp);
        Assert.False(game.EndScreen.IsShown);
        // Three seconds of resume countdown at 60 frames a second, plus five frames of margin.
        game.Frames(3 * 60 + 5);
        Assert.False(game.Car.IsDeath);
        // The result of the first end is kept although its screen is hidden, which gives the
        // second end a score to be compared with.
        int firstScore = game.EndScreen.Result!.Score;

        // The second end of the same run: its screen, hidden by the continue, shows the new score.
        Assert.True(game.PlayTurns(2));
        Assert.True(game.RunIntoWall());
        int score = game.Game.Score;
        Assert.True(score > firstScore);
        game.Frames(BeatFrames + 20);
        // The panel would accept again, so a count of 1 shows that the run itself limits the
        // offers.
        Assert.Equal(1, offer.Offers);
        Assert.True(game.EndScreen.IsShown);
        Assert.Equal(score, game.EndScreen.Result!.Score);
        Assert.False(game.EndScreen.Result.WithContinue);
        Assert.Equal(score.ToString(), game.EndScreen.CurrentScoreText!.Content);
    }

    [Fact]
    public void Losing_focus_saves_the_record_once_a_frame()
    {
        var game = new BootedGame(SettingsFile);
        // Changed only in memory. The value can reach the settings string only if the frame played
        // without focus saves the record.
        PinDrift.Game.Economy.Save.GameData.Instance.data.ReviveTokens = 3;
        game.Platform.HasFocus = false;
        game.Frames(1);

        var stored = game.Settings.GetString(PinDrift.Game.Economy.Save.Stored.StoredKeys.SAVE_RECORD, "");
        Assert.Contains("\"ReviveTokens\":3", stored);
    }
}
