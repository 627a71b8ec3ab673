using PinDrift.Engine;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Data;

namespace PinDrift.Game.Economy.Cars;

/// <summary>
/// One car of the roster: what it is called and how it looks, which template drives it and how it is
/// won. The roster asset is read once; the unlock state and the progress toward it live in the
/// player's profile under keys built from <see cref="Key"/>, each read once and then kept.
/// </summary>
public sealed partial class CarSetup
{
    public CarSetup(int id, string name, string key, CarTypes type, CarUnlockType unlockType, int valueToUnlock, CarPalette palette)
    {
        Id = id;
        Name = name;
        Key = key;
        Type = type;
        UnlockType = unlockType;
        ValueToUnlock = valueToUnlock;
        Palette = palette;
    }

    /// <summary>The id stored as the selected car.</summary>
    public int Id { get; }

    /// <summary>The name shown on the market card.</summary>
    public string Name { get; }

    /// <summary>The stem of this car's stored-settings keys.</summary>
    public string Key { get; }

    /// <summary>The template the car is built from.</summary>
    public CarTypes Type { get; }

    public CarUnlockType UnlockType { get; }

    /// <summary>The price in gems, the number of adverts, or the number of daily-reward cars, by <see cref="UnlockType"/>.</summary>
    public int ValueToUnlock { get; }

    /// <summary>The colours its art is painted in.</summary>
    public CarPalette Palette { get; }

    public override string ToString() => $"{Name} ({Type}, id {Id})";
}
