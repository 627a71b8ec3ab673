using PinDrift.Engine;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Economy.Upgrades;
using PinDrift.Game.Foundation;
using PinDrift.Game.Session;

namespace PinDrift.Game.UI.Upgrades;

/// <summary>
/// Puts a bought level to work at once: the player's car re-reads its stats and health, and the camera
/// takes the new distance; the same when the remote values change the upgrades.
/// </summary>
public sealed class UpgradedCarRefresh : GameBehaviour
{
    private Action? refresh;

    protected override void OnEnable()
    {
        UpgradeManager.Upgraded += refresh ??= Refresh;
        UpgradeManager.UpgradeConfigured += refresh;
    }

    protected override void OnDisable()
    {
        UpgradeManager.Upgraded -= refresh;
        UpgradeManager.UpgradeConfigured -= refresh;
    }

    public static void Refresh()
    {
        // The stats carry the health base, so a car already under way keeps its hearts.
        if (CarFactory.Instance?.PlayerCar is { } car && GameManager.Instance is not { IsStarted: true }) car.SetCarStats();
        ObjectFinder.FindFirstObjectOfType<CameraDistanceController>()?.SetCameraSize();
    }
}
