using PinDrift.Game.Control.Drivers;

namespace PinDrift.Game.Control.AI;

/// <summary>The three computer driver assets. They are shared templates: a car drives a copy.</summary>
public sealed record DriverSet(AIControlInput Idiot, AIControlInput Normal, AIControlInput Smart)
{
    /// <summary>The template of a computer driver kind.</summary>
    public AIControlInput For(DriverTypes type) => type switch
    {
        DriverTypes.IdiotAI => Idiot,
        DriverTypes.NormalAI => Normal,
        DriverTypes.SmartAI => Smart,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "The player's driver is no computer driver."),
    };

    /// <summary>The car factory's driver templates, indexed by <see cref="DriverTypes"/>, with <paramref name="player"/> in the player's slot.</summary>
    public BaseControlInput[] DriverArray(BaseControlInput player) => [player, Idiot, Normal, Smart];
}
