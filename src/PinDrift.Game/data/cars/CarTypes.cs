namespace PinDrift.Game.Data.Cars;

/// <summary>The car kinds; each selects the car template (and its extra effects) a car is built from.</summary>
public enum CarTypes
{
    NormalCar = 0,
    LightningCar = 1,
    PinkCar = 2,
    RetroCar = 3,
    RainbowCar = 4,
    NeonCar = 5,
}
