namespace PinDrift.Game.Control.Drivers;

/// <summary>The kinds of driver; the car factory's driver array is indexed by these values.</summary>
public enum DriverTypes
{
    Player = 0,
    IdiotAI = 1,
    NormalAI = 2,
    SmartAI = 3,
}
