/*
 * Pins when a CarSetup counts as unlocked for each CarUnlockType, and which settings keys it uses:
 * the car's key followed by Loaded or AccumulatedValue. The setups are handed neither the settings
 * nor the scene, so the tests prepare both around them through the engine fixture and the
 * components they add.
 */
using PinDrift.Engine;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Economy.Cars;

public class CarSetupUnlockTests
{
    /// <summary>
    /// The test framework creates the class anew for each test, so each one gets its own fixture.
    /// </summary>
    private readonly EngineFixture engine = new();

    private SettingsStore Settings => engine.Runtime.Settings;

    private static CarSetup Car(CarUnlockType unlock, int value = 1, string key = "CarTest") =>
        new(1, "Test", key, CarTypes.NormalCar, unlock, value, new CarPalette(Color.Red, Color.White, Color.Blue));

    /// <summary>
    /// Stands in the scene as the source of the claimed count; the car is never given a reference
    /// to it.
    /// </summary>
    private sealed class Calendar : Behaviour, IDailyCarCount
    {
        public int ClaimedCars { get; set; }
    }

    private sealed class Admin : Behaviour, IAdminSwitch
    {
        public bool IsAdmin => true;
    }

    [Theory]
    [InlineData(CarUnlockType.Default)]
    [InlineData(CarUnlockType.Available)]
    public void CarsOwnedFromTheStartAreUnlocked(CarUnlockType unlock) => Assert.True(Car(unlock).IsUnlocked);

    [Fact]
    public void WritingTheFlagOfADefaultCarChangesNothing()
    {
        var car = Car(CarUnlockType.Default);
        car.IsUnlocked = false;
        Assert.True(car.IsUnlocked);
        Assert.False(Settings.HasKey("CarTestLoaded"));
    }

    [Fact]
    public void TheStoredFlagIsReadOnceAndWrittenThrough()
    {
        Settings.SetInt("CarTestLoaded", 1);
        var car = Car(CarUnlockType.WithGarnixes, 300);
        Assert.True(car.IsUnlocked);
        // Changing the store behind the car's back must not lock it again, because the first read
        // is kept.
        Settings.SetInt("CarTestLoaded", 0);
        Assert.True(car.IsUnlocked);

        var other = Car(CarUnlockType.VideoWatch, 3, "CarOther");
        Assert.False(other.IsUnlocked);
        other.IsUnlocked = true;
        Assert.Equal(1, Settings.GetInt("CarOtherLoaded"));
        // A second setup with the same key has nothing remembered, so it can be unlocked only
        // through the stored 1.
        Assert.True(Car(CarUnlockType.VideoWatch, 3, "CarOther").IsUnlocked);
    }

    [Fact]
    public void ADailyRewardCarUnlocksWithTheClaimedCarsAlone()
    {
        var calendar = new SceneObject("Calendar").AddComponent<Calendar>();
        var car = Car(CarUnlockType.DailyReward, 3);
        // The stored flag is set on purpose to show that it is ignored: with 2 of 3 cars claimed
        // the car stays locked.
        Settings.SetInt("CarTestLoaded", 1);

        calendar.ClaimedCars = 2;
        Assert.False(car.IsUnlocked);
        calendar.ClaimedCars = 3;
        Assert.True(car.IsUnlocked);
    }

    [Fact]
    public void TheDeveloperSwitchUnlocksEveryCar()
    {
        var locked = Car(CarUnlockType.WithGarnixes, 500);
        // Read once as locked before the switch appears, so the next check proves that a
        // remembered false does not hide the switch.
        Assert.False(locked.IsUnlocked);
        new SceneObject("Session").AddComponent<Admin>();
        Assert.True(locked.IsUnlocked);
        Assert.True(Car(CarUnlockType.DailyReward, 4).IsUnlocked);
    }

    [Fact]
    public void TheAccumulatedValueIsStoredUnderItsKey()
    {
        Settings.SetInt("CarTestAccumulatedValue", 2);
        var car = Car(CarUnlockType.VideoWatch, 3);
        Assert.Equal(2, car.AccumulatedValue);
        // The increment reads 2 and writes 3 straight to the settings, with no separate save.
        car.AccumulatedValue++;
        Assert.Equal(3, Settings.GetInt("CarTestAccumulatedValue"));
    }
}
