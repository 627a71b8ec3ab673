namespace PinDrift.Game.Economy.Profile;

/// <summary>The balance and best score of a first launch, given to <see cref="PlayerProfile.Open"/>.</summary>
public sealed record ProfileDefaults(double Balance, float Best)
{
    /// <summary>What the game starts a new player with: no gems, no best.</summary>
    public static readonly ProfileDefaults Fresh = new(0, 0f);
}
