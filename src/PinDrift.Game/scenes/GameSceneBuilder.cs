using System.Numerics;
using GarnixGames.CameraScripts;
using GarnixGames.Cars;
using GarnixGames.Control;
using GarnixGames.Data;
using GarnixGames.Road;
using GarnixGames.Scenes;
using GarnixGames.SwivoPointsRewards;
using PinDrift.Engine;

namespace GarnixGames;

/// <summary>
/// The game scene of a solo run: the pool, the road builder, the camera rig, the start line across the
/// end of the piece the car starts on, the session's managers with the player's car, the start overlay,
/// the tutorial's hints, the countdown and pause notice, and the end screen. A launch that plays itself
/// gives the player's car the smart computer driver and starts at once.
/// </summary>
public static class GameSceneBuilder
{
    public const string SCENE_NAME = "GameScene";

    /// <summary>The end of the third piece of a new road, where the start line lies.</summary>
    private static readonly Vector3 StartLinePosition = new(0f, RoadGeometry.FirstPieceY + 3f * RoadGeometry.StraightLength, 0f);

    private static DriverTypes AutoplayKind(AutoplayDriver driver) => driver switch
    {
        AutoplayDriver.Normal => DriverTypes.NormalAI,
        AutoplayDriver.Idiot => DriverTypes.IdiotAI,
        _ => DriverTypes.SmartAI,
    };

    public static void Build(Scene scene)
    {
        var (pooler, creator, rig, parts) = DrivingScene.Build(scene, GameSettingsAsset.Load());
        new SceneObject("SwivoRewardManager", scene).AddComponent<SwivoRewardManager>();
        creator.highScoreLine = HighScoreLineBuilder.Build(scene);
        var startLine = StartLineBuilder.Build(scene, StartLinePosition, 0f, rig.Follow);

        bool autoplay = GameScenes.Launch is { Autoplay: true };
        if (autoplay) parts.Factory.drivers[(int)DriverTypes.Player] = AIControlInput.Autoplay(AutoplayKind(GameScenes.Launch!.Driver));

        var game = parts.Game;
        game.cameraZoom = rig.LevelChanger;
        HudBuilder.Build(scene);
        RaceHudBuilder.Build(scene, pooler);
        StartOverlayBuilder.Build(scene, startLine, startAtOnce: autoplay);
        game.Tutorial = TutorialPanelsBuilder.Build(scene);
        SessionOverlayBuilder.Build(scene, game);
        game.endGamePanel = EndScreenBuilder.Build(scene);
        LevelCompletedScreenBuilder.Build(scene);
        SessionEffectsBuilder.Build(scene);
        PlayerMarkerBuilder.Build(scene);
    }
}
