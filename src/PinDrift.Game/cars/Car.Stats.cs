using PinDrift.Game.Data.Cars;

namespace PinDrift.Game.Cars;

/// <summary>The driving stats: every kind drives alike, so they come from the shared table by the car's role.</summary>
public partial class Car
{
    /// <summary>
    /// Copies the stats of the car's role (solo, the player in a race, or a computer car) from the
    /// table, its health base included, so that a health upgrade reaches the hearts; with no entry for
    /// the role the car keeps what it has. Run when the car is lent out, when
    /// it gets its driver, and after every upgrade.
    /// </summary>
    public void SetCarStats()
    {
        var stats = CarStatsList?.GetFor(CarStatsList.RoleOf(IsRace, IsPlayer));
        if (stats is null) return;
        TurnValueCurrentRoad = stats.TurnValueCurrentRoad;
        StabilizationAfterRopeValue = stats.StabilizationAfterRopeValue;
        TurnValueRope = stats.TurnValueRope;
        DefaultVelocity = stats.Velocity;
        ReviveChance = stats.ReviveChance;
        Health?.SetBaseHealth((int)stats.Health);
    }
}
