using System.Text.Json.Serialization;

namespace PinDrift.Game.Economy.Upgrades;

/// <summary>
/// The serializer's code for the "car_upgrade" list, made at build time: the reflection-driven serializer
/// spent about 25 ms on the main thread at its first use, during the first scene's build, making its
/// converters and compiling them as the launch went.
/// </summary>
[JsonSerializable(typeof(List<UpgradeConfig>))]
internal sealed partial class UpgradeConfigJson : JsonSerializerContext;
