namespace PinDrift.Game.Data.Cars;

/// <summary>
/// The developer switch of the tuning asset, as the session manager holds it. While it is on every car
/// counts as owned. Found in the loaded scenes; with none there the switch reads as off.
/// </summary>
public interface IAdminSwitch
{
    bool IsAdmin { get; }
}
