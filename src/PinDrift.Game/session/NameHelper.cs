using System.Text;
using PinDrift.Engine;
using PinDrift.Game.Data;

namespace PinDrift.Game.Session;

/// <summary>
/// The made-up nicknames of the computer drivers: given names from data/names/Nicknames.json, each
/// handed out with its letters now and then put in another case, as players type their names.
/// </summary>
public static class NameHelper
{
    public const string FileName = "Nicknames.json";

    private const int DistinctTrials = 50;

    private static readonly Lazy<string[]> allNames = new(() => Read(JsonAssetReader.Open(DefaultPath)));

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "data", "names", FileName);

    /// <summary>The shipped names, read on first use.</summary>
    public static IReadOnlyList<string> AllNames => allNames.Value;

    /// <summary>A random name not in <paramref name="except"/> (after 50 failed draws the last one), in a random case.</summary>
    public static string GetNameExcept(ICollection<string> except)
    {
        string[] names = allNames.Value;
        string draw = names[0];
        for (int i = 0; i < DistinctTrials; i++)
        {
            draw = RandomizeCases(names[Rng.Range(0, names.Length)]);
            if (!except.Contains(draw)) break;
        }
        return draw;
    }

    /// <summary>Half the names stay as they are; the rest go upper case, lower case or alternate.</summary>
    public static string RandomizeCases(string name)
    {
        float r = Rng.Value;
        if (r > 0.9f) return AlternateCases(name);
        if (r > 0.7f) return name.ToLowerInvariant();
        if (r > 0.5f) return name.ToUpperInvariant();
        return name;
    }

    /// <summary>Even positions lower case, odd ones upper case: Olive becomes oLiVe.</summary>
    public static string AlternateCases(string name)
    {
        var text = new StringBuilder(name.Length);
        for (int i = 0; i < name.Length; i++) text.Append(i % 2 == 0 ? char.ToLowerInvariant(name[i]) : char.ToUpperInvariant(name[i]));
        return text.ToString();
    }

    /// <summary>The names of a nickname asset; throws <see cref="DataAssetException"/> when it is unusable.</summary>
    public static string[] Load(string json) => Read(JsonAssetReader.Parse(FileName, json));

    private static string[] Read(JsonAssetReader json)
    {
        var names = json.StringList("Names");
        if (names.Count == 0) throw json.Fail("Names", "must hold at least one name");
        return [.. names];
    }
}
