using GarnixGames.Cars;
using PinDrift.Engine;

namespace GarnixGames.Session;

/// <summary>One template car per car kind: the factory lends cars of a kind from the pool that template fills.</summary>
public sealed record CarTemplates(CarTypes Type, Prefab Template);
