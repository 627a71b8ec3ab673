namespace PinDrift.Game.Cars;

/// <summary>
/// A car's progress in a race, replaced at every trigger it touches: the serial number of the piece,
/// how far into it (entered, or past its turn number) and when, in milliseconds of engine time.
/// </summary>
public readonly record struct RacingStatDetails(int RoadIndex, int RoadTriggerCount, float EnterTime)
{
    public const int PieceEntered = 1;
    public const int PointCrossed = 2;
}
