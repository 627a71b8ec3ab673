using PinDrift.Engine;

namespace PinDrift.Game.Tests.Session;

/// <summary>Tests that boot the game over a data folder of their own, deleted after each test.</summary>
public abstract class BootedGameTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pindrift-game-").FullName;

    protected string SettingsFile => Path.Combine(folder, SettingsStore.DefaultFileName);

    public virtual void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
