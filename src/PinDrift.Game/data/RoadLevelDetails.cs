using PinDrift.Engine;

namespace PinDrift.Game.Data;

/// <summary>One colour level of the road, in order from level 0.</summary>
/// <param name="BackgroundColor">Camera background while the level lasts.</param>
/// <param name="TextColor">Colour of the turn numbers laid in the level.</param>
/// <param name="SpawnCount">Kept with the level; nothing reads it.</param>
/// <param name="PointToChange">The transition into this level starts once the point count exceeds it.</param>
public readonly record struct RoadLevelDetails(Color BackgroundColor, Color TextColor, int SpawnCount, int PointToChange);
