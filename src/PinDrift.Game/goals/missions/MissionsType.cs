namespace PinDrift.Game.Goals.Missions;

/// <summary>The play events missions listen to; the mission table names them by these numbers.</summary>
public enum MissionsType
{
    Score = 0,
    TotalPerfects = 1,
    MaxConsecPerfectCount = 2,
    ConsecInitialPerfects = 3,
    TimesEnteredFever = 4,
    Crashes = 5,
    GemsCollected = 6,
    ReachScoreWOPerfects = 7,
    MultiplayerCompleteRace = 8,
    LevelUp = 9,
}
