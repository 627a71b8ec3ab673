namespace PinDrift.Game.Data.Cars;

/// <summary>The driving role a car stats entry is for.</summary>
public enum EStatsType
{
    /// <summary>Every car of a solo run; the entry the upgrades rewrite.</summary>
    ESolo = 0,

    /// <summary>The player's car in a race.</summary>
    EMultiplayer = 1,

    /// <summary>The computer cars of a race.</summary>
    EBot = 2,
}
