using PinDrift.Game.Control.Drivers;

namespace PinDrift.Game.Cars;

/// <summary>
/// Drives the player's car through every turn perfectly, for runs that play themselves: autoplay,
/// benchmarks and screenshots. It counts as the player, so its car scores, lights its pins and
/// reaches fever.
/// </summary>
public sealed class PerfectDriver : BaseControlInput
{
    private PerfectTiming? timing;
    private Car? driven;

    public override bool IsPlayer => true;

    public override void Drive(IDrivenCar car)
    {
        if (car is not Car current) return;
        // Copies of a driver share its fields; each car starts its own record of the pins it has played.
        if (driven != current || timing is null)
        {
            driven = current;
            timing = new PerfectTiming();
        }
        IsFlinging = timing.ShouldHold(current);
    }
}
