using PinDrift.Engine;

namespace PinDrift.Game.Road;

/// <summary>
/// The turn-number trigger (tagged "IndexPoint") across a turn. A car crossing it takes the number;
/// on a back turn it also moves the car between the "Car" and "OverCar" layers.
/// </summary>
public sealed class PointCollider : Component
{
    public PointIndexText PointIndex { get; set; } = null!;

    /// <summary>Crossing it moves the car to the other level of road.</summary>
    public bool IsSortChanger { get; set; }
}
