using PinDrift.Engine;
using PinDrift.Game.Data.Cars;

namespace PinDrift.Game.Session;

/// <summary>One template car per car kind: the factory lends cars of a kind from the pool that template fills.</summary>
public sealed record CarTemplates(CarTypes Type, Prefab Template);
