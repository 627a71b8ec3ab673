using PinDrift.Engine;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Economy.Save;

/// <summary>
/// A settings file in a temporary folder, opened by one runtime after another: each <see cref="Launch"/>
/// is a process restart that reads what the previous launch flushed.
/// </summary>
internal sealed class SaveFixture : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pindrift-save-").FullName;

    public SaveFixture() => Launch();

    public string FilePath => Path.Combine(folder, SettingsStore.DefaultFileName);

    public EngineFixture Engine { get; private set; } = null!;

    public SettingsStore Store => Engine.Runtime.Settings;

    public ManualClock Clock => (ManualClock)Engine.Runtime.Services.Clock;

    /// <summary>Ends the running launch (its store flushes on dispose) and starts a new one on the same file.</summary>
    public EngineFixture Launch()
    {
        if (Engine is not null) Store.Dispose();
        Engine = new EngineFixture();
        Engine.Runtime.Settings = SettingsStore.Open(FilePath);
        return Engine;
    }

    /// <summary>Opens the player's profile as the permanent scene does, with the given first-launch values.</summary>
    public PlayerProfile OpenProfile(double defaultCurrency = 0, float defaultHighscore = 0) =>
        PlayerProfile.Open(new ProfileDefaults(defaultCurrency, defaultHighscore));

    public void Dispose()
    {
        Store.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
