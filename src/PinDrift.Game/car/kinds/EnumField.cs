using GarnixGames.Data;

namespace GarnixGames.Cars;

/// <summary>Reads an enumeration field of a data asset written by its member's name.</summary>
internal static class EnumField
{
    public static T Read<T>(JsonAssetReader json, string name) where T : struct, Enum
    {
        string text = json.String(name);
        if (Enum.TryParse(text, ignoreCase: false, out T value) && Enum.IsDefined(value) && !char.IsDigit(text[0]) && text[0] != '-')
            return value;
        throw json.Fail(name, $"must be one of {string.Join(", ", Enum.GetNames<T>())}, not \"{text}\"");
    }
}
