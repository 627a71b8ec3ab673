namespace PinDrift.Game.Cars;

/// <summary>The cars a race puts on the road at once, which is what their pooled marks and ties are sized for.</summary>
public static class RaceField
{
    /// <summary>The player's car and seven opponents, one on each start slot.</summary>
    public const int Cars = 8;
}
