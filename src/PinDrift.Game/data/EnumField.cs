
namespace PinDrift.Game.Data;

/// <summary>Reads an enumeration field of a data asset written as exactly one of its member names.</summary>
internal static class EnumField
{
    public static T Read<T>(JsonAssetReader json, string name) where T : struct, Enum
    {
        string text = json.String(name);
        // Only a whole member name: the parser would also take numbers and comma-joined lists.
        if (Array.IndexOf(Enum.GetNames<T>(), text) >= 0) return Enum.Parse<T>(text);
        throw json.Fail(name, $"must be one of {string.Join(", ", Enum.GetNames<T>())}, not \"{text}\"");
    }
}
