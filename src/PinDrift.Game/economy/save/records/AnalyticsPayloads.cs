namespace PinDrift.Game.Economy.Save.Records;

// Event payloads handed to the analytics front end; never stored. A run's start and end are values, so raising them makes nothing.

public readonly record struct LevelStartTrackingData(string SessionCount, string GameMode, string TokensAmount);

public readonly record struct LevelFinishTrackingData(string GameMode, string Result, string Progress, string Continue, string LevelCount, string TokensAmount);

public sealed record RateUsAData(string ShowReason, int RateResult);

public sealed record SkinUnlockTrackingData(string SkinName, string SkinUnlockType, string SkinType);

/// <summary>A change of the player's A/B label to report.</summary>
public sealed record ABData(string Action, string CombinedAB)
{
    public const string ActionAdd = "add";
    public const string ActionRemove = "remove";

    public override string ToString() => "Action: " + Action + " CombinedAB: " + CombinedAB;
}
