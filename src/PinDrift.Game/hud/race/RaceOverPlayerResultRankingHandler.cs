namespace GarnixGames.UI.EndGame;

/// <summary>The player's row of the result list, on a plate of its own so the player finds it at a glance.</summary>
public sealed class RaceOverPlayerResultRankingHandler : RaceResultRankingRow
{
}
