namespace PinDrift.Game.Ads;

/// <summary>How the house-advert provider behaves, for tests and demos (<c>--ads</c>).</summary>
public enum HouseAdMode
{
    /// <summary>Every load fills; the advert can be closed after its countdown and then rewards.</summary>
    Fill,

    /// <summary>Every load fails with "no fill".</summary>
    NoFill,

    /// <summary>Every load fails as without a network.</summary>
    Offline,

    /// <summary>Every load fails as a load error.</summary>
    FailLoad,

    /// <summary>Loads fill, but showing one fails.</summary>
    FailDisplay,

    /// <summary>Loads fill; the advert closes on its own before its countdown ends, without a reward.</summary>
    CloseEarly,
}

/// <summary>The <c>--ads</c> names of the modes.</summary>
public static class HouseAdModes
{
    public static readonly IReadOnlyDictionary<string, HouseAdMode> ByName = new Dictionary<string, HouseAdMode>(StringComparer.Ordinal)
    {
        ["fill"] = HouseAdMode.Fill,
        ["nofill"] = HouseAdMode.NoFill,
        ["offline"] = HouseAdMode.Offline,
        ["fail-load"] = HouseAdMode.FailLoad,
        ["fail-display"] = HouseAdMode.FailDisplay,
        ["close-early"] = HouseAdMode.CloseEarly,
    };
}
