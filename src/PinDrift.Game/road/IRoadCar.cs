namespace PinDrift.Game.Road;

/// <summary>A car as the road sees it: the component on a car's object that pieces report when it drives in.</summary>
public interface IRoadCar
{
    /// <summary>True for the player's car.</summary>
    bool IsPlayer { get; }
}
