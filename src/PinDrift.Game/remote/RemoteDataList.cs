using PinDrift.Game.Data;

namespace PinDrift.Game.Remote;

/// <summary>
/// Every remote key the game reads, with its type and built-in value (data/remote/RemoteDataList.json).
/// The typed values in force live on the entries, so the values loaded once stay for the whole process.
/// </summary>
public sealed class RemoteDataList
{
    public const string FileName = "RemoteDataList.json";

    public List<RemoteConfigData> RemoteConfigDatas { get; } = new();

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "data", "remote", FileName);

    /// <summary>The first entry whose key is exactly <paramref name="key"/>, or none.</summary>
    public RemoteConfigData? ReturnDataByKey(string key)
    {
        foreach (var entry in RemoteConfigDatas)
            if (string.Equals(entry.Key, key, StringComparison.Ordinal)) return entry;
        return null;
    }

    /// <summary>Reads the shipped list; throws <see cref="DataAssetException"/> when it is unusable.</summary>
    public static RemoteDataList Load() => Read(JsonAssetReader.Open(DefaultPath));

    public static RemoteDataList Parse(string json) => Read(JsonAssetReader.Parse(FileName, json));

    private static RemoteDataList Read(JsonAssetReader json)
    {
        var list = new RemoteDataList();
        var entries = json.List("RemoteConfigDatas", entry =>
        {
            var type = EnumField.Read<RemoteType>(entry, "Type");
            var data = new RemoteConfigData(type, NonEmpty(entry, "Key"), entry.String("BaseValue"), ReadCheck(entry, type));
            // A built-in value that does not read as its type would put a wrong value in force without a word.
            if (!data.TrySetFromText(data.BaseValue)) throw entry.Fail("BaseValue", $"\"{data.BaseValue}\" does not read as {type}");
            if (BuiltInTextCheck.Problem(data.Key, type, data.BaseValue) is { } builtInProblem) throw entry.Fail("BaseValue", builtInProblem);
            if (data.Check.Problem(type, data.BaseValue) is { } problem) throw entry.Fail("BaseValue", problem);
            return data;
        });
        for (int i = 0; i < entries.Count; i++)
        {
            if (list.ReturnDataByKey(entries[i].Key) is not null)
                throw json.Fail($"RemoteConfigDatas[{i}].Key", $"\"{entries[i].Key}\" is listed twice");
            list.RemoteConfigDatas.Add(entries[i]);
        }
        foreach (var key in RemoteKeys.All)
            if (list.ReturnDataByKey(key) is null) throw json.Fail("RemoteConfigDatas", $"has no entry for \"{key}\"");
        return list;
    }

    /// <summary>Every numeric key names its range as [lowest, highest]; a text key may name the JSON shape it holds.</summary>
    private static RemoteValueCheck ReadCheck(JsonAssetReader entry, RemoteType type)
    {
        if (type is RemoteType.INT or RemoteType.FLOAT)
        {
            if (!entry.Has("Range")) throw entry.Fail("Range", "is missing: a numeric key needs its [lowest, highest]");
            var range = entry.FloatList("Range");
            if (range.Count != 2 || range[0] > range[1]) throw entry.Fail("Range", "must be [lowest, highest] with lowest at most highest");
            return new RemoteValueCheck(range[0], range[1]);
        }
        if (type != RemoteType.STRING || !entry.Has("Shape")) return RemoteValueCheck.None;
        return new RemoteValueCheck(Shape: EnumField.Read<RemoteShape>(entry, "Shape"));
    }

    private static string NonEmpty(JsonAssetReader entry, string name)
    {
        var text = entry.String(name);
        if (text.Length == 0) throw entry.Fail(name, "must not be empty");
        return text;
    }
}
