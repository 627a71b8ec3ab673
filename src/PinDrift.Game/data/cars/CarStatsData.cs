namespace PinDrift.Game.Data.Cars;

/// <summary>
/// The driving stats of one role. Shared by every car of that role; only the solo entry changes at
/// run time, rewritten by the upgrades, so its fields are settable. The initial values are those of a
/// fresh entry.
/// </summary>
public sealed class CarStatsData
{
    public EStatsType StatsType { get; set; }

    /// <summary>How fast the velocity turns to the road direction during a level transition.</summary>
    public float TurnValueCurrentRoad { get; set; } = 3f;

    /// <summary>How fast the velocity turns back to the car's forward when not swinging.</summary>
    public float StabilizationAfterRopeValue { get; set; } = 3f;

    /// <summary>How fast the velocity turns to the swing direction.</summary>
    public float TurnValueRope { get; set; } = 3f;

    /// <summary>Base speed in units per second.</summary>
    public float Velocity { get; set; } = 5f;

    /// <summary>The camera's zoom for the mode.</summary>
    public float CameraDistance { get; set; } = 8f;

    /// <summary>Percent chance that a crash is forgiven.</summary>
    public float ReviveChance { get; set; }

    /// <summary>Starting health points; the car takes the whole part.</summary>
    public float Health { get; set; } = 100f;

    /// <summary>The run's income factor.</summary>
    public float Income { get; set; } = 1f;
}
