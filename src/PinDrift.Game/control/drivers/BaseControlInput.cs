namespace PinDrift.Game.Control.Drivers;

/// <summary>
/// Who drives a car. The car calls <see cref="Drive"/> at the start of every frame step and ties
/// itself to its pin while <see cref="IsFlinging"/> is set. Driver assets are shared, so the car
/// factory gives each car its own copy (<see cref="CreateCopy"/>).
/// </summary>
public abstract class BaseControlInput
{
    /// <summary>The driver holds: the car ties to its pin while this is true.</summary>
    public bool IsFlinging;

    public virtual bool IsPlayer => false;

    public abstract void Drive(IDrivenCar car);

    /// <summary>A private copy of this driver with the same settings and state.</summary>
    public BaseControlInput CreateCopy() => (BaseControlInput)MemberwiseClone();
}
