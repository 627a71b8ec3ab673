using PinDrift.Game.Control.Inputs;

namespace PinDrift.Game.Control.Drivers;

/// <summary>The human driver: holds exactly while a finger is on the play area.</summary>
public sealed class PlayerControlInput : BaseControlInput
{
    public override bool IsPlayer => true;

    public override void Drive(IDrivenCar car) => IsFlinging = InputManager.ScreenTouching;
}
