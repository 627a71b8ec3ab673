using PinDrift.Engine;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Cars;
using PinDrift.Game.Scenes;
using PinDrift.Game.Session;

namespace PinDrift.Game.Tests.Session;

/// <summary>
/// The golden record: whole seeded launches played by a computer driver, the game booted as the
/// executable boots it, hashed every frame over every car's pose, life and place, the score and the
/// balance. A change to how the game plays shows here first; one made on purpose updates the
/// recorded hash and says why in its commit.
/// </summary>
public sealed class GoldenRunTests : BootedGameTests
{
    private const int KeyEvery = 60;

    [Theory]
    [InlineData(GameLaunchMode.Solo, AutoplayDriver.Smart, 11, 3000, "8ba120c3c349e3ba")]
    [InlineData(GameLaunchMode.Solo, AutoplayDriver.Idiot, 12, 3000, "dd83f8bc6572b723")]
    [InlineData(GameLaunchMode.Race, AutoplayDriver.Smart, 13, 4000, "ee28cd9665f6f561")]
    public void A_seeded_launch_plays_the_recorded_run(GameLaunchMode mode, AutoplayDriver driver, int seed, int frames, string recorded)
    {
        var settings = SettingsStore.Open(SettingsFile);
        var runtime = EngineRuntime.MakeCurrent(new EngineRuntime(seed) { Settings = settings });
        settings.SetInt("TutorialShown", 1);
        RunTally.Reset();
        var platform = new HeadlessPlatform();
        var host = new GameHost(runtime, platform);
        GameScenes.Boot(runtime, new GameLaunchOptions(seed, mode, true, Path.GetDirectoryName(SettingsFile)!, driver));

        var hash = new FrameHash();
        for (int frame = 0; frame < frames; frame++)
        {
            // Once a second the key that presses a screen's main button, so each run's end is paid and the next begins.
            if (frame % KeyEvery == 0) platform.Input.Keys.Add(Key.Enter);
            else platform.Input.Keys.Remove(Key.Enter);
            host.RunFrame();
            HashFrame(hash);
        }
        settings.Dispose();

        Assert.Equal(recorded, hash.ToString());
    }

    private static void HashFrame(FrameHash hash)
    {
        hash.Add(GameManager.Instance?.Score ?? -1);
        hash.Add(PlayerProfile.Current.IsOpen ? PlayerProfile.Current.Balance : -1);
        if (CarFactory.Instance is not { } factory) return;
        hash.Add(factory.CarList.Count);
        foreach (var car in factory.CarList)
        {
            var pose = car.Transform;
            hash.Add(pose.Position.X);
            hash.Add(pose.Position.Y);
            hash.Add(pose.Rotation);
            hash.Add(car.IsDeath ? 1 : 0);
            hash.Add(car.CurrentRank);
        }
    }

    /// <summary>FNV-1a over the bits of every value added, so that the least change of a float shows.</summary>
    private sealed class FrameHash
    {
        private ulong value = 14695981039346656037UL;

        public void Add(int number) => Mix((uint)number);

        public void Add(float number) => Mix((uint)BitConverter.SingleToInt32Bits(number));

        public void Add(double number)
        {
            ulong bits = (ulong)BitConverter.DoubleToInt64Bits(number);
            Mix((uint)bits);
            Mix((uint)(bits >> 32));
        }

        private void Mix(uint word)
        {
            for (int i = 0; i < 4; i++)
            {
                value ^= (word >> (8 * i)) & 0xFF;
                value *= 1099511628211UL;
            }
        }

        public override string ToString() => value.ToString("x16");
    }
}
