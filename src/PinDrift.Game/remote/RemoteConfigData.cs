namespace PinDrift.Game.Remote;

/// <summary>The typed value in force for one key; only the slot of the entry's type means anything.</summary>
public sealed class RemoteValuesByType
{
    public float FloatValue;
    public int IntValue;
    public long LongValue;
    public bool BoolValue;
    public string StringValue = "";
}

/// <summary>One remote key: how it is read, its built-in value as text, and the value in force.</summary>
public sealed class RemoteConfigData
{
    public const string NOT_LOADED = "Not Loaded";

    public RemoteConfigData(RemoteType type, string key, string baseValue, RemoteValueCheck? check = null)
    {
        Type = type;
        Key = key;
        BaseValue = baseValue;
        Check = check ?? RemoteValueCheck.None;
    }

    public RemoteType Type { get; }
    public string Key { get; }

    /// <summary>The built-in value: an integer, a decimal number, "True"/"False", or any text (JSON included).</summary>
    public string BaseValue { get; }

    /// <summary>The sensible values of the key; a delivered value outside them is refused.</summary>
    public RemoteValueCheck Check { get; }

    public RemoteValuesByType RemoteValuesByType { get; } = new();

    /// <summary>Text of the last value the service delivered.</summary>
    public string NewLoadedValue { get; set; } = NOT_LOADED;

    /// <summary>Puts a delivered value in force when it is sensible for the key; else the reason, changing nothing.</summary>
    public string? TryTakeDelivered(string text)
    {
        if (Check.Problem(Type, text) is { } problem) return problem;
        TrySetFromText(text);
        NewLoadedValue = text;
        return null;
    }

    /// <summary>Puts the built-in value in force; false, changing nothing, when it does not read as the entry's type.</summary>
    public bool TrySetFromText(string text)
    {
        var slot = RemoteValuesByType;
        switch (Type)
        {
            case RemoteType.INT when int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int whole):
                slot.IntValue = whole;
                return true;
            case RemoteType.FLOAT when float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float number) && float.IsFinite(number):
                slot.FloatValue = number;
                return true;
            case RemoteType.BOOL when bool.TryParse(text, out bool flag):
                slot.BoolValue = flag;
                return true;
            case RemoteType.STRING:
                slot.StringValue = text;
                return true;
            default:
                return false;
        }
    }
}
