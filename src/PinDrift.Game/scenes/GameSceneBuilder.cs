using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Control.AI;
using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Road;
using PinDrift.Game.Scenes.Cars;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.Scenes.Road;
using PinDrift.Game.Scenes.UI;
using PinDrift.Game.Session;

namespace PinDrift.Game.Scenes;

/// <summary>
/// The game scene of a solo run: the pool, the road builder, the camera rig, the start line across the
/// end of the piece the car starts on, the session's managers with the player's car, the start overlay,
/// the main menu with its settings strip and the upgrade panel, the popups with the pause button, the tutorial's hints, the
/// countdown, and the end screen with its continue offer. A launch that plays itself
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
        new SceneObject("SwivoRewardManager", scene).AddComponent<PointsRewardManager>();
        creator.HighScoreLine = HighScoreLineBuilder.Build(scene);
        var startLine = StartLineBuilder.Build(scene, StartLinePosition, 0f, rig.Follow);

        bool autoplay = GameScenes.Launch is { Autoplay: true };
        if (autoplay) parts.Factory.Drivers[(int)DriverTypes.Player] = AIControlInput.Autoplay(AutoplayKind(GameScenes.Launch!.Driver));

        var game = parts.Game;
        game.CameraZoom = rig.LevelChanger;
        HudBuilder.Build(scene);
        RaceHudBuilder.Build(scene, pooler);
        StartOverlayBuilder.Build(scene, startLine, startAtOnce: autoplay);
        PopupBuilder.Build(scene);
        ReviveTokensPopupBuilder.OpenFrom(MenuBuilder.Build(scene));
        UpgradePanelBuilder.Build(scene);
        PauseButtonBuilder.Build(scene);
        FocusRingBuilder.Build(scene);
        game.Tutorial = TutorialPanelsBuilder.Build(scene);
        SessionOverlayBuilder.Build(scene, game);
        game.EndScreen = EndScreenBuilder.Build(scene);
        game.ContinuePanel = ContinuePanelBuilder.Build(scene);
        LevelCompletedScreenBuilder.Build(scene);
        SessionEffectsBuilder.Build(scene);
        PlayerMarkerBuilder.Build(scene);
    }
}
