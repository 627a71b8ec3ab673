namespace PinDrift.Game.Session;

/// <summary>
/// What the player's car did since the launch: swings, perfect ones, crashes, and how the last race
/// ended. The headless executable prints it at its end; it outlives the game scenes of the launch.
/// </summary>
public static class RunTally
{
    public static int Turns { get; private set; }

    public static int Perfects { get; private set; }

    public static int Crashes { get; private set; }

    /// <summary>The player's 1-based place when the last race ended; null before any race has ended.</summary>
    public static int? Place { get; private set; }

    /// <summary>The last race ended with the player's car past the finish.</summary>
    public static bool RaceCompleted { get; private set; }

    public static void Reset()
    {
        Turns = 0;
        Perfects = 0;
        Crashes = 0;
        Place = null;
        RaceCompleted = false;
    }

    public static void CountTurn(bool isPerfect)
    {
        Turns++;
        if (isPerfect) Perfects++;
    }

    public static void CountCrash() => Crashes++;

    public static void RaceEnded(int place, bool completed)
    {
        Place = place;
        RaceCompleted = completed;
    }
}
