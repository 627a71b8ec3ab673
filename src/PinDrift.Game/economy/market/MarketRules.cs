using PinDrift.Engine;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Economy.Profile;

namespace PinDrift.Game.Economy.Market;

/// <summary>What the market decides about the roster, apart from how it is drawn: which cars the random unlock may pick, advert progress, which car is selected and where the strip scrolls.</summary>
public static class MarketRules
{
    /// <summary>How many cards the strip shows side by side.</summary>
    public const int VISIBLE_CARDS = 4;

    /// <summary>The text of counts on the cards: adverts still to watch, a price.</summary>
    public const string COUNT_FORMAT = "x {0}";

    private static bool unknownSelectionLogged;

    /// <summary>A gem-priced car not owned yet.</summary>
    public static bool IsEligibleForRandom(CarSetup car) => car.UnlockType == CarUnlockType.WithGarnixes && !car.IsUnlocked;

    /// <summary>Adverts watched toward the car, the stored count kept inside 0..the count needed.</summary>
    public static int AdvertsWatched(CarSetup car) => Math.Clamp(car.AccumulatedValue, 0, Math.Max(0, car.ValueToUnlock));

    public static int AdvertsToWatch(CarSetup car) => Math.Max(0, car.ValueToUnlock - AdvertsWatched(car));

    /// <summary>A daily-reward car the next claim of the calendar gives.</summary>
    public static bool IsNextDailyCar(CarSetup car, int claimedCars) => car.ValueToUnlock - claimedCars <= 1;

    /// <summary>
    /// The strip's scroll position (0 left end, 1 right end) that brings card <paramref name="index"/> of
    /// <paramref name="count"/> into view; a strip that fits the view, or an index of no card, stays at the left end.
    /// </summary>
    public static float ScrollTarget(int index, int count)
    {
        if (count <= VISIBLE_CARDS || index < 0) return 0f;
        return Math.Clamp((index - 1.5f) / (count - VISIBLE_CARDS), 0f, 1f);
    }

    /// <summary>
    /// The selected car of the roster. A stored id that no car has selects the first car owned from the
    /// start, stores its id and says so once in the log.
    /// </summary>
    public static CarSetup? SelectedCar(IReadOnlyList<CarSetup> roster)
    {
        var profile = PlayerProfile.Current;
        int id = profile.SelectedCarId;
        foreach (var car in roster)
            if (car.Id == id) return car;
        var fallback = roster.FirstOrDefault(car => car.UnlockType == CarUnlockType.Default) ?? roster.FirstOrDefault();
        if (fallback is null) return null;
        if (!unknownSelectionLogged)
        {
            unknownSelectionLogged = true;
            Log.Warning($"[Market] The stored selected car {id} is not in the roster; selecting {fallback}.");
        }
        profile.SelectedCarId = fallback.Id;
        return fallback;
    }
}
