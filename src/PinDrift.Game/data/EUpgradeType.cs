namespace PinDrift.Game.Data;

/// <summary>The car upgrades; stored by number in the save record, so the numbers are fixed.</summary>
public enum EUpgradeType
{
    Stabilization = 0,
    CameraView = 1,
    SecondChance = 2,
    Health = 3,
    Income = 4,
    Undefined = 5,
}
