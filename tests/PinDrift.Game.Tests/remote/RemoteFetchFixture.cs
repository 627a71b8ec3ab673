using PinDrift.Engine;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Remote;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Remote;

/// <summary>A runtime with the remote controller and its fetching manager over a source, stepped frame by frame.</summary>
internal sealed class RemoteFetchFixture
{
    public RemoteFetchFixture(IRemoteConfigSource source, float fetchTimeout = 0.25f)
    {
        Engine = new EngineFixture();
        var holder = new SceneObject("remote");
        Controller = holder.AddComponent(new RemoteController { ABGroupStore = new SavedABGroup() });
        Manager = holder.AddComponent(new RemoteServicesManager { Source = source, FetchTimeout = fetchTimeout });
    }

    public EngineFixture Engine { get; }
    public RemoteController Controller { get; }
    public RemoteServicesManager Manager { get; }

    public static HttpRemoteConfigSource Http(LocalDocumentServer server, double seconds = 5) => new(server.Address, TimeSpan.FromSeconds(seconds));

    public int Int(string key) => RemoteValues.GetInt(key, int.MinValue);

    public int BuiltIn(string key) => int.Parse(Controller.DataList.ReturnDataByKey(key)!.BaseValue);

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, letting the fetch's thread work between them;
    /// false when it did not within <paramref name="maxFrames"/>.
    /// </summary>
    public bool FramesUntil(Func<bool> condition, int maxFrames = 2000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Engine.Host.RunFrame();
            Thread.Sleep(2);
        }
        return condition();
    }
}
